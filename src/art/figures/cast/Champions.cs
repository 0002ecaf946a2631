/*
 * Builds the designs of the melee heroes. A design joins a main and a second stance to a weapon,
 * drawn in a metal passed in by the caller, and to a Person whose slots are functions that shape
 * one region of the body on a Sculpt. Those functions run only when a slot is drawn; head slots
 * work around a ball of radius 1, body slots in much smaller figure units. An Heirloom pairs a
 * name with a function that copies the Person and swaps a single slot, leaving the rest as it was.
 */
using static Vantor.Art.Tones;

namespace Vantor.Art;

/// <summary>The heroes who fight hand to hand.</summary>
internal static partial class Champions
{
    private static readonly Paint Midnight = new(0x4A4E78, gloss: 0.2);
    private static readonly Paint Amethyst = new(0x7A48D0, gloss: 0.35);

    /// <summary>
    /// Reading this builds a new array and calls every listed property again, so keep the result
    /// instead of indexing it in a loop.
    /// </summary>
    public static HeroDesign[] All =>
        [Centurion, Athena, Panda, Aphrodite, Spartacus, Artemis, Zeus, MinotaurKing, DragonKing, IceQueen, Sylph];

    /// <summary>
    /// The shield is described twice: Buckler takes its cloth and metal from the caller, while the
    /// Person's Shield fixes red and gold. The heirloom replaces only the latter, with one 1.25
    /// times the size.
    /// </summary>
    private static HeroDesign Centurion =>
        new("Centurion", Stance.Slash, 1.2f, (m, metal) => m.Blade(metal, Gold, 0.66))
        {
            Second = Stance.Swipe,
            Special = Stance.Smash,
            Buckler = (m, cloth, metal) => m.TowerShield(cloth, metal),
            Person = new()
            {
                Head = m =>
                {
                    m.Face(Fair, Chestnut, Mood.Fierce, Blue);
                    m.Egg(Fair, 0, -0.6, 0.28, 0.7, 0.42, 0.54);
                },
                Helmet = m =>
                {
                    m.Helm(Steel, Gold);
                    m.Plume(Red, 0.8, across: true);
                },
                Clothes = m => m.Tunic(Red, Leather),
                Armour = m => m.Cuirass(Steel, Gold),
                Shield = m => m.TowerShield(Red, Gold),
                Cape = Crimson,
                Bulk = 1.2,
            },
            Heirloom = ("LegionShield", p => p with { Shield = m => m.TowerShield(Purple, Gold, 1.25) }),
        };

    private static HeroDesign Athena =>
        new("Athena", Stance.Thrust, 1.1f, (m, metal) => m.Lance(metal, Linen))
        {
            Second = Stance.Swipe,
            Flies = true,
            Metal = Gold,
            Buckler = (m, cloth, metal) => m.RoundShield(cloth, metal),
            Person = new()
            {
                Head = m =>
                {
                    m.Face(Fair, Chestnut, Mood.Sweet, Teal);
                    m.Egg(Chestnut, 0, -0.55, -0.45, 1.08, 1, 0.65);
                },
                Helmet = m =>
                {
                    m.Helm(Gold, Ivory);
                    m.Plume(Blue, 0.9);
                },
                Clothes = m => m.Robe(Snow, Blue),
                Armour = m => m.Cuirass(Gold, Blue),
                Boot = m => m.Boot(Gold),
                Shield = m => m.RoundShield(Blue, Gold),
                Bulk = 0.92,
            },
            Heirloom = ("E0", p => p with { Necklace = AthenasWings }),
        };

    /// <summary>
    /// Second is a Smash whose Rest comes from Swipe, the main stance, so that both attacks share
    /// one resting pose. Spartacus and the two kings do the same with their own main stance; change
    /// that stance and the borrowed Rest must change too.
    /// </summary>
    private static HeroDesign Panda =>
        new("Panda", Stance.Swipe, 1.1f, (m, metal) => m.Bamboo(Crimson, metal))
        {
            Second = Stance.Smash with { Rest = Stance.Swipe.Rest },
            Metal = Gold,
            Person = new()
            {
                Skin = Raven,
                Head = m =>
                {
                    // The muzzle and nose are stacked outwards from a unit ball: the muzzle ends
                    // at z 1.12 (0.78 + 0.34) and the nose at 1.18 (1.08 + 0.1), which keeps it in
                    // sight. Move one and the other must follow.
                    m.Egg(Snow, 0, 0, 0, 1);
                    m.Egg(Snow, 0, -0.36, 0.78, 0.44, 0.32, 0.34);
                    m.Egg(Raven, 0, -0.22, 1.08, 0.17, 0.11, 0.1);
                    m.Eyes(Dark, 28, 4, 0.8);
                    m.Egg(Lips, 0, -0.5, 0.98, 0.2, 0.1, 0.1);
                    foreach (int side in Sides)
                    {
                        m.Spot(Raven, side * 30, 2, 0.29, 0.39, 0, side * 28);
                        m.Egg(Raven, side * 0.8, 0.85, -0.05, 0.38, 0.38, 0.24);
                    }
                },
                Helmet = m =>
                {
                    m.Band(Red, 0.1);
                    m.Knot(Red);
                },
                Clothes = m =>
                {
                    m.Egg(Snow, 0, 0.16, 0.005, 0.172, 0.23, 0.172);
                    m.Kilt(Orange, Red);
                },
                Armour = m => m.Sash(Orange, 0.036),
                Boot = m => m.Boot(Raven, Linen),
                Bulk = 1.42,
                HeadSize = 0.29,
            },
            Heirloom = ("Bambo", p => p with { Weapon = LeafyBamboo }),
        };

