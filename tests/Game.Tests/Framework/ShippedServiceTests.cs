using Game.Tests.Support;
using Microsoft.Extensions.Logging.Abstractions;
using ProjectService;
using TamberGames.Shared;

namespace Game.Tests.Framework;

/// <summary>The game's shipped settings against the local service's shipped data: the record is served and applied.</summary>
public class ShippedServiceTests : GameTest, IAsyncLifetime
{
    ProjectServiceHost _service = null!;

    static ShippedServiceTests() => SceneRegistry.Register("ShippedServiceTests.Start", _ => new GameObject("Initializer").AddComponent<QDL_Initializer>());

    public async Task InitializeAsync()
        => _service = await ProjectServiceHost.StartAsync(ProjectServiceOptions.DefaultDataDirectory, 0, NullLoggerProvider.Instance);

    public async Task DisposeAsync() => await _service.DisposeAsync();

    [Fact]
    public void The_shipped_settings_fetch_the_shipped_record()
    {
        // Only the port differs from the shipped address, so the tests never need the real one free.
        QDLSettings.Instance.ServiceHost = _service.Address.ToString();
        Host.LoadFirstScene("ShippedServiceTests.Start");
        ProjectServiceFront.PumpUntil(Host, () => Logs.Contains("Project record fetched") || Logs.Contains("will be requested again"));

        Assert.Contains($"[QUADREL] Project record fetched from server for Project ID: {QDLSettings.GetProjectID()} - Platform: Google", Lines(LogLevel.Info));
        Assert.NotNull(PXSettings.GetPlacementDataByName(PlacementNames.MainMenu));
        QDLSettings shipped = global::Content.JsonAssetFile.Load<QDLSettings>(global::Content.ContentCatalog.FrameworkSettingsPath)!;
        Assert.Equal(new Uri(ProjectServiceOptions.DefaultUrls), new Uri(shipped.ServiceHost!));
    }
}
