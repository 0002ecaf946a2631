using Quorvane.Replay;

namespace Vantor.Net;

/// <summary>
/// The end report of a challenge or a paid revenge, either of which uses up a try only when it is won. The callback
/// gets what it brought once the report is settled; a report the server refused calls nothing back.
/// </summary>
public abstract class PaidBattleEnd : CommonWWWEvent
{
    private const int NothingToEnd = -2;
    private const int ReportRefused = -3;

    private readonly bool _fought;
    private readonly Action<BattleEnd> _settled;

    /// <param name="progress">The raid's news, or none when it never really started.</param>
    protected PaidBattleEnd(string api, int stars, RaidProgress? progress, Action<BattleEnd> settled)
        : base(api)
    {
        bool realStart = progress is not null;
        (_fought, _settled) = (realStart, settled);
        if (stars >= EvtBattleChallenge.StarsToWin)
            VZPlayerManager.instance.challengeLeftTimes--;
        // The short form lets go of a village that was only looked at.
        if (!realStart)
        {
            AddData("uid", VZPlayerManager.instance.Opponent.GUID);
            AddData("cs", 1);
            return;
        }
        MsgInBattle.SetData(this, progress!);
        Manager.Instance.GenerateAttackRecord();
    }

    public override void response(int code)
    {
        if (code == ReportRefused)
        {
            JsonObject result = GetHashtable("result") ?? RecvData;
            MsgInBattle.GetData(result.GetInt("code"), result, this);
            return;
        }
        var end = new BattleEnd(Taken: true);
        if (code == 0)
        {
            // Settled as a raid is: the report's sync carries the crystals won, and the loot its items.
            MsgInBattle.GetData(code, RecvData, this);
            end = end with
            {
                Found = _fought ? BattleReports.ReceiveItems(RecvData) : [],
                Crystals = Math.Max(0, GetInteger("crystals")),
            };
        }
        else if (code != NothingToEnd)
            base.response(code);
        _settled(end);
    }
}
