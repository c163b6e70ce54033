using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Desktop;
using Raylib_cs;

namespace Render.Bench;

/// <summary>
/// What both raw replays share: the captured frame's camera, sky and lights set up once with plain
/// raylib calls, and the frame drawn from Begin to End the way a hand-written raylib program does.
/// </summary>
public abstract unsafe class RawReplay : IDisposable
{
    protected readonly CapturedFrame Frame;
    readonly SceneLights _lights = new();
    Camera3D _camera;
    int _width, _height;

    protected RawReplay(CapturedFrame frame)
    {
        Frame = frame;
        _camera = new Camera3D(Mirror(frame.Eye), Mirror(frame.Eye + frame.Forward), Mirror(frame.Up), frame.Camera.FieldOfView, CameraProjection.Perspective);
        _lights.Gather(frame.Lists, frame.Eye, frame.Camera.FarClip);
    }

    public abstract string Name { get; }

    /// <summary>Milliseconds of the last frame from its start until it was handed to the driver (all but the swap).</summary>
    public double LastSubmission { get; private set; }
    public abstract int DrawCalls { get; }

    protected static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);

    protected static Shader Load(string vertex)
    {
        Shader shader = Raylib.LoadShaderFromMemory(vertex, LitShaderSource.Fragment);
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("a replay shader did not compile");
        return shader;
    }

    /// <summary>The uniforms of the frozen frame, set once: eye, ambient, sun, point lights, fog.</summary>
    protected void SetLights(Shader shader)
    {
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "viewPos"), _lights.ViewPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "ambientColor"), _lights.Ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "sunDirection"), _lights.SunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "sunColor"), _lights.SunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "fogEnabled"), _lights.Fog ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "fogColor"), _lights.FogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "fogRange"), _lights.FogRange, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "pointCount"), _lights.PointCount, ShaderUniformDataType.Int);
        if (_lights.PointCount > 0)
        {
            Raylib.SetShaderValueV(shader, Raylib.GetShaderLocation(shader, "pointPositionRange"), _lights.PointPositionRange, ShaderUniformDataType.Vec4, _lights.PointCount);
            Raylib.SetShaderValueV(shader, Raylib.GetShaderLocation(shader, "pointColor"), _lights.PointColor, ShaderUniformDataType.Vec3, _lights.PointCount);
        }
    }

    /// <summary>Draws the frozen frame; with <paramref name="screenshot"/> also saves it as a PNG.</summary>
    public void DrawFrame(int width, int height, string? screenshot = null)
    {
        _width = width;
        _height = height;
        long start = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        // The engine's sky: a clear and two rectangles, the same pixels as in its frame.
        SkyBackground.Draw(Frame.Camera, Frame.Lists, Frame.Forward, Frame.Camera.FieldOfView, _width, _height);
        Rlgl.SetClipPlanes(MathF.Max(Frame.Camera.NearClip, 0.001f), Frame.Camera.FarClip);
        Raylib.BeginMode3D(_camera);
        Rlgl.SetCullFace(0);
        DrawScene(transparent: false);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        DrawScene(transparent: true);
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
        LastSubmission = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (screenshot is not null)
        {
            Raylib_cs.Image image = Raylib.LoadImageFromScreen();
            Raylib.ExportImage(image, screenshot);
            Raylib.UnloadImage(image);
        }
        Raylib.EndDrawing();
    }

    protected abstract void DrawScene(bool transparent);

    public abstract void Dispose();
}
