using System.Security.Cryptography;
using Engine;
using TamberGames.Shared;
using static TamberGames.Shared.SharedUtils;

/// <summary>
/// Entry points of the rating and feedback dialog: made from the template of the game's
/// orientation at first use, it then survives scene loads and is reused.
/// </summary>
public static class RateSystem
{
    /// <summary>{0} is the orientation's name, "Landscape" or "Portrait".</summary>
    public const string TemplatePathFormat = "Prefabs/Rate-Dialog ({0})";

    const string UserIdAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
    public const int UserIdLength = 32;

    // Nothing raises it yet; when a good rating should open the store page has not been decided.
#pragma warning disable CS0414
    public static event Action? OnGoodRating;
#pragma warning restore CS0414
    public static event Action? OnFeedbackSubmitted;

    static RateSystem() => StaticReset.Register(() =>
    {
        OnGoodRating = null;
        OnFeedbackSubmitted = null;
    });

    public static string TemplatePath => string.Format(TemplatePathFormat, SharedUtils.GameOrientation);

    /// <summary>The stars view; a new dialog also wires the good-rating event to the store page.</summary>
    public static void ShowRatePopup()
    {
        if (QDL_RateDialog.Instance != null)
        {
            QDL_RateDialog.Instance!.ShowRateDialog();
            return;
        }
        QDL_RateDialog? dialog = Make("Rate Dialogue prefab not found at path: ");
        if (dialog is null) return;
        dialog.ShowRateDialog();
        OnGoodRating = null;
        OnGoodRating += ShowNativeRatePopup;
        Log("Rate Dialogue Loaded", MessageSource.QDL, MessageTypes.Info);
    }

    /// <summary>The review view alone, without the stars.</summary>
    public static void ShowFeedbackPopup()
    {
        if (QDL_RateDialog.Instance != null)
        {
            QDL_RateDialog.Instance!.ShowFeedbackDialog(true);
            return;
        }
        QDL_RateDialog? dialog = Make("Feedback Dialogue prefab not found at path: ");
        if (dialog is null) return;
        dialog.ShowFeedbackDialog(true);
        Log("Feedback Dialogue Loaded", MessageSource.QDL, MessageTypes.Info);
    }

    /// <summary>The store's rating page.</summary>
    public static void ShowNativeRatePopup()
    {
        string? url = QDLSettings.GetRateUsURL();
        if (IsStringValid(url)) Application.OpenURL(url!);
    }

    /// <summary>32 characters of the alphabet, each from a byte of a cryptographic random source.</summary>
    public static string GenerateRandomUserId()
    {
        Span<byte> bytes = stackalloc byte[UserIdLength];
        RandomNumberGenerator.Fill(bytes);
        Span<char> chars = stackalloc char[UserIdLength];
        for (int i = 0; i < UserIdLength; i++) chars[i] = UserIdAlphabet[bytes[i] % UserIdAlphabet.Length];
        return new string(chars);
    }

    internal static void RaiseFeedbackSubmitted() => OnFeedbackSubmitted?.Invoke();

    static QDL_RateDialog? Make(string missingMessage)
    {
        string path = TemplatePath;
        Template? template = Resources.LoadTemplate(path);
        if (template is null)
        {
            Log(missingMessage + path, MessageSource.QDL, MessageTypes.Error);
            return null;
        }
        QDL_RateDialog? dialog = EngineObject.Instantiate(template).GetComponent<QDL_RateDialog>();
        if (dialog == null)
        {
            Log($"The template at '{path}' has no rating dialog at its root.", MessageSource.QDL, MessageTypes.Error);
            return null;
        }
        dialog!.Init();
        return dialog;
    }
}
