/*
 * Builds the officer selection screen: a 3D showroom with a turning platform, and a UI over it
 * that is handed to QDL_PlayerSelection. Showroom runs first because the character models need its
 * turntable as their parent. Build then copies each roster entry into the component's Players
 * array and fills its SelectionUI with the labels, bars and buttons created here. Texts and bars
 * start empty or at a default, and this class never updates them; the component holds the
 * references for that. The roster's order is the carousel's order.
 */
using System.Numerics;
using Content.Framework;
using Engine;
using TamberInteractive.Quadrel.Generic;

namespace Content;

/// <summary>
/// "PlayerSelection": the characters on a turntable in a lit showroom, carousel arrows beside
/// the model, and the officer card with name, attribute bars, the lock notice and the play
/// button; the player's cash sits at the top right.
/// </summary>
public static class PlayerSelectionScene
{
    public const string Name = nameof(Scenes.PlayerSelection);

    /// <summary>The officers on show only stand: one idle state, no parameters, nothing of the player's controller.</summary>
    static readonly AnimatorController Standing = BuildStanding();

    /// <summary>
    /// Only stores the builder; nothing is created until the registry runs it, and each run builds
    /// a new set of objects, sharing the Standing controller.
    /// </summary>
    public static void Register() => SceneRegistry.Register(Name, _ => Build());

