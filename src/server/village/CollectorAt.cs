namespace Vantor.Server;

/// <summary>
/// A mine or farm as it stood at a moment, by its stored record. An upgrade that had ended by then counts as finished
/// at its end, though the owner's client, closed meanwhile, has not yet said so: the collector stood a level higher and
/// had made since the end, or since a later emptying. One still running had made nothing.
/// </summary>
/// <param name="Since">From when it had made at that level.</param>
internal readonly record struct CollectorAt(int Level, long Since, bool Making)
{
    public static CollectorAt Of(JsonObject record, long time)
    {
        var (level, cleared) = ((int)record["level"]!, (long)(int)record["last_clear_time"]!);
        if ((int?)record["status"] != BuildingRecord.Upgrading)
            return new(level, cleared, Making: true);
        var end = (long?)record["update_end_time"] ?? 0;
        return end <= time ? new(level + 1, Math.Max(cleared, end), Making: true) : new(level, cleared, Making: false);
    }
}
