/*
 * Carries a failure's code, message and domain, fixed at construction; ToString leaves out the
 * domain.
 */
namespace Kits.AdMob;

/// <summary>Why a show failed.</summary>
public class AdError(int code, string message, string domain = "kits.admob")
{
    public int GetCode() => code;
    public string GetMessage() => message;
    public string GetDomain() => domain;
    public override string ToString() => $"{code}: {message}";
}
