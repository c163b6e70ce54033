using System.Collections;
using Engine;

/// <summary>
/// The own cross-promotion spotlight manager. Placeholder until the spotlight is built:
/// it never has a video ready.
/// </summary>
public sealed class PX_TamberAds : Behaviour
{
    public bool IsSpotlightReady => false;

    public void Initialize() { }

    public IEnumerator RequestAd(float delay)
    {
        yield break;
    }

    public void ShowAd() { }
    public void HideAd() { }
}
