using System.Numerics;

namespace Engine;

/// <summary>
/// Motions blended by float parameters, each child a clip or another tree. All the clips under
/// a state share its normalized time, so cycles of different lengths keep their feet in step;
/// the state's pass lasts the weighted mean of their lengths.
/// </summary>
public sealed class BlendTree : Motion
{
    readonly List<BlendTreeChild> _children = new();
    int[] _byThreshold = [];
    int _sortedVersion = -1;

    public BlendTree(string name, BlendTreeType type, string parameter, string? parameterY = null) : base(name)
    {
        if (type == BlendTreeType.FreeformCartesian2D && parameterY is null)
            throw new ArgumentException("a 2D blend tree needs a second parameter", nameof(parameterY));
        Type = type;
        Parameter = parameter;
        ParameterY = parameterY;
    }

    public static BlendTree Simple1D(string name, string parameter) => new(name, BlendTreeType.Simple1D, parameter);

    public static BlendTree Cartesian2D(string name, string parameterX, string parameterY)
        => new(name, BlendTreeType.FreeformCartesian2D, parameterX, parameterY);

    public BlendTreeType Type { get; }

    /// <summary>The float parameter of a 1D tree, or the horizontal one of a 2D tree.</summary>
    public string Parameter { get; }

    /// <summary>The vertical float parameter of a 2D tree.</summary>
    public string? ParameterY { get; }

    public IReadOnlyList<BlendTreeChild> Children => _children;

    /// <summary>Adds a child of a 1D tree at a threshold.</summary>
    public BlendTree Add(Motion motion, float threshold) => AddChild(new BlendTreeChild(motion, threshold, new Vector2(threshold, 0f)));

    /// <summary>Adds a child of a 2D tree at a point.</summary>
    public BlendTree Add(Motion motion, float x, float y) => AddChild(new BlendTreeChild(motion, x, new Vector2(x, y)));

    BlendTree AddChild(BlendTreeChild child)
    {
        if (Contains(child.Motion, this)) throw new ArgumentException($"blend tree '{Name}' cannot contain itself", nameof(child));
        _children.Add(child);
        Version++;
        return this;
    }

    static bool Contains(Motion motion, BlendTree tree)
    {
        if (ReferenceEquals(motion, tree)) return true;
        if (motion is not BlendTree inner) return false;
        foreach (BlendTreeChild c in inner._children)
            if (Contains(c.Motion, tree)) return true;
        return false;
    }

    /// <summary>Writes each child's weight (summing to 1) for the parameter values into <paramref name="weights"/>.</summary>
    public void ComputeWeights(float x, float y, Span<float> weights)
    {
        int count = _children.Count;
        if (count == 0) return;
        weights[..count].Clear();
        if (count == 1) weights[0] = 1f;
        else if (Type == BlendTreeType.Simple1D) Weigh1D(x, weights);
        else WeighGradientBands(new Vector2(x, y), weights);
    }

    void Weigh1D(float value, Span<float> weights)
    {
        int[] order = ByThreshold();
        int last = order.Length - 1;
        if (value <= _children[order[0]].Threshold) { weights[order[0]] = 1f; return; }
        if (value >= _children[order[last]].Threshold) { weights[order[last]] = 1f; return; }
        for (int k = 0; k < last; k++)
        {
            float low = _children[order[k]].Threshold, high = _children[order[k + 1]].Threshold;
            if (value > high) continue;
            float f = high > low ? (value - low) / (high - low) : 1f;
            weights[order[k]] = 1f - f;
            weights[order[k + 1]] = f;
            return;
        }
    }

    /// <summary>
    /// Each child's influence falls from 1 at its own point to 0 at every other child's, along
    /// the line between them; the lowest of these is its weight before normalising.
    /// </summary>
    void WeighGradientBands(Vector2 p, Span<float> weights)
    {
        int count = _children.Count;
        float sum = 0f;
        for (int i = 0; i < count; i++)
        {
            Vector2 pi = _children[i].Position;
            float h = 1f;
            for (int j = 0; j < count; j++)
            {
                if (j == i) continue;
                Vector2 pij = _children[j].Position - pi;
                float lengthSquared = pij.LengthSquared();
                if (lengthSquared < 1e-12f) continue;
                h = MathF.Min(h, 1f - Vector2.Dot(p - pi, pij) / lengthSquared);
            }
            weights[i] = MathF.Max(0f, h);
            sum += weights[i];
        }
        if (sum > 1e-6f)
        {
            for (int i = 0; i < count; i++) weights[i] /= sum;
            return;
        }
        int nearest = 0;
        for (int i = 1; i < count; i++)
            if (Vector2.DistanceSquared(p, _children[i].Position) < Vector2.DistanceSquared(p, _children[nearest].Position)) nearest = i;
        weights[nearest] = 1f;
    }

    int[] ByThreshold()
    {
        if (_sortedVersion == Version) return _byThreshold;
        _byThreshold = new int[_children.Count];
        for (int i = 0; i < _byThreshold.Length; i++) _byThreshold[i] = i;
        Array.Sort(_byThreshold, (a, b) => _children[a].Threshold.CompareTo(_children[b].Threshold));
        _sortedVersion = Version;
        return _byThreshold;
    }
}
