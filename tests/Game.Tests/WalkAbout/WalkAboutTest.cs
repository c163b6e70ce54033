using System.Globalization;
using System.Numerics;
using Content;

namespace Game.Tests.WalkAbout;

/// <summary>
/// The walk-about scene in keyboard or touch mode, played by input only: keys and mouse moves
/// for the first-person walker, fingers for the touch walker.
/// </summary>
public abstract class WalkAboutTest : GameTest
{
    /// <summary>The first-person walker's look: 100 degrees per second per unit at 60 frames a second, 0.1 unit per pixel.</summary>
    protected const float PixelsPerDegree = 6f;

    float _mouseX = 640f, _mouseY = 360f;

    protected WalkAboutTest(bool touch) : base(new EngineOptions { TouchMode = touch })
    {
        Host.LoadFirstScene(WalkAboutScene.Name);
        // The pointer starts at the screen's centre, so the first move is only the move.
        InputLines.Play(string.Create(CultureInfo.InvariantCulture, $"0 mouse move {_mouseX} {_mouseY}"));
        Host.Run(0.3);
    }

    protected GameObject Player => GameObject.Find(WalkAboutScene.PlayerName)!;
    protected CharacterController Body => Player.GetComponent<CharacterController>()!;
    protected Transform Eye => Player.Transform.Find("Camera")!;

    protected static float Yaw(Transform t) => Rotation.ToEuler(t.Rotation).Y;

    /// <summary>The camera's pitch in degrees, -180 to 180 (negative looks up).</summary>
    protected float Pitch
    {
        get
        {
            float x = Eye.LocalEulerAngles.X;
            return x > 180f ? x - 360f : x;
        }
    }

    protected static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>Moves the mouse by pixels (right and up positive) in one frame, then lets a frame pass.</summary>
    protected void MoveMouse(float right, float up)
    {
        _mouseX += right;
        _mouseY -= up;
        InputLines.Play(string.Create(CultureInfo.InvariantCulture, $"0 mouse move {_mouseX:0.###} {_mouseY:0.###}"));
        Host.Step();
        Host.Step();
    }

    /// <summary>Turns to face the point with the mouse and walks there holding W; false when it is not reached in time.</summary>
    protected bool WalkTo(Vector3 point, float within, double seconds)
    {
        Vector2 way = Flat(point) - Flat(Player.Transform.Position);
        Vector3 forward = Player.Transform.Forward;
        float turn = MathF.Atan2(way.X, way.Y) * Mathf.Rad2Deg - MathF.Atan2(forward.X, forward.Z) * Mathf.Rad2Deg;
        turn = (turn + 540f) % 360f - 180f;
        MoveMouse(turn * PixelsPerDegree, 0f);
        InputLines.Play("0 key W down");
        bool reached = Host.RunUntil(() => Vector2.Distance(Flat(Player.Transform.Position), Flat(point)) <= within, seconds);
        InputLines.Play("0 key W up");
        Host.Run(0.3);
        return reached;
    }
}
