/*
 * Asks for the state of the guild war and writes it into the caller's EmpireWarData. The reply
 * code itself names the phase, so Read switches on it to set the step and end time and to choose
 * which parts of the reply to apply. ReadSides fills both guilds, ReadCastle the player's castle,
 * and Summarise copies a closed war into the history entry. Read is static and takes the code and
 * reply as arguments, so a state reply can be applied without an instance of this request.
 */
namespace Vantor.Wars;

/// <summary>Asks for the war's phase, both sides and their castles.</summary>
public sealed class EvtGetEmpireWarInfo : CommonWWWEvent
{
    public const int Fight = 0;
    public const int View = -1;
    public const int Closed = -2;
    public const int Waiting = -3;
    public const int Matching = -4;
    public const int Scoring = -5;
    public const int NoGuild = -10;
    public const int TooFewMembers = -11;
    public const int NoOpponent = -12;

    private readonly EmpireWarData mWarData;
    private readonly EmpireWarHistory? mCurrent;
    private readonly Action<int> mCallback;

    /// <param name="current">Gets the summary of a war that has just closed.</param>
    public EvtGetEmpireWarInfo(EmpireWarData data, EmpireWarHistory? current, Action<int> callback)
        : base("union.warState")
    {
        (mWarData, mCurrent, mCallback) = (data, current, callback);
    }

    public override void response(int code)
    {
        // The war is updated before the callback, which can therefore read the new phase from it.
        // Codes without a case in Read, such as NoGuild, leave the war as it was and reach the
        // caller only as a code.
        Read(code, RecvData, mWarData, mCurrent);
        mCallback(code);
    }

    /// <summary>Applies a state reply to the war.</summary>
    public static void Read(int code, JsonObject reply, EmpireWarData data, EmpireWarHistory? current)
    {
        // Without the key the end time becomes -1, the same value that matching and scoring set
        // outright.
        int t = reply.GetInt("t", -1);
        switch (code)
        {
            case Fight or View:
                data.mCurrentStep = code == Fight ? EmpireWarStep.FightMode : EmpireWarStep.ViewMode;
                data.endTime = t;
                // While fighting or viewing, a missing key means the player has no castle, so an
                // id known from before is overwritten; ReadCastle keeps it instead.
                data.myID = reply.Has("my_id") ? reply.GetInt("my_id") : EmpireWarData.NoCastle;
                // Stars are taken only in a fight; in view mode the counts already held stay.
                ReadSides(reply, data, withStars: code == Fight);
                data.myUnion.ReadCastles(reply.GetList("our_players"));
                data.enemyUnion.ReadCastles(reply.GetList("op_players"));
                // The attacks left live on the player manager, not in the war, and change only
                // when a fight reply carries them.
                if (code == Fight && reply.Has("uw_remain"))
                    VZPlayerManager.instance.EWleftAttackTimes = reply.GetInt("uw_remain");
                break;
            case Closed:
                data.mCurrentStep = EmpireWarStep.CloseMode;
                data.endTime = t;
                data.result = reply.GetString("winner");
                ReadSides(reply, data, withStars: true);
                ReadCastle(reply, data);
                // Runs last because the summary copies the sides, stars and result just stored in
                // the war.
                if (current != null)
                    Summarise(reply, data, current);
                break;
            case Waiting:
                (data.mCurrentStep, data.endTime) = (EmpireWarStep.WaitMode, t);
                break;
            case Matching:
                (data.mCurrentStep, data.endTime) = (EmpireWarStep.MatchMode, -1);
                break;
            case Scoring:
                (data.mCurrentStep, data.endTime) = (EmpireWarStep.CalcMode, -1);
                // Scoring may come without the sides; reading them anyway would replace the
                // enemy's known name, flag and stars with the values of missing keys.
                if (reply.Has("our_unid"))
                    ReadSides(reply, data, withStars: true);
                ReadCastle(reply, data);
                break;
        }
    }

    /// <summary>
    /// Scoring and the result name the player's castle when he had one, so that a map first opened then does not
    /// tell him he has none; without the key the one known stays.
    /// </summary>
    private static void ReadCastle(JsonObject reply, EmpireWarData data)
    {
        if (reply.Has("my_id"))
            data.myID = reply.GetInt("my_id");
    }

    private static void ReadSides(JsonObject reply, EmpireWarData data, bool withStars)
    {
        MePlayerData me = VZPlayerManager.Me;
        EmpireWarUnion mine = data.myUnion,
            theirs = data.enemyUnion;
        // The player's own guild is described from local player data; the reply supplies only its
        // index and stars, while the enemy's details all come from the reply.
        mine.unionID = me.UnionInfo.UnionID ?? "";
        mine.unionName = me.UnionInfo.UnionName ?? "";
        mine.unionIcon = me.UnionInfo.BannerId;
        mine.serverID = me.SERVER_ID;
        mine.unionIndex = reply.GetInt("our_unid");
        theirs.unionIndex = reply.GetInt("op_unid");
        theirs.unionName = reply.GetString("op_name");
        theirs.unionIcon = reply.GetInt("op_flag");
        theirs.serverID = reply.GetInt("op_server");
        if (!withStars)
            return;
        mine.currentStar = reply.GetInt("our_star");
        theirs.currentStar = reply.GetInt("op_star");
    }

    private static void Summarise(JsonObject reply, EmpireWarData data, EmpireWarHistory war)
    {
        EmpireWarUnion theirs = data.enemyUnion;
        // The match id, scores and destruction come straight from the reply, as the war data is
        // not given them here; the rest is copied from the war.
        war.matchID = reply.GetString("match_id");
        (war.op_name, war.op_flag, war.op_star, war.op_server) = (
            theirs.unionName,
            theirs.unionIcon,
            theirs.currentStar,
            theirs.serverID
        );
        war.our_star = data.myUnion.currentStar;
        war.op_score = reply.GetInt("op_score");
        war.our_score = reply.GetInt("our_score");
        war.op_destroy = reply.GetFloat("op_destroy");
        war.our_destroy = reply.GetFloat("our_destroy");
        war.result = data.result;
    }
}
