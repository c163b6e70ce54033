using System.Text;

namespace Engine.Desktop;

/// <summary>
/// Encodes strings to null-terminated UTF-8 in one reused buffer, so text drawn every frame
/// reaches raylib without a managed allocation per call.
/// </summary>
internal sealed class TextEncoder
{
    byte[] _buffer = new byte[1024];

    /// <summary>The encoded text with its terminator; valid until the next call.</summary>
    public ReadOnlySpan<byte> Encode(string text)
    {
        int max = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (max > _buffer.Length) _buffer = new byte[Math.Max(max, _buffer.Length * 2)];
        int length = Encoding.UTF8.GetBytes(text, _buffer);
        _buffer[length] = 0;
        return _buffer.AsSpan(0, length + 1);
    }
}
