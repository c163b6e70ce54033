namespace Engine;

/// <summary>
/// A state's motion resolved against one animator: its clips as a flat list of leaves and, for a
/// blend tree, the nodes that weigh them from the animator's float parameters each frame.
/// </summary>
internal sealed class BoundMotion
{
    readonly Node? _root;
    readonly List<ClipBinding> _leaves = new();

    public BoundMotion(Motion? motion, Func<AnimationClip, ClipBinding> bindClip, Func<string, int> floatParameter)
    {
        if (motion is not null) _root = Build(motion, bindClip, floatParameter);
        Leaves = _leaves.ToArray();
        Weights = new float[Leaves.Length];
        if (_root?.Leaf == 0) Weights[0] = 1f;
    }

    public ClipBinding[] Leaves { get; }

    /// <summary>Each leaf's share of the pose, from the latest <see cref="Weigh"/>.</summary>
    public float[] Weights { get; }

    public void Weigh(float[] floats)
    {
        if (_root is null || _root.Leaf >= 0) return;
        Array.Clear(Weights);
        _root.Weigh(1f, floats, Weights);
    }

    /// <summary>Seconds of one pass: the weighted mean of the leaves' lengths; 1 without a motion.</summary>
    public float PassLength
    {
        get
        {
            if (Leaves.Length == 0) return 1f;
            float length = 0f;
            for (int i = 0; i < Leaves.Length; i++) length += Weights[i] * Leaves[i].PassLength;
            return length > 0f ? length : 1f;
        }
    }

    /// <summary>The leaf weighing most; its events and loop flag speak for the state. -1 without a motion.</summary>
    public int Dominant
    {
        get
        {
            int best = -1;
            for (int i = 0; i < Leaves.Length; i++)
                if (best < 0 || Weights[i] > Weights[best]) best = i;
            return best;
        }
    }

    public void Accumulate(double normalized, AnimationPose below, PoseAccumulator sums)
    {
        for (int i = 0; i < Leaves.Length; i++)
            if (Weights[i] > 0f) Leaves[i].Accumulate(normalized, Weights[i], below, sums);
    }

    Node Build(Motion motion, Func<AnimationClip, ClipBinding> bindClip, Func<string, int> floatParameter)
    {
        if (motion is AnimationClip clip)
        {
            // A clip under several branches is one leaf whose weights add up: sampled once.
            ClipBinding bound = bindClip(clip);
            int leaf = _leaves.IndexOf(bound);
            if (leaf < 0)
            {
                leaf = _leaves.Count;
                _leaves.Add(bound);
            }
            return new Node { Leaf = leaf };
        }
        var tree = (BlendTree)motion;
        var node = new Node
        {
            Tree = tree,
            ParameterX = floatParameter(tree.Parameter),
            ParameterY = tree.ParameterY is { } y ? floatParameter(y) : -1,
            Children = new Node[tree.Children.Count],
            ChildWeights = new float[tree.Children.Count],
        };
        for (int i = 0; i < node.Children.Length; i++) node.Children[i] = Build(tree.Children[i].Motion, bindClip, floatParameter);
        return node;
    }

    sealed class Node
    {
        public int Leaf = -1;
        public BlendTree? Tree;
        public int ParameterX = -1, ParameterY = -1;
        public Node[] Children = [];
        public float[] ChildWeights = [];

        public void Weigh(float weight, float[] floats, float[] leafWeights)
        {
            if (Leaf >= 0)
            {
                leafWeights[Leaf] += weight;
                return;
            }
            float x = ParameterX >= 0 ? floats[ParameterX] : 0f;
            float y = ParameterY >= 0 ? floats[ParameterY] : 0f;
            Tree!.ComputeWeights(x, y, ChildWeights);
            for (int i = 0; i < Children.Length; i++)
                if (ChildWeights[i] > 0f) Children[i].Weigh(weight * ChildWeights[i], floats, leafWeights);
        }
    }
}
