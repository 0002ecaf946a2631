/*
 * Carries out what the buttons of a battle log card start: replay, the opponent's menu, a visit,
 * revenge and sharing. The card keeps only mBattleId, and Battle turns it into a record or null.
 * Replay and revenge pass through callbacks, so StartReplay and TakeRevenge look the record up
 * again before acting. Revenge runs from OnRevengeClick through the army check and, if the player
 * is shielded, a question to the server and perhaps a dialog, before TakeRevenge attacks.
 */
using Quorvane.Replay;

namespace Vantor.Guild;

// What a card's buttons start. Each looks its battle up again, since the log may have dropped it meanwhile.
public sealed partial class BattleLogCardUI
{
    /// <summary>The challenges' day begins at midnight, UTC+8.</summary>
    private const int DayOffset = 8 * 3600;

    private static bool IsChatConnected => VZSocketMessageCenter.Status == VZSocketMessageCenter.SK_STATUS.normal;

    private Record? Battle => Manager.Instance.GetRecord(mBattleId);

    /// <summary>
    /// A battle that is gone or has no detail is checked with the running version, and StartReplay
    /// then turns it away.
    /// </summary>
    public void OnReplayClick() =>
        Record.HandleVersionCompatible(
            Battle is { IsDetail: true } record ? record.Version : Config.IntVersion,
            ok =>
            {
                if (ok)
                    CloudFadeUI.FadeIn(StartReplay);
            }
        );

    /// <summary>The menu on the opponent, beside the card.</summary>
    public void OnClick()
    {
        if (Battle is { } record)
            EmpireAndRankUI.MenuAt(Object)?.Init(record);
    }

    public void OnVisitClick()
    {
        if (Battle is { } record)
            FriendUI.Visit(record.PlayerId);
    }

    public void OnRevengeClick()
    {
        // Revenge exists only for battles in which the player was the defender.
        if (Battle is not { Class: ResultClass.Defence } record)
            return;
        // A challenge is answered with a challenge, which has its own start; other battles need
        // the army checked first.
        if (record.Type == BattleType.Challenge)
            PaidBattleStart.Challenge(record.PlayerId, single: true);
        else
            VZPlayerManager.ReadyToBattle(OnArmyChecked);
    }

    public void OnShareClick()
    {
        if (Battle == null)
            return;
        // An old id is refused before the connection is looked at, since reconnecting would not
        // make it shareable.
        if (Record.IsLegacyId(mBattleId))
            PopupTips.Push(L.MSG_ReplayVersionNotCamp);
        else if (!IsChatConnected)
            PopupTips.Push(L.CT_NoSocket);
        else
            ShareLogUI.instance?.Init(mBattleId);
    }

    /// <summary>
    /// Both times must fall in the same day after the offset. The day turns at 16:00 UTC, so a
    /// battle at 15:59 UTC is out of date at 16:01. The tip can come only from the first check; a
    /// wrong day returns false silently.
    /// </summary>
    private static bool IsChallengeAvailable(Record record, bool tip) =>
        PaidBattleStart.IsChallengeAvailable(tip)
        && (record.Time + DayOffset) / SecondsPerDay == (QVGlobal.ServerTimeStamp + DayOffset) / SecondsPerDay;

    private void StartReplay()
    {
        // The clouds have already closed over the screen by now, so leaving without a replay has
        // to open them again.
        if (Battle is not { IsDetail: true } record)
        {
            CloudFadeUI.instance?.FadeOut();
            return;
        }
        VZPlayerManager.instance.battleData.BattleID = record.Id;
        VZPlayerManager.instance.Opponent.InitNickName(record.Opponent.Name);
        QVGameManager.SetBattleType(QVGameManager.BattleType.NormalBattle);
        VZGameManager.instance.BuildToReplay();
    }

    private void OnArmyChecked(bool ready)
    {
        // Only a player whose own shield still runs goes through the server check. Without a
        // shield, or with the record gone, the last branch runs, and TakeRevenge does nothing when
        // there is no record.
        if (!ready)
            ArmyUI.instance?.Display(0);
        else if (QVGlobal.ServerTimeStamp < VZPlayerManager.Me.ShieldEndTime && Battle is { } record)
            _ = new EvtRevengeCheck(record.PlayerId, record.Id, ProcessingMask.Until<string?, int>(OnTargetChecked));
        else
            TakeRevenge(true);
    }

    /// <summary>The shield is worth giving up only for a target that can be attacked now, so that is asked first.</summary>
    private void OnTargetChecked(string? status, int shieldSeconds)
    {
        if (!this.Alive())
            return;
        // A refusal ends the matter before the player is asked about the shield. Of the remaining
        // answers, a null status opens the dialog, while any other status attacks without asking.
        if (BattleLaunch.RevengeRefusal(status, shieldSeconds) is { } refusal)
            PopupTips.Push(refusal);
        else if (status is null)
            QVGlobal.instance.dialogUI.InitComplex(TakeRevenge, L.WM_LOSTSHIELD, L.WM_SHIELDACTIVE);
        else
            TakeRevenge(true);
    }

    private void TakeRevenge(bool confirmed)
    {
        // False comes from a declined dialog. The record is read again because it may have left
        // the log while the dialog was open.
        if (confirmed && Battle is { } record)
            QVGameManager.instance.AttackPlayerWithID(record.PlayerId, record.Id);
    }
}
