using Engine;

/// <summary>
/// Relays the character animations' events to the body above it, on the animated character
/// model: the climb clip steps the path maker through its points, and a jump event asks the
/// player controller for its jump check.
/// </summary>
public sealed class PlayerAnimationListener : Behaviour
{
    public TransformPathMaker? pathMaker;
    public PlayerBehaviour? playerBehaviour;

    protected override void Start()
    {
        pathMaker = Transform.Parent != null ? Transform.Parent!.GetComponent<TransformPathMaker>() : null;
        playerBehaviour = pathMaker != null ? pathMaker!.GetComponent<PlayerBehaviour>() : null;
        if (pathMaker == null) Log.Warning($"PlayerAnimationListener on '{Name}': no TransformPathMaker on its parent; the climb events go nowhere.");
    }

    public void PlayPathMaker() => pathMaker?.Play();

    public void NextClimbState() => pathMaker?.NextState();

    public void ResetPathMaker() => pathMaker?.Reset();

    public void Jump() => playerBehaviour?.Jump();
}
