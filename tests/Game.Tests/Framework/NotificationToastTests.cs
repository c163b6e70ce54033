/*
 * Covers the toasts shown through NotificationSystem: their timing, place, colour, parent canvas
 * and life across scene loads. A test calls ShowToast and then reads the live toast through its
 * static Instance, so the Toast and State helpers work only once a toast exists. Two small scenes,
 * one with two canvases and one with none, decide what the toast is attached to.
 */
using System.Numerics;
using TamberInteractive.Quadrel.Generic;

namespace Game.Tests.Framework;

public class NotificationToastTests : GameTest
{
    /// <summary>
    /// A static constructor runs once, while xUnit creates a new instance for each test, so the
    /// scene names are registered a single time.
    /// </summary>
    static NotificationToastTests()
    {
        SceneRegistry.Register("ToastTests.Menu", _ =>
        {
            UiFactory.Canvas("Menu Canvas", 0);
            UiFactory.Canvas("Menu Popups", 5);
        });
        SceneRegistry.Register("ToastTests.Bare", _ => new GameObject("Nothing to draw on"));
    }

    static QDL_NotificationToast Toast => QDL_NotificationToast.Instance!;
    /// <summary>
    /// A state that is neither Shown nor Hiding is reported as Hidden.
    /// </summary>
    static string State => Toast.animator!.GetCurrentStateInfo().IsName("Shown") ? "Shown" : Toast.animator.GetCurrentStateInfo().IsName("Hiding") ? "Hiding" : "Hidden";

    void Load(string scene)
    {
        SceneManager.LoadScene(scene);
        // Two frames pass after the request, so that the new scene is in place before a test looks
        // at it.
        Host.Step();
        Host.Step();
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.01f)]
    public void A_second_toast_replaces_the_first_and_gets_its_own_full_time(float timeScale)
    {
        // The same durations must hold at a scale of 0.01, so the toast can't depend on scaled
        // time: otherwise 2 seconds would take 200.
        Time.TimeScale = timeScale;
        NotificationSystem.ShowToast("First", NotificationType.Info, NotificationPosition.Top);
        Host.Run(1.0);
        NotificationSystem.ShowToast("Second", NotificationType.Info, NotificationPosition.Top);

        // Now 2.9 seconds after the first toast but 1.9 after the second. A time still counted
        // from the first would have run out; the check at 2.1 seconds then finds the second one
        // hiding.
        Host.Run(1.9);
        Assert.Equal(("Shown", "Second"), (State, Toast.notificationText!.Content));
        Host.Run(0.2);
        Assert.Equal("Hiding", State);
        Host.Run(0.5);
        Assert.Equal(0f, Toast.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Theory]
    [InlineData(NotificationPosition.Bottom, 0f, 100f)]
    [InlineData(NotificationPosition.Top, 1f, -150f)]
    public void Toasts_sit_at_their_margin_from_the_edge(NotificationPosition position, float anchorY, float y)
    {
        NotificationSystem.ShowToast("Hi", NotificationType.Info, position);
        RectTransform rect = Toast.rectTransform!;
        Assert.Equal(new Vector2(0.5f, anchorY), rect.AnchorMin);
        Assert.Equal(new Vector2(0.5f, anchorY), rect.AnchorMax);
        // Offsets point inward: 100 up from the bottom anchor at 0, or 150 down from the top
        // anchor at 1.
        Assert.Equal(new Vector2(0f, y), rect.AnchoredPosition);
    }

    [Theory]
    [InlineData(NotificationType.Info)]
    [InlineData(NotificationType.Warning)]
    [InlineData(NotificationType.Error)]
    public void The_bar_takes_the_colour_of_the_type(NotificationType type)
    {
        NotificationSystem.ShowToast("Hi", type, NotificationPosition.Bottom);
        // Taken from the toast's own fields, so the test fixes which colour goes with which type
        // and leaves the colours themselves free to change.
        Color expected = type switch
        {
            NotificationType.Error => Toast.errorColor,
            NotificationType.Warning => Toast.warningColor,
            _ => Toast.infoColor,
        };
        Assert.Equal(expected, Toast.notificationPanel!.Color);
    }

    [Fact]
    public void The_toast_goes_on_the_top_scene_canvas_leaves_with_its_scene_and_is_made_again()
    {
        Host.LoadFirstScene("ToastTests.Menu");
        Host.Step();
        NotificationSystem.ShowToast("Saved", NotificationType.Info, NotificationPosition.Bottom);
        // The canvas with order 5 is chosen over the one with order 0.
        Assert.Equal("Menu Popups", Toast.Transform.Parent!.Name);

        Load("ToastTests.Bare");
        // The toast was a child of a canvas in the old scene and is destroyed with it.
        Assert.True(QDL_NotificationToast.Instance == null);

        NotificationSystem.ShowToast("Again", NotificationType.Info, NotificationPosition.Bottom);
        // This scene has no canvas, so the toast gets an overlay of its own.
        Assert.Equal("NotificationOverlay", Toast.Transform.Parent!.Name);
        // One line for each toast created; the second ShowToast had to build a new one.
        Assert.Equal(2, Lines(LogLevel.Info).Count(l => l == "[QUADREL] Notification Toast Loaded"));

        // The overlay survives scene loads, and the toast with it.
        QDL_NotificationToast toast = Toast;
        Load("ToastTests.Menu");
        Assert.Same(toast, QDL_NotificationToast.Instance);
    }

    [Fact]
    public void Without_a_template_the_message_is_dropped_with_an_error()
    {
        // Registering null makes the template lookup come back empty.
        UseResource<Template>(NotificationSystem.TemplatePath, null);
        NotificationSystem.ShowToast("Lost", NotificationType.Info, NotificationPosition.Top);
        Assert.Contains("[QUADREL] Notification Toast prefab not found at path: Prefabs/NotificationToast", Lines(LogLevel.Error));
        Assert.True(QDL_NotificationToast.Instance == null);
    }
}
