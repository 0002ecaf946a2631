using System.Runtime.InteropServices;

namespace Vantor.Server;

/// <summary>
/// The voice message that a resident leaves in the world log: a few seconds of a hummed tune, encoded as ADTS frames
/// with the system's AAC encoder (libvo-aacenc). Without that library there is none.
/// </summary>
public static class ResidentVoice
{
    public const int Rate = 8000;
    private const int Block = 1024;
    private const int EncoderParameters = 0x42211040;
    private const int CodingAac = 8;

    /// <summary>The clip of a hum of some seconds; null when the encoder is missing or fails.</summary>
    public static byte[]? Make(int seconds)
    {
        short[] hum = [.. Enumerable.Range(0, seconds * Rate).Select(Hum)];
        try
        {
            return Encoder.Load() is { } encoder ? encoder.Encode(hum) : null;
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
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

    private sealed class Encoder(Api api)
    {
        public static Encoder? Load()
        {
            if (!NativeLibrary.TryLoad("libvo-aacenc.so.0", out nint library))
                return null;
            var getApi = Marshal.GetDelegateForFunctionPointer<GetApi>(
                NativeLibrary.GetExport(library, "voGetAACEncAPI")
            );
            if (getApi(out var table) != 0)
                return null;
            // The library's own allocator, which this build wants handed to it; every encoder keeps it till it closes.
            string[] names = ["Alloc", "Free", "Set", "Copy", "Check", "Compare", "Move"];
            nint memory = Marshal.AllocHGlobal(names.Length * IntPtr.Size);
            for (int i = 0; i < names.Length; i++)
                Marshal.WriteIntPtr(memory, i * IntPtr.Size, NativeLibrary.GetExport(library, "cmnMem" + names[i]));
            return new Encoder(new Api(table, memory));
        }

        /// <summary>Whole blocks, the last padded, then two of silence so that the decoder reaches the end.</summary>
        public byte[]? Encode(short[] samples)
        {
            var user = new InitData { Memory = api.Memory };
            if (api.Init(out nint codec, CodingAac, ref user) != 0 || codec == 0)
                return null;
            try
            {
                var parameters = new Parameters
                {
                    SampleRate = Rate,
                    BitRate = 16000,
                    Channels = 1,
                    Adts = 1,
                };
                if (api.SetParam(codec, EncoderParameters, ref parameters) != 0)
                    return null;
                var clip = new List<byte>();
                int blocks = (samples.Length + Block - 1) / Block + 2;
                var pcm = new short[Block];
                var output = new byte[2048];
                for (int b = 0; b < blocks; b++)
                {
                    Array.Clear(pcm);
                    int at = b * Block;
                    if (at < samples.Length)
                        samples.AsSpan(at, Math.Min(Block, samples.Length - at)).CopyTo(pcm);
                    if (EncodeBlock(codec, pcm, output) is not { } made)
                        return null;
                    clip.AddRange(output.AsSpan(0, made));
                }
                return [.. clip];
            }
            finally
            {
                api.Uninit(codec);
            }
        }

        private int? EncodeBlock(nint codec, short[] pcm, byte[] output)
        {
            var pinnedIn = GCHandle.Alloc(pcm, GCHandleType.Pinned);
            var pinnedOut = GCHandle.Alloc(output, GCHandleType.Pinned);
            try
            {
                var input = new Buffer { Data = pinnedIn.AddrOfPinnedObject(), Length = (uint)(pcm.Length * 2) };
                if (api.SetInputData(codec, ref input) != 0)
                    return null;
                var encoded = new Buffer { Data = pinnedOut.AddrOfPinnedObject(), Length = (uint)output.Length };
                return api.GetOutputData(codec, ref encoded, out _) == 0 ? (int)encoded.Length : null;
            }
            finally
            {
                pinnedIn.Free();
                pinnedOut.Free();
            }
        }
    }

    private sealed class Api(Table table, nint memory)
    {
        public nint Memory => memory;
        public InitFn Init { get; } = Marshal.GetDelegateForFunctionPointer<InitFn>(table.Init);
        public SetInputFn SetInputData { get; } = Marshal.GetDelegateForFunctionPointer<SetInputFn>(table.SetInputData);
        public GetOutputFn GetOutputData { get; } =
            Marshal.GetDelegateForFunctionPointer<GetOutputFn>(table.GetOutputData);
        public SetParamFn SetParam { get; } = Marshal.GetDelegateForFunctionPointer<SetParamFn>(table.SetParam);
        public UninitFn Uninit { get; } = Marshal.GetDelegateForFunctionPointer<UninitFn>(table.Uninit);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint GetApi(out Table table);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint InitFn(out nint codec, int type, ref InitData user);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint SetInputFn(nint codec, ref Buffer input);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint GetOutputFn(nint codec, ref Buffer output, out OutputInfo info);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint SetParamFn(nint codec, int id, ref Parameters parameters);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint UninitFn(nint codec);

    [StructLayout(LayoutKind.Sequential)]
    private struct Table
    {
        public nint Init;
        public nint SetInputData;
        public nint GetOutputData;
        public nint SetParam;
        public nint GetParam;
        public nint Uninit;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct InitData
    {
        public uint MemoryFlag;
        public nint Memory;
        public uint Reserved1;
        public uint Reserved2;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Buffer
    {
        public nint Data;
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
