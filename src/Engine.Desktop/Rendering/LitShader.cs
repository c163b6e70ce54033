/*
 * Holds a lit shader program and a raylib material that points at it, and sends its uniforms at
 * different rates. SetFrame takes the eye, ambient, sun and fog, while SetSurface takes the values
 * that differ per object and skips those that have not changed. Point lights are first collected
 * in arrays here and reach the GPU only through SetPointLightCount, so that call has to come after
 * the last SetPointLight.
 */
using System.Numerics;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;

namespace Engine.Desktop;

/// <summary>The lit shader on the GPU, its uniform locations and the material DrawMesh draws with.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    readonly Shader _shader;
    readonly int _viewPos, _ambient, _sunDirection, _sunColor, _pointCount, _pointPositionRange, _pointColor;
    readonly int _emission, _smoothness, _unlit, _fogEnabled, _fogColor, _fogRange;
    /// <summary>
    /// Slots at or past the count may hold lights of an earlier frame; they are not uploaded.
    /// </summary>
    readonly Vector4[] _pointPositions = new Vector4[LitShaderSource.MaxPointLights];
    readonly Vector3[] _pointColors = new Vector3[LitShaderSource.MaxPointLights];
    RlMaterial _material;

    // Last values sent per object, so unchanged uniforms are not sent again.
    Vector3 _lastEmission = new(-1f);
    float _lastSmoothness = -1f;
    /// <summary>
    /// SetSurface compares this with 0 or 1, so -1 makes its first call send the uniform.
    /// </summary>
    int _lastUnlit = -1;

    public LitShader()
    {
        _shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        // A failed compile can come back as raylib's default shader, which passes the validity
        // check; its id gives it away.
        if (!Raylib.IsShaderValid(_shader) || _shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("the lit shader did not compile; see the lines above");
        _viewPos = Location("viewPos");
        _ambient = Location("ambientColor");
        _sunDirection = Location("sunDirection");
        _sunColor = Location("sunColor");
        _pointCount = Location("pointCount");
        _pointPositionRange = Location("pointPositionRange");
        _pointColor = Location("pointColor");
        _emission = Location("emission");
        _smoothness = Location("smoothness");
        _unlit = Location("unlit");
        _fogEnabled = Location("fogEnabled");
        _fogColor = Location("fogColor");
        _fogRange = Location("fogRange");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
    }

    int Location(string name) => Raylib.GetShaderLocation(_shader, name);

    /// <summary>
    /// Returned by reference, so assigning a field changes the stored struct and not a copy.
    /// </summary>
    public ref RlMaterial Material => ref _material;

    public void SetFrame(Vector3 viewPosition, Color ambient, Vector3 sunDirection, Vector3 sunColor, bool fog, Color fogColor, float fogStart, float fogEnd)
    {
        Raylib.SetShaderValue(_shader, _viewPos, viewPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _ambient, new Vector3(ambient.R, ambient.G, ambient.B), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _sunDirection, sunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _sunColor, sunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _fogEnabled, fog ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(_shader, _fogColor, new Vector3(fogColor.R, fogColor.G, fogColor.B), ShaderUniformDataType.Vec3);
        // The end is kept 0.01 past the start: a start and end of 50 go out as 50 and 50.01, and
        // an end below the start is raised the same way.
        Raylib.SetShaderValue(_shader, _fogRange, new Vector2(fogStart, MathF.Max(fogEnd, fogStart + 0.01f)), ShaderUniformDataType.Vec2);
    }

    /// <summary>Point lights for this frame: position (render space) and range, colour times intensity.</summary>
    public void SetPointLight(int index, Vector3 position, float range, Vector3 color)
    {
        // The index must lie between 0 and MaxPointLights - 1, or the array access throws. The
        // floor of 0.01 keeps a zero range out of the shader's falloff division.
        _pointPositions[index] = new Vector4(position, MathF.Max(range, 0.01f));
        _pointColors[index] = color;
    }

    public void SetPointLightCount(int count)
    {
        // The count covers slots from 0 up without gaps; one above MaxPointLights makes AsSpan
        // throw.
        Raylib.SetShaderValue(_shader, _pointCount, count, ShaderUniformDataType.Int);
        if (count == 0) return;
        Raylib.SetShaderValueV(_shader, _pointPositionRange, _pointPositions.AsSpan(0, count), ShaderUniformDataType.Vec4, count);
        Raylib.SetShaderValueV(_shader, _pointColor, _pointColors.AsSpan(0, count), ShaderUniformDataType.Vec3, count);
    }

    public void SetSurface(Vector3 emission, float smoothness, bool unlit)
    {
        // Skipping works because a uniform keeps its value in the program between draws. Code that
        // sets these uniforms elsewhere would leave the remembered values out of date.
        if (emission != _lastEmission)
        {
            Raylib.SetShaderValue(_shader, _emission, emission, ShaderUniformDataType.Vec3);
            _lastEmission = emission;
        }
        if (smoothness != _lastSmoothness)
        {
            Raylib.SetShaderValue(_shader, _smoothness, smoothness, ShaderUniformDataType.Float);
            _lastSmoothness = smoothness;
        }
        int u = unlit ? 1 : 0;
        if (u != _lastUnlit)
        {
            Raylib.SetShaderValue(_shader, _unlit, u, ShaderUniformDataType.Int);
            _lastUnlit = u;
        }
    }

    public void Dispose()
    {
        Raylib.UnloadShader(_shader);
        // The maps array belongs to the material; the default texture in it is raylib's own.
        Raylib.MemFree(_material.Maps);
        // Drops the pointer to the maps just freed.
        _material = default;
    }
}
