namespace Vantor.Dev;

/// <summary>A minute of voice, 8 kHz mono, through the system's encoder and back through its decoder.</summary>
internal static class VoiceBench
{
    private const int Seconds = 60;

    [Bench("voice")]
    private static void Measure(Figures figures)
    {
        short[] speech = [.. Enumerable.Range(0, Seconds * 8000).Select(Speech)];
        byte[] clip = [];
        figures.Add("voice.encode_ms", Figures.Percentile(Figures.Time(5, () => clip = Encode(speech)), 0.5));
        var heard = new float[Seconds * 8000];
        figures.Add(
            "voice.decode_ms",
            Figures.Percentile(Figures.Time(5, () => new AAC.Recorder.Decoder(clip, 16000, 1).Read(heard)), 0.5)
        );
    }

    // A voice-like sound: a low tone whose loudness rises and falls like syllables.
    private static short Speech(int i) =>
        (short)(9000 * Math.Sin(2 * Math.PI * 180 * i / 8000.0) * (0.5 + 0.5 * Math.Sin(2 * Math.PI * 4 * i / 8000.0)));

    private static byte[] Encode(short[] samples)
    {
        var encoder = new AAC.Recorder.Encoder(8000);
        for (int at = 0; at < samples.Length; at += 800)
            encoder.Encode(samples[at..Math.Min(samples.Length, at + 800)]);
        encoder.Encode(null);
        byte[] clip = encoder.Output;
        encoder.Close();
        return clip;
    }
}
