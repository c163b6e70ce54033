namespace Engine;

public sealed partial class World
{
    SoftwareMixer? _audio;

    /// <summary>The world's mixer, made (and hooked into the frame) at the first use of audio.</summary>
    internal SoftwareMixer Audio => _audio ??= new SoftwareMixer(this);

    internal bool HasAudio => _audio is not null;
}
