using System.Numerics;
using Content;
using Engine;

namespace Bench.Shared;

/// <summary>
/// "GamePlay" on its second level, briefing closed, with 20 officers on foot: the level's own and
/// 19 more beside it, each walking a circle (forward with the view turning). Their input is set
/// on their controllers, which are switched off, so no keyboard is needed; only the level's
/// officer's camera draws.
/// </summary>
public static class OfficersOnFoot
{
    public const int Officers = 20;

    /// <summary>Builds the scene in the current world (frames are run by the caller's host or loop); returns the level's officer.</summary>
    public static PlayerBehaviour Start(Action runFrame)
    {
        PlayerBehaviour own = GamePlayLevel.Open(runFrame);
        Walk(own, 0);
        // The others in rows ahead of the level's officer, in its camera's view.
        Vector3 start = own.Transform.Position, ahead = own.Transform.Forward, side = own.Transform.Right;
        for (int i = 1; i < Officers; i++)
        {
            PlayerBehaviour officer = OfficerRig.Build("Bench Officer " + i, CharacterLooks.Officer);
            officer.Transform.Position = start + ahead * (3f + i / 5 * 1.5f) + side * (i % 5 * 1.5f - 3f);
            // One camera shows the scene, as in the game; the others' rigs still turn and probe.
            officer.cam!.GetComponent<Camera>()!.Enabled = false;
            Walk(officer, i);
        }
        return own;
    }

    /// <summary>Forward, with the view turning a little each frame: a circle of about two and a half metres.</summary>
    static void Walk(PlayerBehaviour officer, int i)
    {
        Controller input = officer.controller!;
        input.Enabled = false;
        input.yAxis = 1f;
        input.camxAxis = i % 2 == 0 ? 0.3f : -0.3f;
    }
}
