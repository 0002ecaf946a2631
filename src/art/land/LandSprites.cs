/*
 * Models the scenery round the village from simple shapes. Declare gives the catalog a method or
 * lambda for each kind of sprite, with its number of stills or frames, and the modelling runs
 * later, when one is called with a sculpture and a seed or a time. The methods share no changing
 * state: variety comes from the seed, through remainders and noise. Grove is built out of Tree,
 * while Waterfall and Pool are separate sprites whose coordinates have to fit each other.
 */
namespace Vantor.Art;

/// <summary>What stands round the village: woods, cliffs, ruins, and the things of the shore.</summary>
internal static class LandSprites
{
    public const string Path = "Sprites/Land";

    private static readonly Paint Crag = new(0xD0B48A, Grain.Rock);
    private static readonly Paint Turf = new(0x68A23A, Grain.Rock);
    private static readonly Paint Foam = new(0xE8FCFF, glow: 1);

    [Art]
    private static void Declare(Catalog art) =>
        art.Sprites(Path)
            .Stills("Grove", 4, Grove, Shot.World with { PixelsPerUnit = 48 })
            .Stills("Cliff", 4, Cliff, Shot.World with { PixelsPerUnit = 48 })
            .Stills("Tree", 6, Tree)
            .Stills(
                "Palm",
                3,
                (m, seed) =>
                {
                    // Tree sets the same 1.25 for its own kinds, so changing one alone alters how
                    // palms compare with trees.
                    using (m.At(0, 0, 0, scale: 1.25))
                        m.Palm(seed);
                }
            )
            .Stills("Stones", 3, Stones)
            .Stills("Flowers", 4, Flowers, Shot.Unit with { Outline = 0 })
            .Stills("Reef", 3, Reef, Shot.Floating)
            .Animation("Waterfall", 6, Waterfall, view: Shot.Floating with { Outline = 0 })
            .Stills("Pool", 1, (m, _) => Pool(m))
            .Stills("Ruin", 1, (m, _) => Ruin(m))
            .Stills("Pier", 1, (m, _) => Pier(m))
            .Stills("Boat", 1, (m, _) => Boat(m));

    public static void Tree(Sculpt m, int seed)
    {
        using var _ = m.At(0, 0, 0, scale: 1.25);
        // Remainders sort the seeds into kinds: 0, 3, 6 and 9 are leafy, with 0 and 6 lighter; 1
        // and 4 are pairs of cypresses; 2 and 8 are pines; 5 is a pale leafy tree. Grove picks by
        // these numbers, so a change here changes the groves too.
        if (seed % 3 == 0)
            m.Tree(seed % 2 == 0 ? Leaf.Mix(DarkLeaf, 0.45) : DarkLeaf, seed);
        else if (seed % 3 == 1)
        {
            m.Cypress(0, 0, 0, 2.5);
            m.Cypress(0.55, 0, 0.1 * seed, 1.7);
        }
        else if (seed % 2 == 0)
            m.Pine(seed);
        else
            m.Tree(new Paint(0x86B23C, Grain.Leaves), seed);
    }

    private static void Grove(Sculpt m, int seed)
    {
        // These are seeds for Tree. The index moves by three for each seed and by one for each
        // quarter turn of yaw: seed 1 at yaw 115 gives 3 + 1 = 4, which is kind 1, a pair of
        // cypresses.
        int[] kinds = [0, 3, 2, 6, 1, 9, 5, 3, 0, 4, 8];
        foreach (var spot in Around(4, 1.45, seed * 25))
            using (m.At(spot.X, -0.3, spot.Z, scale: 1 + Noise.Hash(seed, (int)spot.Yaw) * 0.3))
                Tree(m, kinds[(seed * 3 + (int)spot.Yaw / 90) % kinds.Length]);
    }

