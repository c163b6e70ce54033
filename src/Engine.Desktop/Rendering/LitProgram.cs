/*
 * Compiles a given vertex stage together with the shared lit fragment stage and looks up, once and
 * by name, the uniform locations of eye, lights and fog. BatchProgram and InstancedProgram derive
 * from it, pass in their own vertex stage and add the draw calls. For each camera
 * SceneLights.Gather has to run before SetFrame, which copies the gathered values into the program
 * for the draws that follow.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>A compiled lit shader and the uniforms every draw of a frame shares: eye, lights and fog.</summary>
internal class LitProgram : IDisposable
{
    readonly int _viewPos, _ambient, _sunDirection, _sunColor, _pointCount, _pointPositionRange, _pointColor;
    readonly int _fogEnabled, _fogColor, _fogRange;

    public LitProgram(string vertex, string name)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, LitShaderSource.Fragment);
        // raylib can hand back its default shader when compiling fails, and that one counts as
        // valid, so the id is compared too.
        if (!Raylib.IsShaderValid(Shader) || Shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"the {name} shader did not compile; see the lines above");
        _viewPos = Location("viewPos");
        _ambient = Location("ambientColor");
        _sunDirection = Location("sunDirection");
        _sunColor = Location("sunColor");
        _pointCount = Location("pointCount");
        _pointPositionRange = Location("pointPositionRange");
        _pointColor = Location("pointColor");
        _fogEnabled = Location("fogEnabled");
        _fogColor = Location("fogColor");
        _fogRange = Location("fogRange");
    }

    public Shader Shader { get; }

    protected int Location(string name) => Raylib.GetShaderLocation(Shader, name);
    /// <summary>
    /// Gives -1 for a name the linked program lacks; InstancedProgram turns a negative attribute
    /// location into an exception.
    /// </summary>
    protected int AttributeLocation(string name) => Raylib.GetShaderLocationAttrib(Shader, name);

    public void SetFrame(SceneLights lights)
    {
        Shader s = Shader;
        Raylib.SetShaderValue(s, _viewPos, lights.ViewPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, _ambient, lights.Ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, _sunDirection, lights.SunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, _sunColor, lights.SunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, _fogEnabled, lights.Fog ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(s, _fogColor, lights.FogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, _fogRange, lights.FogRange, ShaderUniformDataType.Vec2);
        int count = lights.PointCount;
        Raylib.SetShaderValue(s, _pointCount, count, ShaderUniformDataType.Int);
        // The fragment loop stops at pointCount, so with 0 lights the values left in the arrays go
        // unread.
        if (count == 0) return;
        Raylib.SetShaderValueV(s, _pointPositionRange, lights.PointPositionRange.AsSpan(0, count), ShaderUniformDataType.Vec4, count);
        Raylib.SetShaderValueV(s, _pointColor, lights.PointColor.AsSpan(0, count), ShaderUniformDataType.Vec3, count);
    }

    public virtual void Dispose() => Raylib.UnloadShader(Shader);
}
