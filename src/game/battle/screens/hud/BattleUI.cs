/*
 * Leads the display through a raid: Show opens it for scouting, OnBattleStart turns it over to the
 * fight, and OnBattleEnd prepares the result. LateUpdate runs the clock and, once the battle has
 * ended and the stars have landed, swaps the display for the result screen. The player can leave
 * early through OnBattleEndClick, which either goes straight home or asks first and continues in
 * OnEndBattleConfirm. The raid is looked up from the active scene at each use, so the methods that
 * need one return early when there is none.
 */
using Quorvane;
using static Vantor.Battle.VZHighLimitSceneManger;
using static Vantor.Core.QVGameManager;

namespace Vantor.Battle;

/// <summary>The display over a raid. This file holds its course: showing, the clock, and the ways to end.</summary>
public partial class BattleUI : Component
{
    /// <summary>The result opens when more than this many whole seconds have passed since the end.</summary>
    public const int END_COUNTDOWN = 1;

    private const float ClockYWhileScouting = -20;
    /// <summary>
    /// Clears the damage panel, which reaches down to -39 - 34 = -73. The clock's pill then has its
    /// top at -88 - 6 + 16 = -78.
    /// </summary>
    private const float ClockYWhileFighting = -88;
    private const int HurrySeconds = 10;
    /// <summary>
    /// Lies outside the clock's range, which starts at 0, so the first update after a reset writes
    /// the time.
    /// </summary>
    private const int NoSecondShown = -1;

    public DamagePanel m_Damage = null!;
    public UILabelEx m_BattleRemainTimeText = null!;
    public UILabelEx m_BattleRemainPrefix = null!;
    public ThemeButton m_FindNextButton = null!;
    private SceneObject m_HandHintElements = null!;
    private SceneObject m_BattleStartElements = null!;
    private SceneObject m_CooldownElements = null!;

    private DirectIndicator? mDirectIndicator;
    private int _secondShown = NoSecondShown;

    private static BattleType Kind => QVGameManager.instance.battleType;
    /// <summary>
    /// Null whenever the active scene is not a battle.
    /// </summary>
    private static VZBattleSceneManager? Raid => VZSceneManager.Active as VZBattleSceneManager;

    /// <summary>The campaign and practice have no clock, and no honour at stake.</summary>
    private static bool IsCasual => Kind is BattleType.LocalBattle or BattleType.TryBattle;

    public virtual void Show()
    {
        if (Raid is not { } raid)
            return;
        Enabled = true;
        if (!Object.ActiveSelf)
        {
            Object.SetActive(true);
            raid.mUI = this;
            // FillCardBar skips a bar that holds cards, so a display that opens anew must be
            // emptied first. One that is already open keeps its cards.
            m_TroopsRoot.DestroyChildren();
        }
        ShowOpponent(raid);
        ShowPhase(fighting: false);
        m_Damage.Reset();
        FillCardBar(raid);
    }

    public virtual void Hide()
    {
        m_TroopsRoot.DestroyChildren();
        VZGameManager.instance.commomUI.Object.SetActive(true);
        Object.SetActive(false);
    }

    public virtual void OnBattleStart(VZBattleSceneManager bsm)
    {
        ShowPhase(fighting: true);
        // Heroes can be exchanged up to the start of the fight, so the buttons and the panel go
        // now.
        if (bsm.IsHeroExchangeable)
            RemoveHeroExchangeUI(bsm);
    }

    /// <summary>Fills the result screen, which opens a moment later.</summary>
    public void OnBattleEnd()
    {
        // The battle may end by itself while the player is still being asked; the question is then
        // void.
        DialogUI.CloseByHandle(OnEndBattleConfirm);
        if (Raid is not { } raid)
            return;
        // Must come before FillResult, which passes these cards on to the result screen.
        List<SoldierCard_Camp> cards = CollectUsedArmy(raid);
        m_Selection.SetActive(false);
        RemoveAirborneUI();
        FillResult(raid, cards);
    }

    protected virtual void FillResult(VZBattleSceneManager raid, List<SoldierCard_Camp> cards)
    {
        // Creates the result screen if need be, even for the kinds of battle that no case below
        // fills.
        if (BaseResultUI.GetInstance<ResultUI>(create: true) is not { } result)
            return;
        switch (Kind)
        {
            case BattleType.LocalBattle:
                // The stage's report settles the stores, so the loot must not be synced as well.
                PlayerData me = VZPlayerManager.Me;
                me.NeedUpdateGold = me.NeedUpdateFood = me.NeedUpdateGem = me.NeedUpdateAcheivePoint = false;
                result.InitSingle(raid, cards);
                break;
            case BattleType.ChallengeBattle or BattleType.SuperRevenge:
                result.InitOnline(raid, winStar: 2, cards);
                break;
            case BattleType.LeagueBattle:
                // A league battle's outcome is passed as pending instead of as a number of stars
                // to win.
                result.InitOnline(raid, BaseResultUI.Pending, cards);
                break;
            // Takes what is left, such as normal, boss and practice battles, and leaves out the
            // four kinds named.
            case not (BattleType.CityBattle or BattleType.PvPBattle or BattleType.WarBattle or BattleType.DefmodBattle):
                result.InitOnline(raid, winStar: 1, cards);
                break;
        }
    }

