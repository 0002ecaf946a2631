namespace Vantor.Art;

/// <summary>A hero: its looks, its way of fighting, the seconds between its blows, and its weapon in any metal.</summary>
internal sealed record HeroDesign(string Kind, Stance Stance, float Interval, Action<Sculpt, Paint> Weapon)
{
    public required Person Person { get; init; }

    /// <summary>The look that only this hero can wear, and what it changes.</summary>
    public required (string Look, Func<Person, Person> Wear) Heirloom { get; init; }

    public double Scale { get; init; } = 1.62;
    public Paint Metal { get; init; } = Steel;

    /// <summary>Its shield, in the colours of a field and a rim. A hero without one wears a bracer.</summary>
    public Action<Sculpt, Paint, Paint>? Buckler { get; init; }
    public Stance? Second { get; init; }
    public Stance? Special { get; init; }
    public bool Whirls { get; init; }
    public bool Flies { get; init; }

    public IEnumerable<string> Looks => [HeroGear.Own, "Army", "General", "Consul", Heirloom.Look];

    public Figure Wearing(string look)
    {
        var own = Person with { Weapon = m => Weapon(m, Metal) };
        var person = look switch
        {
            HeroGear.Own => own,
            "Army" => InSuit(Bronze, Tones.Crimson, Emerald, m => m.Plume(Red, 0.5)),
            "General" => InSuit(Steel, Blue, Ice, m => m.Plume(Blue, 0.85)),
            "Consul" => InSuit(Gold, Purple, Ruby, m => m.HelmWings(Tones.Snow)),
            _ => Heirloom.Wear(own),
        };
        return person.Standing(Scale);
    }

    private Person InSuit(Paint metal, Paint cloth, Paint gem, Action<Sculpt> crest) =>
        Person with
        {
            Boot = m => m.Boot(metal, cloth),
            Armour = m => m.Cuirass(metal, cloth),
            Shield = Buckler == null ? m => m.Bracer(metal, gem) : m => Buckler(m, cloth, metal),
            Weapon = m => Weapon(m, metal),
            Necklace = m => m.Pendant(metal, gem),
            Helmet = m =>
            {
                using var _ = m.At(0, 0.02, 0.03, scale: 1.12);
                m.Helm(metal, cloth);
                crest(m);
            },
        };
}
