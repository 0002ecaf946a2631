namespace Vantor.Art;

/// <summary>What the models of all buildings share.</summary>
internal static class BuildingArt
{
    public const int FillStages = 3;
    public const int WorkFrames = 8;

    /// <summary>For smoke and sparkles, which have neither shadow nor edge.</summary>
    public static readonly Shot Vapour = Shot.Floating with { Outline = 0 };

    /// <summary>Declares a kind: its "Level" clip, and its icons with whatever the game lays over the level's sprite.</summary>
    public static Family Building(
        this Catalog art,
        string name,
        int topLevel,
        Action<Sculpt, Style> build,
        Action<Sculpt, Style>? overlay = null
    )
    {
        art.LevelIcons(name, topLevel, build + overlay);
        return art.Sprites("Sprites/" + name).Stills("Level", topLevel, (m, i) => build(m, new Style(i + 1, topLevel)));
    }

    /// <summary>Declares a kind with a single look.</summary>
    public static Family Fixture(this Catalog art, string name, Action<Sculpt> build) =>
        art.Building(name, 1, (m, _) => build(m));

    /// <summary>An icon for each level; the levels of one age share a picture.</summary>
    public static void LevelIcons(this Catalog art, string name, int topLevel, Action<Sculpt, Style> build) =>
        art.LevelledIcon(
            "Icon/" + name,
            topLevel,
            (m, level) => build(m, new Style(level - new Style(level, topLevel).Step, topLevel))
        );

    /// <summary>A low platform of the age's stone; its top is at the height given.</summary>
    public static void Podium(this Sculpt m, Style s, double width, double depth, double height = 0.22)
    {
        m.Box(s.Footing, 0, 0, 0, width, height - 0.05, depth, 0.04);
        m.Box(s.Age == Age.Timber ? Flagstones : s.Floor, 0, height - 0.09, 0, width - 0.06, 0.09, depth - 0.06);
        if (s.Age == Age.Imperial)
            foreach (var (x, z) in Corners(width / 2 - 0.1, depth / 2 - 0.1))
                m.Box(Gold, x, 0, z, 0.26, height + 0.03, 0.26);
    }

    public static void RoundPodium(this Sculpt m, Style s, double radius, double height = 0.22)
    {
        m.Cylinder(s.Footing, 0, 0, 0, radius, height - 0.03, sides: 28);
        m.Cylinder(s.Age == Age.Timber ? Flagstones : s.Floor, 0, 0, 0, radius - 0.1, height, sides: 28);
        if (s.Age >= Age.Marble)
            m.Ring(s.Metal, 0, height - 0.03, 0, radius - 0.07, 0.05);
    }

    /// <summary>Walls with corner posts, a footing and a cornice, up to the eaves.</summary>
    public static void Storey(
        this Sculpt m,
        Style s,
        double x,
        double y,
        double z,
        double width,
        double height,
        double depth,
        Paint? wall = null
    )
    {
        using var _ = m.At(x, y, z);
        m.Box(wall ?? s.Wall, 0, 0, 0, width, height, depth);
        m.Box(s.Footing, 0, 0, 0, width + 0.07, 0.2, depth + 0.07);
        foreach (var (cx, cz) in Corners(width / 2 - 0.04, depth / 2 - 0.04))
            m.Box(s.Trim, cx, 0, cz, 0.17, height, 0.17);
        m.Box(s.Ornament, 0, height - 0.11, 0, width + 0.14, 0.11, depth + 0.14);
    }

    /// <summary>A square cornice with an inlaid top.</summary>
    public static void Capstone(this Sculpt m, Style s, double y, double width)
    {
        m.Box(s.Age == Age.Timber ? Limestone : s.Ornament, 0, y, 0, width, 0.12, width);
        m.Box(
            s.Pick(Fieldstone.With(Grain.Paving), Flagstones, Marble, Marble),
            0,
            y + 0.04,
            0,
            width - 0.22,
            0.1,
            width - 0.22
        );
    }

    /// <summary>A column, or in the timber age a post.</summary>
    public static void Pillar(this Sculpt m, Style s, double x, double y, double z, double height, double radius = 0.13)
    {
        if (s.Age > Age.Timber)
            m.Column(Marble, s.Ornament, x, y, z, height, radius);
        else
        {
            m.Rod(Wood, V(x, y, z), V(x, y + height, z), radius * 0.85);
            m.Box(Fieldstone, x, y, z, radius * 2.4, 0.16, radius * 2.4);
        }
    }
}
