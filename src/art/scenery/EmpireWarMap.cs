namespace Vantor.Art;

/// <summary>
/// The empire war's field: meadows and low hills between a shore and a river, painted soft and small since it stretches.
/// It is also shown mirrored for the other side, so it carries nothing that reads one way only.
/// </summary>
public static class EmpireWarMap
{
    public const string Path = "UI/Map/EWMap";
    public const int Width = 640;
    public const int Height = 320;

    [Art(ArtAreas.EmpireWar)]
    private static void Declare(Catalog art) => art.Painting(Path, Sheet.Alone, Width, Height, Field);

    private static Vector4 Field(float u, float v)
    {
        float x = u * Width,
            y = v * Height;
        float hills = Noise.Smooth(x / 48, y / 48) * 0.6f + Noise.Smooth(x / 16, y / 16) * 0.4f;
        // The sea along the top and bottom edges, with a wavy shore.
        float shore = MathF.Min(v, 1 - v) * Height + (Noise.Smooth(x / 30, 7) - 0.5f) * 18;
        if (shore < 10)
            return Mix(new(0.17f, 0.42f, 0.55f, 1), new(0.25f, 0.55f, 0.66f, 1), Noise.Saturate(shore / 10));
        if (shore < 18)
            return new(0.86f, 0.78f, 0.56f, 1);
        // A river down the middle, the line between the two sides.
        float river = MathF.Abs(u - 0.5f) * Width + (Noise.Smooth(8, y / 24) - 0.5f) * 14;
        if (river < 5)
            return new(0.28f, 0.55f, 0.64f, 1);
        if (river < 8)
            return new(0.62f, 0.66f, 0.42f, 1);
        var low = new Vector4(0.47f, 0.68f, 0.3f, 1);
        var high = new Vector4(0.69f, 0.7f, 0.38f, 1);
        Vector4 ground = Mix(low, high, Noise.Step(0.45f, 0.8f, hills));
        // Scattered groves, darker, with soft edges.
        float grove = Noise.Smooth(x / 14, y / 14) * 0.7f + Noise.Smooth(x / 5, y / 5) * 0.3f;
        ground = Mix(ground, new(0.3f, 0.5f, 0.22f, 1), 0.65f * Noise.Step(0.62f, 0.78f, grove));
        return (ground * (0.92f + 0.08f * Noise.Smooth(x / 5, y / 5))) with { W = 1 };
    }

    private static Vector4 Mix(Vector4 a, Vector4 b, float t) => a + (b - a) * t;
}
