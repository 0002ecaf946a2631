/*
 * Registers two pictures: the emblem as an icon, and the title background. The background joins a
 * sculpted town with a backdrop painted pixel by pixel, where Sky covers what lies above Horizon
 * and Sea the rest. Sky calls Cumulus once for each cloud, and Town places models borrowed from
 * the other art classes on terraces built by Plateau. The painted horizon and the shot's pitch and
 * window are set separately, so a change to one needs a look at the other.
 */
namespace Vantor.Art;

/// <summary>The title picture, a town on its headland on a summer morning, and the game's emblem.</summary>
internal static class TitleArt
{
    private const int Width = 1920,
        Height = 1080;
    /// <summary>
    /// Horizon is a share of the picture's height from the top, so 0.6 falls at row 648 of 1080.
    /// Sky and Sea both measure from it and must meet there.
    /// </summary>
    private const float Horizon = 0.6f,
        PixelsPerUnit = 64;

    /// <summary>The foot (x, y) and size (z) of each cloud, in picture heights.</summary>
    private static readonly Vector3[] Clouds =
    [
        V(0.2, 0.57, 0.26),
        V(1.6, 0.56, 0.3),
        V(0.38, 0.22, 0.13),
        V(1.46, 0.17, 0.16),
        V(1.2, 0.33, 0.07),
        V(0.07, 0.31, 0.06),
    ];

    [Art]
    private static void DeclareEmblem(Catalog art) =>
        art.Icon("Icon/Emblem", Crest, Shot.Icon with { Pitch = 10, Shadow = GroundShadow.None });

    [Art(ArtAreas.Title)]
    private static void Declare(Catalog art)
    {
        // Half the window's width in world units: 1920 / 64 / 2 = 15. The height is 1080 / 64 =
        // 16.875, so the window keeps the picture's proportions.
        const float Across = Width / PixelsPerUnit / 2,
            Bottom = -4.9f;
        var shot = new Shot
        {
            Pitch = 20,
            PixelsPerUnit = PixelsPerUnit,
            Samples = 2,
            Outline = 0.5f,
            Shadow = GroundShadow.None,
            Window = new(-Across, Bottom, Across, Bottom + Height / PixelsPerUnit),
        };
        art.Texture(
            "UI/background",
            Sheet.Alone,
            Width,
            Height,
            new Frame(
                Town,
                shot,
                () => Picture.Paint(Width, Height, (u, v) => new(v < Horizon ? Sky(u, v) : Sea(u, v), 1))
            )
        );
    }

    public static void Crest(Sculpt m)
    {
        using (m.Turn(-45))
            m.Shield(Red with { Gloss = 0.4f }, Gold, 0, 0.42, 0.25, 0.62);
        m.Eagle(Gold, 0.1, 0.05, -0.1, 1.05);
    }

    /// <summary>
    /// Paints from back to front, each blend covering the last: gradient, haze, sun, clouds, then
    /// hills.
    /// </summary>
    private static Vector3 Sky(float u, float v)
    {
        // Measures both axes in picture heights, so x runs to about 1.78 and clouds and glow stay
        // round.
        var point = new Vector2(u * Width / Height, v);
        var sky = Vector3.Lerp(Rgb(0x2C8CE6), Rgb(0x8ED8FA), Noise.Step(-0.15f, 0.5f, v));
        sky = Vector3.Lerp(sky, Rgb(0xFFF4D4), Noise.Step(0.38f, 0.66f, v) * 0.9f);
        // The sun sits just above the top left corner, since v grows downwards.
        var fromSun = point - new Vector2(0.02f, -0.05f);
        float rays = 0.8f + 0.2f * MathF.Sin(MathF.Atan2(fromSun.Y, fromSun.X) * 26);
        sky = Vector3.Lerp(sky, Rgb(0xE4FBFF), Noise.Step(0.95f, 0, fromSun.Length()) * 0.7f * rays);
        // Moves the point into the cloud's own frame, with its foot at 0 and its size as 1. The
        // seed comes from the cloud's x, so moving it sideways can reshape it.
        foreach (var cloud in Clouds)
            sky = Cumulus(sky, (point - new Vector2(cloud.X, cloud.Y)) / cloud.Z, (int)(cloud.X * 100));
        for (int range = 0; range < 2; range++)
        {
            float relief = Noise.Smooth(u * 9, 5 + range * 7) * 0.075f + Noise.Smooth(u * 30, 9 + range) * 0.018f;
            // Relief is zero within 0.2 of the middle and full beyond 0.45, which keeps hills from
            // rising behind the town. The second range has 0.55 of the height and is painted over
            // the first.
            float top = Horizon - relief * (1 - range * 0.45f) * Noise.Step(0.2f, 0.45f, MathF.Abs(u - 0.5f));
            sky = Vector3.Lerp(sky, Rgb(range == 0 ? 0x9CC4E4 : 0x6CAAC8), Noise.Step(-0.001f, 0.001f, v - top));
        }
        return sky;
    }

