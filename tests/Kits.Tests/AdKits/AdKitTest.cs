using Kits.Common;

namespace Kits.Tests.AdKits;

/// <summary>A world with a window that clicks, and the ad kits' fault settings of the test.</summary>
public abstract class AdKitTest : KitTest
{
    protected readonly TestWindow Window;

    protected AdKitTest()
    {
        Window = TestWindow.Attach(Host);
        UseFaults(new AdKitSettings { loadLatency = 2f });
    }

    protected static void UseFaults(AdKitSettings settings) => AdKitFaults.Use(settings);

    protected IEnumerable<string> Lines(LogLevel level) => Logs.Messages(level);

    /// <summary>Clicks the named button on the kits' canvas.</summary>
    protected void ClickButton(string name)
    {
        Button button = EngineObject.FindObjectsByType<Button>().First(b => b.GameObject.Name == name);
        Window.Click(((RectTransform)button.Transform).GetScreenRect().Center);
    }

    /// <summary>Every text on the kits' canvas layer, joined.</summary>
    protected static string TextsOf(KitLayer layer)
        => string.Join(" | ", KitCanvas.Layer(layer).GameObject.GetComponentsInChildren<Text>().Select(t => t.Content));
}
