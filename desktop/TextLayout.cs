namespace Quillmere.Desktop;

/// <summary>
/// Breaks text into lines that fit a width: at spaces where it can, next to any wide (CJK) character,
/// and inside a word only when the word alone is wider than the line. Pure, so it can be tested without fonts.
/// </summary>
public static class TextLayout
{
    public readonly record struct Line(int Start, int Length, float Width);

    public static List<Line> Break(string text, float maxWidth, bool wrap, Func<int, float> advance)
    {
        var lines = new List<Line>();
        int lineStart = 0, candidate = -1;
        float width = 0;

        float Measure(int from, int to)
        {
            float w = 0;
            for (int k = from; k < to;)
            {
                w += advance(Utf.CodepointAt(text, k, out int l));
                k += l;
            }
            return w;
        }

        void Emit(int end)
        {
            int e = end;
            while (e > lineStart && text[e - 1] == ' ') e--;
            lines.Add(new Line(lineStart, e - lineStart, Measure(lineStart, e)));
        }

        int i = 0;
        while (i < text.Length)
        {
            int cp = Utf.CodepointAt(text, i, out int len);
            if (cp == '\n')
            {
                Emit(i);
                lineStart = i + len; width = 0; candidate = -1;
                i += len;
                continue;
            }
            float adv = advance(cp);
            if (wrap && cp != ' ' && i > lineStart && width + adv > maxWidth)
            {
                int cut = candidate > lineStart ? candidate : i;
                Emit(cut);
                lineStart = cut;
                while (lineStart < i && text[lineStart] == ' ') lineStart++;
                width = Measure(lineStart, i);
                candidate = -1;
            }
            if (IsWide(cp) && i > lineStart) candidate = i;      // before a wide character
            width += adv;
            i += len;
            if (cp == ' ' || IsWide(cp)) candidate = i;           // after a space or a wide character
        }
        Emit(text.Length);
        return lines;
    }

    public static bool IsWide(int cp) =>
        (cp >= 0x2E80 && cp <= 0x9FFF) || (cp >= 0xAC00 && cp <= 0xD7AF) || (cp >= 0xF900 && cp <= 0xFAFF)
        || (cp >= 0xFF00 && cp <= 0xFF60) || (cp >= 0x20000 && cp <= 0x2FFFF);
}

public static class Utf
{
    /// <summary>The codepoint at i and its length in chars; a lone surrogate reads as U+FFFD.</summary>
    public static int CodepointAt(string s, int i, out int length)
    {
        if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
        {
            length = 2;
            return char.ConvertToUtf32(s[i], s[i + 1]);
        }
        length = 1;
        return char.IsSurrogate(s[i]) ? 0xFFFD : s[i];
    }
}
