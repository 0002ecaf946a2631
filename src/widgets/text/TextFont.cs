namespace Vantor.Widgets;

public enum Alignment
{
    Left,
    Center,
    Right,
}

/// <summary>
/// Measures, wraps and prints text. Lengths are in font units inside and in multiples of <see cref="size"/> outside.
/// Every operation takes the supplier of emoji pictures; without one, a text is drawn unit by unit as glyphs.
/// </summary>
public sealed partial class TextFont(DynamicStrokeFont strokeFont, int charSize = DynamicStrokeFont.kFontSize) : Asset
{
    /// <summary>The font of every label that is given no other.</summary>
    public static TextFont Default =>
        field
        ?? LazyInitializer.EnsureInitialized(
            ref field,
            () =>
                new TextFont(DynamicStrokeFont.FromSystemFonts())
                {
                    SpacingY = 5,
                    WordSpacing = -7,
                    Baseline = 29.5f,
                }
        );

    /// <summary>When set, does all the work in this font's place. Set it before any label has been laid out.</summary>
    public TextFont? Replacement { get; set; }

    public DynamicStrokeFont dynamicFont => Replacement?.dynamicFont ?? strokeFont;

    /// <summary>The words that lines keep whole among ideographs.</summary>
    public WordList Words
    {
        get => Replacement?.Words ?? field ?? WordList.Shared;
        init;
    }

    /// <summary>The character size in font units.</summary>
    public int size => Replacement?.size ?? charSize;

    public int SpacingX
    {
        get => Replacement?.SpacingX ?? field;
        init;
    }
    public int SpacingY
    {
        get => Replacement?.SpacingY ?? field;
        init;
    }

    /// <summary>Added to the stroke font's space, which is half a character wide: too much between Latin words.</summary>
    public int WordSpacing
    {
        get => Replacement?.WordSpacing ?? field;
        init;
    }

    /// <summary>The baseline's distance below the top of a line.</summary>
    public float Baseline
    {
        get => Replacement?.Baseline ?? field;
        init;
    }

    public int LineHeight => size + SpacingY;

    public Vector2 CalculatePrintedSize(string text, EncodingStyle encoding, UIEmojiBase? emoji)
    {
        var (x, widest, height) = (0, 0, LineHeight);
        var scan = Scan(text, emoji);
        while (scan.MoveNext())
        {
            if (SkipTag(ref scan, text, encoding, out _))
                continue;
            if (IsUnit(scan, '\n'))
                (widest, x, height) = (Math.Max(widest, x), 0, height + LineHeight);
            else if (!IsControl(scan))
                x += Advance(scan, emoji);
        }
        return new Vector2(Math.Max(widest, x), height) / size;
    }

    /// <summary>The longest tail of a text that fits a width, cut between sequences.</summary>
    public string GetEndOfLineThatFits(string text, float maxWidth, UIEmojiBase? emoji)
    {
        var lineWidth = ToUnits(maxWidth);
        if (lineWidth < 1)
            return text;
        var width = 0;
        var scan = Scan(text, emoji);
        while (scan.MoveNext())
            width += Advance(scan, emoji);
        for (scan.Reset(); scan.MoveNext(); width -= Advance(scan, emoji))
            if (width <= lineWidth)
                return text[scan.Offset..];
        return "";
    }

    internal int ToUnits(float length) => (int)MathF.Round(length * size);

    private static EmojiIterator Scan(string text, UIEmojiBase? emoji) => new(text, unitByUnit: emoji is null);

    private static bool IsUnit(in EmojiIterator scan, char c) => scan.SequenceLength == 1 && scan.Char == c;

    private static bool IsControl(in EmojiIterator scan) => scan.SequenceLength == 1 && scan.Char < ' ';

    private static bool SkipTag(ref EmojiIterator scan, string text, EncodingStyle encoding, out Color? color)
    {
        color = null;
        var length =
            encoding != EncodingStyle.None && IsUnit(scan, '[') ? ColorTags.Read(text, scan.Offset, out color) : 0;
        if (length > 0)
            scan.Offset += length;
        return length > 0;
    }

    private int Advance(in EmojiIterator scan, UIEmojiBase? emoji)
    {
        if (scan.SequenceLength > 1 && emoji!.GetAtlasSprite(scan.Sequence) is { } sprite)
            return UIEmojiBase.GetSpriteWidth(sprite) + SpacingX;
        // Without a picture, a character that only chose its look is drawn as plain text: x️ as x.
        if (scan.Char >= 0x10000)
            return 0;
        return (int)dynamicFont.GetAdvance((char)scan.Char) + SpacingX + (scan.Char == ' ' ? WordSpacing : 0);
    }
}
