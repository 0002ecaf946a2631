namespace Vantor.Art;

/// <summary>
/// The force war's land: an old campaign map of one wide country by the sea, with hills, woods and lakes, painted on
/// parchment. The main map stretches it under the cities; the minimap shows it small.
/// </summary>
public static class ForceWarMapArt
{
    public const string WarMap = "UI/Map/WarMap";
    public const string MiniMap = "UI/Map/MiniMap";
    private const int WarMapSide = 512;
    private const int MiniMapSide = 256;

    [Art(ArtAreas.ForceWar)]
    private static void Declare(Catalog art)
    {
        art.Texture(WarMap, Sheet.Alone, WarMapSide, WarMapSide, Frame.Painted(() => Paint(WarMapSide, lines: true)));
        art.Texture(
            MiniMap,
            Sheet.Alone,
            MiniMapSide,
            MiniMapSide,
            Frame.Painted(() => Paint(MiniMapSide, lines: false))
        );
    }

    private static Picture Paint(int side, bool lines) =>
        Picture.Paint(side, side, (u, v) => new Vector4(Land(new Vector2(u - 0.5f, 0.5f - v) * 2, side, lines), 1));

    private static float Wave(Vector2 p, float length) => Noise.Smooth(p.X / length + 50, p.Y / length + 50);

    /// <summary>A point of the map, from -1 to 1 on each axis.</summary>
    private static Vector3 Land(Vector2 p, int side, bool lines)
    {
        // The coast runs just inside the edge, ragged; cities stand within nine tenths of it.
        float box = MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y)) * 0.7f + p.Length() * 0.3f;
        float coast = 0.99f + (Wave(p, 0.18f) - 0.5f) * 0.16f + (Wave(p, 0.05f) - 0.5f) * 0.05f;
        float inland = coast - box;
        var sea = Vector3.Lerp(Rgb(0x2f7fb8), Rgb(0x7fc4d8), Noise.Step(-0.12f, 0, inland));
        if (inland < 0)
            return sea;

        var parchment = Vector3.Lerp(Rgb(0xe9d6a6), Rgb(0xd8bd82), Wave(p, 0.3f));
        var colour = parchment;
        // Green lowlands, brown hills, darker woods, and a few lakes.
        float green = Noise.Step(0.45f, 0.7f, Wave(p * 1.3f, 0.22f));
        colour = Vector3.Lerp(colour, Rgb(0xa9bf6e), green * 0.7f);
        float hills = Noise.Step(0.62f, 0.8f, Wave(p + new Vector2(3, 1), 0.12f));
        colour = Vector3.Lerp(colour, Rgb(0xa57c4c), hills * 0.55f);
        float woods = Noise.Step(0.7f, 0.78f, Wave(p * 2 + new Vector2(7, 2), 0.06f)) * green;
        colour = Vector3.Lerp(colour, Rgb(0x5f7f3a), woods * 0.8f);
        float lake = Noise.Step(0.83f, 0.86f, Wave(p + new Vector2(11, 5), 0.09f));
        colour = Vector3.Lerp(colour, Rgb(0x6aaed0), lake);
        // A sandy shore and an inked coastline.
        colour = Vector3.Lerp(Rgb(0xf0dc9c), colour, Noise.Step(0, 0.035f, inland));
        float ink = 1 - Noise.Step(0, 2.5f / side, MathF.Abs(inland - 0.004f));
        colour = Vector3.Lerp(colour, Rgb(0x5a3a1e), ink * 0.8f);
        if (lines)
        {
            // A faint grid, as on a surveyor's sheet.
            float grid = MathF.Min(Fraction(p.X * 4), Fraction(p.Y * 4));
            colour = Vector3.Lerp(colour, Rgb(0x8a6a40), (1 - Noise.Step(0, 0.02f, grid)) * 0.18f);
        }
        return colour * (0.94f + 0.06f * Wave(p, 0.01f));
    }

    private static float Fraction(float x) => MathF.Abs(x - MathF.Round(x));
}
