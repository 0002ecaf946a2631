/*
 * Models the residence and the farm, together with the parts of them that fill up or move. Declare
 * registers a body, a load drawn at stage 2, a set of fill stages and a work animation for both.
 * The bodies take a Style, but the loads and the animations know just a stage or a time. They are
 * therefore tied to the bodies by fixed coordinates: the chest, the chimney, the furrows and the
 * mill tower must stay where Taxes, the smoke, Wheat and Sails expect them, whatever the style.
 */
namespace Vantor.Art;

/// <summary>The residence, which gathers taxes in a chest, and the farm with its field and windmill.</summary>
internal static class CollectorArt
{
    [Art]
    private static void Declare(Catalog art)
    {
        // The smoke starts at the top of the chimney that Residence builds: x -0.72, z 0.85 and a
        // cap from 2.35 that is 0.1 thick, so 2.45. The chimney ignores the style's height so that
        // one animation fits.
        art.Building("GoldMine", 12, Residence, (m, _) => Taxes(m, 2))
            .Stills("Fill", BuildingArt.FillStages, Taxes, Shot.Floating)
            .Animation(
                "Work",
                BuildingArt.WorkFrames,
                (m, time) => m.Smoke(-0.72, 2.45, 0.85, time),
                view: BuildingArt.Vapour
            );
        art.Building("Farm", 12, Farm, (m, _) => Harvest(m))
            .Stills("Fill", BuildingArt.FillStages, Wheat, Shot.Floating)
            .Animation("Work", BuildingArt.WorkFrames, Sails, rate: 10, view: Shot.Floating);
    }

    public static void Residence(Sculpt m, Style s)
    {
        var roof = s.Pick(Straw, Terracotta, Terracotta, RedTile);
        var wall = s.Pick(Stucco, Stucco, Marble, MarbleWall);
        double height = s.Pick(1.15, 1.55, 1.7, 1.8);
        m.Podium(s, 2.55, 2.55, 0.12);
        m.Storey(s, -0.42, 0.1, 0.3, 1.35, height, 1.6, wall);
        m.Gable(
            roof,
            wall,
            s.Age == Age.Imperial ? Gold : s.Trim,
            -0.42,
            0.1 + height,
            0.3,
            1.65,
            1.85,
            s.Age == Age.Timber ? 0.85 : 0.55
        );
        m.Door(s.Trim, -0.42, 0.12, -0.52, 0.44, 0.75);
        // A coin lies flat by default; the pitch stands it upright to face the front of the gable.
        using (m.At(-0.42, height + 0.28, -0.62, pitch: -90))
            m.Coin(0.2);
        m.Box(Brick, -0.72, 1.3, 0.85, 0.3, 1.1, 0.3);
        m.Box(Limestone, -0.72, 2.35, 0.85, 0.38, 0.1, 0.38);
        m.Box(Dark, -0.72, 2.44, 0.85, 0.2, 0.02, 0.2);

        if (s.Age == Age.Timber)
        {
            // The main storey's side wall is at -0.42 + 1.35 / 2, about 0.26, so the awning hangs
            // from it and reaches 0.8 outwards to the two pillars at x 1.
            using (m.At(0.26, 0, 0.45, -90))
                m.Awning(Blue, 0, 1.1, 0, 1.1, 0.8);
            foreach (int side in Sides)
                m.Pillar(s, 1, 0.1, 0.45 + side * 0.5, 0.66, 0.06);
            m.Crate(0.75, 0.12, 0.5);
        }
        else
            Wing(m, s, roof, wall);

        m.Box(Boards.Shade(0.85), 0.62, 0.12, -0.75, 0.8, 0.36, 0.62);
        // The chest is a solid box that ends at 0.48. This dark slab ends at 0.49, a little
        // higher, and so passes for the hollow inside.
        m.Box(Dark, 0.62, 0.46, -0.75, 0.64, 0.03, 0.46);
        foreach (var (x, z) in Corners(0.37, 0.28))
            m.Box(Gold, 0.62 + x, 0.12, -0.75 + z, 0.11, 0.39, 0.11);
        m.Amphora(-1.05, 0.12, -0.75, 0.9);
        if (s.Step >= 1)
            m.Shrub(-0.85, 0.12, -1.08, 0.22, Red);
        if (s.Step >= 2)
            m.Flag(Yellow, -0.42, height + 0.6, -0.4, 0.95);
    }

