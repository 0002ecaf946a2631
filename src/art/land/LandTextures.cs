/*
 * Paints the ground textures from periodic noise. Declare registers the four painters; Beach, Surf
 * and Ripples compute each pixel from u and v alone, while Grass paints a base and then draws
 * tufts over it. All of them take their noise from Waves, whose wrapping lets the textures repeat
 * without a seam.
 */
namespace Vantor.Art;

/// <summary>The repeating paintings of the ground: grass, beach, surf and ripples.</summary>
internal static class LandTextures
{
    /// <summary>The units that one repeat of the grass or the beach covers.</summary>
    public const int Repeat = 16;

    [Art]
    private static void Declare(Catalog art)
    {
        art.Tile("Land/Grass", 1024, 1024, (width, _) => Grass(width));
        art.Painting("Land/Beach", Sheet.Tiled, 1024, 512, Beach);
        art.Painting("Land/Surf", Sheet.Tiled, 512, 128, Surf);
        art.Painting("Land/Ripples", Sheet.Tiled, 256, 256, Ripples);
    }

    /// <summary>
    /// Scaling by the same period at which the noise wraps makes u = 0 and u = 1 meet; the period
    /// must be whole.
    /// </summary>
    private static float Waves(float u, float v, int period) => Noise.Smooth(u * period, v * period, period);

    /// <summary>
    /// The side must be a power of two, because Tint wraps with a mask: at 1024, column 1500
    /// becomes 476.
    /// </summary>
    private static Picture Grass(int side)
    {
        Vector3 dark = Rgb(0x8CC246),
            light = Rgb(0xABD256);
        var picture = Picture.Paint(
            side,
            side,
            (u, v) =>
            {
                float patches = Waves(u, v, 8) * 0.5f + Waves(u, v, 32) * 0.3f + Waves(u, v, 128) * 0.2f;
                var colour = Vector3.Lerp(dark, light, Noise.Step(0.2f, 0.8f, patches));

                return new Vector4(colour, 1);
            }
        );

        // Blades point along (-1, 1) in the texture, which is straight up on the screen.
        void Tint(float x, float y, Vector3 factor) =>
            picture[(int)x & (side - 1), (int)y & (side - 1)] *= new Vector4(factor, 1);
        for (int tuft = 0; tuft < 3000; tuft++)
        {
            // Starting one side further on keeps coordinates positive when blades reach left or
            // down, so the cast always rounds the same way.
            float x = (1 + Noise.Hash(tuft, 1)) * side,
                y = (1 + Noise.Hash(tuft, 2)) * side;
            var factor = tuft % 2 == 0 ? new Vector3(0.9f, 0.94f, 0.92f) : new Vector3(1.09f, 1.05f, 1.12f);
            for (int blade = -1; blade <= 1; blade++)
            for (int step = 0; step < 6 - Math.Abs(blade); step++)
            {
                // Moving x and y equally goes across the blade, and the growing offset fans the
                // outer two apart.
                float aside = blade * (2 + step * 0.4f);
                Tint(x - step + aside, y + step + aside, factor);
                Tint(x - step + aside + 1, y + step + aside, factor);
            }
        }
        return picture;
    }

    /// <summary>From the turf's ragged edge (v = 0) over dry and wet sand into clear water.</summary>
    private static Vector4 Beach(float u, float v)
    {
        // Halving v keeps the noise square on a picture twice as wide as high.
        float turf = v + (Waves(u, v / 2, 16) - 0.5f) * 0.1f + (Waves(u, v / 2, 64) - 0.5f) * 0.05f;
        float tide = v + (Waves(u, 0, 8) - 0.5f) * 0.05f;
        var sand = Vector3.Lerp(Rgb(0xF2D894), Rgb(0xFCEBB4), Waves(u, v / 2, 16) * 0.6f + Waves(u, v * 2, 32) * 0.4f);
        sand *= 1 - 0.09f * Noise.Step(0.8f, 0.95f, Waves(u, v / 2, 256));
        // Order matters: green goes over the brown, leaving a rim of earth between about 0.128 and
        // 0.175.
        sand = Vector3.Lerp(Rgb(0xB98E52), sand, Noise.Step(0.125f, 0.175f, turf));
        sand = Vector3.Lerp(Rgb(0x4E922E), sand, Noise.Step(0.118f, 0.128f, turf));
        sand = Vector3.Lerp(sand, Rgb(0xDDBE7C), Noise.Step(0.5f, 0.56f, tide));
        sand = Vector3.Lerp(sand, Rgb(0x8FE6CC), Noise.Step(0.56f, 0.68f, tide));
        // With noise from 0 to 1, turf is at most 0.075 at v = 0 and tide at least 0.975 at v = 1,
        // so both edges are fully transparent.
        return new Vector4(sand, Noise.Step(0.085f, 0.125f, turf) * Noise.Step(0.96f, 0.6f, tide));
    }

    /// <summary>A line of foam with lace trailing out to sea behind it.</summary>
    private static Vector4 Surf(float u, float v)
    {
        float front = v + (Waves(u, 0, 16) - 0.5f) * 0.1f + (Waves(u, 0, 64) - 0.5f) * 0.03f;
        // Lace follows the lines where the noise crosses 0.5, and thins out seaward.
        float lace =
            Noise.Step(0.09f, 0.03f, MathF.Abs(Waves(u, v / 4, 32) - 0.5f)) * Noise.Step(0.75f, 0.3f, front) * 0.7f;
        float body = MathF.Max(Noise.Step(0.39f, 0.34f, front), MathF.Max(lace, 0.3f * Noise.Step(0.7f, 0.3f, front)));
        // Foam starts sharply at 0.28 to 0.3: a front of 0.32 gives the full 0.92.
        return new Vector4(1, 1, 1, Noise.Step(0.28f, 0.3f, front) * body * 0.92f);
    }

    /// <summary>
    /// The weights add up to 1, and the slanted second layer still wraps, since u + v shifts by a
    /// whole repeat.
    /// </summary>
    private static Vector4 Ripples(float u, float v) =>
        new(new Vector3(Waves(u, v, 8) * 0.72f + Waves(u + v, v, 16) * 0.28f), 1);
}
