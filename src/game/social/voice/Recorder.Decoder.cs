using Vantor.Codecs;

namespace AAC;

public sealed partial class Recorder
{
    /// <summary>A received clip made playable; no clip when it is too short or not whole ADTS frames.</summary>
    public static AudioClip? Decode(byte[] data, float volScale) =>
        new Decoder(data, (int)(kMinStreamLength * kFrequency), volScale).Clip;

    /// <summary>
    /// Turns ADTS frames back into samples as the sound system asks for them. Only the thread that pulls the clip
    /// calls it, and it closes the codec when the clip is destroyed or it is collected.
    /// </summary>
    public sealed class Decoder : ISampleSource, IDisposable
    {
        public const int FRAME_LEN = 1024;

        private readonly byte[] _data;
        private readonly List<int> _fh = new(32);
        private readonly AudioClip? _ac;
        private readonly float _ds;
        private nint _hDecoder;
        private int _offset;
        private int _skip;
        private float[] _redSamples = [];
        private int _red;

        public Decoder(byte[] data, int minStreamSamples, float volScale)
        {
            _data = data;
            _ds = (volScale < 1 ? 1 : Math.Min(volScale, 10)) / kEncodeFactor;
            if (data.Length < 8 || !ScanFrames() || (_hDecoder = AacDecoding.Open()) == 0)
                return;
            var configuration = AacDecoding.GetConfiguration(_hDecoder) with
            {
                DefaultSampleRate = kFrequency,
                DontUpsampleImplicitSbr = 1,
            };
            AacDecoding.SetConfiguration(_hDecoder, configuration);
            if (AacDecoding.Init(_hDecoder, data, out int sampleRate, out _) < 0 || sampleRate != kFrequency)
                CloseCodec();
            // The first frame gives no samples: the codec's overlap.
            int samples = (_fh.Count - 1) * FRAME_LEN;
            if (samples > 0)
                _ac = new AudioClip(samples, kFrequency, this, stream: samples >= minStreamSamples)
                {
                    Name = "decaudio",
                };
        }

        ~Decoder() => CloseCodec();

        public AudioClip? Clip => _ac;

        public void Read(Span<float> samples)
        {
            if (_hDecoder == 0 || samples.IsEmpty)
                return;
            int taken = Math.Min(_red, samples.Length);
            _redSamples.AsSpan(0, taken).CopyTo(samples);
            _redSamples.AsSpan(taken, _red - taken).CopyTo(_redSamples);
            _red -= taken;
            while (taken < samples.Length && _offset < _data.Length)
            {
                var frame = AacDecoding.Decode(_hDecoder, _data.AsSpan(_offset));
                if (frame.Error != 0 || frame.BytesConsumed == 0)
                    return;
                _offset += frame.BytesConsumed;
                int channels = Math.Max(1, frame.Channels);
                int frames = frame.Samples.Length / channels;
                if (frames == 0)
                    continue;
                if (_skip >= frames)
                {
                    _skip -= frames;
                    continue;
                }
                if (_redSamples.Length < frames)
                    _redSamples = new float[frames];
                for (int i = _skip; i < frames; i++)
                {
                    // The mono stream comes as two channels; the first is the one.
                    float value = Math.Clamp(frame.Samples[i * channels] * _ds, -1, 1);
                    if (taken < samples.Length)
                        samples[taken++] = value;
                    else
                        _redSamples[_red++] = value;
                }
                _skip = 0;
            }
        }

        public void Seek(int frame)
        {
            if (_hDecoder == 0)
                return;
            int index = frame / FRAME_LEN;
            (_offset, _skip) =
                frame == 0 ? (0, 0)
                : index < _fh.Count ? (_fh[index], frame % FRAME_LEN)
                : (_data.Length, 0);
            _red = 0;
        }

        public void Dispose()
        {
            CloseCodec();
            GC.SuppressFinalize(this);
        }

        private void CloseCodec()
        {
            AacDecoding.Close(_hDecoder);
            _hDecoder = 0;
        }

        /// <summary>Finds where each ADTS frame starts; false unless the clip is made of whole frames.</summary>
        private bool ScanFrames()
        {
            for (int pos = 0; pos + 7 < _data.Length; )
            {
                if (_data[pos] != 0xFF || _data[pos + 1] < 0xF0)
                    return false;
                int length = ((_data[pos + 3] & 3) << 11) | (_data[pos + 4] << 3) | (_data[pos + 5] >> 5);
                if (length == 0 || pos + length > _data.Length)
                    return false;
                _fh.Add(pos);
                pos += length;
            }
            return true;
        }
    }
}
