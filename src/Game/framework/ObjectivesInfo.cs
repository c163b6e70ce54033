using Engine;

namespace TamberInteractive.Quadrel.Controllers;

/// <summary>One objective of a level: its instruction, its marker in the world and what completing it sets off.</summary>
[Serializable]
public class ObjectivesInfo
{
    public string Instruction = "";

    /// <summary>Shown while the objective is the current one; may be missing.</summary>
    public GameObject? ObjectiveMarker;

    public SceneEvent OnObjectiveComplete = new();

    public bool ShowMarkerInfo() => ObjectiveMarker == null;
}
