using Engine;
using Kits.TouchControls;
using VQ;

namespace Content;

/// <summary>
/// The test gun's fire control, on the fire controls the shooting tests show: the touch FIRE
/// button, or the player's fire key (the left mouse button), pulls the trigger while held and
/// lets go when released or when the controls go away. Each pull sounds a shot.
/// </summary>
internal sealed class TestTrigger : Behaviour
{
    public const string FireButton = "Test Fire";

    public BulletEmission? Gun;

    static bool Touch => VQ_GameController.Instance is { } shift && shift.UseMobileInput;

    protected override void Update()
    {
        if (Gun == null) return;
        Controller? input = Controller.instance;
        bool down = Touch ? TouchInput.Down(FireButton) : input != null && Input.GetKeyDown(input!.ShootKey);
        bool up = Touch ? TouchInput.Up(FireButton) : input != null && Input.GetKeyUp(input!.ShootKey);
        if (down)
        {
            Gun!.Emit();
            SFX_Controller.Instance?.PlayShootSound();
        }
        else if (up) Gun!.StopEmit();
    }

    protected override void OnDisable()
    {
        if (Gun != null && Gun!.bulletFired) Gun.StopEmit();
    }
}
