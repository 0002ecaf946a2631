/*
 * Draws what is shared between buildings and depends on little more than their size: the ground
 * plate, the building site, scaffolding, arrows, rubble, a question mark and two ground marks.
 * Declare registers the sized pictures so that index 0 is a footprint of 1 and index 3 a footprint
 * of 4. Solid things are built in a Sculpt, while Plate and Flat compute a picture point by point.
 * Site ends by calling Scaffolding, which is also used by itself for upgrades, and Scaffolding
 * calls Ladder.
 */
namespace Vantor.Art;

/// <summary>What any building may stand on, in or as: its plate, building site, scaffolding, rubble and markers.</summary>
internal static class SiteArt
{
    /// <summary>
    /// Plate, Build, Upgrade and Arrows are all counted by this, so their indexes keep standing for
    /// the same size.
    /// </summary>
    private const int LargestFootprint = 4;

    [Art]
    private static void Declare(Catalog art)
    {
        // The plate's frames are sizes and not moments in time, which is why the clip does not
        // loop.
        art.Sprites("Sprites/Site")
            .Clip(
                "Plate",
                Enumerable.Range(1, LargestFootprint).Select(size => Frame.Painted(() => Plate(size))),
                loops: false
            )
            .Stills("Build", LargestFootprint, (m, i) => Site(m, i + 1))
            .Stills("Upgrade", LargestFootprint, (m, i) => Scaffolding(m, i + 1, sides: 2), Shot.Floating)
            .Stills("Arrows", LargestFootprint, (m, i) => Arrows(m, i + 1), Shot.Floating with { Outline = 2.5f });
        art.Sprites("Sprites/Unknown").Stills("Level", 1, (m, _) => QuestionMark(m));
        var rubble = art.Sprites("Sprites/Rubble");
        // The number is part of the name and is also the seed, so broken3 and broken4 share the
        // size 3 but scatter their pieces differently.
        foreach (var (number, size) in new[] { (1, 2.2), (2, 1.1), (3, 3), (4, 3), (5, 1.25) })
            rubble.Stills($"broken{number}", 1, (m, _) => Rubble(m, size, number));

        art.Painted(
            "Ground/Range",
            Sheet.World,
            () =>
                Flat(
                    448,
                    (x, y) =>
                    {
                        // The radius is 1 where the circle touches the picture's edge. A faint
                        // fill rises to 0.22 from 0.7 outwards, and a solid line takes over at
                        // about 0.98. The last factor brings both down to zero between 0.993 and
                        // 1, which smooths the rim and empties the corners.
                        float radius = MathF.Sqrt(x * x + y * y);
                        return MathF.Max(0.22f * Noise.Step(0.7f, 1, radius), Noise.Step(0.978f, 0.986f, radius))
                            * Noise.Step(1, 0.993f, radius);
                    }
                )
        );

        art.Painted(
            "Ground/Cell",
            Sheet.World,
            () => Flat(64, (x, y) => MathF.Max(MathF.Abs(x), MathF.Abs(y)) > 0.93f ? 1 : 0.3f)
        );
    }

    /// <summary>A white mark one unit across, from its opacity at points from -1 to 1.</summary>
    private static Picture Flat(int pixels, Func<float, float, float> opacity)
    {
        // u and v run from 0 to 1 and are stretched to -1 to 1, so the opacity functions can work
        // from the centre. Setting PixelsPerUnit to the picture's width is what makes it one unit
        // wide.
        var picture = Picture.Paint(pixels, pixels, (u, v) => new Vector4(1, 1, 1, opacity(u * 2 - 1, v * 2 - 1)));
        picture.PixelsPerUnit = pixels;
        return picture;
    }

