using Engine;

namespace TamberInteractive.Quadrel.Controllers;

/// <summary>Where a level places one character.</summary>
[Serializable]
public class PlayerSpawn
{
    /// <summary>Position in the level controller's characters, counted from 0.</summary>
    public int PlayerIndex;
    public Transform? SpawnPoint;
}
