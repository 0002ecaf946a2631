namespace Vantor.Art;

/// <summary>The title picture, a town on its headland on a summer morning, and the game's emblem.</summary>
internal static class TitleArt
{
    const int Width = 1920,
        Height = 1080;
    const float Horizon = 0.56f,
        PixelsPerUnit = 75;

    [Art]
    static void Declare(Catalog art)
    {
        const float Across = Width / PixelsPerUnit / 2,
            Bottom = -4.6f;
        var shot = new Shot
        {
            Pitch = 20,
            PixelsPerUnit = PixelsPerUnit,
            Samples = 2,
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
        art.Icon("Icon/Emblem", Crest, Shot.Icon with { Pitch = 10, Shadow = GroundShadow.None });
    }

    public static void Crest(Sculpt m)
    {
        using (m.Turn(-45))
            m.Shield(Red with { Gloss = 0.4f }, Gold, 0, 0.42, 0.25, 0.62);
        m.Eagle(Gold, 0.1, 0.05, -0.1, 1.05);
    }

    static Vector3 Sky(float u, float v)
    {
        var sky = Vector3.Lerp(Rgb(0x2C8CE6), Rgb(0x9ADCF8), Noise.Step(-0.1f, 0.48f, v));
        sky = Vector3.Lerp(sky, Rgb(0xFFF2CC), Noise.Step(0.34f, 0.6f, v) * 0.9f);
        sky = Vector3.Lerp(
            sky,
            Rgb(0xFFF8DC),
            Noise.Step(0.55f, 0, new Vector2((u - 0.04f) * 1.7f, v - 0.14f).Length()) * 0.75f
        );
        static float Billows(float x, float y) =>
            Noise.Smooth(x * 5 + 3, y * 9) * 0.58f
            + Noise.Smooth(x * 14, y * 19) * 0.27f
            + Noise.Smooth(x * 38, y * 40) * 0.11f
            + Noise.Smooth(x * 90, y * 80) * 0.04f;
        float cloud = Billows(u, v) + (v - 0.33f) * 0.4f;
        var lit = Vector3.Lerp(
            Rgb(0xD2DEF4),
            Rgb(0xFFFDF4),
            Noise.Step(-0.09f, 0.05f, Billows(u, v) - Billows(u - 0.004f, v - 0.018f))
        );
        sky = Vector3.Lerp(sky, lit, Noise.Step(0.58f, 0.63f, cloud) * 0.92f);
        float hills =
            Horizon
            - (Noise.Smooth(u * 7, 5) * 0.1f + Noise.Smooth(u * 26, 9) * 0.02f)
                * Noise.Step(0.2f, 0.5f, MathF.Abs(u - 0.5f));
        return Vector3.Lerp(sky, Rgb(0x86B4D8), Noise.Step(-0.001f, 0.001f, v - hills) * 0.9f);
    }

    static Vector3 Sea(float u, float v)
    {
        float near = (v - Horizon) / (1 - Horizon),
            distance = 1 / (near + 0.22f);
        var sea = Vector3.Lerp(Rgb(0x4AA8E4), Rgb(0x1890D0), Noise.Step(0, 0.3f, near));
        sea = Vector3.Lerp(sea, Rgb(0x2CC8D0), Noise.Step(0.3f, 1, near));
        float wave = Noise.Smooth((u - 0.5f) * distance * 22 + 200, distance * 55);
        return Vector3.Lerp(sea * (0.95f + 0.1f * wave), Vector3.One, Noise.Step(0.86f, 0.93f, wave) * 0.55f);
    }

    static void Town(Sculpt m)
    {
        // Places are given as the camera sees them: to the right, up, and away.
        void Put(double right, double up, double away, Action<Sculpt> build, double scale = 1)
        {
            using (m.At((right - away) / Math.Sqrt(2), up, (right + away) / Math.Sqrt(2), 12, scale: scale))
                build(m);
        }
        void Terrace(double right, double away, double radius, double height) =>
            Put(right, 0, away, _ => Plateau(m, radius, height));

        Terrace(0, 0, 6.4, 0);
        Terrace(-5.6, 1.5, 4, 0.01);
        Terrace(5.8, 1.5, 4, 0.02);
        Terrace(0, 4.2, 4.2, 1.5);
        Put(0, 1.5, 3.6, _ => TownCenterArt.Build(m, new Style(10, 10)), 1.3);
        Put(-5.6, 0, 3.4, _ => ArmyArt.Castle(m, new Style(5, 6)), 1.2);
        Put(5.4, 0, 3.2, _ => CivicArt.Temple(m, new Style(5, 5)), 1.1);
        Put(8.2, 0, 1, WonderArt.Lighthouse, 1.1);
        Put(-7.7, 0, 0.4, _ => TowerArt.ArcherTower(m, new Style(5, 12)));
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
            for (int i = 0; i < 4; i++)
                Put(side * (1.5 + i * 0.9), 0, -3.4 - i % 2 * 0.5, _ => LandSprites.Flowers(m, i));
        }
        Put(-9.6, -1.7, -5, DecorationArt.Galley, 1.25);
        Put(10.4, -1.7, -2.5, DecorationArt.Galley, 0.8);
    }

    static void Plateau(Sculpt m, double radius, double height)
    {
        const double SeaLevel = -1.5;
        double foot = height > 1 ? 0 : SeaLevel;
        m.Cylinder(new Paint(0x8CC840, Grain.Plaster), 0, height - 0.25, 0, radius, 0.25, sides: 40);
        m.Cylinder(Earth, 0, foot, 0, radius - 0.2, height - foot - 0.1);
        foreach (var spot in Around((int)(radius * 6), radius - 0.25))
        {
            int seed = (int)(spot.Yaw + radius * 10);
            m.Rock(
                new Paint(0xDCC094, Grain.Rock).Shade(0.9 + Noise.Hash(seed) * 0.15),
                spot.X,
                (height + foot) / 2 - 0.1,
                spot.Z,
                1.5,
                height - foot + 0.15,
                1.5,
                seed
            );
            if (foot < 0)
                m.Rock(Linen with { Glow = 1 }, spot.X * 1.03, SeaLevel, spot.Z * 1.03, 2, 0.1, 2, seed);
            if (Noise.Hash(seed, 1) < 0.22)
                m.Shrub(spot.X, height - 0.1, spot.Z, 0.34, Pink);
        }
    }
}
