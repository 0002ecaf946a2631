/*
 * Paints the campaign's ground and stands models on it, all as one texture. Declare hands the
 * catalog a frame of two halves: Ground colours the backdrop point by point, and Scenery builds
 * the ships, rocks and trees that are drawn over it. Both halves measure a point with Road and
 * Inland, which start from StageAt, so moving a stage moves the road, the shore and the planting
 * with it.
 */
namespace Vantor.Art;

/// <summary>The campaign's map: a road that winds over a chain of islands, from green meadows to a scorched land.</summary>
public static class CampaignMap
{
    public const string Path = "UI/Map/MapSingle";
    /// <summary>
    /// Stages 100 apart, starting at 150, end at 150 + 29 * 100 = 3050 and leave 150 free at the
    /// right; more of them need a wider Size.
    /// </summary>
    public const int StageCount = 30;

    /// <summary>In units of the interface.</summary>
    public static readonly Vector2 Size = new(3200, 640);

    private const float PixelsPerUnit = 1.2f;
    private const float SceneryScale = 26;
    private const float Shore = 96;
    private static readonly float[] Rows = [-20, 135, -10, -165];
    private static readonly int[] Grass = [0x86C440, 0x5CAC48, 0xB4C050, 0xE0B868, 0xA87858];

    /// <summary>Where a stage stands, from the middle of the map, y up.</summary>
    public static Vector2 StageAt(int index) =>
        new(150 + index * 100 - Size.X / 2, Rows[index % Rows.Length] + Noise.Signed(index, 7) * 10);

    [Art(ArtAreas.Campaign)]
    private static void Declare(Catalog art)
    {
        Vector2 half = Size / SceneryScale / 2;
        (int width, int height) = ((int)(Size.X * PixelsPerUnit), (int)(Size.Y * PixelsPerUnit));
        // Model and backdrop must cover the same pixels: the window is 3200 / 26 = 123.1 model
        // units wide, which at 26 * 1.2 = 31.2 pixels each gives the backdrop's 3840.
        var shot = new Shot
        {
            PixelsPerUnit = SceneryScale * PixelsPerUnit,
            Samples = 2,
            Shadow = GroundShadow.None,
            Window = new(-half.X, -half.Y, half.X, half.Y),
        };
        art.Texture(
            Path,
            Sheet.Alone,
            width,
            height,
            new Frame(
                Scenery,
                shot,
                () => Picture.Paint(width, height, (u, v) => new(Ground(new Vector2(u - 0.5f, 0.5f - v) * Size), 1))
            )
        );
    }

    /// <summary>The distance to the road, and how far along its stretch between two stages the nearest point lies.</summary>
    private static (float Distance, float Along) Road(Vector2 point)
    {
        (float Distance, float Along) nearest = (float.MaxValue, 0);
        // The stages' even step of 100 in x gives the stretch directly: x = -1200 is 250 past the
        // first stage, so stretch 2. Stretches slant, so the nearest may be a neighbour, and two
        // on either side are tried as well.
        int middle = Math.Clamp((int)((point.X - StageAt(0).X) / 100), 0, StageCount - 2);
        for (int i = Math.Max(0, middle - 2); i <= Math.Min(StageCount - 2, middle + 2); i++)
        {
            Vector2 from = StageAt(i);
            Vector2 stretch = StageAt(i + 1) - from;
            float along = Noise.Saturate(Vector2.Dot(point - from, stretch) / stretch.LengthSquared());
            float distance = Vector2.Distance(point, from + stretch * along);
            if (distance < nearest.Distance)
                nearest = (distance, along);
        }
        return nearest;
    }

    /// <summary>How far from the water a point lies; negative at sea.</summary>
    private static float Inland(Vector2 point, float toRoad) =>
        Shore - toRoad + (Wave(point, 110) - 0.35f) * 90 + (Wave(point, 30) - 0.5f) * 22;

