namespace Kits.NativeServices;

/// <summary>
/// Scripted alerts. By default an alert waits for the test, like a player who has not tapped
/// yet: <see cref="Press"/> chooses a button of the oldest open alert. A success answer
/// chooses the second button (the cancel button when there is none), a failure the cancel button.
/// </summary>
public sealed class ScriptedAlerts : IAlertService
{
    readonly ScriptedNativeKit _kit;
    readonly List<ScriptedCall<Alert, AlertChoice>> _calls = new();

    internal ScriptedAlerts(ScriptedNativeKit kit) => _kit = kit;

    public ScriptedReply Reply { get; } = new(ReplyMode.Never);

    public IReadOnlyList<ScriptedCall<Alert, AlertChoice>> Calls => _calls;

    /// <summary>The alerts shown so far, oldest first.</summary>
    public IReadOnlyList<Alert> Shown => _calls.ConvertAll(c => c.Request);

    public bool IsShowing => _calls.Exists(c => !c.IsAnswered);

    public void Show(Alert alert)
    {
        ArgumentNullException.ThrowIfNull(alert);
        ScriptedCall<Alert, AlertChoice> call = _kit.Record(NativeOperation.ShowAlert, alert, Reply,
            () => alert.Other is null ? AlertChoice.Cancel : AlertChoice.Other,
            () => AlertChoice.Cancel,
            choice => Choose(alert, choice));
        _calls.Add(call);
        ScriptedNativeKit.Begin(call);
    }

    /// <summary>Chooses a button of the oldest alert still open and returns that alert.</summary>
    public Alert Press(AlertChoice choice)
    {
        ScriptedCall<Alert, AlertChoice> call = _calls.Find(c => !c.IsAnswered)
            ?? throw new InvalidOperationException("No alert is open.");
        call.Answer(choice);
        return call.Request;
    }

    static void Choose(Alert alert, AlertChoice choice)
    {
        AlertButton button = choice == AlertChoice.Other && alert.Other is not null ? alert.Other : alert.Cancel;
        button.OnPressed?.Invoke();
    }
}
