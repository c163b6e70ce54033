using System.Numerics;
using Game.Tests.Police.Playtests;
using Kits.Vehicles;

namespace Game.Tests.Police.Car;

/// <summary>The patrol car at the station as the officer meets it in the game scene.</summary>
public class PatrolCarEntryTests() : ShiftPlaytest(touch: false)
{
    [Fact]
    public void The_car_is_offered_from_beside_its_bonnet_its_doors_and_its_boot()
    {
        StartPlaying();
        PoliceCar car = GameObject.Find("Patrol Car 1")!.GetComponent<PoliceCar>()!;
        EnterExitManager cars = EnterExitManager.Instance!;
        Transform at = car.Transform;
        // Walked up to from the left to its bonnet, its front door, its rear door and its boot.
        var missed = new List<string>();
        foreach (float along in (ReadOnlySpan<float>)[1.6f, 0.4f, -0.8f, -1.8f])
        {
            Vector3 beside = at.Position + at.Forward * along - at.Right * 1.9f;
            Walker.WalkTo(beside - at.Right * 2f, timeout: 20);
            Walker.WalkTo(beside, timeout: 10, within: 0.25f);
            if (!Host.RunUntil(() => cars.EntryHint, 0.5)) missed.Add($"{along:0.0} m along");
        }
        Assert.True(missed.Count == 0, "no \"Enter Car\" at " + string.Join(", ", missed));
    }
}
