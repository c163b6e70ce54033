using Engine;

/// <summary>On the fitness run's runner: the player touching it catches it, as coming within a metre does.</summary>
public sealed class CaughtScript : Behaviour
{
    const string PlayerTag = "Player";

    /// <summary>The race it ends.</summary>
    public RaceRunScript? raceRunScript;

    /// <summary>The passed panel.</summary>
    public GameObject? TestClearedImage;

    // Held for the scene; nothing here reads it.
    public GameObject? FitnessTestImage;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (raceRunScript == null || !collision.Transform.CompareTag(PlayerTag)) return;
        // The same catch as by distance: the flag is saved and the buttons come back.
        bool running = raceRunScript!.run;
        raceRunScript.Caught();
        if (running) SceneToggles.Show(TestClearedImage, true);
    }
}
