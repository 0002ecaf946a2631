using System.Globalization;
using System.Text;

namespace Vantor.Widgets;

/// <summary>How a label treats colour tags.</summary>
public enum EncodingStyle
{
    /// <summary>Tags are ordinary text.</summary>
    None,

    /// <summary>Tags are hidden and change the colour.</summary>
    Parse,

    /// <summary>Tags are hidden and change nothing.</summary>
    Ignore,
}

/// <summary>The markup of labels: "[RRGGBB]" starts a colour and "[-]" returns to the one before.</summary>
public static class ColorTags
{
    public const string Close = "[-]";
    private const int OpenLength = 8;

    /// <summary>The tag that starts a colour.</summary>
    public static string Open(Color color) => $"[{Byte(color.R):X2}{Byte(color.G):X2}{Byte(color.B):X2}]";

    /// <summary>The length of the tag at an index, or 0. The colour is null for a closing tag.</summary>
    public static int Read(string text, int index, out Color? color)
    {
        color = null;
        var rest = text.AsSpan(index);
        if (rest[0] != '[')
            return 0;
        if (rest.StartsWith(Close))
            return Close.Length;
        if (rest.Length < OpenLength || rest[OpenLength - 1] != ']' || rest[OpenLength - 2] == '\0')
            return 0;
        if (!uint.TryParse(rest[1..(OpenLength - 1)], NumberStyles.AllowHexSpecifier, null, out var rgb))
            return 0;
        color = Color.Hex(rgb);
        return OpenLength;
    }

    /// <summary>
    /// Someone else's text to put into a label that reads tags: its brackets become full-width ones, which look alike
    /// and open no tag.
    /// </summary>
    public static string Quote(string text) => text.Replace('[', '\uFF3B');

    public static string Strip(string text)
    {
        if (!text.Contains('['))
            return text;
        var plain = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; )
        {
            var tag = Read(text, i, out _);
            if (tag == 0)
                plain.Append(text[i]);
            i += Math.Max(tag, 1);
        }
        return plain.ToString();
    }

    private static int Byte(float part) => Maths.RoundToInt(Maths.Clamp01(part) * byte.MaxValue);
}
