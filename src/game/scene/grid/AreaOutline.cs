/*
 * Turns a cell mask into one flat mesh, a quad for each marked cell, and shows it in a colour that
 * either stays or fades out. `Wake` must run first, since it makes the renderer and texture that
 * the rest relies on. `Trace` sets the shape while `Show` sets colour and timer, so either can be
 * renewed alone. During a fade `Update` lowers the alpha, then switches off both the renderer and
 * itself.
 */
namespace Vantor.Scene;

/// <summary>Draws marked cells as a faint wash on the ground with a firm line around each patch.</summary>
internal sealed class AreaOutline : Component
{
    /// <summary>Where two cells meet, the texture is sampled this far in, which leaves its border out.</summary>
    private const float SpaceFromBorder = 0.1f;
    private const int TextureSize = 128;
    /// <summary>
    /// Has to stay narrower than the inset: 11 / 128 is about 0.086, under 0.1, so an inset side
    /// samples wash only.
    /// </summary>
    private const int BorderPixels = 11;
    private const byte WashAlpha = 72;
    private const float HoldSeconds = 1f;
    private const float FadeSeconds = 1f;

    private MeshRenderer _renderer = null!;
    private Color _color;
    private float _secondsLeft;

    public void Trace(CellMask cells)
    {
        List<Vector3> corners = [];
        List<Vector2> uvs = [];
        List<int> triangles = [];
        foreach (MapPos cell in new MapRect(0, 0, MapPos.BuildingGridSize, MapPos.BuildingGridSize))
        {
            (int x, int y) = (cell.x, cell.y);
            if (!cells[x, y])
                continue;
            int k = corners.Count;
            triangles.AddRange(k, k + 1, k + 2, k, k + 2, k + 3);
            Vector3 c = QVUtility.MapPosToWorldPos(cell, ObjectType.OT_Building);
            corners.AddRange(
                c + new Vector3(-0.5f, 0, 0.5f),
                c + new Vector3(0.5f, 0, 0.5f),
                c + new Vector3(0.5f, 0, -0.5f),
                c + new Vector3(-0.5f, 0, -0.5f)
            );
            (float left, float right) = (Inset(x - 1, y), 1 - Inset(x + 1, y));
            (float north, float south) = (Inset(x, y - 1), 1 - Inset(x, y + 1));
            uvs.AddRange(
                new Vector2(left, north),
                new Vector2(right, north),
                new Vector2(right, south),
                new Vector2(left, south)
            );
        }
        _renderer.Mesh = new Mesh
        {
            Positions = [.. corners],
            Uvs = [.. uvs],
            Indices = [.. triangles],
        };

        // A marked neighbour moves that side in by 0.1, so the two quads join without a line; an
        // unmarked or off-grid one gives 0 and keeps the line.
        float Inset(int x, int y) => cells[x, y] ? SpaceFromBorder : 0;
    }

    public void Erase() => _renderer.Mesh = null;

    public void Show(Color color, bool fade)
    {
        _renderer.Color = _color = color;
        _renderer.Enabled = true;
        _secondsLeft = HoldSeconds + FadeSeconds;
        Enabled = fade;
    }

    protected override void Wake()
    {
        _renderer = Object.Add<MeshRenderer>();
        _renderer.SortLayer = SortLayers.Ground;
        _renderer.Material = new Material { Texture = Runtime.HasGraphics ? PaintCell() : null };
        _renderer.Enabled = Enabled = false;
    }

    protected override void Update()
    {
        _secondsLeft -= Time.Delta;
        // With 2 seconds left the ratio clamps to 1, which makes the hold; at 0.5 left an alpha of
        // 0.8 becomes 0.4. Scaling from `_color` keeps the steps from compounding.
        _renderer.Color = _color.WithAlpha(_color.A * Maths.Clamp01(_secondsLeft / FadeSeconds));
        _renderer.Enabled = Enabled = _secondsLeft > 0;
    }

    protected override void OnDestroy() => _renderer.Material?.Texture?.Dispose();

    private static Texture PaintCell()
    {
        var pixels = new byte[TextureSize * TextureSize * 4];
        Array.Fill(pixels, byte.MaxValue);
        // Each inner row fills 128 - 22 = 106 pixels, colour bytes as well as alpha.
        for (int row = BorderPixels; row < TextureSize - BorderPixels; row++)
            pixels.AsSpan((row * TextureSize + BorderPixels) * 4, (TextureSize - 2 * BorderPixels) * 4).Fill(WashAlpha);
        return Texture.FromPixels(TextureSize, TextureSize, pixels);
    }
}
