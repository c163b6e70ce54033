/*
 * Gives the unbatched cost of a captured frame, as a baseline for the batched draws. The
 * constructor turns each part into a ready record of mesh handle, mirrored matrix, byte colour and
 * surface, so a frame does no conversion. DrawScene runs once for each pass of RawReplay.DrawFrame
 * and goes through the records in captured order, changing the shared material and the surface
 * uniform between draws.
 */
using System.Numerics;
using Engine;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;

namespace Render.Bench;

/// <summary>
/// The captured frame drawn one part at a time, as the renderer did before batching: every
/// renderer in view with its full mesh through DrawMesh, its colour and surface as uniforms.
/// </summary>
public sealed unsafe class RawPerPartReplay : RawReplay
{
    /// <summary>The batch stage with the colour and surface taken from uniforms instead of the vertices.</summary>
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec4 surface;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec4 fragSurface;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor * colDiffuse;
            fragSurface = surface;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    readonly Shader _shader;
    RlMaterial _material;
    readonly int _surface;
    readonly List<(RlMesh Gpu, Matrix4x4 Model, Raylib_cs.Color Color, Vector4 Surface, bool Transparent)> _parts = new();
    readonly Engine.Desktop.MeshCache _uploads = new();

    public RawPerPartReplay(CapturedFrame frame) : base(frame)
    {
        _shader = Load(Vertex);
        // The base constructor has already gathered the lights, so they can be set here, once for
        // the shader's lifetime.
        SetLights(_shader);
        _surface = Raylib.GetShaderLocation(_shader, "surface");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
        Matrix4x4 mirror = Matrix4x4.CreateScale(1f, 1f, -1f);
        foreach (CapturedFrame.Part part in frame.Parts)
        {
            // A part whose mesh can't be uploaded is left out, and DrawCalls doesn't count it.
            if (!_uploads.TryGet(part.Mesh, 0, out RlMesh gpu, out _)) continue;
            Engine.Color c = part.Color;
            // Channels are expected from 0 to 1, and the cast cuts the fraction off: 0.5 becomes
            // 127.
            var color = new Raylib_cs.Color((byte)(c.R * 255f), (byte)(c.G * 255f), (byte)(c.B * 255f), (byte)(c.A * 255f));
            // With row vectors the model applies first and the flip of Z after it, in world space;
            // the transpose then gives the layout raylib takes.
            _parts.Add((gpu, Matrix4x4.Transpose(part.Model * mirror), color, part.Surface, part.Transparent));
        }
    }

    public override string Name => "raw replay, one draw per part";
    public override int DrawCalls => _parts.Count;

    protected override void DrawScene(bool transparent)
    {
        // A start value meant to differ from real surfaces, so the first part of each pass sets
        // the uniform.
        Vector4 last = new(-2f);
        foreach (var part in _parts)
        {
            if (part.Transparent != transparent) continue;
            // The uniform keeps its value between draws, so a run of parts with equal surfaces
            // sets it once.
            if (part.Surface != last)
            {
                Raylib.SetShaderValue(_shader, _surface, part.Surface, ShaderUniformDataType.Vec4);
                last = part.Surface;
            }
            // Maps points to unmanaged memory, so the colour written here reaches DrawMesh, which
            // passes it on as colDiffuse.
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = part.Color;
            Raylib.DrawMesh(part.Gpu, _material, part.Model);
        }
    }

    public override void Dispose()
    {
        _uploads.Dispose();
        Raylib.UnloadShader(_shader);
        Raylib.MemFree(_material.Maps);
    }
}
