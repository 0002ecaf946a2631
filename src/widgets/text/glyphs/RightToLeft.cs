using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Vantor.Widgets;

/// <summary>
/// Arabic joins its letters and runs from right to left, while labels draw one character's glyph after another from
/// left to right. A run of Arabic is therefore shaped once, when a label's text changes, into the joining forms that
/// the shaper picks, written as the characters of those forms, in the order in which they stand on the line.
/// </summary>
public static class RightToLeft
{
    private const string Family = "DejaVu Sans";

    private static readonly Lazy<(SKShaper Shaper, SKFont Font, Dictionary<uint, char> Forms)?> Face = new(Open);

    /// <summary>The text with every Arabic run in its joined forms and drawing order; any other text as it is.</summary>
    public static string Shape(string text)
    {
        var first = text.AsSpan().IndexOfAnyInRange('\u0600', '\u06FF');
        if (first < 0 || Face.Value is not var (shaper, font, forms))
            return text;
        var shaped = new System.Text.StringBuilder(text, 0, first, text.Length);
        for (var i = first; i < text.Length; )
        {
            if (!IsArabic(text[i]))
            {
                shaped.Append(text[i++]);
                continue;
            }
            // A run holds the spaces and marks between its words, and ends with its last Arabic letter.
            var end = RunEnd(text, i);
            var run = text[i..end];
            var glyphs = shaper.Shape(run, font).Codepoints;
            if (glyphs.All(forms.ContainsKey))
                foreach (var glyph in glyphs)
                    shaped.Append(forms[glyph]);
            else
                for (var j = run.Length - 1; j >= 0; j--)
                    shaped.Append(run[j]);
            i = end;
        }
        return shaped.ToString();
    }

    /// <summary>
    /// The Arabic run that a position ends or lies inside, as <see cref="Shape"/> finds runs; an empty range at the
    /// position when it lies in none.
    /// </summary>
    public static (int Start, int End) RunAround(string text, int at)
    {
        for (var i = text.AsSpan(0, at).IndexOfAnyInRange('\u0600', '\u06FF'); i >= 0 && i < at; i++)
        {
            if (!IsArabic(text[i]))
                continue;
            var end = RunEnd(text, i);
            if (at <= end)
                return at > i ? (i, end) : (at, at);
            i = end - 1;
        }
        return (at, at);
    }

    private static int RunEnd(string text, int start)
    {
        var end = start + 1;
        for (var j = end; j < text.Length && (IsArabic(text[j]) || text[j] is ' ' or '\u200C' or '\u200D'); j++)
            if (IsArabic(text[j]))
                end = j + 1;
        return end;
    }

    private static bool IsArabic(char c) => c is >= '\u0600' and <= '\u06FF' and not ('\u060C' or '\u061F');

    private static (SKShaper, SKFont, Dictionary<uint, char>)? Open()
    {
        if (SKTypeface.FromFamilyName(Family, SKFontStyle.Bold) is not { FamilyName: Family } typeface)
            return null;
        var font = new SKFont(typeface, DynamicStrokeFont.kFontSize);
        // Each glyph read back as a character: the presentation forms first, as they name one joining form each.
        var forms = new Dictionary<uint, char>();
        (int First, int Last)[] ranges = [(0xFE70, 0xFEFF), (0xFB50, 0xFDFF), (0x0600, 0x06FF), (0x20, 0x7E)];
        foreach (var (firstCode, last) in ranges)
        {
            var codes = Enumerable.Range(firstCode, last - firstCode + 1).ToArray();
            var ids = font.GetGlyphs(codes);
            for (var k = 0; k < codes.Length; k++)
                if (ids[k] != 0)
                    forms.TryAdd(ids[k], (char)codes[k]);
        }
        return (new SKShaper(typeface), font, forms);
    }
}