    /// <summary>Paints a heap of round puffs on a flat base, which lies along y = 0 from x = -1 to 1.</summary>
    private static Vector3 Cumulus(Vector3 sky, Vector2 point, int seed)
    {
        const int Puffs = 16;
        // Skips the puff loop for points clear of the heap. Larger or higher puffs would need a
        // wider box, or they would be cut off straight.
        if (MathF.Abs(point.X) > 1.3f || point.Y is > 0.05f or < -1)
            return sky;
        var painted = sky;
        for (int i = 0; i < Puffs; i++)
        {
            // Steps of 0.618, wrapped at 1, scatter the puffs without clumping: x is -1, then
            // 0.236, then -0.528. Puffs near the middle are larger.
            float x = i * 0.618f % 1 * 2 - 1,
                heap = 1 - MathF.Abs(x),
                radius = 0.13f + heap * 0.14f + Noise.Hash(seed, i) * 0.06f;
            // Later puffs sit lower and overlap earlier ones. Dividing by the radius puts the
            // puff's rim at length 1; the cast keeps i / Puffs from rounding down to 0.
            var offset = (point - new Vector2(x, -heap * 0.6f * (1 - (float)i / Puffs))) / radius;
            var lit = Vector3.Lerp(
                Rgb(0xFFFEF6),
                Rgb(0xBCD6F6),
                Noise.Step(-0.7f, 1.3f, offset.Y + offset.X * 0.5f + point.Y * 0.9f + 0.45f)
            );
            painted = Vector3.Lerp(painted, lit, Noise.Step(1, 0.94f, offset.Length()));
        }
        // Fades the puffs out below the base, reaching nothing at 0.05, where the early return
        // also begins, so no seam shows.
        return Vector3.Lerp(sky, painted, Noise.Step(0.05f, -0.03f, point.Y));
    }

    private static Vector3 Sea(float u, float v)
    {
        // Near is 0 at the horizon and 1 at the bottom. Distance falls from about 4.5 to 0.82; the
        // 0.22 prevents a division by zero at the horizon.
        float near = (v - Horizon) / (1 - Horizon),
            distance = 1 / (near + 0.22f);
        var sea = Vector3.Lerp(Rgb(0x4AA8E4), Rgb(0x1890D0), Noise.Step(0, 0.3f, near));
        sea = Vector3.Lerp(sea, Rgb(0x2CC8D0), Noise.Step(0.3f, 1, near));
        // Scaling by distance packs the waves closer towards the horizon. The 200 keeps the first
        // coordinate positive, as the rest of it reaches about -50.
        float wave = Noise.Smooth((u - 0.5f) * distance * 22 + 200, distance * 55);
        return Vector3.Lerp(sea * (0.95f + 0.1f * wave), Vector3.One, Noise.Step(0.86f, 0.93f, wave) * 0.55f);
    }

