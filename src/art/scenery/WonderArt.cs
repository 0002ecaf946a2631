/*
 * Builds the seven legend buildings and registers each as a fixture on a common podium. Each
 * method stacks its parts upwards by hand-set heights, starting at or near the podium's top at
 * 0.18, so changing one part's height means moving all that rests on it. Lighthouse is also used
 * by the title picture, without the podium.
 */
namespace Vantor.Art;

/// <summary>The legend buildings: seven wonders in miniature.</summary>
internal static class WonderArt
{
    private static readonly Style Grand = new(4, 4);

    [Art]
    private static void Declare(Catalog art)
    {
        // The order sets the names: Pyramid becomes LegendBuild01 and Rotunda LegendBuild07.
        // Reordering swaps the buildings behind the names.
        Action<Sculpt>[] wonders = [Pyramid, Gardens, Lighthouse, Colossus, Mausoleum, Triumph, Rotunda];
        // Adding the delegates runs the podium first, then the wonder, on the same Sculpt.
        for (int i = 0; i < wonders.Length; i++)
            art.Fixture($"LegendBuild{i + 1:00}", (m => m.Podium(Grand, 2.6, 2.6, 0.18)) + wonders[i]);
    }

    private static void Pyramid(Sculpt m)
    {
        m.Box(Sandstone, 0, 0.18, 0, 2.3, 1.6, 2.3, taper: 0.25);
        // The cap's base of 0.62 slightly exceeds the body's top, 2.3 * 0.25 = 0.575, and starts
        // 0.02 below it, hiding the joint.
        m.Box(Gold, 0, 1.76, 0, 0.62, 0.55, 0.62, taper: 0.02);
        m.Box(Limestone, 0, 0.18, -0.98, 0.7, 0.62, 0.5, taper: 0.9);
        m.Door(BlueTile, 0, 0.18, -1.22, 0.28, 0.42, Dark);
    }

    private static void Gardens(Sculpt m)
    {
        for (int tier = 0; tier < 3; tier++)
        {
            // Widths are 2.2, 1.52 and 0.84, and each tier starts where the last one's 0.65 ends.
            double width = 2.2 - tier * 0.68,
                y = 0.18 + tier * 0.65;
            m.Storey(Grand, 0, y, 0, width, 0.65, width, Brick);
            m.Box(Leaf, 0, y + 0.6, 0, width, 0.08, width);
            foreach (var (x, z) in Corners(width / 2 - 0.1))
                m.Shrub(x, y + 0.6, z, 0.24, tier == 1 ? Yellow : Pink);
            m.Box(Water, 0, y, -width / 2, 0.3, 0.71, 0.2);
        }
        using (m.At(0, 2.1, 0, scale: 0.5))
            m.Palm(2);
    }

    public static void Lighthouse(Sculpt m)
    {
        m.Box(MarbleWall, 0, 0.1, 0, 1.6, 1.5, 1.6, taper: 0.8);
        m.Door(Gold, 0, 0.18, -0.79, 0.42, 0.65);
        m.Battlements(Marble, Flagstones, 0, 1.5, 0, 1.5, 4);
        m.Cylinder(Brick, 0, 1.6, 0, 0.52, 1.1, 0.42, 8);
        m.Crown(Gold, Dark, 0, 2.65, 0, 0.52, 6);
        m.Flame(0, 2.85, 0, 0.9);
    }

    private static void Colossus(Sculpt m)
    {
        m.Cylinder(MarbleWall, 0, 0.18, 0, 1.05, 0.45, 0.95, 8);
        m.Figure(Bronze, TealTile, Gold, Emblem.Trident, 0, 0.63, 0, 2.5);
    }

    private static void Mausoleum(Sculpt m)
    {
        m.Storey(Grand, 0, 0.18, 0, 1.9, 0.8, 1.9);
        m.Door(Gold, 0, 0.18, -0.98, 0.4, 0.55);
        m.Box(Blue, 0, 0.98, 0, 1.1, 0.9, 1.1);
        // Each side skips its first column, since that corner belongs to the neighbouring side;
        // four sides of three make twelve.
        foreach (var side in Around(4, 0))
            using (m.Turn(side.Yaw))
                foreach (double x in Spread(4, -0.78, 0.78).Skip(1))
                    m.Column(Marble, Gold, x, 0.98, -0.78, 0.9, 0.1);
        // Five steps rise from 1.88 to 2.63, narrowing from 1.9 to 0.54; the eagle stands at 2.62,
        // just sunk in.
        for (int step = 0; step < 5; step++)
            m.Box(Marble, 0, 1.88 + step * 0.15, 0, 1.9 - step * 0.34, 0.15, 1.9 - step * 0.34);
        m.Eagle(Gold, 0, 2.62, 0, 0.9);
    }

    private static void Triumph(Sculpt m)
    {
        foreach (int side in Sides)
        {
            m.Storey(Grand, side * 0.78, 0.18, 0, 0.62, 1.4, 0.95);
            m.Banner(Red, side * 0.78, 1.4, -0.5, 0.34, 0.9);
        }
        m.Storey(Grand, 0, 1.58, 0, 2.2, 0.55, 1);
        // The carpet is 0.7 wide and passes between the piers, whose inner faces are 0.94 apart.
        m.Box(Red, 0, 0.17, 0, 0.7, 0.04, 2.4);
        m.Figure(Gold, Gold, Gold, Emblem.Wings, 0, 2.13, 0, 1.1);
    }

    private static void Rotunda(Sculpt m)
    {
        m.Cylinder(Marble, 0, 0.18, 0, 1.15, 0.14);
        m.Flame(0, 0.32, 0, 0.9);
        // Eight columns are 45 degrees apart, so starting at 22.5 leaves a gap, not a column, at
        // the front.
        foreach (var spot in Around(8, 0.88, 22.5))
            m.Column(Marble, Gold, spot.X, 0.32, spot.Z, 1.5);
        m.Cylinder(Marble, 0, 1.82, 0, 1.08, 0.2);
        m.Cupola(BlueTile, Gold, 0, 2.02, 0, 0.92);
    }
}
