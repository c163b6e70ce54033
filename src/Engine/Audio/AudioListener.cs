namespace Engine;

/// <summary>The ears of the current world: a global pause (while ads are shown) and the master volume.</summary>
public static class AudioListener
{
    /// <summary>While set, every source that does not ignore the listener pause holds its place and is silent.</summary>
    public static bool Pause
    {
        get => World.Current.Audio.ListenerPause;
        set => World.Current.Audio.ListenerPause = value;
    }

    /// <summary>Master gain, 0..1, applied after the mixer groups.</summary>
    public static float Volume
    {
        get => World.Current.Audio.ListenerVolume;
        set => World.Current.Audio.ListenerVolume = value;
    }
}
