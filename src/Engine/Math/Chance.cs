using System.Numerics;

namespace Engine;

/// <summary>
/// Random values of the running world. Each world draws from its own generator, seeded from
/// <see cref="EngineOptions.RandomSeed"/>: a headless host seeds every world alike, so a spread
/// of shots or a pick of sounds plays out the same on every run of a test.
/// </summary>
public static class Chance
{
    static System.Random Source => World.Current.Random;

    /// <summary>A value in [0, 1).</summary>
    public static float Value => Source.NextSingle();

    /// <summary>A value in [min, max).</summary>
    public static float Range(float min, float max) => min + Source.NextSingle() * (max - min);

    /// <summary>An index in [0, count): the pick of one of <paramref name="count"/> things.</summary>
    public static int Index(int count) => Source.Next(count);

    /// <summary>A point inside the sphere of radius one, evenly spread over its volume.</summary>
    public static Vector3 InsideUnitSphere
    {
        get
        {
            System.Random random = Source;
            while (true)
            {
                var p = new Vector3(random.NextSingle() * 2f - 1f, random.NextSingle() * 2f - 1f, random.NextSingle() * 2f - 1f);
                if (p.LengthSquared() <= 1f) return p;
            }
        }
    }
}
