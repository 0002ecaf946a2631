/*
 * Turns a text whose lines are already broken into quads, with a pen that counts in font units.
 * Print hands each unit to AddGlyph or AddPicture, which divide by the character size as they
 * store positions, and Align shifts a line once its width is known. The colour stack belongs to
 * the font, so calls to Print on one font must not overlap.
 */
namespace Vantor.Widgets;

public sealed partial class TextFont
{
    private readonly Stack<Color> mColors = new();

    /// <summary>
    /// Adds a text's quads: its glyphs in text mode, its emoji pictures otherwise. Both runs move the pen alike, so
    /// the pictures fall into the gaps of the text. Lines are aligned within a width in font units.
    /// </summary>
    public void Print(
        string text,
        Color color,
        Geometry geometry,
        EncodingStyle encoding,
        UIEmojiBase? emoji,
        Alignment alignment,
        int lineWidth,
        bool textMode
    )
    {
        if (textMode)
            dynamicFont.RequestCharactersInTexture(text);
        mColors.Clear();
        mColors.Push(color);

        var (x, y, lineStart) = (0, 0, geometry.Count);
        var scan = Scan(text, emoji);
        while (scan.MoveNext())
        {
            if (SkipTag(ref scan, text, encoding, out var tagColor))
            {
                // An opened colour takes the alpha of the whole text. A surplus closing tag is
                // ignored, so the base colour stays for AddGlyph to peek at.
                if (tagColor is { } opened && encoding == EncodingStyle.Parse)
                    mColors.Push(opened.WithAlpha(color.A));
                else if (mColors.Count > 1)
                    mColors.Pop();
            }
            else if (IsUnit(scan, '\n'))
            {
                // Only corners added since the line began are shifted; earlier lines and whatever
                // the geometry already held stay put.
                Align(geometry.Corners[lineStart..], alignment, lineWidth - x);
                (x, y, lineStart) = (0, y + LineHeight, geometry.Count);
            }
            else if (scan.SequenceLength > 1 && emoji!.GetAtlasSprite(scan.Sequence) is { } sprite)
            {
                if (!textMode)
                    AddPicture(geometry, sprite, new(x, -y - SpacingY / 2f), color);
                x += UIEmojiBase.GetSpriteWidth(sprite) + SpacingX;
            }
            else if (!IsControl(scan) && scan.Char < 0x10000)
            {
                if (textMode)
                    AddGlyph(geometry, (char)scan.Char, new(x, -y - Baseline));
                x += Advance(scan, emoji);
            }
        }
        Align(geometry.Corners[lineStart..], alignment, lineWidth - x);
    }

    private void AddGlyph(Geometry geometry, char c, Vector2 pen)
    {
        dynamicFont.GetCharacterInfo(c, out var info);
        // Nothing to draw, but Print still advances the pen.
        if (info.uv.Width == 0)
            return;
        var topLeft = pen + new Vector2(info.vert.X, info.vert.Y);
        var uv = new Vector2(info.uv.X, info.uv.Y);
        geometry.AddQuad(
            topLeft / size,
            (topLeft + new Vector2(info.vert.Width, info.vert.Height)) / size,
            uv,
            uv + new Vector2(info.uv.Width, info.uv.Height),
            mColors.Peek()
        );
        if (info.flipped)
            geometry.TransposeLastQuad();
    }

    private void AddPicture(Geometry geometry, Sprite sprite, Vector2 pen, Color color)
    {
        // The cell counts downwards and the geometry upwards, hence the negated heights. A sprite
        // twice as wide as tall spans 7.5 to 22.5 below the pen.
        var cell = UIEmojiBase.GetSpriteVerts(sprite);
        geometry.AddQuad(
            (pen + new Vector2(cell.X, -cell.Y)) / size,
            (pen + new Vector2(cell.Z, -cell.W)) / size,
            sprite.UvAt(Vector2.Zero),
            sprite.UvAt(new(1, -1)),
            color
        );
    }

    private void Align(Span<Corner> line, Alignment alignment, int spare)
    {
        // Left gives 0, Center half and Right all of the spare width, in whole font units: 13
        // spare units centred shift by 6. A line that is too wide stays at the left.
        var shift = MathF.Round(Math.Max(spare, 0) * (int)alignment / 2f) / size;
        foreach (ref var corner in line)
            corner.Position += new Vector2(shift, 0);
    }
}
