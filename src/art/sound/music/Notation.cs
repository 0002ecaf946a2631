namespace Vantor.Art;

/// <summary>A key counts semitones, with 69 for the A at 440 Hz. Times count steps, which are quavers in a score.</summary>
internal readonly record struct Note(int Key, int Start, int Length);

/// <summary>A major or minor triad, rooted in the octave below middle C.</summary>
internal readonly record struct Chord(int Root, bool Minor)
{
    /// <summary>The chord's notes counted upwards from its root: 0 is the root and 3 its octave.</summary>
    public int this[int index] =>
        Root
        + index / 3 * Notation.Octave
        + (index % 3) switch
        {
            0 => 0,
            1 => Minor ? 3 : 4,
            _ => 7,
        };

    /// <summary>The nearest of its notes that is at least a third below a key.</summary>
    public int Under(int key)
    {
        int index = 0;
        while (this[index + 1] <= key - 3)
            index++;
        return this[index];
    }
}

/// <summary>Reads music: "F#5:2 A5 -:3 |" is two steps of F sharp, one of A and three of rest; "D Bm" is two chords.</summary>
internal static class Notation
{
    public const int Octave = 12;
    private const string Letters = "C.D.EF.G.A.B";
    private const int LowestRoot = 45;

    public static double Hertz(int key) => 440 * Math.Pow(2, (key - 69) / (double)Octave);

    /// <param name="bar">The steps in a bar, against which each bar line is checked.</param>
    public static IEnumerable<Note> Notes(string text, int bar = 1)
    {
        int step = 0;
        foreach (string[] word in Words(text).Select(word => word.Split(':')))
        {
            if (word[0] == "|" && step % bar != 0)
                throw new FormatException($"Bar {step / bar + 1} has the wrong length in \"{text}\".");
            int length =
                word[0] == "|" ? 0
                : word.Length > 1 ? int.Parse(word[1])
                : 1;
            if (char.IsLetter(word[0][0]))
                yield return new Note(Semitone(word[0]) + (word[0][^1] - '0' + 1) * Octave, step, length);
            step += length;
        }
    }

    public static Chord[] Chords(string text) =>
        [
            .. Words(text)
                .Select(word => new Chord(
                    LowestRoot + (Semitone(word) + 4 * Octave - LowestRoot) % Octave,
                    word.EndsWith('m')
                )),
        ];

    private static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private static int Semitone(string name) =>
        Letters.IndexOf(name[0])
        + (
            name.Contains('#') ? 1
            : name.Contains('b') ? -1
            : 0
        );
}
