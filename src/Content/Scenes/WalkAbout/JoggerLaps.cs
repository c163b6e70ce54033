using System.Numerics;
using Engine;

namespace Content;

/// <summary>Sends the agent on its object round the corners in turn, lap after lap, running ("GO") while it moves.</summary>
internal sealed class JoggerLaps : Behaviour
{
    const float Reached = 0.6f;
    const string Running = "GO";

    public Vector3[] Corners = [];
    int _next;
    NavAgent? _agent;
    Animator? _animator;

    protected override void Start()
    {
        _agent = GetComponent<NavAgent>();
        _animator = GetComponent<Animator>();
        if (_agent != null && Corners.Length > 0) _agent!.SetDestination(Corners[0]);
    }

    protected override void Update()
    {
        if (_agent == null || Corners.Length == 0) return;
        _animator?.SetBool(Running, _agent!.Velocity.LengthSquared() > 0.25f);
        Vector3 offset = Transform.Position - Corners[_next];
        if (new Vector2(offset.X, offset.Z).Length() > Reached) return;
        _next = (_next + 1) % Corners.Length;
        _agent!.SetDestination(Corners[_next]);
    }
}
