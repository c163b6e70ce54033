/*
 * Prints the bytes this thread allocates per frame, once with the ammunition text changing each
 * frame and once without; it asserts nothing.
 */
using System.Numerics;
using Content;

namespace Game.Tests.Weapons;

public class ScratchAllocTests : ArmedYard
{
    /// <summary>
    /// Thirty uncounted calls come first, to keep first-use allocations out of the average over
    /// 100.
    /// </summary>
    long Measure(Action a) { for (int i = 0; i < 30; i++) a(); long b = GC.GetAllocatedBytesForCurrentThread(); for (int i = 0; i < 100; i++) a(); return (GC.GetAllocatedBytesForCurrentThread() - b) / 100; }

    [Fact]
    public void Scratch()
    {
        OpenWithWeapons(yard => WallAhead(yard, 10f), WeaponCatalog.Rifle);
        Draw(1);
        Hud.Enabled = false;
        int k = 0;
        string[] texts = ["29 / 90", "28 / 90"];
        Console.WriteLine($"text change {Measure(() => { HudView.Ammo.Content = texts[k++ % 2]; Walker.Step(); })}");
        Console.WriteLine($"frame {Measure(() => Walker.Step())}");
    }
}
