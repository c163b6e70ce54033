/*
 * Checks which level and which character a gameplay scene starts with, and how characters are
 * switched or placed besides the main one. StartLevel hands the entry screen, the level and the
 * character to the manager, and the controller's own fields show what it made of them. Levels and
 * characters are numbered from 1 there, while the arrays and PlayerIndex count from 0, hence the
 * "- 1" in the checks.
 */
using System.Numerics;
using TamberInteractive.Quadrel.Generic;

namespace Game.Tests.Framework.Levels;

public class LevelChoiceTests : LevelTest
{
    /// <summary>
    /// The columns are the entry screen, the requested level and character, then the level and
    /// character expected. The first row asks for level 3 but gets 2, the scene's StartLevel. The
    /// requested character matters in the last row alone; the others get the level's primary one.
    /// </summary>
    [Theory]
    [InlineData(Scenes.GamePlay, 3, 3, 2, 1)] // started directly: the scene's start level, the level's primary character
    [InlineData(Scenes.SplashScreen, 3, 3, 3, 1)]
    [InlineData(Scenes.LoadingScreen, 2, 3, 2, 1)]
    [InlineData(Scenes.MainMenu, 3, 2, 3, 1)]
    [InlineData(Scenes.LevelSelection, 2, 3, 2, 1)]
    [InlineData(Scenes.PlayerSelection, 2, 3, 2, 3)]
    public void The_entry_screen_picks_the_level_and_the_character(Scenes from, int level, int player, int playedLevel, int playedCharacter)
    {
        QDL_GameController c = StartLevel(c => c.StartLevel = 2, from, level, player);

        Assert.Equal((playedLevel, playedCharacter), (c.currentLevel, c.currentPlayer));
        Assert.Equal(playedLevel, Manager.CurrentLevel);
        Assert.Same(c.Players[playedCharacter - 1].PlayerObject, c.MainPlayer);
        // Exactly one character is active, and its controls are the ones with an alpha of 1.
        for (int i = 0; i < c.Players.Length; i++)
        {
            bool active = i == playedCharacter - 1;
            Assert.Equal(active, c.Players[i].PlayerObject!.ActiveSelf);
            Assert.Equal(active ? 1f : 0f, c.Players[i].PlayerControls!.Alpha);
        }
        // The spawn point that LevelTest.Level gives to every level it builds.
        Assert.Equal(new Vector3(5f, 0f, 7f), c.MainPlayer!.Transform.Position);
        // The played level keeps its level object, while those of the other levels are gone after
        // the start.
        for (int i = 0; i < c.Levels.Length; i++)
            Assert.Equal(i == playedLevel - 1, c.Levels[i].LevelObject != null);
    }

    /// <summary>
    /// The values lie just outside the three levels, one on either side.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_level_outside_the_list_is_logged_and_level_one_is_played(int level)
    {
        QDL_GameController c = StartLevel(from: Scenes.LevelSelection, level: level);
        Assert.Contains(Lines(LogLevel.Error), l => l.StartsWith($"Level->{level} has not been defined", StringComparison.Ordinal));
        Assert.Equal((1, 1), (c.currentLevel, Manager.CurrentLevel));
    }

    /// <summary>
    /// Unlike a wrong level, a wrong character has no fallback: MainPlayer stays empty.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_character_outside_the_list_is_logged_and_nobody_is_placed(int player)
    {
        QDL_GameController c = StartLevel(from: Scenes.PlayerSelection, player: player);
        Assert.Contains($"Player->{player} has not been assigned in the inspector !", Lines(LogLevel.Error));
        Assert.True(c.MainPlayer == null);
    }

    /// <summary>
    /// The index counts from 1, so 0 and 4 fall outside the three characters and 2 is the second
    /// one.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(4, false)]
    [InlineData(2, true)]
    public void SwitchPlayer_makes_the_given_character_the_main_one_and_rejects_others(int index, bool accepted)
    {
        QDL_GameController c = StartLevel();
        Manager.SwitchPlayer(index, true);

        int main = accepted ? index : 1;
        Assert.Same(c.Players[main - 1].PlayerObject, c.MainPlayer);
        // After an accepted switch the first character is inactive; after a rejected one it stays
        // active and remains the main one.
        Assert.Equal(accepted, !c.Players[0].PlayerObject!.ActiveSelf);
        for (int i = 0; i < c.Players.Length; i++)
            Assert.Equal(i == main - 1 ? 1f : 0f, c.Players[i].PlayerControls!.Alpha);
        if (!accepted) Assert.Contains($"Player at index-> {index} does not exist !", Lines(LogLevel.Error));
    }

    [Fact]
    public void Secondary_characters_are_placed_without_being_made_active()
    {
        // PlayerIndex counts from 0. Entry 1 is valid, entry 0 is already the level's primary
        // character, and entry 5 is beyond the list; the last two are logged.
        QDL_GameController c = StartLevel(c =>
        {
            var point = new GameObject("Partner Spawn");
            point.Transform.Position = new Vector3(-3f, 0f, 2f);
            c.Levels[0].EnableSecondaryPlayers = true;
            c.Levels[0].SecondaryPlayers =
            [
                new TamberInteractive.Quadrel.Controllers.PlayerSpawn { PlayerIndex = 1, SpawnPoint = point.Transform },
                new TamberInteractive.Quadrel.Controllers.PlayerSpawn { PlayerIndex = 0, SpawnPoint = point.Transform },
                new TamberInteractive.Quadrel.Controllers.PlayerSpawn { PlayerIndex = 5, SpawnPoint = point.Transform },
            ];
        });

        GameObject partner = c.Players[1].PlayerObject!;
        // The partner stands at its spawn point but is still inactive.
        Assert.Equal((new Vector3(-3f, 0f, 2f), false), (partner.Transform.Position, partner.ActiveSelf));
        Assert.Contains("Secondary player at Index->0 already specified as primary !", Lines(LogLevel.Error));
        Assert.Contains("Player at Index->5 has not been assigned in the inspector !", Lines(LogLevel.Error));
    }
}
