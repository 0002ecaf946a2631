/*
 * Describes the mounted, giant and winged troops in two forms. The upright ones are Person values,
 * built once and shared by their readers, while those on four legs are methods that run a chain of
 * calls from Beasts.Quadruped and return a Figure. Cavalry and Centaur use both forms, seating a
 * Person on the Trunk of a horse. Parts are tied together by name and placed relative to their
 * parent, so they move along with it.
 */
using static Vantor.Art.Tones;

namespace Vantor.Art;

/// <summary>The riders, giants and winged troops.</summary>
internal static class Creatures
{
    /// <summary>
    /// The paints must stay above the Persons. Static fields are set in the order they are written,
    /// and Minotaur and Titan read their Skin at that moment; a paint declared below them would
    /// still hold its default. Paints named inside the lambdas are read only when the shape is
    /// drawn.
    /// </summary>
    private static readonly Paint Granite = new(0x8C9BB8, gloss: 0.1);
    private static readonly Paint Tawny = new(0xEDA63C);
    private static readonly Paint Bay = new(0xA85628, gloss: 0.2);
    private static readonly Paint Scarlet = new(0xE83C2A, gloss: 0.35);

    public static readonly Person Minotaur = new()
    {
        Skin = Bay,
        Head = m =>
        {
            m.Bull(Bay, Tan, Ivory);
            m.Egg(Raven, 0, 0.85, 0.1, 0.5, 0.35, 0.6);
        },
        Clothes = m =>
        {
            m.Chest(Bay);
            m.Kilt(Teal, Raven);
            m.Sash(Raven, 0.022);
        },
        Armour = m => m.Pauldron(Steel, -1),
        Boot = m => m.Boot(Raven, Bay),
        Weapon = m => m.Axe(Steel, doubled: true, 1.1),
        Bulk = 1.45,
        HeadSize = 0.225,
    };

    public static readonly Person Titan = new()
    {
        Skin = Granite,
        Head = m =>
        {
            m.Egg(Granite, 0, 0, 0, 1);
            m.Egg(Granite.Shade(0.85), 0, -0.6, 0.42, 0.9, 0.5, 0.7);
            // The white, the fiery iris and the dark pupil of a single eye share one centre and
            // shrink from 0.44 to 0.26 to 0.11 across, so each leaves a rim of the one beneath.
            m.Spot(EyeWhite, 0, 8, 0.44, 0.38);
            m.Spot(Fire, 0, 8, 0.26, 0.28, 3);
            m.Spot(Dark, 0, 8, 0.11, 0.17, 5);
            foreach (int side in Sides)
            {
                // Both halves of the brow start from the same point at x 0, so they join into one
                // ridge above the single eye.
                m.Sweep(Granite.Shade(0.6), 0.17, 0.13, V(0, 0.42, 0.95), V(side * 0.6, 0.66, 0.66));
                m.Sweep(Ivory, 0.15, 0.02, V(side * 0.5, -0.45, 0.95), V(side * 0.6, 0, 1.05));
            }
        },
        Helmet = m => m.Crown(Fire, FireCore, 0.55, 0.8),
        Clothes = m =>
        {
            m.Chest(Granite);
            m.Kilt(Crimson, Gold);
            using (m.At(0, 0.22, 0.172))
                m.Gem(Fire, 0.06);
        },
        Armour = m =>
        {
            foreach (int side in Sides)
            {
                // The last argument comes to 4 on one side and 6 on the other, the only value here
                // that is not a mirror image, so the two shoulder rocks are not given the same
                // number.
                m.Rock(Granite.Shade(0.72), side * 0.2, 0.36, -0.01, 0.22, 0.26, 0.22, 5 + side);
                m.Sweep(Fire, 0.03, 0, V(side * 0.21, 0.44, 0), V(side * 0.25, 0.6, -0.01));
            }
        },
        Boot = m => m.Boot(Granite.Shade(0.72)),
        Weapon = m =>
        {
            // The column starts below the hand, at -0.16, and swells from 0.075 to 0.11 at its far
            // end, y 0.56. The hoop's radius of 0.115 is chosen just above that, and has to grow
            // if the shaft does.
            m.Lathe(Marble.With(Grain.Flutes), 0, -0.16, 0, [(0, 0), (0.075, 0), (0.11, 0.72)]);
            m.Hoop(Gold, 0.54, 0.115, 0.03);
            m.Box(Marble, 0, 0.57, 0, 0.3, 0.11, 0.3);
        },
        Bulk = 1.7,
        HeadSize = 0.215,
    };

