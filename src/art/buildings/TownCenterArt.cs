/*
 * Builds the town hall for levels 1 to 10 from a podium, a main storey, a portico and a crest on
 * the roof. Build works out the wall height first and passes it on, so that Portico and Crest rise
 * with the walls. The ten levels divide unevenly: Timber is 1 to 3, Stone 4 and 5, Marble 6 to 8,
 * Imperial 9 and 10.
 */
namespace Vantor.Art;

/// <summary>The town hall: a chief's hall that grows wings, a portico and at last a golden dome.</summary>
internal static class TownCenterArt
{
    private const double Floor = 0.4;

    [Art]
    private static void Declare(Catalog art) => art.Building("TownCenter", 10, Build);

    public static void Build(Sculpt m, Style s)
    {
        var roof = s.Pick(Terracotta, Terracotta, RedTile, RedTile);
        using (m.At(0, 0, 0.17))
            m.Podium(s, 3.4, 3.05, Floor);
        m.Stairs(Limestone, 0, -1.33, 1.3, Floor);
        m.Box(Red, 0, Floor - 0.02, -0.85, 0.6, 0.04, 1, 0.01);

        // Walls grow from 1.35 to 1.71, which puts the eaves between 1.75 and 2.11.
        double walls = 1.35 + s.Rank * 0.12,
            eaves = Floor + walls;
        m.Storey(s, 0, Floor, 0.55, 2.7, walls, 1.8);
        m.Hip(roof, 0, eaves, 0.55, 3, 2.1, s.Age == Age.Timber ? 1 : 0.7);
        // The front wall lies at z 0.55 - 1.8 / 2 = -0.35, so -0.36 sets the windows just proud of
        // it.
        foreach (int side in Sides)
            m.Window(s.Trim, side * 1.05, Floor + 0.55, -0.36);
        // Half the storey's width of 2.7 plus 0.01, turned to face +x. Heights in here count from
        // Floor, so it is not added again.
        using (m.At(1.36, Floor, 0.55, -90))
        {
            foreach (int side in Sides)
                m.Window(s.Trim, side * 0.5, 0.55, 0, s.Age <= Age.Stone ? Blue : null);
            m.Banner(Red, 0, walls - 0.2, -0.03, 0.34, 0.9);
        }
        Portico(m, s, roof, walls - 0.05);
        Crest(m, s, roof, eaves);

        foreach (int side in Sides)
        {
            // Imperial must be tested first, since it also passes the test for later than Timber.
            if (s.Age == Age.Imperial)
                m.Figure(Gold, Red, Gold, Emblem.Spear, side * 1.35, Floor, -1.02, 0.85);
            else if (s.Age > Age.Timber)
                m.Cypress(side * 1.38, Floor, -0.95, 1.15);
            else
                m.Shrub(side * 1.3, Floor, -0.9, 0.27, Pink);
            if (s.Step >= 1)
                m.Brazier(s.Metal, side * 0.92, 0, -1.62, 0.6);
            // Step 2 occurs at levels 3 and 8 alone. The flags stand on opposite corners, at z
            // -1.25 on the left and 1.55 on the right.
            if (s.Step >= 2)
                m.Flag(Red, side * 1.55, Floor, side * 1.4 + 0.15, 2.1, 0.7);
        }
        m.Amphora(1.5, 0, -1.58);
        m.Barrel(-1.45, 0, -1.6, 0.9);
    }

    private static void Portico(Sculpt m, Style s, Paint roof, double height)
    {
        m.Door(s.Ornament, 0, Floor, -0.37, 0.62, 1);
        foreach (double x in Spread(s.Age >= Age.Marble ? 4 : 2, -0.68, 0.68))
            m.Pillar(s, x, Floor, -1.08, height, s.Age >= Age.Marble ? 0.11 : 0.14);
        // Rests on the pillars at Floor + height and is 0.17 thick, the same 0.17 that lifts the
        // gable onto it.
        m.Box(s.Trim, 0, Floor + height, -0.7, 1.7, 0.17, 1.1);
        m.Gable(
            roof,
            s.Pick(Stucco, Stucco, Blue, Blue),
            s.Age == Age.Imperial ? Gold : s.Trim,
            0,
            Floor + height + 0.17,
            -0.4,
            1.8,
            1.75,
            0.6
        );
        m.Shield(Red, Gold, 0, Floor + height + 0.36, -1.27, 0.17);
        if (s.Age >= Age.Marble)
            m.Eagle(Gold, 0, Floor + height + 0.85, -1.15, 0.7);
    }

    private static void Crest(Sculpt m, Style s, Paint roof, double eaves)
    {
        // Puts y 0 at the eaves for all three crests; both early returns close the frame too.
        using var _ = m.At(0, eaves, 0.6);
        if (s.Age == Age.Timber)
        {
            m.Box(Fieldstone, 0.85, 0.2, 0.15, 0.38, 0.95, 0.38);
            m.Box(Limestone, 0.85, 1.1, 0.15, 0.48, 0.12, 0.48);
            m.Box(Dark, 0.85, 1.2, 0.15, 0.26, 0.03, 0.26);
            m.Flag(Red, -0.3, 0.95, -0.05, 1.1, 0.85);
            return;
        }
        if (s.Age == Age.Stone)
        {
            m.Storey(s, 0, 0.2, 0, 1.1, 1.35, 1.1);
            foreach (int turn in Architecture.Fronts)
                using (m.Turn(turn))
                    m.Window(s.Trim, 0, 0.85, -0.56);
            // The turret's walls end at 0.2 + 1.35 = 1.55, so its roof starts there.
            m.Hip(roof, 0, 1.55, 0, 1.4, 1.4, 0.6);
            m.Flag(Red, 0, 2.1, 0, 0.9, 0.75);
            return;
        }
        double radius = s.Age == Age.Imperial ? 0.88 : 0.76,
            drum = s.Age == Age.Imperial ? 1.45 : 1.25;
        m.Cylinder(s.Wall, 0, 0.1, 0, radius - 0.04, drum - 0.1);
        foreach (var spot in Around(8, radius - 0.03))
            using (m.At(spot.X, drum - 0.62, spot.Z, spot.Yaw + 180))
                m.Window(s.Ornament, 0, 0, 0);
        // Covers the drum's top edge and ends at drum + 0.04, where the cupola begins.
        m.Cylinder(Marble, 0, drum - 0.08, 0, radius + 0.08, 0.12);
        m.Cupola(s.Age == Age.Imperial ? Gold : TealTile, Gold, 0, drum + 0.04, 0, radius - 0.04);
    }
}
