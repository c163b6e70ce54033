namespace Engine;

/// <summary>
/// Plays a video file or an http(s) address into a texture that a UI raw image draws, at the
/// video's own frame rate on the real clock. The ffmpeg program decodes it on a worker (see
/// <see cref="VideoDecodeSession"/>); the main thread only copies the frame that is due into
/// the texture, so steady playback allocates nothing. Without ffmpeg, or for a video it cannot
/// read, the player shows <see cref="FallbackCard"/> for <see cref="FallbackSeconds"/> instead
/// and then reaches the end all the same, so whoever waits for the end is never left waiting.
/// Sound is not played. Stopping, disabling or destroying the player, and quitting, end the
/// decoder process.
/// </summary>
public sealed class VideoPlayer : Behaviour
{
    enum Mode { Stopped, Starting, Playing, Fallback }

    static VideoPlayer() => StaticReset.Register(() => DefaultFfmpegPath = "ffmpeg");

    /// <summary>The ffmpeg program new players use: a name looked up on PATH, or a path. ffprobe is taken from beside it.</summary>
    public static string DefaultFfmpegPath { get; set; } = "ffmpeg";

    Mode _mode;
    VideoDecodeSession? _session;
    Texture2D? _texture;
    double _firstFrameTime = -1;
    long _lastFrameIndex = -1;
    long _endsReported;
    double _fallbackStart;
    bool _sessionLoops;

    /// <summary>A local file path or an http or https address; read when <see cref="Play"/> is called.</summary>
    public string? Url { get; set; }

    /// <summary>Draws the video; the player keeps it switched off while it has no frame to show.</summary>
    public RawImage? TargetImage { get; set; }

    /// <summary>Shown in place of a video that cannot be played; hidden again when the player stops.</summary>
    public GameObject? FallbackCard { get; set; }

    /// <summary>Real seconds the fallback card stands for a video.</summary>
    public float FallbackSeconds { get; set; } = 5f;

    /// <summary>Starts again at each end (still raising <see cref="EndReached"/> there); read when playback starts.</summary>
    public bool IsLooping { get; set; }

    public string FfmpegPath { get; set; } = DefaultFfmpegPath;

    /// <summary>From <see cref="Play"/> until the end or <see cref="Stop"/>, fallback card included.</summary>
    public bool IsPlaying => _mode != Mode.Stopped;

    public bool IsShowingFallback => _mode == Mode.Fallback;

    /// <summary>The texture the frames go to; made at the first frame, reused while the size stays.</summary>
    public Texture2D? Texture => _texture;

    /// <summary>Frames copied into the texture since the last <see cref="Play"/>.</summary>
    public long FramesShown { get; private set; }

    /// <summary>Raised on the main thread when the video (or the fallback card's time) reaches its end.</summary>
    public event Action<VideoPlayer>? EndReached;

    /// <summary>The running decoder's process id, 0 when none runs.</summary>
    internal int DecoderProcessId => _session?.ProcessId ?? 0;

    public void Play()
    {
        Stop();
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"Video player on '{GameObject.Name}' is inactive and cannot play.");
            return;
        }
        FramesShown = 0;
        _firstFrameTime = -1;
        _lastFrameIndex = -1;
        _endsReported = 0;
        _sessionLoops = IsLooping;
        // The last video's picture must not stand under the next one's title.
        HideImage();

        if (!VideoSource.TryCreate(Url, out VideoSource source, out string problem))
        {
            Log.Warning($"Video '{Url}' cannot be played: {problem}.");
            StartFallback();
            return;
        }
        string? ffmpeg = FfmpegPrograms.Locate(FfmpegPath);
        string? ffprobe = ffmpeg is null ? null : FfmpegPrograms.Locate(FfmpegPrograms.ProbePathFor(ffmpeg));
        if (ffmpeg is null || ffprobe is null)
        {
            FfmpegPrograms.ReportMissing(FfmpegPath);
            StartFallback();
            return;
        }
        _session = new VideoDecodeSession(ffmpeg, ffprobe, source, _sessionLoops);
        _session.Start();
        _mode = Mode.Starting;
    }

    /// <summary>Stops at once without raising <see cref="EndReached"/>; the last frame stays in the texture.</summary>
    public void Stop()
    {
        EndSession();
        if (_mode == Mode.Fallback && FallbackCard != null) FallbackCard.SetActive(false);
        _mode = Mode.Stopped;
    }

    /// <summary>Lets go of the texture (the raw image draws its colour again); a later frame makes a new one.</summary>
    public void ReleaseTexture()
    {
        if (_texture is null) return;
        HideImage();
        _texture = null;
    }

    protected internal override void Update()
    {
        double now = Time.RealtimeSinceStartupPrecise;
        switch (_mode)
        {
            case Mode.Fallback:
                if (now - _fallbackStart < FallbackSeconds) return;
                if (_sessionLoops) _fallbackStart = now;
                else Stop();
                RaiseEnd();
                break;
            case Mode.Starting:
            case Mode.Playing:
                Pump(_session!, now);
                break;
        }
    }

    void Pump(VideoDecodeSession session, double now)
    {
        if (session.Failure is { } failure)
        {
            EndSession();
            if (failure.ProgramMissing) FfmpegPrograms.ReportMissing(FfmpegPath);
            else Log.Warning($"Video '{Url}' cannot be played: {failure.Message}.");
            StartFallback();
            return;
        }
        VideoFormat? format = session.Format;
        if (format is null) return;

        long due = _firstFrameTime < 0 ? 0 : (long)Math.Floor((now - _firstFrameTime) * format.Rate);
        if (session.TryTakeFrame(due, out long index)) Present(session, format, index, now);

        long ends = session.FramesAtLastEnd;
        if (ends <= _endsReported || _lastFrameIndex < ends - 1 || now - _firstFrameTime < ends / format.Rate) return;
        _endsReported = ends;
        if (!_sessionLoops) Stop();
        RaiseEnd();
    }

    void Present(VideoDecodeSession session, VideoFormat format, long index, double now)
    {
        if (_texture is null || _texture.Width != format.Width || _texture.Height != format.Height)
            _texture = new Texture2D(format.Width, format.Height, "Video");
        Buffer.BlockCopy(session.FrontBuffer, 0, _texture.Pixels, 0, format.FrameBytes);
        _texture.MarkChanged();
        if (_firstFrameTime < 0) _firstFrameTime = now;
        _lastFrameIndex = index;
        FramesShown++;
        _mode = Mode.Playing;
        if (TargetImage != null && !ReferenceEquals(TargetImage!.Texture, _texture))
        {
            TargetImage.Texture = _texture;
            TargetImage.Enabled = true;
        }
    }

    /// <summary>A raw image without a texture would fill with its colour; it stays off until a frame comes.</summary>
    void HideImage()
    {
        if (TargetImage == null) return;
        TargetImage.Texture = null;
        TargetImage.Enabled = false;
    }

    void StartFallback()
    {
        _mode = Mode.Fallback;
        _fallbackStart = Time.RealtimeSinceStartupPrecise;
        if (FallbackCard != null) FallbackCard.SetActive(true);
    }

    void EndSession()
    {
        _session?.Cancel();
        _session = null;
    }

    void RaiseEnd()
    {
        try { EndReached?.Invoke(this); }
        catch (Exception e) { Log.Exception(e, "VideoPlayer.EndReached"); }
    }

    protected internal override void OnDisable() => Stop();
    protected internal override void OnDestroy() => Stop();
    protected internal override void OnApplicationQuit() => Stop();
}
