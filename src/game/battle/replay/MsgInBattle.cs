namespace Quorvane.Replay;

/// <summary>
/// Reports the progress of a raid, as the caller took it from the battle. The end reports are filled and read in the
/// same way.
/// </summary>
public sealed class MsgInBattle : CommonWWWEvent
{
    private const int SyncRefused = -1;

    public MsgInBattle(RaidProgress progress)
        : base("replay.inBattle") => SetData(this, progress);

    public static void SetData(WWWMessage report, RaidProgress progress)
    {
        Fill(report.SendData, progress, whole: false);
        if (Manager.CurrentBattleType != BattleType.Friend)
            BattleReports.AddSync(report);
    }

    /// <summary>The report's own keys; a whole one, for the record kept on disk, leaves the battle's news as they are.</summary>
    public static void Fill(JsonObject table, RaidProgress progress, bool whole)
    {
        BattleType type = Manager.CurrentBattleType;
        if (type is BattleType.Revenged or BattleType.Citywar or BattleType.League)
            throw new InvalidOperationException("Mode Wrong " + type);
        VZPlayerManager players = VZPlayerManager.instance;
        table["id"] = players.battleData.BattleID;
        table["uid"] = players.Opponent.GUID;
        table["star"] = progress.Star;
        table["score"] = progress.Score;
        table["type"] = (int)type;
        foreach (var (key, value) in progress.Records)
            table[key] = value;
        if (progress.ChangedBuildings is { } buildings)
            WriteDefender(table, buildings, players.Opponent, whole);
    }

    /// <summary>False when the report was refused, and the game is about to reset.</summary>
    public static bool GetData(int code, JsonObject reply, WWWMessage carrier) =>
        BattleReports.Read(code, reply, carrier, SyncRefused, "BTL");

    public override void response(int code) => GetData(code, RecvData, this);

    private static void WriteDefender(JsonObject table, JsonList buildings, PlayerData defender, bool whole)
    {
        if (buildings.Count > 0)
            table["build_list"] = buildings;
        if (defender.NeedUpdateGold || whole)
            table["gold"] = defender.GetGold();
        if (defender.NeedUpdateFood || whole)
            table["oil"] = defender.GetFood();
        if (whole)
            return;
        defender.NeedUpdateGold = defender.NeedUpdateFood = false;
        if (JsonList.From(EvtCmdCall.TakeHeroes(defender)) is { Count: > 0 } heroes)
            table["hero_list"] = heroes;
    }
}
