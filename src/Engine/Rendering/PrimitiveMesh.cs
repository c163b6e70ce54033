/*
 * Builds basic shapes as meshes and wraps them in game objects. Create takes its mesh from Get,
 * which builds one per type on first use, keeps it in a dictionary guarded by a lock, and adds
 * coarser levels to round shapes through WithLevels. Box and Plane write their quads directly,
 * while Sphere, Cylinder and Capsule only describe a profile from bottom to top that Lathe turns
 * into triangles. Calling a shape's builder directly gives a new mesh that is not shared and has
 * not been through WithLevels.
 */
using System.Numerics;

namespace Engine;

/// <summary>Unit primitives (1 unit across, centred) and a helper to make objects of them.</summary>
public static class PrimitiveMesh
{
    static readonly Dictionary<PrimitiveType, Mesh> Shared = new();

    /// <summary>A shared mesh for the primitive; do not modify it.</summary>
    public static Mesh Get(PrimitiveType type)
    {
        // The lock is held while building too, so two threads asking for the same type get one
        // mesh.
        lock (Shared)
        {
            if (!Shared.TryGetValue(type, out Mesh? mesh))
            {
                // Each number beside a coarser mesh repeats its segment count. The last arm takes
                // Plane and also any undefined enum value.
                mesh = type switch
                {
                    PrimitiveType.Box => Box(Vector3.One),
                    PrimitiveType.Sphere => WithLevels(Sphere(0.5f, 24, 16), (Sphere(0.5f, 16, 10), 16), (Sphere(0.5f, 10, 6), 10), (Sphere(0.5f, 6, 4), 6)),
                    PrimitiveType.Capsule => WithLevels(Capsule(0.5f, 2f, 24, 8), (Capsule(0.5f, 2f, 16, 4), 16), (Capsule(0.5f, 2f, 8, 2), 8)),
                    PrimitiveType.Cylinder => WithLevels(Cylinder(0.5f, 2f, 24), (Cylinder(0.5f, 2f, 16), 16), (Cylinder(0.5f, 2f, 8), 8)),
                    _ => Plane(10f, 10f),
                };
                Shared[type] = mesh;
            }
            return mesh;
        }
    }

    /// <summary>The shared mesh, drawn with coarser levels when it is small on screen (24 segments around at full size).</summary>
    static Mesh WithLevels(Mesh full, params ReadOnlySpan<(Mesh Mesh, int Segments)> coarser)
    {
        var levels = new (Mesh, int)[coarser.Length + 1];
        // The 24 is fixed here, so the full mesh passed in must have been built with 24 segments.
        levels[0] = (full, 24);
        coarser.CopyTo(levels.AsSpan(1));
        full.Lod = new MeshLod(levels);
        return full;
    }

    /// <summary>A new object with a mesh renderer of the primitive in the given colour.</summary>
    public static GameObject Create(PrimitiveType type, string name, Color color, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<MeshFilter>().Mesh = Get(type);
        // Each object gets its own material, so recolouring one leaves the others alone, although
        // they share the mesh.
        go.AddComponent<MeshRenderer>().Material = new Material(color, name);
        return go;
    }

