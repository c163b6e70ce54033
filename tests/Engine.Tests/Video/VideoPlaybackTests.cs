/*
 * Plays real clips, encoded by ffmpeg, through a real decoder process and checks picture, timing,
 * looping and shutdown. Decoding takes real time, so the tests step frames until a condition holds
 * rather than for a fixed count. Ends holds the clock time of each end event, which the tests
 * compare with the clip's length.
 */
namespace Engine.Tests.Video;

public class VideoPlaybackTests : VideoTest
{
    [Fact]
    public void A_clip_plays_into_the_texture_at_its_rate_and_ends_once()
    {
        Player.Url = MakeClip("red.mp4", "red", "32x24", rate: 10, seconds: 0.5);
        Player.Play();
        Assert.True(Player.IsPlaying);

        // Negative means no frame seen yet. The condition below runs between frames and stores the
        // time just once, when the first frame has been shown.
        double firstFrame = -1;
        WaitUntil(() =>
        {
            if (firstFrame < 0 && Player.FramesShown > 0) firstFrame = Time.RealtimeSinceStartupPrecise;
            return Ends.Count > 0;
        }, "the end of the clip");

        Texture2D texture = Assert.IsType<Texture2D>(Player.Texture);
        Assert.Same(texture, Screen.Texture);
        Assert.True(Screen.Enabled);
        Assert.Equal((32, 24), (texture.Width, texture.Height));
        Color middle = texture.GetPixel(16, 12);
        // The encoding is lossy, so the colour is tested against limits rather than for exact red.
        Assert.True(middle.R > 0.9f && middle.G < 0.1f && middle.B < 0.1f, $"expected red, got {middle}");
        Assert.InRange(Player.FramesShown, 1, 5);
        // Five frames at 10 a second: the end comes half a second of the clock after the first frame.
        Assert.True(Ends[0] - firstFrame >= 0.5 - 1e-6, $"ended {Ends[0] - firstFrame:F3} s after the first frame");
        Assert.False(Player.IsPlaying);
        Assert.Equal(0, Player.DecoderProcessId);

        // More frames after the end would reveal a second end event or a cleared picture.
        Host.Frames(30);
        Assert.Single(Ends);
        Assert.Same(texture, Screen.Texture); // the last frame stays on screen
    }

    [Fact]
    public void A_looping_clip_reaches_its_end_at_every_pass_and_plays_on()
    {
        Player.Url = MakeClip("loop.mp4", "blue", rate: 10, seconds: 0.3);
        Player.IsLooping = true;
        Player.Play();

        WaitUntil(() => Ends.Count >= 2, "two passes through the clip");

        Assert.True(Player.IsPlaying);
        // Three frames at 10 a second last 0.3 s, so two ends cannot be closer than that. The 1e-6
        // absorbs floating-point rounding.
        Assert.True(Ends[1] - Ends[0] >= 0.3 - 1e-6);
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("quit")]
    public void Stopping_the_player_kills_its_decoder_and_raises_no_end(string how)
    {
        // At 20 s the clip is far from over when the player is stopped, so an end event could not
        // come from playing it out.
        Player.Url = MakeClip("long.mp4", "green", rate: 10, seconds: 20);
        Player.Play();
        WaitUntil(() => Player.FramesShown > 0, "the first frame");
        int pid = Player.DecoderProcessId;
        Assert.NotEqual(0, pid);

        switch (how)
        {
            case "stop": Player.Stop(); break;
            case "deactivate": Player.GameObject.SetActive(false); break;
            case "destroy": EngineObject.Destroy(Player.GameObject); Host.Step(); break;
            case "quit": Host.World.Shutdown(); break;
        }

        // The process exits in real time, outside the simulated clock, so this waits without
        // relying on frames.
        RealTime.WaitUntil(() => ProcessIsGone(pid), "the decoder process ending");
        Assert.False(Player.IsPlaying);
        // The world has been shut down in this case, so no further frames are run.
        if (how == "quit") return;
        Host.Run(1);
        Assert.Empty(Ends);
    }

    [Fact]
    public void Playing_again_hides_the_old_picture_until_the_new_video_has_a_frame()
    {
        Player.Url = MakeClip("first.mp4", "red", seconds: 0.2);
        Player.Play();
        WaitUntil(() => Ends.Count == 1, "the end of the first clip");
        Assert.NotNull(Screen.Texture);

        Player.Url = MakeClip("second.mp4", "blue", seconds: 0.2);
        Player.Play();
        // The old picture must go within Play itself, before any frame is stepped.
        Assert.Null(Screen.Texture);
        Assert.False(Screen.Enabled); // no colour fill in place of the picture
        // This works only because Play restarts the count: a count left from the first clip would
        // end the wait before the new picture is there.
        WaitUntil(() => Player.FramesShown > 0, "the second clip's first frame");

        Assert.True(Screen.Enabled);
        Color middle = Screen.Texture!.GetPixel(16, 12);
        Assert.True(middle.B > 0.9f && middle.R < 0.1f, $"expected blue, got {middle}");
    }
}
