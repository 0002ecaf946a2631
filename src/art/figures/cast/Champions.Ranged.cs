/*
 * Describes the heroes who fight from a distance, each as a property that builds a new HeroDesign
 * whenever it is read. A design pairs a stance and an interval with a weapon delegate, and its
 * Person holds further delegates that sculpt the body and clothes. HeroDesign.Wearing calls the
 * weapon delegate with the hero's own Metal or with that of a suit, so a weapon should take its
 * main colour from that argument. The E0 heirlooms replace the weapon outright and choose their
 * own paints. The methods at the end sculpt the weapons too long to write inline.
 */
using static Vantor.Art.Tones;

namespace Vantor.Art;

// The heroes who strike from afar.
internal static partial class Champions
{
    /// <summary>
    /// Colours both IceQueen's hair and Sylph's longer wing leaf, so a change shows on both heroes.
    /// </summary>
    private static readonly Paint Frost = new(0xCDEEFF, gloss: 0.3);
    private static readonly Paint Mint = new(0x5FE8C0, gloss: 0.3);

    /// <summary>
    /// Gold reaches the wand only in her own look; the Army suit, for one, passes Bronze to
    /// HeartWand instead.
    /// </summary>
    private static HeroDesign Aphrodite =>
        new("Aphrodite", Stance.Cast, 1.1f, HeartWand)
        {
            Metal = Gold,
            Person = new()
            {
                Skin = Pale,
                Head = m =>
                {
                    m.Face(Pale, Blond, Mood.Sweet, Blue);
                    m.LongHair(Blond);
                },
                Helmet = m =>
                {
                    // The flower belongs to Helmet and not to Head, so a suit's helm replaces it,
                    // while the hair stays under every look.
                    using (m.At(-0.72, 0.82, 0.52, -35, -35))
                        m.Blossom(Rose, Snow, 0.58);
                },
                Clothes = m => m.Robe(Pink, Snow),
                Armour = m => m.Sash(Rose),
                Boot = m => m.Boot(Gold),
                Bulk = 0.88,
            },
            Heirloom = ("E0", p => p with { Weapon = LoveBook }),
        };

    private static HeroDesign Artemis =>
        new("Artemis", Stance.Shoot, 0.9f, (m, metal) => m.Bow(metal, Gold, 0.46))
        {
            Person = new()
            {
                Skin = Tan,
                Head = m =>
                {
                    m.Face(Tan, Navy, Mood.Sweet, Green);
                    m.Ponytail(Navy);
                },
                Helmet = m =>
                {
                    m.Band(Steel, 0.09);
                    using (m.At(0, 0.78, 0.98, pitch: -16))
                        m.Crescent(Ivory, 0.42);
                },
                Clothes = m =>
                {
                    m.Tunic(Snow, Teal);
                    // Suits leave Clothes alone, so the quiver stays on her back whichever armour
                    // she wears.
                    m.Quiver();
                },
                Armour = m => m.Sash(Teal),
                Boot = m => m.Boot(Leather, Snow),
                Cape = Teal,
                Bulk = 0.88,
            },
            Heirloom = ("E0", p => p with { Weapon = m => m.Bow(Spark, Snow, 0.56) }),
        };

    /// <summary>
    /// Second makes Attack1 a slash on the ground while Attack2 casts. It borrows the Rest of Cast
    /// so that both blows start from the same pose. The glow belongs to his own Metal, so a suit's
    /// bolt takes the plain metal of the suit.
    /// </summary>
    private static HeroDesign Zeus =>
        new("Zeus", Stance.Cast, 1.4f, (m, metal) => m.Thunderbolt(metal))
        {
            Second = Stance.Slash with { Rest = Stance.Cast.Rest },
            Metal = Yellow with { Gloss = 1, Glow = 0.3f },
            Scale = 1.72,
            Person = new()
            {
                Head = m =>
                {
                    m.Face(Fair, Steel.Shade(0.8), Mood.Fierce, Sky);
                    m.Hair(Snow);
                    m.Beard(Snow, 0.72);
                },
                Helmet = m => m.Wreath(Gold),
                Clothes = m => m.Robe(Snow, Gold),
                Armour = m =>
                {
                    m.Sash(Blue, 0.036);
                    m.Pauldron(Gold, 1);
                },
                Boot = m => m.Boot(Gold),
                Cape = Blue,
                Bulk = 1.28,
            },
            Heirloom = ("E0", p => p with { Weapon = m => m.Maul(Spark, Gold, 1.3) }),
        };

