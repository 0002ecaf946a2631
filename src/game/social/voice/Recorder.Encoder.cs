using Vantor.Codecs;

namespace AAC;

public sealed partial class Recorder
{
    /// <summary>Turns 16-bit samples into ADTS frames, a codec block at a time.</summary>
    public sealed class Encoder
    {
        private nint _hEncoder;
        private short[] _inputBuffer;
        private int _inputSampleCount;
        private byte[] _outputBuffer;
        private MemoryStream _outputStream = new();

        public Encoder(int sampleRate)
        {
            _hEncoder = AacEncoding.Open(sampleRate, kMaxChannels, out int inputSamples, out int maxOutputBytes);
            if (_hEncoder == 0)
                throw new InvalidOperationException("The AAC encoder does not open.");
            var configuration = AacEncoding.GetConfiguration(_hEncoder) with
            {
                ObjectType = AacEncoderConfiguration.LowComplexity,
                InputFormat = AacEncoderConfiguration.Input16Bit,
            };
            AacEncoding.SetConfiguration(_hEncoder, configuration);
            (_inputBuffer, _outputBuffer) = (new short[inputSamples], new byte[maxOutputBytes]);
        }

        /// <summary>Every frame so far, or nothing once closed.</summary>
        public byte[] Output => _hEncoder == 0 ? kNoData : _outputStream.ToArray();

        /// <summary>
        /// Encodes what fills whole blocks and keeps the rest for the next call; none flushes. Gives the bytes made in
        /// this call, or the codec's negative result, which closes the encoder.
        /// </summary>
        public int Encode(short[]? samples)
        {
            if (_hEncoder == 0)
                return -1;
            int left = samples?.Length ?? 0;
            int total = 0;
            int made;
            do
            {
                if (samples != null)
                {
                    int taken = Math.Min(left, _inputBuffer.Length - _inputSampleCount);
                    samples.AsSpan(samples.Length - left, taken).CopyTo(_inputBuffer.AsSpan(_inputSampleCount));
                    (_inputSampleCount, left) = (_inputSampleCount + taken, left - taken);
                    if (_inputSampleCount < _inputBuffer.Length)
                        break;
                }
                made = AacEncoding.Encode(_hEncoder, _inputBuffer.AsSpan(0, _inputSampleCount), _outputBuffer);
                if (made < 0)
                {
                    Close();
                    return made;
                }
                _outputStream.Write(_outputBuffer, 0, made);
                total += made;
                _inputSampleCount = 0;
            } while (left > 0 || (samples == null && made > 0));
            return total;
        }

        public void Close()
        {
            AacEncoding.Close(_hEncoder);
            _hEncoder = 0;
            (_inputBuffer, _outputBuffer, _outputStream) = ([], [], new());
        }
    }
}
