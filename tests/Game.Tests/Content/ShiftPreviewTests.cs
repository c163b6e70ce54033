using Content;

namespace Game.Tests.Content;

/// <summary>The shift preview stages its moments by itself, without a level or a shift controller behind them.</summary>
public class ShiftPreviewTests : GameTest
{
    [Fact]
    public void The_tour_cuffs_its_suspects_calms_the_quarrel_and_tickets_the_car_without_a_fault()
    {
        Host.LoadFirstScene(ShiftPreviewScene.Name);
        Host.Run(30.0);

        Assert.All(EngineObject.FindObjectsByType<ArrestPos>(), cuffs => Assert.True(cuffs.HandCuffs!.ActiveSelf, cuffs.Transform.Parent!.Name));
        Assert.All(EngineObject.FindObjectsByType<Interactable>(includeInactive: true), m => Assert.False(m.Enabled && m.GameObject.ActiveInHierarchy, m.Name + " was not acted on"));
        Assert.DoesNotContain(Lines(LogLevel.Error), l => !l.Contains("[PLEXA]", StringComparison.Ordinal));
    }
}
