using Quorvane.Replay;
using BattleType = Vantor.Core.QVGameManager.BattleType;

namespace Vantor.Core;

/// <summary>The kind of the battle, and what each kind tells the server as it starts, runs and ends.</summary>
public sealed partial class BattleReporter(QVGameManager game)
{
    /// <summary>Chosen before the switch to a battle mode, and kept until the next launch.</summary>
    public BattleType battleType;
    public PutAreaMode putAreaMode;

    /// <summary>The campaign stage of a local battle.</summary>
    public int single = -1;

    public bool IsOnlineBattle =>
        battleType is not (BattleType.LocalBattle or BattleType.TryBattle or BattleType.BossBattle);

    /// <summary>An attack on a player's village that the server keeps a replay of.</summary>
    private bool IsRaid =>
        battleType
            is BattleType.NormalBattle
                or BattleType.AppointBattle
                or BattleType.ChallengeBattle
                or BattleType.SuperRevenge;

    /// <summary>The server's answer to the end of a battle of the kind given; the result window completes itself with it.</summary>
    public event Action<BattleType, BattleEnd>? Ended;

    /// <summary>The answer to a campaign stage's result: its code (0 when it counted, and took a point of energy) and its first find.</summary>
    public event Action<int, Item?>? StageReported;

    /// <summary>The answer to the end of a city attack: the crystals won and whether the city fell; none on a refusal.</summary>
    public event Action<int, bool>? CityAttackEnded;

    /// <summary>A battle of the mode given was called off, since its opponent could not be built; the server has been told.</summary>
    public event Action<GameMode>? CalledOff;

    internal void CallOff(GameMode mode) => CalledOff?.Invoke(mode);

    internal static VZBattleSceneManager? RunningBattle =>
        QVGameManager.ActiveScene is VZBattleSceneManager { HasBattleStarted: true, IsUndecided: true } scene
            ? scene
            : null;

    public void SetBattleType(BattleType bt, PutAreaMode pam = PutAreaMode.Normal) =>
        (battleType, putAreaMode) = (bt, pam);

    /// <summary>Called on the first order, which turns looking into fighting.</summary>
    public void BattleRealStart()
    {
        if (QVGlobal.isInResetMode)
            return;
        VZPlayerManager.Me.InitBattleAcheivePoint();
        QVGameManager.Opponent.InitBattleAcheivePoint();
        if (IsRaid || battleType is BattleType.TryBattle or BattleType.DefmodBattle)
            _ = new MsgStartBattle((QVGameManager.ActiveScene as VZBattleSceneManager)?.Defender);
    }

    public void EndBattle(VZBattleSceneManager bsm)
    {
        bool started = bsm.HasBattleStarted;
        // First, so that the honour won travels with the report and cannot be lost after it.
        bsm.EndRecord();
        KeepLastRecord(bsm);
        switch (battleType)
        {
            case BattleType.LocalBattle:
                if (started)
                    game.Sync.BindAllSendData(false);
                _ = new EvtUpdateLevelData(bsm.star, bsm.goldPlundered, bsm.foodPlundered, OnStageReported);
                break;
            case BattleType.CityBattle:
                _ = new EvtCityWarEndAttack(
                    bsm.overallDamageRatio,
                    bsm.star,
                    VZBuildSceneManager.MyTowncenterLevel,
                    OnCityAttackEnded
                );
                break;
            case BattleType.ChallengeBattle:
                _ = new EvtBattleEndChallenge(bsm.star, started ? bsm.TakeProgress() : null, ShowBattleEnd);
                break;
            case BattleType.SuperRevenge:
                _ = new EvtBattleEndSRevenge(bsm.star, started ? bsm.TakeProgress() : null, ShowBattleEnd);
                break;
            case BattleType.LeagueBattle:
                _ = new EvtLeagueBattleEnd(
                    bsm.star,
                    bsm.score,
                    ProcessingMask.Until<BattleEnd>(end =>
                    {
                        if (end.Taken)
                            Ended?.Invoke(BattleType.LeagueBattle, end);
                    })
                );
                break;
            case BattleType.BossBattle:
                _ = new Quorvane.EvtEndBossBattle(bsm.star, bsm.score, ShowBattleEnd);
                break;
            case BattleType.EmpireBattle:
                _ = new EvtEndEmpireBattle(bsm.TakeProgress(), ShowBattleEnd);
                break;
            case BattleType.NormalBattle or BattleType.AppointBattle or BattleType.TryBattle:
                if (battleType == BattleType.TryBattle)
                    bsm.RecoverHeroHP();
                if (QVGlobal.isInResetMode)
                    return;
                _ = new MsgEndBattle(
                    started ? MsgEndBattle.Mode.Fought : MsgEndBattle.Mode.NeverStarted,
                    started ? bsm.TakeProgress() : null,
                    ShowBattleEnd
                );
                break;
        }
    }

    /// <summary>A city attack that the server no longer knows of ends at once, as given up.</summary>
    private static void OnCityAttackProgress(int code)
    {
        if (code == 0)
            return;
        if (VZSceneManager.Active is VZHighLimitSceneManger { IsUndecided: true } battle)
            battle.EndingBattle(isAbandon: true);
        ShowCityWarError(code);
    }

    /// <summary>A refused report still completes the result, with no crystals and the city standing.</summary>
    private void OnCityAttackEnded(EvtCityWarEndAttack reply)
    {
        if (reply.Code != 0)
            ShowCityWarError(reply.Code);
        CityAttackEnded?.Invoke(reply.Red, reply.Occupied);
    }

    private void ShowBattleEnd(BattleEnd end)
    {
        if (end.Warning is { } warning)
            PopupTips.PushRed(warning);
        Ended?.Invoke(battleType, end);
    }

    private void OnStageReported(int code, Item? found)
    {
        if (code == EvtUpdateLevelData.NoEnergy)
            PopupTips.Push(L.IET_EMPIRECHALL_NOCOUNT);
        StageReported?.Invoke(code, found);
    }

    private static void ShowCityWarError(int code) =>
        QVGlobal.instance.dialogUI.InitSimple(string.Format(L.WM_CWERROR, code));

    internal void KeepBattleAlive()
    {
        if (RunningBattle is not { } scene)
            return;
        KeepRecord(scene);
        if (game.Sync.Due(QVGameManager.BattleSendInterval))
            ReportProgress(scene);
    }

    internal void ReportProgress(VZBattleSceneManager scene)
    {
        // The record on disk must never be behind what the server has been told, or it could not extend it.
        _keptOrders = -1;
        if (IsRaid)
            _ = new MsgInBattle(scene.TakeProgress());
        else if (battleType == BattleType.CityBattle)
            _ = new EvtCityWarUpdateAttack(scene.overallDamageRatio, scene.star, OnCityAttackProgress);
        else if (battleType == BattleType.LeagueBattle)
            _ = new MsgLeagueInBattle(scene.star, scene.score);
        else if (battleType == BattleType.BossBattle)
            _ = new Quorvane.EvtInBossBattle(scene.star, scene.score);
        else if (battleType == BattleType.EmpireBattle)
            _ = new EvtInEmpireBattle(
                scene.TakeProgress(),
                warning =>
                {
                    if (warning is not null)
                        PopupTips.PushRed(warning);
                }
            );
        KeepRecord(scene);
    }
}
