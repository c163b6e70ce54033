namespace Engine;

public static class QualitySettings
{
    /// <summary>0 turns vertical sync off; 1 waits for every refresh.</summary>
    public static int VSyncCount
    {
        get => World.Current.Time.VSyncCount;
        set => World.Current.Time.VSyncCount = Math.Clamp(value, 0, 4);
    }
}
