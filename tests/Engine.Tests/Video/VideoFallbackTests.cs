/*
 * Covers the cases where no video can be shown and the player puts up its card instead. The tests
 * set an unusable decoder path, address or file, call Play, and then check the card, the recorded
 * ends and the warnings in the log. Simulated time drives the card's duration, while the
 * unreadable file needs a wait for a real ffmpeg process.
 */
namespace Engine.Tests.Video;

public class VideoFallbackTests : VideoTest
{
    [Fact]
    public void Without_ffmpeg_the_card_stands_for_the_fixed_time_and_the_end_still_comes()
    {
        Player.FfmpegPath = Path.Combine(Host.DataDirectory, "no-such-folder", "ffmpeg");
        Player.FallbackSeconds = 3f;
        Player.Url = Path.Combine(Host.DataDirectory, "clip.mp4");

        Player.Play();
        Assert.True(Player.IsShowingFallback);
        Assert.True(Card.ActiveSelf);
        // 2.9 s and then 0.2 s more bracket the 3 s limit, so an end that came early or late would
        // be caught.
        Host.Run(2.9);
        Assert.Empty(Ends);
        Host.Run(0.2);

        Assert.Single(Ends);
        Assert.False(Card.ActiveSelf);
        Assert.False(Player.IsPlaying);
        Assert.Equal(0, Player.DecoderProcessId);

        Player.Play();
        Host.Run(3.1);
        Assert.Equal(2, Ends.Count);
        // Both plays failed for the same reason, yet only one warning is logged.
        string line = Assert.Single(Lines());
        Assert.Contains("ffmpeg", line);
    }

    [Fact]
    public void Stopping_during_the_card_hides_it_and_raises_no_end()
    {
        Player.FfmpegPath = "/nonexistent/ffmpeg";
        Player.Url = "/nonexistent/clip.mp4";
        Player.Play();
        Host.Run(1);
        Player.Stop();

        Assert.False(Card.ActiveSelf);
        // Runs past the card's full duration, so an end still pending after Stop would show up
        // here.
        Host.Run(Player.FallbackSeconds + 1);
        Assert.Empty(Ends);
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/clip.mp4")]
    [InlineData("concat:/tmp/a.mp4|/tmp/b.mp4")]
    [InlineData("data:video/mp4;base64,AAAA")]
    [InlineData("")]
    public void Addresses_other_than_files_and_http_fall_back_without_a_decoder(string url)
    {
        // The refusal is checked straight after Play, with no frame stepped in between.
        Player.Url = url;
        Player.Play();

        Assert.True(Player.IsShowingFallback);
        Assert.Equal(0, Player.DecoderProcessId);
        Assert.Contains("cannot be played", Assert.Single(Lines()));
    }

    [Fact]
    public void A_file_ffmpeg_cannot_read_falls_back_to_the_card()
    {
        MakeClip("warm-up.mp4"); // fails here, with a clear message, when ffmpeg is missing
        string broken = Path.Combine(Host.DataDirectory, "broken.mp4");
        File.WriteAllText(broken, "this is not a video");
        Player.Url = broken;
        Player.Play();

        WaitUntil(() => Player.IsShowingFallback, "the fallback card");

        Assert.True(Card.ActiveSelf);
        Assert.Contains("cannot be played", Assert.Single(Lines()));
    }

    IEnumerable<string> Lines() => Logs.Messages(LogLevel.Warning);
}
