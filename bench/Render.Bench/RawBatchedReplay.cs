/*
 * Replays a captured frame from GPU buffers filled once, so that its time can be set against the
 * engine's. The constructor compiles both shaders, uploads the meshes and the instance data, and
 * keeps each batch's transparency flag. RawReplay.DrawFrame then calls DrawScene twice a frame
 * inside its 3D mode, for the opaque pass and then the transparent one, and each call goes through
 * both lists and draws the batches of its pass.
 */
using System.Numerics;
using Engine;
using Engine.Desktop;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;

namespace Render.Bench;

/// <summary>
/// The engine's own draw calls of the captured frame, issued by hand: each static batch with
/// DrawMesh, each instanced batch as one glDrawElementsInstanced over a buffer of its instances
/// uploaded once. The GPU work of the engine's frame without any of the engine's work.
/// </summary>
public sealed unsafe class RawBatchedReplay : RawReplay
{
    const int GlFloat = 0x1406;
    readonly Shader _batch, _instanced;
    RlMaterial _material;
    readonly int _mvp;
    readonly uint _transform, _color, _surface;
    readonly List<(RlMesh Gpu, bool Transparent)> _statics = new();
    /// <summary>
    /// The mesh handles belong to _uploads; the instance buffers belong to this class, which frees
    /// them in Dispose.
    /// </summary>
    readonly List<(RlMesh Gpu, bool Indexed, uint Buffer, int Count, bool Transparent)> _instances = new();
    readonly MeshCache _uploads = new();

    public RawBatchedReplay(CapturedFrame frame) : base(frame)
    {
        _batch = Load(LitShaderSource.BatchVertex);
        _instanced = Load(LitShaderSource.InstancedVertex);
        SetLights(_batch);
        SetLights(_instanced);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _batch;
        _mvp = Raylib.GetShaderLocation(_instanced, "mvp");
        _transform = (uint)Raylib.GetShaderLocationAttrib(_instanced, "instanceTransform");
        _color = (uint)Raylib.GetShaderLocationAttrib(_instanced, "instanceColor");
        _surface = (uint)Raylib.GetShaderLocationAttrib(_instanced, "instanceSurface");
        foreach (StaticBatch batch in frame.Batches)
            if (_uploads.TryGet(batch.Mesh, 0, out RlMesh gpu, out _, batch.Surface)) _statics.Add((gpu, batch.Transparent));
        foreach (CapturedFrame.Instances batch in frame.Instanced)
        {
            // A mesh that can't be uploaded drops its batch, so DrawCalls counts what is drawn,
            // not what was captured.
            if (!_uploads.TryGet(batch.Mesh, 0, out RlMesh gpu, out bool indexed)) continue;
            uint buffer;
            fixed (InstanceData* data = batch.Data) buffer = Rlgl.LoadVertexBuffer(data, batch.Data.Length * sizeof(InstanceData), false);
            _instances.Add((gpu, indexed, buffer, batch.Data.Length, batch.Transparent));
        }
    }

    public override string Name => "raw replay, engine's batches";
    public override int DrawCalls => _statics.Count + _instances.Count;

    protected override void DrawScene(bool transparent)
    {
        // In the engine's order: the moving parts, then the scenery nearest first.
        Rlgl.EnableShader(_instanced.Id);
        // View and projection come from the state BeginMode3D has set, so this has to run inside
        // it.
        Rlgl.SetUniformMatrix(_mvp, Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        Vector4 white = Vector4.One;
        // Meshes without a colour stream read this constant from attribute 3.
        Rlgl.SetVertexAttributeDefault(3, &white, (int)ShaderAttributeDataType.Vec4, 4);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(Rlgl.GetTextureIdDefault());
        foreach ((RlMesh gpu, bool indexed, uint buffer, int count, bool t) in _instances)
        {
            if (t != transparent) continue;
            Rlgl.EnableVertexArray(gpu.VaoId);
            Rlgl.EnableVertexBuffer(buffer);
            // A mat4 attribute takes four consecutive locations of 16 bytes: offsets 0, 16, 32 and
            // 48, then the colour at 64 and the surface at 80. The layout of InstanceData has to
            // match.
            for (uint c = 0; c < 4; c++) Attach(_transform + c, (int)c * 16);
            Attach(_color, 64);
            Attach(_surface, 80);
            if (indexed) Rlgl.DrawVertexArrayElementsInstanced(0, gpu.TriangleCount * 3, null, count);
            else Rlgl.DrawVertexArrayInstanced(0, gpu.VertexCount, count);
            for (uint c = 0; c < 4; c++) Rlgl.DisableVertexAttribute(_transform + c);
            Rlgl.DisableVertexAttribute(_color);
            Rlgl.DisableVertexAttribute(_surface);
            Rlgl.DisableVertexArray();
        }
        Rlgl.DisableTexture();
        Rlgl.DisableShader();

        // Static batches get no transform but this flip of Z, which matches the camera RawReplay
        // mirrors.
        Matrix4x4 mirror = Matrix4x4.Transpose(Matrix4x4.CreateScale(1f, 1f, -1f));
        foreach ((RlMesh gpu, bool t) in _statics)
            if (t == transparent) Raylib.DrawMesh(gpu, _material, mirror);
    }

    static void Attach(uint location, int offset)
    {
        // The pointer refers to the vertex buffer bound now and is stored in the bound vertex
        // array, so both are bound before this call.
        Rlgl.SetVertexAttribute(location, 4, GlFloat, false, sizeof(InstanceData), offset);
        Rlgl.EnableVertexAttribute(location);
        // Divisor 1 steps the attribute once per instance instead of once per vertex.
        Rlgl.SetVertexAttributeDivisor(location, 1);
    }

    public override void Dispose()
    {
        foreach (var batch in _instances) Rlgl.UnloadVertexBuffer(batch.Buffer);
        _uploads.Dispose();
        Raylib.UnloadShader(_batch);
        Raylib.UnloadShader(_instanced);
        // Only the maps array is freed here, because UnloadMaterial would unload the shader a
        // second time.
        Raylib.MemFree(_material.Maps);
    }
}
