using Engine;

/// <summary>Pointer forwarding for the in-world ad network; without its kit it forwards nothing. Nothing creates it.</summary>
public class PX_GadsmeInteraction : Behaviour
{
    public bool forwardToGadsme = true;
}
