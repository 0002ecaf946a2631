/*
 * Models the hut, the shrine and the temple out of simple shapes sent to a Sculpt. Declare is the
 * way in: it gives the drawing methods to the Catalog, and Shrine and Temple are then drawn from a
 * Style whose Age, Level and Rank choose paints, sizes and extra parts. Fronts face negative z. A
 * using block around m.At moves the origin for the shapes inside it, so a shape taken out of its
 * block loses its place.
 */
namespace Vantor.Art;

/// <summary>The worker's hut, the heroes' shrine and the temple where spells are made.</summary>
internal static class CivicArt
{
    [Art]
    private static void Declare(Catalog art)
    {
        art.Fixture("Hut", Hut);
        art.Building("Shrine", 5, Shrine);
        // Wisps gets a time but no style, so the same loop has to suit the temple whatever its
        // level and height.
        art.Building("Temple", 5, Temple).Animation("Work", BuildingArt.WorkFrames, Wisps, view: BuildingArt.Vapour);
    }

    public static void Hut(Sculpt m)
    {
        // No style is passed to a fixture, so the hut makes one for its walls and trim.
        var s = new Style(1, 1);
        m.Storey(s, -0.12, 0, 0.08, 1.1, 0.9, 1.15);
        m.Gable(Terracotta, Boards, s.Trim, -0.12, 0.9, 0.08, 1.4, 1.4, 0.6);
        m.Door(s.Trim, -0.12, 0, -0.52, 0.4, 0.66);
        // The storey is 1.1 wide around x -0.12, so its side wall stands at 0.43; 0.44 sets the
        // window just clear of it.
        using (m.At(0.44, 0, 0.08, -90))
            m.Window(s.Trim, 0, 0.36, 0, Green);
        using (m.At(-0.3, 0.92, -0.72, roll: -35))
        {
            m.Box(PaleWood, 0, 0, 0, 0.07, 0.5, 0.07);
            m.Box(Steel, 0, 0.38, 0, 0.36, 0.2, 0.16);
        }
        m.Logs(0.72, 0.25, 0.6);
        m.Crate(0.62, 0, -0.6, 0.3, 20);
    }

    private static void Shrine(Sculpt m, Style s)
    {
        var stone = s.Age == Age.Timber ? Limestone : Marble;
        var ornament = s.Age == Age.Timber ? Limestone : s.Ornament;
        m.RoundPodium(s, 1.8, 0.18);
        m.Cylinder(stone, 0, 0.1, 0, 1.58, 0.24, sides: 28);
        m.Cylinder(Blue.Shade(1.1).With(Grain.Paving), 0, 0.3, 0, 1.02, 0.06, sides: 28);
        m.Ring(Gold, 0, 0.35, 0, 1.02, 0.04);

        // A half circle of columns stands behind the hero.
        double height = 1.45 + s.Level * 0.1;
        // Yaw 0 points along positive z, hence sine for x and cosine for z. The arc is centred on
        // -45 degrees, which leaves the side towards positive x and negative z open. At rank 0 the
        // four columns stand at -135, -75, -15 and 45. The array saves working the spots out again
        // for each walk below.
        var spots = Spread(4 + s.Rank, -135, 45).Select(yaw => V(Sin(yaw) * 1.32, 0.34, Cos(yaw) * 1.32)).ToArray();
        foreach (var spot in spots)
        {
            m.Column(stone, ornament, spot.X, spot.Y, spot.Z, height, 0.15);
            if (s.Age >= Age.Marble)
                m.Finial(s.Metal, spot.X, height + 0.72, spot.Z);
        }
        // Pairing the list with itself shifted by one gives neighbours, so four columns carry
        // three lintels and the ends stay open.
        foreach (var (from, to) in spots.Zip(spots.Skip(1)))
        {
            var middle = (from + to) / 2;
            // The line from the centre to the middle of a chord is square to the chord, so this
            // yaw lays the lintel's long side from column to column. Its underside is the columns'
            // foot at 0.34 plus their height.
            using var _ = m.At(
                middle.X,
                height + 0.34,
                middle.Z,
                double.RadiansToDegrees(Math.Atan2(middle.X, middle.Z))
            );
            m.Box(stone, 0, 0, 0, Vector3.Distance(from, to) + 0.3, 0.2, 0.38);
            using (m.At(0, 0.2, 0, 90))
                m.Gable(
                    s.Pick(Terracotta, TealTile, TealTile, Gold),
                    stone,
                    stone,
                    0,
                    0,
                    0,
                    0.5,
                    Vector3.Distance(from, to) + 0.1,
                    0.16
                );
            if (s.Level >= 2)
                m.Banner(Red, 0, 0, -0.12, 0.34, 0.9);
        }
        m.Cylinder(stone, 0.1, 0.34, -0.1, 0.56, 0.42, 0.48, 8);
        m.Cylinder(ornament, 0.1, 0.74, -0.1, 0.56, 0.09, sides: 8);
        m.Figure(
            s.Pick(Marble, Marble, Bronze, Gold),
            Red,
            s.Age == Age.Timber ? Bronze : Gold,
            s.Age == Age.Imperial ? Emblem.Wings : Emblem.Spear,
            0.1,
            0.82,
            -0.1,
            1.65 + s.Level * 0.06
        );
        m.Brazier(s.Metal, 0.1, 0.34, -1.3);
        m.Brazier(s.Metal, 1.3, 0.34, -0.1);
    }