    public static readonly Person Flamen = new()
    {
        Skin = Pale,
        Head = m =>
        {
            m.Face(Pale, Blond, Mood.Sweet, Blue);
            m.LongHair(Blond);
        },
        Helmet = m =>
        {
            // Head slots have the top of the head near y 1, so 1.45 leaves the halo floating clear
            // of the hair.
            using (m.At(0, 1.45, -0.25, pitch: -12))
                m.Ring(FireCore, 0, 0, 0, 0.72, 0.1);
        },
        Clothes = m => m.Robe(Snow, Gold),
        Boot = m => m.Boot(Gold),
        Wing = m => m.FeatheredWing(Snow, Snow.Mix(Sky, 0.2), 0.88, -4),
        Weapon = m =>
        {
            using (m.Staff(Gold, 0.5))
                m.Orb(Gold, Emerald);
        },
        Bulk = 0.88,
    };

    public static readonly Person Harpy = new()
    {
        Head = m =>
        {
            m.Face(Pale, Plum, Mood.Fierce, Orange);
            m.Hair(Rose);
            m.Fringe(Rose);
            m.PointedEars(Pale);
            // The fan angle is the roll here, spreading the crest from side to side. In the tail
            // below it is passed as the yaw instead, with a pitch of -110 that lays the feathers
            // backwards and 20 degrees below level.
            foreach (double fan in Spread(5, -62, 62))
                using (m.At(0, 0.3, -0.35, 0, -32, fan))
                    m.Leaf(Rose, 1.7, 0.36);
        },
        Clothes = m => m.Tunic(Purple, Gold),
        Hose = Plum,
        Boot = m => m.Talons(Yellow),
        Wing = m => m.FeatheredWing(Purple, Teal.Mix(Sky, 0.6), 0.86, 0),
        Tail = m =>
        {
            foreach (double fan in Spread(3, -28, 28))
                using (m.At(0, 0, 0, fan, -110))
                    m.Leaf(Rose, 0.46, 0.08);
        },
        HasArms = false,
        Bulk = 0.88,
        HeadSize = 0.25,
    };

    public static Figure Cavalry()
    {
        var horse = Beasts
            .Quadruped(
                1.2,
                Snow,
                Iron,
                m =>
                {
                    m.Egg(Snow, 0, 0, 0, 0.21, 0.2, 0.38);
                    // The stretch lasts to the end of the lambda, so it lengthens the cloth, hem
                    // and plates but not the horse's body, drawn before it. The skirt comes to
                    // about 0.31 from front to middle (0.235 x 1.3) against the body's 0.38,
                    // leaving chest and rump bare.
                    using var _ = m.Stretch(1, 1, 1.3);
                    m.Turned(Blue, (0.235, -0.13), (0.225, 0.06), (0.14, 0.19), (0, 0.22));
                    m.Hoop(Gold, -0.13, 0.232, 0.022);
                    foreach (int side in Sides)
                        m.Sweep(
                            Steel,
                            0.07,
                            0.06,
                            V(side * 0.1, 0.22, -0.04),
                            V(side * 0.23, 0.12, 0.04),
                            V(side * 0.26, -0.04, 0.04)
                        );
                }
            )
            .Neck(V(0, 0.03, 0.28), m => m.HorseHead(Snow, Snow.Mix(Blush, 0.35), Navy))
            .Tail(m => m.HorseTail(Navy));
        // The rider keeps the footman's Head and any slot not named here, so changes to those in
        // Townsfolk.Footman show up on the cavalry as well.
        var rider = Townsfolk.Footman with
        {
            Helmet = m =>
            {
                m.Helm(Steel, Gold);
                m.Plume(Blue, 0.8);
            },
            Clothes = m => m.Chest(Blue),
            Armour = m => m.Cuirass(Steel),
            Weapon = m => m.Lance(Steel, Linen, 0.66),
            Shield = m => m.TowerShield(Blue, Gold, 0.8),
            HeadSize = 0.235,
        };
        return rider.Seat(horse, Beasts.Trunk, V(0, 0.17, -0.08));
    }

