using Engine;

/// <summary>
/// The game's own sound effects through one audio source: the looping police siren, and
/// one-shots over it for the radio, interactions, getting in and out of a car, gunshots and
/// death cries. It lives with the game scene; the framework's music and menu sounds are
/// <see cref="QDL_SFXController"/>'s.
/// </summary>
public sealed class SFX_Controller : Behaviour
{
    static SFX_Controller? _instance;

    static SFX_Controller() => StaticReset.Register(() => _instance = null);

    public static SFX_Controller? Instance => _instance;

    public AudioClip? PoliceSiren;
    public AudioClip? PoliceRadio;
    public AudioClip? Interact;
    public AudioClip? CarEnter;
    public AudioClip? CarExit;
    public AudioClip? ShootSound;

    /// <summary>Death cries; each death picks one at random.</summary>
    public AudioClip?[] DeathSound = [];

    public AudioSource? Source;

    protected override void Awake()
    {
        if (_instance != null && _instance != this)
        {
            Destroy(GameObject);
            return;
        }
        _instance = this;
        Source = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
    }

    /// <summary>Starts the siren loop from its beginning, also when it is already sounding.</summary>
    public void PlaySirenSound()
    {
        if (PoliceSiren is null || Source == null) return;
        Source!.Loop = true;
        Source.Clip = PoliceSiren;
        Source.Play();
    }

    /// <summary>Ends the siren loop; losing its clip stops it, and the one-shots on top play out.</summary>
    public void StopSirenSound()
    {
        if (Source == null) return;
        Source!.Loop = false;
        Source.Clip = null;
    }

    public void PlayRadioSound() => PlayOnce(PoliceRadio);
    public void PlayInteractSound() => PlayOnce(Interact);
    public void PlayCarEnterSound() => PlayOnce(CarEnter);
    public void PlayCarExitSound() => PlayOnce(CarExit);
    public void PlayShootSound() => PlayOnce(ShootSound);

    /// <summary>One cry picked uniformly at random; with none set, nothing plays.</summary>
    public void PlayDeathSound()
    {
        Log.Info("Death SOund");
        if (DeathSound is not { Length: > 0 }) return;
        PlayOnce(DeathSound[Chance.Index(DeathSound.Length)]);
    }

    /// <summary>A one-shot over whatever the source plays; a clip the scene did not set is skipped silently.</summary>
    void PlayOnce(AudioClip? clip)
    {
        if (clip is null || Source == null) return;
        Source!.PlayOneShot(clip);
    }
}
