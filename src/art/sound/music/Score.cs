namespace Vantor.Art;

/// <summary>Some bars of music: a chord for each, and a tune.</summary>
internal sealed record Strain(string Chords, string Tune);

/// <summary>An instrument, how loud it plays, and where it sits from -1 (left) to 1.</summary>
internal readonly record struct Player(Instrument Instrument, double Gain, double Pan = 0, int Octaves = 0);

/// <summary>A piece being played into a stereo loop, one strain after another.</summary>
internal sealed class Score(double stepSeconds, int stepsInBar, int bars)
{
    /// <summary>What still rings this long after the last bar is laid over the first, so that the loop has no seam.</summary>
    private const double TailSeconds = 4;
    private const double LooseSeconds = 0.008;

    private readonly float[][] _sides =
    [
        .. Enumerable.Range(0, 2).Select(_ => Dsp.Silence(stepSeconds * stepsInBar * bars + TailSeconds)),
    ];
    private readonly Dictionary<(Instrument, int Key, int Length), float[]> _played = [];
    private Chord[] _chords = [];
    private Note[] _tune = [];
    private int _firstStep;
    private int _strokes;

    /// <summary>Begins the next strain; the calls that follow add its parts.</summary>
    public Score Next(Strain strain)
    {
        _firstStep += _chords.Length * stepsInBar;
        (_chords, _tune) = (Notation.Chords(strain.Chords), [.. Notation.Notes(strain.Tune, stepsInBar)]);
        return this;
    }

    public Score Tune(Player player) => Play(player, _tune);

    /// <summary>A second voice below the tune's longer notes.</summary>
    public Score Harmony(Player player) =>
        Play(
            player,
            _tune
                .Where(note => note.Length > 1)
                .Select(note => note with { Key = _chords[note.Start / stepsInBar].Under(note.Key) })
        );

    /// <summary>A figure, repeated through the strain: a digit picks a note of the chord, '-' holds it and '.' rests.</summary>
    public Score Figure(Player player, string pattern) =>
        Play(
            player,
            Enumerable
                .Range(0, _chords.Length * stepsInBar)
                .Select(step => (Step: step, From: pattern[(step % pattern.Length)..]))
                .Where(at => char.IsDigit(at.From[0]))
                .Select(at => new Note(
                    _chords[at.Step / stepsInBar][at.From[0] - '0'],
                    at.Step,
                    1 + at.From.Skip(1).TakeWhile(sign => sign == '-').Count()
                ))
        );

    /// <summary>Holds each bar's chord.</summary>
    public Score Pad(Player player) =>
        Play(
            player,
            _chords.SelectMany(
                (chord, bar) => Enumerable.Range(2, 3).Select(i => new Note(chord[i], bar * stepsInBar, stepsInBar))
            )
        );

    /// <summary>Drums in half steps: 'B' is the big drum, 'D' and 'd' the frame drum, 't' its rim and 'j' the jingles.</summary>
    public Score Drums(double gain, string bar, string? fill = null)
    {
        Dictionary<char, (float[] Wave, double Gain, double Pan)> kit = new()
        {
            ['B'] = (Instruments.Drum(64, 0.7), 1.2, 0),
            ['D'] = (Instruments.Drum(98, 0.45), 1, -0.15),
            ['d'] = (Instruments.Drum(147, 0.25), 0.55, -0.3),
            ['t'] = (Instruments.Rim(), 0.45, 0.3),
            ['j'] = (Instruments.Jingles(), 0.25, 0.5),
        };
        for (int i = 0; i < _chords.Length; i++)
            foreach (var (half, sign) in (i % 4 == 3 ? fill ?? bar : bar).Index())
                if (kit.TryGetValue(sign, out var drum))
                    Add(drum.Wave, i * stepsInBar + half / 2.0, gain * drum.Gain, drum.Pan);
        return this;
    }

    /// <summary>The finished loop, left and right interleaved, as the clip keeps it.</summary>
    public short[] Mix()
    {
        // The notes are all laid down, and the echo below needs room.
        _played.Clear();
        int length = Dsp.Silence(stepSeconds * stepsInBar * bars).Length;
        // In place: a minute of music is large, and copies of it pile up before the collector comes.
        float[][] loop = [.. _sides.Select((side, i) => side.Echoing(0.3, 1.8, i))];
        foreach (float[] side in loop)
            for (int i = length; i < side.Length; i++)
                side[i - length] += side[i];
        Loudness.Match(Level.Music, length, loop);
        var samples = new short[length * 2];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = AudioClip.Narrow(loop[i & 1][i >> 1]);
        return samples;
    }

    private Score Play(Player player, IEnumerable<Note> notes)
    {
        foreach (var note in notes)
        {
            var sound = (player.Instrument, Key: note.Key + player.Octaves * Notation.Octave, note.Length);
            if (!_played.TryGetValue(sound, out float[]? wave))
                wave = _played[sound] = player.Instrument(Notation.Hertz(sound.Key), note.Length * stepSeconds * 0.92);
            Add(wave, note.Start, player.Gain * (note.Start % (stepsInBar / 2) == 0 ? 1 : 0.82), player.Pan);
        }
        return this;
    }

    /// <summary>No two strokes are quite alike in time or strength, as with real hands.</summary>
    private void Add(float[] wave, double step, double gain, double pan)
    {
        double at = (_firstStep + step) * stepSeconds + LooseSeconds * Noise.Hash(++_strokes);
        gain *= 1 + 0.1 * Noise.Signed(_strokes, 1);
        _sides[0].Plus(wave, gain * Math.Sqrt(1 - pan), at);
        _sides[1].Plus(wave, gain * Math.Sqrt(1 + pan), at);
    }
}
