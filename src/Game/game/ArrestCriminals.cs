using Engine;

/// <summary>
/// An arrest spot: when its object and <see cref="interact"/> (typically the player) come within
/// 5 m, both suspects show as arrested and the level's objective is completed, once.
/// </summary>
public sealed class ArrestCriminals : Behaviour
{
    const float ArrestDistance = 5f;
    const string ArrestedParameter = "Arrested";

    public GameObject? interact;
    public GameObject? man1;
    public GameObject? man2;

    /// <summary>The objective has been reported. It stays set, so the level's rewards are paid once however long the player stays.</summary>
    public bool taskDone;

    protected override void Update()
    {
        if (interact == null) return;
        if (System.Numerics.Vector3.Distance(Transform.Position, interact!.Transform.Position) > ArrestDistance) return;
        Arrest(man1);
        Arrest(man2);
        if (taskDone) return;
        taskDone = true;
        GameManager.Instance.ObjectiveComplete();
    }

    static void Arrest(GameObject? suspect)
    {
        if (suspect == null) return;
        suspect!.GetComponentInChildren<Animator>()?.SetBool(ArrestedParameter, true);
    }
}