    /// <summary>Trodden earth with a ragged edge, as the camera sees it.</summary>
    private static Picture Plate(int size)
    {
        // A square seen corner on is as wide as its diagonal, hence the root of two. The height
        // below is shortened by the sine of the camera's pitch.
        float width = MathF.Ceiling(size * MathF.Sqrt(2) * Shot.World.PixelsPerUnit);
        return Picture.Paint(
            (int)width,
            (int)(width * Sin(Shot.World.Pitch)),
            (u, v) =>
            {
                // This turns a picture point back into a ground point. The picture's centre gives
                // (0, 0), and the middles of its four edges give the four corners of the square: u
                // 1 and v 0.5 give (size / 2, size / 2).
                float x = (u + v - 1) * size,
                    z = (u - v) * size;
                // The distance to a square inset by 0.35 is zero inside it and rounds the corners
                // outside. Noise is added to it to fray the edge. The rim colour starts at 0.28,
                // before the opacity begins to fall at 0.33, so that a band of it can be seen.
                var beyond = Vector2.Max(Vector2.Abs(new(x, z)) - new Vector2(size / 2f - 0.35f), Vector2.Zero);
                float edge = beyond.Length() + Noise.Smooth(x * 7, z * 7) * 0.13f;
                var earth =
                    Vector3.Lerp(Rgb(0xDCB46C), Rgb(0xEDCB88), Noise.Smooth(x * 2.5f, z * 2.5f))
                    * (0.97f + 0.06f * Noise.Smooth(x * 16, z * 16));
                return new Vector4(
                    Vector3.Lerp(earth, Rgb(0x96983C), Noise.Step(0.28f, 0.36f, edge)),
                    Noise.Step(0.38f, 0.33f, edge)
                );
            }
        );
    }

    private static void Site(Sculpt m, int size)
    {
        double reach = size / 2.0 - 0.45;
        // At size 1 the reach is 0.05, too little for walls, so the count is zero and the loop
        // draws nothing.
        foreach (var side in Around(size > 1 ? 4 : 0, 0))
            using (m.Turn(side.Yaw))
            {
                m.Box(Sandstone, 0, 0, reach - 0.1, reach * 2, 0.22, 0.24);
                // The walls at yaw 0 and 270 are the two far from the camera and may stand higher
                // without hiding the site. The match is exact, so starting Around at another angle
                // would make all four low.
                m.Box(Sandstone, reach * 0.35, 0.2, reach - 0.1, reach * 1.1, side.Yaw is 0 or 270 ? 0.46 : 0.22, 0.24);
            }
        m.Logs(0, 0, Math.Min(0.9, size * 0.4));
        if (size > 2)
        {
            m.Crate(0.5, 0, -0.3, yaw: 20);
            // Post, arm, rope and hanging block form a crane. The rope ends at 1.5, just inside
            // the block, whose top is at 1.51.
            m.Beam(Wood, V(-0.5, 0, 0.5), V(-0.5, 2, 0.5), 0.14);
            m.Beam(Wood, V(-0.7, 1.7, 0.3), V(0.3, 2.1, 0.8), 0.11);
            m.Rod(Rope, V(0.25, 2.05, 0.78), V(0.25, 1.5, 0.78), 0.02);
            m.Box(Marble, 0.25, 1.25, 0.78, 0.36, 0.26, 0.3);
        }
        Scaffolding(m, size, sides: 4);
    }

    /// <summary>With two sides, only those nearest the camera, so that it can be laid over any building.</summary>
    private static void Scaffolding(Sculpt m, int size, int sides)
    {
        double reach = size / 2.0 - 0.14,
            height = 0.55 + size * 0.3;
        // Side 0 faces negative z and side 1 positive x, the two seen by the camera. Counting in
        // this order is what lets a caller ask for two sides and get the near ones.
        for (int side = 0; side < sides; side++)
            using (m.Turn(side * -90))
            {
                foreach (double x in Spread(Math.Max(2, size), -reach, reach))
                {
                    m.Rod(PaleWood, V(x, 0, -reach), V(x, height, -reach), 0.055);
                    m.Ring(DarkWood, x, height * 0.66, -reach, 0.055, 0.03);
                }
                m.Box(
                    size > 1 ? Planks.Shade(1.15) : PaleWood,
                    0,
                    height * 0.68,
                    -reach + 0.05,
                    reach * 2 + 0.2,
                    0.06,
                    size * 0.07
                );
                // The brace climbs from the first pole to the next one. With size 4 the reach is
                // 1.86, the poles are 1.24 apart, and it ends at x -0.62. Sizes 1 and 2 have just
                // two poles, so it spans the whole side; this also avoids dividing by zero at size
                // 1.
                m.Beam(
                    Wood,
                    V(-reach, 0.1, -reach - 0.05),
                    V(size > 2 ? -reach + 2 * reach / (size - 1) : reach, height * 0.64, -reach - 0.05),
                    0.07
                );
                if (size > 1)
                    using (m.At(0, height * 0.68, -reach - 0.1))
                        m.Awning(Yellow, side == 0 ? reach * 0.45 : -reach * 0.5, 0, 0, reach * 0.8, 0.1);
                if (side == 1 && size > 1)
                    Ladder(m, reach * 0.4, -reach, height * 0.9);
            }
    }

