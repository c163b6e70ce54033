using System.Globalization;
using Engine;
using static TamberGames.Shared.SharedUtils;

public sealed partial class PX_LevelPlay
{
    // Real seconds on the engine's monotonic clock; NaN until the primary interstitial first closes.
    double _interstitialPrimaryLastUsed = double.NaN;
    bool _interstitialPrimaryOnCooldown;

    void StartPrimaryRest()
    {
        _interstitialPrimaryLastUsed = Time.RealtimeSinceStartupPrecise;
        _interstitialPrimaryOnCooldown = true;
        Log(string.Format(CultureInfo.InvariantCulture, "{0} primary cooldown for Interstitial started for ({1}) seconds", Network, PXSettings.Current.AdTimer),
            MessageSource.PX, MessageTypes.Info);
    }

    /// <summary>True while less than the ad timer's seconds of real time have passed since the primary interstitial last closed.</summary>
    public bool IsInterstitialPrimaryOnCooldown()
    {
        if (double.IsNaN(_interstitialPrimaryLastUsed)) return false;
        TimeSpan elapsed = TimeSpan.FromSeconds(Math.Max(0.0, Time.RealtimeSinceStartupPrecise - _interstitialPrimaryLastUsed));
        Log($"{Network} primary interstitial cooldown time: {SpanText(elapsed)}", MessageSource.PX, MessageTypes.Info);
        bool resting = elapsed.TotalSeconds < PXSettings.Current.AdTimer;
        if (_interstitialPrimaryOnCooldown && !resting)
        {
            _interstitialPrimaryOnCooldown = false;
            Log($"{Network} primary interstitial cooldown expired for. Available again.", MessageSource.PX, MessageTypes.Info);
            return false;
        }
        _interstitialPrimaryOnCooldown = resting;
        return resting;
    }

    /// <summary>Hours, minutes and seconds with a seven-digit fraction, days in front when there are any.</summary>
    static string SpanText(TimeSpan span)
        => span.ToString(span.Days > 0 ? @"d\.hh\:mm\:ss\.fffffff" : @"hh\:mm\:ss\.fffffff", CultureInfo.InvariantCulture);
}