    static void Build()
    {
        Showroom(out Transform turntable);
        Resources.LoadTemplate(SoundControllerTemplate.Path)?.Instantiate();

        var screen = new GameObject("Player Selection");
        QDL_PlayerSelection selection = screen.AddComponent<QDL_PlayerSelection>();
        selection.PreviousScene = Scenes.LevelSelection;
        selection.NextScene = Scenes.GamePlay;
        selection.EnableLoadingScreen = true;
        PlayerRoster.Character[] roster = PlayerRoster.Characters;
        selection.Players = new QDL_PlayerSelection.PlayerAttributes[roster.Length];
        for (int i = 0; i < roster.Length; i++)
        {
            PlayerRoster.Character c = roster[i];
            // All characters are parented to the one turntable and none is hidden here, so showing
            // a single model is left to the selection component, which gets each as PlayerObject.
            GameObject model = Characters.Build(c.Name, c.Rig, Standing, turntable).GameObject;
            selection.Players[i] = new QDL_PlayerSelection.PlayerAttributes
            {
                PlayerName = c.Name,
                PlayerObject = model,
                PlayerInfo = PlayerRoster.LockText(c),
                Attributes = c.Attributes,
                PurchaseType = c.Unlock,
                LevelRequired = c.LevelRequired,
            };
        }

        Canvas canvas = ScreenChrome.ScreenCanvas("Player Selection Canvas");
        // Alpha 0 keeps the middle of the screen clear so the models are not darkened, while the
        // shade and gold rule behind the title are still drawn.
        ScreenChrome.Veil(canvas, 0f);
        ScreenChrome.TopBar(canvas, "CHOOSE YOUR OFFICER", selection.BackButton);
        QDL_PlayerSelection.Selection_UI ui = selection.SelectionUI;
        ui.CoinsAmount = ScreenChrome.CashChip(canvas, UiLayout.At(Vector2.One, new Vector2(280f, 92f), new Vector2(-56f, -38f)));

        ui.PreviousPlayer = ScreenChrome.IconButton(canvas, "Previous Player", FrameworkIcons.ChevronLeft,
            UiLayout.At(new Vector2(0f, 0.5f), new Vector2(120f, 120f), new Vector2(150f, -40f), new Vector2(0f, 0.5f)), FrameworkLook.Accent, selection.SelectPrevious);
        // Both arrows are anchored to the left edge. Previous covers 150 to 270 and Next 810 to
        // 930, which leaves 540 units between them for the model.
        ui.NextPlayer = ScreenChrome.IconButton(canvas, "Next Player", FrameworkIcons.ChevronRight,
            UiLayout.At(new Vector2(0f, 0.5f), new Vector2(120f, 120f), new Vector2(810f, -40f), new Vector2(0f, 0.5f)), FrameworkLook.Accent, selection.SelectNext);

        // Pivoted at its centre, the card reaches from 870 to 70 units off the right edge. At the
        // 1920 reference width that is 1050 to 1850, clear of the Next arrow, which ends at 930.
        Image card = ScreenChrome.Card(canvas, "Officer Card", "OFFICER", UiLayout.At(new Vector2(1f, 0.5f), new Vector2(800f, 760f), new Vector2(-470f, -60f), new Vector2(0.5f, 0.5f)));
        ui.PlayerName = UiFactory.Label(card, "", 58f, FrameworkLook.Text, TextAnchor.MiddleLeft,
            UiLayout.Between(new Vector2(0f, 1f), Vector2.One, new Vector2(56f, -206f), new Vector2(-56f, -118f)), "Player Name");
        ui.PlayerName.Font = GameFonts.Bold;

        string[] names = PlayerRoster.AttributeNames;
        ui.AtrributeFillBars = new Image?[names.Length];
        // Bars are stored in the order of AttributeNames, the order the roster's Attributes use as
        // well, so a new attribute needs a name and a value for each character at the same
        // position.
        for (int i = 0; i < names.Length; i++) ui.AtrributeFillBars[i] = AttributeRow(card, names[i], i);

        Image notice = UiFactory.Panel(card, "Lock Notice", new Color(0.45f, 0.30f, 0.05f, 0.55f),
            UiLayout.Between(Vector2.Zero, new Vector2(1f, 0f), new Vector2(48f, 166f), new Vector2(-48f, 274f)), 18f);
        UiFactory.Image(notice, "Lock", FrameworkIcons.Lock, UiLayout.At(new Vector2(0f, 0.5f), new Vector2(64f, 64f), new Vector2(28f, 0f), new Vector2(0f, 0.5f)), FrameworkLook.Gold);
        ui.PlayerInfoText = UiFactory.Label(notice, "", 29f, FrameworkLook.Text, TextAnchor.MiddleLeft, UiLayout.Fill(112f, 8f, 24f, 8f), "Info Text");
        ui.PlayerInfoText.WordWrap = true;
        ui.PlayerInfoObject = notice.GameObject;
        // The notice and the buy button below fill the same rectangle, 166 to 274 above the card's
        // bottom, so they would cover each other if both were shown. Both start hidden.
        notice.GameObject.SetActive(false);

        ui.PurchaseButton_Virtual = FrameworkLook.Button(card, "BUY", UiLayout.Between(Vector2.Zero, new Vector2(1f, 0f), new Vector2(48f, 166f), new Vector2(-48f, 274f)), FrameworkLook.Gold);
        // This is the button's own label, so writing an amount into it replaces the word "BUY".
        // The roster's characters unlock from the start or by level, none by a purchase.
        ui.PurchaseAmount_Virtual = ui.PurchaseButton_Virtual.GetComponentInChildren<Text>();
        ui.PurchaseButton_Virtual.GameObject.SetActive(false);

        ui.PlayLevel = FrameworkLook.Button(card, "PLAY", UiLayout.At(new Vector2(0.5f, 0f), new Vector2(560f, 108f), new Vector2(0f, 40f), new Vector2(0.5f, 0f)),
            FrameworkLook.Accent, selection.NextButton, 46f);
        ui.PlayLevel.GetComponentInChildren<Text>()!.Font = GameFonts.Bold;
        ui.PlayLevel.Name = "Play Button";
        ScreenChrome.Feel(ui.PlayLevel);
    }

    /// <summary>
    /// Runs once, for the static field, so all models and all later visits to the scene share the
    /// one controller.
    /// </summary>
    static AnimatorController BuildStanding()
    {
        var c = new AnimatorController("Showroom");
        c.AddState("Idle", LocomotionClips.Idle);
        return c;
    }

