namespace Vantor.Server;

/// <summary>Which guilds meet in the day's war, the wars still running, and each guild's last wars.</summary>
public sealed class EmpireWorld : Document
{
    public const string Key = "empirewar";

    /// <summary>The day of the last pairing; <see cref="Matches"/> holds its wars.</summary>
    public long PairedDay { get; set; } = long.MinValue;

    /// <summary>The war of each paired guild on <see cref="PairedDay"/>.</summary>
    public Dictionary<string, string> Matches { get; set; } = [];

    /// <summary>Wars not yet closed, each with the time at which it next has something to live.</summary>
    public Dictionary<string, long> Open { get; set; } = [];

    /// <summary>Closed wars by guild, newest first.</summary>
    public Dictionary<string, List<string>> History { get; set; } = [];

    /// <summary>The guild's war of the day, when it has one.</summary>
    public EmpireMatch? MatchOf(Call call, string guildId, long day) =>
        PairedDay == day && Matches.TryGetValue(guildId, out var id) ? call.Db.Find<EmpireMatch>(id) : null;

    /// <summary>Puts a closed war at the head of a guild's history and forgets the wars that fall off its end.</summary>
    public void Remember(Call call, string guildId, string matchId, int kept)
    {
        if (guildId.Length == 0)
            return;
        var wars = History.TryGetValue(guildId, out var list) ? list : History[guildId] = [];
        wars.Insert(0, matchId);
        while (wars.Count > kept)
        {
            string old = wars[^1];
            wars.RemoveAt(wars.Count - 1);
            if (!History.Values.Any(other => other.Contains(old)))
                Forget(call, old);
        }
    }

    private static void Forget(Call call, string matchId)
    {
        if (call.Db.Find<EmpireMatch>(matchId) is not { } match)
            return;
        foreach (var raid in match.Raids.Where(raid => raid.HasTape))
        {
            call.Db.Remove<BattleRecord>(raid.BattleId);
            call.Db.Remove<BattleTape>(raid.BattleId);
        }
        call.Db.Remove<EmpireMatch>(matchId);
    }
}
