namespace Vantor.Server;

/// <summary>
/// The troops hidden in the gold mines and farms: kinds that may hide, in the room that the collectors' levels give,
/// and every one added taken out of the storage by the same batch, as the ambush window does when it saves.
/// </summary>
internal static class Ambush
{
    private const int LastTroopId = Kinds.FirstTroopId + Kinds.TroopCount - 1;
    private const int TrainingToObject = Kinds.FirstTroopId - Kinds.FirstTroop;

    public static bool Changed(Args sent, JsonObject? stored) =>
        sent.Int("build_type") is Kinds.GoldMine or Kinds.Farm
        && (sent.OptionalInt("ambt") != ((int?)stored?["ambt"] ?? 0) || sent.OptionalInt("ambc") != Packed(stored));

    /// <summary>Checks the collectors as the batch left them, against what it sent and what they held before.</summary>
    public static void Require(
        Limits limits,
        GuildMember member,
        Village village,
        Args changes,
        List<(Args, JsonObject?)> works
    )
    {
        var collectors = village.OfKind(Kinds.GoldMine).Concat(village.OfKind(Kinds.Farm)).ToList();
        var room = (int)collectors.Sum(record => limits.AmbushRoom((int)record["build_type"]!, (int)record["level"]!));
        long used = 0;
        foreach (var record in collectors)
        {
            // The count holds the troops hidden at first in its second byte and those left in its first.
            var (kind, packed) = ((int?)record["ambt"] ?? 0, Packed(record));
            Args.Require(packed is >= 0 and <= 0xFFFF, "build_list");
            var count = Math.Max(packed & 0xFF, packed >> 8);
            Args.Require(count == 0 || kind is >= Kinds.FirstTroopId and <= LastTroopId, "build_list");
            used += (long)count * (limits.TroopSpace(kind) ?? 0);
        }
        Args.Require(used <= room, "build_list");

        var removed = Fight
            .Removals(changes)
            .GroupBy(removal => removal.Id + TrainingToObject)
            .ToDictionary(group => group.Key, group => group.Sum(removal => (long)removal.Count));
        foreach (var (kind, added) in Added(works))
        {
            // What was given to the guild since the last sync leaves the storage in the same removals.
            var free = removed.GetValueOrDefault(kind) - member.DonationsUnsynced.GetValueOrDefault(kind);
            if (added > free)
                throw new Refusal(VillageSync.Rejected);
        }
    }

    /// <summary>The troops of each kind hidden anew: those left beyond what the collector held of the same kind.</summary>
    private static IEnumerable<(int Kind, long Added)> Added(List<(Args sent, JsonObject? stored)> works) =>
        from work in works
        where Changed(work.sent, work.stored)
        let kind = work.sent.OptionalInt("ambt") ?? 0
        let left = (work.sent.OptionalInt("ambc") ?? 0) & 0xFF
        let before = (int?)work.stored?["ambt"] == kind ? Packed(work.stored) & 0xFF : 0
        where left > before
        group left - before by kind into added
        select (added.Key, added.Sum(count => (long)count));

    private static int Packed(JsonObject? record) => (int?)record?["ambc"] ?? 0;
}
