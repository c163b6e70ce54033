using System.Numerics;
using Engine;
using Kits.Common;

namespace Kits.Consent;

/// <summary>
/// The stand-in consent screen: a modal form over everything, the game's scene fades included,
/// on an opaque backdrop, so nothing of the game shows or takes a click until it is answered; in
/// the colours of the style the app gave (the light set: a desktop has no dark mode to follow),
/// with Accept and Refuse. Native alerts wait while it is up.
/// </summary>
public sealed class ConsentDialogView : KitModalView
{
    /// <summary>The screen behind the form, as a platform's own consent screen covers the app.</summary>
    static readonly Color BackdropColor = new(0.07f, 0.08f, 0.1f);

    Action<bool>? _onAnswer;

    protected override KitModal ModalKind => KitModal.ConsentForm;

    public bool IsAnswered { get; private set; }

    public static ConsentDialogView Open(ConsentStyle style, Action<bool> onAnswer)
    {
        ConsentColors colors = (style.ThemeMode == ConsentThemeMode.Dark ? style.DarkColors : style.LightColors) ?? new ConsentColors();
        RectTransform layer = KitCanvas.Layer(KitLayer.Dialog);
        Image backdrop = UiFactory.Panel(layer, "Consent dialog", BackdropColor);
        Image card = UiFactory.Panel(backdrop, "Card", Pick(colors.GlobalBackground, new Color(0.98f, 0.98f, 0.98f)), UiLayout.Center(860f, 480f), 16f);
        UiFactory.Label(card, "Your privacy choices", 40f, Pick(colors.TitleText, new Color(0.13f, 0.13f, 0.13f)), TextAnchor.MiddleLeft,
            UiLayout.Between(new Vector2(0f, 0.78f), new Vector2(1f, 0.94f), new Vector2(40f, 0f), new Vector2(-40f, 0f)));
        UiFactory.Panel(card, "Divider", Pick(colors.Divider, new Color(0.88f, 0.88f, 0.88f)),
            UiLayout.Between(new Vector2(0f, 0.76f), new Vector2(1f, 0.76f), new Vector2(40f, -1f), new Vector2(-40f, 1f)));
        UiFactory.Label(card,
            "We and our partners store and read data on this device to show ads, some of them personalised, and to measure them. "
            + "You can accept or refuse. You can change your answer at any time from the menu.",
            26f, Pick(colors.BodyText, new Color(0.26f, 0.26f, 0.26f)), TextAnchor.UpperLeft,
            UiLayout.Between(new Vector2(0f, 0.3f), new Vector2(1f, 0.72f), new Vector2(40f, 0f), new Vector2(-40f, 0f)));
        UiFactory.Label(card, "stand-in consent platform", 18f, Pick(colors.LinkText, new Color(0.1f, 0.46f, 0.82f)), TextAnchor.MiddleLeft,
            UiLayout.Between(new Vector2(0f, 0.04f), new Vector2(0.4f, 0.16f), new Vector2(40f, 0f), Vector2.Zero));

        ConsentDialogView view = backdrop.GameObject.AddComponent<ConsentDialogView>();
        view._onAnswer = onAnswer;
        Color buttonColor = Pick(colors.ButtonBackground, new Color(0.25f, 0.32f, 0.71f));
        Color buttonText = Pick(colors.ButtonText, Color.White);
        Button refuse = UiFactory.Button(card, "Refuse", UiLayout.At(new Vector2(1f, 0f), new Vector2(200f, 72f), new Vector2(-270f, 36f)), view.Refuse, "Refuse");
        Button accept = UiFactory.Button(card, "Accept", UiLayout.At(new Vector2(1f, 0f), new Vector2(200f, 72f), new Vector2(-40f, 36f)), view.Accept, "Accept");
        foreach (Button button in new[] { refuse, accept })
        {
            button.GetComponent<Image>()!.Color = buttonColor;
            button.GetComponentInChildren<Text>()!.Color = buttonText;
        }
        return view;
    }

    public void Accept() => Answer(true);
    public void Refuse() => Answer(false);

    void Answer(bool consentGiven)
    {
        if (IsAnswered) return;
        IsAnswered = true;
        Remove();
        _onAnswer?.Invoke(consentGiven);
    }

    static Color Pick(string? hex, Color fallback) => hex is null ? fallback : Color.FromHex(hex) ?? fallback;
}
