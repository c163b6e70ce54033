namespace Kits.Common;

/// <summary>How the stand-in consent platform answers when it starts.</summary>
public enum ConsentAnswer
{
    /// <summary>Shows the consent dialog where consent rules apply and no answer is stored.</summary>
    Ask = 0,
    /// <summary>Answers "accept" by itself, as if the user had tapped it.</summary>
    Accept = 1,
    /// <summary>Answers "refuse" by itself.</summary>
    Refuse = 2,
    /// <summary>The consent form fails to load.</summary>
    Fail = 3,
    /// <summary>Consent rules do not apply in the user's region; nothing is asked.</summary>
    None = 4,
}
