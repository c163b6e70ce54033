using Engine;
using TamberGames.Quadrel.Settings;

namespace Content;

/// <summary>
/// On a training level's passed panel: play holds still behind it, as it does behind the
/// framework's own end panels, so the level's clock cannot run out and lose a level already
/// passed while the player reads the panel. Its buttons change the scene, which puts the
/// time scale back.
/// </summary>
internal sealed class HoldPlay : Behaviour
{
    protected override void OnEnable() => Time.TimeScale = QDLSettings.GetPauseTimeScale();

    protected override void OnDisable() => Time.TimeScale = QDLSettings.GetDefaultTimeScale();
}
