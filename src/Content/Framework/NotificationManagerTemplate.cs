/*
 * Builds an object with a QDL_NotificationManager and fills in its TimeValue and reminder texts.
 */
using Engine;

namespace Content.Framework;

/// <summary>"Prefabs/NotificationManager": the daily reminder with the game's invitations back on duty.</summary>
public static class NotificationManagerTemplate
{
    public const string Path = "Prefabs/NotificationManager";

    static readonly string[] Messages =
    [
        "Your shift is waiting, officer. The city needs you back on patrol!",
        "Crime doesn't take a day off. Report for duty!",
        "A new mission is waiting at the station. Ready, officer?",
        "The streets are quiet... too quiet. Time for your next patrol!",
    ];

    public static GameObject Build()
    {
        var root = new GameObject("NotificationManager");
        QDL_NotificationManager manager = root.AddComponent<QDL_NotificationManager>();
        manager.TimeValue = 24;
        // Each build gets its own array, so a manager that edits its Messages changes neither the
        // shared list nor the next object built.
        manager.Messages = (string[])Messages.Clone();
        return root;
    }
}
