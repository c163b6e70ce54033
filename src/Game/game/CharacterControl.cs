using System.Numerics;
using Engine;

/// <summary>
/// A plain first-person walker for a body with a character controller: the mouse turns the
/// body and pitches its camera (the child "Camera"), the movement axes walk it, Left Shift runs.
/// </summary>
public sealed class CharacterControl : Behaviour
{
    const float RunFactor = 1.6f;
    const float PitchLimit = 70f;

    /// <summary>
    /// Mouse axes are how far the mouse moved this frame, so the look takes them as they are:
    /// <see cref="sensitivity"/> turns as many degrees per unit as it does at 60 frames a second,
    /// at any frame rate.
    /// </summary>
    const float LookFrameTime = 1f / 60f;

    /// <summary>Walking speed, metres per second.</summary>
    public float speed = 10f;

    /// <summary>Degrees per second per unit of mouse axis, at 60 frames a second.</summary>
    public float sensitivity = 100f;

    /// <summary>The camera's accumulated pitch, degrees; the camera shows it clamped to ±70.</summary>
    public float xRotation;

    public Transform? cam;
    public CharacterController? charController;

    protected override void Start()
    {
        Cursor.LockState = CursorLockMode.Locked;
        Cursor.Visible = false;
        charController = GetComponent<CharacterController>();
        cam = Transform.Find("Camera");
    }

    protected override void Update()
    {
        Look();
        Walk();
    }

    void Look()
    {
        float degrees = sensitivity * LookFrameTime;
        xRotation -= Input.GetAxisRaw("Mouse Y") * degrees;
        if (cam != null) cam!.LocalRotation = Rotation.Euler(Math.Clamp(xRotation, -PitchLimit, PitchLimit), 0f, 0f);
        Transform.Rotate(new Vector3(0f, Input.GetAxisRaw("Mouse X") * degrees, 0f));
    }

    void Walk()
    {
        if (charController == null) return;
        Vector3 move = Transform.Right * Input.GetAxis("Horizontal") + Transform.Forward * Input.GetAxis("Vertical");
        if (move.LengthSquared() > 1f) move = Vector3.Normalize(move);
        float pace = Input.GetKey(Key.LeftShift) ? speed * RunFactor : speed;
        charController!.SimpleMove(move * pace);
    }
}
