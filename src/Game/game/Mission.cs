using Engine;
using Kits.HudNavigation;

/// <summary>
/// The record on the root object of one mission's people and things: the offer's text, the
/// reward, the time allowed, its marker on the HUD map, and whether it arms the player or
/// counts evidence. The shift controller keeps the object inactive until the mission is accepted.
/// </summary>
public sealed class Mission : Behaviour
{
    public string Instruction = "";

    /// <summary>Cash paid when the mission is completed.</summary>
    public int Reward = 100;

    /// <summary>Minutes allowed.</summary>
    public int Time = 2;

    /// <summary>The mission's marker on the HUD map, taken from its own object.</summary>
    public MapElement? MapElement;

    /// <summary>The player is handed the mission weapon on acceptance.</summary>
    public bool UseWeapon;

    /// <summary>An evidence-collection mission.</summary>
    public bool Evidence;

    /// <summary>Evidence pieces to collect.</summary>
    public int EvidenceCount = 5;

    protected override void Awake()
    {
        MapElement = GetComponent<MapElement>();
        if (MapElement != null) MapElement!.Enabled = false;
    }

    protected override void Start()
    {
        if (MapElement != null) MapElement!.Enabled = true;
    }
}
