using System.Numerics;

namespace Engine;

/// <summary>The six planes of a perspective camera's view, normals pointing inwards, in world space.</summary>
internal struct Frustum
{
    Plane6 _planes;

    [System.Runtime.CompilerServices.InlineArray(6)]
    struct Plane6
    {
        Vector4 _first;
    }

    public static Frustum FromView(Vector3 eye, Vector3 forward, Vector3 up, Vector3 right, float tanHalfY, float aspect, float near, float far)
    {
        float tanHalfX = tanHalfY * aspect;
        var f = new Frustum();
        f._planes[0] = Plane(forward, eye + forward * near);
        f._planes[1] = Plane(-forward, eye + forward * far);
        f._planes[2] = Plane(forward * tanHalfX - right, eye);
        f._planes[3] = Plane(forward * tanHalfX + right, eye);
        f._planes[4] = Plane(forward * tanHalfY - up, eye);
        f._planes[5] = Plane(forward * tanHalfY + up, eye);
        return f;
    }

    static Vector4 Plane(Vector3 inward, Vector3 through)
    {
        Vector3 n = Vector3.Normalize(inward);
        return new Vector4(n, -Vector3.Dot(n, through));
    }

    /// <summary>False only when the sphere lies wholly outside a plane.</summary>
    public readonly bool IntersectsSphere(Vector3 center, float radius)
    {
        for (int i = 0; i < 6; i++)
        {
            Vector4 p = _planes[i];
            if (p.X * center.X + p.Y * center.Y + p.Z * center.Z + p.W < -radius) return false;
        }
        return true;
    }

    /// <summary>False only when the box lies wholly outside a plane (its corner furthest along the normal is behind it).</summary>
    public readonly bool IntersectsBox(Vector3 min, Vector3 max)
    {
        for (int i = 0; i < 6; i++)
        {
            Vector4 p = _planes[i];
            float x = p.X >= 0f ? max.X : min.X;
            float y = p.Y >= 0f ? max.Y : min.Y;
            float z = p.Z >= 0f ? max.Z : min.Z;
            if (p.X * x + p.Y * y + p.Z * z + p.W < 0f) return false;
        }
        return true;
    }
}
