using System.Numerics;
using Engine;

namespace Content;

/// <summary>The static colliders of fixed scenery: a part's own shape, or one box around a group.</summary>
internal static class StaticColliders
{
    /// <summary>A collider of the part's own shape, when it is a drawn part.</summary>
    public static void Fit(GameObject part)
    {
    }

    public static void Box(GameObject group, Vector3 center, Vector3 size)
    {
    }
}
