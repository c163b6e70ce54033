/*
 * Checks where animated properties land: on transforms, on components that expose an alpha or a
 * colour, and on a renderer's material. Tests build objects under Root, add clips whose curves
 * name a target by its path from Root, and call Start, after which the first pose has been
 * applied. The two nested components exist only to receive alpha and colour curves through their
 * interfaces. Targets are set up before Start, so the animator meets them with their rest values
 * in place.
 */
namespace Engine.Tests.Animation;

public class PropertyTargetTests : AnimatorTest
{
    sealed class FadeGroup : Component, IAnimatedAlpha
    {
        public float Alpha { get; set; } = 1f;
    }

    sealed class Tint : Component, IAnimatedColor
    {
        public Color Color { get; set; } = Color.White;
    }

    [Fact]
    public void Curves_reach_children_by_path_and_each_kind_of_property()
    {
        var arm = new GameObject("Arm", new GameObject("Body", Root.Transform).Transform);
        // Made as a UI object so that its transform is a RectTransform, which the anchored
        // position curve and the cast below need.
        var panel = new GameObject("Panel", Root.Transform, ui: true);
        FadeGroup fade = panel.AddComponent<FadeGroup>();
        Tint tint = panel.AddComponent<Tint>();
        var clip = new AnimationClip("pose") { Length = 1f }
            .SetCurve("Body/Arm", AnimatedProperty.LocalPositionY, new Keyframe(0f, 2f))
            .SetCurve("Body/Arm", AnimatedProperty.LocalScaleZ, new Keyframe(0f, 3f))
            .SetCurve("Body/Arm", AnimatedProperty.LocalEulerY, new Keyframe(0f, 90f))
            .SetCurve("Panel", AnimatedProperty.AnchoredPositionX, new Keyframe(0f, 40f))
            .SetCurve("Panel", AnimatedProperty.Alpha, new Keyframe(0f, 0.25f))
            .SetCurve("Panel", AnimatedProperty.ColorG, new Keyframe(0f, 0.5f));
        Controller.AddState("Pose", clip);

        Start();

        Transform t = arm.Transform;
        Assert.Equal(new Vector3(0f, 2f, 0f), t.LocalPosition);
        // Only Z has a curve, so X and Y keep their rest value of 1; the colour below keeps red
        // and blue in the same way.
        Assert.Equal(new Vector3(1f, 1f, 3f), t.LocalScale);
        Assert.Equal(90f, t.LocalEulerAngles.Y, 1e-3f);
        Assert.Equal(40f, ((RectTransform)panel.Transform).AnchoredPosition.X);
        Assert.Equal(0.25f, fade.Alpha);
        Assert.Equal(new Color(1f, 0.5f, 1f), tint.Color);
    }

    [Fact]
    public void Material_colour_is_animated_on_the_renderers_own_copy()
    {
        var shared = new Material(Color.White, "siren");
        var left = new GameObject("Left", Root.Transform).AddComponent<MeshRenderer>();
        // Has no parent, so it lies outside the animated hierarchy and shows whether the shared
        // material was touched.
        var right = new GameObject("Right").AddComponent<MeshRenderer>();
        left.Material = shared;
        right.Material = shared;
        Controller.AddState("Flash", new AnimationClip("flash") { Length = 1f }
            .SetCurve("Left", AnimatedProperty.ColorB, new Keyframe(0f, 0f)));

        Start();

        Assert.Equal(new Color(1f, 1f, 0f), left.Material!.Color);
        Assert.Equal(Color.White, shared.Color);
        // Compares references: the renderer that is not animated must still hold the very same
        // material, not an equal copy.
        Assert.Same(shared, right.Material);
    }

    [Fact]
    public void Property_no_clip_of_the_state_drives_returns_to_its_rest_value()
    {
        // Set before Start, so that 7 is the rest value the animator goes back to once Empty,
        // which has no clip, takes over from Moved.
        Root.Transform.LocalPosition = new Vector3(7f, 0f, 0f);
        Controller.AddState("Moved", Hold("moved", 1f));
        Controller.AddState("Empty");
        Start();
        Assert.Equal(1f, X);

        Animator.Play("Empty");
        Host.Step();
        Assert.Equal(7f, X);
    }

    [Fact]
    public void Missing_target_is_reported_once_and_the_rest_still_animates()
    {
        // Two of the three curves have nothing to drive: no object is called Nowhere, and Root has
        // no component that offers an alpha. The third must still move Root.
        Controller.AddState("Pose", new AnimationClip("pose") { Length = 1f }
            .SetCurve("Nowhere", AnimatedProperty.LocalPositionX, new Keyframe(0f, 1f))
            .SetCurve("", AnimatedProperty.Alpha, new Keyframe(0f, 1f))
            .SetCurve("", AnimatedProperty.LocalPositionY, new Keyframe(0f, 4f)));

        // Plays on for half a second, so a warning repeated during play would push the count past
        // 1.
        Start(0.5);

        Assert.Equal(4f, Root.Transform.LocalPosition.Y);
        Assert.Equal(1, Logs.Messages(LogLevel.Warning).Count(m => m.Contains("at 'Nowhere'")));
        Assert.True(Logs.Contains(LogLevel.Warning, "no alpha to animate"));
    }
}
