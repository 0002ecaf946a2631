namespace Vantor.Art;

/// <summary>The tile game's backdrop: a sea-blue mosaic floor with a meander border, painted, not modelled.</summary>
public static class TilesBackdrop
{
    public const string Path = "UI/Tiles/Backdrop";
    public const int Width = 1536;
    public const int Height = 640;

    [Art(ArtAreas.Tiles)]
    private static void Declare(Catalog art) => art.Painting(Path, Sheet.Alone, Width, Height, Floor);

    private static Vector4 Floor(float u, float v)
    {
        float x = u * Width / 24,
            y = v * Height / 24;
        // Square tesserae with thin grout, each a little off in shade.
        float gx = x - MathF.Floor(x),
            gy = y - MathF.Floor(y);
        bool grout = gx < 0.08f || gy < 0.08f;
        float shade = 0.9f + 0.1f * Noise.Signed((int)MathF.Floor(x) * 131 + (int)MathF.Floor(y), 3);
        var tile = new Vector4(0.16f * shade, 0.36f * shade, 0.44f * shade, 1);
        // A pale band near the top and bottom edges, with a step pattern.
        float edge = MathF.Min(v, 1 - v) * Height;
        if (edge < 18)
            return new Vector4(0.83f, 0.72f, 0.5f, 1);
        if (edge < 30 && ((int)(u * Width / 12) + (int)(edge / 6)) % 3 == 0)
            return new Vector4(0.78f, 0.62f, 0.36f, 1);
        return grout ? new Vector4(0.1f, 0.22f, 0.27f, 1) : tile;
    }
}
