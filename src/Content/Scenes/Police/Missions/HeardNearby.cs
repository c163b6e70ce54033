using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// A sound of a place: loud beside it, fading out with the distance to the camera, silent
/// beyond <see cref="Range"/>. The engine mixes every source at its own volume, wherever it is.
/// </summary>
public sealed class HeardNearby : Behaviour
{
    public AudioSource? Source;

    /// <summary>Metres within which the sound is at full volume, and beyond which it is silent.</summary>
    public float Near = 4f;

    public float Range = 30f;

    public float Loudness = 1f;

    protected override void Update()
    {
        Camera? listener = Camera.Main;
        if (Source == null || listener == null) return;
        float distance = Vector3.Distance(listener!.Transform.Position, Transform.Position);
        Source!.Volume = Loudness * (1f - Mathf.Clamp01((distance - Near) / (Range - Near)));
    }
}