    private static void Cliff(Sculpt m, int seed)
    {
        double height = 2.7 + Noise.Hash(seed, 5) * 0.6;
        foreach (var spot in Around(7, 1.45, seed * 40))
        {
            // The stride of 400 keeps the ids of different seeds apart as long as a yaw stays
            // below 400.
            int id = seed * 400 + (int)spot.Yaw;
            // For hashes from 0 to 1 a rock stays under the plateau: with a height of 3, tall runs
            // from 2.4 to 2.82, while the turf lies at 2.88.
            double tall = height * (0.8 + Noise.Hash(id) * 0.14),
                girth = 1.5 + Noise.Hash(id, 1) * 0.6;
            m.Rock(
                Crag.Shade(0.94 + Noise.Hash(id, 2) * 0.1),
                spot.X,
                tall * 0.42,
                spot.Z,
                girth,
                tall * 1.16,
                girth,
                id
            );
            // Drawing the turf in to 0.72 of the rock's distance makes it overlap the central cap
            // below, so that the top closes.
            m.Ball(Turf, spot.X * 0.72, height - 0.12, spot.Z * 0.72, 0.85, 0.2, 0.85);
            if (Noise.Hash(id, 3) < 0.4)
                m.Foliage(Leaf.Mix(DarkLeaf, 0.5), spot.X, height, spot.Z, 0.55, 0.42, id, id % 7 == 0 ? Pink : null);
        }
        m.Ball(Turf, 0, height - 0.1, 0, 1.5, 0.26, 1.5);
        // Only spots on one side of the diagonal x = z get a boulder at the foot; one exactly on
        // it gets none.
        foreach (var spot in Around(4, 2.35, 70 + seed * 17).Where(spot => spot.X > spot.Z))
            m.Rock(Crag, spot.X, 0.25, spot.Z, 1.2, 1.3, 1.1, seed + (int)spot.Yaw);
        if (seed % 2 == 0)
            m.Cypress(-0.4, height, 0.3, 2.4);
    }

    /// <summary>It falls from the +z side into the pool at the origin.</summary>
    private static void Waterfall(Sculpt m, double time)
    {
        // The square makes the water drop faster as it goes, as in free fall: down 0 is at height
        // 3.1 and z 1.9, 0.5 at 2.35 and 1.15, and 1 at 0.1 and 0.4.
        static Vector3 Course(double across, double down) =>
            V(across * (0.9 + down * 0.4), 0.1 + 3 * (1 - down * down), 1.9 - down * 1.5);
        m.Sheet(Water with { Glow = 0.8f }, 2, 10, (u, v) => Course(u - 0.5, v));
        for (int i = 0; i < 16; i++)
        {
            // The remainder sends a streak back to the top, so time 1 looks like time 0 and the
            // animation loops. The factor 0.85 leaves room for the tail of 0.15, which thus ends
            // at 1 at the latest.
            double across = i / 15.0 - 0.5,
                down = (Noise.Hash(i) + time) % 1 * 0.85;
            m.Tube(
                Foam.Mix(Water, Noise.Hash(i, 1) * 0.5),
                0.02,
                0.05,
                Course(across, down),
                Course(across, down + 0.07),
                Course(across, down + 0.15)
            );
            m.Ball(
                Foam with
                {
                    Glow = 0.7f,
                },
                across * 1.5,
                0.15,
                0.25 + Noise.Signed(i, 2) * 0.2,
                0.15 + 0.07 * Sin(time * 360 + i * 137)
            );
        }
    }

    /// <summary>
    /// The tall rocks at the back carry the waterfall, whose lip is at height 3.1 and z 1.9 and
    /// whose foot lands at z 0.4, inside the water. Move either model and the other must follow.
    /// </summary>
    private static void Pool(Sculpt m)
    {
        // Each disc is smaller and bluer than the last, with radii 1.7, 1.42, 1.14 and 0.86. The
        // extra 0.002 of height lifts it clear of the one beneath, since level tops would compete
        // for the same surface.
        for (int depth = 0; depth < 4; depth++)
            m.Cylinder(
                Water.Mix(Blue, depth * 0.1),
                0,
                0,
                depth * 0.05,
                1.7 - depth * 0.28,
                0.07 + depth * 0.002,
                sides: 28
            );
        m.Foliage(Leaf.Mix(DarkLeaf, 0.5), -0.75, 3.3, 2.3, 0.7, 0.5, 1, Pink);
        m.Foliage(Leaf.Mix(DarkLeaf, 0.5), 0.15, 3.3, 2.75, 0.8, 0.55, 2);
        m.Rock(Crag, 0, 1.2, 2.3, 2.4, 3.7, 1.8, 3);
        foreach (int side in Sides)
            m.Rock(Crag, side * 1.25, 1.3, 1.8, 1.6, 4.2, 1.8, 5 + side);
        // At 1.75 the stones sit on the rim of the water, radius 1.7, and cover its hard edge.
        foreach (var spot in Around(15, 1.75))
        {
            double size = 0.5 + Noise.Hash((int)spot.Yaw) * 0.4;
            m.Rock(Crag.Mix(Boulder, 0.5), spot.X, 0.08, spot.Z, size, size * 0.6, size, (int)spot.Yaw);
        }
        foreach (var pad in Around(3, 0.9, 110))
        {
            m.Cylinder(Leaf, pad.X, 0.06, pad.Z, 0.2, 0.04);
            m.Flower(Pink, pad.X, 0.14, pad.Z);
        }
    }

