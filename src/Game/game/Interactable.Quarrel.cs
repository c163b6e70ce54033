using Engine;

// Quarrel: two people shout at each other until the player steps in.
public sealed partial class Interactable
{
    /// <summary>The quarrel's voices; the object's own source when empty.</summary>
    public AudioSource? Source;

    public AudioClip? Clip;

    /// <summary>The two quarrelling people, each with a <see cref="RagdollController"/>.</summary>
    public Animator? Anim_1;

    public Animator? Anim_2;

    const string Untagged = "Untagged";

    void PrepareQuarrel()
    {
        if (Source == null) Source = GetComponent<AudioSource>();
        if (Source != null) Source!.Play();
    }

    void BreakUpQuarrel()
    {
        StopSource();
        Calm(Anim_1);
        Calm(Anim_2);
    }

    /// <summary>They stop facing each other and drop their arguing.</summary>
    static void Calm(Animator? person)
    {
        if (person == null) return;
        RagdollController? body = person!.GetComponent<RagdollController>();
        if (body != null) body!.LookAtTarget = null;
        person.SetBool("Finish", true);
    }

    /// <summary>Quarrel only: silences it and retags both people, so neither can be used again.</summary>
    public void ChangeTags()
    {
        if (type != Type.Quarrel) return;
        StopSource();
        if (Anim_1 != null) Anim_1!.GameObject.Tag = Untagged;
        if (Anim_2 != null) Anim_2!.GameObject.Tag = Untagged;
    }

    /// <summary>Stops the quarrel's voices; a person of the mission going limp calls it.</summary>
    public void StopSource()
    {
        if (Source != null) Source!.Stop();
    }
}
