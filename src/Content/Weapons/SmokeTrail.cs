using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// A rocket's smoke: puffs left behind in the world at a steady rate, each growing and thinning
/// as it ages; the oldest is reused for the next. Once the rocket lets the trail go (no parent)
/// no new puffs come and the last ones thin away.
/// </summary>
public sealed class SmokeTrail : Behaviour
{
    /// <summary>Seconds between puffs.</summary>
    public float Interval = 0.025f;

    /// <summary>Seconds a puff lasts.</summary>
    public float PuffSeconds = 0.6f;

    /// <summary>Metres across a puff grows to.</summary>
    public float PuffSize = 0.7f;

    public Transform[] Puffs = [];
    public Material[] PuffMaterials = [];

    Vector3[] _placed = [];
    float[] _born = [];
    Color _colour;
    float _next;
    int _oldest;

    protected override void Awake()
    {
        _placed = new Vector3[Puffs.Length];
        _born = new float[Puffs.Length];
        Array.Fill(_born, float.NegativeInfinity);
        _colour = PuffMaterials.Length > 0 ? PuffMaterials[0].Color : Color.White;
        for (int i = 0; i < Puffs.Length; i++) Puffs[i].GameObject.SetActive(false);
    }

    protected override void LateUpdate()
    {
        float now = Time.TimeSinceStart;
        if (Transform.Parent != null && now >= _next && Puffs.Length > 0)
        {
            _next = now + Interval;
            _placed[_oldest] = Transform.Position;
            _born[_oldest] = now;
            Puffs[_oldest].GameObject.SetActive(true);
            _oldest = (_oldest + 1) % Puffs.Length;
        }
        for (int i = 0; i < Puffs.Length; i++)
        {
            float age = (now - _born[i]) / PuffSeconds;
            if (age >= 1f)
            {
                if (Puffs[i].GameObject.ActiveSelf) Puffs[i].GameObject.SetActive(false);
                continue;
            }
            // The puffs hang where they were left, whichever way the trail moves on.
            Puffs[i].Position = _placed[i];
            Puffs[i].LocalScale = new Vector3(PuffSize * (0.2f + 0.8f * age));
            if (i < PuffMaterials.Length) PuffMaterials[i].Color = _colour.WithAlpha(_colour.A * (1f - age));
        }
    }
}
