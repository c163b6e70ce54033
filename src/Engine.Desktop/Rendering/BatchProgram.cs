using System.Numerics;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;
using RlTexture = Raylib_cs.Texture2D;

namespace Engine.Desktop;

/// <summary>The lit shader for merged static batches, drawn through raylib's DrawMesh with the mirror as model matrix.</summary>
internal sealed unsafe class BatchProgram : LitProgram
{
    // System.Numerics composes row vectors; raylib reads the transpose.
    static readonly Matrix4x4 Model = Matrix4x4.Transpose(RaylibConvert.MirrorZ);

    RlMaterial _material;

    public BatchProgram() : base(LitShaderSource.BatchVertex, "batched lit")
    {
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = Shader;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;
    }

    public void Draw(RlMesh gpu, RlTexture texture)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        Raylib.DrawMesh(gpu, _material, Model);
    }

    public override void Dispose()
    {
        base.Dispose();
        // The maps array belongs to the material; the default texture in it is raylib's own.
        Raylib.MemFree(_material.Maps);
        _material = default;
    }
}
