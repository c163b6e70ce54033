using Engine;
using Kits.HudNavigation;
using VQ;

namespace Content;

/// <summary>
/// Hands the officer the level shows to the scene: the HUD map follows it and turns with its
/// camera, the shift knows it as the player with its on-foot camera, and it is the one who gets
/// into the cars (it is shown again whenever it gets out of one). The level controller
/// shows one officer and hides the others, so whoever is shown is on duty. The officer's death
/// is reported to the shift, which tells the mission (a shoot-out's gunmen stop firing).
/// </summary>
public sealed class OfficerOnDuty : Behaviour
{
    public PlayerBehaviour? Officer;
    public NavigationManager? Navigation;
    public VQ_GameController? Shift;
    public CarEntry? Cars;
    public Kits.Vehicles.CharacterPlayer? Driver;

    /// <summary>The death the shift has been told of; a revived officer can die and be reported again.</summary>
    bool _reportedDead;

    protected override void OnEnable()
    {
        if (Officer == null) return;
        Camera? view = Officer!.cam != null ? Officer.cam!.GetComponent<Camera>() : null;
        if (Navigation != null)
        {
            Navigation!.DefaultPlayer = Transform;
            Navigation.TrackCamera(view);
        }
        if (Shift != null)
        {
            Shift!.Player = GameObject;
            Shift.PlayerCamera = view;
        }
        if (Cars != null && Driver != null) Cars!.Player = Driver;
    }

    protected override void Update()
    {
        if (Officer == null) return;
        bool dead = Officer!.dead;
        if (dead && !_reportedDead && Shift != null) Shift!.PlayerDied();
        _reportedDead = dead;
    }

    protected override void OnDisable()
    {
        if (Navigation != null && Navigation!.DefaultPlayer == Transform) Navigation.DefaultPlayer = null;
    }
}
