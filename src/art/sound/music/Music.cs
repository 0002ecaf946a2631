/*
 * Writes out the background music as notation and renders each piece to a two-channel clip. All
 * gives Piece a tempo, a bar length and an arranging method; when the samples are wanted, Piece
 * makes a Score, lets the method fill it and mixes it. An arrangement calls Next four times, and
 * the Tune, Harmony, Figure, Pad and Drums calls after a Next belong to that strain until the
 * following one.
 */
using static Vantor.Art.Instruments;

namespace Vantor.Art;

/// <summary>The three pieces, each of four strains of eight bars.</summary>
internal static class Music
{
    /// <summary>
    /// Each arrangement must add up to this number, because the clip's length is worked out from it
    /// and not from the notes.
    /// </summary>
    private const int Bars = 32;

    /// <summary>
    /// Makes new clips at each read; GameSound reads it once and keeps them.
    /// </summary>
    public static IEnumerable<(string Name, AudioClip Clip)> All =>
        [
            ("BGM_BUILD", Piece(stepSeconds: 0.32, stepsInBar: 6, Village)),
            ("BGM_WAR", Piece(stepSeconds: 0.23, stepsInBar: 8, War)),
            ("BGM_MONOPOLY", Piece(stepSeconds: 0.22, stepsInBar: 8, Race)),
        ];

    /// <summary>
    /// The length is plain arithmetic, 0.32 × 6 × 32 = 61.44 s for Village, so it is known before a
    /// note is rendered.
    /// </summary>
    private static AudioClip Piece(double stepSeconds, int stepsInBar, Action<Score> arrange) =>
        AudioClip.OfNarrowed(
            (float)(stepSeconds * stepsInBar * Bars),
            channels: 2,
            () =>
            {
                // The score and its strains are built only when the clip is rendered, so a mistake
                // in the notation shows up then and not at start-up.
                var score = new Score(stepSeconds, stepsInBar, Bars);
                arrange(score);
                return score.Mix();
            }
        );

    /// <summary>A lilting pastoral in D.</summary>
    private static void Village(Score score)
    {
        // Chords go one to a bar, and the notes of a bar must fill its six steps: F#5:2 A5 A5:2
        // F#5 is 2 + 1 + 2 + 1.
        Strain morning = new(
            "D G D A Bm G A D",
            "F#5:2 A5 A5:2 F#5 | G5:2 B5 D6:2 B5 | A5:2 F#5 D5 E5 F#5 | E5:5 - | "
                + "F#5:2 B5 B5:2 A5 | G5:2 F#5 G5:2 D5 | E5:2 F#5 G5 F#5 E5 | D5:5 - |"
        );
        Strain market = new(
            "D C G D Em G D A",
            "A5:2 F#5 D5 F#5 A5 | G5:2 E5 C5 E5 G5 | B5:2 A5 G5 A5 B5 | A5:3 F#5:3 | "
                + "G5:2 B5 E5:2 G5 | D5 E5 G5 B5:2 G5 | A5:2 G5 F#5 E5 D5 | E5:3 A4 C#5 E5 |"
        );
        // Ends on A, the dominant of D, which leads back to the return of the first strain.
        Strain sea = new(
            "Bm F#m G D Em Bm G A",
            "D6:3 B5:2 D6 | C#6:2 A5 F#5:3 | B5:3 G5:2 B5 | A5:2 F#5 D5:2 - | "
                + "E5 F#5 G5 B5:2 G5 | F#5:2 D5 B4:2 D5 | G5:2 A5 B5:2 D6 | C#6:3 A5:2 - |"
        );
        Player flute = new(Flute, 0.36, 0.2),
            lyre = new(Lyre, 0.36, -0.4),
            bass = new(Lyre, 0.5, Octaves: -1),
            pad = new(Drone, 0.06, 0.3);

        // A figure has one character per step, and its digits count chord notes as in Chord: over
        // D, whose root is key 50, 023432 gives 50 57 62 66 62 57.
        score.Next(morning).Tune(flute).Figure(lyre, "023432").Figure(bass, "0-----");
        score
            .Next(market)
            .Tune(new(Lyre, 0.75, 0.25))
            .Harmony(new(Flute, 0.13, -0.2))
            .Figure(lyre, ".34.34")
            .Figure(bass, "0--2--");
        // Drum patterns have two characters per step, 12 for this bar of six. With no Next in
        // between, the drums join the market strain.
        score.Drums(0.25, "D.....d...t.", "D...t.d.t.t.");
        score.Next(sea).Tune(flute).Pad(pad).Figure(lyre, "023454").Figure(bass, "0-----").Drums(0.2, "D.....j.....");
        score
            .Next(morning)
            .Tune(flute)
            .Harmony(new(Horn, 0.18, -0.25, Octaves: -1))
            .Figure(lyre, "034534")
            .Figure(bass, "0--2-3");
        score.Drums(0.3, "D.j.t.d.j.t.", "D.j.t.d.ttd.");
    }

