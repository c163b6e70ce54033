using System.Collections;
using Engine;

/// <summary>
/// Hooks for an in-world ad network whose kit this build does not carry: they keep a camera
/// and a repeat routine and show nothing. Nothing creates this component.
/// </summary>
public class PX_Gadsme : Behaviour
{
    public bool continuousAudio;

    /// <summary>Seconds of scaled time between two passes of the audio-ad routine.</summary>
    public float adDelay = 45f;

    Camera? gadsmeCamera;

    public Camera? GadsmeCamera => gadsmeCamera;

    public void Initialize(Camera? camera) { }

    public void ShowAudioAdSingle() { }

    public void ShowAudioContinuous() { }

    /// <summary>Keeps the previous camera when given none.</summary>
    public void UpdateCamera(Camera? camera)
    {
        if (camera == null) return;
        gadsmeCamera = camera;
    }

    IEnumerator AudioAds()
    {
        continuousAudio = true;
        do yield return new WaitForSeconds(adDelay);
        while (continuousAudio);
    }
}