    private static HeroDesign Spartacus =>
        new("Spartacus", Stance.Smash, 1.2f, (m, metal) => m.Axe(metal, size: 1.15))
        {
            Second = Stance.Swipe with { Rest = Stance.Smash.Rest },
            Whirls = true,
            Person = new()
            {
                Skin = Tan,
                Head = m =>
                {
                    m.Face(Tan, Raven, Mood.Fierce);
                    m.Ears(Tan);
                    m.Beard(Raven, 0.42);
                    m.Spot(Red, 30, 4, 0.06, 0.62, 0, -12);
                },
                Helmet = m =>
                {
                    // Only the plume is lowered by 0.16. The using covers the single statement
                    // after it, so the band and knot are drawn in the plain head frame.
                    using (m.At(0, -0.16, 0))
                        m.Plume(Raven, 0.62);
                    m.Band(Red, 0.1);
                    m.Knot(Red);
                },
                Clothes = m =>
                {
                    m.Chest(Tan);
                    m.Kilt(Crimson, Bronze);
                },
                Armour = m =>
                {
                    m.Sash(Leather, 0.024);
                    m.Pauldron(Bronze, 1, 0.125);
                    // A spike that tapers to nothing. Its x values are positive because the one
                    // pauldron is drawn for side 1; moving that to side -1 means negating both
                    // here.
                    m.Sweep(Ivory, 0.04, 0, V(0.23, 0.36, 0), V(0.32, 0.52, 0));
                },
                Shield = m => m.Bracer(Iron, Bronze),
                Bulk = 1.35,
            },
            Heirloom = ("E0", p => p with { Weapon = m => m.Maul(Iron, Gold, 1.4) }),
        };

    private static HeroDesign MinotaurKing =>
        new("MinotaurK", Stance.Smash, 1.7f, (m, metal) => m.Maul(metal, Gold, 1.3))
        {
            Second = Stance.Swipe with { Rest = Stance.Smash.Rest },
            Scale = 1.9,
            Person = new()
            {
                Skin = Midnight,
                Head = m => m.Bull(Midnight, new(0xC9A0A0), Ivory),
                Helmet = m => m.Crown(Gold, Ruby, 0.5),
                Clothes = m =>
                {
                    m.Chest(Midnight);
                    m.Kilt(Red, Gold);
                },
                Armour = m =>
                {
                    foreach (int side in Sides)
                        m.Pauldron(Gold, side);
                },
                Boot = m => m.Boot(Raven, Gold),
                Cape = Red,
                Bulk = 1.5,
                HeadSize = 0.235,
            },
            Heirloom = ("E0", p => p with { Weapon = m => m.Axe(Gold, doubled: true, 1.35) }),
        };

    /// <summary>
    /// Claws fill both the weapon and the Shield slot. The weapon's take the caller's metal and the
    /// default length of 0.22, while the Shield's are fixed at ivory and 0.17.
    /// </summary>
    private static HeroDesign DragonKing =>
        new("DragonK", Stance.Lunge, 1.5f, (m, metal) => m.Claws(metal))
        {
            Second = Stance.Swipe with { Rest = Stance.Lunge.Rest },
            Flies = true,
            Metal = Ivory,
            Scale = 1.85,
            Person = new()
            {
                Skin = Amethyst,
                Head = m => m.Dragon(Amethyst, Gold, Orange),
                Jaw = m => m.DragonJaw(Yellow),
                Clothes = m =>
                {
                    m.Egg(Amethyst, 0, 0.14, 0, 0.175, 0.25, 0.17);
                    // The belly is narrower than the body but set forward, reaching z 0.2 against
                    // the body's 0.17, so it shows only in front.
                    m.Egg(Yellow, 0, 0.12, 0.1, 0.12, 0.18, 0.1);
                },
                Boot = m => m.Boot(Amethyst.Shade(0.75)),
                Shield = m => m.Claws(Ivory, 0.17),
                Wing = m => m.LeatherWing(Amethyst.Shade(0.75), Orange, 0.8, -8),
                Tail = m => m.DragonTail(Amethyst, Gold),
                Bulk = 1.3,
                HeadSize = 0.24,
            },
            Heirloom = ("Claw", p => p with { Weapon = m => m.Claws(Fire, 0.4) }),
        };

    private static void AthenasWings(Sculpt m)
    {
        // The mirror has to be the outer scope, so that it flips the offset and the angles along
        // with the wing. With the two swapped, both wings would start from x 0.08 on the same
        // side.
        foreach (int side in Sides)
            using (m.Stretch(side, 1, 1))
            using (m.At(0.08, 0.27, -0.18, 12, 0, 22))
                m.FeatheredWing(Gold, Snow, 0.9, -8);
    }

    private static void LeafyBamboo(Sculpt m)
    {
        m.Bamboo(Emerald, Ivory);
        // Bamboo puts its top node at 0.74, so the leaves sprout from a joint of the cane; move
        // the nodes there and this height must follow. The rolls of -70, -25 and 20 lean the fan
        // to one side.
        foreach (double fan in Spread(3, -70, 20))
            using (m.At(0, 0.74, 0, roll: fan))
                m.Leaf(Green, 0.3, 0.05);
    }
}