    /// <summary>
    /// The kind is IceQ, unlike the property's name, and it is the kind that forms paths such as
    /// Models/IceQ and Icon/IceQ.
    /// </summary>
    private static HeroDesign IceQueen =>
        new("IceQ", Stance.Cast, 1.3f, IceStaff)
        {
            Person = new()
            {
                Skin = Pale,
                Head = m =>
                {
                    m.Face(Pale, Sky, Mood.Sweet, Purple);
                    m.LongHair(Frost);
                },
                Helmet = m => m.Crown(Sky, Snow, 0.66, 1.05),
                Clothes = m => m.Robe(Blue, Snow),
                Sleeves = Sky,
                Boot = m => m.Boot(Ice),
                Cape = Sky,
                Bulk = 0.92,
            },
            Heirloom = ("E0", p => p with { Weapon = IceFlower }),
        };

    /// <summary>
    /// The shaft is what takes the metal, so it is pale wood in her own look and bronze, steel or
    /// gold in the suits. The heirloom calls the same method with a larger orb, 0.125 against 0.08.
    /// </summary>
    private static HeroDesign Sylph =>
        new("Sylph", Stance.Cast, 1, (m, metal) => WindStaff(m, metal, 0.08))
        {
            Metal = PaleWood,
            Person = new()
            {
                Skin = Pale,
                Head = m =>
                {
                    m.Face(Pale, Teal, Mood.Sweet, Orange);
                    m.Hair(Mint);
                    m.Fringe(Mint);
                    m.PointedEars(Pale);
                    // The lock climbs from a height of 0.75 to 1.7 as it swings back, then dips to
                    // 1.6 as it comes forward, which makes the curl.
                    m.Sweep(Mint, 0.5, 0.02, V(0, 0.75, -0.2), V(0, 1.3, -0.4), V(0, 1.7, -0.1), V(0, 1.6, 0.3));
                },
                Helmet = m =>
                {
                    using (m.At(0.78, 0.72, 0.52, 40, -30))
                        m.Blossom(Snow, Yellow, 0.5);
                },
                Clothes = m => m.Tunic(Yellow, Teal),
                Boot = m => m.Boot(Teal),
                Wing = m =>
                {
                    // The two leaves lie 28 degrees either side of a roll of -90, the longer at
                    // -62 and the shorter at -118, so they spread as a pair.
                    using (m.At(0, 0, 0, pitch: -12, roll: -62))
                        m.Leaf(Frost, 0.72, 0.17);
                    using (m.At(0, 0, 0, roll: -118))
                        m.Leaf(Mint, 0.5, 0.12);
                },
                Bulk = 0.85,
            },
            Heirloom = ("E0", p => p with { Weapon = m => WindStaff(m, Gold, 0.125) }),
        };

    private static void HeartWand(Sculpt m, Paint metal)
    {
        using (m.Staff(metal, 0.5))
            m.Heart(Ruby, 0.19);
    }

    private static void LoveBook(Sculpt m)
    {
        m.Box(Rose, 0, 0.02, 0.03, 0.28, 0.34, 0.09, 0.015);
        // The pages are shifted by 0.015 on x and y but are only 0.01 and 0.005 smaller than the
        // cover, so they show past it on two sides. Being thinner, they stay between its boards.
        m.Box(Linen, 0.015, 0.035, 0.03, 0.27, 0.335, 0.05, 0.005);
        using (m.At(0, 0.13, 0.08))
            m.Heart(Gold, 0.1);
    }

    private static void IceStaff(Sculpt m, Paint metal)
    {
        // Spread gives -42, 0 and 42 degrees. The middle leaf is 0.38 long and the outer two 0.38
        // - 42 * 0.004 = 0.212, which makes a pointed crest.
        using (m.Staff(metal))
            foreach (double fan in Spread(3, -42, 42))
                using (m.At(0, -0.03, 0, roll: fan))
                    m.Leaf(Ice, 0.38 - Math.Abs(fan) * 0.004, 0.07);
    }

    private static void IceFlower(Sculpt m)
    {
        // Both scopes stay open for the blossom, so its tilt is applied on top of the staff's own
        // placement.
        using (m.Staff(Snow))
        using (m.At(0, 0.1, 0.03, pitch: -20))
            m.Blossom(Ice, Snow, 0.25);
    }

    private static void WindStaff(Sculpt m, Paint shaft, double orb)
    {
        // The gem is emerald whatever the shaft is made of; only the shaft's paint and the orb's
        // size vary between looks.
        using (m.Staff(shaft))
            m.Orb(shaft, Emerald, orb);
    }
}
