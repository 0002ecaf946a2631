using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Vantor.Text;

/// <summary>
/// The emoji pictures, drawn from the system's emoji font when first shown. It lists those offered in chat; any other
/// sequence that the font has is found too and drawn whole, shaped, so that a flag, a skin tone or a family joined by
/// joiners is one picture. A sequence that the font does not join shows its parts side by side in one cell.
/// </summary>
public sealed class EmojiAtlas : Atlas, IAreaSheet
{
    public const string ResourcePath = "Font/Emoji";
    private const string Family = "Noto Color Emoji";
    private const int TextureSize = 1792;
    private const int Cell = 64;
    private const int CellsAcross = TextureSize / Cell;

    private const float FontSize = 50;

    private static readonly (int First, int Last)[] Offered =
    [
        (0x1F600, 0x1F644), // faces
        (0x1F910, 0x1F91F), // more faces, and hands
        (0x1F446, 0x1F451),
        (0x1F493, 0x1F49E), // hearts
        (0x1F4A3, 0x1F4B0),
        (0x1F345, 0x1F357), // food
        (0x1F380, 0x1F389), // celebration
        (0x1F40D, 0x1F416), // animals
    ];

    private readonly SKFont _font;
    private readonly SKShaper _shaper;

    private readonly Dictionary<string, Sprite?> _bySequence = [];
    private int _cellsUsed;

    private EmojiAtlas(SKTypeface typeface)
    {
        _font = new SKFont(typeface, FontSize);
        _shaper = new SKShaper(typeface);
        foreach (var code in Offered.SelectMany(range => Enumerable.Range(range.First, range.Last - range.First + 1)))
            if (SpriteOf(char.ConvertFromUtf32(code)) is { } sprite)
                Add(sprite.Name, sprite);
    }

    public Texture Texture { get; } = new(TextureSize, TextureSize) { Name = "Emoji" };

    public long TextureBytes => _cellsUsed > 0 && Runtime.HasGraphics ? Texture.Bytes : 0;

    /// <summary>Forgets every picture; each is drawn again when next asked for.</summary>
    public void Release()
    {
        Texture.Empty();
        foreach (var sprite in _bySequence.Values)
            sprite?.Texture = null;
        _cellsUsed = 0;
    }

    public override Sprite? Find(string? name)
    {
        if (string.IsNullOrEmpty(name) || SpriteOf(name) is not { } sprite)
            return null;
        if (sprite.Texture == null && _cellsUsed < CellsAcross * CellsAcross)
            Bake(sprite);
        return sprite;
    }

    [ResourceSource]
    private static void Register() =>
        Resources.Register(
            ResourcePath,
            () =>
            {
                if (SKTypeface.FromFamilyName(Family) is not { FamilyName: Family } face)
                    return null;
                var atlas = new EmojiAtlas(face);
                GameArt.Area(ArtAreas.Chat).Adopt(atlas);
                return atlas;
            }
        );

    /// <summary>The picture of a sequence, or null when the font draws none of it.</summary>
    private Sprite? SpriteOf(string sequence)
    {
        if (_bySequence.TryGetValue(sequence, out var known))
            return known;
        var glyphs = _shaper.Shape(sequence, _font).Codepoints;
        Sprite? sprite =
            glyphs.Length > 0 && !glyphs.Contains(0u)
                ? new Sprite { Name = sequence, Bounds = Rect.Around(default, new(Cell)) }
                : null;
        // A selector that the font does not need is left out, as a text without it is the same emoji.
        if (sprite == null && sequence.Contains(EmojiIterator.VariationSelector))
            sprite = SpriteOf(sequence.Replace(EmojiIterator.VariationSelector.ToString(), ""));
        return _bySequence[sequence] = sprite;
    }

    private void Bake(Sprite sprite)
    {
        var place = _cellsUsed++;
        var (x, y) = (place % CellsAcross * Cell, place / CellsAcross * Cell);
        // Half a pixel in, so that filtering never reaches a cell that has not been written.
        var uv = Rect.Between(
            new Vector2(x + 0.5f, y + 0.5f) / TextureSize,
            new Vector2(x + Cell - 0.5f, y + Cell - 0.5f) / TextureSize
        );
        (sprite.Texture, sprite.Uv) = (Texture, uv);
        if (!Runtime.HasGraphics)
            return;

        using var bitmap = new SKBitmap(Cell, Cell, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true };
        canvas.Clear();
        // Parts that the font does not join share the cell.
        var width = _shaper.Shape(sprite.Name, _font).Width;
        using var font = new SKFont(_font.Typeface, FontSize * MathF.Min(1, Cell / MathF.Max(width, 1)));
        var baseline = (Cell - font.Metrics.Ascent - font.Metrics.Descent) / 2;
        canvas.DrawShapedText(_shaper, sprite.Name, Cell / 2f, baseline, SKTextAlign.Center, font, paint);
        Texture.Write(0, x, y, Cell, Cell, bitmap.Bytes);
    }
}
