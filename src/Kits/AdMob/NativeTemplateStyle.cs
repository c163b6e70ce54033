namespace Kits.AdMob;

/// <summary>Which of the SDK's native templates draws a native overlay: "small" or "medium".</summary>
public sealed class NativeTemplateStyle
{
    public const string Small = "small";
    public const string Medium = "medium";

    public string TemplateId { get; set; } = Medium;
}
