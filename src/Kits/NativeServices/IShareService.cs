namespace Kits.NativeServices;

/// <summary>The system share sheet.</summary>
public interface IShareService
{
    /// <summary>Offers <paramref name="text"/> (and a link, when given) for sharing; the answer comes when the sheet closes.</summary>
    void Share(string text, string? link, Action<ShareResult>? onDone);
}