    /// <summary>
    /// The horse gets no Neck. The man is seated at z 0.2 in its place, close to where the necks of
    /// the other beasts begin (0.22 to 0.28).
    /// </summary>
    public static Figure Centaur()
    {
        var horse = Beasts
            .Quadruped(1.2, Bay, Ivory, m => m.Egg(Bay, 0, 0, 0, 0.2, 0.2, 0.38))
            .Tail(m => m.HorseTail(Blond));
        var man = new Person
        {
            Skin = Tan,
            Head = m =>
            {
                m.Face(Tan, Chestnut, Mood.Fierce);
                m.Ponytail(Blond);
                m.PointedEars(Tan);
            },
            Helmet = m => m.Band(Red),
            Clothes = m =>
            {
                m.Chest(Tan);
                m.Hoop(Gold, 0.06, 0.16, 0.03);
                m.Sash(Red);
                m.Quiver();
            },
            Weapon = m => m.Bow(Ivory, Red, 0.44),
            HeadSize = 0.245,
        };
        return man.Seat(horse, Beasts.Trunk, V(0, 0.08, 0.2));
    }

    public static Figure Griffin() =>
        Beasts
            .Quadruped(1.2, Tawny, Yellow, m => m.Egg(Tawny, 0, 0, 0, 0.21, 0.2, 0.36), leg: 0.24)
            .Neck(
                V(0, 0.08, 0.26),
                m =>
                {
                    using (m.At(0, 0.2, 0.07, pitch: -8, scale: 0.22))
                        m.Eagle(Snow);
                }
            )
            .Tail(m =>
            {
                m.Sweep(Tawny, 0.04, 0.03, default, V(0, -0.02, -0.16), V(0, 0.1, -0.27));
                // The tuft is centred just past the tip of the tail, at y 0.1 and z -0.27, and is
                // large enough to swallow it.
                m.Egg(Chestnut, 0, 0.15, -0.29, 0.07, 0.09);
            })
            .Wings(Beasts.Trunk, V(0.12, 0.14, 0.04), m => m.FeatheredWing(Bay, Ivory, 0.88, 108));

    public static Figure Drake()
    {
        // Wraps a shape drawn in head units so that it lands on the neck at 0.22 of its size. Head
        // and jaw must share this frame: the Jaw has no offset from the Head, so the two fit
        // together, and its own pose turns it about the same origin to open the mouth.
        static Action<Sculpt> OnNeck(Action<Sculpt> shape) =>
            m =>
            {
                using (m.At(0, 0.1, 0.04, pitch: -8, scale: 0.22))
                    shape(m);
            };
        static void Trunk(Sculpt m)
        {
            m.Egg(Scarlet, 0, 0, 0, 0.25, 0.24, 0.36);
            m.Egg(Yellow, 0, -0.05, 0.1, 0.21, 0.21, 0.29);
            // The back plates sink by z squared to follow the curve of the body: y is about 0.206
            // at z 0.06 but 0.142 at z -0.26. Each root stays under the skin, so no gap shows
            // below the plate.
            foreach (double z in Spread(3, -0.26, 0.06))
                using (m.At(0, 0.21 - z * z, z, 90))
                    m.Pad(Yellow, 0.07, (-0.08, 0), (0.08, 0), (0.04, 0.16));
        }
        return Beasts
            .Quadruped(1.65, Scarlet, Ivory, Trunk, leg: 0.2)
            .Neck(V(0, 0.06, 0.22), m => m.Sweep(Scarlet, 0.16, 0.12, default, V(0, 0.18, 0.09)))
            .Add("Head", "Neck", V(0, 0.17, 0.09), OnNeck(m => m.Dragon(Scarlet, Ivory, Orange)))
            .Add("Jaw", "Head", default, OnNeck(m => m.DragonJaw(Yellow)), p => new(p.Jaw))
            .Tail(m => m.DragonTail(Scarlet, Yellow))
            .Wings(Beasts.Trunk, V(0.14, 0.16, 0), m => m.LeatherWing(Scarlet.Shade(0.8), Orange, 0.78, 108));
    }
}