    private static void Wing(Sculpt m, Style s, Paint roof, Paint wall)
    {
        // The first entry is for the timber age and is not used, because Residence calls Wing for
        // the later ages.
        double height = s.Pick(0, 0.95, 1.1, 1.55);
        m.Awning(Blue, -0.42, 1.12, -0.5, 0.9, 0.36);
        m.Storey(s, 0.66, 0.1, 0.6, 0.95, height, 1.05, wall);
        // This frame is raised by 0.1, so height - 0.65 in here is level with height - 0.55 for
        // the front window below.
        using (m.At(1.14, 0.1, 0.6, -90))
            m.Window(s.Trim, 0, height - 0.65, 0, Blue);
        m.Window(s.Trim, 0.7, height - 0.55, 0.07, Blue);
        if (s.Age == Age.Stone)
            m.Hip(roof, 0.66, height + 0.1, 0.6, 1.2, 1.2, 0.45);
        else
            m.Cupola(s.Age == Age.Imperial ? Gold : BlueTile, s.Metal, 0.68, height + 0.1, 0.6, 0.46);
    }

    private static void Taxes(Sculpt m, int stage)
    {
        // The heap rests on the chest's top at 0.48 and grows in both directions: radius 0.16 and
        // height 0.05 at stage 0, 0.36 and 0.35 at stage 2. The last stage also spills a small
        // heap on the podium.
        m.Hoard(0.62, 0.48, -0.75, 0.16 + stage * 0.1, 0.05 + stage * 0.15);
        if (stage == 2)
            m.Hoard(1.12, 0.12, -1.12, 0.17, 0.12);
    }

    public static void Farm(Sculpt m, Style s)
    {
        m.Box(Earth.Shade(0.8), 0, 0, 0, 2.55, 0.06, 2.55);
        // The four furrows lie at z -1, -0.68, -0.36 and -0.04. Wheat plants its rows with the
        // same start and the same step of 0.32, so move both together.
        foreach (double z in Spread(4, -1, -0.04))
            m.Tube(Earth.Shade(1.12), 0.125, 0.125, V(-1.03, 0.06, z), V(1.03, 0.06, z));
        var edge = s.Age == Age.Timber ? Wood : s.Trim;
        // The radius is 0 because just the yaw is wanted: one edge and one corner post are drawn
        // four times, a quarter turn apart.
        foreach (var side in Around(4, 0))
            using (m.Turn(side.Yaw))
            {
                m.Box(edge, 0, 0, -1.25, 2.55, 0.14 + s.Rank * 0.03, 0.13);
                m.Box(s.Age == Age.Timber ? Wood : s.Ornament, 1.25, 0, -1.25, 0.2, 0.34, 0.2);
            }

        var roof = s.Pick(Straw, Terracotta, TealTile, Gold);
        m.Cylinder(s.Pick(Boards, Stucco, Marble, MarbleWall), -0.6, 0.1, 0.68, 0.58, 1.65, 0.42);
        m.Cylinder(s.Footing, -0.6, 0.1, 0.68, 0.61, 0.42, 0.58);
        m.Spire(roof, -0.6, 1.72, 0.68, 0.56, 0.75);
        if (s.Age >= Age.Marble)
            m.Finial(s.Metal, -0.6, 2.35, 0.68);
        if (s.Age == Age.Timber)
        {
            m.Dome(Straw, 0.65, 0.1, 0.72, 0.46, 0.8);
            m.Rod(Wood, V(0.65, 0.8, 0.72), V(0.65, 1.1, 0.72), 0.035);
        }
        else
            using (m.At(0.6, 0.1, 0.76, -90))
            {
                double height = 0.55 + s.Rank * 0.1;
                m.Storey(s, 0, 0, 0, 0.75, height, 0.95);
                m.Gable(s.Age == Age.Imperial ? TealTile : roof, s.Wall, s.Ornament, 0, height, 0, 0.95, 1.1, 0.36);
                m.Door(s.Trim, 0, 0, -0.48, 0.3, 0.48);
            }
        if (s.Step >= 1)
            m.Sack(1.3, 0, 0.28);
        if (s.Step >= 2)
            m.Flag(Green, 1.22, 0.2, 1.22, 1.5);
    }

