using System.Numerics;

namespace Engine;

/// <summary>
/// Sums of weighted clip values per channel while a state's clips are sampled. A channel some
/// clips leave alone takes the rest of its weight from the pose below, so a blend of a clip that
/// moves the arm with one that does not still ends up with a whole arm.
/// </summary>
internal sealed class PoseAccumulator
{
    float[] _scalars = [], _scalarWeights = [], _rotationWeights = [];
    Quaternion[] _rotations = [];

    public void Resize(int scalars, int rotations)
    {
        if (_scalars.Length != scalars)
        {
            _scalars = new float[scalars];
            _scalarWeights = new float[scalars];
        }
        if (_rotations.Length != rotations)
        {
            _rotations = new Quaternion[rotations];
            _rotationWeights = new float[rotations];
        }
    }

    public void Clear()
    {
        Array.Clear(_scalars);
        Array.Clear(_scalarWeights);
        Array.Clear(_rotations);
        Array.Clear(_rotationWeights);
    }

    public void AddScalar(int channel, float weight, float value)
    {
        _scalars[channel] += weight * value;
        _scalarWeights[channel] += weight;
    }

    /// <summary>Rotations are summed on the side of the pose below, since q and -q are the same turn.</summary>
    public void AddRotation(int channel, float weight, Quaternion value, in Quaternion reference)
    {
        if (Quaternion.Dot(value, reference) < 0f) value = -value;
        _rotations[channel] += value * weight;
        _rotationWeights[channel] += weight;
    }

    /// <summary>Writes the sums into <paramref name="output"/>, topped up from <paramref name="below"/>.</summary>
    public void Finish(AnimationPose below, AnimationPose output)
    {
        float[] belowScalars = below.Scalars, outScalars = output.Scalars;
        for (int i = 0; i < _scalars.Length; i++)
        {
            float w = _scalarWeights[i];
            outScalars[i] = w <= 0f ? belowScalars[i] : _scalars[i] + (1f - MathF.Min(w, 1f)) * belowScalars[i];
        }
        Quaternion[] belowRotations = below.Rotations, outRotations = output.Rotations;
        for (int i = 0; i < _rotations.Length; i++)
        {
            float w = _rotationWeights[i];
            if (w <= 0f)
            {
                outRotations[i] = belowRotations[i];
                continue;
            }
            Quaternion sum = _rotations[i] + belowRotations[i] * (1f - MathF.Min(w, 1f));
            outRotations[i] = sum.LengthSquared() > 1e-12f ? Quaternion.Normalize(sum) : belowRotations[i];
        }
    }
}
