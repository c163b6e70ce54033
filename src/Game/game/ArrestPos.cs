using Engine;

/// <summary>Where an arrested person's hands go behind the back, and the handcuffs between them.</summary>
public sealed class ArrestPos : Behaviour
{
    public Transform? JailRight;
    public Transform? JailLeft;
    public GameObject? HandCuffs;

    protected override void Start()
    {
        if (HandCuffs != null) HandCuffs!.SetActive(false);
    }
}
