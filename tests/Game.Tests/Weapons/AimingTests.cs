/*
 * Plays the mouse and keys in a yard built for each test, then reads the officer's aim state,
 * camera offset, chest and weapon directions, and hand positions. A test opens the yard with its
 * weapons and obstacles, draws with Draw(1) if armed, sets the view and only then aims. Angles
 * come from Pitch, where positive is up, and LookUp steers the view by that same measure.
 */
using System.Numerics;
using Content;

namespace Game.Tests.Weapons;

/// <summary>Aiming, played with the mouse: held or toggled, the camera at the shoulder, the upper body turned to the aim, the hands on the grips and the kick of a shot.</summary>
public class AimingTests : ArmedYard
{
    Vector3 SpineForward => Officer.aimHelperSpine!.Forward;
    Vector3 AimLine => Officer.aimHelper!.Forward;

    [Fact]
    public void Held_aim_lasts_while_the_right_button_is_held_and_takes_the_camera_to_the_shoulder()
    {
        OpenWithWeapons(null, WeaponCatalog.Pistol);
        Draw(1);
        AimUp(1.0);
        Assert.True(Officer.aim);
        Assert.Equal(0.6f, Officer.cam!.LocalPosition.X, 0.03f);
        Assert.Equal(-1.7f, Officer.cam.LocalPosition.Z, 0.05f);

        // Hold with no keys lets go of the right button; the camera then drops back from 1.7 m to
        // 2 m behind.
        Walker.Hold();
        Walker.Run(1.0);
        Assert.False(Officer.aim);
        Assert.Equal(-2f, Officer.cam.LocalPosition.Z, 0.05f);
    }

    [Fact]
    public void Toggled_aim_flips_with_each_press_and_stays_on_through_a_shot_while_the_fire_key_alone_does_not_flip_it()
    {
        OpenWithWeapons(yard => WallAhead(yard, 10f), WeaponCatalog.Pistol);
        // Set before the first press, because the same button would otherwise aim only while held.
        Officer.controller!.aimMode = Controller.AimMode.Toggle;
        Draw(1);
        Walker.Press(Key.Mouse1);
        Assert.True(Officer.aim);
        Walker.Press(Key.Mouse1);
        Assert.False(Officer.aim);

        int before = Ammo.Clip;
        Walker.Press(Key.Mouse0);
        // The aim was toggled off just above, so it is the fire press that raises it, and the
        // round leaves the clip only afterwards.
        Assert.True(Officer.aim, "a shot waiting for the aim holds it on");
        Walker.Run(0.3);
        Assert.Equal(before - 1, Ammo.Clip);
        Walker.Run(0.5);
        Assert.True(Officer.aim, "the fire key does not toggle the aim off");
    }

    [Fact]
    public void Unarmed_the_officer_aims_too_facing_the_view_but_the_weapon_holder_is_not_turned()
    {
        OpenWithWeapons();
        Quaternion holder = Officer.aimHelper!.LocalRotation;
        // Swings the view away first; otherwise the officer might already face it and the check
        // below would prove nothing.
        for (int i = 0; i < 10; i++)
        {
            Walker.Look(20f);
            Walker.Step();
        }
        AimUp(1.0);
        Assert.True(Officer.aim);
        Vector3 facing = Officer.transformToRotate!.Forward, view = Officer.cam!.Forward;
        // Height is dropped so that only the heading counts; a dot product above 0.99 means within
        // about 8 degrees.
        Assert.True(Vector2.Dot(Vector2.Normalize(new Vector2(facing.X, facing.Z)), Vector2.Normalize(new Vector2(view.X, view.Z))) > 0.99f);
        Assert.Equal(holder, Officer.aimHelper.LocalRotation);
    }

    [Theory]
    [InlineData(0f, -11.3f)]    // level: the chest leans a little into the aim
    [InlineData(25f, 13.7f)]
    [InlineData(55f, 25.4f)]    // looking up steeply: the chest's pitch stops at 0.35
    [InlineData(-50f, -39.2f)]  // looking down steeply: the chest's pitch stops at -0.4
    public void The_chest_follows_the_view_s_pitch_within_its_limits_and_the_weapon_follows_the_view(float lookUp, float chestPitch)
    {
        OpenWithWeapons(null, WeaponCatalog.Rifle);
        Draw(1);
        FaceAhead();
        LookUp(lookUp);
        AimUp(1.0);
        // The chest starts at -11.3 for a level view, so 25 up gives 13.7. Unlimited, 55 up would
        // give 43.7 and 50 down -61.3; the limits hold them at 25.4 and -39.2.
        Assert.Equal(chestPitch, Pitch(SpineForward), 2f);
        // The weapon's line has no such limit in these cases and must match the camera even where
        // the chest has stopped.
        Assert.Equal(Pitch(Officer.cam!.Forward), Pitch(AimLine), 1f);
    }

    [Fact]
    public void Aiming_down_at_a_wall_just_ahead_keeps_the_chest_upright_and_the_aim_line_level()
    {
        OpenWithWeapons(yard => WallAhead(yard, 4.1f), WeaponCatalog.Pistol);
        Draw(1);
        FaceAhead();
        LookUp(-30f);
        AimUp(1.0);
        // In the open a lowered view tips the chest down with it, as the rifle's -50 case shows;
        // the near wall has to override that.
        Assert.Equal(0f, Pitch(SpineForward), 1.5f);
        Assert.True(Pitch(AimLine) > -1f, $"the aim line points {Pitch(AimLine):0.0} degrees down");
    }

