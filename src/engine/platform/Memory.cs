namespace Vantor.Engine;

public static class Memory
{
    /// <summary>
    /// Gives garbage back to the system. It stops the game for a moment, so it is for the end of a load, whose large
    /// buffers the collector would otherwise keep for a long time.
    /// </summary>
    public static void Trim() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
