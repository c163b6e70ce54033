/*
 * Pairs a currency with an amount; built without arguments it means zero Coins, the enum's 0
 * value.
 */
using TamberInteractive.Quadrel.Generic;

/// <summary>An amount of one currency.</summary>
[Serializable]
public class CurrencyData
{
    public CurrencyTypes Currency;
    public int Amount;

    public CurrencyData() { }

    public CurrencyData(CurrencyTypes currency, int amount)
    {
        Currency = currency;
        Amount = amount;
    }
}
