using Engine;
using VQ;

namespace Content;

/// <summary>
/// On a training level's object, so it wakes only when the level controller shows that level:
/// hands the level's test the officer on duty, shows the level's own views, and takes the
/// shift's parts out of the way (its clock, its instruction line and the shift machine with its
/// marker), since a training level offers no shift.
/// </summary>
internal sealed class TrainingLevelSetup : Behaviour
{
    /// <summary>Gets the officer the level shows, before the test starts.</summary>
    public Action<GameObject>? OnDuty;

    /// <summary>The level's views that show for as long as the level runs.</summary>
    public GameObject?[] Views = [];

    protected override void Awake()
    {
        GameObject? officer = GameManager.Instance.GC?.MainPlayer;
        if (officer != null) OnDuty?.Invoke(officer!);
        else Log.Warning($"{Name}: no officer on duty for the training.");
        for (int i = 0; i < Views.Length; i++)
            if (Views[i] != null) Views[i]!.SetActive(true);
    }

    protected override void Start()
    {
        VQ_GameController? shift = VQ_GameController.Instance;
        if (shift != null)
        {
            Hide(shift!.Timer);
            Hide(shift.Instructions);
            shift.TurnOffMarker();
        }
        GameObject? machine = GameObject.FindWithTag(ShiftMachine.MachineTag);
        if (machine != null) machine!.Tag = "Untagged";
    }

    protected override void OnDestroy()
    {
        for (int i = 0; i < Views.Length; i++) Hide(Views[i]);
    }

    static void Hide(GameObject? view)
    {
        if (view != null) view!.SetActive(false);
    }
}
