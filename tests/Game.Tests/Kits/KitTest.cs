using Game.Tests.Support;
using Kits.Common;

namespace Game.Tests.StandInKits;

/// <summary>A world with a test window and the kits' fault settings of the test.</summary>
public abstract class KitTest : GameTest
{
    protected readonly TestWindow Window;

    protected KitTest()
    {
        Window = TestWindow.Attach(Host);
        UseFaults(new AdKitSettings { loadLatency = 2f });
    }

    protected static void UseFaults(AdKitSettings settings) => AdKitFaults.Use(settings);

    /// <summary>Clicks the named button on the kits' canvas.</summary>
    protected void ClickButton(string name)
    {
        Button button = FindButton(name)!;
        Window.Click(((RectTransform)button.Transform).GetScreenRect().Center);
    }

    protected static Button? FindButton(string name)
        => EngineObject.FindObjectsByType<Button>().FirstOrDefault(b => b.GameObject.Name == name);

    /// <summary>Every text on the kits' canvas layer, joined.</summary>
    protected static string TextsOf(KitLayer layer)
        => string.Join(" | ", KitCanvas.Layer(layer).GameObject.GetComponentsInChildren<Text>().Select(t => t.Content));
}