    public void UpdateOverallDamagePercent(int percent) => m_Damage.Percent = percent;

    public void UpdateOverallDamageStars(int count) => m_Damage.ShowStars(count);

    public void UpdateBattleRemainTime(string text) => m_BattleRemainTimeText.Text = text;

    public void UpdateBattleRemainPrefix(string text) => m_BattleRemainPrefix.Text = text;

    public void OnFindNextClick() => Raid?.FindOpponent();

    public void OnBattleEndClick()
    {
        if (Raid is not { IsUndecided: true } raid)
            return;
        // A normal raid that is still being scouted is left without a question.
        if (Kind == BattleType.NormalBattle && !raid.HasBattleStarted)
            LeaveUnfought(raid);
        else
            QVGlobal.instance.dialogUI.InitComplex(
                OnEndBattleConfirm,
                L.IBT_ENDBATTLE_DC_MESSAGE,
                L.IBT_ENDBATTLE_DC_TITLE
            );
    }

    public void SetIndicator(VZBattleSceneManager bsm, Vector3 p1)
    {
        // Made at first use, and again if the last arrow is gone; otherwise the same one is
        // reused.
        if (!mDirectIndicator.Alive())
            mDirectIndicator = Resources
                .Require<Template>(DirectIndicator.TemplatePath)
                .Create(bsm.root)
                .Get<DirectIndicator>()!;
        mDirectIndicator.Object.SetActive(true);
        mDirectIndicator.SetPosition1(p1);
    }

    public void DragIndicator(Vector3 p2, float maxLength) => mDirectIndicator.OrNull()?.SetPosition2(p2, maxLength);

    /// <summary>Returns where the arrow began.</summary>
    public Vector3 HideIndicator(out Vector3 p2) =>
        mDirectIndicator.Alive() ? mDirectIndicator.Hide(out p2) : p2 = default;

    protected override void LateUpdate()
    {
        if (Raid is not { } raid)
            return;
        // Catches a resized screen, since FitCardBar notes the width it last worked with.
        if (_barWidth != UIScreen.Width)
            FitCardBar();
        // After the end, the result waits both for the stars still in flight and for the
        // countdown.
        if (raid.BattleState != State.Ended)
            UpdateClock(raid);
        else if (!m_Damage.IsLanding && raid.PassedTime > END_COUNTDOWN)
        {
            Object.SetActive(false);
            BaseResultUI.Show();
        }
    }

    protected override void OnDisable()
    {
        // Each of these calls copes with nothing being there, so it does not matter that
        // OnBattleEnd may have removed the airborne panel.
        RemoveExchangePanel();
        RemoveAirborneUI();
        HideIndicator(out _);
    }

    private static void LeaveUnfought(VZBattleSceneManager raid)
    {
        CloudFadeUI.FadeIn(VZGameManager.instance.BattleToBuild);
        QVGameManager.instance.EndBattle(raid);
    }

    private void OnEndBattleConfirm(bool ok)
    {
        // The scene may have changed while the question was open, so the raid is looked up again.
        if (!ok || Raid is not { } raid)
            return;
        RemoveAirborneUI();
        // A boss battle not yet started ends like an unfought raid, though only after the
        // question; the others count as abandoned.
        if (Kind == BattleType.BossBattle && !raid.HasBattleStarted)
            LeaveUnfought(raid);
        else
            raid.EndingBattle(isAbandon: true);
    }

    private void ShowPhase(bool fighting)
    {
        UpdateBattleRemainPrefix((fighting ? L.IBT_BATTLEENDSIN : L.IBT_BATTLESTARTSIN) + ":");
        UpdateBattleRemainTime("");
        // Without this, a new phase that began on the second last shown would leave the time
        // blank.
        _secondShown = NoSecondShown;
        m_FindNextButton.Object.SetActive(!fighting && Kind == BattleType.NormalBattle);
        m_HandHintElements.SetActive(!fighting);
        m_BattleStartElements.SetActive(fighting);
        m_CooldownElements.SetActive(!IsCasual);
        m_CooldownElements.LocalPosition = new Vector3(0, fighting ? ClockYWhileFighting : ClockYWhileScouting, 0);
    }

    private void UpdateClock(VZBattleSceneManager raid)
    {
        if (IsCasual || !raid.IsUndecided)
            return;
        QVGameManager game = QVGameManager.instance;
        // Scouting and fighting have limits of their own.
        float limit = raid.BattleState == State.Ready ? game.BattleViewTime : game.BattleTime;
        // Stops at zero when time runs over: a limit of 30 with 35 passed gives 0, not -5.
        int left = (int)Math.Max(0, limit - raid.PassedTime);
        // Spares the text and colour a rewrite in every frame of the same second.
        if (left == _secondShown)
            return;
        _secondShown = left;
        UpdateBattleRemainTime(QVUtility.ConvertToString(left));
        m_BattleRemainTimeText.Color = left <= HurrySeconds ? Theme.Lacking : Theme.Gold;
    }
}
