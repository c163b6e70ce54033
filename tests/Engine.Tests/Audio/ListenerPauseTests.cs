/*
 * Contrasts two kinds of pause: the listener's, which holds sources from outside while they still
 * report IsPlaying, and a source's own, which makes IsPlaying false. In both, the position must
 * stay put and later go on from there.
 */
namespace Engine.Tests.Audio;

public class ListenerPauseTests : AudioTest
{
    [Fact]
    public void Pause_holds_every_source_except_those_ignoring_it()
    {
        AudioSource game = Source(Constant(0.25f, 2f));
        AudioSource ui = Source(Constant(0.5f, 2f));
        ui.IgnoreListenerPause = true;
        Host.Run(0.5);
        float gameAt = game.Time;

        AudioListener.Pause = true;
        Capture(); // the fade of the ramp
        // Only the exempt source is left at 0.5; with the other still sounding the level would be
        // 0.75.
        AssertLevel(0.5f, Capture());
        Host.Run(0.5);

        Assert.Equal(gameAt, game.Time, 1e-3f);
        Assert.True(ui.Time > gameAt + 0.5f);
        Assert.True(game.IsPlaying);

        AudioListener.Pause = false;
        Host.Run(0.25);
        // Playback goes on from the held position, so the time spent paused is not skipped over.
        Assert.Equal(gameAt + 0.25f, game.Time, 0.02f);
    }

    [Fact]
    public void Source_pause_holds_its_place_until_unpaused()
    {
        AudioSource source = Source(Constant(0.25f, 2f));
        Host.Run(0.5);
        source.Pause();
        float at = source.Time;
        Host.Run(1.0);

        Assert.False(source.IsPlaying);
        Assert.Equal(at, source.Time, 1e-4f);

        source.UnPause();
        Host.Run(0.5);
        Assert.True(source.IsPlaying);
        Assert.Equal(at + 0.5f, source.Time, 0.02f);
    }
}
