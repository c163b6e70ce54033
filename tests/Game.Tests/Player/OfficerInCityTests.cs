using System.Numerics;
using Game.Tests.Police;
using Kits.HudNavigation;

namespace Game.Tests.Player;

/// <summary>
/// The officer on foot in "GamePlay", played as a new player would: start the level, walk,
/// run, crouch and jump through the city behind the shoulder camera, hear the footsteps, and
/// lose the level by dying. Once with the keyboard and mouse, once with the touch controls.
/// </summary>
public abstract class OfficerInCityTests(bool touch) : PoliceSceneTest(touch)
{
    PlayerBehaviour Player => Level.MainPlayer!.GetComponent<PlayerBehaviour>()!;

    Walker Walk() => Touch
        ? new Walker(Host, Player.Transform, Player.cam!, Control("Joystick"), Control("Touchpad"))
        : new Walker(Host, Player.Transform, Player.cam!);

    [Fact]
    public void The_chosen_officer_stands_at_the_level_s_start_seen_through_its_camera_and_followed_by_the_map()
    {
        StartPlaying();
        Vector3 spawn = Level.Levels[1].PrimaryPlayer.SpawnPoint!.Position, at = Player.Transform.Position;
        Assert.Equal("Officer Reyes", Player.Name);
        // Standing on the pavement there.
        Assert.InRange(new Vector2(at.X - spawn.X, at.Z - spawn.Z).Length(), 0f, 0.05f);
        Assert.InRange(at.Y - spawn.Y, -0.05f, 0.3f);
        Assert.Equal("Player", Player.Tag);
        Assert.Same(Player.cam!.GetComponent<Camera>(), Camera.Main);
        Assert.Same(Player.controller, Officer);
        Assert.Same(Player.GameObject, Shift.Player);
        Assert.Same(Camera.Main, Shift.PlayerCamera);
        Assert.Same(Player.Transform, NavigationManager.Instance!.TrackedPlayer);
        Assert.Same(Camera.Main, NavigationManager.Instance.TrackedCamera);
        // The other officers of the roster stay hidden, and so never wake.
        Assert.Single(EngineObject.FindObjectsByType<PlayerBehaviour>());
    }

    [Fact]
    public void Walk_run_crouch_and_jump_down_the_street_with_footsteps_and_the_camera_short_of_every_wall()
    {
        StartPlaying();
        Walker walker = Walk();
        PlayerBehaviour player = Player;
        int steps = 0;
        bool sounding = false, jumped = false, crouched = false;
        string? cameraInWall = null;
        walker.EachFrame = () =>
        {
            bool now = player.audioSource!.IsPlaying;
            if (now && !sounding) steps++;
            sounding = now;
            jumped |= !player.grounded;
            crouched |= player.crouch;
            Vector3 pivot = player.camPivot[0]!.Position, view = player.cam!.Position;
            if (cameraInWall is null && Physics.Linecast(pivot, view, out RaycastHit hit, exclude: player.OwnColliders))
                cameraInWall = $"{hit.Collider!.Name} stands between the camera and the officer at {player.Transform.Position}";
        };

        Vector3 start = player.Transform.Position, ahead = player.transformToRotate!.Forward;
        walker.WalkTo(start + ahead * 8f, timeout: 10);
        walker.WalkTo(start + ahead * 2f, timeout: 10, run: !Touch);
        if (Touch) InputLines.Play($"0 touch tap 2 {InputLines.At(Control("Jump"))}");
        else walker.Press(Key.Space);
        walker.Run(1.5);
        if (!Touch)
        {
            walker.Press(Key.C);
            walker.WalkTo(start + ahead * 5f, timeout: 10);
        }
        walker.Stop();

        Assert.True(steps >= 5, $"only {steps} footsteps sounded");
        Assert.True(jumped, "the officer never left the ground");
        Assert.Equal(!Touch, crouched);
        Assert.Null(cameraInWall);
    }

    [Fact]
    public void Death_loses_the_level_through_the_framework_once()
    {
        StartPlaying();
        // The gunmen come later; this stands in for their hits, 20 each.
        for (int i = 0; i < 5; i++) Player.Damage(20f);
        Assert.True(Player.dead);
        Assert.True(Host.RunUntil(() => Level.Interface.LevelFailed!.ActiveSelf, 5), "the level-failed panel never showed");
        Player.Damage(20f);
        Assert.DoesNotContain("Game loose is being called multiple times !", Lines(LogLevel.Warning));
    }
}

public class KeyboardOfficerInCityTests() : OfficerInCityTests(touch: false);

public class TouchOfficerInCityTests() : OfficerInCityTests(touch: true);
