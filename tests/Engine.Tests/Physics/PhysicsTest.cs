namespace Engine.Tests.Physics;

/// <summary>A headless world with helpers to build physics scenes and let them run.</summary>
public abstract class PhysicsTest : EngineTest
{
    /// <summary>A static floor whose top is at y = 0, 100 m across.</summary>
    protected static BoxCollider Floor(string name = "Floor")
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(0f, -0.5f, 0f);
        BoxCollider box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(100f, 1f, 100f);
        return box;
    }

    protected static T Solid<T>(string name, Vector3 position, bool body = true) where T : Collider, new()
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        T collider = go.AddComponent<T>();
        if (body) go.AddComponent<Rigidbody>();
        return collider;
    }

    /// <summary>An officer's upright capsule on <paramref name="go"/>: 1.8 m tall, 0.3 m round, standing on the origin.</summary>
    protected static CapsuleCollider OfficerCapsule(GameObject go, float size = 1f)
    {
        CapsuleCollider capsule = go.GetComponent<CapsuleCollider>() ?? go.AddComponent<CapsuleCollider>();
        capsule.Center = new Vector3(0f, size * 0.9f, 0f);
        capsule.Height = size * 1.8f;
        capsule.Radius = 0.3f;
        return capsule;
    }

    protected static Rigidbody Body(Collider c) => c.GetComponent<Rigidbody>()!;

    /// <summary>A static box round <paramref name="centre"/>, turned by <paramref name="yaw"/> degrees.</summary>
    protected static BoxCollider Block(string name, Vector3 centre, Vector3 size, float yaw = 0f)
    {
        BoxCollider box = Solid<BoxCollider>(name, centre, body: false);
        box.Size = size;
        if (yaw != 0f) box.Transform.Rotation = Rotation.Euler(0f, yaw, 0f);
        return box;
    }

    /// <summary>A static slope rising towards +Z from the floor at z = <paramref name="foot"/> up to <paramref name="rise"/> metres.</summary>
    protected static void Ramp(float angle, float foot, float rise, float width = 4f)
    {
        const float thickness = 0.5f;
        float length = rise / MathF.Sin(angle * Mathf.Deg2Rad);
        Quaternion tilt = Rotation.Euler(-angle, 0f, 0f);
        Vector3 footEdge = Vector3.Transform(new Vector3(0f, thickness * 0.5f, -length * 0.5f), tilt);
        BoxCollider ramp = Block("Ramp", new Vector3(0f, 0f, foot) - footEdge, new Vector3(width, thickness, length));
        ramp.Transform.Rotation = tilt;
    }

    protected void Seconds(double seconds) => Host.Run(seconds);
}
