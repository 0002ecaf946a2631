namespace Vantor.Engine;

/// <summary>
/// Work on threads of the game's own that a test host waits for before each frame, as it waits for web transfers, so
/// that a frame sees the same results however busy the machine is.
/// </summary>
public static class BackgroundWork
{
    private static readonly List<Func<bool>> Watched = [];

    /// <summary>Watches work that is busy while the function says so.</summary>
    public static void Watch(Func<bool> busy)
    {
        lock (Watched)
            Watched.Add(busy);
    }

    public static void Forget(Func<bool> busy)
    {
        lock (Watched)
            Watched.Remove(busy);
    }

    /// <summary>Waits by the real clock until nothing watched is busy; false when patience ran out first.</summary>
    public static bool AwaitIdle(TimeSpan patience)
    {
        long began = System.Diagnostics.Stopwatch.GetTimestamp();
        while (AnyBusy())
        {
            if (System.Diagnostics.Stopwatch.GetElapsedTime(began) > patience)
                return false;
            Thread.Sleep(1);
        }
        return true;
    }

    private static bool AnyBusy()
    {
        lock (Watched)
            return Watched.Exists(busy => busy());
    }
}
