using System.Numerics;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;
using RlRenderTexture = Raylib_cs.RenderTexture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace Engine.Desktop;

/// <summary>
/// The 3D pass: first every enabled camera that draws into a render texture (by depth), then
/// the main camera onto the screen. Each camera's <see cref="RenderPlan"/> is drawn as merged
/// static batches and instanced batches of moving parts, opaque ones first, then the blended
/// ones without writing depth. Engine space is mirrored in Z on the way to OpenGL (see
/// <see cref="RaylibConvert.Mirror"/>); everything the shaders see is in that mirrored space.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    const int RlCullFaceFront = 0;
    const int RlCullFaceBack = 1;

    /// <summary>GPU copies not drawn for this many frames are released.</summary>
    const int SweepInterval = 600;

    readonly BatchProgram _batches = new();
    readonly InstancedProgram _instances = new();
    readonly InstanceStream _stream = new();
    readonly SceneLights _lights = new();
    readonly MeshCache _meshes = new();
    readonly TextureCache _textures;
    readonly RenderTargetCache _targets;
    readonly List<Camera> _targetCameras = new(4);
    readonly List<RenderPlan> _plans = new(4);
    int[] _instanceOffsets = new int[64];
    readonly RlTexture _white;
    int _frame;

    public SceneRenderer(TextureCache textures, RenderTargetCache targets)
    {
        _textures = textures;
        _targets = targets;
        _white = new RlTexture { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>The plan of the last screen pass: what was drawn and with how many calls.</summary>
    public RenderPlan? LastScreenPlan { get; private set; }

    public void Draw(RenderLists lists, int screenWidth, int screenHeight)
    {
        _frame++;
        _textures.Frame = _frame;
        _targets.Frame = _frame;
        if (_frame % SweepInterval == 0)
        {
            _meshes.Sweep(_frame - SweepInterval);
            _textures.Sweep(_frame - SweepInterval);
            _targets.Sweep(_frame - SweepInterval);
        }

        DrawTargets(lists);
        Camera? camera = lists.MainCamera;
        if (camera is null)
        {
            Raylib.ClearBackground(RaylibConvert.ToRaylib(Color.Black));
            LastScreenPlan = null;
            return;
        }
        RenderPlan plan = PlanFor(0);
        DrawCamera(lists, camera, screenWidth, screenHeight, plan);
        LastScreenPlan = plan;
    }

    /// <summary>Cameras with a target texture, lowest depth first, each into its framebuffer.</summary>
    void DrawTargets(RenderLists lists)
    {
        IReadOnlyList<Camera> cameras = lists.Cameras;
        for (int i = 0; i < cameras.Count; i++)
            if (cameras[i].TargetTexture is not null) _targetCameras.Add(cameras[i]);
        if (_targetCameras.Count == 0) return;
        if (_targetCameras.Count > 1) _targetCameras.Sort(ByDepth.Instance);
        for (int i = 0; i < _targetCameras.Count; i++)
        {
            Camera camera = _targetCameras[i];
            RenderTexture target = camera.TargetTexture!;
            if (!_targets.TryGet(target, out RlRenderTexture gpu)) continue;
            Raylib.BeginTextureMode(gpu);
            DrawCamera(lists, camera, target.Width, target.Height, PlanFor(i + 1));
            Raylib.EndTextureMode();
        }
        _targetCameras.Clear();
    }

    /// <summary>A comparer object, since sorting by a lambda wraps it anew each frame.</summary>
    sealed class ByDepth : IComparer<Camera>
    {
        public static readonly ByDepth Instance = new();
        public int Compare(Camera? a, Camera? b) => a!.Depth.CompareTo(b!.Depth);
    }

    RenderPlan PlanFor(int slot)
    {
        while (_plans.Count <= slot) _plans.Add(new RenderPlan());
        return _plans[slot];
    }

    void DrawCamera(RenderLists lists, Camera camera, int width, int height, RenderPlan plan)
    {
        lists.Plan(camera, width, height, plan);
        float fov = Math.Clamp(camera.FieldOfView, 1f, 179f);
        SkyBackground.Draw(camera, lists, plan.Forward, fov, width, height);

        float near = MathF.Max(camera.NearClip, 0.001f);
        float far = MathF.Max(camera.FarClip, near + 0.01f);
        Rlgl.SetClipPlanes(near, far);
        Vector3 eye = plan.Eye;
        var rlCamera = new Camera3D(RaylibConvert.Mirror(eye), RaylibConvert.Mirror(eye + plan.Forward), RaylibConvert.Mirror(plan.Up), fov, CameraProjection.Perspective);
        Raylib.BeginMode3D(rlCamera);
        Rlgl.SetCullFace(RlCullFaceFront);

        _lights.Gather(lists, eye, far);
        _batches.SetFrame(_lights);
        _instances.SetFrame(_lights);
        UploadInstances(plan);

        DrawBatches(plan, transparent: false);
        if (HasTransparent(plan))
        {
            // Blended surfaces after the opaque ones, without writing depth, so they do not hide each other.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthMask();
            DrawBatches(plan, transparent: true);
            Rlgl.EnableDepthMask();
        }
        Rlgl.SetCullFace(RlCullFaceBack);
        Raylib.EndMode3D();
    }

    /// <summary>Every instanced batch of the plan into the pass's instance buffer, in one go before drawing.</summary>
    void UploadInstances(RenderPlan plan)
    {
        IReadOnlyList<InstanceBatch> batches = plan.InstanceBatches;
        int total = 0;
        for (int i = 0; i < batches.Count; i++) total += batches[i].Count;
        if (total == 0) return;
        if (_instanceOffsets.Length < batches.Count) _instanceOffsets = new int[batches.Count * 2];
        _stream.BeginPass(total * sizeof(InstanceData));
        for (int i = 0; i < batches.Count; i++) _instanceOffsets[i] = _stream.Append(batches[i].Instances);
    }

    static bool HasTransparent(RenderPlan plan)
    {
        for (int i = 0; i < plan.StaticBatches.Count; i++) if (plan.StaticBatches[i].Transparent) return true;
        for (int i = 0; i < plan.InstanceBatches.Count; i++) if (plan.InstanceBatches[i].Transparent) return true;
        return false;
    }

    /// <summary>
    /// The moving parts first (the player and the people near the camera), then the scenery nearest
    /// first: whatever stands in front is drawn before what it hides, which the depth test then skips.
    /// </summary>
    void DrawBatches(RenderPlan plan, bool transparent)
    {
        DrawInstanced(plan, transparent);
        IReadOnlyList<StaticBatch> statics = plan.StaticBatches;
        for (int i = 0; i < statics.Count; i++)
        {
            StaticBatch batch = statics[i];
            if (batch.Transparent != transparent) continue;
            if (_meshes.TryGet(batch.Mesh, _frame, out RlMesh gpu, out _, batch.Surface)) _batches.Draw(gpu, TextureOf(batch.Texture));
        }
    }

    void DrawInstanced(RenderPlan plan, bool transparent)
    {
        IReadOnlyList<InstanceBatch> instanced = plan.InstanceBatches;
        bool begun = false;
        for (int i = 0; i < instanced.Count; i++)
        {
            InstanceBatch batch = instanced[i];
            if (batch.Transparent != transparent) continue;
            if (!_meshes.TryGet(batch.Mesh, _frame, out RlMesh gpu, out bool indexed)) continue;
            if (!begun)
            {
                _instances.Begin();
                begun = true;
            }
            _instances.Draw(gpu, indexed, TextureOf(batch.Texture).Id, _stream.Buffer, _instanceOffsets[i], batch.Count);
        }
        if (begun) _instances.End();
    }

    RlTexture TextureOf(Texture2D? texture) => texture is null ? _white : _textures.Get(texture);

    public void Dispose()
    {
        _stream.Dispose();
        _meshes.Dispose();
        _batches.Dispose();
        _instances.Dispose();
    }
}