    public static void Harvest(Sculpt m)
    {
        Wheat(m, 2);
        Sails(m, 0.3);
    }

    private static void Wheat(Sculpt m, int stage)
    {
        var stalk = new Paint(
            stage switch
            {
                0 => 0x86D43C,
                1 => 0xC6D43C,
                _ => 0xFFCB38,
            },
            glow: 0.35
        );
        double height = 0.2 + stage * 0.15;
        // There are 22 columns of 4 stalks. The noise is seeded by the stalk's number and not by
        // the stage, so a stalk keeps its place and lean while it grows from 0.2 to 0.5.
        for (int i = 0; i < 4 * 22; i++)
        {
            // The division i / 4 is between integers and must come first: stalks 0 to 3 share x
            // -1.05, and 84 to 87 share 1.05. The remainder picks the furrow.
            double x = -1.05 + i / 4 * 0.1,
                z = -1 + i % 4 * 0.32 + Noise.Signed(i) * 0.06;
            using (m.At(x, 0.14, z, pitch: Noise.Signed(i, 2) * 13, roll: Noise.Signed(i, 3) * 14))
            {
                m.Rod(stalk.Shade(0.8), V(0, 0, 0), V(0, height, 0), 0.022);
                m.Ball(
                    stalk.Shade(0.92 + Noise.Hash(i, 4) * 0.14),
                    0,
                    height * 0.85,
                    0,
                    0.042 + stage * 0.008,
                    0.08 + stage * 0.025,
                    0.042 + stage * 0.008
                );
            }
        }
    }

    private static void Sails(Sculpt m, double time)
    {
        const int Spars = 8;
        // The hub is 0.32 to the side and 0.48 in front of the tower's axis at (-0.6, 0.68). That
        // is the direction a yaw of -34 faces, so the shaft points back into the tower.
        using var _ = m.At(-0.28, 1.62, 0.2, -34, 16);
        m.Rod(DarkWood, V(0, 0, -0.08), V(0, 0, 0.2), 0.08);
        m.Ball(Gold, 0, 0, -0.08, 0.09);

        // The sails alternate in colour, so the wheel looks the same again after two spars.
        for (int spar = 0; spar < Spars; spar++)
            using (m.At(0, 0, 0, roll: (spar - time * 2) * 360 / Spars))
            {
                // One time unit turns the wheel by two spars, 90 degrees. At time 0.5 spar 1
                // stands where spar 0 began, but in the other colour, so a loop of one spar would
                // flicker.
                m.Rod(DarkWood, V(0, 0, 0), V(0, 0.9, 0), 0.028);
                // At v 0 the points meet at height 0.2 on the spar, which makes the sail a
                // triangle. At v 1 it runs from (0, 0.86) to (0.4, 0.66). The sine is zero at both
                // edges, so the cloth bulges in between.
                m.Sheet(
                    (spar % 2 == 0 ? Linen : Red) with
                    {
                        Glow = Architecture.ClothGlow,
                    },
                    3,
                    3,
                    (u, v) => V(u * v * 0.4, 0.2 + v * (0.66 - u * 0.2), 0.02 + Sin(u * 180) * v * 0.06)
                );
            }
    }
}
