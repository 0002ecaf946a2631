using SkiaSharp;

namespace Vantor.Widgets;

/// <summary>Supplies the stroke font's character table and pages from the fonts installed on the machine.</summary>
internal static class SystemGlyphs
{
    private const int PageSize = 256;
    private const int CodeUnits = char.MaxValue + 1;

    /// <param name="Font">The typeface at the stroke font's size.</param>
    /// <param name="Density">Pixels to a font unit: few letters can afford more than thousands of ideographs.</param>
    /// <param name="Weight">How much its strokes are widened, so that all faces look equally heavy.</param>
    private sealed record Face(SKFont Font, float Density, float Weight)
    {
        public ushort[] Glyphs { get; } = Font.GetGlyphs(Enumerable.Range(0, CodeUnits).ToArray());
    }

    // The first face that has a character draws it. The last stands in where a package is missing.
    private static readonly Face[] Faces =
    [
        Open("Roboto Slab", SKFontStyle.Bold, density: 1.75f, weight: 0.3f),
        Open("WenQuanYi Micro Hei", SKFontStyle.Normal, density: 1.15f, weight: 0.32f),
        Open("DejaVu Sans", SKFontStyle.Bold, density: 1.5f, weight: 0),
    ];

    private static readonly DynamicStrokeFontData?[] Pages = new DynamicStrokeFontData?[CodeUnits / PageSize];

    public static DynamicStrokeFont.Character[] Characters() =>
        [
            .. Enumerable
                .Range(0, CodeUnits)
                .Where(code => code == '?' || IsPrintable((char)code) && FaceOf(code) != null)
                .Select(code => new DynamicStrokeFont.Character(code, code / PageSize, code % PageSize)),
        ];

    // A worker may warm a page while the game reads it; both must get the same one.
    public static DynamicStrokeFontData Page(int page) =>
        Pages[page]
        ?? Interlocked.CompareExchange(
            ref Pages[page],
            new DynamicStrokeFontData(PageSize, index => MakeGlyph(page * PageSize + index)),
            null
        )
        ?? Pages[page]!;

    private static bool IsPrintable(char c) => !char.IsControl(c) && !char.IsSurrogate(c);

    private static Face? FaceOf(int code)
    {
        foreach (var face in Faces)
            if (face.Glyphs[code] != 0)
                return face;
        return null;
    }

    private static Face Open(string family, SKFontStyle style, float density, float weight)
    {
        var typeface = SKTypeface.FromFamilyName(family, style) ?? SKTypeface.Default;
        var font = new SKFont(typeface, DynamicStrokeFont.kFontSize)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };
        return new Face(font, density, weight);
    }

    /// <summary>The first face that draws the character: a face may map one to an empty glyph, as one does "Ⅴ".</summary>
    private static Face DrawingFace(int code)
    {
        if (!char.IsWhiteSpace((char)code))
            foreach (var face in Faces.Where(face => face.Glyphs[code] != 0))
            {
                using var outline = Outline(face, face.Glyphs[code]);
                if (!outline.IsEmpty)
                    return face;
            }
        return FaceOf(code) ?? Faces[0];
    }

    private static DynamicStrokeFontData.Glyph MakeGlyph(int code)
    {
        var face = DrawingFace(code);
        var id = face.Glyphs[code];
        var natural = face.Font.GetGlyphWidths([id])[0];
        // Layout moves the pen by whole units; the glyph is centred in what rounding adds or takes.
        var advance = natural > 0 ? MathF.Round(natural + 2 * face.Weight) : 0;

        using var outline = Outline(face, id);
        var margin = outline.IsEmpty ? 0 : DistanceField.Reach + face.Weight;
        var box = SKRect.Inflate(outline.TightBounds, margin, margin);
        var width = (int)MathF.Ceiling(box.Width * face.Density);
        var height = (int)MathF.Ceiling(box.Height * face.Density);
        return new DynamicStrokeFontData.Glyph
        {
            m_Width = width,
            m_Height = height,
            m_OffsetY = -box.Top,
            OffsetX = box.Left + (advance - natural) / 2,
            Density = face.Density,
            Advance = advance,
            Bake = () =>
            {
                using var path = Outline(face, id);
                return path.IsEmpty
                    ? []
                    : DistanceField.Bake(path, new(box.Left, box.Top), width, height, face.Density, face.Weight);
            },
        };
    }

    private static SKPath Outline(Face face, ushort id) => face.Font.GetGlyphPath(id) ?? new SKPath();
}
