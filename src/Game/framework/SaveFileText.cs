/// <summary>
/// The save file's text encoding: UTF-8, generalised so that a lone surrogate code unit is
/// written as its own three-byte form instead of being replaced. Scrambling with some keys turns
/// every character into a surrogate, and those files must read back unit for unit; any text
/// without lone surrogates comes out as plain UTF-8.
/// </summary>
internal static class SaveFileText
{
    public static byte[] Encode(string units)
    {
        var bytes = new List<byte>(units.Length * 3);
        for (int i = 0; i < units.Length; i++)
        {
            char c = units[i];
            if (char.IsHighSurrogate(c) && i + 1 < units.Length && char.IsLowSurrogate(units[i + 1]))
            {
                int codePoint = char.ConvertToUtf32(c, units[i + 1]);
                i++;
                bytes.Add((byte)(0xF0 | (codePoint >> 18)));
                bytes.Add((byte)(0x80 | ((codePoint >> 12) & 0x3F)));
                bytes.Add((byte)(0x80 | ((codePoint >> 6) & 0x3F)));
                bytes.Add((byte)(0x80 | (codePoint & 0x3F)));
            }
            else if (c < 0x80) bytes.Add((byte)c);
            else if (c < 0x800)
            {
                bytes.Add((byte)(0xC0 | (c >> 6)));
                bytes.Add((byte)(0x80 | (c & 0x3F)));
            }
            else
            {
                bytes.Add((byte)(0xE0 | (c >> 12)));
                bytes.Add((byte)(0x80 | ((c >> 6) & 0x3F)));
                bytes.Add((byte)(0x80 | (c & 0x3F)));
            }
        }
        return bytes.ToArray();
    }

    /// <summary>The code units of the bytes; false for bytes that no encoder of ours writes.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> bytes, out string units)
    {
        var chars = new char[bytes.Length];
        int count = 0;
        int i = 0;
        units = "";
        while (i < bytes.Length)
        {
            byte b = bytes[i];
            if (b < 0x80)
            {
                chars[count++] = (char)b;
                i++;
                continue;
            }
            int length, value, min;
            if (b is >= 0xC2 and <= 0xDF) { length = 2; value = b & 0x1F; min = 0x80; }
            else if (b is >= 0xE0 and <= 0xEF) { length = 3; value = b & 0x0F; min = 0x800; }
            else if (b is >= 0xF0 and <= 0xF4) { length = 4; value = b & 0x07; min = 0x10000; }
            else return false;
            if (i + length > bytes.Length) return false;
            for (int k = 1; k < length; k++)
            {
                byte next = bytes[i + k];
                if ((next & 0xC0) != 0x80) return false;
                value = (value << 6) | (next & 0x3F);
            }
            // Overlong forms and code points past the last plane are not text of ours.
            if (value < min || value > 0x10FFFF) return false;
            if (length == 4)
            {
                string pair = char.ConvertFromUtf32(value);
                chars[count++] = pair[0];
                chars[count++] = pair[1];
            }
            else chars[count++] = (char)value;
            i += length;
        }
        units = new string(chars, 0, count);
        return true;
    }
}
