using Content;
using Kits.Common;

namespace Game.Tests.StandInKits;

public class AdKitPreviewTests : KitTest
{
    [Fact]
    public void The_preview_scene_serves_every_view_and_the_dialog()
    {
        Host.LoadFirstScene(AdKitPreview.SceneName);
        Host.Run(2);
        string views = TextsOf(KitLayer.Views);
        Assert.Contains("preview-banner", views);
        Assert.Contains("preview-mrec", views);
        Assert.Contains("AdMob native overlay", views);
        Host.Run(1);
        Assert.Contains("LevelPlay  ·  interstitial", TextsOf(KitLayer.FullScreen));
        Host.Run(2.5);
        Assert.Contains("Your privacy choices", TextsOf(KitLayer.Dialog));
    }
}
