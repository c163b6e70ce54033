/*
 * Checks that WebUrl.WithQuery percent-encodes values and appends the pairs in argument order,
 * whatever the address already carries.
 */
namespace Engine.Tests.Web;

public class WebUrlTests
{
    /// <summary>
    /// The rows also pin UTF-8 escapes (é becomes %C3%A9), an existing query continued with &amp;,
    /// and a fragment kept last.
    /// </summary>
    [Theory]
    [InlineData("https://h.test/qdl/project", "42", "Apple", "https://h.test/qdl/project?pid=42&platform=Apple&version=1.2")]
    [InlineData("https://h.test/p", "-1", "a b&c=d/é?", "https://h.test/p?pid=-1&platform=a%20b%26c%3Dd%2F%C3%A9%3F&version=1.2")]
    [InlineData("https://h.test/p?x=1", "7", "Google", "https://h.test/p?x=1&pid=7&platform=Google&version=1.2")]
    [InlineData("https://h.test/p#top", "7", "UDP", "https://h.test/p?pid=7&platform=UDP&version=1.2#top")]
    public void Query_values_are_escaped_and_appended_in_order(string address, string pid, string platform, string expected)
        => Assert.Equal(expected, WebUrl.WithQuery(address, ("pid", pid), ("platform", platform), ("version", "1.2")));
}
