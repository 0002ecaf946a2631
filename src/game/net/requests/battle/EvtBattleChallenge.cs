namespace Vantor.Net;

/// <summary>Challenges a ranked player, for diamonds; what is asked before it is sent is <see cref="PaidBattleStart"/>'s.</summary>
public sealed class EvtBattleChallenge : WWWMessage
{
    public const string api_name = "api.challenge";

    /// <summary>A challenge is won only with this many stars.</summary>
    internal const int StarsToWin = 2;

    public string opponet_id = "";
    public string battle_id = "";
    public int[] attackPoints = [];
    public int[] beAttackPoints = [];
    public int retCode;
    public int errCode;

    /// <summary>The ranking is this server's, not that of all servers.</summary>
    public bool isSingle;

    public void setData(string uid, bool single)
    {
        (opponet_id, isSingle) = (uid, single);
        AddData(ApiKey, api_name);
        AddData("op_id", uid);
        AddData("v", 2);
        AddData("type", RankingType(single));
    }

    public bool getData()
    {
        (retCode, errCode) = (GetInteger("code"), GetInteger("err"));
        if (retCode != 0 || GetHashtable("data") is not { } data)
            return false;
        battle_id = data.GetString("battle_id");
        attackPoints = EvtSearchOpponent.Table2Array(data, "attack");
        beAttackPoints = EvtSearchOpponent.Table2Array(data, "beattack");
        Array.Clear(attackPoints, 0, Math.Min(StarsToWin, attackPoints.Length));
        VZPlayerManager.Me.InitGem(GemTotal(data.GetInt("gem")));
        return true;
    }

    internal static int RankingType(bool single) => single ? 1 : -1;
}
