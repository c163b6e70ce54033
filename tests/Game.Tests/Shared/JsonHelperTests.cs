/*
 * Checks that JsonHelper writes an array under a single "Data" key and reads it back from there,
 * giving an empty array when that key is absent.
 */
using TamberGames.Shared;

namespace Game.Tests.Shared;

public class JsonHelperTests
{
    [Fact]
    public void Arrays_are_wrapped_in_one_data_key()
    {
        Assert.Equal("""{"Data":[]}""", JsonHelper.ToJson(Array.Empty<ErrorResponse>()));
        string text = JsonHelper.ToJson([new ErrorResponse { detail = "a" }, new ErrorResponse { detail = "b" }], prettyPrint: true);
        Assert.Contains("\n", text);
        Assert.Equal(["a", "b"], JsonHelper.FromJson<ErrorResponse>(text).Select(e => e.detail));
    }

    /// <summary>
    /// The last case has the array under "data" in lower case, which does not count: the key must
    /// match exactly.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("")]
    [InlineData("""{"data":[{"detail":"a"}]}""")]
    public void Text_without_the_wrapped_array_gives_an_empty_one(string json)
        => Assert.Empty(JsonHelper.FromJson<ErrorResponse>(json));
}
