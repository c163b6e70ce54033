using System.Numerics;
using Content.Framework;
using Engine;

namespace Content;

/// <summary>
/// The first level's step tutorial: three callouts over a dim panel, each lifting one HUD view
/// (the mission clock, the objective card, the pause button) above the dim. The tutorial sits on
/// the first level's object, so it runs only when that level is played, and it waits, inactive,
/// until the briefing is closed: started at once it would put the default time scale back under
/// the briefing.
/// </summary>
internal static class GamePlayTutorial
{
    public static GameObject Build(Canvas canvas, GamePlayHud.Views hud, RectTransform missionClock, Transform levelObject)
    {
        RectTransform panel = UiFactory.Container(canvas, "Tutorial Panel", UiLayout.Fill());
        UiFactory.Panel(panel, "Dim", new Color(0.01f, 0.02f, 0.05f, 0.78f));

        GameTutorial tutorial = new GameObject("Step Tutorial", levelObject).AddComponent<GameTutorial>();
        tutorial.TutorialPanel = panel.GameObject;
        tutorial.InstructionDelay = 1f;
        tutorial.TimeScale = 0f;
        tutorial.Instructions.Add(Step(panel, 1, missionClock,
            "This is your mission clock. Once you accept a mission, finish it before the clock runs out, or the mission fails.",
            UiLayout.At(new Vector2(0.5f, 1f), new Vector2(760f, 250f), new Vector2(0f, -180f), new Vector2(0.5f, 1f)), "NEXT"));
        tutorial.Instructions.Add(Step(panel, 2, hud.ObjectiveCard,
            "Your current objective is shown here. The minimap below it shows where to go: the station first, then your mission.",
            UiLayout.At(new Vector2(0f, 1f), new Vector2(760f, 250f), new Vector2(40f, -240f), new Vector2(0f, 1f)), "NEXT"));
        tutorial.Instructions.Add(Step(panel, 3, (RectTransform)hud.Pause.Transform,
            "Need a break? Pause the game here. Have a good shift, officer!",
            UiLayout.At(Vector2.One, new Vector2(700f, 250f), new Vector2(-40f, -180f), Vector2.One), "GOT IT"));
        panel.GameObject.SetActive(false);
        tutorial.GameObject.SetActive(false);
        return tutorial.GameObject;
    }

    static GameTutorial.Tutorial Step(Component panel, int id, RectTransform target, string text, UiLayout layout, string button)
    {
        Image callout = UiFactory.Panel(panel, "Instruction " + id, FrameworkLook.CardEdge, layout, 26f);
        Image body = UiFactory.Panel(callout, "Body", FrameworkLook.Card, UiLayout.Fill(3f, 3f, 3f, 3f), 24f);
        UiFactory.Panel(body, "Accent", FrameworkLook.Gold, UiLayout.Between(new Vector2(0f, 1f), Vector2.One, new Vector2(24f, -6f), new Vector2(-24f, 0f)));
        Text label = UiFactory.Label(body, text, 32f, FrameworkLook.Text, TextAnchor.UpperLeft, UiLayout.Fill(32f, 100f, 32f, 28f), "Text");
        label.WordWrap = true;
        Button next = FrameworkLook.Button(body, button, UiLayout.At(new Vector2(1f, 0f), new Vector2(220f, 76f), new Vector2(-24f, 20f), new Vector2(1f, 0f)),
            FrameworkLook.Accent, fontSize: 32f);
        next.GetComponentInChildren<Text>()!.Font = GameFonts.Bold;
        next.Name = "Next Button";
        return new GameTutorial.Tutorial { QueueID = id, Instruction = callout.GameObject, TargetObject = target };
    }
}
