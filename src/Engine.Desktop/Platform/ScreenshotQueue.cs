using Raylib_cs;
using RlImage = Raylib_cs.Image;

namespace Engine.Desktop;

/// <summary>
/// Screenshots asked for during a frame, written from the back buffer once the frame is drawn.
/// raylib's own screenshot call drops the folder of the path, so this reads the screen and
/// exports the image itself.
/// </summary>
internal sealed class ScreenshotQueue
{
    readonly Queue<string> _pending = new();

    public void Request(string path) => _pending.Enqueue(path);

    public bool HasPending => _pending.Count > 0;

    /// <summary>Screenshots that could not be written; the run then ends as failed.</summary>
    public int Failures { get; private set; }

    /// <summary>Call after drawing and before the buffers swap.</summary>
    public void Capture()
    {
        if (_pending.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        RlImage image = Raylib.LoadImageFromScreen();
        try
        {
            while (_pending.TryDequeue(out string? path))
            {
                try
                {
                    string full = Path.GetFullPath(path);
                    if (Path.GetDirectoryName(full) is { Length: > 0 } folder) Directory.CreateDirectory(folder);
                    if (Raylib.ExportImage(image, full)) Log.Info($"Screenshot saved to {full}");
                    else
                    {
                        Failures++;
                        Log.Error($"Screenshot could not be written to {full} (raylib writes .png, .bmp, .tga or .jpg).");
                    }
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
                {
                    Failures++;
                    Log.Error($"Screenshot could not be written to '{path}': {e.Message}");
                }
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
