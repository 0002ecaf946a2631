namespace Quorvane.Replay;

/// <summary>Reports the progress of a raid. The end reports are filled and read in the same way.</summary>
public sealed class MsgInBattle : CommonWWWEvent
{
    private const int SyncRefused = -1;

    public MsgInBattle()
        : base("replay.inBattle") => SetData(this);

    public static void SetData(WWWMessage report)
    {
        JsonObject table = report.SendData;
        BattleType type = Manager.CurrentBattleType;
        if (type is BattleType.Revenged or BattleType.Citywar or BattleType.League)
            throw new InvalidOperationException("Mode Wrong " + type);
        var raid = (VZBattleSceneManager)VZSceneManager.Active!;
        VZPlayerManager players = VZPlayerManager.instance;
        table["id"] = players.battleData.BattleID;
        table["uid"] = players.Opponent.GUID;
        table["star"] = raid.star;
        table["score"] = raid.score;
        table["type"] = (int)type;
        raid.FlushRecords(table);
        if (type is BattleType.Undefined or BattleType.Match or BattleType.Revenge && !players.battleData.IsNPC)
            WriteDefender(table, raid, players.Opponent);
        if (type != BattleType.Friend)
            BattleReports.AddSync(report);
    }

    /// <summary>False when the report was refused, and the game is about to reset.</summary>
    public static bool GetData(int code, JsonObject reply, WWWMessage carrier) =>
        BattleReports.Read(code, reply, carrier, SyncRefused, "BTL");

    public override void response(int code) => GetData(code, RecvData, this);

    private static void WriteDefender(JsonObject table, VZBattleSceneManager raid, PlayerData defender)
    {
        if (raid.TakeChangedBuildings() is { Count: > 0 } buildings)
            table["build_list"] = buildings;
        if (defender.NeedUpdateGold)
            table["gold"] = defender.GetGold();
        if (defender.NeedUpdateFood)
            table["oil"] = defender.GetFood();
        defender.NeedUpdateGold = defender.NeedUpdateFood = false;
        if (JsonList.From(EvtCmdCall.TakeHeroes(defender)) is { Count: > 0 } heroes)
            table["hero_list"] = heroes;
    }
}