    /// <summary>A driving march in D minor.</summary>
    private static void War(Score score)
    {
        // The second bar is a single rest of eight steps, which leaves it to the accompaniment.
        // Like the other two strains, this one ends on an A chord, which pulls back towards D
        // minor.
        Strain muster = new(
            "Dm Dm C Dm Dm Bb C A",
            "D4:3 D4 A4:4 | -:8 | C4:3 C4 G4:3 E4 | D4:4 -:4 | D4:3 D4 A4:3 F4 | Bb4:4 F4:4 | G4:3 E4 G4:2 C5:2 | A4:6 -:2 |"
        );
        Strain charge = new(
            "Dm Dm Bb C Dm F Gm A",
            "D4:3 A4 A4:2 G4 A4 | F4:2 E4 F4 D4:4 | F4:3 Bb4 Bb4:2 A4 Bb4 | C5:2 G4 A4 G4:4 | "
                + "D5:3 C5 A4:2 F4 G4 | A4:2 C5:2 A4:2 F4:2 | G4:2 Bb4 A4 G4:2 F4 G4 | A4:6 -:2 |"
        );
        Strain skirmish = new(
            "Gm Dm Bb F Gm Dm Bb A",
            "G5:2 Bb5 A5 G5 F5 G5 D5 | F5:2 A5 G5 F5 E5 D5:2 | D5 F5 Bb5:2 A5 Bb5 D6:2 | C6:3 Bb5 A5:3 - | "
                + "Bb5:2 D6 C6 Bb5 A5 G5:2 | A5:2 F5 G5 A5:2 D5:2 | F5 G5 A5 Bb5 D6:2 Bb5:2 | A5:2 E5 A5 C#6:3 - |"
        );
        Player horn = new(Horn, 0.62, 0.2),
            lyre = new(Lyre, 0.36, -0.45),
            bass = new(Horn, 0.32, Octaves: -1),
            pad = new(Drone, 0.07, -0.2);
        // Sixteen characters for the eight steps of a bar, at two to a step.
        const string March = "B..dD.t.B.d.D.tt",
            Roll = "B..dD.t.ddddDDBB";

        score
            .Next(muster)
            .Tune(horn)
            .Figure(lyre, "30230232")
            .Figure(bass, "0..0..0.")
            .Drums(0.5, "B.....d.D...t.t.", Roll);
        score
            .Next(charge)
            .Tune(horn)
            .Pad(pad)
            .Figure(lyre, "30430453")
            .Figure(bass, "0-.00.2.")
            .Drums(0.55, March, Roll);
        score.Next(skirmish).Tune(new(Flute, 0.36, 0.25)).Pad(pad).Figure(lyre, "03430343").Figure(bass, "0--0--0-");
        score.Drums(0.45, "D.jtd.j.D.jtd.jt", Roll);
        // The charge returns with a flute doubling the horn's tune an octave higher and a second
        // horn in harmony.
        score.Next(charge).Tune(horn).Tune(new(Flute, 0.17, 0.4, Octaves: 1)).Harmony(new(Horn, 0.32, -0.3));
        score.Figure(lyre, "35453545").Figure(bass, "0-.00.20").Drums(0.6, "B.jdD.tjB.djD.tt", Roll);
    }

    /// <summary>A skipping dance in G.</summary>
    private static void Race(Score score)
    {
        Strain dash = new(
            "G G C G Em C D G",
            "G5 - B5 G5 D5:2 G5 A5 | B5 A5 G5 A5 B5:2 -:2 | C6 - E5 G5 C6:2 B5 A5 | B5 G5 D5 G5 B5:2 -:2 | "
                + "E5 G5 B5 G5 E5:2 F#5 G5 | E5 G5 C6 G5 E5:2 G5:2 | F#5 G5 A5 B5 A5 F#5 D5 F#5 | G5:2 D5 - G5:2 -:2 |"
        );
        Strain tumble = new(
            "C G Am Em C G A D",
            "E5:3 G5 C6:2 G5:2 | D5:3 G5 B5:2 G5:2 | C6 B5 A5 G5 A5:2 E5:2 | G5:2 B5:2 E5:2 -:2 | "
                + "E5 F#5 G5 A5 G5:2 C6:2 | B5 A5 G5 A5 B5:2 D6:2 | C#6:2 A5 B5 C#6 B5 A5 G5 | F#5:2 A5:2 D5:2 -:2 |"
        );
        Player flute = new(Flute, 0.36, 0.2),
            horn = new(Horn, 0.45, 0.2, Octaves: -1),
            lyre = new(Lyre, 0.28, -0.4);
        // Band calls Next, so the tune of a strain has to be added after its Band call; added
        // before, it would land in the previous strain. A figure plays one note at a time, so the
        // lyre's two-note chords on the third and seventh steps take two figures.
        void Band(Strain strain, string drums) =>
            score
                .Next(strain)
                .Figure(new(Horn, 0.3, Octaves: -1), "0...2...")
                .Figure(lyre, "..3...33")
                .Figure(lyre, "..4...4.")
                .Drums(0.35, drums, "D...t...d.d.tttt");

        Band(dash, "D...t...d...t...");
        score.Tune(new(Lyre, 0.75, 0.25));
        Band(dash, "D.j.t.j.d.j.t.j.");
        // The with expression makes a quieter copy, so horn keeps its gain of 0.45 for the tune of
        // the next strain.
        score.Tune(flute).Harmony(horn with { Gain = 0.2 });
        Band(tumble, "D...t..dd...t.j.");
        score.Tune(horn).Figure(new(Chime, 0.12, 0.5, Octaves: 1), "3...5.4.");
        Band(dash, "D.jjt.j.d.jjt.j.");
        // Flute and chime share the tune in this last strain, over the busiest of the drum
        // patterns.
        score.Tune(flute).Tune(new(Chime, 0.18, -0.3)).Harmony(horn with { Gain = 0.25 });
    }
}