    [Fact]
    public void Crouched_with_nothing_ahead_the_chest_stoops_whatever_the_view()
    {
        OpenWithWeapons(null, WeaponCatalog.Pistol);
        Draw(1);
        FaceAhead();
        Walker.Press(Key.C);
        Walker.Run(1.0);
        LookUp(20f);
        AimUp(1.0);
        Assert.True(Officer.crouch);
        // Following the view as the standing rifle cases do would give about 8.7 (-11.3 + 20), so
        // a stoop this deep shows that crouching sets the pitch.
        Assert.Equal(-26.5f, Pitch(SpineForward), 3f);
    }

    [Fact]
    public void With_a_post_in_the_aim_line_and_the_shoulder_side_free_the_chest_leans_toward_the_free_side()
    {
        // Over the right shoulder the probe looks a little left of the view, and past the post on the right.
        OpenWithWeapons(yard => Box(yard, "Post", new Vector3(-0.25f, 1f, 5f), new Vector3(0.3f, 2f, 0.3f)), WeaponCatalog.Pistol);
        Draw(1);
        FaceAhead();
        AimUp(1.0);
        // The post spans -0.4 to -0.1 across, leaving the right side open; a negative lean is
        // toward it. The lean must land exactly on its value, and exactly on zero once the aim is
        // released.
        Assert.Equal(-0.2f, Officer.lean);
        Walker.Hold();
        Walker.Run(0.5);
        Assert.Equal(0f, Officer.lean);
    }

    /// <summary>
    /// Each row gives the weapon kind, whether it is aimed, and whether the left hand must be on
    /// its grip.
    /// </summary>
    public static TheoryData<string, bool, bool> Grips => new()
    {
        { "Pistol", false, false },   // held in the right hand, the left free
        { "Pistol", true, true },
        { "Rifle", false, true },
        { "Rifle", true, true },
        { "Shotgun", true, true },
        { "Launcher", false, true },
        { "Launcher", true, true },
    };

    [Theory]
    [MemberData(nameof(Grips))]
    public void The_hands_hold_the_weapon_s_grips_whether_held_or_aimed(string kind, bool aimed, bool leftOnGrip)
    {
        OpenWithWeapons(null, Array.Find(WeaponCatalog.Kinds, k => k.Name == kind)!);
        Draw(1);
        if (aimed) AimUp(1.0);
        Animator body = Officer.playerAnimator!;
        float right = Vector3.Distance(body.GetBoneTransform(HumanBone.RightHand)!.Position, Officer.rightHandInWeapon!.Position);
        float left = Vector3.Distance(body.GetBoneTransform(HumanBone.LeftHand)!.Position, Officer.leftHandInWeapon!.Position);
        Assert.True(right < 0.02f, $"the right hand is {right:0.000} m off its grip");
        // The two limits lie well apart, 3 cm for a hand on the grip and 10 cm for a free one, so
        // a hand hovering in between fails either way.
        if (leftOnGrip) Assert.True(left < 0.03f, $"the left hand is {left:0.000} m off its grip");
        else Assert.True(left > 0.1f, "the left hand is free");
    }

    [Fact]
    public void A_shot_kicks_the_aim_up_by_the_weapon_s_recoil_and_the_kick_dies_away()
    {
        // Beyond the blast's reach (30 m), which would knock the officer down.
        OpenWithWeapons(yard => WallAhead(yard, 40f), WeaponCatalog.Launcher);
        Draw(1);
        FaceAhead();
        AimUp(1.0);
        // Taken once the aim has settled, as the base for both the kick and the return to rest.
        float level = Pitch(AimLine);
        FireAimed(1.0 / 60.0);
        Assert.InRange(Officer.recoil, 0.25f, 0.6f);
        Walker.Run(0.1);
        Assert.True(Pitch(AimLine) > level + 0.5f, "the aim line kicks up");
        Walker.Run(1.0);
        Assert.True(Officer.recoil < 0.01f);
        // The kick must leave no lasting offset in the aim, besides the recoil value itself
        // running down.
        Assert.Equal(level, Pitch(AimLine), 0.3f);
    }

    /// <summary>Raises (or lowers) the view by about <paramref name="degrees"/> with the mouse.</summary>
    void LookUp(float degrees)
    {
        // Relative to the present pitch, so the result depends on where the view stood before the
        // call.
        float target = Pitch(Officer.cam!.Forward) + degrees;
        // The frame limit ends the loop when the view cannot reach the target, leaving it at the
        // nearest pitch it got to.
        for (int i = 0; i < 60 && MathF.Abs(Pitch(Officer.cam.Forward) - target) > 0.3f; i++)
        {
            // Steers by 1.5 times what is left, capped at 30: 55 degrees off is capped, 10 off
            // gives 15, so the view slows as it closes in.
            Walker.Look(0f, Math.Clamp((target - Pitch(Officer.cam.Forward)) * 1.5f, -30f, 30f));
            Walker.Step();
        }
    }

    /// <summary>
    /// The arcsine of a unit vector's height: a Y of 0.5 is 30 degrees up. The clamp keeps a
    /// rounding error just past 1 from turning into NaN.
    /// </summary>
    static float Pitch(Vector3 direction) => MathF.Asin(Math.Clamp(direction.Normalized().Y, -1f, 1f)) * Mathf.Rad2Deg;
}
