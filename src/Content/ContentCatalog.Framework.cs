/*
 * Gives the resource registry a path and a build method for each framework view, and a path and a
 * draw method for the two star pictures. It passes the methods themselves, not their results. The
 * path constants sit on the template and system classes, which keeps registering and loading under
 * one name.
 */
using Content.Framework;
using Engine;

namespace Content;

public static partial class ContentCatalog
{
    /// <summary>The framework's templates: fader, toast, rating dialogs, settings panel, sound controller and reminder manager.</summary>
    public static void RegisterFramework()
    {
        ResourceRegistry.RegisterTemplate(FadeSystem.TemplatePath, FaderTemplate.Build);
        ResourceRegistry.RegisterTemplate(SoundControllerTemplate.Path, SoundControllerTemplate.Build);
        ResourceRegistry.RegisterTemplate(SettingsPanelTemplate.Path, SettingsPanelTemplate.Build);
        ResourceRegistry.RegisterTemplate(NotificationSystem.TemplatePath, NotificationToastTemplate.Build);
        ResourceRegistry.RegisterTemplate(NotificationManagerTemplate.Path, NotificationManagerTemplate.Build);
        ResourceRegistry.RegisterTemplate(RateDialogTemplate.LandscapePath, RateDialogTemplate.BuildLandscape);
        ResourceRegistry.RegisterTemplate(RateDialogTemplate.PortraitPath, RateDialogTemplate.BuildPortrait);
        // The stars go in as plain textures because their methods draw pixels and build no object
        // tree.
        ResourceRegistry.Register<Texture2D>(StarSprites.FilledPath, StarSprites.DrawFilled);
        ResourceRegistry.Register<Texture2D>(StarSprites.EmptyPath, StarSprites.DrawEmpty);
    }
}
