using TamberInteractive.Quadrel.Generic;

namespace Content;

/// <summary>The playable characters, in carousel order: who they are, how they look, their attributes and how they unlock.</summary>
internal static class PlayerRoster
{
    /// <param name="Rig">The officer on the humanoid rig, on the selection's turntable and in the level.</param>
    public sealed record Character(string Name, string Role, CharacterLook Rig, int[] Attributes, ItemPurchaseTypes Unlock, int LevelRequired);

    /// <summary>The labels of the attribute bars, in the order of <see cref="Character.Attributes"/>.</summary>
    public static readonly string[] AttributeNames = ["SPEED", "STAMINA", "AIM", "DRIVING"];

    public static readonly Character[] Characters =
    [
        new("Officer Reyes", "Patrol Officer", OfficerLooks.Reyes, [72, 80, 58, 66], ItemPurchaseTypes.None, 0),
        new("Sergeant Cole", "Sergeant", OfficerLooks.Cole, [60, 74, 86, 72], ItemPurchaseTypes.LevelBased, 3),
        new("Detective Hart", "Detective", OfficerLooks.Hart, [84, 62, 70, 90], ItemPurchaseTypes.LevelBased, 6),
    ];

    public static string LockText(Character character)
        => character.Name + " joins your shift at level " + character.LevelRequired + ". Complete more missions to unlock.";
}
