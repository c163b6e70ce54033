using System.Numerics;
using Engine;
using Kits.Vehicles;

namespace Content;

/// <summary>
/// The officer on foot until the real one comes: the figure with a capsule, a camera over its
/// shoulder and the kit's character player, walking with W/S and turning with A/D.
/// </summary>
internal static class StandIn
{
    public static CharacterPlayer Build(Vector3 feet, float yaw = 90f)
    {
        GameObject figure = CharacterFigure.Build("Officer Stand-In", CharacterFigure.Officer);
        figure.Transform.Position = feet;
        figure.Transform.Rotation = Rotation.Euler(0f, yaw, 0f);
        CapsuleCollider capsule = figure.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.35f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0f, 0.9f, 0f);

        var eye = new GameObject("Stand-In Camera", figure.Transform);
        eye.Transform.LocalPosition = new Vector3(0.6f, 2.3f, -3.6f);
        eye.Transform.LocalRotation = Rotation.Euler(18f, 0f, 0f);
        Camera camera = eye.AddComponent<Camera>();
        camera.ClearColor = new Color(0.48f, 0.62f, 0.82f);
        camera.FarClip = 300f;

        figure.AddComponent<StandInWalker>();
        CharacterPlayer player = figure.AddComponent<CharacterPlayer>();
        player.Camera = camera;
        return player;
    }
}

/// <summary>Walks the stand-in: W and S forward and back at a walking pace, A and D turn it.</summary>
internal sealed class StandInWalker : Behaviour
{
    const float WalkSpeed = 3f;
    const float TurnSpeed = 120f;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        float turn = (Input.GetKey(Key.D) || Input.GetKey(Key.Right) ? 1f : 0f) - (Input.GetKey(Key.A) || Input.GetKey(Key.Left) ? 1f : 0f);
        float walk = (Input.GetKey(Key.W) || Input.GetKey(Key.Up) ? 1f : 0f) - (Input.GetKey(Key.S) || Input.GetKey(Key.Down) ? 1f : 0f);
        if (turn != 0f) Transform.Rotation = Rotation.Euler(0f, turn * TurnSpeed * dt, 0f) * Transform.Rotation;
        if (walk != 0f) Transform.Position += Transform.Forward * (walk * WalkSpeed * dt);
    }
}
