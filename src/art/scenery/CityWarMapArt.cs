namespace Vantor.Art;

/// <summary>
/// The city war's ground: meadows, groves, dry hills and brooks, seen from high up. It repeats from top to bottom, so
/// the map can be as tall as the table asks; it is soft enough to be stretched and baked small.
/// </summary>
public static class CityWarMapArt
{
    public const string Path = "UI/Map/MapCityWar";
    public const int Size = 384;

    // Every wave repeats a power of two times across the tile, so its edges meet.
    private const int Broad = 4;
    private const int Fine = 16;

    [Art(ArtAreas.CityWar)]
    private static void Declare(Catalog art) => art.Painting(Path, Sheet.Tiled, Size, Size, Ground);

    private static float Wave(float u, float v, int period, int seed) =>
        Noise.Smooth(u * period + seed * 7, v * period + seed * 3, period);

    private static Vector4 Ground(float u, float v)
    {
        float hills = Wave(u, v, Broad, 1) * 0.65f + Wave(u, v, Fine, 2) * 0.35f;
        float dry = Wave(u, v, Broad, 5);
        float grove = Wave(u, v, Fine, 9);
        float brook = MathF.Abs(Wave(u, v, Broad, 13) - 0.5f);

        Vector3 colour = Vector3.Lerp(Kit.Rgb(0x8DB55A), Kit.Rgb(0xC9B27A), Noise.Step(0.45f, 0.7f, dry));
        colour *= 0.86f + hills * 0.24f;
        colour = Vector3.Lerp(colour, Kit.Rgb(0x4E7D3A), Noise.Step(0.62f, 0.72f, grove) * 0.7f);
        colour = Vector3.Lerp(colour, Kit.Rgb(0x7FB7C8), Noise.Step(0.03f, 0.012f, brook) * 0.8f);
        // A soft speckle of grass and stones, too small to read as anything.
        colour *= 0.97f + 0.06f * Wave(u, v, 64, 17);
        return new Vector4(colour, 1);
    }
}
