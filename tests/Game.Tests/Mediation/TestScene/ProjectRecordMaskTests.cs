/*
 * Compares the whole masked text with a literal, so key order and compact formatting count as well
 * as the masking.
 */
namespace Game.Tests.Mediation.TestScene;

public class ProjectRecordMaskTests
{
    /// <summary>
    /// Keys match in either case. Under AdIds the structure and empty strings stay while the number
    /// 5 becomes a masked string; an object under signature is replaced whole.
    /// </summary>
    [Theory]
    [InlineData("""{"AdConfigs":[{"Platform":"Google","AdIds":{"ISKey":"k1","GASecretKey":"k2","FacebookAppId":""}}]}""",
        """{"AdConfigs":[{"Platform":"Google","AdIds":{"ISKey":"***","GASecretKey":"***","FacebookAppId":""}}]}""")]
    [InlineData("""{"adids":{"Nested":{"Deep":"k3"},"List":["k4",5]},"Name":"kept"}""",
        """{"adids":{"Nested":{"Deep":"***"},"List":["***","***"]},"Name":"kept"}""")]
    [InlineData("""{"ProjectConfig":{"Signature":"s1"},"signature":{"x":"s2"},"AdIds":"k5"}""",
        """{"ProjectConfig":{"Signature":"***"},"signature":"***","AdIds":"***"}""")]
    [InlineData("not json at all", "(not JSON)")]
    public void Every_value_under_AdIds_and_every_signature_is_masked_and_the_rest_kept(string record, string logged)
        => Assert.Equal(logged, ProjectRecordMask.Mask(record));
}
