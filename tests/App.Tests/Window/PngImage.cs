/*
 * Holds a picture as RGBA bytes, row by row from the top, and converts it from and to PNG. Decode
 * walks the file's chunks, joins the compressed data, unpacks it, undoes the row filters and
 * widens RGB to RGBA. Encode goes the other way and writes unfiltered rows. The constructor
 * insists on four bytes per pixel, which the index arithmetic elsewhere relies on, and it keeps
 * the given array without copying it. LooseMatch uses Shrink to bring a screenshot to its
 * reference's size.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace App.Tests;

/// <summary>Just enough of PNG for screenshots: reads 8-bit RGB or RGBA, not interlaced; writes 8-bit RGBA.</summary>
public sealed class PngImage
{
    public PngImage(int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("the pixels do not fill the size", nameof(rgba));
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    /// <summary>
    /// Big-endian reading puts red in the highest byte: opaque red is 0xFF0000FF.
    /// </summary>
    public uint Pixel(int x, int y) => BinaryPrimitives.ReadUInt32BigEndian(Rgba.AsSpan((y * Width + x) * 4, 4));

    /// <summary>The image shrunk to the given size, each pixel the mean of the block it covers.</summary>
    public PngImage Shrink(int width, int height)
    {
        var sums = new long[width * height * 4];
        var counts = new int[width * height];
        for (int y = 0; y < Height; y++)
        {
            // Integer division maps source rows to target rows: from 100 rows to 10, rows 0 to 9
            // go to 0 and row 99 goes to 9, so the index stays below the target height.
            int ty = y * height / Height;
            for (int x = 0; x < Width; x++)
            {
                int t = ty * width + x * width / Width;
                counts[t]++;
                for (int c = 0; c < 4; c++) sums[t * 4 + c] += Rgba[(y * Width + x) * 4 + c];
            }
        }
        var rgba = new byte[width * height * 4];
        // Adding half the count rounds to the nearest value: a sum of 7 over 2 pixels gives (7 +
        // 1) / 2 = 4. A target pixel that no source pixel falls on, as when enlarging, has count
        // 0; the Max avoids dividing by zero and leaves it 0.
        for (int i = 0; i < rgba.Length; i++) rgba[i] = (byte)((sums[i] + counts[i / 4] / 2) / Math.Max(1, counts[i / 4]));
        return new PngImage(width, height, rgba);
    }

    public byte[] Encode()
    {
        // Every row has one extra byte in front for its filter type. It stays 0, meaning no
        // filter, so the pixels can be copied as they are.
        var raw = new byte[Height * (Width * 4 + 1)];
        for (int y = 0; y < Height; y++) Rgba.AsSpan(y * Width * 4, Width * 4).CopyTo(raw.AsSpan(y * (Width * 4 + 1) + 1));
        using var packed = new MemoryStream();
        // The compressor must be disposed before the packed bytes are read, because that writes
        // its last data and checksum; leaveOpen keeps the memory stream usable.
        using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true)) z.Write(raw);

        using var file = new MemoryStream();
        file.Write(Signature);
        // The last three bytes stay 0: standard compression, standard filtering, no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        WriteChunk(file, "IHDR", header);
        WriteChunk(file, "IDAT", packed.ToArray());
        WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    static void WriteChunk(Stream to, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        to.Write(word);
        // The checksum covers the type and the data but not the length, so those two are joined
        // first.
        byte[] typed = new byte[4 + data.Length];
        System.Text.Encoding.ASCII.GetBytes(type, typed);
        data.CopyTo(typed.AsSpan(4));
        to.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32(typed));
        to.Write(word);
    }

    static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        // Bitwise CRC-32 as PNG defines it: it starts with all bits set, works from the lowest bit
        // and is inverted at the end.
        uint crc = 0xFFFFFFFFu;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }
        return ~crc;
    }

    static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    public static PngImage Decode(byte[] file)
    {
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(Signature)) throw new InvalidDataException("not a PNG file");
        int width = 0, height = 0, colorType = -1;
        using var idat = new MemoryStream();
        int at = 8;
        while (at + 8 <= file.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            ReadOnlySpan<byte> data = file.AsSpan(at + 8, length);
            // Chunk types not named here are skipped.
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    int depth = data[8];
                    colorType = data[9];
                    // Colour type 2 is RGB and 6 is RGBA; byte 12 is the interlace method.
                    if (depth != 8 || (colorType != 2 && colorType != 6) || data[12] != 0)
                        throw new InvalidDataException($"unsupported PNG: depth {depth}, colour type {colorType}, interlace {data[12]}");
                    break;
                case "IDAT":
                    idat.Write(data);
                    break;
            }
            if (type == "IEND") break;
            // The 12 bytes around the data are length, type and checksum, four each.
            at += 12 + length;
        }
        if (width <= 0 || height <= 0) throw new InvalidDataException("PNG without a header");

        int channels = colorType == 6 ? 4 : 3;
        int stride = width * channels;
        var raw = new byte[height * (stride + 1)];
        idat.Position = 0;
        // ReadExactly throws when the data unpacks to fewer bytes than the header's size calls
        // for.
        using (var z = new ZLibStream(idat, CompressionMode.Decompress)) z.ReadExactly(raw);

        var rows = new byte[height * stride];
        for (int y = 0; y < height; y++)
        {
            byte filter = raw[y * (stride + 1)];
            Span<byte> row = rows.AsSpan(y * stride, stride);
            raw.AsSpan(y * (stride + 1) + 1, stride).CopyTo(row);
            // The first row has nothing above it, and the format counts that as zeros.
            ReadOnlySpan<byte> up = y > 0 ? rows.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (int i = 0; i < stride; i++)
            {
                // Left means the same channel one pixel back. The row is restored in place from
                // left to right, so that byte already has its final value; the first pixel uses 0.
                int left = i >= channels ? row[i - channels] : 0;
                int above = up[i];
                int corner = i >= channels ? up[i - channels] : 0;
                // The casts wrap modulo 256, as the filters require: 250 + 10 gives 4. The average
                // is taken in int, so left + above may exceed 255 without losing a bit.
                row[i] = filter switch
                {
                    0 => row[i],
                    1 => (byte)(row[i] + left),
                    2 => (byte)(row[i] + above),
                    3 => (byte)(row[i] + (left + above) / 2),
                    4 => (byte)(row[i] + Paeth(left, above, corner)),
                    _ => throw new InvalidDataException($"unknown PNG row filter {filter}"),
                };
            }
        }

        var rgba = new byte[width * height * 4];
        // RGB pictures get alpha 255, fully opaque.
        for (int p = 0; p < width * height; p++)
        {
            rgba[p * 4] = rows[p * channels];
            rgba[p * 4 + 1] = rows[p * channels + 1];
            rgba[p * 4 + 2] = rows[p * channels + 2];
            rgba[p * 4 + 3] = channels == 4 ? rows[p * channels + 3] : (byte)255;
        }
        return new PngImage(width, height, rgba);
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20 and 12
    /// the estimate is 18 and the distances are 8, 2 and 6, so it returns 20.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
