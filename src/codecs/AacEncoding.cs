using System.Runtime.InteropServices;

namespace Vantor.Codecs;

/// <summary>What an AAC encoder is set to; only the object type, input format and output format are looked at.</summary>
public record struct AacEncoderConfiguration(int SampleRate, int Channels, int BitRate, int ObjectType, int InputFormat)
{
    public const int LowComplexity = 2;
    public const int Input16Bit = 1;

    /// <summary>Frames with a header each, which is all that the decoder here reads.</summary>
    public bool Adts { get; set; } = true;
}

/// <summary>
/// The system's AAC encoder (libvo-aacenc, loaded by soname at run time), behind open, configure, encode, flush and
/// close. It takes whole blocks of <see cref="BlockSamples"/> samples and cannot flush, so a short block is padded
/// with silence, and a flush gives two blocks of silence: the decoder's delay then still reaches the last sample.
/// </summary>
public static unsafe class AacEncoding
{
    public const int BlockSamples = 1024;
    public const int MaxOutputBytes = 2048;
    private const int FlushBlocks = 2;
    private const int EncoderParameters = 0x42211040;
    private const int CodingAac = 8;
    private const uint UserMemory = 0;

    private static readonly Api? Library = Load();

    public static bool IsAvailable => Library != null;

    /// <summary>A handle, or zero when the library is missing or refuses the rate.</summary>
    public static nint Open(int sampleRate, int channels, out int inputSamples, out int maxOutputBytes)
    {
        (inputSamples, maxOutputBytes) = (BlockSamples * channels, MaxOutputBytes);
        if (Library is not { } api)
            return 0;
        nint codec = 0;
        var user = new InitData { MemoryFlag = UserMemory, Memory = api.Memory };
        if (api.Init(&codec, CodingAac, &user) != 0 || codec == 0)
            return 0;
        var state = new Encoder(api, codec, new(sampleRate, channels, 16000, AacEncoderConfiguration.LowComplexity, 0));
        if (!state.Apply(state.Configuration))
        {
            state.Close();
            return 0;
        }
        return GCHandle.ToIntPtr(GCHandle.Alloc(state));
    }

    public static AacEncoderConfiguration GetConfiguration(nint handle) => Of(handle).Configuration;

    /// <summary>False when the codec refuses the configuration; the one before stays.</summary>
    public static bool SetConfiguration(nint handle, AacEncoderConfiguration configuration) =>
        Of(handle).Apply(configuration);

    /// <summary>
    /// Encodes up to one block of 16-bit samples into the output; 0 samples flushes. Gives the bytes written, which may
    /// be 0, or a negative number on failure.
    /// </summary>
    public static int Encode(nint handle, ReadOnlySpan<short> samples, Span<byte> output) =>
        Of(handle).Encode(samples, output);

    public static void Close(nint handle)
    {
        if (handle == 0)
            return;
        var held = GCHandle.FromIntPtr(handle);
        ((Encoder)held.Target!).Close();
        held.Free();
    }

    private static Encoder Of(nint handle) => (Encoder)GCHandle.FromIntPtr(handle).Target!;

    private static Api? Load()
    {
        if (!NativeLibrary.TryLoad("libvo-aacenc.so.0", out nint library))
            return null;
        if (!NativeLibrary.TryGetExport(library, "voGetAACEncAPI", out nint getApi))
            return null;
        Api api;
        if (((delegate* unmanaged<Api*, uint>)getApi)(&api) != 0)
            return null;
        // This build has no allocator of its own: it is handed the library's, which every encoder keeps till it closes.
        string[] names = ["Alloc", "Free", "Set", "Copy", "Check", "Compare", "Move"];
        var memory = (nint*)NativeMemory.Alloc((nuint)(names.Length * sizeof(nint)));
        for (int i = 0; i < names.Length; i++)
            if (!NativeLibrary.TryGetExport(library, "cmnMem" + names[i], out memory[i]))
                return null;
        api.Memory = memory;
        return api;
    }

    private sealed class Encoder(Api api, nint codec, AacEncoderConfiguration configuration)
    {
        private int _silentBlocksLeft = FlushBlocks;

        public AacEncoderConfiguration Configuration { get; private set; } = configuration;

        public bool Apply(AacEncoderConfiguration wanted)
        {
            // Only the low-complexity profile with 16-bit input is made here.
            if (wanted.ObjectType != AacEncoderConfiguration.LowComplexity || wanted.InputFormat is not (0 or 1))
                return false;
            var parameters = new Parameters
            {
                SampleRate = wanted.SampleRate,
                BitRate = wanted.BitRate,
                Channels = (short)wanted.Channels,
                Adts = (short)(wanted.Adts ? 1 : 0),
            };
            if (api.SetParam(codec, EncoderParameters, &parameters) != 0)
                return false;
            Configuration = wanted;
            return true;
        }

        public int Encode(ReadOnlySpan<short> samples, Span<byte> output)
        {
            int block = BlockSamples * Configuration.Channels;
            if (samples.Length > block)
                return -1;
            if (samples.IsEmpty)
            {
                if (_silentBlocksLeft == 0)
                    return 0;
                _silentBlocksLeft--;
            }
            else
                _silentBlocksLeft = FlushBlocks;
            Span<short> whole = stackalloc short[block];
            samples.CopyTo(whole);
            fixed (short* pcm = whole)
            fixed (byte* bytes = output)
            {
                var input = new Buffer { Data = (byte*)pcm, Length = (uint)(block * sizeof(short)) };
                if (api.SetInputData(codec, &input) != 0)
                    return -1;
                var encoded = new Buffer { Data = bytes, Length = (uint)output.Length };
                OutputInfo info;
                return api.GetOutputData(codec, &encoded, &info) == 0 ? (int)encoded.Length : -1;
            }
        }

        public void Close() => api.Uninit(codec);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Api
    {
        public delegate* unmanaged<nint*, int, InitData*, uint> Init;
        public delegate* unmanaged<nint, Buffer*, uint> SetInputData;
        public delegate* unmanaged<nint, Buffer*, OutputInfo*, uint> GetOutputData;
        public delegate* unmanaged<nint, int, void*, uint> SetParam;
        public delegate* unmanaged<nint, int, void*, uint> GetParam;
        public delegate* unmanaged<nint, uint> Uninit;

        // Not the library's: the memory operators to pass at every opening.
        public nint* Memory;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct InitData
    {
        public uint MemoryFlag;
        public nint* Memory;
        public uint Reserved1;
        public uint Reserved2;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Buffer
    {
        public byte* Data;
        public uint Length;
        public long Time;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct OutputInfo
    {
        public int SampleRate;
        public int Channels;
        public int SampleBits;
        public uint InputUsed;
        public uint Reserved;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Parameters
    {
        public int SampleRate;
        public int BitRate;
        public short Channels;
        public short Adts;
    }
}
