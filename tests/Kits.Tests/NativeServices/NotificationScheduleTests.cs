/*
 * Checks how the desktop notification service validates reminders and keeps them in a JSON file.
 * Scheduling passes a result to the callback and, if accepted, writes the file, which the tests
 * read back directly to see what a later run would find. Time comes from a field the tests move by
 * hand, so due times are exact. Damaged files are planted after the service has been built, which
 * works because it reads the file on first use and not in its constructor.
 */
using System.Text.Json;
using Kits.NativeServices;

namespace Kits.Tests.NativeServices;

public class NotificationScheduleTests : DesktopKitTest
{
    static readonly DateTimeOffset Launch = new(2030, 5, 1, 12, 0, 0, TimeSpan.Zero);
    DateTimeOffset _now = Launch;
    readonly DesktopNotificationService _service;
    readonly List<ScheduleResult> _results = new();

    /// <summary>
    /// The service gets a function and not a value, so later changes to _now reach it.
    /// </summary>
    public NotificationScheduleTests() => _service = new DesktopNotificationService(NativeKit.Alerts, () => _now);

    /// <summary>
    /// Every reminder has the same identifier unless a test changes it, so a second one replaces
    /// the first. 24 hours become 86400 seconds.
    /// </summary>
    static LocalNotification Reminder(string body, double hours = 24)
        => new("notification-default", "Patrol Duty", body, new TimeIntervalTrigger(hours * 3600, Repeats: true));

    JsonElement[] StoredReminders()
    {
        using JsonDocument file = JsonDocument.Parse(File.ReadAllText(_service.FilePath));
        // Elements are views into the document and die with it, so they are cloned, and ToArray
        // finishes the work before the document is disposed.
        return file.RootElement.GetProperty("notifications").EnumerateArray().Select(e => e.Clone()).ToArray();
    }

    [Fact]
    public void Scheduling_again_replaces_by_identifier_and_restarts_the_interval()
    {
        _service.Schedule(Reminder("Your shift starts soon!"), _results.Add);
        _now = Launch.AddHours(3);
        _service.Schedule(Reminder("The city needs you, officer."), _results.Add);

        Assert.Equal([ScheduleResult.Ok, ScheduleResult.Ok], _results);
        JsonElement stored = Assert.Single(StoredReminders());
        Assert.Equal("notification-default", stored.GetProperty("identifier").GetString());
        Assert.Equal("Patrol Duty", stored.GetProperty("title").GetString());
        Assert.Equal("The city needs you, officer.", stored.GetProperty("body").GetString());
        Assert.Equal(86400, stored.GetProperty("intervalSeconds").GetDouble());
        Assert.True(stored.GetProperty("repeats").GetBoolean());
        Assert.Equal(Launch.AddHours(3), stored.GetProperty("scheduledAt").GetDateTimeOffset());
        // Counted from the second call: 3 hours of waiting plus a 24-hour interval make 27 hours
        // after launch.
        Assert.Equal(Launch.AddHours(27), stored.GetProperty("nextFireAt").GetDateTimeOffset());
        Assert.Contains(Logs.Messages(LogLevel.Info), m => m.Contains("scheduled \"notification-default\" (replacing the earlier one), every 86400 s, repeating"));
    }

    [Fact]
    public void Cancel_all_empties_the_file_and_says_so_in_the_log()
    {
        _service.Schedule(Reminder("One"), null);
        // Needs its own identifier, or it would replace the first and leave one entry to cancel.
        _service.Schedule(Reminder("Two") with { Identifier = "other" }, null);
        Assert.Equal(2, StoredReminders().Length);

        _service.CancelAllScheduled();

        Assert.Empty(StoredReminders());
        Assert.Empty(_service.Scheduled);
        Assert.Contains(Logs.Messages(LogLevel.Info), m => m == "Notifications: cancelled all scheduled reminders (2).");
    }

    [Fact]
    public void Reminders_are_read_back_by_the_next_run()
    {
        _service.Schedule(Reminder("Kept"), null);
        // A new service on the same file, sharing no memory with the first, plays the part of the
        // next run.
        var nextRun = new DesktopNotificationService(NativeKit.Alerts);
        Assert.Equal("Kept", Assert.Single(nextRun.Scheduled).Body);
    }