    public static Mesh Box(Vector3 size)
    {
        Vector3 h = size * 0.5f;
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uv = new List<Vector2>();
        var tris = new List<int>();
        // Adds one quad with four vertices of its own, so neighbouring faces share no normals and
        // edges stay sharp. The three directions must be unit vectors along the axes.
        void Face(Vector3 normal, Vector3 u, Vector3 v)
        {
            int start = vertices.Count;
            // Picks the half extent along the normal: for size (2, 4, 6) and a normal along Y, h
            // is (1, 2, 3) and the face lies 2 from the centre.
            Vector3 c = normal * VectorMath.Scale(h, Abs(normal)).Length();
            Vector3 du = u * VectorMath.Scale(h, Abs(u)).Length();
            Vector3 dv = v * VectorMath.Scale(h, Abs(v)).Length();
            vertices.AddRange([c - du - dv, c - du + dv, c + du + dv, c + du - dv]);
            normals.AddRange([normal, normal, normal, normal]);
            // The +v edge gets texture row 0, so images stand upright with their first row at the
            // top.
            uv.AddRange([new Vector2(0, 1), new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1)]);
            tris.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
        }
        // u x v = normal in a left-handed world keeps each face clockwise from outside.
        Face(VectorMath.Forward, VectorMath.Left, VectorMath.Up);
        Face(VectorMath.Back, VectorMath.Right, VectorMath.Up);
        Face(VectorMath.Right, VectorMath.Forward, VectorMath.Up);
        Face(VectorMath.Left, VectorMath.Back, VectorMath.Up);
        Face(VectorMath.Up, VectorMath.Right, VectorMath.Forward);
        Face(VectorMath.Down, VectorMath.Right, VectorMath.Back);
        var mesh = new Mesh("Box");
        mesh.Set(vertices.ToArray(), tris.ToArray(), normals.ToArray(), uv.ToArray());
        return mesh;
    }

    static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));

    /// <summary>
    /// A single quad at height 0 with its normals up; width runs along X and depth along Z.
    /// </summary>
    public static Mesh Plane(float width, float depth)
    {
        float w = width * 0.5f, d = depth * 0.5f;
        var mesh = new Mesh("Plane");
        mesh.Set(
            [new(-w, 0, -d), new(-w, 0, d), new(w, 0, d), new(w, 0, -d)],
            [0, 1, 2, 0, 2, 3],
            [VectorMath.Up, VectorMath.Up, VectorMath.Up, VectorMath.Up],
            [new(0, 1), new(0, 0), new(1, 0), new(1, 1)]);
        return mesh;
    }

    /// <summary>
    /// Step 0 is the bottom pole and the last step the top one. With radius 0.5 and 16 rings, step
    /// 8 gives height 0 and radius 0.5, the equator. The ring count must be above zero, as it
    /// divides the angle.
    /// </summary>
    public static Mesh Sphere(float radius, int segments, int rings)
        => Lathe("Sphere", rings, i =>
        {
            float a = MathF.PI * i / rings;
            return (-MathF.Cos(a) * radius, MathF.Sin(a) * radius);
        }, segments);

    public static Mesh Cylinder(float radius, float height, int segments)
    {
        float h = height * 0.5f;
        (float, float)[] profile = [(-h, 0f), (-h, radius), (h, radius), (h, 0f)];
        // Four points make three steps: bottom cap, side, top cap. Hard edges keep the rims from
        // being smoothed.
        return Lathe("Cylinder", profile.Length - 1, i => profile[i], segments, hardEdges: true);
    }

    public static Mesh Capsule(float radius, float height, int segments, int capRings)
    {
        // Half the length of the straight part: radius 0.5 and height 2 give 0.5. A height below
        // twice the radius gives 0, so the shape is then a sphere, taller than asked.
        float body = MathF.Max(0f, height * 0.5f - radius);
        // Each cap has its own full-radius ring, and the extra step joins the two as the straight
        // wall. With 8 cap rings, step 8 lies at -body and step 9 at +body.
        int rings = capRings * 2 + 1;
        return Lathe("Capsule", rings, i =>
        {
            if (i <= capRings)
            {
                float a = MathF.PI * 0.5f * i / capRings;
                return (-body - MathF.Cos(a) * radius, MathF.Sin(a) * radius);
            }
            float b = MathF.PI * 0.5f * (i - capRings - 1) / capRings;
            return (body + MathF.Sin(b) * radius, MathF.Cos(b) * radius);
        }, segments);
    }

    /// <summary>Turns a profile of (height, radius) points around the Y axis.</summary>
    static Mesh Lathe(string name, int steps, Func<int, (float Y, float R)> profile, int segments, bool hardEdges = false)
    {
        var vertices = new List<Vector3>();
        var uv = new List<Vector2>();
        var tris = new List<int>();
        // One column more than segments: the last repeats the positions of the first but has
        // texture u = 1 instead of 0, so the image does not run backwards across the seam.
        int columns = segments + 1;
        for (int i = 0; i <= steps; i++)
        {
            (float y, float r) = profile(i);
            for (int s = 0; s <= segments; s++)
            {
                float a = MathF.Tau * s / segments;
                vertices.Add(new Vector3(MathF.Sin(a) * r, y, MathF.Cos(a) * r));
                // The v coordinate follows the step number, not the height: a cylinder's side runs
                // from 2/3 at the bottom to 1/3 at the top.
                uv.Add(new Vector2(s / (float)segments, 1f - i / (float)steps));
            }
        }
        for (int i = 0; i < steps; i++)
        {
            for (int s = 0; s < segments; s++)
            {
                int a = i * columns + s, b = a + columns;
                // Rings go upwards and segments turn from +Z towards +X: this winding faces out.
                tris.AddRange([a, a + 1, b, a + 1, b + 1, b]);
            }
        }
        var mesh = new Mesh(name);
        if (hardEdges)
        {
            // Flat caps: split shared vertices so caps and sides shade apart.
            var flatV = new Vector3[tris.Count];
            var flatUv = new Vector2[tris.Count];
            var flatT = new int[tris.Count];
            for (int i = 0; i < tris.Count; i++)
            {
                // Each triangle corner becomes a vertex of its own: a cylinder of 24 segments goes
                // from 100 shared vertices to 432.
                flatV[i] = vertices[tris[i]];
                flatUv[i] = uv[tris[i]];
                flatT[i] = i;
            }
            var normals = new Vector3[flatV.Length];
            for (int t = 0; t < flatV.Length; t += 3)
            {
                // The winding makes this cross product point outwards, so reversing the triangle
                // order above would also flip the cap normals.
                Vector3 n = Vector3.Cross(flatV[t + 1] - flatV[t], flatV[t + 2] - flatV[t]).Normalized();
                // Cap normals are vertical and side normals horizontal, so 0.5 parts them clearly.
                // Side corners then take the direction away from the axis and shade round, while
                // caps stay flat.
                bool side = MathF.Abs(n.Y) < 0.5f;
                for (int k = 0; k < 3; k++)
                    normals[t + k] = side ? new Vector3(flatV[t + k].X, 0, flatV[t + k].Z).Normalized() : n;
            }
            mesh.Set(flatV, flatT, normals, flatUv);
        }
        else mesh.Set(vertices.ToArray(), tris.ToArray(), uv: uv.ToArray());
        return mesh;
    }
}
