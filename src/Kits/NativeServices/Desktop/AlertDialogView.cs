using System.Numerics;
using Engine;
using Kits.Common;
using Kits.Tweening;

namespace Kits.NativeServices;

/// <summary>
/// The desktop alert on screen, on the kits' alert layer (above the game, its fader and the ad
/// views): a dimmed backdrop that takes every click, a rounded panel with the title, the message
/// and one or two buttons. Laid out for 1280 x 720 and scaled with the window. Enter chooses the
/// default button (the second one when there are two), Escape the cancel button, unless a
/// full-screen ad or the consent form covers the alert. Everything runs in real time, so it works
/// the same over a paused game.
/// </summary>
internal sealed class AlertDialogView : KitModalView
{
    public const float PanelWidth = 640f;
    public const float PanelHeight = 320f;
    const float Margin = 28f;
    const float ButtonHeight = 60f;
    const float SingleButtonWidth = 280f;

    static readonly Color BackdropColor = new(0f, 0f, 0f, 0.6f);
    static readonly Color PanelColor = new(0.11f, 0.12f, 0.15f, 0.98f);
    static readonly Color EdgeColor = new(1f, 1f, 1f, 0.1f);
    static readonly Color MessageColor = new(0.84f, 0.86f, 0.9f);
    static readonly Color DefaultButtonColor = new(0.16f, 0.47f, 0.9f);
    static readonly Color SecondaryButtonColor = new(0.25f, 0.27f, 0.32f);

    DesktopAlertService _owner = null!;
    CanvasGroup _group = null!;
    RectTransform _panel = null!;
    int _shownFrame;

    public Text Title { get; private set; } = null!;
    public Text Message { get; private set; } = null!;
    public Button CancelButton { get; private set; } = null!;
    public Button OtherButton { get; private set; } = null!;

    protected override KitModal ModalKind => KitModal.Alert;

    public static AlertDialogView Create(DesktopAlertService owner)
    {
        RectTransform root = UiFactory.Container(KitCanvas.Layer(KitLayer.Alerts), "NativeAlerts", UiLayout.Fill());
        // Built inactive, so the alert counts as open only once it is presented.
        root.GameObject.SetActive(false);
        AlertDialogView view = root.GameObject.AddComponent<AlertDialogView>();
        view.Build(owner, root);
        return view;
    }

    void Build(DesktopAlertService owner, RectTransform root)
    {
        _owner = owner;
        _group = root.GameObject.AddComponent<CanvasGroup>();
        Image backdrop = UiFactory.Panel(root, "Backdrop", BackdropColor);

        // A faint edge a little larger than the panel keeps it apart from dark scenes.
        UiFactory.Panel(backdrop, "Edge", EdgeColor, UiLayout.Center(PanelWidth + 4f, PanelHeight + 4f), 22f);
        Image panel = UiFactory.Panel(backdrop, "Panel", PanelColor, UiLayout.Center(PanelWidth, PanelHeight), 20f);
        _panel = panel.RectTransform;

        Title = UiFactory.Label(panel, "", 34f, Color.White, TextAnchor.MiddleCenter,
            UiLayout.Between(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(Margin + 4f, -84f), new Vector2(-Margin - 4f, -Margin)), "Title");
        Title.BestFit = true;
        Title.MinFontSize = 20f;
        Title.WordWrap = false;

        Message = UiFactory.Label(panel, "", 26f, MessageColor, TextAnchor.MiddleCenter,
            UiLayout.Between(Vector2.Zero, Vector2.One, new Vector2(Margin + 8f, Margin + ButtonHeight + 20f), new Vector2(-Margin - 8f, -96f)), "Message");
        Message.BestFit = true;
        Message.MinFontSize = 14f;
        Message.LineSpacing = 1.2f;

        CancelButton = UiFactory.Button(panel, "", UiLayout.Center(SingleButtonWidth, ButtonHeight), () => _owner.Press(AlertChoice.Cancel), "CancelButton");
        OtherButton = UiFactory.Button(panel, "", UiLayout.Center(SingleButtonWidth, ButtonHeight), () => _owner.Press(AlertChoice.Other), "OtherButton");
    }

    public void Present(Alert alert)
    {
        Title.Content = alert.Title ?? "";
        Message.Content = alert.Message ?? "";
        bool two = alert.Other is not null;
        Configure(CancelButton, alert.Cancel.Label, two ? SecondaryButtonColor : DefaultButtonColor,
            two ? HalfRow(left: true) : SingleRow());
        OtherButton.GameObject.SetActive(two);
        if (two) Configure(OtherButton, alert.Other!.Label, DefaultButtonColor, HalfRow(left: false));

        _shownFrame = Time.FrameCount;
        GameObject.SetActive(true);
        Tween.Kill(_group);
        Tween.Kill(_panel);
        _group.Alpha = 0f;
        _panel.LocalScale = new Vector3(0.94f, 0.94f, 1f);
        Tween.Fade(_group, 1f, 0.12f).SetUnscaled();
        Tween.Scale(_panel, Vector3.One, 0.18f).SetEase(Ease.OutBack).SetUnscaled();
    }

    public void Hide()
    {
        Tween.Kill(_group);
        Tween.Kill(_panel);
        GameObject.SetActive(false);
    }

    protected override void Update()
    {
        // The key that led to this alert (in its own frame) is not an answer to it, nor is a key
        // pressed while an ad or the consent form that opened over it has the screen.
        if (Time.FrameCount <= _shownFrame || KitModals.HoldsAlerts) return;
        if (Input.GetKeyDown(Key.Escape)) _owner.Press(AlertChoice.Cancel);
        else if (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.KeypadEnter)) _owner.PressDefault();
    }

    static void Configure(Button button, string label, Color color, UiLayout layout)
    {
        layout.ApplyTo((RectTransform)button.Transform);
        ((Image)button.TargetGraphic!).Color = color;
        Text text = button.GameObject.GetComponentInChildren<Text>(includeInactive: true)!;
        text.Content = string.IsNullOrEmpty(label) ? "Ok" : label;
        text.FontSize = 28f;
    }

    static UiLayout SingleRow()
        => UiLayout.At(new Vector2(0.5f, 0f), new Vector2(SingleButtonWidth, ButtonHeight), new Vector2(0f, Margin), new Vector2(0.5f, 0f));

    static UiLayout HalfRow(bool left)
        => left
            ? UiLayout.Between(Vector2.Zero, new Vector2(0.5f, 0f), new Vector2(Margin, Margin), new Vector2(-8f, Margin + ButtonHeight))
            : UiLayout.Between(new Vector2(0.5f, 0f), new Vector2(1f, 0f), new Vector2(8f, Margin), new Vector2(-Margin, Margin + ButtonHeight));
}
