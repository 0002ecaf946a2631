using Quorvane.Replay;

namespace Vantor.Core;

// The kinds of battle, and what each tells the server as it starts, runs and ends.
public sealed partial class QVGameManager
{
    public enum BattleType
    {
        NormalBattle,
        AppointBattle,
        LocalBattle,
        CityBattle,
        PvPBattle,
        ChallengeBattle,
        WarBattle,
        TryBattle,
        DefmodBattle,
        LeagueBattle,
        BossBattle,
        EmpireBattle,
        SuperRevenge,
    }

    /// <summary>Chosen before the switch to a battle mode, and kept until the next launch.</summary>
    public BattleType battleType;
    public PutAreaMode putAreaMode;

    /// <summary>The campaign stage of a local battle.</summary>
    public int single = -1;

    public static bool IsOnlineBattle =>
        instance.battleType is not (BattleType.LocalBattle or BattleType.TryBattle or BattleType.BossBattle);

    /// <summary>An attack on a player's village that the server keeps a replay of.</summary>
    private bool IsRaid =>
        battleType
            is BattleType.NormalBattle
                or BattleType.AppointBattle
                or BattleType.ChallengeBattle
                or BattleType.SuperRevenge;

    private static VZHighLimitSceneManger? RunningBattle =>
        ActiveScene is VZBattleSceneManager { HasBattleStarted: true, IsUndecided: true } scene ? scene : null;

    public static void SetBattleType(BattleType bt, PutAreaMode pam = PutAreaMode.Normal) =>
        (instance.battleType, instance.putAreaMode) = (bt, pam);

    /// <summary>Called on the first order, which turns looking into fighting.</summary>
    public void BattleRealStart()
    {
        if (QVGlobal.isInResetMode)
            return;
        VZPlayerManager.Me.InitBattleAcheivePoint();
        Opponent.InitBattleAcheivePoint();
        if (IsRaid || battleType is BattleType.TryBattle or BattleType.DefmodBattle)
            _ = new MsgStartBattle();
    }

    public void EndBattle(VZBattleSceneManager bsm)
    {
        bool started = bsm.HasBattleStarted;
        // First, so that the honour won travels with the report and cannot be lost after it.
        bsm.EndRecord();
        switch (battleType)
        {
            case BattleType.LocalBattle:
                if (started)
                    BindAllSendData(false);
                _ = new EvtUpdateLevelData(bsm);
                break;
            case BattleType.CityBattle:
                _ = new EvtCityWarEndAttack(bsm.overallDamageRatio, bsm.star, OnCityAttackEnded);
                break;
            case BattleType.ChallengeBattle:
                _ = new EvtBattleEndChallenge(bsm.star, started, ShowPaidResult);
                break;
            case BattleType.SuperRevenge:
                _ = new EvtBattleEndSRevenge(bsm.star, started, ShowPaidResult);
                break;
            case BattleType.LeagueBattle:
                _ = new EvtLeagueBattleEnd(
                    bsm,
                    ProcessingMask.Until<bool>(taken =>
                    {
                        if (taken)
                            BattleReports.ResultWindow?.AfterLeagueResult(VZPlayerManager.Me.mTournamentAdd);
                    })
                );
                break;
            case BattleType.BossBattle:
                _ = new Quorvane.EvtEndBossBattle();
                break;
            case BattleType.EmpireBattle:
                _ = new EvtEndEmpireBattle();
                break;
            case BattleType.NormalBattle or BattleType.AppointBattle or BattleType.TryBattle:
                if (battleType == BattleType.TryBattle)
                    bsm.RecoverHeroHP();
                if (QVGlobal.isInResetMode)
                    return;
                _ = new MsgEndBattle(started ? MsgEndBattle.Mode.Fought : MsgEndBattle.Mode.NeverStarted);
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
    private static void OnCityAttackEnded(EvtCityWarEndAttack reply)
    {
        if (reply.Code != 0)
            ShowCityWarError(reply.Code);
        BaseResultUI.GetInstance<CityResultUI>(create: false)?.AfterInit(reply.Red, reply.Occupied);
    }

    /// <summary>The result window of a challenge or a paid revenge shows the crystals won, then its way on.</summary>
    private static void ShowPaidResult(int crystals)
    {
        if (crystals > 0)
            BattleReports.ResultWindow?.ShowCrystals(crystals);
        BattleReports.ResultWindow?.AfterResult();
    }

    private static void ShowCityWarError(int code) =>
        QVGlobal.instance.dialogUI.InitSimple(string.Format(L.WM_CWERROR, code));

    private void KeepBattleAlive()
    {
        if (RunningBattle is { } scene && Elapse(ref deltaTime, BattleSendInterval))
            ReportProgress(scene);
    }

    private void ReportProgress(VZHighLimitSceneManger scene)
    {
        if (IsRaid)
            _ = new MsgInBattle();
        else if (battleType == BattleType.CityBattle)
            _ = new EvtCityWarUpdateAttack(scene.overallDamageRatio, scene.star, OnCityAttackProgress);
        else if (battleType == BattleType.LeagueBattle)
            _ = new MsgLeagueInBattle();
        else if (battleType == BattleType.BossBattle)
            _ = new Quorvane.EvtInBossBattle();
        else if (battleType == BattleType.EmpireBattle)
            _ = new EvtInEmpireBattle();
    }
}
