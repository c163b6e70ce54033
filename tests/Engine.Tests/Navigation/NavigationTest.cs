using Engine.Tests.Physics;

namespace Engine.Tests.Navigation;

/// <summary>Scenery of boxes on a floor and agents sent walking by a key, as a player would send them.</summary>
public abstract class NavigationTest : PhysicsTest
{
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
