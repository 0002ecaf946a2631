/*
 * Builds the cries, weapon sounds and impacts of fighting units as recipes in the shared
 * SoundBook. AddTo enters them unit by unit, and the helpers Fall and Wings supply parts that
 * several recipes share. Troops are put down at Normal and heroes at Loud; a hero's first attack
 * is Fray and the second Loud. A death cry ends on its lowest pitch, mostly with a thud before it
 * is over, while Scorpius and Trojan break into splinters without a cry.
 */
using static Vantor.Art.Foley;
using static Vantor.Art.Instruments;
using static Vantor.Art.Level;
using static Vantor.Art.Vowel;

namespace Vantor.Art;

/// <summary>The sounds of troops: arriving, attacking, hitting and falling.</summary>
internal static class TroopSounds
{
    /// <summary>
    /// The number in front of a name belongs to its key, and the whole name is registered behind
    /// "Audio/", so renaming an entry changes the path by which it is found. A repeated name throws
    /// while the book is being filled, before any samples are made.
    /// </summary>
    public static void AddTo(SoundBook book)
    {
        // A tuple of two leaves the start at 0, so clang and thud sound together with the cry and
        // colour its attack.
        book.Add(
            "35-PutFootman",
            0.35,
            Normal,
            () => [Cry(0.18, Ah, Er, 0.15, 170, 205, 160), (Clang(1300, 0.15), 0.25), (Thud(140), 0.5)]
        );
        book.Add("36-AttackFootman", 0.25, Fray, () => [Swish(1500)]);
        book.Add("37-HitFootman", 0.3, Fray, () => [Clang(1150, 0.26), (Thud(170, 0.1), 0.5)]);
        // The body lands at 0.24 s, while the 0.32 s cry still sounds. Its 0.18 s thud is over at
        // 0.42 s, which leaves a short tail in the 0.5 s clip.
        book.Add("38-DeadFootman", 0.5, Fray, () => [Cry(0.32, Ah, Oh, 0.2, 200, 180, 115), Fall(0.24)]);
        book.Add("39-PutScorpius", 0.4, Normal, () => [Knock(300), (Knock(380), 0.7, 0.07), (Swish(900, 0.3), 0.6)]);
        book.Add("41-HitScorpius", 0.35, Fray, () => [Knock(310, 0.16), (Boom(140, 0.3), 0.7)]);
        book.Add("42-DeadScorpius", 0.6, Fray, () => [Splinters(0.5), (Twang(90, 0.4), 0.5)]);
        // Two quick calls: the first ends at 0.11 s and the second starts at 0.13 s, on the 440
        // that the first one reached, so they are heard as one rising phrase.
        book.Add(
            "43-PutThief",
            0.4,
            Normal,
            () =>
                [
                    Cry(0.11, Eh, Ee, 0.1, 380, 440),
                    (Cry(0.15, Eh, Ee, 0.1, 440, 520, 430), 1, 0.13),
                    (Coins(0.25, 2), 0.2),
                ]
        );
        book.Add("44-AttackThief", 0.18, Fray, () => [Swish(2400, 0.13)]);
        book.Add("45-HitThief", 0.22, Fray, () => [Clang(1900, 0.16), (Knock(520, 0.07), 0.6)]);
        book.Add("46-DeadThief", 0.45, Fray, () => [Cry(0.28, Ee, Oo, 0.1, 480, 520, 270), Fall(0.22)]);
        book.Add(
            "47-PutTrojan",
            0.5,
            Normal,
            () => [Splinters(0.3), (Air(0.45, 2, 4200, 5200).Fluttering(31).Swelling(0.2), 0.4)]
        );
        book.Add("48-BombTrojan", 1, Loud, () => [Boom(75, 0.9), (Splinters(0.6), 0.35, 0.08)]);
        book.Add("49-DeadTrojan", 0.55, Fray, () => [Splinters(0.5), (Thud(120), 0.7)]);
        // The lambda drops the note's length, so each knock lasts 0.07 s however long its note is.
        // The notes fall on steps 0, 1, 2, 4, 5 and 6: the two steps of the first F4 leave the gap
        // that parts the knocks into two groups of three.
        book.Add(
            "50-PutKnight",
            0.8,
            Normal,
            () =>
                [
                    Cry(0.55, Ee, Eh, 0.2, 520, 820, 700, 560, 400).Fluttering(13, 0.6f),
                    (Run((pitch, _) => Knock(pitch, 0.07), 0.07, "C5 A4 F4:2 C5 A4 F4"), 0.7),
                ]
        );
        book.Add("51-AttackKnight", 0.3, Fray, () => [Swish(1050, 0.26)]);
        book.Add("52-HitKnight", 0.35, Fray, () => [Clang(780), (Thud(140, 0.15), 0.7)]);
        book.Add(
            "53-DeadKnight",
            0.75,
            Fray,
            () => [Cry(0.55, Eh, Oh, 0.25, 680, 560, 280).Fluttering(11, 0.6f), Fall(0.42)]
        );
        book.Add(
            "54-PutGriffin",
            0.7,
            Normal,
            () => [Cry(0.45, Ee, Eh, 0.3, 900, 1350, 1250, 950), (Wings(0.6, 520), 0.8)]
        );
        book.Add(
            "55-AttackGriffin",
            0.5,
            Fray,
            () => [(Tone(0.45, 1500, 1250, 800).Swelling(0.3), 0.4), Wings(0.3, 520)]
        );
        book.Add("56-HitGriffin", 0.7, Normal, () => [Boom(85, 0.65)]);
        book.Add("57-DeadGriffin", 0.7, Fray, () => [Cry(0.55, Eh, Oh, 0.3, 1200, 1000, 520), Fall(0.45)]);
        book.Add("58-PutImperial", 0.35, Normal, () => [Cry(0.17, Eh, Ah, 0.05, 330, 410, 350), (Thud(170), 0.4)]);
        book.Add("59-AttackImperial", 0.25, Fray, () => [Twang(294, 0.2)]);
        book.Add("60-HitImperial", 0.18, Fray, () => [Knock(560, 0.09), (Thud(240, 0.08), 0.5)]);
        book.Add("61-DeadImperial", 0.5, Fray, () => [Cry(0.3, Ah, Oh, 0.05, 420, 390, 260), Fall(0.24)]);
        // The run climbs through a D major chord, and the drone at 587 Hz holds its root, D5,
        // beneath.
        book.Add("62-PutAquilifer", 1.1, Normal, () => [Run(Chime, 0.07, "A5 D6 F#6 A6"), (Drone(587, 0.4), 0.4)]);
        book.Add(
            "63-CureAquilifer",
            0.8,
            Fray,
            () => [Run(Chime, 0.09, "D6 A6"), (Air(0.6, 4, 2500, 5000).Swelling(0.3), 0.15)]
        );
        // The run comes down where the arrival's goes up, and F6 in place of F#6 turns the chord
        // from major to minor.
        book.Add(
            "64-DeadAquilifer",
            0.9,
            Fray,
            () => [Run(Chime, 0.11, "A6 F6 D6"), (Cry(0.4, Ah, Oo, 0, 440, 400, 290), 0.6)]
        );
        book.Add(
            "70-PutIkaros",
            0.9,
            Normal,
            () => [Cry(0.7, Er, Ah, 0.7, 130, 190, 170, 110), (Wings(0.8, 300), 0.7)]
        );
        book.Add("71-AttackIkaros", 0.7, Fray, () => [Flame(0.65, 560)]);
        book.Add("72-HitIkaros", 0.6, Fray, () => [Boom(100, 0.45), (Flame(0.5, 900), 0.5)]);
        // A boom takes the place of Fall here. It starts at 0.65 s, 0.2 s before the cry ends, and
        // lasts to 1.05 s of the 1.1 s clip.
        book.Add(
            "73-DeadIkaros",
            1.1,
            Normal,
            () => [Cry(0.85, Ah, Oo, 0.7, 200, 160, 75), (Boom(65, 0.4), 0.7, 0.65)]
        );
        book.Add("85-PutGladiator", 0.6, Normal, () => [Cry(0.4, Oh, Ah, 0.45, 90, 118, 85), (Boom(65, 0.35), 0.7)]);
        book.Add("86-AttackGladiator", 0.4, Fray, () => [Swish(560, 0.36)]);
        book.Add("87-HitGladiator", 0.45, Normal, () => [Boom(90, 0.35), (Knock(190, 0.2), 0.7), (Rubble(0.3), 0.25)]);
        book.Add(
            "88-DeadGladiator",
            1,
            Normal,
            () => [Cry(0.65, Ah, Oo, 0.45, 125, 105, 62), (Boom(60, 0.45), 0.8, 0.5)]
        );
        book.Add("pirate-arr", 0.6, Normal, () => [Cry(0.5, Ah, Er, 0.65, 135, 165, 150, 115).Fluttering(26, 0.4f)]);
        // The longer cry starts at 0.2 s, 0.03 s after the first has ended, so the two are heard
        // as separate words. The clang starts with the first.
        book.Add(
            "captain-beware",
            0.8,
            Normal,
            () =>
                [
                    Cry(0.17, Ee, Oh, 0.45, 130, 150),
                    (Cry(0.42, Oh, Oh, 0.5, 170, 185, 120), 1, 0.2),
                    (Clang(1600, 0.5), 0.25),
                ]
        );
        book.Add("captain-dead", 0.8, Fray, () => [Cry(0.6, Ah, Er, 0.6, 175, 140, 80), Fall(0.48)]);
        // Entered with Add, so its end is faded and not blended into its start. The recipe is
        // handed no length either: the 2.2 stands in both layers and must change along with the
        // clip's.
        book.Add(
            "Airship-Loop",
            2.2,
            Fray,
            () =>
                [
                    Air(2.2, 1.5, 240, 330, 280).Fluttering(14, 0.85f).Swelling(0.25),
                    (Tone(2.2, 100, 118, 112).Fluttering(14).Swelling(0.25), 0.35),
                ]
        );

        // Heroes
        book.Add(
            "89-PutHero1",
            1.1,
            Loud,
            () => [Run(Horn, 0.12, "D4 A4:4"), (Cry(0.35, Ah, Ah, 0.35, 135, 175, 140), 0.7), (Drum(64, 0.6), 0.8)]
        );
        // The horn reaches D5 at 0.12 s and holds it for four steps, to 0.6 s, while the lyre
        // plays its four notes at 0.04 s a step over the beginning.
        book.Add(
            "89-PutHero3",
            1.1,
            Loud,
            () =>
                [
                    Run(Horn, 0.12, "A4 D5:4"),
                    (Cry(0.28, Eh, Ah, 0.05, 310, 400, 340), 0.6),
                    (Run(Lyre, 0.04, "D5 F#5 A5 D6"), 0.5),
                ]
        );
        book.Add("90-Attack1Hero1", 0.35, Fray, () => [Swish(900, 0.28), (Cry(0.15, Er, Ah, 0.3, 150, 130), 0.5)]);
        // The boom starts at 0.45 s, the moment the cry ends, so the blow answers the shout.
        // Changing the cry's length means moving the boom.
        book.Add(
            "91-Attack2Hero1",
            1.2,
            Loud,
            () => [Cry(0.45, Er, Ah, 0.45, 130, 190, 150), (Swish(600, 0.5), 0.6), (Boom(65, 0.7), 1, 0.45)]
        );
        book.Add("92-HitHero1", 0.45, Normal, () => [Clang(640, 0.4), (Boom(120, 0.22), 0.7)]);
        // The horn enters with F3 at 0.5 s and reaches D3 at 0.7 s, just as the cry ends, then
        // holds it for three steps, to 1.3 s.
        book.Add(
            "93-DeadHero1",
            1.5,
            Normal,
            () => [Cry(0.7, Ah, Oh, 0.35, 190, 165, 90), Fall(0.55), (Run(Horn, 0.2, "F3 D3:3"), 0.5, 0.5)]
        );
        book.Add("100-Attack1Hero3", 0.4, Fray, () => [Swish(1900, 0.25), (Ringing(1760, 0.35, [1, 2]), 0.25, 0.05)]);
        // The chimes come at 0.42, 0.47 and 0.52 s, over the later part of the 0.7 s rush of air.
        book.Add(
            "101-Attack2Hero3",
            1.2,
            Loud,
            () =>
                [
                    Cry(0.32, Eh, Ah, 0.05, 330, 440, 390),
                    (Air(0.7, 3, 600, 3600).Swelling(0.7), 0.6),
                    (Run(Chime, 0.05, "D6 A6 D7"), 0.7, 0.42),
                ]
        );
        book.Add("102-HitHero3", 0.35, Fray, () => [Clang(1480), (Thud(190, 0.12), 0.5)]);
        // The lyre plays A5, F5 and D5 at 0.45, 0.59 and 0.73 s: the arrival's chord coming down,
        // made minor by F natural.
        book.Add(
            "103-DeadHero3",
            1.5,
            Normal,
            () => [Cry(0.6, Ah, Oo, 0.05, 450, 410, 250), Fall(0.5), (Run(Lyre, 0.14, "A5 F5 D5"), 0.6, 0.45)]
        );
        book.Add("MinotaurKing-Show", 1.3, Loud, () => [Cry(1, Oo, Ah, 0.55, 80, 125, 130, 90), (Boom(55, 0.7), 0.7)]);
        // The boom at 0.85 s overlaps the 1.1 s cry and lasts to 1.55 s, so a later start would
        // need a longer clip.
        book.Add(
            "MinotaurKing-Dead",
            1.6,
            Loud,
            () => [Cry(1.1, Oh, Oo, 0.55, 130, 110, 55), (Boom(55, 0.7), 0.9, 0.85)]
        );
        // The second voice is higher and at gain 0.4. It starts 0.1 s after the first and ends 0.1
        // s before it, so the low voice both opens and closes the roar.
        book.Add(
            "long_roar",
            1.8,
            Loud,
            () => [Cry(1.6, Er, Ah, 0.95, 85, 150, 140, 115, 70), (Cry(1.4, Ah, Oh, 0.8, 240, 330, 280, 170), 0.4, 0.1)]
        );
        book.Add("long_flame", 1.6, Loud, () => [Flame(1.55, 620), (Boom(60, 1), 0.5)]);
    }

    /// <summary>
    /// The air is added to the thud at half gain and the sum is then scaled by 0.6, so the air ends
    /// at 0.3 of its own level. Callers pass a second that lies before the end of their cry, and
    /// the clip must run at least 0.18 s beyond it for the whole thud to be heard.
    /// </summary>
    private static Ingredient Fall(double at) => (Thud(115, 0.18).Plus(Air(0.15, 1, 600).Struck(), 0.5), 0.6, at);

    /// <summary>
    /// Returns a bare wave, so a caller sets the gain by putting it in a tuple: 0.8 and 0.7 in the
    /// two arrivals, and 1 by default in the Griffin's attack.
    /// </summary>
    private static float[] Wings(double seconds, double pitch) =>
        Air(seconds, 1, pitch).Fluttering(5.5, 1).Swelling(0.3);
}
