using System.Collections;
using System.Numerics;
using Engine;
using Kits.HudNavigation;
using Kits.Vehicles;
using VQ;

/// <summary>
/// The player's one-button interaction. Every physics step a short ray from the player's body
/// looks ahead and classifies what it rests on by its tag (the shift machine, a mission object
/// or person, a piece of evidence); the crosshair takes the detected colour, the hint shows and
/// the interact button becomes usable. Pressing it (with keyboard controls, the left mouse
/// button) acts on the detected object. It sits on the player's animated character, the part of
/// the officer that turns to face the way it walks.
/// </summary>
public sealed class CameraRaycaster : Behaviour
{
    public const string MachineTag = "Machine";
    public const string InteractTag = "Interact";
    public const string CharacterTag = "Character";
    public const string ObjectTag = "Object";
    const string Untagged = "Untagged";
    const string PlayerTag = "Player";

    /// <summary>Metres ahead the ray reaches, from this height above the feet.</summary>
    const float Reach = 1.5f;

    const float RayHeight = 0.3f;

    /// <summary>Seconds of the pick-up animation before the piece vanishes.</summary>
    const float PickUpTime = 1.25f;

    public Button? InteractBtn;
    public GameObject? DetectedObject;
    public Image? Crosshair;
    public Color NormalColor = Color.White;
    public Color DetectedColor = Color.Green;
    public GameObject? Hint;
    public Text? HintText;
    public Transform? Self;
    public RaycastHit hit;
    public Animator? Anim;

    QueryExclusion? _ownBody;

    // The kit's label also carries the car entry hint; a miss takes off only what this ray put up.
    bool _labelShown;
    WaitForSeconds? _pickUpWait;

    protected override void Start()
    {
        Self = Transform;
        // The player's animator sits on this object; a rig that keeps it lower down still works.
        Anim = GetComponent<Animator>() ?? GetComponentInChildren<Animator>();
        _ownBody = QueryExclusion.Of(OwnBody());
        _pickUpWait = new WaitForSeconds(PickUpTime);
        if (InteractBtn != null)
        {
            InteractBtn!.Interactable = false;
            InteractBtn.OnClick.AddListener(Interact);
        }
        ToggleHints(false);
        DetectedObject = null;
    }

    protected override void FixedUpdate() => CheckInteract();

    /// <summary>The officer got into a car (or left the scene): what it was looking at is no longer offered.</summary>
    protected override void OnDisable() => Detect(null, NormalColor, null);

    protected override void Update()
    {
        VQ_GameController? game = VQ_GameController.Instance;
        // A click on a HUD button or panel is the button's, never the world's.
        if (game != null && !game!.UseMobileInput && Input.GetMouseButtonDown(MouseButton.Left) && !UiSystem.IsPointerOverUi())
            Interact();
    }

    /// <summary>
    /// Classifies what the ray rests on. Triggers are not looked at: they are areas, not things
    /// to act on (an ambush trigger must be driven into, not clicked). A hit on anything with
    /// another tag keeps what was detected before.
    /// </summary>
    public void CheckInteract()
    {
        Vector3 origin = Self!.Position + VectorMath.Up * RayHeight;
        if (!Physics.Raycast(origin, Self.Forward, out hit, Reach, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore, _ownBody) || hit.Collider == null)
        {
            Detect(null, NormalColor, null);
            return;
        }
        GameObject target = hit.Collider.GameObject;
        string? hint = HintFor(target.Tag);
        if (hint != null) Detect(target, DetectedColor, hint);
    }

    /// <summary>The hint for a tag the player can act on; null for every other tag.</summary>
    static string? HintFor(string tag) => tag switch
    {
        MachineTag => "Start Shift",
        InteractTag or CharacterTag => "Interact",
        ObjectTag => "Object",
        _ => null,
    };

    void Detect(GameObject? target, Color color, string? hint)
    {
        DetectedObject = target;
        ToggleCrosshairColor(color);
        if (InteractBtn != null) InteractBtn!.Interactable = target != null;
        ToggleHints(target != null);
        if (hint != null && HintText != null) HintText!.Content = hint;
        InfoLabel(target != null ? LabelFor(target!.Tag) : null);
    }

    /// <summary>The kit's info label for a tag the player can act on.</summary>
    static string LabelFor(string tag) => tag switch
    {
        MachineTag => "Start Shift",
        ObjectTag => "Pick Up",
        _ => "Interact",
    };

    void InfoLabel(string? text)
    {
        VehicleInfoLabel? label = EnterExitManager.Instance?.InfoLabel;
        if (label == null) return;
        if (text != null)
        {
            label!.Show(text);
            _labelShown = true;
        }
        else if (_labelShown)
        {
            label!.Hide();
            _labelShown = false;
        }
    }

    /// <summary>Acts on the detected object by its tag.</summary>
    public void Interact()
    {
        GameObject? target = DetectedObject;
        if (target == null) return;
        VQ_GameController? game = VQ_GameController.Instance;
        switch (target!.Tag)
        {
            case MachineTag:
                game?.StartShift();
                target.Tag = Untagged;
                // A machine the HUD map does not show still turns its marker off.
                MapElement? element = target.GetComponent<MapElement>();
                if (element != null) element!.Enabled = false;
                Used();
                game?.TurnOffMarker();
                return;
            case InteractTag or CharacterTag:
                target.Tag = Untagged;
                target.SendMessage("Action");
                break;
            case ObjectTag:
                target.Tag = Untagged;
                StartCoroutine(PickUpObject(target));
                break;
            default:
                return;
        }
        Used();
    }

    /// <summary>
    /// What was acted on is untagged now, and a ray still resting on it keeps what it showed:
    /// the crosshair, the hint and the label go back as for a miss, so none offers the act again.
    /// </summary>
    void Used() => Detect(null, NormalColor, null);

    /// <summary>The pick-up: the officer lowers any weapon and bends down; the piece vanishes and is counted a moment later.</summary>
    public IEnumerator PickUpObject(GameObject K)
    {
        if (Anim != null)
        {
            if (Anim!.GetBool("HoldingWeapon")) Anim.SetBool("HoldingWeapon", false);
            Anim.SetTrigger("PickUp");
        }
        yield return _pickUpWait ??= new WaitForSeconds(PickUpTime);
        K.SetActive(false);
        VQ_GameController.Instance?.EvidenceCollected();
    }

    public void ToggleHints(bool shown)
    {
        if (Hint != null) Hint!.SetActive(shown);
    }

    public void ToggleCrosshairColor(Color color)
    {
        if (Crosshair != null) Crosshair!.Color = color;
    }

    /// <summary>The officer's whole body (tagged "Player"), whose own capsule and bones the ray passes through.</summary>
    Transform OwnBody()
    {
        for (Transform? t = Transform; t is not null; t = t.Parent)
            if (t.GameObject.CompareTag(PlayerTag)) return t;
        return Transform;
    }
}
