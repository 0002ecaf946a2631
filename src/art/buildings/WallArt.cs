/*
 * Builds wall pieces from posts and curtains and registers a frame for each level and shape, plus
 * an icon. Piece draws a post unless the shape is straight, then turns one curtain along each
 * direction that Arms gives. Looks and HeightOf supply paints and height by level, and levels 1
 * and 2 use wooden stakes instead of blocks. Neighbouring pieces stand 1 apart, so the lengths in
 * Piece, Curtain and MaskNeighbours must agree for the joints to close.
 */
namespace Vantor.Art;

/// <summary>Walls. A piece joins itself to the neighbours behind it: toward +z ("R") and toward -x ("L").</summary>
internal static class WallArt
{
    /// <summary>
    /// Looks needs a row for each level up to this one, as it is read at level - 1.
    /// </summary>
    public const int TopLevel = 12;
    private const double PostReach = 0.3;

    /// <summary>In the order of a level's frames.</summary>
    public enum Shape
    {
        /// <summary>
        /// The numeric values are frame offsets, so reordering them changes which picture a frame
        /// holds: frame 14 is 14 / 6 + 1 = level 3, shape 14 % 6 = 2, StraightRight.
        /// </summary>
        Post,
        PostAndRight,
        StraightRight,
        PostAndLeft,
        StraightLeft,
        PostAndBoth,
    }

    private static readonly (Paint Body, Paint Cap, Paint Crest)[] Looks =
    [
        (Wood, PaleWood, Rope),
        (Wood.Shade(0.85), PaleWood, Iron),
        (Fieldstone, Boulder.Shade(1.1), Boulder),
        (Sandstone, Limestone, Limestone),
        (Brick, Limestone, Terracotta),
        (MarbleWall, Marble, BlueTile),
        (MarbleWall, TealTile, Bronze),
        (MarbleWall, Gold, Gold),
        (Basalt, Steel, Steel),
        (Basalt, Gold, Gold),
        (Basalt.Shade(0.7), RedTile, Fire),
        (Red.Shade(0.7).With(Grain.Masonry), Gold, Fire),
    ];

    [Art]
    private static void Declare(Catalog art)
    {
        int shapes = Enum.GetValues<Shape>().Length;
        art.Sprites("Sprites/Wall")
            .Stills(
                "Level",
                TopLevel * shapes,
                (m, i) =>
                {
                    // Has to come before Piece, as MaskSoFar would otherwise take in the wall
                    // itself.
                    MaskNeighbours(m, i / shapes + 1, (Shape)(i % shapes));
                    Piece(m, i / shapes + 1, (Shape)(i % shapes));
                }
            );
        art.LevelledIcon(
            "Icon/Wall",
            TopLevel,
            (m, level) =>
            {
                Piece(m, level, Shape.PostAndBoth);
                // The two extra posts stand one piece away at the ends of both arms, so the icon's
                // curtains do not end in the open.
                using (m.At(-1, 0, 0))
                    Post(m, level);
                using (m.At(0, 0, 1))
                    Post(m, level);
            }
        );
    }

    public static void Piece(Sculpt m, int level, Shape shape)
    {
        bool straight = shape is Shape.StraightLeft or Shape.StraightRight;
        if (!straight)
            Post(m, level);
        // A curtain ends at 0.7, and a straight one starts at -0.3, which is 0.7 less one piece,
        // so runs join. Beside a post it starts at 0.2, hidden inside the post.
        foreach (int yaw in Arms(shape))
            using (m.Turn(yaw))
                Curtain(m, level, straight ? -PostReach : PostReach - 0.1, 1 - PostReach);
    }

    private static int[] Arms(Shape shape) =>
        shape switch
        {
            Shape.Post => [],
            Shape.PostAndRight or Shape.StraightRight => [0],
            Shape.PostAndLeft or Shape.StraightLeft => [-90],
            _ => [0, -90],
        };

    private static double HeightOf(int level) => 0.62 + level * 0.022;

    /// <summary>Keeps a piece's ground shadow off the piece behind it, which is drawn first.</summary>
    private static void MaskNeighbours(Sculpt m, int level, Shape shape)
    {
        foreach (int yaw in Arms(shape))
            using (m.Turn(yaw))
                m.Box(Dark, 0, 0, 1.5 - PostReach, level <= 2 ? 0.22 : 0.4, HeightOf(level) - 0.1, 1);
        m.MaskSoFar();
    }

    private static void Post(Sculpt m, int level)
    {
        var (body, cap, crest) = Looks[level - 1];
        double height = HeightOf(level) + 0.16;
        if (level <= 2)
        {
            Stake(m, level, 0, 0.24, height + 0.05);
            return;
        }
        m.Box(body, 0, 0, 0, 0.66, height, 0.66, 0.05, 0.9);
        m.Box(cap, 0, height - 0.03, 0, 0.68, 0.14, 0.68, 0.045);
        // Tested from the top down because each test is just a lower bound. Level 3 gets no crest,
        // and at levels 4 to 6 the block grows from 0.08 to 0.24.
        if (level >= 11)
        {
            m.Cylinder(Dark, 0, height + 0.1, 0, 0.2, 0.06, 0.24);
            m.Flame(0, height + 0.12, 0, 0.42);
        }
        else if (level >= 9)
            m.Cone(crest, 0, height + 0.1, 0, 0.3, 0.5, 4);
        else if (level >= 7)
            m.Ball(crest, 0, height + 0.25, 0, 0.18);
        else if (level >= 4)
            m.Box(crest, 0, height + 0.1, 0, 0.52, 0.08 + (level - 4) * 0.08, 0.52, taper: level == 4 ? 0.7 : 0.15);
    }

    private static void Curtain(Sculpt m, int level, double from, double to)
    {
        var (body, cap, _) = Looks[level - 1];
        // The extra 0.04 lets the curtain overlap what it meets by 0.02 at either end.
        double height = HeightOf(level),
            middle = (from + to) / 2,
            length = to - from + 0.04;
        // Stakes are 0.25 apart, and 0.575 to the next piece's -0.175 + 1 keeps that gap. Beside a
        // post, where from is 0.2, the first two drop out.
        var slots = Spread(4, -0.175, 0.575).Where(z => z > from).ToArray();
        if (level <= 2)
        {
            foreach (double z in slots)
                Stake(m, level, z, 0.14, height - 0.08 + Noise.Hash((int)(z * 40)) * 0.12);
            return;
        }
        m.Box(body, 0, 0, middle, 0.42, height - 0.12, length, 0.015);
        m.Box(cap, 0, height - 0.14, middle, 0.48, 0.1, length, 0.025);
        if (level >= 4)
            foreach (double z in Spread(2, -0.05, 0.45).Where(z => z > from))
                m.Box(level >= 8 ? body.With(Grain.Plaster) : cap, 0, height - 0.06, z, 0.44, 0.16, 0.27);
    }

    private static void Stake(Sculpt m, int level, double z, double radius, double height)
    {
        var (body, cap, band) = Looks[level - 1];
        m.Lathe(body.With(Grain.Flutes), 0, 0, z, [(radius, 0), (radius, height - 0.1)], 10);
        // The radius tells a post's stake (0.24) from a curtain's (0.14), so at level 2 just the
        // posts get steel tips. The tip rises above height, by 0.204 on a post.
        m.Cone(level == 2 && radius > 0.2 ? Steel : cap, 0, height - 0.1, z, radius, 0.16 + radius * 0.6, 7);
        m.Ring(band, 0, height * 0.55, z, radius, 0.035);
    }
}
