namespace Kits.AdMob;

/// <summary>The revenue of one impression, with public fields so it writes as JSON.</summary>
public sealed class AdValue
{
    /// <summary>Revenue in millionths of the currency unit.</summary>
    public long Value;
    public string CurrencyCode = "USD";
    public AdValuePrecision Precision = AdValuePrecision.Estimated;

    public AdValue() { }

    public AdValue(long value, string currencyCode, AdValuePrecision precision)
    {
        Value = value;
        CurrencyCode = currencyCode;
        Precision = precision;
    }
}