    public static void Temple(Sculpt m, Style s)
    {
        // Everything above the columns is stacked on this height. At level 1 it is 1.26: columns
        // from 0.32 end at 1.58, the beam adds 0.18, and the gable starts at 1.76, which is height
        // + 0.5. Change one of these offsets and the parts above must follow.
        double height = 1.2 + s.Level * 0.06;
        var stone = s.Age == Age.Timber ? Limestone : Marble;
        var ornament = s.Age == Age.Timber ? Limestone : s.Ornament;
        using (m.At(0, 0, 0.15))
            m.Podium(s, 2.3, 2.3, 0.32);
        m.Stairs(Limestone, 0, -1, 1.3, 0.32, 2);
        m.Box(s.Wall, 0, 0.3, 0.4, 1.2, height, 1.3);
        m.Door(ornament, 0, 0.32, -0.26, 0.5, 0.9, Purple.Shade(1.4) with { Glow = 1 });
        foreach (double along in Spread(s.Age >= Age.Marble ? 4 : 3, -0.72, 1.02))
        foreach (int side in Sides)
            m.Column(stone, ornament, side * 0.85, 0.32, along, height);
        if (s.Age >= Age.Stone)
            foreach (int side in Sides)
                m.Column(stone, ornament, side * 0.36, 0.32, -0.72, height, 0.11);
        m.Box(stone, 0, height + 0.32, 0.15, 2, 0.18, 2.05);
        m.Gable(
            s.Level == 1 ? PurpleTile.With(Grain.Scales) : PurpleTile,
            s.Age >= Age.Marble ? Purple : stone,
            s.Age == Age.Imperial ? Gold : stone,
            0,
            height + 0.5,
            0.15,
            2.1,
            2.15,
            0.55
        );
        if (s.Age >= Age.Marble)
        {
            m.Rod(s.Metal, V(0, height + 1.15, -0.9), V(0, height + 1.15, 1.2), 0.09);
            foreach (var (x, z) in Corners(0.98, 1))
                m.Finial(s.Metal, x, height + 0.58, z + 0.15);
        }
        if (s.Age == Age.Imperial)
            m.Figure(Gold, Gold, Gold, Emblem.Wings, 0, height + 1.15, 0.6, 0.9);
        m.Shield(Ice, Gold, 0, height + 0.68, -0.92, 0.15);
        using (m.At(0, height + 1.08, -0.75))
            m.Crystal(
                new Paint(0xE070FF, gloss: 1, metal: 0.3, glow: 0.5),
                0.13 + s.Level * 0.02,
                0.4 + s.Level * 0.06
            );
        if (s.Level >= 2)
            foreach (int side in Sides)
                m.Brazier(s.Metal, side * 0.98, 0, -1.22, 0.5);
    }

    private static void Wisps(Sculpt m, double time)
    {
        // Four wisps are 90 degrees apart, so while time runs from 0 to 1 each moves to the place
        // of the next and the loop closes without a jump. The bobbing depends on yaw alone for the
        // same reason. The circle is centred on z -0.75, where Temple puts its crystal.
        foreach (var wisp in Around(4, 0.5, time * 90))
            m.Ball(new Paint(0xF0B0FF, glow: 1), wisp.X, 2.95 + Sin(wisp.Yaw * 2) * 0.1, wisp.Z - 0.75, 0.08);
    }
}
