using System.Numerics;

namespace TamberInteractive.Quadrel.Controllers;

/// <summary>An amount paid when the percentage of time left lies in a range.</summary>
[Serializable]
public class RewardInfo
{
    /// <summary>Lowest (X) and highest (Y) percentage of time left, both included.</summary>
    public Vector2 MinMaxTime;
    public int RewardAmount;

    public RewardInfo() { }

    public RewardInfo(float min, float max, int amount)
    {
        MinMaxTime = new Vector2(min, max);
        RewardAmount = amount;
    }
}