    /// <summary>
    /// The 300 keeps the coordinates positive all over the map: the shortest length in use, 6,
    /// reaches -1600 / 6 = -267 at the left edge.
    /// </summary>
    private static float Wave(Vector2 point, float length) =>
        Noise.Smooth(point.X / length + 300, point.Y / length + 300);

    /// <summary>
    /// Lays coats from the sea upwards, so their order matters: foam, sand, grass, then the road.
    /// Where Step gets its higher edge first, the share falls as the distance grows.
    /// </summary>
    private static Vector3 Ground(Vector2 point)
    {
        (float toRoad, float along) = Road(point);
        float inland = Inland(point, toRoad);
        Vector3 colour = Vector3.Lerp(Rgb(0x1C88CC), Rgb(0x48D4D8), Noise.Step(-80, 0, inland));
        Cover(Vector3.One, Noise.Step(0.86f, 0.93f, Wave(point * new Vector2(1, 4), 24)) * 0.4f);
        Cover(Vector3.One, Noise.Step(2.5f, 0.5f, MathF.Abs(inland + 13)) * 0.35f + Noise.Step(-6, -2, inland) * 0.65f);
        Cover(Rgb(0xF4DC9C), Noise.Step(-1, 1, inland));

        // Stopping at 3.999 rather than 4 at the right edge keeps the second colour, (int)region +
        // 1, inside the five.
        float region = Noise.Saturate(point.X / Size.X + 0.5f) * (Grass.Length - 1.001f);
        Vector3 grass = Vector3.Lerp(Rgb(Grass[(int)region]), Rgb(Grass[(int)region + 1]), region % 1);
        Cover(grass * 0.7f, Noise.Step(13, 15, inland));
        Cover(grass * (0.9f + 0.12f * Wave(point, 38) + 0.05f * Wave(point, 6)), Noise.Step(16, 21, inland));
        Cover(grass * 0.72f, Noise.Step(14, 12, toRoad));
        Cover(Rgb(0xF0D8A0), Noise.Step(11.5f, 10, toRoad));
        // Nine dots to a stretch, at the middle of each ninth. A stretch is roughly 180 units
        // long, so a ninth is about 20, which keeps the dots nearly round.
        Cover(Rgb(0xC03424), Noise.Step(4.4f, 3.2f, new Vector2(toRoad, (along * 9 % 1 - 0.5f) * 20).Length()));
        return colour;

        void Cover(Vector3 paint, float share) => colour = Vector3.Lerp(colour, paint, share);
    }

    private static void Scenery(Sculpt m)
    {
        for (int i = 0; i < 900; i++)
        {
            var point = new Vector2(Noise.Signed(i, 1), Noise.Signed(i, 2) * 0.86f) * Size / 2;
            float toRoad = Road(point).Distance;
            float inland = Inland(point, toRoad);
            float barren = point.X / Size.X + 0.5f;
            double right = point.X / SceneryScale;
            // Turns a flat map point into a place on ground seen along its diagonal, with depth
            // shortened by the root of two. A point 26 units up becomes x = -1, z = 1; another
            // view angle would slide the scenery off its islands.
            double away = point.Y / SceneryScale * Math.Sqrt(2);
            using (m.At((right - away) / Math.Sqrt(2), 0, (right + away) / Math.Sqrt(2), 0, scale: 0.8))
            {
                // Ships are chosen first, because the next test drops whatever lies at sea or
                // within 52 units of the road.
                if (inland < -60 && i % 22 == 0)
                    DecorationArt.Galley(m);
                else if (inland < 6 || toRoad < 52)
                    continue;
                else if (Noise.Hash(i, 3) < barren * barren)
                    m.Rock(new Paint(0xC8B090, Grain.Rock), 0, 0.2, 0, 1.3, 0.8 + Noise.Hash(i, 4) * 1.6, 1.2, i);
                else if (inland < 24 || barren > 0.6f)
                    m.Palm(i);
                else
                    LandSprites.Tree(m, i);
            }
        }
    }
}
