namespace Engine;

/// <summary>
/// Breaks text into lines for a width, measured by the painter at a pixel size. Runs only
/// when the text, its settings or its rectangle change; the lines are kept for later frames.
/// </summary>
internal static class TextLayout
{
    /// <summary>Removes the rich-text tags the UI does not draw (b, i, color, size, material, quad).</summary>
    public static string StripRichText(string text)
    {
        if (text.IndexOf('<') < 0) return text;
        var sb = new System.Text.StringBuilder(text.Length);
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '<')
            {
                int close = text.IndexOf('>', i + 1);
                if (close > i && IsKnownTag(text.AsSpan(i + 1, close - i - 1)))
                {
                    i = close + 1;
                    continue;
                }
            }
            sb.Append(c);
            i++;
        }
        return sb.ToString();
    }

    static bool IsKnownTag(ReadOnlySpan<char> body)
    {
        if (body.Length > 0 && body[0] == '/') body = body[1..];
        int end = body.IndexOfAny('=', ' ');
        ReadOnlySpan<char> name = end < 0 ? body : body[..end];
        return name is "b" or "i" or "color" or "size" or "material" or "quad";
    }

    /// <summary>
    /// Fills <paramref name="lines"/> and their widths; with <paramref name="wrap"/> words move to
    /// the next line when the line would pass <paramref name="width"/> (a word longer than the
    /// width keeps a line of its own). Explicit newlines always break.
    /// </summary>
    public static void Break(IUiPainter painter, string text, Font? font, float size, float width, bool wrap,
        List<string> lines, List<float> widths)
    {
        lines.Clear();
        widths.Clear();
        int start = 0;
        while (start <= text.Length)
        {
            int newline = text.IndexOf('\n', start);
            int end = newline < 0 ? text.Length : newline;
            string paragraph = text.Substring(start, end - start).TrimEnd('\r');
            if (wrap) Wrap(painter, paragraph, font, size, width, lines, widths);
            else Add(painter, paragraph, font, size, lines, widths);
            if (newline < 0) break;
            start = newline + 1;
        }
    }

    static void Wrap(IUiPainter painter, string paragraph, Font? font, float size, float width, List<string> lines, List<float> widths)
    {
        if (paragraph.Length == 0 || painter.MeasureText(paragraph, font, size).X <= width)
        {
            Add(painter, paragraph, font, size, lines, widths);
            return;
        }
        int lineStart = 0;
        int lastFit = -1; // end of the last word that fitted on the current line
        int i = 0;
        while (i <= paragraph.Length)
        {
            bool atBreak = i == paragraph.Length || paragraph[i] == ' ';
            if (!atBreak) { i++; continue; }
            string candidate = paragraph.Substring(lineStart, i - lineStart);
            if (painter.MeasureText(candidate, font, size).X <= width || lastFit <= lineStart)
            {
                lastFit = i;
                if (i == paragraph.Length)
                {
                    Add(painter, candidate, font, size, lines, widths);
                    return;
                }
                i++;
                continue;
            }
            Add(painter, paragraph.Substring(lineStart, lastFit - lineStart).TrimEnd(' '), font, size, lines, widths);
            lineStart = lastFit;
            while (lineStart < paragraph.Length && paragraph[lineStart] == ' ') lineStart++;
            lastFit = -1;
            i = lineStart;
            if (lineStart >= paragraph.Length) return;
        }
    }

    static void Add(IUiPainter painter, string line, Font? font, float size, List<string> lines, List<float> widths)
    {
        lines.Add(line);
        widths.Add(line.Length == 0 ? 0f : painter.MeasureText(line, font, size).X);
    }
}