    /// <summary>A labelled bar; returns its fill, whose amount is the attribute's share of 100.</summary>
    static Image AttributeRow(Component card, string label, int index)
    {
        // Rows are 56 high and 62 apart: the first starts at -228, the fourth at -414 and ends at
        // -470. The lock notice starts at -486 in the 760 high card, so a fifth row, from -476 to
        // -532, would run into it.
        float top = -228f - index * 62f;
        RectTransform row = UiFactory.Container(card, label + " Row",
            UiLayout.Between(new Vector2(0f, 1f), Vector2.One, new Vector2(56f, top - 56f), new Vector2(-56f, top)));
        UiFactory.Label(row, label, 30f, FrameworkLook.SoftText, TextAnchor.MiddleLeft, UiLayout.Between(Vector2.Zero, new Vector2(0.3f, 1f)));
        Image track = UiFactory.Panel(row, "Track", FrameworkLook.Track,
            UiLayout.Between(new Vector2(0.3f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0f, -14f), new Vector2(0f, 14f)), 14f);
        Image fill = UiFactory.Panel(track, "Fill", FrameworkLook.Gold, UiLayout.Fill(), 14f);
        // The fill covers the whole track and is cut horizontally by its fill amount, so its value
        // changes without resizing. The amount is not set here; the caller keeps the returned
        // image for that.
        fill.FillMethod = ImageFillMethod.Horizontal;
        return fill;
    }

    /// <summary>A dark showroom with a lit turntable; the camera frames it on the left of the screen, beside the card.</summary>
    static void Showroom(out Transform turntable)
    {
        SceneLook.Air(new Color(0.30f, 0.33f, 0.42f), fog: null);
        Camera camera = SceneLook.Camera(new Color(0.05f, 0.07f, 0.13f), fieldOfView: 38f);
        // Camera and aim point share x 1.9, so the view runs straight along Z and the turntable at
        // x 0 falls left of the centre. Move both x values together, or the room is seen at an
        // angle.
        camera.Transform.Position = new Vector3(1.9f, 1.7f, -7.2f);
        camera.Transform.LookAt(new Vector3(1.9f, 1.2f, 0f));
        SceneLook.Sun(pitch: 35f, yaw: -25f, intensity: 0.55f);

        Transform room = Props.Group("Showroom", null, Vector3.Zero);
        Props.Part(PrimitiveType.Plane, "Floor", new Color(0.10f, 0.12f, 0.18f), room, Vector3.Zero, new Vector3(3f, 1f, 3f), smoothness: 0.6f);
        Props.Box("Back Wall", new Color(0.09f, 0.12f, 0.22f), room, new Vector3(0f, 4f, 6f), new Vector3(30f, 8f, 0.4f));
        // The wall is 0.4 thick around z 6, so its front is at 5.8; a stripe 0.1 thick around 5.75
        // lies right against it and stands out towards the camera.
        Props.Box("Wall Stripe", CityPalette.PoliceBlue, room, new Vector3(0f, 2.2f, 5.75f), new Vector3(30f, 0.5f, 0.1f), emission: CityPalette.PoliceBlue * 0.25f);
        Props.Box("Wall Stripe", Color.White, room, new Vector3(0f, 2.75f, 5.75f), new Vector3(30f, 0.12f, 0.1f), emission: new Color(0.2f, 0.2f, 0.2f));
        Props.Post("Platform Rim", FrameworkLook.Gold, room, Vector3.Zero, 2.9f, 0.12f, emission: FrameworkLook.Gold * 0.2f);
        // Narrower but 0.06 higher than the rim, so the gold shows as a low step around it.
        Props.Post("Platform", new Color(0.16f, 0.19f, 0.28f), room, Vector3.Zero, 2.7f, 0.18f, smoothness: 0.7f);
        Vehicles.PoliceCar("Showroom Car", room, new Vector3(-6.2f, 0f, 4.2f), 35f);
        Props.PointLight("Key Light", room, new Vector3(1.8f, 3.4f, -3f), new Color(1f, 0.95f, 0.85f), 9f, 0.9f);
        Props.PointLight("Rim Light", room, new Vector3(-1.2f, 2.6f, 1.8f), new Color(0.35f, 0.5f, 1f), 6f, 1.2f);
        // The height of 0.18 equals the platform's, which puts the models' feet on its top; change
        // the two together. Only this group turns, so platform, car and lights stay still.
        turntable = Props.Group("Turntable", room, new Vector3(0f, 0.18f, 0f), 200f);
        turntable.GameObject.AddComponent<Turntable>().Speed = 22f;
    }
}
