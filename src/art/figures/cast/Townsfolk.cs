/*
 * Describes the villagers and foot soldiers as Person values, built once and shared. A slot holds
 * either a plain value, such as Bulk, or a function that shapes one region of the body when it is
 * drawn; slots that are not named keep the Person's defaults. Some values are also the starting
 * point for others: Sentry copies Archer, and the cavalry rider copies Footman, so an edit to
 * either source reaches the copy wherever that slot is not replaced.
 */
using static Vantor.Art.Tones;

namespace Vantor.Art;

/// <summary>The villagers and the soldiers who go on foot.</summary>
internal static class Townsfolk
{
    public static readonly Person Farmer = new()
    {
        Head = m =>
        {
            m.Face(Fair, Chestnut, Mood.Sweet);
            m.Hair(Chestnut);
            // The braids are in head units: they start beside the cheeks and end at y -1.05, just
            // below the bottom of the unit ball, swinging forward to lie in front of the
            // shoulders.
            foreach (int side in Sides)
                m.Sweep(
                    Chestnut,
                    0.3,
                    0.14,
                    V(side * 0.9, -0.1, 0),
                    V(side * 1.1, -0.6, 0.1),
                    V(side * 1.05, -1.05, 0.3)
                );
        },
        Helmet = m => m.Sunhat(new(0xF5CE62), Red),
        Clothes = m =>
        {
            m.Robe(Sky, Linen);
            m.Apron(Linen);
        },
        Weapon = m => m.Pitchfork(),
        Bulk = 0.92,
    };

    public static readonly Person Worker = new()
    {
        Head = m =>
        {
            m.Face(Fair, Chestnut, Mood.Merry);
            m.Ears(Fair);
            m.Hair(Chestnut);
            m.Moustache(Chestnut);
        },
        Helmet = m => m.Kerchief(Linen),
        Clothes = m =>
        {
            m.Tunic(Orange, DarkWood);
            m.Apron(Leather);
        },
        Hose = Navy,
        Weapon = m => m.Maul(Steel, Iron, 0.95),
        Bulk = 1.1,
    };

    public static readonly Person Footman = new()
    {
        Head = m => m.Face(Fair, Chestnut, Mood.Fierce),
        Helmet = m =>
        {
            m.Helm(Gold.Mix(Bronze, 0.35), Bronze);
            m.Plume(Red);
        },
        Clothes = m => m.Tunic(Red, Leather),
        Armour = m => m.Cuirass(Steel, Red),
        Weapon = m => m.Blade(Steel, Gold),
        Shield = m => m.RoundShield(Red, Gold),
    };

    /// <summary>
    /// Must stay declared above Sentry, which copies it while the static fields are being set in
    /// written order. Sentry keeps this Head, Weapon and Bulk, but a slot is replaced whole, so its
    /// new Clothes drop the sash and quiver along with the blue tunic.
    /// </summary>
    public static readonly Person Archer = new()
    {
        Head = m =>
        {
            m.Face(Fair, Ginger, Mood.Sweet);
            m.Ponytail(Ginger);
        },
        Helmet = m =>
        {
            m.Band(Blue, 0.14);
            // The three unnamed angles are yaw, pitch and roll, in that order.
            using (m.At(-0.95, 0.4, 0, -40, -15, 18))
                m.Leaf(Snow, 1.3, 0.26);
        },
        Clothes = m =>
        {
            m.Tunic(Blue, Leather);
            m.Sash(Linen);
            m.Quiver();
        },
        Weapon = m => m.Bow(Chestnut, Gold),
        Bulk = 0.88,
    };