    private static void Stones(Sculpt m, int seed)
    {
        m.Rock(Boulder.Mix(Crag, 0.5), 0, 0.12, 0, 0.6 + seed * 0.22, 0.55 + seed * 0.2, 0.7 + seed * 0.1, seed);
        foreach (var spot in Around(2, 0.5, 80 + seed * 30))
            m.Rock(Boulder.Mix(Crag, 0.3), spot.X, 0.05, spot.Z, 0.32, 0.26, 0.3, (int)spot.Yaw);
    }

    public static void Flowers(Sculpt m, int seed)
    {
        Paint[] petals = [Linen, Red, Yellow, Purple.Shade(1.4)];
        for (int i = 0; i < 6; i++)
        {
            // Swapping the arguments and adding 9 separates the two draws; without the 9, seed 2
            // and flower 2 would get x equal to z.
            double x = Noise.Signed(seed, i) * 0.55,
                z = Noise.Signed(i, seed + 9) * 0.55;
            m.Tuft(x, z, i);
            m.Flower(petals[seed % petals.Length], x, 0.26, z);
        }
    }

    private static void Reef(Sculpt m, int seed)
    {
        // The sea hides what is below it.
        m.Box(Dark, 0, -1, 0, 4, 1, 4);
        // This has to come after the box and before the rocks, because it applies to what has been
        // modelled up to here.
        m.MaskSoFar();
        foreach (var spot in Around(2 + seed, 0.5, seed * 70))
        {
            double size = 0.7 + Noise.Hash(seed, (int)spot.Yaw) * 0.8;
            m.Rock(Crag.Shade(0.9), spot.X, 0.15, spot.Z, size, size * 1.3, size, (int)spot.Yaw + seed);
            m.Rock(Foam, spot.X, 0, spot.Z, size + 0.3, 0.05, size + 0.3, seed);
        }
    }

    private static void Ruin(Sculpt m)
    {
        m.Box(Flagstones, 0, 0, 0, 2.8, 0.2, 1.4, 0.06);
        m.Column(Marble, Marble, -1, 0.2, 0.2, 2, 0.2);
        m.Column(Marble, Marble, 0, 0.2, 0.2, 2, 0.2);
        // The beam rests at 2.2, the slab's 0.2 plus the columns' 2. It reaches from -1.325 to
        // 0.425, over both whole columns but short of the stump at x = 1.
        m.Box(Marble, -0.45, 2.2, 0.2, 1.75, 0.3, 0.5);
        m.Cylinder(Marble.With(Grain.Flutes), 1, 0.2, 0.2, 0.21, 0.8);
        m.Rod(Marble.With(Grain.Flutes), V(0.5, 0.2, -1.1), V(1.5, 0.2, -0.8), 0.2);
        m.Shrub(-1.1, 2.3, 0.1, 0.3, Pink);
        m.Shrub(-1.2, 0.1, -0.4, 0.34, Pink);
    }

    /// <summary>It runs out along +x from the origin.</summary>
    public static void Pier(Sculpt m)
    {
        // Planks 0.27 wide at steps of 0.3 leave gaps of 0.03. The deck's top is 0.35 + 0.08 =
        // 0.43, the height at which the goods below are set down, so change them together.
        for (int plank = 0; plank < 17; plank++)
            m.Box(
                Wood.Shade(1 + Noise.Hash(plank) * 0.2),
                plank * 0.3,
                0.35,
                Noise.Signed(plank, 1) * 0.05,
                0.27,
                0.08,
                1.5,
                0.02
            );
        foreach (int side in Sides)
        foreach (double x in Spread(4, 0.2, 4.7))
        {
            m.Cylinder(DarkWood, x, 0, side * 0.74, 0.11, 0.75, sides: 10);
            m.Ring(Rope, x, 0.56, side * 0.74, 0.11, 0.035);
        }
        m.Crate(4.2, 0.43, 0.3, 0.45, 15);
        m.Barrel(3.6, 0.43, 0.4);
        m.Amphora(1, 0.43, 0.4);
        // The flag shares x 4.7 and z 0.74 with a post at the far end, and starts just below its
        // top at 0.75.
        m.Flag(Red, 4.7, 0.7, 0.74, 1.4, 0.7);
    }

    private static void Boat(Sculpt m)
    {
        // This holds until the method returns, so the hull and its load turn and shrink together.
        using var _ = m.At(0, 0, 0, 75, scale: 0.7);
        DecorationArt.Hull(m, Blue);
        m.Box(PaleWood, 0, 0.4, 0.3, 1, 0.06, 0.25);
        m.Rod(PaleWood, V(-0.2, 0.45, -0.7), V(0.7, 0.65, 0.6), 0.035, 0.06);
        m.Barrel(0, 0.3, -0.5);
    }
}
