using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vantor.Engine;

public static partial class Memory
{
    private static readonly long TrimPeriod = Stopwatch.Frequency / 2;
    private static long _nextTrim;
    private static int _trimming;

    /// <summary>
    /// Gives garbage back to the system. It stops the game for a moment, so it is for the end of a load, whose large
    /// buffers the collector would otherwise keep for a long time.
    /// </summary>
    public static void Trim()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        TrimNative();
    }

    /// <summary>
    /// Twice a second, on a worker, hands back the pages that the drivers and libraries have freed: the C heap
    /// keeps them otherwise, and a session that opens many windows would hold a hundred megabytes more.
    /// </summary>
    internal static void TrimNativeNowAndThen()
    {
        long now = Stopwatch.GetTimestamp();
        if (now < _nextTrim || !OperatingSystem.IsLinux() || Interlocked.Exchange(ref _trimming, 1) == 1)
            return;
        _nextTrim = now + TrimPeriod;
        // One work item for every trim: queueing a callback would allocate on the frame's thread each time.
        ThreadPool.UnsafeQueueUserWorkItem(NativeTrimmer.Instance, preferLocal: false);
    }

    private sealed class NativeTrimmer : IThreadPoolWorkItem
    {
        public static readonly NativeTrimmer Instance = new();

        public void Execute()
        {
            TrimNative();
            Volatile.Write(ref _trimming, 0);
        }
    }

    /// <summary>
    /// From now on, gives every large block of the C heap pages of its own, handed back when it is freed. By default the
    /// heap raises that size each time such a block is freed, up to 32 MB, and then keeps the drivers' large buffers in
    /// among small ones, where their pages stay ours long after. Called once the start's loads are over, which run
    /// quicker on the default.
    /// </summary>
    public static void GiveLargeBlocksBack()
    {
        if (OperatingSystem.IsLinux())
            MallOpt(MmapThreshold, LargeBlock);
    }

    private const int MmapThreshold = -3;
    private const int LargeBlock = 256 * 1024;

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);

    private static void TrimNative()
    {
        if (OperatingSystem.IsLinux())
            MallocTrim(0);
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
