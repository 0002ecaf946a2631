/*
 * Builds the geometry of one Image fill in a space running from (0, 0) at the widget's top left to
 * (1, -1) at its bottom right. Image.OnFill picks one shape method and, for a straight fill, then
 * calls Keep to trim the quads already added. Widget.Place applies pivot and scale later, so sizes
 * serve here only to turn the sprite's native units into shares.
 */
namespace Vantor.Widgets;

/// <summary>The ways of spreading a sprite over a widget.</summary>
internal readonly struct ImageShapes(Geometry geometry, Sprite sprite, Color color)
{
    private const int MostTilesAcross = 64;
    private static readonly Vector2 Whole = new(1, -1);

    /// <summary>The whole sprite, centred, over a share of the widget.</summary>
    public void Simple(Vector2 share) =>
        Quad(Whole * (Vector2.One - share) / 2, Whole * (Vector2.One + share) / 2, default, Whole);

    /// <summary>Corners at their own size, edges and middle stretched. Corners shrink together where there is no room.</summary>
    public void Sliced(Vector2 size, bool fillCenter)
    {
        var border = sprite.Border;
        var room = size / Vector2.Max(new(border.X + border.Z, border.W + border.Y), new(1e-3f));
        // One native unit as a share of the widget, reduced when the borders do not fit. Left and
        // right borders of 10 on a widget 10 wide give room 0.5 and step 0.05, so both corners end
        // at 0.5 and the middle column is empty.
        var step = new Vector2(MathF.Min(1, MathF.Min(room.X, room.Y))) / size;
        var texel = Vector2.One / sprite.Bounds.Size;
        ReadOnlySpan<float> x = [0, border.X * step.X, 1 - border.Z * step.X, 1];
        ReadOnlySpan<float> y = [0, -border.W * step.Y, border.Y * step.Y - 1, -1];
        ReadOnlySpan<float> u = [0, border.X * texel.X, 1 - border.Z * texel.X, 1];
        ReadOnlySpan<float> v = [0, -border.W * texel.Y, border.Y * texel.Y - 1, -1];
        // Cells without area are skipped, which also spares Keep a division by zero.
        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 3; col++)
            if (x[col] < x[col + 1] && y[row] > y[row + 1] && (fillCenter || row != 1 || col != 1))
                Quad(
                    new(x[col], y[row]),
                    new(x[col + 1], y[row + 1]),
                    new(u[col], v[row]),
                    new(u[col + 1], v[row + 1])
                );
    }

    public void Tiled(Vector2 size)
    {
        // A sprite 40 wide on a widget 100 wide gives 0.4, so columns start at 0, 0.4 and 0.8, and
        // the last shows half the sprite.
        var tile = Vector2.Max(sprite.Bounds.Size / size, new(1f / MostTilesAcross));
        for (var row = 0; row * tile.Y < 1; row++)
        for (var col = 0; col * tile.X < 1; col++)
        {
            var from = tile * new Vector2(col, row);
            var to = Vector2.Min(from + tile, Vector2.One);
            Quad(from * Whole, to * Whole, default, (to - from) / tile * Whole);
        }
    }

    /// <summary>A sector from twelve o'clock, in triangles of an eighth of a turn.</summary>
    public void Radial(float amount, bool clockwise)
    {
        var center = Whole / 2;
        // The square's corners fall on odd eighths, so each outer edge stays on one side. An
        // amount of 0.3 gives three triangles, the last ending at 0.3.
        for (var eighth = 0; eighth < amount * 8; eighth++)
        {
            var from = Rim(eighth / 8f, clockwise);
            var to = Rim(MathF.Min((eighth + 1) / 8f, amount), clockwise);
            foreach (var point in (ReadOnlySpan<Vector2>)[center, from, to, center])
                geometry.Add(new(point, sprite.UvAt(point), color));
        }
    }

    /// <summary>Cuts the upright quads made so far down to a part of the widget.</summary>
    public void Keep(Extent part)
    {
        var corners = geometry.Corners;
        for (var i = 0; i < corners.Length; i += 4)
        {
            // Opposite corners, taken before the loop moves any, because shares are measured
            // against the uncut quad.
            var (first, last) = (corners[i + 3], corners[i + 1]);
            foreach (ref var corner in corners.Slice(i, 4))
            {
                corner.Position = Vector2.Clamp(corner.Position, part.Min, part.Max);
                var share = (corner.Position - first.Position) / (last.Position - first.Position);
                corner.Uv = first.Uv + share * (last.Uv - first.Uv);
            }
        }
    }

    private static Vector2 Rim(float turns, bool clockwise)
    {
        var (sin, cos) = MathF.SinCos(turns * MathF.Tau);
        // Stretches the direction to the square's edge: an eighth clockwise gives an offset of
        // (0.5, 0.5), the top right corner.
        var reach = 0.5f / MathF.Max(MathF.Abs(sin), MathF.Abs(cos));
        return Whole / 2 + new Vector2(clockwise ? sin : -sin, cos) * reach;
    }

    private void Quad(Vector2 topLeft, Vector2 bottomRight, Vector2 spriteFrom, Vector2 spriteTo) =>
        geometry.AddQuad(topLeft, bottomRight, sprite.UvAt(spriteFrom), sprite.UvAt(spriteTo), color);
}
