namespace Kits.AdMob;

/// <summary>Settings that apply to every ad request of the app.</summary>
public sealed class RequestConfiguration
{
    public TagForChildDirectedTreatment TagForChildDirectedTreatment { get; set; } = TagForChildDirectedTreatment.Unspecified;
}
