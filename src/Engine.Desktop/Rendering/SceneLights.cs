/*
 * Reduces a scene's lights to what the lit shaders take: one sun, at most MaxPointLights point
 * lights, ambient and fog. Gather makes a single pass over the lights, scoring and selecting in
 * engine space, then writes the chosen ones to the public fields mirrored in Z.
 * LitProgram.SetFrame reads those fields, so Gather runs first for each camera and overwrites the
 * previous camera's result.
 */
using System.Numerics;

namespace Engine.Desktop;

/// <summary>
/// The lighting of one camera's picture in render space: ambient, the strongest directional
/// light, the point lights whose reach comes nearest the eye, and the fog.
/// </summary>
internal sealed class SceneLights
{
    readonly Light?[] _points = new Light?[LitShaderSource.MaxPointLights];
    /// <summary>
    /// Distance from the eye to the edge of each kept light's range, lower being better: 30 away
    /// with range 10 scores 20, with range 40 it scores -10.
    /// </summary>
    readonly float[] _pointScores = new float[LitShaderSource.MaxPointLights];

    public Vector3 ViewPosition;
    public Vector3 Ambient;
    public Vector3 SunDirection;
    public Vector3 SunColor;
    public bool Fog;
    public Vector3 FogColor;
    public Vector2 FogRange;
    public int PointCount;
    /// <summary>
    /// Shares its indices with PointColor; entries from PointCount on are leftovers.
    /// </summary>
    public readonly Vector4[] PointPositionRange = new Vector4[LitShaderSource.MaxPointLights];
    public readonly Vector3[] PointColor = new Vector3[LitShaderSource.MaxPointLights];

    public void Gather(RenderLists lists, Vector3 eye, float far)
    {
        ViewPosition = RaylibConvert.Mirror(eye);
        Ambient = Rgb(lists.AmbientColor);
        Fog = lists.Fog;
        FogColor = Rgb(lists.FogColor);
        FogRange = new Vector2(lists.FogStart, MathF.Max(lists.FogEnd, lists.FogStart + 0.01f));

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
                // Intensity 2 with colour (1, 0.5, 0.2) scores 2. On a tie the earlier light
                // stays.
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
            if (distance > far) continue;
            int slot = pointCount < _points.Length ? pointCount++ : -1;
            if (slot < 0)
            {
                // With the slots full, the highest score gives way to a lower one: against 5, 12,
                // -3 and 8, a new 6 replaces the 12, while another 12 is dropped.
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
            SunDirection = RaylibConvert.Mirror(sun.Transform.Forward);
            SunColor = Rgb(sun.Color) * sun.Intensity;
        }
        else
        {
            // A black sun adds no light; the direction is still a unit vector for the shader to
            // work with.
            SunDirection = -Vector3.UnitY;
            SunColor = Vector3.Zero;
        }
        for (int i = 0; i < pointCount; i++)
        {
            Light p = _points[i]!;
            PointPositionRange[i] = new Vector4(RaylibConvert.Mirror(p.Transform.Position), MathF.Max(p.Range, 0.01f));
            PointColor[i] = Rgb(p.Color) * p.Intensity;
            // Cleared so that this array does not keep the light alive after the pass.
            _points[i] = null;
        }
        PointCount = pointCount;
    }

    static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);
}
