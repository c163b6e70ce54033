using System.Globalization;
using System.Numerics;
using Engine;

namespace Kits.Common;

/// <summary>
/// A stand-in full-screen ad: a modal overlay that covers and blocks the game, counts down in
/// real time (so it runs while the game's time scale is all but stopped), then enables its close
/// button; a rewarded kind reports its reward when the countdown completes. Closing it removes
/// the overlay and reports the close. While it is up, native alerts wait (<see cref="KitModals"/>).
/// </summary>
public sealed class FullScreenAdView : KitModalView
{
    Action? _onCompleted;
    Action? _onClosed;
    double _endsAt;
    int _shownSecond = -1;
    bool _rewarded;
    Text _countdown = null!;
    Button _close = null!;
    Image _closeBackground = null!;
    string[] _secondTexts = [];

    public bool IsComplete { get; private set; }
    public bool IsClosed { get; private set; }
    public string Network { get; private set; } = "";
    public string Kind { get; private set; } = "";

    protected override KitModal ModalKind => KitModal.FullScreenAd;

    /// <summary>Puts the overlay on screen now.</summary>
    /// <param name="onCompleted">When the countdown ends (the reward of a rewarded kind).</param>
    /// <param name="onClosed">When the user closes it.</param>
    public static FullScreenAdView Open(string network, string kind, string adUnit, float seconds, bool rewarded, Action? onCompleted, Action onClosed)
    {
        RectTransform layer = KitCanvas.Layer(KitLayer.FullScreen);
        Image backdrop = UiFactory.Panel(layer, $"{network} {kind}", TestAdLook.Backdrop);
        Image card = UiFactory.Panel(backdrop, "Card", TestAdLook.Card, UiLayout.Center(760f, 470f), 18f);
        Image badge = UiFactory.Panel(card, "Badge", TestAdLook.Badge, UiLayout.At(new Vector2(0.5f, 1f), new Vector2(220f, 56f), new Vector2(0f, -28f)), 10f);
        UiFactory.Label(badge, TestAdLook.Tag, 34f, Color.White);
        UiFactory.Label(card, $"{network}  ·  {kind}", 40f, TestAdLook.Fill, TextAnchor.MiddleCenter,
            UiLayout.Between(new Vector2(0f, 0.62f), new Vector2(1f, 0.78f), new Vector2(24f, 0f), new Vector2(-24f, 0f))).BestFit = true;
        UiFactory.Label(card, "ad unit " + adUnit, 24f, TestAdLook.CardInk, TextAnchor.MiddleCenter,
            UiLayout.Between(new Vector2(0f, 0.5f), new Vector2(1f, 0.62f), new Vector2(24f, 0f), new Vector2(-24f, 0f))).BestFit = true;
        Text countdown = UiFactory.Label(card, "", 30f, TestAdLook.CardInk, TextAnchor.MiddleCenter,
            UiLayout.Between(new Vector2(0f, 0.3f), new Vector2(1f, 0.46f), new Vector2(24f, 0f), new Vector2(-24f, 0f)));

        FullScreenAdView view = backdrop.GameObject.AddComponent<FullScreenAdView>();
        Button close = UiFactory.Button(card, "Close", UiLayout.At(new Vector2(0.5f, 0f), new Vector2(240f, 64f), new Vector2(0f, 30f)), view.Close, "Close");
        close.Interactable = false;
        view._closeBackground = close.GetComponent<Image>()!;
        view._closeBackground.Color = TestAdLook.ButtonOff;
        view._close = close;
        view._countdown = countdown;
        view._onCompleted = onCompleted;
        view._onClosed = onClosed;
        view._rewarded = rewarded;
        view.Network = network;
        view.Kind = kind;
        int whole = (int)MathF.Ceiling(MathF.Max(0f, seconds));
        view._secondTexts = new string[whole + 1];
        string lead = rewarded ? "Reward in " : "Ad ends in ";
        for (int s = 0; s <= whole; s++) view._secondTexts[s] = lead + s.ToString(CultureInfo.InvariantCulture) + " s";
        view._endsAt = Time.RealtimeSinceStartupPrecise + MathF.Max(0f, seconds);
        view.Tick();
        return view;
    }

    protected override void Update() => Tick();

    void Tick()
    {
        if (IsComplete || IsClosed) return;
        double remaining = _endsAt - Time.RealtimeSinceStartupPrecise;
        if (remaining > 0)
        {
            int second = Math.Min(_secondTexts.Length - 1, (int)Math.Ceiling(remaining));
            if (second != _shownSecond)
            {
                _shownSecond = second;
                _countdown.Content = _secondTexts[second];
            }
            return;
        }
        IsComplete = true;
        _countdown.Content = _rewarded ? "Reward earned. You may close the ad." : "You may close the ad.";
        _close.Interactable = true;
        _closeBackground.Color = TestAdLook.Button;
        _onCompleted?.Invoke();
    }

    /// <summary>What the close button does; nothing before the countdown ends.</summary>
    public void Close()
    {
        if (!IsComplete || IsClosed) return;
        Dismiss();
        _onClosed?.Invoke();
    }

    /// <summary>Takes the overlay away without reporting a close (the ad was destroyed).</summary>
    public void Dismiss()
    {
        if (IsClosed) return;
        IsClosed = true;
        Remove();
    }
}
