using Content;
using TamberGames.Quadrel.Settings;
using TamberGames.Shared;

namespace Game.Tests.Framework.Screens;

/// <summary>
/// Base of the screen tests: framework settings of their own (no project id, so nothing goes out
/// to a project service), half-second fades, three players and store links of every kind.
/// </summary>
public abstract class ScreenTest : GameTest
{
    protected const string RateGoogle = "https://store.example/rate/google";
    protected const string RateAmazon = "https://store.example/rate/amazon";
    protected const string RateApple = "https://store.example/rate/apple";
    protected const string MoreGames = "https://games.example/";
    protected const string Privacy = "https://games.example/privacy";

    protected readonly QDLSettings Settings = new()
    {
        ProjectID = -1,
        EnableLogs = true,
        TotalPlayers = 3,
        FadeTransition = true,
        FadeDuration = 0.5f,
        ProjectData_Google = Info(),
        ProjectData_Apple = Info(),
        ProjectData_Amazon = Info(),
        ProjectData_UDP = Info(),
        RateUs_Google = RateGoogle,
        RateUs_Amazon = RateAmazon,
        RateUs_Apple = RateApple,
        MoreGames_Google = MoreGames,
        MoreGames_Amazon = MoreGames,
        MoreGames_Apple = MoreGames,
        Privacy_Google = Privacy,
        Privacy_Amazon = Privacy,
        Privacy_Apple = Privacy,
    };

    protected ScreenTest() => UseResource(ContentCatalog.FrameworkSettingsPath, Settings);

    protected string ActiveScene => SceneManager.GetActiveScene().Name;

    protected static T Find<T>() where T : class => EngineObject.FindFirstObjectByType<T>(includeInactive: true)!;

    /// <summary>Slots written as letters, T unlocked and F locked: "TFF".</summary>
    protected static string Slots(SaveData save) => string.Concat(save.PlayersData.Select(p => p.isUnlocked ? 'T' : 'F'));

    /// <summary>The save as the file holds it, read into a new record.</summary>
    protected static SaveData SavedOnDisk()
    {
        SaveData? inMemory = SaveData.Instance;
        SaveData.Instance = new SaveData();
        QDL_SaveSystem.LoadProgress();
        SaveData read = SaveData.Instance;
        SaveData.Instance = inMemory;
        return read;
    }

    static ProjectInfo Info() => new("Fixture", Brands.Quenfield, ProjectCategory.Simulation, "com.fixture");
}
