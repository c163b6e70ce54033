using System.Numerics;

namespace Engine;

/// <summary>Whether a path reaches its destination.</summary>
public enum NavPathStatus
{
    /// <summary>It ends at the destination.</summary>
    Complete,
    /// <summary>The destination cannot be reached; it ends where the walkable ground comes closest to it.</summary>
    Partial,
    /// <summary>There is no path: the start is off the walkable ground, or nothing was baked.</summary>
    Invalid,
}

/// <summary>A path over the walkable grid: its corners from the start to the end, reused from query to query.</summary>
public sealed class NavPath
{
    internal readonly List<Vector3> CornerList = new(32);

    public IReadOnlyList<Vector3> Corners => CornerList;
    public NavPathStatus Status { get; internal set; } = NavPathStatus.Invalid;

    /// <summary>Metres along the corners.</summary>
    public float Length
    {
        get
        {
            float length = 0f;
            for (int i = 1; i < CornerList.Count; i++) length += Vector3.Distance(CornerList[i - 1], CornerList[i]);
            return length;
        }
    }

    public void Clear()
    {
        CornerList.Clear();
        Status = NavPathStatus.Invalid;
    }
}