    private static void Ladder(Sculpt m, double x, double z, double height)
    {
        foreach (int side in Sides)
            m.Beam(Wood, V(x + side * 0.14, 0, z - 0.3), V(x + side * 0.14, height, z - 0.05), 0.055);
        // A rung at the fraction t of the height is moved by t * 0.25, the same lean as the rails,
        // so it meets them.
        foreach (double t in Spread(5, 0.15, 0.9))
            m.Beam(
                PaleWood,
                V(x - 0.14, height * t, z - 0.3 + t * 0.25),
                V(x + 0.14, height * t, z - 0.3 + t * 0.25),
                0.045
            );
    }

    private static void QuestionMark(Sculpt m)
    {
        using var _ = m.Turn(-45);
        // Seven points 30 to 40 degrees apart, from -80 to 130 with 0 at the top, bend the hook
        // around a centre at height 1.4. The last two points bring the tube down into the stem.
        m.Tube(
            Pink,
            0.13,
            0.13,
            [.. Spread(7, -80, 130).Select(a => V(Sin(a) * 0.35, 1.4 + Cos(a) * 0.35, 0)), V(0, 0.95, 0), V(0, 0.7, 0)]
        );
        m.Ball(Pink, 0, 0.2, 0, 0.16);
    }

    private static void Arrows(Sculpt m, int size)
    {
        // The outline is drawn upright with its tip at 0.72. The pitch of 90 lays it on the
        // ground, pointing away from the building.
        foreach (var spot in Around(4, size / 2.0 + 0.15))
            using (m.At(spot.X, 0.06, spot.Z, spot.Yaw, 90))
                m.Extrude(
                    new Paint(0xC4FF50, gloss: 0.5),
                    0.12,
                    (-0.17, 0),
                    (0.17, 0),
                    (0.17, 0.26),
                    (0.4, 0.26),
                    (0, 0.72),
                    (-0.4, 0.26),
                    (-0.17, 0.26)
                );
    }

    public static void Rubble(Sculpt m, double size, int seed)
    {
        m.Rock(new Paint(0x5E4C40, Grain.Rock), 0, 0, 0, size * 0.9, 0.12, size * 0.9, seed);
        Paint[] debris = [Boulder, Limestone, Boulder.Shade(0.75), Terracotta, Limestone];
        // The count grows with the area: size 1.1 gives 6 + 3 = 9 pieces and size 3 gives 45 + 3 =
        // 48.
        int pieces = (int)(size * size * 5) + 3;
        for (int i = 0; i < pieces; i++)
        {
            // The root spreads the pieces evenly over the disc, where a plain fraction would crowd
            // the middle. Together with the golden angle of 137.5 degrees below, it avoids visible
            // rows.
            double reach = Math.Sqrt((i + 0.5) / pieces) * size * 0.4,
                chunk = 0.16 + Noise.Hash(i, seed) * (0.1 + size * 0.08);
            using var _ = m.At(
                Sin(i * 137.5 + seed * 70) * reach,
                0.02,
                Cos(i * 137.5 + seed * 70) * reach,
                Noise.Hash(seed, i) * 360,
                Noise.Signed(i) * 25
            );
            // Beams are tested first, so piece 10 is a beam although it is even. Of the others,
            // even ones are blocks and odd ones are rocks.
            if (i % 7 == 3)
                m.Beam(DarkWood.Shade(0.8), V(0, 0.05, -chunk), V(0, 0.2, chunk), 0.1);
            else if (i % 2 == 0)
                m.Box(debris[i % debris.Length], 0, 0, 0, chunk * 1.1, chunk * 0.6, chunk * 0.75);
            else
                m.Rock(debris[i % debris.Length], 0, 0.05, 0, chunk * 1.2, chunk, chunk * 1.2, i);
        }
        // Small heaps, such as broken2 and broken5, end here, without the fallen column and the
        // stretch of wall.
        if (size < 2)
            return;
        m.Cylinder(Marble.With(Grain.Flutes), -size * 0.22, 0, -size * 0.1, 0.16, 0.6);
        m.Box(Sandstone.Shade(0.85), 0, 0, size * 0.28, size * 0.4, 0.44, 0.24);
        m.Box(Sandstone.Shade(0.8), -size * 0.1, 0.42, size * 0.28, size * 0.2, 0.24, 0.24);
    }
}
