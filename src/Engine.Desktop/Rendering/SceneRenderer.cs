using System.Numerics;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;
using RlTexture = Raylib_cs.Texture2D;

namespace Engine.Desktop;

/// <summary>
/// The 3D pass: sky or clear colour, then every enabled mesh renderer seen by the main camera,
/// lit by the lit shader. Engine space is mirrored in Z on the way to OpenGL (see
/// <see cref="RaylibConvert.Mirror"/>); everything the shader sees is in that mirrored space.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    const int RlCullFaceFront = 0;
    const int RlCullFaceBack = 1;

    /// <summary>GPU copies not drawn for this many frames are released.</summary>
    const int SweepInterval = 600;

    static readonly Material FallbackMaterial = new(new Color(0.7f, 0.7f, 0.7f), "Default");

    readonly LitShader _shader = new();
    readonly MeshCache _meshes = new();
    readonly TextureCache _textures;
    readonly List<MeshRenderer> _transparent = new(64);
    readonly Light?[] _points = new Light?[LitShaderSource.MaxPointLights];
    readonly float[] _pointScores = new float[LitShaderSource.MaxPointLights];
    readonly RlTexture _white;
    int _frame;
    Vector3 _sunDirection;
    Vector3 _sunColor;

    // Camera of the frame in engine space, for culling.
    Matrix4x4 _view;
    float _near, _far, _tanX, _tanY, _secX, _secY;

    public SceneRenderer(TextureCache textures)
    {
        _textures = textures;
        _white = new RlTexture { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    public void Draw(RenderLists lists, int screenWidth, int screenHeight)
    {
        _frame++;
        _textures.Frame = _frame;
        if (_frame % SweepInterval == 0)
        {
            _meshes.Sweep(_frame - SweepInterval);
            _textures.Sweep(_frame - SweepInterval);
        }
        Camera? camera = lists.MainCamera;
        if (camera is null)
        {
            Raylib.ClearBackground(RaylibConvert.ToRaylib(Color.Black));
            return;
        }

        Transform ct = camera.Transform;
        Vector3 eye = ct.Position, forward = ct.Forward, up = ct.Up;
        float fov = Math.Clamp(camera.FieldOfView, 1f, 179f);
        float aspect = screenWidth / (float)Math.Max(1, screenHeight);
        DrawBackground(camera, lists, forward, fov, screenWidth, screenHeight);

        _near = MathF.Max(camera.NearClip, 0.001f);
        _far = MathF.Max(camera.FarClip, _near + 0.01f);
        _tanY = MathF.Tan(fov * 0.5f * Mathf.Deg2Rad);
        _tanX = _tanY * aspect;
        _secX = MathF.Sqrt(1f + _tanX * _tanX);
        _secY = MathF.Sqrt(1f + _tanY * _tanY);
        _view = Matrix4x4.CreateLookAtLeftHanded(eye, eye + forward, up);

        Rlgl.SetClipPlanes(_near, _far);
        var rlCamera = new Camera3D(RaylibConvert.Mirror(eye), RaylibConvert.Mirror(eye + forward), RaylibConvert.Mirror(up), fov, CameraProjection.Perspective);
        Raylib.BeginMode3D(rlCamera);
        Rlgl.SetCullFace(RlCullFaceFront);

        SetLights(lists, eye);
        _shader.SetFrame(RaylibConvert.Mirror(eye), lists.AmbientColor, _sunDirection, _sunColor,
            lists.Fog, lists.FogColor, lists.FogStart, lists.FogEnd);

        IReadOnlyList<MeshRenderer> renderers = lists.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            MeshRenderer r = renderers[i];
            if ((r.Material ?? FallbackMaterial).Color.A < 0.999f) _transparent.Add(r);
            else DrawRenderer(r);
        }
        if (_transparent.Count > 0)
        {
            // Blended surfaces after the opaque ones, without writing depth, so they do not hide each other.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthMask();
            for (int i = 0; i < _transparent.Count; i++) DrawRenderer(_transparent[i]);
            Rlgl.EnableDepthMask();
            _transparent.Clear();
        }
        Rlgl.SetCullFace(RlCullFaceBack);
        Raylib.EndMode3D();
    }

    void DrawRenderer(MeshRenderer renderer)
    {
        Mesh? mesh = renderer.Mesh;
        if (mesh is null || mesh.Triangles.Length == 0) return;
        Matrix4x4 model = renderer.Transform.LocalToWorldMatrix;
        if (!Visible(mesh, model)) return;
        if (!_meshes.TryGet(mesh, _frame, out RlMesh gpu)) return;

        Material material = renderer.Material ?? FallbackMaterial;
        ref Raylib_cs.Material rl = ref _shader.Material;
        rl.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibConvert.ToRaylib(material.Color);
        rl.Maps[(int)MaterialMapIndex.Albedo].Texture = material.Texture is { } texture ? _textures.Get(texture) : _white;
        Color e = material.Emission;
        _shader.SetSurface(new Vector3(e.R, e.G, e.B), Mathf.Clamp01(material.Smoothness), material.Unlit);

        // System.Numerics composes row vectors; raylib reads the transpose.
        Raylib.DrawMesh(gpu, rl, Matrix4x4.Transpose(model * RaylibConvert.MirrorZ));
    }

    /// <summary>Bounding sphere against the view frustum, in the camera's left-handed view space.</summary>
    bool Visible(Mesh mesh, Matrix4x4 model)
    {
        Vector3 localCenter = (mesh.BoundsMin + mesh.BoundsMax) * 0.5f;
        float scale = MathF.Sqrt(MathF.Max(
            new Vector3(model.M11, model.M12, model.M13).LengthSquared(),
            MathF.Max(new Vector3(model.M21, model.M22, model.M23).LengthSquared(), new Vector3(model.M31, model.M32, model.M33).LengthSquared())));
        float radius = (mesh.BoundsMax - mesh.BoundsMin).Length() * 0.5f * scale;
        Vector3 c = Vector3.Transform(Vector3.Transform(localCenter, model), _view);
        if (c.Z + radius < _near || c.Z - radius > _far) return false;
        if ((c.X - c.Z * _tanX) / _secX > radius || (-c.X - c.Z * _tanX) / _secX > radius) return false;
        if ((c.Y - c.Z * _tanY) / _secY > radius || (-c.Y - c.Z * _tanY) / _secY > radius) return false;
        return true;
    }

    /// <summary>The strongest directional light, and the point lights nearest the camera's view.</summary>
    void SetLights(RenderLists lists, Vector3 eye)
    {
        Light? sun = null;
        float sunScore = 0f;
        int pointCount = 0;
        IReadOnlyList<Light> lights = lists.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            Light light = lights[i];
            if (light.Intensity <= 0f) continue;
            if (light.Type == LightType.Directional)
            {
                Color c = light.Color;
                float score = light.Intensity * MathF.Max(c.R, MathF.Max(c.G, c.B));
                if (sun is null || score > sunScore)
                {
                    sun = light;
                    sunScore = score;
                }
                continue;
            }
            // Lights whose reach is closest to the eye matter most.
            float distance = Vector3.Distance(light.Transform.Position, eye) - light.Range;
            if (distance > _far) continue;
            int slot = pointCount < _points.Length ? pointCount++ : -1;
            if (slot < 0)
            {
                int worst = 0;
                for (int k = 1; k < pointCount; k++) if (_pointScores[k] > _pointScores[worst]) worst = k;
                if (distance >= _pointScores[worst]) continue;
                slot = worst;
            }
            _points[slot] = light;
            _pointScores[slot] = distance;
        }

        if (sun is not null)
        {
            _sunDirection = RaylibConvert.Mirror(sun.Transform.Forward);
            _sunColor = ColorTimes(sun.Color, sun.Intensity);
        }
        else
        {
            _sunDirection = -Vector3.UnitY;
            _sunColor = Vector3.Zero;
        }
        for (int i = 0; i < pointCount; i++)
        {
            Light p = _points[i]!;
            _shader.SetPointLight(i, RaylibConvert.Mirror(p.Transform.Position), p.Range, ColorTimes(p.Color, p.Intensity));
            _points[i] = null;
        }
        _shader.SetPointLightCount(pointCount);
    }

    static Vector3 ColorTimes(Color c, float f) => new(c.R * f, c.G * f, c.B * f);

    /// <summary>
    /// A sky camera gets a gradient from its clear colour overhead to a paler horizon (the fog
    /// colour when there is fog, so distant ground melts into it); a solid camera its clear colour.
    /// </summary>
    static void DrawBackground(Camera camera, RenderLists lists, Vector3 forward, float fov, int width, int height)
    {
        Color top = camera.ClearColor;
        if (camera.Clear == CameraClear.SolidColor)
        {
            Raylib.ClearBackground(RaylibConvert.ToRaylib(top));
            return;
        }
        Color horizon = lists.Fog ? lists.FogColor : Color.Lerp(top, Color.White, 0.5f);
        Raylib.ClearBackground(RaylibConvert.ToRaylib(horizon));
        float pitch = MathF.Asin(Math.Clamp(forward.Y, -1f, 1f));
        float tanHalf = MathF.Tan(fov * 0.5f * Mathf.Deg2Rad);
        float ndc = Math.Clamp(MathF.Tan(-pitch) / tanHalf, -50f, 50f);
        int horizonY = (int)((1f - ndc) * 0.5f * height);
        int topY = horizonY - (int)(height * 0.9f);
        var topColor = RaylibConvert.ToRaylib(top);
        if (topY > 0) Raylib.DrawRectangle(0, 0, width, topY, topColor);
        Raylib.DrawRectangleGradientV(0, topY, width, horizonY - topY, topColor, RaylibConvert.ToRaylib(horizon));
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _shader.Dispose();
    }
}
