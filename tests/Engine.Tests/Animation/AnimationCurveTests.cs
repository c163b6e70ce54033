/*
 * Checks the value a curve gives between, on and outside its keys, and how it orders and replaces
 * them.
 */
namespace Engine.Tests.Animation;

public class AnimationCurveTests
{
    static readonly AnimationCurve Curve = new(
        new Keyframe(0f, 0f),
        new Keyframe(1f, 10f, Constant: true),
        new Keyframe(2f, 20f),
        new Keyframe(3f, 0f));

    [Theory]
    [InlineData(-1f, 0f)]    // before the first key: its value
    [InlineData(0.5f, 5f)]   // linear
    [InlineData(1f, 10f)]
    [InlineData(1.99f, 10f)] // a constant key holds until the next
    [InlineData(2f, 20f)]
    [InlineData(2.5f, 10f)]
    [InlineData(9f, 0f)]     // after the last key: its value
    public void Evaluate_reads_linear_and_constant_keys(float time, float value)
        => Assert.Equal(value, Curve.Evaluate(time), 1e-5f);

    [Fact]
    public void Keys_sort_by_time_and_a_key_at_the_same_time_replaces()
    {
        var curve = new AnimationCurve(new Keyframe(2f, 2f), new Keyframe(0f, 0f));
        // Replaces the value 2 at time 2 by 4, so halfway the curve gives (0 + 4) / 2 = 2; with
        // the old key it would give 1.
        curve.AddKey(new Keyframe(2f, 4f));
        Assert.Equal([0f, 2f], curve.Keys.Select(k => k.Time));
        Assert.Equal(2f, curve.Evaluate(1f), 1e-5f);
        Assert.Equal(2f, curve.Length);
        // A curve without keys gives 0 instead of throwing.
        Assert.Equal(0f, new AnimationCurve().Evaluate(1f));
    }
}
