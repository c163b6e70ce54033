using TamberInteractive.Quadrel.Generic;

namespace Game.Tests.Player;

/// <summary>
/// Damage, death and revival. The gunmen and explosions that deal damage come later, so the
/// tests stand in for them and call <see cref="PlayerBehaviour.Damage"/> as they will.
/// </summary>
public class HealthTests : OnFootYard
{
    [Theory]
    [InlineData(new[] { 20f }, 80f, false)]
    [InlineData(new[] { 20f, 20f, 20f, 20f, 19f }, 1f, false)]
    [InlineData(new[] { 60f, 40f }, 0f, true)]         // exactly the remaining life kills
    [InlineData(new[] { 150f }, 0f, true)]
    [InlineData(new[] { 100f, 20f }, 0f, true)]        // after death nothing changes
    public void Damage_takes_life_and_death_comes_at_zero(float[] hits, float life, bool dead)
    {
        Open();
        foreach (float hit in hits) Officer.Damage(hit);
        Assert.Equal((life, dead), (Officer.life, Officer.dead));
        Assert.Equal(dead, GameManager.Instance.CurrentGameState == GameState.GameLoose);
    }

    [Fact]
    public void Outside_developer_mode_the_scene_s_invincibility_is_cleared_at_start()
    {
        Open(setUp: officer => officer.Invincible = true);
        Assert.False(Officer.Invincible);
        Officer.Damage(30f);
        Assert.Equal(70f, Officer.life);
    }

    [Fact]
    public void The_dead_officer_does_not_walk_a_second_death_loses_nothing_more_and_revival_gives_full_life_back()
    {
        Open();
        Officer.Damage(100f);
        Walker.Hold(Key.W);
        Walker.Run(2.0);
        Assert.InRange(At.Z, -0.05f, 0.05f);

        Officer.Revive();
        Assert.Equal((100f, false), (Officer.life, Officer.dead));
        // Revived, the officer first gets up off the ground.
        Walker.Hold();
        Walker.Run(2.5);
        float risen = At.Z;
        Walker.Hold(Key.W);
        Walker.Run(2.0);
        Walker.Hold();
        Assert.True(At.Z - risen > 3f, $"the revived officer walked only {At.Z - risen} m");

        Officer.Damage(100f);
        Assert.Contains("Game loose is being called multiple times !", Lines(LogLevel.Warning));
    }
}

public class DeveloperHealthTests() : OnFootYard(dev: true)
{
    [Fact]
    public void In_developer_mode_the_scene_s_invincibility_is_kept_and_shields_the_officer()
    {
        Open(setUp: officer => officer.Invincible = true);
        Officer.Damage(500f);
        Assert.Equal((100f, false), (Officer.life, Officer.dead));
    }
}
