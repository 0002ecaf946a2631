/*
 * Fills the shared SoundBook with recipes for spell effects and for wind. AddTo stores lambdas and
 * returns; a lambda runs when its clip's samples are made, and the book then mixes the parts it
 * returns and brings them to the given Level. One-shot effects state their length to Add, while
 * the two loops are handed the length they must fill.
 */
using static Vantor.Art.Foley;
using static Vantor.Art.Instruments;
using static Vantor.Art.Level;

namespace Vantor.Art;

/// <summary>The sounds of spells, ice and wind.</summary>
internal static class MagicSounds
{
    public static void AddTo(SoundBook book)
    {
        book.Add("snowflakes", 0.6, Fray, () => [Tinkle(0.55), (Swish(3600, 0.3), 0.5)]);
        book.Add("windshield-1", 0.45, Fray, () => [Air(0.42, 5, 600, 1500, 900).Swelling(0.35)]);
        book.Add(
            "windshield-2",
            1.1,
            Normal,
            () => [Air(1, 6, 400, 1300, 900, 1800).Fluttering(9, 0.4f).Swelling(0.5), (Chime(1175, 0.2), 0.3, 0.4)]
        );
        book.Add(
            "Meteor-Fall",
            1.1,
            Normal,
            () =>
                [
                    Air(1.1, 0.8, 300, 900).Fluttering(21, 0.4f).Swelling(0.85),
                    (Air(1.1, 14, 2600, 1900, 700).Swelling(0.7), 0.7),
                ]
        );
        // The layers enter in turn: boom at 0, rubble at 0.15 s, flame at 0.3 s. The flame lasts
        // 1.6 s and so ends at 1.9 s, inside the 2.2 s clip.
        book.Add(
            "Meteor-Blast",
            2.2,
            Loud,
            () => [Boom(48, 2.1), (Rubble(1.5, 560), 0.4, 0.15), (Flame(1.6), 0.25, 0.3)]
        );
        book.Add(
            "Frozen-Cast",
            1.3,
            Loud,
            () => [Tinkle(1.2), (Air(0.5, 1, 5000, 2200).Struck(), 0.9), (Thud(130, 0.3), 0.7)]
        );
        // The second drum stroke at 0.2 s falls on D4, the third note at 0.1 s a step, which then
        // holds for six steps to 0.8 s.
        book.Add(
            "Rage-Cast",
            1.4,
            Loud,
            () => [Run(Horn, 0.1, "D3 A3 D4:6"), (Flame(1), 0.5), (Drum(64, 0.5), 0.9), (Drum(64, 0.6), 0.9, 0.2)]
        );
        book.Add("Fog-Cast", 1.6, Normal, () => [Air(1.5, 1.2, 2200, 900, 500).Swelling(0.2), (Drone(294, 0.8), 0.15)]);
        // The drones are the root and fifth of the run's D major chord: 587 Hz is D5 and 880 Hz is
        // A5.
        book.Add(
            "Recover-Cast",
            1,
            Loud,
            () => [Run(Lyre, 0.045, "D5 F#5 A5 D6 F#6 A6"), (Drone(587, 0.5), 0.3), (Drone(880, 0.5), 0.2)]
        );
        book.Add(
            "Scout-Cast",
            1,
            Normal,
            () =>
                [
                    Chime(1319, 0.3),
                    (Chime(1976, 0.3), 0.5, 0.18),
                    (Chime(1976, 0.2), 0.2, 0.4),
                    (Swish(2500, 0.5), 0.25),
                ]
        );
        book.Add("Assemble-Cast", 0.4, Loud, () => [Run(Horn, 0.08, "A4 D5:3"), (Drum(98, 0.3), 0.8)]);
        book.Add("Trapper-Cast", 0.9, Normal, () => [Bubbles(0.85, 9, 190), (Air(0.3, 2, 900, 300).Struck(), 0.8)]);
        // The recipe has to fill the 3.4 s it is handed, not 3 s, or there would be next to
        // nothing to blend over the start. The air begins and ends at 1300, so the blend joins
        // like with like.
        book.AddLoop(
            "Frozen-Loop",
            3,
            Ambient,
            length => [Air(length, 9, 1300, 1900, 1500, 2100, 1300), (Tinkle(length), 0.25)]
        );
        book.AddLoop(
            "Tornado-Loop",
            3,
            Fray,
            length => [Air(length, 1, 320).Fluttering(6, 0.4f), (Air(length, 8, 520, 900, 620, 1050, 520), 0.7)]
        );
    }
}
