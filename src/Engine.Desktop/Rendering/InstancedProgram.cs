using System.Numerics;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Engine.Desktop;

/// <summary>
/// The lit shader for instanced parts and the calls that draw one batch: the mesh's own vertex
/// array with the pass's instance buffer attached for the draw (matrix, colour, surface per
/// instance) and detached after it.
/// </summary>
internal sealed unsafe class InstancedProgram : LitProgram
{
    const int GlFloat = 0x1406;
    const int Stride = 96; // sizeof(InstanceData)
    const int ColorOffset = 64, SurfaceOffset = 80;

    readonly int _mvp;
    readonly uint _transform, _color, _surface;

    public InstancedProgram() : base(LitShaderSource.InstancedVertex, "instanced lit")
    {
        _mvp = Location("mvp");
        int transform = AttributeLocation("instanceTransform");
        int color = AttributeLocation("instanceColor");
        int surface = AttributeLocation("instanceSurface");
        if (transform < 0 || color < 0 || surface < 0)
            throw new InvalidOperationException("the instanced lit shader lacks its instance attributes");
        _transform = (uint)transform;
        _color = (uint)color;
        _surface = (uint)surface;
    }

    /// <summary>Binds the program for a run of batches, with the view-projection of the current 3D mode.</summary>
    public void Begin()
    {
        Matrix4x4 viewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        Rlgl.EnableShader(Shader.Id);
        Rlgl.SetUniformMatrix(_mvp, viewProjection);
        // Meshes without colours read the attribute's constant value: white leaves the instance colour alone.
        Vector4 white = Vector4.One;
        Rlgl.SetVertexAttributeDefault(3, &white, (int)ShaderAttributeDataType.Vec4, 4);
        Rlgl.ActiveTextureSlot(0);
    }

    public void Draw(RlMesh gpu, bool indexed, uint textureId, uint instanceBuffer, int offset, int count)
    {
        Rlgl.EnableTexture(textureId);
        if (!Rlgl.EnableVertexArray(gpu.VaoId)) return;
        Rlgl.EnableVertexBuffer(instanceBuffer);
        for (uint column = 0; column < 4; column++)
            Attach(_transform + column, offset + (int)column * 16);
        Attach(_color, offset + ColorOffset);
        Attach(_surface, offset + SurfaceOffset);
        if (indexed) Rlgl.DrawVertexArrayElementsInstanced(0, gpu.TriangleCount * 3, null, count);
        else Rlgl.DrawVertexArrayInstanced(0, gpu.VertexCount, count);
        for (uint column = 0; column < 4; column++) Rlgl.DisableVertexAttribute(_transform + column);
        Rlgl.DisableVertexAttribute(_color);
        Rlgl.DisableVertexAttribute(_surface);
        Rlgl.DisableVertexArray();
    }

    static void Attach(uint location, int offset)
    {
        Rlgl.SetVertexAttribute(location, 4, GlFloat, false, Stride, offset);
        Rlgl.EnableVertexAttribute(location);
        Rlgl.SetVertexAttributeDivisor(location, 1);
    }

    public void End()
    {
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }
}
