using Vantor.Codecs;

namespace Vantor.Server;

/// <summary>
/// The voice message that a resident leaves in the world log: a few seconds of a hummed tune, encoded as ADTS frames
/// by the same AAC encoder that records a player's voice. Without the system's encoder there is none.
/// </summary>
public static class ResidentVoice
{
    public const int Rate = 8000;

    /// <summary>The clip of a hum of some seconds; null when the encoder is missing or fails.</summary>
    public static byte[]? Make(int seconds)
    {
        short[] hum = [.. Enumerable.Range(0, seconds * Rate).Select(Hum)];
        nint encoder = AacEncoding.Open(Rate, 1, out int block, out int most);
        if (encoder == 0)
            return null;
        try
        {
            var clip = new List<byte>();
            var output = new byte[most];
            // Whole blocks, the last padded by the encoder; an empty block flushes until nothing is left.
            for (int at = 0; at < hum.Length; at += block)
                if (!Append(AacEncoding.Encode(encoder, hum.AsSpan(at, Math.Min(block, hum.Length - at)), output)))
                    return null;
            for (int made; (made = AacEncoding.Encode(encoder, [], output)) != 0; )
                if (!Append(made))
                    return null;
            return [.. clip];

            bool Append(int made)
            {
                if (made < 0)
                    return false;
                clip.AddRange(output.AsSpan(0, made));
                return true;
            }
        }
        finally
        {
            AacEncoding.Close(encoder);
        }
    }

    // A low voice humming one note a syllable, with a little vibrato and breath between the notes.
    private static short Hum(int i)
    {
        double t = (double)i / Rate;
        double[] notes = [196, 220, 247, 220, 196, 165];
        double note = notes[(int)(t * 2) % notes.Length] * (1 + 0.01 * Math.Sin(2 * Math.PI * 5 * t));
        double syllable = Math.Pow(Math.Sin(Math.PI * (t * 2 % 1)), 2);
        double voice = Math.Sin(2 * Math.PI * note * t) + 0.5 * Math.Sin(4 * Math.PI * note * t);
        return (short)(7000 * syllable * voice);
    }
}
