using System.Numerics;
using Engine;

namespace Content;

/// <summary>Sends the agent on its object round the corners in turn, lap after lap.</summary>
internal sealed class JoggerLaps : Behaviour
{
    const float Reached = 0.6f;

    public Vector3[] Corners = [];
    int _next;
    NavAgent? _agent;

    protected override void Start()
    {
        _agent = GetComponent<NavAgent>();
        if (_agent != null && Corners.Length > 0) _agent!.SetDestination(Corners[0]);
    }

    protected override void Update()
    {
        if (_agent == null || Corners.Length == 0) return;
        Vector3 offset = Transform.Position - Corners[_next];
        if (new Vector2(offset.X, offset.Z).Length() > Reached) return;
        _next = (_next + 1) % Corners.Length;
        _agent!.SetDestination(Corners[_next]);
    }
}
