/*
 * Runs a hero fight as a chain of steps in mStep, which Update advances once per frame. Init
 * stores the scene manager, and InitFinished takes the starting strengths and enters Battle.
 * UpdateBattle or a confirmed retreat leads to BattleEnd, which sends the report and waits. One of
 * the two callbacks stores the score and starts a short pause, after which the result screen is
 * filled and the scene is put in order.
 */
namespace Vantor.Battle;

/// <summary>
/// The display of a hero fight: both names, a strength bar and a skill bar for each side, the battle clock, the
/// player's skill items, surrender and the automatic camera. It decides when the fight is over, reports it and opens
/// the result.
/// </summary>
public sealed partial class PvPBattleUI : Component
{
    /// <summary>
    /// Time between the server's answer and the result screen.
    /// </summary>
    private const float PauseSeconds = 1;
    private const float CameraSize = 17;

    /// <summary>
    /// What Bar divides the current strength by. InitFinished sets both values, and in war mode
    /// raises them to the strength at full HP.
    /// </summary>
    public int StartFriendFV;
    public int StartEnemyFV;
    /// <summary>
    /// Holds 3 for a win and 0 for a defeat or a retreat. It picks the reported outcome and is the
    /// star count of the result screen.
    /// </summary>
    public int mBattleStar;
    public int mBattleScore;
    /// <summary>
    /// Update does nothing while this is null.
    /// </summary>
    public VZPVPSceneManager? mSceneManager;
    public UIStep mStep;
    /// <summary>
    /// The seconds last written to the clock, kept so that the label changes only when the whole
    /// second does.
    /// </summary>
    public int mBattleTime;
    private float mWaitTime;
    private readonly List<HeroPvPIcon> avaterSkillList = [];

    /// <summary>
    /// Update has no case for Init, WaitServerCheck and Finish: the screen rests there until
    /// InitFinished or a server callback sets another step.
    /// </summary>
    public enum UIStep
    {
        Init,
        Battle,
        BattleEnd,
        WaitServerCheck,
        PauseResult,
        InitResult,
        Result,
        Finish,
    }

    public IReadOnlyList<HeroPvPIcon> Icons => avaterSkillList;

    public void Init(VZPVPSceneManager sceneManager)
    {
        mSceneManager = sceneManager;
        mStep = UIStep.Init;
        mRetreatButton.SetActive(PvPPredefinedData.Instance.HasReteat);
        // The saved flag says that the camera is disabled, so it is inverted for the box.
        bool on = !VZSaveDataManager.Data[ConfigData.Flag.DisableAutoPvpCamera];
        cbAutoCam.SetQuietly(on);
        // Called here as well as from the box's handler, so that the scene starts in the state the
        // box shows.
        sceneManager.CheckAutoCamera(on);
        lblStartTips.Object.SetActive(false);
        (playerName.Text, enemyName.Text) = ("", "");
        (playerHP.Value, enemyHP.Value, playerSkill.Value, enemySkill.Value) = (1, 1, 0, 0);
    }

    public void InitAvaterSkill()
    {
        // Without this, a second call would add the icons twice. Codes that have no SkillConfig,
        // or for which no icon is made, are skipped below.
        ClearIcons();
        foreach (string code in VZPlayerManager.Me.mSkillAvaterData.mArrangedSkillList)
            if (
                ItemAssets.Instance.getItemConfig(code) is SkillConfig config
                && HeroPvPIcon.Add(LeftGrid, config) is { } icon
            )
                avaterSkillList.Add(icon);
        LeftGrid.Get<Grid>()?.Reposition();
    }

    /// <summary>The field has formed up: the bars start full, and the countdown shows.</summary>
    public void InitFinished()
    {
        LeftGrid.Get<Grid>()?.Reposition();
        playerName.Text = VZPlayerManager.Me.GetNickName();
        enemyName.Text = VZPlayerManager.instance.Opponent.GetNickName();
        (playerHP.Value, enemyHP.Value, playerSkill.Value, enemySkill.Value) = (1, 1, 0, 0);
        if (mSceneManager is { } scene)
            (StartFriendFV, StartEnemyFV) = (scene.CalcFightValue(true), scene.CalcFightValue(false));
        if (VZPVPSceneManager.IsWarMode)
        {
            // A side that enters hurt starts its bar where its HP stands, against what it would field at full HP.
            (float mine, float theirs) = (VZPVPSceneManager.HPShare(true), VZPVPSceneManager.HPShare(false));
            StartFriendFV = VZPVPSceneManager.FullStrength(StartFriendFV, mine);
            StartEnemyFV = VZPVPSceneManager.FullStrength(StartEnemyFV, theirs);
            (playerHP.Value, enemyHP.Value) = (mine, theirs);
        }
        // From the next Update on, the bars are measured against the starting strengths, so both
        // must be set by now.
        mStep = UIStep.Battle;
        lblStartTips.Object.SetActive(true);
        lblStartTips.Text = L.IBT_PVPStartTips;
        QVCamera.instance.Size = CameraSize;
    }

    /// <summary>
    /// Cuts to whole seconds and stops at 0: 2.9 shows 2, and -0.5 shows 0.
    /// </summary>
    public void ShowCountdown(float left) =>
        lblStartTips.Text = $"{L.IBT_PVPStartTips}\n{string.Format(L.OM_LeftTime, (int)Math.Max(0, left))}";

    public void HideStartTips() => lblStartTips.Object.SetActive(false);

    public void UpdateSkillNum()
    {
        ProcessingMask.Hide();
        foreach (HeroPvPIcon icon in avaterSkillList)
            icon.UpdateSkillNum();
        LeftGrid.Get<Grid>()?.Reposition();
    }