    private static void Town(Sculpt m)
    {
        // Places are given as the camera sees them: to the right, up, and away.
        void Put(double right, double up, double away, Action<Sculpt> build, double scale = 1)
        {
            // Turns right and away by 45 degrees onto x and z, keeping distances. Scale affects
            // the model only, not its place. Build runs at once on this same m, so callbacks that
            // ignore their argument still get the placement.
            using (m.At((right - away) / Math.Sqrt(2), up, (right + away) / Math.Sqrt(2), -16, scale: scale))
                build(m);
        }
        void Terrace(double right, double away, double radius, double height) =>
            Put(right, 0, away, _ => Plateau(m, radius, height));

        // The lower terraces overlap, so their tops differ by 0.01 to avoid lying in one plane.
        // The last is a hill, and whatever stands on it is put at 1.5.
        Terrace(0, 0, 6.4, 0);
        Terrace(-5.6, 1.5, 4, 0.01);
        Terrace(5.8, 1.5, 4, 0.02);
        Terrace(0, 4.2, 4.2, 1.5);
        Put(0, 1.5, 3.6, _ => TownCenterArt.Build(m, new Style(10, 10)), 1.3);
        Put(-5.6, 0, 3.4, _ => ArmyArt.Castle(m, new Style(5, 6)), 1.2);
        Put(5.4, 0, 3.2, _ => CivicArt.Temple(m, new Style(5, 5)), 1.1);
        Put(8.2, 0, 1, WonderArt.Lighthouse, 1.1);
        Put(-7.7, 0, 0.4, _ => TowerArt.ArcherTower(m, new Style(5, 12)));
        Put(-7.7, 0, 0.4, _ => TowerArt.Sentry(m));
        Put(
            -3.9,
            0,
            -1.6,
            _ =>
            {
                CollectorArt.Farm(m, new Style(4, 12));
                CollectorArt.Harvest(m);
            }
        );
        Put(3.9, 0, -1.4, _ => CollectorArt.Residence(m, new Style(8, 12)));
        Put(0, 0, -2.2, DecorationArt.Fountain, 0.85);
        foreach (int side in Sides)
        {
            Put(side * 3.2, 1.5, 3, _ => m.Cypress(0, 0, 0, 2.6));
            Put(side * 3.3, 1.5, 6, _ => m.Pine(side), 1.3);
            Put(side * 1.9, 0, -0.4, _ => m.Flag(Red, 0, 0, 0, 2.6, 1.1));
            Put(side * 6.2, 0, -1.5, _ => m.Palm(side + 2), 1.1);
            foreach (double right in Spread(3, 0.9, 3.1))
                Put(side * right, 0, -5.6 + right * 0.3, _ => m.Figure(Skin, Red, Gold, Emblem.Spear, 0, 0, 0, 1.1));
            // Alternates between two rows, at -3.4 and -3.9 away. The callback captures the shared
            // i, which works because Put calls it before the loop moves on.
            for (int i = 0; i < 4; i++)
                Put(side * (1.5 + i * 0.9), 0, -3.4 - i % 2 * 0.5, _ => LandSprites.Flowers(m, i));
        }
        Put(
            -11.6,
            -1.5,
            -5,
            _ =>
            {
                using (m.Turn(25))
                    DecorationArt.Galley(m);
            },
            1.35
        );
        Put(12, -1.5, -0.5, DecorationArt.Galley, 0.8);
    }

    private static void Plateau(Sculpt m, double radius, double height)
    {
        const double SeaLevel = -1.5;
        // A terrace higher than 1 stands on the ground at 0; lower ones reach down to the sea.
        double foot = height > 1 ? 0 : SeaLevel;
        m.Cylinder(new Paint(0x84BC40, Grain.Rock), 0, height - 0.25, 0, radius, 0.25, sides: 40);
        m.Cylinder(Earth, 0, foot, 0, radius - 0.2, height - foot - 0.1);
        // About six rocks per unit of radius, 38 for 6.4, puts them roughly one unit apart. They
        // are at least 1.2 wide, so they close the rim.
        foreach (var spot in Around((int)(radius * 6), radius - 0.25))
        {
            // The second number given to Hash separates this rock's choices of size, foam and
            // shrub, which would otherwise rise and fall together.
            int seed = (int)(spot.Yaw + radius * 10);
            m.Rock(
                new Paint(0xDCC094, Grain.Rock).Shade(0.9 + Noise.Hash(seed) * 0.15),
                spot.X,
                (height + foot) / 2 - 0.1,
                spot.Z,
                1.2 + Noise.Hash(seed, 3) * 0.7,
                height - foot + Noise.Hash(seed, 4) * 0.4,
                1.5,
                seed
            );
            if (foot < 0)
                m.Ball(
                    new Paint(0xE4FCFF, glow: 1),
                    spot.X * 1.03,
                    SeaLevel - 0.1,
                    spot.Z * 1.03,
                    0.8 + Noise.Hash(seed, 2) * 0.3,
                    0.04,
                    0.9
                );
            if (Noise.Hash(seed, 1) < 0.22)
                m.Shrub(spot.X, height - 0.1, spot.Z, 0.34, Pink);
        }
    }
}
