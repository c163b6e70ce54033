using System.Numerics;
using Content;
using Engine;

namespace Bench.Shared;

/// <summary>
/// "GamePlay" on its second level, briefing closed, with the level's officer in a fire fight:
/// a rifle with a deep reserve drawn, aimed over the shoulder and fired without pause at a wall
/// across the way (the right and left mouse buttons held down), so every shot
/// leaves a bullet hole (the pool fills and is reused in turn) and a reload comes every clip.
/// </summary>
public static class ShootOut
{
    /// <summary>Rounds in reserve: the rifle never runs dry within a measurement.</summary>
    public const int ReserveRounds = 100_000;

    /// <summary>Metres from the officer to the wall it fires at.</summary>
    const float WallDistance = 9f;

    /// <summary>Builds the scene in the current world (frames are run by the caller's host or loop); returns the officer.</summary>
    public static PlayerBehaviour Start(Action runFrame)
    {
        PlayerBehaviour officer = GamePlayLevel.Open(runFrame);
        officer.controller!.Enabled = false;
        Transform body = officer.transformToRotate!;
        var wall = new GameObject("Target Wall") { IsStatic = true };
        wall.Transform.SetPositionAndRotation(body.Position + body.Forward * WallDistance + Vector3.UnitY * 2f, body.Rotation);
        wall.AddComponent<BoxCollider>().Size = new Vector3(16f, 5f, 0.4f);

        WeaponBase rifle = WeaponCatalog.Create(WeaponCatalog.Rifle);
        rifle.reloadBullets = ReserveRounds;
        officer.GiveWeapon(rifle.GameObject);
        officer.EquipWeaponToggle();
        World.Current.InputSources.Add(HoldTriggers);
        return officer;
    }

    /// <summary>Aim and fire held in every frame's input, as a hand on the mouse would.</summary>
    static void HoldTriggers(InputFrame frame)
    {
        frame.SetMouseButton(MouseButton.Right, true);
        frame.SetMouseButton(MouseButton.Left, true);
    }
}
