namespace AAC;

public sealed partial class Recorder
{
    private volatile bool _working;
    private volatile bool _ended;

    /// <summary>While chunks wait, or the end is marked and the clip is not made yet.</summary>
    private bool IsEncoding() => _working && (_ended || _rawAudioData is { Count: > 0 });

    private void Work()
    {
        Encoder? encoder = null;
        try
        {
            encoder = new Encoder(kFrequency);
            while (_rawAudioData is { } queue)
            {
                // Taken under the lock, since closing the recorder empties the queue from the game's thread.
                float[]? chunk;
                bool taken;
                lock (queue)
                    taken = queue.TryDequeue(out chunk);
                if (!taken)
                {
                    Thread.Sleep(1);
                    continue;
                }
                short[]? samples = chunk == null ? null : ToSixteenBit(chunk, _recChannels);
                if (encoder.Encode(samples) < 0 || samples == null)
                    break;
            }
        }
        catch (Exception failure)
        {
            Log.Warning($"The voice encoder stopped: {failure.Message}");
        }
        finally
        {
            Interlocked.CompareExchange(ref _outputData, encoder?.Output ?? kNoData, null);
            encoder?.Close();
            _working = false;
        }
    }

    /// <summary>The first channel of each frame, truncated toward zero.</summary>
    private static short[] ToSixteenBit(float[] chunk, int channels)
    {
        var samples = new short[chunk.Length / channels];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = (short)(chunk[i * channels] * kEncodeFactor);
        return samples;
    }
}
