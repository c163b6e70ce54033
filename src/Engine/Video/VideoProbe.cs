/*
 * Covers both ends of one ffprobe run: StartInfo builds the command, the session's worker launches
 * it, and Parse turns the JSON it printed into a VideoFormat. Parse checks the answer, then Fit
 * settles the size and ChooseRate the rate. The result sizes the frame buffers, fills in ffmpeg's
 * fps and scale filters and paces playback on the main thread, so its values must agree with each
 * other. No state is kept between calls.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Reads a video's size and frame rate with ffprobe (worker side) and chooses the frames the
/// decoder will deliver: the video's own size, scaled down to at most <see cref="MaxPixels"/>,
/// at its own rate, capped at <see cref="MaxRate"/>.
/// </summary>
internal static class VideoProbe
{
    /// <summary>
    /// Limits the area, not each side, so an upright 720x1280 video passes unscaled.
    /// </summary>
    public const int MaxPixels = 1280 * 720;
    public const double MaxRate = 60;
    const double DefaultRate = 30;

    public static ProcessStartInfo StartInfo(string ffprobe, VideoSource source)
    {
        var start = VideoProcess.BaseStartInfo(ffprobe);
        // Only errors go to standard error, whose last line the session quotes when ffprobe fails.
        start.ArgumentList.Add("-v");
        start.ArgumentList.Add("error");
        start.ArgumentList.Add("-protocol_whitelist");
        start.ArgumentList.Add(source.ProtocolWhitelist);
        start.ArgumentList.Add("-select_streams");
        start.ArgumentList.Add("v:0");
        start.ArgumentList.Add("-show_entries");
        // Parse looks these four names up in the answer; change them in both places.
        start.ArgumentList.Add("stream=width,height,avg_frame_rate,r_frame_rate");
        start.ArgumentList.Add("-of");
        start.ArgumentList.Add("json");
        start.ArgumentList.Add(source.Input);
        return start;
    }

    /// <summary>The delivered format, from ffprobe's JSON answer; null with a reason when it names no usable video stream.</summary>
    public static VideoFormat? Parse(string json, out string problem)
    {
        problem = "";
        int width = 0, height = 0;
        string? average = null, nominal = null;
        try
        {
            using JsonDocument doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object
                || !doc.RootElement.TryGetProperty("streams", out JsonElement streams)
                || streams.ValueKind != JsonValueKind.Array || streams.GetArrayLength() == 0)
            {
                problem = "it has no video stream";
                return null;
            }
            JsonElement stream = streams[0];
            // A missing, non-numeric or non-integer size leaves 0, which the range check below
            // turns into a failure.
            if (stream.TryGetProperty("width", out JsonElement w) && w.ValueKind == JsonValueKind.Number) w.TryGetInt32(out width);
            if (stream.TryGetProperty("height", out JsonElement h) && h.ValueKind == JsonValueKind.Number) h.TryGetInt32(out height);
            if (stream.TryGetProperty("avg_frame_rate", out JsonElement a) && a.ValueKind == JsonValueKind.String) average = a.GetString();
            if (stream.TryGetProperty("r_frame_rate", out JsonElement r) && r.ValueKind == JsonValueKind.String) nominal = r.GetString();
        }
        catch (JsonException e)
        {
            problem = $"ffprobe's answer is not readable ({e.Message})";
            return null;
        }
        if (width <= 0 || height <= 0 || width > 16384 || height > 16384)
        {
            problem = $"its picture size {width}x{height} is not usable";
            return null;
        }
        (int outWidth, int outHeight) = Fit(width, height);
        (double rate, string rateText) = ChooseRate(average, nominal);
        return new VideoFormat(outWidth, outHeight, rate, rateText);
    }

    static (int, int) Fit(int width, int height)
    {
        long pixels = (long)width * height;
        if (pixels <= MaxPixels) return (width, height);
        // Area grows with the square of the scale, hence the root. 1440x1080 gives about 0.7698,
        // so 1108.5x831.4, cut to whole even numbers: 1108x830. Rounding down keeps the area
        // within the limit.
        double scale = Math.Sqrt(MaxPixels / (double)pixels);
        return (Math.Max(2, (int)(width * scale) & ~1), Math.Max(2, (int)(height * scale) & ~1));
    }

    static (double, string) ChooseRate(string? average, string? nominal)
    {
        // The average rate comes first; an unusable one such as "0/0" falls through to the nominal
        // rate, then to the default.
        if (!TryRate(average, out double rate, out string text) && !TryRate(nominal, out rate, out text))
            return (DefaultRate, "30");
        // Number and text change together, because ffmpeg produces frames by the text while the
        // player counts due frames by the number.
        return rate > MaxRate ? (MaxRate, "60") : (rate, text);
    }

    /// <summary>A rational "num/den" (or a plain number) of at least one frame a second.</summary>
    static bool TryRate(string? value, out double rate, out string text)
    {
        rate = 0;
        text = "";
        if (string.IsNullOrEmpty(value)) return false;
        string[] parts = value.Split('/');
        if (parts.Length > 2) return false;
        // NumberStyles.None takes digits only, so "29.97" or "-25" is refused.
        if (!long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out long num)) return false;
        long den = 1;
        if (parts.Length == 2 && !long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out den)) return false;
        if (num <= 0 || den <= 0) return false;
        rate = num / (double)den;
        if (rate < 1) return false;
        // Rebuilt from the parsed numbers, so "25" becomes "25/1" and only digits and a slash
        // reach the filter string.
        text = num.ToString(CultureInfo.InvariantCulture) + "/" + den.ToString(CultureInfo.InvariantCulture);
        return true;
    }
}
