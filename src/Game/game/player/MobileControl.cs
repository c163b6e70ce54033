using System.Numerics;
using Engine;

/// <summary>
/// A self-contained touch walker: two floating sticks on a full-screen image, the left half
/// walking <see cref="player"/>'s character controller, the right half turning the player and
/// pitching its camera. A stick appears where its finger lands; each side follows one finger
/// at a time, and other fingers on a held side are ignored until that finger lifts.
/// </summary>
public sealed class MobileControl : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    const float LookPitchRange = 60f;
    const float LookYawRange = 180f;
    const float RunFactor = 2f;

    /// <summary>A finger holds the left (walk) stick, the right (look) stick.</summary>
    public bool toqueAnalogic;
    public bool toqueLook;

    public GameObject? analogLeft;
    public GameObject? lookDirection;

    /// <summary>The walked object, set in the scene.</summary>
    public GameObject? player;
    public GameObject? camLook;

    /// <summary>The sticks' backgrounds and their knobs (each background's first child).</summary>
    public Image? imgAnalog;
    public Image? imgLook;
    public Image? joystickImgAnalog;
    public Image? joystickImgLook;

    /// <summary>Stick vectors: x sideways, y always 0, z forward, each within the unit circle.</summary>
    public Vector3 inputVectorAnalogic;
    public Vector3 inputVectorLook;

    /// <summary>Walking speed, metres per second.</summary>
    public float speed = 10f;

    public RectTransform? rectTransform;

    /// <summary>The camera's pitch and the player's yaw, degrees, when the look stick was last touched.</summary>
    public Vector2 xyBase;

    public CharacterController? charController;

    // Which pointer holds each stick, so only that finger moves it and lifting it lets go.
    int? _analogPointer;
    int? _lookPointer;

    protected override void Awake()
    {
        Application.TargetFrameRate = 60;
        analogLeft = Transform.Find("AnalogLeft")?.GameObject;
        lookDirection = Transform.Find("LookDirection")?.GameObject;
        camLook = player?.Transform.Find("Camera")?.GameObject;
        rectTransform = Transform as RectTransform;
        imgAnalog = analogLeft?.GetComponent<Image>();
        imgLook = lookDirection?.GetComponent<Image>();
        joystickImgAnalog = Knob(analogLeft);
        joystickImgLook = Knob(lookDirection);
        charController = player?.GetComponent<CharacterController>();
        CaptureBase();
    }

    protected override void Update()
    {
        if (player == null) return;
        if (camLook != null) camLook!.Transform.LocalRotation = Rotation.Euler(xyBase.X - LookPitchRange * inputVectorLook.Z, 0f, 0f);
        Transform body = player!.Transform;
        body.Rotation = Rotation.Euler(0f, LookYawRange * inputVectorLook.X + xyBase.Y, 0f);
        Vector3 move = body.Forward * inputVectorAnalogic.Z + body.Right * inputVectorAnalogic.X;
        if (move.LengthSquared() > 1f) move = Vector3.Normalize(move);
        float pace = Input.GetKey(Key.LeftShift) ? speed * RunFactor : speed;
        charController?.SimpleMove(move * pace);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (rectTransform == null) return;
        if (Held(IsRightHalf(eventData.Position))) return;
        if (!rectTransform!.ScreenPointToLocalPoint(eventData.Position, out Vector2 local)) return;
        Vector3 scale = rectTransform.LocalScale;
        Vector2 size = rectTransform.RectSize;
        var point = new Vector2((local.X + size.X * 0.5f) * scale.X, (local.Y + size.Y * 0.5f) * scale.Y);
        // Decided again on the image itself, in its own units: the half of the image the finger is on.
        bool right = point.X > size.X * scale.X * 0.5f;
        if (Held(right)) return;
        if (right)
        {
            toqueLook = true;
            _lookPointer = eventData.PointerId;
            CaptureBase();
            Place(imgLook, point);
        }
        else
        {
            toqueAnalogic = true;
            _analogPointer = eventData.PointerId;
            Place(imgAnalog, point);
        }
        OnDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        bool right = IsRightHalf(eventData.Position);
        if ((right ? _lookPointer : _analogPointer) != eventData.PointerId) return;
        Image? background = right ? imgLook : imgAnalog;
        if (background == null) return;
        RectTransform rect = background!.RectTransform;
        if (!rect.ScreenPointToLocalPoint(eventData.Position, out Vector2 p)) return;
        Vector2 size = rect.SizeDelta;
        Vector2 extent = rect.RectSize;
        if (size.X == 0f || size.Y == 0f) return;
        float x = (p.X - extent.X * 0.5f) / size.X;
        float y = (p.Y + extent.Y * 0.5f) / size.Y;
        var stick = new Vector3(2f * x + 1f, 0f, 2f * y - 1f);
        if (stick.LengthSquared() > 1f) stick = stick.Normalized();
        if (right) inputVectorLook = stick;
        else inputVectorAnalogic = stick;
        Image? knob = right ? joystickImgLook : joystickImgAnalog;
        if (knob != null) knob!.RectTransform.AnchoredPosition = new Vector2(stick.X * size.X / 3f, stick.Z * size.Y / 3f);
    }

    /// <summary>
    /// The finger that holds a stick lets go of it wherever it is lifted. The look stick keeps
    /// its vector (the camera stays turned); the walk stick returns to rest.
    /// </summary>
    public void OnPointerUp(PointerEventData eventData)
    {
        if (_lookPointer == eventData.PointerId)
        {
            toqueLook = false;
            _lookPointer = null;
        }
        if (_analogPointer == eventData.PointerId)
        {
            toqueAnalogic = false;
            _analogPointer = null;
            inputVectorAnalogic = Vector3.Zero;
            if (joystickImgAnalog != null) joystickImgAnalog!.RectTransform.AnchoredPosition = Vector2.Zero;
        }
    }

    bool Held(bool right) => right ? toqueLook : toqueAnalogic;

    static bool IsRightHalf(Vector2 screenPoint) => screenPoint.X > Screen.Width / 2;

    void CaptureBase()
    {
        float pitch = camLook != null ? camLook!.Transform.LocalEulerAngles.X : 0f;
        float yaw = player != null ? player!.Transform.LocalEulerAngles.Y : 0f;
        xyBase = new Vector2(pitch, yaw);
    }

    /// <summary>Puts a stick's background at a point measured from the image's lower-left corner.</summary>
    static void Place(Image? background, Vector2 point)
    {
        if (background == null) return;
        RectTransform rect = background!.RectTransform;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition = point;
    }

    static Image? Knob(GameObject? stick)
        => stick != null && stick!.Transform.ChildCount > 0 ? stick.Transform.GetChild(0).GetComponent<Image>() : null;
}
