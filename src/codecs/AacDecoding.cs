using System.Runtime.InteropServices;

namespace Vantor.Codecs;

/// <summary>What an AAC decoder is set to.</summary>
public record struct AacDecoderConfiguration(
    byte DefaultObjectType,
    uint DefaultSampleRate,
    byte OutputFormat,
    byte DownMatrix,
    byte UseOldAdtsFormat,
    byte DontUpsampleImplicitSbr
);

/// <summary>One decoded frame: its interleaved samples stay valid until the decoder's next call.</summary>
public readonly ref struct AacFrame(ReadOnlySpan<short> samples, byte error, int bytesConsumed, int channels)
{
    public ReadOnlySpan<short> Samples { get; } = samples;

    /// <summary>Not 0 when the frame could not be decoded.</summary>
    public byte Error { get; } = error;
    public int BytesConsumed { get; } = bytesConsumed;
    public int Channels { get; } = channels;
}

/// <summary>
/// The system's AAC decoder (libfaad, loaded by soname at run time). It may report 2 channels for a mono stream; the
/// caller takes the first.
/// </summary>
public static unsafe class AacDecoding
{
    private static readonly Api? Library = Load();

    public static bool IsAvailable => Library != null;

    /// <summary>A handle, or zero when the library is missing.</summary>
    public static nint Open() => Library is { } api ? api.Open() : 0;

    public static AacDecoderConfiguration GetConfiguration(nint handle)
    {
        var native = Library!.Value.GetConfiguration(handle);
        return new(
            native->DefaultObjectType,
            (uint)native->DefaultSampleRate.Value,
            native->OutputFormat,
            native->DownMatrix,
            native->UseOldAdtsFormat,
            native->DontUpsampleImplicitSbr
        );
    }

    public static void SetConfiguration(nint handle, AacDecoderConfiguration configuration)
    {
        // The record handed out is the decoder's own, and setting it back does not copy every member: fill it in place.
        var api = Library!.Value;
        var native = api.GetConfiguration(handle);
        native->DefaultObjectType = configuration.DefaultObjectType;
        native->DefaultSampleRate = new CULong(configuration.DefaultSampleRate);
        native->OutputFormat = configuration.OutputFormat;
        native->DownMatrix = configuration.DownMatrix;
        native->UseOldAdtsFormat = configuration.UseOldAdtsFormat;
        native->DontUpsampleImplicitSbr = configuration.DontUpsampleImplicitSbr;
        api.SetConfiguration(handle, native);
    }

    /// <summary>Reads the stream's first header: 0 or more on success, negative on failure.</summary>
    public static int Init(nint handle, ReadOnlySpan<byte> data, out int sampleRate, out int channels)
    {
        CULong rate = default;
        byte count = 0;
        long result;
        fixed (byte* bytes = data)
            result = Library!.Value.Init(handle, bytes, new CULong((uint)data.Length), &rate, &count).Value;
        (sampleRate, channels) = ((int)rate.Value, count);
        return (int)Math.Clamp(result, int.MinValue, int.MaxValue);
    }

    /// <summary>Decodes the frame at the start of the data.</summary>
    public static AacFrame Decode(nint handle, ReadOnlySpan<byte> data)
    {
        FrameInfo info = default;
        short* samples;
        fixed (byte* bytes = data)
            samples = (short*)Library!.Value.Decode(handle, &info, bytes, new CULong((uint)data.Length));
        int count = samples == null || info.Error != 0 ? 0 : (int)info.Samples.Value;
        return new(new ReadOnlySpan<short>(samples, count), info.Error, (int)info.BytesConsumed.Value, info.Channels);
    }

    public static void Close(nint handle)
    {
        if (handle != 0)
            Library?.Close(handle);
    }

    private static Api? Load()
    {
        if (!NativeLibrary.TryLoad("libfaad.so.2", out nint library))
            return null;
        nint Export(string name) => NativeLibrary.TryGetExport(library, name, out nint found) ? found : 0;
        var api = new Api
        {
            Open = (delegate* unmanaged<nint>)Export("NeAACDecOpen"),
            GetConfiguration = (delegate* unmanaged<nint, Configuration*>)Export("NeAACDecGetCurrentConfiguration"),
            SetConfiguration = (delegate* unmanaged<nint, Configuration*, byte>)Export("NeAACDecSetConfiguration"),
            Init = (delegate* unmanaged<nint, byte*, CULong, CULong*, byte*, CLong>)Export("NeAACDecInit"),
            Decode = (delegate* unmanaged<nint, FrameInfo*, byte*, CULong, void*>)Export("NeAACDecDecode"),
            Close = (delegate* unmanaged<nint, void>)Export("NeAACDecClose"),
        };
        bool whole =
            api.Open != null
            && api.GetConfiguration != null
            && api.SetConfiguration != null
            && api.Init != null
            && api.Decode != null
            && api.Close != null;
        return whole ? api : null;
    }

    private struct Api
    {
        public delegate* unmanaged<nint> Open;
        public delegate* unmanaged<nint, Configuration*> GetConfiguration;
        public delegate* unmanaged<nint, Configuration*, byte> SetConfiguration;
        public delegate* unmanaged<nint, byte*, CULong, CULong*, byte*, CLong> Init;
        public delegate* unmanaged<nint, FrameInfo*, byte*, CULong, void*> Decode;
        public delegate* unmanaged<nint, void> Close;
    }

    // C's unsigned long is 64 bits here, hence CULong: the record is 24 bytes.
    [StructLayout(LayoutKind.Sequential)]
    private struct Configuration
    {
        public byte DefaultObjectType;
        public CULong DefaultSampleRate;
        public byte OutputFormat;
        public byte DownMatrix;
        public byte UseOldAdtsFormat;
        public byte DontUpsampleImplicitSbr;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct FrameInfo
    {
        public CULong BytesConsumed;
        public CULong Samples;
        public byte Channels;
        public byte Error;
        public CULong SampleRate;
        public byte Sbr;
        public byte ObjectType;
        public byte HeaderType;
        public byte FrontChannels;
        public byte SideChannels;
        public byte BackChannels;
        public byte LfeChannels;
        public fixed byte ChannelPosition[64];
        public byte ParametricStereo;
    }
}