    public static readonly Person Thief = new()
    {
        Head = m =>
        {
            m.Face(Tan, Raven, Mood.Fierce);
            foreach (int side in Sides)
                m.Spot(Raven, side * 26, 1, 0.46, 0.33, 0);
        },
        Helmet = m => m.Hood(Plum, Purple),
        Clothes = m =>
        {
            m.Tunic(Plum, Red);
            m.Egg(Rope, -0.08, 0.25, -0.33, 0.24, 0.25, 0.21);
            // The coins form a ring at the mouth of the sack, whose top is at y 0.5. Adding half
            // of z to the height slants the ring towards the back: z 0.06 gives y 0.51, z -0.06
            // gives 0.45.
            foreach (var (x, z, _) in Around(3, 0.06))
                m.Egg(Gold, x - 0.17, 0.48 + z / 2, z - 0.37, 0.07);
        },
        Hose = Raven,
        Weapon = m => m.Blade(Steel, Raven, 0.38),
        Bulk = 0.85,
    };

    public static readonly Person Pirate = new()
    {
        Skin = Tan,
        Head = m =>
        {
            m.Face(Tan, Raven, Mood.Fierce);
            m.Ears(Tan);
            m.EyePatch();
            m.Egg(Raven, 0, -0.86, 0.52, 0.4, 0.26, 0.3);
            m.Egg(Gold, 1.05, -0.42, 0.08, 0.14);
        },
        Helmet = m =>
        {
            m.Kerchief(Red);
            // Scaling by 1.13 lifts the dots off the head and onto the cloth of the kerchief.
            using (m.At(0, 0, 0, scale: 1.13))
                foreach (var (_, _, yaw) in Around(6, 1, 20))
                    m.Spot(Snow, yaw, 52 + Cos(yaw) * 12, 0.13, 0.13);
        },
        Clothes = m => m.Stripes(Red, Raven),
        Boot = m => m.Boot(Raven),
        Weapon = m => m.Cutlass(),
        Bulk = 1.12,
    };

    /// <summary>
    /// The Shield slot need not hold a shield: here it draws a steel hook that runs forward from
    /// the origin and curls back up. Sleeves repeats the robe's crimson, so the two change
    /// together.
    /// </summary>
    public static readonly Person Captain = new()
    {
        Head = m =>
        {
            m.Face(Fair, Ginger, Mood.Fierce);
            m.Hair(Ginger);
            m.Beard(Ginger, 0.62);
        },
        Helmet = m => m.Bicorne(),
        Clothes = m => m.Robe(Crimson, Gold),
        Armour = m =>
        {
            m.Sash(Raven);
            foreach (int side in Sides)
                m.Pauldron(Gold, side, 0.09);
        },
        Sleeves = Crimson,
        Boot = m => m.Boot(Raven),
        Weapon = m => m.Pistol(),
        Shield = m => m.Sweep(Steel, 0.035, 0.01, default, V(0, 0, 0.14), V(0, 0.07, 0.2), V(0, 0.14, 0.14)),
        Bulk = 1.25,
    };

    public static readonly Person Sailor = new()
    {
        Skin = Umber,
        Head = m =>
        {
            m.Face(Umber, Raven, Mood.Merry);
            m.Ears(Umber);
            m.Hair(Raven);
        },
        Helmet = m =>
        {
            using var _ = m.At(0, 0.6, -0.14, pitch: -18, roll: 8);
            // The profile is a list of radius and height pairs. It starts at a radius of 0.85,
            // leaving the cap open for the head, and ends at radius 0 to close the crown; the navy
            // hoop covers the open edge.
            m.Turned(Snow, (0.85, 0.1), (1.15, 0.42), (0.9, 0.6), (0, 0.68));
            m.Hoop(Navy, 0.08, 0.88, 0.13);
            m.Egg(Red, 0, 0.78, 0, 0.24);
        },
        Clothes = m => m.Stripes(Blue, Navy),
        Weapon = m => m.Torpedo(),
    };

    /// <summary>The archer who mans a tower.</summary>
    public static readonly Person Sentry = Archer with
    {
        Clothes = m => m.Tunic(Green, Leather),
        Armour = m => m.Cuirass(Bronze, Green),
        Helmet = m =>
        {
            m.Helm(Bronze, Green);
            m.Plume(Green, 0.55);
        },
    };
}
