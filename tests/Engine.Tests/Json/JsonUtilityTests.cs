/*
 * Checks which members JsonUtility writes and reads, using small nested classes as data.
 * Comparisons go through exact JSON text or through field values after reading. Two ways of
 * reading are covered: FromJson builds a new object, and FromJsonOverwrite changes an existing
 * one, which must stay untouched if the text is bad.
 */
namespace Engine.Tests.Json;

public class JsonUtilityTests
{
    public enum Kind { A, B }

    public class Inner
    {
        public int x = 1;
    }

    public class Base
    {
        public int id = 7;
    }

    /// <summary>
    /// Mixes members that are saved with ones that are not: the readonly and static fields, the
    /// property and the private field must stay out of the JSON. Field order and defaults matter,
    /// since one test compares the whole text, where Kind.B appears as 1.
    /// </summary>
    public class Record : Base
    {
        public string name = "n";
        public int count = 2;
        public float ratio = 0.5f;
        public Kind kind = Kind.B;
        public int[] list = [1, 2];
        public Inner inner = new();
        public readonly int fixedValue = 5;
        public static int Shared = 9;
        public int Property { get; set; } = 4;
        /// <summary>
        /// Reached only through Hidden and Hide, so a test can tell whether reading touched it.
        /// </summary>
        int _hidden = 3;

        public int Hidden => _hidden;
        public void Hide(int value) => _hidden = value;
    }

    [Fact]
    public void Only_public_fields_are_written_by_exact_name_in_declaration_order_base_class_first()
        => Assert.Equal("{\"id\":7,\"name\":\"n\",\"count\":2,\"ratio\":0.5,\"kind\":1,\"list\":[1,2],\"inner\":{\"x\":1}}",
            JsonUtility.ToJson(new Record()));

    [Fact]
    public void Pretty_printing_indents_and_reads_back_the_same()
    {
        var record = new Record { name = "pretty", count = 3 };
        string json = JsonUtility.ToJson(record, prettyPrint: true);
        Assert.Contains("\n", json);
        Assert.Contains("\"name\": \"pretty\"", json);
        // Both sides are written compactly, so the comparison is about values and not about
        // layout.
        Assert.Equal(JsonUtility.ToJson(record), JsonUtility.ToJson(JsonUtility.FromJson<Record>(json)));
    }

    [Fact]
    public void Reading_matches_exact_names_and_leaves_the_rest_at_their_defaults()
    {
        // Only count is a match. The others differ in case, name a property or a private field, or
        // do not exist, and are passed over without an error.
        Record r = JsonUtility.FromJson<Record>("{\"Name\":\"wrong case\",\"count\":9,\"Property\":1,\"_hidden\":8,\"extra\":true}");
        Assert.Equal("n", r.name);
        Assert.Equal(9, r.count);
        Assert.Equal(4, r.Property);
        Assert.Equal(3, r.Hidden);
    }

    [Fact]
    public void Overwrite_sets_the_named_fields_and_keeps_the_others()
    {
        var r = new Record { name = "kept", count = 1, id = 11 };
        r.Hide(42);
        JsonUtility.FromJsonOverwrite("{\"count\":5,\"inner\":{\"x\":3}}", r);
        // The private 42 survives, so the same object was filled in and not rebuilt, which would
        // have given 3.
        Assert.Equal(("kept", 5, 11, 3, 42), (r.name, r.count, r.id, r.inner.x, r.Hidden));
    }

    [Fact]
    public void A_failed_overwrite_changes_no_field()
    {
        var r = new Record { name = "kept", count = 1 };
        // The good name comes before the bad count, so assigning fields while reading would leave
        // "changed" behind.
        Assert.Throws<ArgumentException>(() => JsonUtility.FromJsonOverwrite("{\"name\":\"changed\",\"count\":\"three\"}", r));
        Assert.Equal(("kept", 1), (r.name, r.count));
    }

    [Theory]
    [InlineData("{")]
    [InlineData("not json")]
    [InlineData("{\"count\":\"three\"}")]
    [InlineData("[1,2]")]
    public void Malformed_text_throws_an_argument_exception(string json)
    {
        // Bad syntax, a wrong value type and an array in place of an object must all give exactly
        // ArgumentException; Assert.Throws does not accept a derived type.
        Assert.Throws<ArgumentException>(() => JsonUtility.FromJson<Record>(json));
        Assert.Throws<ArgumentException>(() => JsonUtility.FromJsonOverwrite(json, new Record()));
    }
}