    public void ClearSelectIcon()
    {
        foreach (HeroPvPIcon icon in avaterSkillList)
            icon.ClearSelectIcon();
    }

    /// <summary>The player's bar against the strength at the start; a side that fielded nobody divides by 1.</summary>
    public static float Bar(int now, int start) => Math.Clamp(now / (float)Math.Max(start, 1), 0, 1);

    protected override void Update()
    {
        if (mSceneManager is not { } scene)
            return;
        switch (mStep)
        {
            case UIStep.Battle:
                UpdateBattle(scene);
                break;
            case UIStep.BattleEnd:
                // Moved on before the report is sent, so that the next frame does not send it
                // again and the callback's own step is not overwritten.
                mStep = UIStep.WaitServerCheck;
                scene.UpdateAll(QVStateID.STATE_Idle);
                // Stays up until the callback that receives the answer hides it.
                ProcessingMask.Show();
                // A war report carries what both sides have left, as bar shares scaled to MaxHP
                // and cut to whole numbers, instead of a win or a loss.
                if (VZPVPSceneManager.IsWarMode)
                {
                    _ = new EvtCityWar2EndAttack(
                        (int)(playerHP.Value * CityWar2Data.MaxHP),
                        (int)(enemyHP.Value * CityWar2Data.MaxHP),
                        CW2EndAttackCallBack
                    );
                    break;
                }
                var table = PvPPredefinedData.Instance;
                _ = new EvtColosseoChallengeComplete(
                    mBattleStar == 3 ? table.pvpWin : table.pvpFailed,
                    PVPServerCheckCallBack
                );
                break;
            case UIStep.PauseResult:
                if ((mWaitTime += Time.Delta) > PauseSeconds)
                    (mWaitTime, mStep) = (0, UIStep.InitResult);
                break;
            case UIStep.InitResult:
                scene.UpdateAll(QVStateID.STATE_Destroy);
                // If no result screen can be had, the steps still go on, so the scene is cleaned
                // up either way.
                if (BaseResultUI.GetInstance<PvPResultUI>(create: true) is { } result)
                {
                    // The shares become percentages, 0.6 giving 60. Init must come before
                    // AfterInit, since the result screen refuses a step back.
                    result.Init(mBattleStar, playerHP.Value * 100, enemyHP.Value * 100);
                    result.AfterInit(mBattleScore);
                }
                mStep = UIStep.Result;
                break;
            // Runs one Update after the result has opened, because each Update handles a single
            // step.
            case UIStep.Result:
                scene.RecoverHeroHP();
                scene.isBattleStart = false;
                mStep = UIStep.Finish;
                break;
        }
    }

    private void UpdateBattle(VZPVPSceneManager scene)
    {
        var table = PvPPredefinedData.Instance;
        // Time is counted in fight steps, not by the wall clock. With a limit of 120 and 10.7
        // seconds fought, 110 are left.
        int left = table.pvpBattleTime - (int)(scene.FightSteps * Time.FixedDelta);
        if (left != mBattleTime)
            lblBattleTime.Text = QVUtility.ConvertToStringShort(mBattleTime = left);
        // Read once, so that the bars and the verdict rest on the same numbers. A start of 400
        // with 300 left gives a bar of 0.75.
        int f = scene.CalcFightValue(true),
            e = scene.CalcFightValue(false);
        (playerHP.Value, enemyHP.Value) = (Bar(f, StartFriendFV), Bar(e, StartEnemyFV));
        (playerSkill.Value, enemySkill.Value) = (
            scene.friendSkillValue / table.pvpSkillBarMax,
            scene.enemySkillValue / table.pvpSkillBarMax
        );
        // The fight goes on only while both sides have strength and time remains.
        if (f > 0 && e > 0 && left > 0)
            return;
        // Only wiping out the enemy with someone left standing wins. Running out of time against a
        // living enemy, or both sides falling together, counts as a defeat.
        mBattleStar = f > 0 && e == 0 ? 3 : 0;
        mStep = UIStep.BattleEnd;
    }

    /// <summary>
    /// The code goes to the leaderboard only; the score is kept for the result screen.
    /// </summary>
    public void PVPServerCheckCallBack(int code, int score)
    {
        FALeaderboard.OnBattleReported(code);
        // A refused report shows no points, whatever its code.
        (mWaitTime, mStep, mBattleScore) = (0, UIStep.PauseResult, score);
        ProcessingMask.Hide();
    }

    /// <summary>The force war's report is answered; a failed one passes 0 medals, and the map stands idle again.</summary>
    public void CW2EndAttackCallBack(CW2Reply reply, int score)
    {
        CW2Replies.Show(reply);
        ForceWarBattle.SetMapIdle();
        (mWaitTime, mStep, mBattleScore) = (0, UIStep.PauseResult, score);
        ProcessingMask.Hide();
    }

    public void OnClickEnd() => DialogUI.InitComplexR(RetreatHandle, L.IBT_PVPBattleRetreat);

    public void RetreatHandle(bool ret)
    {
        // The fight may have ended while the dialog was open, and a late yes must not report it a
        // second time.
        if (!ret || mStep != UIStep.Battle)
            return;
        // A retreat takes the same road as a defeat, with the bars as the last UpdateBattle left
        // them.
        mBattleStar = 0;
        mStep = UIStep.BattleEnd;
    }

    protected override void OnDisable()
    {
        // Finish has no case in Update, so a screen enabled again stays idle until Init and
        // InitFinished run.
        mStep = UIStep.Finish;
        ClearIcons();
    }

    private void ClearIcons()
    {
        // An icon may already have been destroyed elsewhere, so only living ones are destroyed
        // here.
        foreach (HeroPvPIcon icon in avaterSkillList)
            if (icon.Alive())
                icon.Object.Destroy();
        avaterSkillList.Clear();
    }
}
