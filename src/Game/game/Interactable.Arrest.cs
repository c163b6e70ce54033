using Engine;

// Arrests: the drug user and the man with the bat get their hands cuffed behind the back.
public sealed partial class Interactable
{
    /// <summary>The drug user, with an <see cref="IKHandler"/> and an animator.</summary>
    public GameObject? Junkie;

    /// <summary>The drug user's props, shown while the mission runs and cleared at the arrest.</summary>
    public GameObject?[] Objects = [];

    /// <summary>The man with the bat, with an <see cref="IKHandler"/> and an animator.</summary>
    public GameObject? Victim;

    /// <summary>The bat in his hand; it drops as a loose body at the arrest.</summary>
    public GameObject? Bat;

    void PrepareJunkie() => ShowProps(true);

    void ArrestJunkie()
    {
        Cuff(Junkie);
        ShowProps(false);
    }

    void ArrestArmedMan()
    {
        Cuff(Victim);
        if (Bat == null) return;
        GameObject bat = Bat!;
        MeshCollider shape = bat.GetComponent<MeshCollider>() ?? bat.AddComponent<MeshCollider>();
        shape.Convex = true;
        if (bat.GetComponent<Rigidbody>() == null) bat.AddComponent<Rigidbody>();
        bat.Transform.SetParent(null, worldPositionStays: true);
    }

    static void Cuff(GameObject? person)
    {
        if (person == null) return;
        person!.GetComponent<IKHandler>()?.SetJailIK();
        person.GetComponent<Animator>()?.SetBool("Arrest", true);
    }

    void ShowProps(bool shown)
    {
        for (int i = 0; i < Objects.Length; i++)
            if (Objects[i] != null) Objects[i]!.SetActive(shown);
    }
}
