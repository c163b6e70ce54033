using Engine.Tests.Physics;

namespace Engine.Tests.Navigation;

/// <summary>Scenery of boxes on a floor and agents sent walking by a key, as a player would send them.</summary>
public abstract class NavigationTest : PhysicsTest
{
    protected static BoxCollider Block(string name, Vector3 centre, Vector3 size, float yaw = 0f)
    {
        BoxCollider box = Solid<BoxCollider>(name, centre, body: false);
        box.Size = size;
        if (yaw != 0f) box.Transform.Rotation = Rotation.Euler(0f, yaw, 0f);
        return box;
    }

    /// <summary>A slope rising towards +Z from the floor at z = <paramref name="foot"/> up to <paramref name="rise"/> metres.</summary>
    protected static void Ramp(float angle, float foot, float rise, float width = 4f)
    {
        const float thickness = 0.5f;
        float length = rise / MathF.Sin(angle * Mathf.Deg2Rad);
        Quaternion tilt = Rotation.Euler(-angle, 0f, 0f);
        Vector3 footEdge = Vector3.Transform(new Vector3(0f, thickness * 0.5f, -length * 0.5f), tilt);
        BoxCollider ramp = Block("Ramp", new Vector3(0f, 0f, foot) - footEdge, new Vector3(width, thickness, length));
        ramp.Transform.Rotation = tilt;
    }

    protected static NavAgent Agent(string name, Vector3 at, Key go, Vector3 goal)
    {
        var body = new GameObject(name);
        body.Transform.Position = at;
        NavAgent agent = body.AddComponent<NavAgent>();
        SendOnKey sender = body.AddComponent<SendOnKey>();
        sender.Key = go;
        sender.Goal = goal;
        return agent;
    }

    protected void Press(Key key) => InputLines.Play($"0 key {key} press");

    /// <summary>Runs until the agent stands within <paramref name="within"/> of the point; false after <paramref name="seconds"/>.</summary>
    protected bool Arrives(NavAgent agent, Vector3 point, float within, double seconds, Action? everyFrame = null)
        => Host.RunUntil(() =>
        {
            everyFrame?.Invoke();
            return Vector3.Distance(Flat(agent.Transform.Position), Flat(point)) <= within && agent.Velocity.Length() < 0.05f;
        }, seconds);

    protected static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>A press of its key sends the agent on its object to the goal.</summary>
    sealed class SendOnKey : Behaviour
    {
        public Key Key;
        public Vector3 Goal;

        protected internal override void Update()
        {
            if (Engine.Input.GetKeyDown(Key)) GetComponent<NavAgent>()!.SetDestination(Goal);
        }
    }
}