    /// <summary>
    /// NaN needs its own case because every ordered comparison with it is false, so a test for
    /// "zero or less" would let it through.
    /// </summary>
    public static TheoryData<LocalNotification, string> Refused => new()
    {
        { Reminder("x") with { Identifier = "" }, "identifier" },
        { Reminder("x", hours: 0), "positive" },
        { Reminder("x", hours: double.NaN), "positive" },
        { Reminder("x") with { Trigger = new TimeIntervalTrigger(-5, false) }, "positive" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_malformed_notification_is_refused_with_a_reason(LocalNotification notification, string reason)
    {
        _service.Schedule(notification, _results.Add);
        Assert.False(Assert.Single(_results).Succeeded);
        Assert.Contains(reason, _results[0].Error);
        // A refusal must come before any write, so not even an empty file appears.
        Assert.False(File.Exists(_service.FilePath));
    }

    [Fact]
    public void Scheduling_is_refused_once_the_player_said_no()
    {
        // The service already exists, so it has to look up the stored answer when it schedules.
        Preferences.SetInt(DesktopNotificationService.PermissionKey, (int)NotificationPermissionStatus.Denied);
        _service.Schedule(Reminder("x"), _results.Add);
        Assert.Equal(ScheduleResult.Failed("notifications are not allowed for this app"), Assert.Single(_results));
    }

    [Fact]
    public void A_broken_file_is_set_aside_and_scheduling_goes_on()
    {
        File.WriteAllText(_service.FilePath, "{ not json");
        _service.Schedule(Reminder("Fresh"), _results.Add);

        Assert.Equal([ScheduleResult.Ok], _results);
        // The damaged text is kept unchanged in a file of its own, and the new reminder starts a
        // clean one.
        Assert.Equal("{ not json", File.ReadAllText(Assert.Single(SetAsideFiles.Find(_service.FilePath, "broken"))));
        Assert.Equal("Fresh", Assert.Single(StoredReminders()).GetProperty("body").GetString());
        Assert.Contains(Logs.Messages(LogLevel.Error), m => m.Contains("unreadable"));
    }

    [Fact]
    public void Invalid_entries_are_skipped_with_a_warning_and_the_valid_ones_kept()
    {
        // Leaves out the scheduled and next due times, so an entry without them must still load.
        const string Valid = """{"identifier": "kept", "title": "T", "body": "B", "intervalSeconds": 60, "repeats": true}""";
        // With two dollar signs single braces are plain JSON text, and only the double ones insert
        // the valid entry.
        File.WriteAllText(_service.FilePath, $$"""
            {"notifications": [
              {"identifier": null, "title": "T", "body": "B", "intervalSeconds": 60},
              {{Valid}},
              {"title": "T", "body": "B", "intervalSeconds": 60},
              "just text",
              null,
              {"identifier": "x", "title": "T", "body": "B", "intervalSeconds": -1},
              {"identifier": 5, "title": "T", "body": "B", "intervalSeconds": 60},
              {"identifier": "y", "title": null, "body": "B", "intervalSeconds": 60}
            ]}
            """);

        Assert.Equal("kept", Assert.Single(_service.Scheduled).Identifier);
        // Eight entries less the valid one. Each bad entry costs a warning of its own and does not
        // stop the reading of those after it.
        Assert.Equal(7, Logs.Messages(LogLevel.Warning).Count(m => m.StartsWith("Notifications: entry ", StringComparison.Ordinal)));

        _service.Schedule(Reminder("Fresh"), _results.Add);
        Assert.Equal([ScheduleResult.Ok], _results);
        // The next write keeps the valid entry first, adds the new one and drops the bad ones.
        Assert.Equal(["kept", "notification-default"], StoredReminders().Select(e => e.GetProperty("identifier").GetString()));
        // Bad entries only warn, whereas a file that cannot be parsed at all logs an error.
        AssertNoErrors();
    }
}
