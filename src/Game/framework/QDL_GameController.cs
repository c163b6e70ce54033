using Engine;

/// <summary>
/// The level flow controller of the gameplay scene, found by the tag "GameController". This is
/// its public surface for the game manager; the level flow itself is filled in behind it.
/// </summary>
public class QDL_GameController : Behaviour
{
    public virtual void CheckLevelStatus(int ReasonIndex) { }

    public virtual void SwitchPlayer(int PlayerIndex, bool DisableCurrentPlayer) { }

    /// <summary>The button sound, for the game's own buttons.</summary>
    public void ButtonPressedSFX()
    {
        if (GameManager.Instance.IsSFXControllerAvailable())
            QDL_SFXController.Instance!.PlaySingleSFX(TamberInteractive.Quadrel.Generic.SoundType.ButtonPressed);
    }
}
