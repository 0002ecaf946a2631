/*
 * Gives the shared SoundBook its recipes for buttons, buildings, gains, the end of a battle and
 * the notes of the tile game. Most of the longer ones are small pieces of music: several Run
 * parts, each with its own seconds per step, are laid over one another by their start times. Those
 * starts are worked out from the steps, so a change to a tempo or a phrase means working out the
 * starts that depend on it.
 */
using static Vantor.Art.Foley;
using static Vantor.Art.Instruments;
using static Vantor.Art.Level;

namespace Vantor.Art;

/// <summary>The sounds of the village and the interface.</summary>
internal static class VillageSounds
{
    /// <summary>
    /// The closing loop enters seven names, from Notes/1C to Notes/7B. Each pass has its own letter
    /// variable, so a recipe that runs much later still plays its own note, C5 with C6 for the
    /// first and B5 with B6 for the last.
    /// </summary>
    public static void AddTo(SoundBook book)
    {
        book.Add("ButtonClick", 0.12, Fray, () => [Knock(620, 0.08), (Tone(0.08, 700, 1150).Struck(), 0.6)]);
        book.Add(
            "01-Load",
            2.6,
            Normal,
            () =>
                [
                    Run(Lyre, 0.08, "D4 F#4 A4 D5 F#5 A5 D6:8"),
                    (Run(Flute, 0.16, "A5 D6:6"), 0.4, 0.5),
                    (Drone(147, 1.4), 0.25),
                ]
        );
        book.Add(
            "04-Bird",
            1.4,
            Ambient,
            () =>
                [Patter(0.6, 3, 3000, Chirp), (Tone(0.4, 3900, 3500, 3000).Fluttering(22, 1).Swelling(0.3), 0.7, 0.62)]
        );
        // The last A5 is on step 6, which is 6 × 0.11 = 0.66 s. The low horn rests for six steps
        // to enter there, and the chimes and the drum start at 0.66 s.
        book.Add(
            "05-LevelUp",
            2.2,
            Loud,
            () =>
                [
                    Run(Horn, 0.11, "A4 D5 F#5 A5:2 F#5 A5:7"),
                    (Run(Horn, 0.11, "-:6 D4:7"), 0.6),
                    (Run(Chime, 0.07, "D6 F#6 A6 D7"), 0.4, 0.66),
                    (Drum(98, 0.5), 0.6, 0.66),
                ]
        );
        // The second wave starts at 1.1 s while the first still sounds, and ends at 4.9 s of the 5
        // s.
        book.Add(
            "06-Sea",
            5,
            Ambient,
            () =>
                [
                    Air(3.6, 0.5, 250, 700, 900, 400).Swelling(0.4),
                    (Air(3.8, 0.6, 1800, 3200, 2400).Swelling(0.25), 0.4, 1.1),
                ]
        );
        // The lyre starts at 0.22 s, so its A5 comes two steps later at 0.4 s, where the chimes
        // join; D7 then meets D6 at 0.49 s.
        book.Add(
            "09-buildingFinish",
            1.5,
            Loud,
            () =>
                [
                    (Knock(330), 0.7),
                    (Knock(392), 0.7, 0.11),
                    (Run(Lyre, 0.09, "D5 F#5 A5 D6:4"), 1, 0.22),
                    (Run(Chime, 0.09, "A6 D7"), 0.35, 0.4),
                ]
        );
        book.Add("10-GoldStorageChecked", 0.4, Normal, () => [Coins(0.35, 3), (Thud(190), 0.5)]);
        book.Add(
            "11-BarnChecked",
            0.35,
            Normal,
            () => [Knock(260), (Air(0.25, 1, 2800, 1800).Fluttering(28).Swelling(0.2), 0.45), (Knock(350), 0.6, 0.08)]
        );
        book.Add(
            "12-BuildArmyChecked",
            0.5,
            Normal,
            () => [Drum(147, 0.2), (Drum(110, 0.3), 1, 0.11), (Clang(1400), 0.25, 0.11)]
        );
        book.Add(
            "13-BuildPutDown",
            0.35,
            Normal,
            () => [Thud(120, 0.25), (Knock(240), 0.7), (Rubble(0.25, 1100), 0.2, 0.03)]
        );
        book.Add(
            "16-DefenceChecked",
            0.35,
            Normal,
            () => [Knock(480, 0.06), (Knock(560, 0.06), 0.8, 0.05), (Clang(740, 0.22), 0.7, 0.1)]
        );
        book.Add("19-GainGold", 0.8, Normal, () => [Coins(0.7, 10), (Run(Chime, 0.07, "A6 D7"), 0.5)]);
        book.Add("20-GainFood", 0.7, Normal, () => [Bubbles(0.45, 6, 420), (Run(Lyre, 0.07, "D5 F#5 A5"), 0.6, 0.05)]);
        book.Add("Star-Land", 0.9, Normal, () => [Thud(120, 0.25), (Run(Chime, 0.05, "D6 A6 D7"), 0.7)]);
        // The three horn parts fill 23 steps each, and the closing chord starts on step 15, at 15
        // × 0.14 = 2.1 s, together with the last D2 of the drum and the chimes. The drum's lambda
        // ignores note lengths, so these only space the strokes.
        book.Add(
            "21-Win",
            3.8,
            Loud,
            () =>
                [
                    Run(Horn, 0.14, "A4 A4 A4 D5:3 A4:2 D5 F#5:3 E5:2 F#5 A5:8"),
                    (Run(Horn, 0.14, "-:3 F#4:6 A4:3 C#5:3 D5:8"), 0.55),
                    (Run(Horn, 0.14, "-:3 D3:6 D3:3 A3:3 D3:8"), 0.6),
                    (Run((pitch, _) => Drum(pitch, 0.5), 0.14, "A2 A2 A2 D2:6 D2:3 A2 A2 A2 D2"), 0.8),
                    (Run(Chime, 0.07, "D6 F#6 A6 D7"), 0.3, 2.1),
                ]
        );
        // The final D4 and D3 both fall on step 7, at 7 × 0.22 = 1.54 s, where the lyre and the
        // drum enter.
        book.Add(
            "22-Lose",
            3.4,
            Normal,
            () =>
                [
                    Run(Horn, 0.22, "A4:2 G4 F4:2 E4:2 D4:5"),
                    (Run(Drone, 0.22, "D3:3 Bb2:2 A2:2 D3:5"), 0.5),
                    (Run(Lyre, 0.12, "D3 A3 D4 F4:6"), 0.6, 1.54),
                    (Drum(64, 0.8), 0.6, 1.54),
                ]
        );

        // The scale of the tile game.
        foreach (var (i, letter) in "CDEFGAB".Index())
            book.Add(
                $"Notes/{i + 1}{letter}",
                0.8,
                Normal,
                () => [Run(Lyre, 0.1, $"{letter}5"), (Run(Chime, 0.1, $"{letter}6"), 0.2)]
            );
    }

    /// <summary>
    /// The pitch swoops up and settles: 3000 gives 2400, then 3900, then 3000.
    /// </summary>
    private static float[] Chirp(double pitch) => Tone(0.1, pitch * 0.8, pitch * 1.3, pitch).Swelling(0.4);
}
