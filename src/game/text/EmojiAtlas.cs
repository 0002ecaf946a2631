using System.Text;
using SkiaSharp;

namespace Vantor.Text;

/// <summary>
/// The emoji pictures, drawn from the system's emoji font when first shown. It lists those offered in chat; any other
/// that the font has is found too, and a compound sequence shows its first part.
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

    private readonly Dictionary<int, Sprite> _byCodePoint = [];
    private int _cellsUsed;

    private EmojiAtlas(SKTypeface typeface)
    {
        _font = new SKFont(typeface, FontSize);
        foreach (var code in Offered.SelectMany(range => Enumerable.Range(range.First, range.Last - range.First + 1)))
            if (SpriteOf(code) is { } sprite)
                Add(sprite.Name, sprite);
    }

    public Texture Texture { get; } = new(TextureSize, TextureSize) { Name = "Emoji" };

    public long TextureBytes => _cellsUsed > 0 && Runtime.HasGraphics ? Texture.Bytes : 0;

    /// <summary>Forgets every picture; each is drawn again when next asked for.</summary>
    public void Release()
    {
        Texture.Empty();
        foreach (var sprite in _byCodePoint.Values)
            sprite.Texture = null;
        _cellsUsed = 0;
    }

    public override Sprite? Find(string? name)
    {
        if (
            string.IsNullOrEmpty(name)
            || !Rune.TryGetRuneAt(name, 0, out var head)
            || SpriteOf(head.Value) is not { } sprite
        )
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

    private Sprite? SpriteOf(int code)
    {
        if (!_byCodePoint.TryGetValue(code, out var sprite) && _font.ContainsGlyph(code))
            _byCodePoint[code] = sprite = new Sprite
            {
                Name = char.ConvertFromUtf32(code),
                Bounds = Rect.Around(default, new(Cell)),
            };
        return sprite;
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
        var baseline = (Cell - _font.Metrics.Ascent - _font.Metrics.Descent) / 2;
        canvas.DrawText(sprite.Name, Cell / 2f, baseline, SKTextAlign.Center, _font, paint);
        Texture.Write(0, x, y, Cell, Cell, bitmap.Bytes);
    }
}
