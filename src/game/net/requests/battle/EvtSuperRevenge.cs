namespace Vantor.Net;

/// <summary>Starts a revenge that is paid for with diamonds.</summary>
public sealed class EvtSuperRevenge : CommonWWWEvent
{
    private const int NotAvengeable = -4;
    private const int LastRefusal = -10;

    private readonly string _opponentId;
    private readonly string _recordBattleId;

    public EvtSuperRevenge(string opponentId, string battleId)
        : base("api.SRevenge")
    {
        (_opponentId, _recordBattleId) = (opponentId, battleId);
        AddData("appoint_uid", opponentId);
        AddData("battle_id", battleId);
    }

    public static bool IsSRevengeAvailable(bool tip) => EvtBattleChallenge.HasEnoughHonour(tip);

    /// <summary>Asks about the army and the price, and then attacks.</summary>
    public static void TryStart(string? target, string battleID)
    {
        if (IsSRevengeAvailable(tip: true) && !string.IsNullOrEmpty(target))
            EvtBattleChallenge.ConfirmStart(
                () => string.Format(L.IBT_SRevengeBuyTip, GameSettingAssets.Instance.SRGem),
                () => QVGameManager.instance.StartSuperRevenge(target, battleID)
            );
    }

    public override void response(int code)
    {
        ProcessingMask.Hide();
        if (code == 0)
            Launch();
        else if (code == NotAvengeable)
            ReplyTips.Failure($"{L.IBT_SRevengeError04} {getReason(GetInteger("reason"))}");
        else if (code is < 0 and >= LastRefusal)
            ReplyTips.Failure(L.GetString($"IBT_SRevengeError{-code:00}") ?? "");
        else
            base.response(code);
    }

    private static string? getReason(int reason) =>
        reason is -2 or -6 or -7 or -8 or -12 or -13
            ? L.GetString($"IBT_SRevengeReason{-reason:00}")
            : $" Code:{reason}";

    private void Launch()
    {
        VZPlayerManager.Me.InitGem(GemTotal(GetInteger("gem")));
        QVGameManager.SetRevengeFlag(_recordBattleId);
        EmpireAndRankUI.SendMsg("OnCloseClick", null);
        QVGameManager.PrepareBattle(
            _opponentId,
            GetString("battle_id"),
            EvtSearchOpponent.Table2Array(RecvData, "attack"),
            EvtSearchOpponent.Table2Array(RecvData, "beattack")
        );
        VZPlayerManager.instance.isSingleChallenge = false;
        QVGameManager.instance.GotoChallengeBattle();
    }
}
