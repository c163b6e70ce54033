using TamberInteractive.Quadrel.Generic;

namespace TamberInteractive.Quadrel.Controllers;

/// <summary>One reward entry of a level: a currency and the amounts it pays by the share of time left.</summary>
[Serializable]
public class RewardData
{
    public CurrencyTypes RewardType;
    public RewardInfo[] RewardConditions = [];
}
