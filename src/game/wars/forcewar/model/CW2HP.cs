namespace Vantor.Wars;

/// <summary>Hit points of the force war: 0 to 10000, regained over server time.</summary>
public static class CW2HP
{
    public static int Clamp(long hp) => (int)Math.Clamp(hp, 0, CityWar2Data.MaxHP);

    /// <summary>A report time that is missing reads as now; one in the future is moved to now.</summary>
    public static long ReportTime(JsonObject reply, string key, long now) =>
        reply.Has(key) ? Math.Min(reply.GetLong(key), now) : now;

    /// <summary>The HP reached from a report, in 64 bits: a report from long ago times the rate overflows an int.</summary>
    public static int Regenerate(int lastHP, long lastTime, int ratePerSecond, long now)
    {
        long elapsed = Math.Max(0, now - lastTime);
        long gained = Math.Max(0, (long)ratePerSecond) * elapsed;
        return gained >= CityWar2Data.MaxHP ? CityWar2Data.MaxHP : Clamp(lastHP + gained);
    }
}
