using System.ComponentModel;
using System.Diagnostics;

namespace Engine;

/// <summary>
/// One playback's worker: probes the video, runs ffmpeg to pipe raw RGBA frames and hands them
/// to the main thread through three reused buffers. The worker reads frame n into its back
/// buffer and waits until the main thread says frame n is due; then it swaps the frame into the
/// ready slot, over any frame still lying there (the latest frame wins). The main thread swaps
/// the ready frame into its front buffer and copies it into the texture. A looping session
/// starts ffmpeg again at each end and numbers the frames on.
/// </summary>
internal sealed class VideoDecodeSession
{
    readonly string _ffmpeg;
    readonly string _ffprobe;
    readonly VideoSource _source;
    readonly bool _loop;

    readonly object _gate = new();
    byte[] _back = [];
    byte[] _ready = [];
    byte[] _front = [];
    bool _fresh;
    long _readyIndex;
    long _due;
    bool _cancelled;
    Process? _process;
    long _framesAtLastEnd = -1;

    volatile VideoFormat? _format;
    volatile VideoFailure? _failure;

    public VideoDecodeSession(string ffmpeg, string ffprobe, VideoSource source, bool loop)
    {
        _ffmpeg = ffmpeg;
        _ffprobe = ffprobe;
        _source = source;
        _loop = loop;
    }

    /// <summary>Known once the probe answered; the frames come in this format.</summary>
    public VideoFormat? Format => _format;

    /// <summary>Set when the video cannot be played; no frames come after it.</summary>
    public VideoFailure? Failure => _failure;

    /// <summary>Frames delivered up to the end of the latest complete pass through the video; -1 before the first end.</summary>
    public long FramesAtLastEnd
    {
        get { lock (_gate) return _framesAtLastEnd; }
    }

    /// <summary>The running decoder's process id, 0 when none runs.</summary>
    internal int ProcessId
    {
        get
        {
            lock (_gate)
            {
                try { return _process?.Id ?? 0; }
                catch (InvalidOperationException) { return 0; }
            }
        }
    }

    /// <summary>The main thread's copy of the frame last taken; only the main thread touches it.</summary>
    public byte[] FrontBuffer => _front;

    public void Start()
    {
        var worker = new Thread(Run) { IsBackground = true, Name = "Video decoder" };
        worker.Start();
    }

    /// <summary>Main thread: frames up to <paramref name="due"/> may come now; takes the latest one waiting.</summary>
    public bool TryTakeFrame(long due, out long index)
    {
        lock (_gate)
        {
            if (due > _due)
            {
                _due = due;
                Monitor.PulseAll(_gate);
            }
            if (!_fresh)
            {
                index = -1;
                return false;
            }
            (_ready, _front) = (_front, _ready);
            _fresh = false;
            index = _readyIndex;
            return true;
        }
    }

    /// <summary>Ends the session: the decoder process is killed and the worker stops without a word.</summary>
    public void Cancel()
    {
        lock (_gate)
        {
            _cancelled = true;
            if (_process is not null) VideoProcess.Kill(_process);
            Monitor.PulseAll(_gate);
        }
    }

    void Run()
    {
        try
        {
            if (_source.LocalPath is { } path && !File.Exists(path))
            {
                Fail(false, $"the file '{path}' does not exist");
                return;
            }
            VideoFormat? format = Probe(out string problem);
            if (format is null)
            {
                Fail(false, problem);
                return;
            }
            _back = new byte[format.FrameBytes];
            _ready = new byte[format.FrameBytes];
            _front = new byte[format.FrameBytes];
            _format = format;
            Decode(format);
        }
        catch (Win32Exception e)
        {
            Fail(true, e.Message);
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or UnauthorizedAccessException)
        {
            Fail(false, e.Message);
        }
    }

    VideoFormat? Probe(out string problem)
    {
        Process? process = Launch(VideoProbe.StartInfo(_ffprobe, _source));
        if (process is null)
        {
            problem = "";
            return null;
        }
        try
        {
            Task<string> errors = process.StandardError.ReadToEndAsync();
            Task<string> answer = process.StandardOutput.ReadToEndAsync();
            // A stalled network address must not hold the worker for ever.
            if (!process.WaitForExit(TimeSpan.FromSeconds(20)))
            {
                VideoProcess.Kill(process);
                problem = "ffprobe took too long";
                return null;
            }
            if (process.ExitCode != 0)
            {
                problem = $"ffprobe failed: {LastLine(errors.Result)}";
                return null;
            }
            return VideoProbe.Parse(answer.Result, out problem);
        }
        finally { Release(process); }
    }

