/*
 * Checks that the random draws of a headless world follow from its seed and stay within their
 * ranges.
 */
namespace Engine.Tests.Randomness;

public class ChanceTests
{
    static EngineOptions Seeded(int seed) => new() { RandomSeed = seed, DataDirectory = Path.Combine(Path.GetTempPath(), "engine-chance-test") };

    static float[] Draws(EngineOptions? options = null)
    {
        // Each call starts a world of its own, so the sequence begins anew from the seed instead
        // of going on from earlier draws.
        using var host = new HeadlessHost(options);
        var draws = new float[8];
        for (int i = 0; i < draws.Length; i++) draws[i] = Chance.Value;
        return draws;
    }

    [Fact]
    public void Headless_worlds_draw_alike_unless_given_their_own_seed()
    {
        Assert.Equal(Draws(), Draws());
        Assert.Equal(Draws(Seeded(3)), Draws(Seeded(3)));
        Assert.NotEqual(Draws(), Draws(Seeded(3)));
    }

    [Fact]
    public void Values_stay_in_their_ranges()
    {
        using var host = new HeadlessHost();
        for (int i = 0; i < 1000; i++)
        {
            Assert.InRange(Chance.Range(-2f, 3f), -2f, 3f);
            // The upper bound is left out: Index(4) gives 0 to 3.
            Assert.InRange(Chance.Index(4), 0, 3);
            Assert.True(Chance.InsideUnitSphere.LengthSquared() <= 1f);
        }
    }
}
