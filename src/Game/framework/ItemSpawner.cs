using Engine;

namespace TamberInteractive.Quadrel.Controllers;

/// <summary>An object a level moves to its place when it starts.</summary>
[Serializable]
public class ItemSpawner
{
    public GameObject? Item;
    public Transform? SpawnPoint;
}
