using Engine;
using VQ;

/// <summary>
/// The finish of the stolen-car mission: a trigger that completes the mission when the car
/// carrying the mission object drives into it, once per scene.
/// </summary>
public sealed class Destination : Behaviour
{
    public GameObject? FinishMarker;

    /// <summary>The finish has not fired yet.</summary>
    public bool CanRun = true;

    protected override void Start() => CanRun = true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!CanRun || other.GetComponent<Interactable>() == null) return;
        Log.Info("IRUN");
        CanRun = false;
        VQ_GameController.Instance?.MissionComplete();
    }

    public void TurnOnMarker()
    {
        if (FinishMarker != null) FinishMarker!.SetActive(true);
    }
}
