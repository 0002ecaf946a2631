namespace Vantor.Net;

/// <summary>
/// Searches for a village to raid, and reads the battle's stakes. Whatever it found, the game's one handler of a search
/// (<see cref="BattleLaunch.OnRaidSearch"/>) says what comes next.
/// </summary>
public sealed class EvtSearchOpponent : CommonWWWEvent
{
    private const string NobodyFound = "-1";
    private const string OutOfStep = "-2";
    private const string BeingChallenged = "-3";

    public EvtSearchOpponent()
        : base("api.searchOpponent")
    {
        AddData("v", 2);
        if (QVGameManager.GetChangeModeData(once: false) is "EmpireMelee")
            AddData("em", 1);
    }

    /// <summary>Reads the honour at stake for each number of stars.</summary>
    public static int[] Table2Array(JsonObject table, string key) =>
        table.GetObject(key) is { } points
            ? [.. Enumerable.Range(0, points.Count).Select(stars => points.GetInt($"star_{stars}"))]
            : [];

    public override void response(int code)
    {
        QVGameManager game = QVGameManager.instance;
        if (code > 0 || !game.Alive())
            return;
        string opponent = VZPlayerManager.instance.Opponent.GUID = code < 0 ? NobodyFound : GetString("opponent_id");
        var found = opponent switch
        {
            OutOfStep => Search.OutOfStep,
            NobodyFound => Search.NobodyFound,
            BeingChallenged => Search.BeingChallenged,
            _ => Search.Found,
        };
        if (found == Search.Found)
            Read();
        game.Launch.OnRaidSearch(found, opponent);
    }

    public enum Search
    {
        Found,
        NobodyFound,
        BeingChallenged,

        /// <summary>The server's state and the client's have parted: the game loads again.</summary>
        OutOfStep,
    }

    private void Read()
    {
        BattleData battle = VZPlayerManager.instance.battleData;
        battle.BattleID = GetString("battle_id");
        battle.AttackPoints = Table2Array(RecvData, "attack");
        battle.BeAttackPoints = Table2Array(RecvData, "beattack");
        battle.EmpireMeleeAdd = RecvData.GetInt("melee", -1);
        battle.EmpireMeleeRemain = RecvData.GetInt("melee_r", -1);
        battle.IsNPC = RecvData.ContainsKey("npc");
        battle.LeagueAdd = RecvData.GetInt("add");
        SptaskManager.Init(RecvData);
    }
}
