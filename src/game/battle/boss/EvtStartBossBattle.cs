namespace Quorvane;

/// <summary>
/// Starts a boss battle. The game manager keeps the request and builds the map from it once the battle mode has
/// loaded, so the reply is checked whole before any battle starts.
/// </summary>
public sealed class EvtStartBossBattle : CommonWWWEvent
{
    private const int Resting = -5;
    private const int UnderAttack = -4;
    private const int Undecodable = 501;

    /// <summary>How a start ended: the code, what to tip for a refusal, and the landing mode of a battle that starts.</summary>
    public readonly record struct Answer(int Code, string? Refusal, int Land);

    private readonly Action<Answer> mCallback;
    private byte[] _map = [];
    private byte[] _buildHp = [];
    private JsonObject? _heroHp;

    public string mTargetID { get; } = "";

    /// <param name="callback">Gets every answer; a reply that cannot make a battle has reset the game before.</param>
    public EvtStartBossBattle(Action<Answer> callback, string targetID)
        : base("mission.startBossBattle")
    {
        (mCallback, mTargetID) = (callback, targetID);
        AddData("target", targetID);
    }

    public override void response(int code)
    {
        if (code != 0)
        {
            mCallback(new(code, Refusal(code), 0));
            return;
        }
        int land = RecvData.GetInt("land");
        if (land is not (0 or 1))
        {
            mCallback(new(code, string.Format(L.IBT_BossBattleStartErr, land), land));
            return;
        }
        if (Check() is { } fault)
        {
            QVGlobal.instance.MessageNeedReset(string.Format(L.WM_OTHERERROR, fault));
            mCallback(new(fault, null, land));
            return;
        }
        BattleData battle = VZPlayerManager.instance.battleData;
        battle.BattleID = GetString("battle_id");
        battle.AttackPoints = EvtSearchOpponent.Table2Array(RecvData, "attack");
        battle.BeAttackPoints = EvtSearchOpponent.Table2Array(RecvData, "beattack");
        FillOpponent(VZPlayerManager.instance.Opponent);
        mCallback(new(0, null, land));
    }

    public void LoadBossMap() => VZDataManager.instance.LoadBossMap(_map, _buildHp, _heroHp);

    private string Refusal(int code) =>
        code switch
        {
            Resting => string.Format(
                L.IBT_BossBattleStartErr05,
                QVUtility.ConvertToString((int)Math.Max(0, RecvData.GetLong("end_ts") - QVGlobal.ServerTimeStamp))
            ),
            UnderAttack => L.IBT_BossBattleStartErr04,
            _ => string.Format(L.IBT_BossBattleStartErr, code),
        };

    /// <summary>The reset code for a reply that cannot make a battle; null when it can.</summary>
    private int? Check()
    {
        try
        {
            _map = Convert.FromBase64String(GetString("data"));
            _buildHp = Convert.FromBase64String(GetString("bhp"));
        }
        catch (FormatException)
        {
            return Undecodable;
        }
        _heroHp = GetHashtable("hhp");
        return VZDataManager.CheckBossMap(_map, _buildHp, _heroHp);
    }

    private void FillOpponent(PlayerData opponent)
    {
        opponent.GUID = mTargetID;
        opponent.NickName = GetString("nickname");
        opponent.InitGold(RecvData.GetInt("gold"));
        opponent.InitFood(RecvData.GetInt("oil"));
        opponent.InitExp(RecvData.GetInt("exp"));
        opponent.InitAcheivePoint(RecvData.GetInt("achieve_point"));
        opponent.heroDict.Clear();
        if (GetHashtable("union") is { } guild)
            VZGuildManager.SetGuildInfo(opponent, guild);
        else
            VZGuildManager.ClearGuildInfo(me: false);
        if (RecvData.Has("head"))
            opponent.CurLogo = (QVObjectID)RecvData.GetInt("head");
        if (RecvData.Has("league"))
            opponent.mTournamentRank = opponent.mTournamentOldRank = TournamentAssets.ClampTier(
                RecvData.GetInt("league")
            );
    }
}