    void Decode(VideoFormat format)
    {
        long delivered = 0;
        while (true)
        {
            Process? process = Launch(DecoderStartInfo(format));
            if (process is null) return;
            long passFrames = 0;
            string lastError = "";
            process.ErrorDataReceived += (_, e) => { if (!string.IsNullOrWhiteSpace(e.Data)) lastError = e.Data; };
            process.BeginErrorReadLine();
            try
            {
                Stream frames = process.StandardOutput.BaseStream;
                while (ReadFrame(frames, _back))
                {
                    if (!Publish(delivered)) return;
                    delivered++;
                    passFrames++;
                }
                process.WaitForExit();
            }
            finally { Release(process); }

            lock (_gate)
            {
                if (_cancelled) return;
                if (passFrames > 0) _framesAtLastEnd = delivered;
            }
            if (passFrames == 0)
            {
                Fail(false, lastError.Length > 0 ? $"ffmpeg decoded no frames: {lastError}" : "ffmpeg decoded no frames");
                return;
            }
            if (!_loop) return;
        }
    }

    ProcessStartInfo DecoderStartInfo(VideoFormat format)
    {
        ProcessStartInfo start = VideoProcess.BaseStartInfo(_ffmpeg);
        foreach (string argument in (ReadOnlySpan<string>)["-hide_banner", "-nostdin", "-loglevel", "error", "-protocol_whitelist", _source.ProtocolWhitelist])
            start.ArgumentList.Add(argument);
        if (_source.IsNetwork)
        {
            start.ArgumentList.Add("-rw_timeout");
            start.ArgumentList.Add("15000000"); // microseconds
        }
        start.ArgumentList.Add("-i");
        start.ArgumentList.Add(_source.Input);
        foreach (string argument in (ReadOnlySpan<string>)["-map", "0:v:0", "-an", "-sn", "-dn", "-vf",
                     $"fps={format.RateText},scale={format.Width}:{format.Height}:flags=bilinear",
                     "-pix_fmt", "rgba", "-f", "rawvideo", "pipe:1"])
            start.ArgumentList.Add(argument);
        return start;
    }

    /// <summary>Starts a program for this session; null when the session was cancelled meanwhile.</summary>
    Process? Launch(ProcessStartInfo start)
    {
        Process process = VideoProcess.Start(start);
        lock (_gate)
        {
            if (_cancelled)
            {
                VideoProcess.Kill(process);
                process.WaitForExit();
                VideoProcess.Forget(process);
                return null;
            }
            _process = process;
        }
        return process;
    }

    void Release(Process process)
    {
        lock (_gate)
        {
            if (ReferenceEquals(_process, process)) _process = null;
        }
        VideoProcess.Kill(process);
        VideoProcess.Forget(process);
    }

    /// <summary>Waits until the frame is due, then makes it the ready frame; false when cancelled.</summary>
    bool Publish(long index)
    {
        lock (_gate)
        {
            while (!_cancelled && index > _due) Monitor.Wait(_gate);
            if (_cancelled) return false;
            (_back, _ready) = (_ready, _back);
            _readyIndex = index;
            _fresh = true;
            return true;
        }
    }

    /// <summary>Fills the buffer with one whole frame; false at the end of the stream (a partial last frame is dropped).</summary>
    static bool ReadFrame(Stream stream, byte[] buffer)
    {
        int filled = 0;
        while (filled < buffer.Length)
        {
            int read = stream.Read(buffer, filled, buffer.Length - filled);
            if (read <= 0) return false;
            filled += read;
        }
        return true;
    }

    void Fail(bool programMissing, string message)
    {
        lock (_gate)
        {
            if (_cancelled) return;
        }
        _failure = new VideoFailure(programMissing, message);
    }

    static string LastLine(string text)
    {
        string[] lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return lines.Length > 0 ? lines[^1] : "no message";
    }
}
