using System.Text;

namespace Kits.Tweening;

/// <summary>
/// The text a typing tween shows part way: the first characters of the new text in front of
/// what is left of the old one. With rich text, tags count as no characters and are copied
/// whole, so a tag is never cut in half on screen.
/// </summary>
internal static class TypedText
{
    /// <summary>Characters the player sees, tags not counted when <paramref name="rich"/>.</summary>
    public static int VisibleLength(string text, bool rich)
    {
        if (!rich) return text.Length;
        int count = 0;
        for (int i = 0; i < text.Length; i++)
        {
            int tagEnd = TagEnd(text, i);
            if (tagEnd > i) i = tagEnd;
            else count++;
        }
        return count;
    }

    /// <summary>The text without its tags (the old text's tail is shown plain).</summary>
    public static string Strip(string text)
    {
        if (text.IndexOf('<') < 0) return text;
        var sb = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            int tagEnd = TagEnd(text, i);
            if (tagEnd > i) i = tagEnd;
            else sb.Append(text[i]);
        }
        return sb.ToString();
    }

    /// <summary>
    /// <paramref name="shown"/> visible characters of <paramref name="to"/> (with the tags before
    /// and between them), followed by <paramref name="from"/>'s characters from <paramref name="shown"/>
    /// up to <paramref name="fromEnd"/>; <paramref name="from"/> is already plain.
    /// </summary>
    public static string Compose(string to, int shown, string from, int fromEnd, bool rich, StringBuilder sb)
    {
        sb.Clear();
        int visible = 0;
        for (int i = 0; i < to.Length; i++)
        {
            int tagEnd = rich ? TagEnd(to, i) : -1;
            if (tagEnd > i)
            {
                // Tags right after the last shown character wait until their text appears,
                // except closing tags, which keep the shown part well formed.
                if (visible >= shown && to[i + 1] != '/') break;
                sb.Append(to, i, tagEnd - i + 1);
                i = tagEnd;
                continue;
            }
            if (visible >= shown) break;
            sb.Append(to[i]);
            visible++;
        }
        if (fromEnd > shown) sb.Append(from, shown, fromEnd - shown);
        return sb.ToString();
    }

    /// <summary>Index of the '&gt;' closing a known tag that opens at <paramref name="start"/>, else -1.</summary>
    static int TagEnd(string text, int start)
    {
        if (text[start] != '<') return -1;
        int close = text.IndexOf('>', start + 1);
        if (close < 0) return -1;
        ReadOnlySpan<char> body = text.AsSpan(start + 1, close - start - 1);
        if (body.Length > 0 && body[0] == '/') body = body[1..];
        int nameEnd = body.IndexOfAny('=', ' ');
        ReadOnlySpan<char> name = nameEnd < 0 ? body : body[..nameEnd];
        return name is "b" or "i" or "color" or "size" or "material" or "quad" ? close : -1;
    }
}
