/*
 * Checks the kits' preview scene and the fault settings that ship with the game. It builds on
 * GameTest and not KitTest, which installs faults of its own, so the shipped settings stay in
 * force here.
 */
using Content;
using Game.Tests.Support;
using Kits.Common;

namespace Game.Tests.StandInKits;

public class AdKitPreviewTests : GameTest
{
    [Fact]
    public void The_shipped_fault_settings_ask_for_no_fault()
    {
        AdKitFaults faults = AdKitFaults.Current;
        Assert.Equal((1f, 0f, ConsentAnswer.Ask, 0, 0), (faults.FillRate, faults.ShowFailRate, faults.Consent, faults.InitFailuresOf("levelplay"), faults.InitFailuresOf("admob")));
        Assert.Empty(Lines(LogLevel.Warning));
    }

    [Fact]
    public void The_preview_scene_serves_every_view_and_the_dialog()
    {
        TestWindow.Attach(Host);
        Host.LoadFirstScene(AdKitPreview.SceneName);
        Host.Run(2);
        string views = TextsOf(KitLayer.Views);
        Assert.Contains("preview-banner", views);
        Assert.Contains("preview-mrec", views);
        Assert.Contains("AdMob native overlay", views);
        // The scene runs on its own clock: views are checked after 2 s, the full-screen
        // interstitial after 3 s and the consent dialog after 5.5 s.
        Host.Run(1);
        Assert.Contains("LevelPlay  ·  interstitial", TextsOf(KitLayer.FullScreen));
        Host.Run(2.5);
        Assert.Contains("Your privacy choices", TextsOf(KitLayer.Dialog));
    }

    static string TextsOf(KitLayer layer)
        => string.Join(" | ", KitCanvas.Layer(layer).GameObject.GetComponentsInChildren<Text>().Select(t => t.Content));
}
