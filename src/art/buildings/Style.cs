namespace Vantor.Art;

/// <summary>The four ages that a building passes through as it is upgraded.</summary>
internal enum Age
{
    Timber,
    Stone,
    Marble,
    Imperial,
}

/// <summary>The look of one level of a kind: its age sets shape and materials, each step within an age adds trimmings.</summary>
internal sealed record Style(int Level, int TopLevel)
{
    public Age Age => AgeOf(Level);

    /// <summary>The age as a number from 0 to 3, for sizes that grow with it.</summary>
    public int Rank => (int)Age;

    /// <summary>How many lower levels share this age.</summary>
    public int Step => Enumerable.Range(1, Level - 1).Count(level => AgeOf(level) == Age);

    public Paint Wall => Pick(Stucco, Sandstone, MarbleWall, MarbleWall);

    /// <summary>The body of a fortification.</summary>
    public Paint Rampart => Pick(Fieldstone, Sandstone, MarbleWall, Basalt);
    public Paint Footing => Pick(Fieldstone, Fieldstone, Sandstone, Basalt);
    public Paint Trim => Pick(DarkWood.Shade(1.15), Limestone, Marble, Marble);

    /// <summary>The trim at its most precious: capitals, cornices, crests.</summary>
    public Paint Ornament => Pick(DarkWood.Shade(1.15), Limestone, Bronze, Gold);
    public Paint Metal => Pick(Iron, Bronze, Bronze, Gold);
    public Paint Floor => Pick(Planks, Flagstones, Flagstones, Marble.With(Grain.Paving));

    public T Pick<T>(params ReadOnlySpan<T> byAge) => byAge[Rank];

    private Age AgeOf(int level) => (Age)((level - 1) * 4 / Math.Max(4, TopLevel));
}
