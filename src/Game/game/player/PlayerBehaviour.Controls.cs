using Engine;
using Kits.TouchControls;
using VQ;

// The discrete controls as this frame's input mode gives them: the touch kit's buttons by the
// controller's names, or the controller's keys. The mode is read afresh every frame.
public sealed partial class PlayerBehaviour
{
    static bool MobileInput
    {
        get
        {
            VQ_GameController? game = VQ_GameController.Instance;
            return game != null && game!.UseMobileInput;
        }
    }

    /// <summary>Jump, stand up from a crouch, climb, get up from the ragdoll.</summary>
    bool JumpPressed() => MobileInput ? TouchInput.Down(controller!.M_Jump) : Input.GetKeyDown(controller!.JumpKey);

    /// <summary>Touch runs while the run latch is on; the keyboard while the run key is held.</summary>
    bool RunHeld() => MobileInput ? controller!.toggleRun : Input.GetKey(controller!.RunKey);

    bool FireHeld() => MobileInput ? TouchInput.Held(controller!.M_Shoot) : Input.GetKey(controller!.ShootKey);

    bool EquipPressed() => MobileInput ? TouchInput.Down(controller!.M_Equip) : Input.GetKeyDown(controller!.EquipWeaponKey);

    bool ReloadPressed() => MobileInput ? TouchInput.Down(controller!.M_Reload) : Input.GetKeyDown(controller!.ReloadKey);
}
