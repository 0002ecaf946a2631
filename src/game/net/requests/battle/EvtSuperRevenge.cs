/*
 * Asks for a paid revenge and turns the reply into one call of the callback. On code 0 the
 * diamonds, the avenged mark and the new battle are all set before the caller hears of it. Codes
 * -1 to -10 bring a text to tip; other codes go to the base handler and bring null.
 */
namespace Vantor.Net;

/// <summary>
/// Starts a revenge that is paid for with diamonds. The callback gets the code, and what to tip for a refusal; at 0
/// the battle is prepared.
/// </summary>
public sealed class EvtSuperRevenge : CommonWWWEvent
{
    private const int NotAvengeable = -4;
    private const int LastRefusal = -10;

    private readonly string _opponentId;
    private readonly string _recordBattleId;
    private readonly Action<int, string?> _answered;

    public EvtSuperRevenge(string opponentId, string battleId, Action<int, string?> answered)
        : base("api.SRevenge")
    {
        (_opponentId, _recordBattleId, _answered) = (opponentId, battleId, answered);
        AddData("appoint_uid", opponentId);
        AddData("battle_id", battleId);
    }

    public override void response(int code)
    {
        // NotAvengeable lies inside the range tested after it, so it must come first to keep its
        // reason. A code of -5 gives the key IBT_SRevengeError05.
        if (code == 0)
            Prepare();
        else if (code == NotAvengeable)
            _answered(code, $"{L.IBT_SRevengeError04} {getReason(GetInteger("reason"))}");
        else if (code is < 0 and >= LastRefusal)
            _answered(code, L.GetString($"IBT_SRevengeError{-code:00}") ?? "");
        else
        {
            base.response(code);
            _answered(code, null);
        }
    }

    private static string? getReason(int reason) =>
        reason is -2 or -6 or -7 or -8 or -12 or -13
            ? L.GetString($"IBT_SRevengeReason{-reason:00}")
            : $" Code:{reason}";

    private void Prepare()
    {
        VZPlayerManager.Me.InitGem(GemTotal(GetInteger("gem")));
        // This marks the old battle from the log; the "battle_id" in the reply names the new one.
        QVGameManager.SetRevengeFlag(_recordBattleId);
        BattleLaunch.PrepareBattle(
            _opponentId,
            GetString("battle_id"),
            EvtSearchOpponent.Table2Array(RecvData, "attack"),
            EvtSearchOpponent.Table2Array(RecvData, "beattack")
        );
        VZPlayerManager.instance.isSingleChallenge = false;
        _answered(0, null);
    }
}
