/*
 * Pays the tier bonus and shows the league standing. InitOnline calls InitBattleReward directly
 * for battles decided on the spot, while a league battle gets there through AfterLeagueResult once
 * its end is reported. The money is booked at once, but its animation is kept in mBattleReward
 * until the window is active, when InitBattleReward or InternalShow starts it.
 */
using System.Collections;

namespace Vantor.Battle;

// The standing after a league battle, and the bonus that the player's tier adds to any victory.
public sealed partial class ResultUI
{
    private SceneObject m_LeagueResultElements = null!;
    private TournamentIcon mLeagueIcon = null!;
    private UILabelEx m_LblLeagueTitleInfo = null!;
    private UILabelEx m_lblCVC = null!;
    private UILabelEx m_lblWrate = null!;
    private UILabelEx m_lblAdd = null!;
    private UILabelEx m_lblScore = null!;
    /// <summary>
    /// Made at the first change of tier and reused after that.
    /// </summary>
    private TournamentPop? _tierPop;

    private SceneObject battleRewardRoot = null!;
    private TournamentIcon battleRankRoot = null!;
    private SceneObject shrineRoot = null!;
    private SceneObject contentRoot = null!;
    private PriceTag goldReward = null!;
    private PriceTag foodReward = null!;
    private UILabelEx lblReward = null!;

    /// <summary>Waits here until the window opens.</summary>
    private IEnumerator? mBattleReward;

    /// <summary>
    /// Relies on mStarCount, which InitOnline set earlier. The verdict follows the change in score,
    /// so zero reads as a defeat, whereas the bonus follows the stars.
    /// </summary>
    public void AfterLeagueResult(int tournamentAdd)
    {
        InternalSetResult(tournamentAdd > 0 ? Victory : Defeat, setResultText: true);
        InitBattleReward(mStarCount, isLeague: true);
        m_LeagueResultElements.SetActive(true);
        UpdateLeagueInfo();
        Enabled = true;
        AfterResult();
    }

    public static void OnClickCVC() => ReplyTips.Success(L.MSG_LeagueCVC);

    public static void OnClickWrate() => ReplyTips.Success(L.MSG_LeagueWrate);

    /// <summary>The server moves the score by the stars alone, so that is all the tip says.</summary>
    public void OnClickScore() =>
        ReplyTips.Success(string.Format(L.IBT_ExtraInfo, mStarCount, Me.mTournamentAdd.ToString("+0;-0;0")));

    protected override void InternalShow()
    {
        base.InternalShow();
        StartWaitingReward();
    }

    private static void PopIn(SceneObject part)
    {
        part.SetActive(true);
        part.LocalScale = new Vector3(0.01f);
        TweenScale.Begin(part, 0.35f, Vector3.One, Ease.Back);
    }

    private void UpdateLeagueInfo()
    {
        m_LblLeagueTitleInfo.Text = TournamentAssets.GetRankText(Me.mTournamentRank);
        m_lblCVC.Text = WyxUIUtility.ConvertCVC(Me.mTournamentCVC);
        m_lblWrate.Text = $"{Me.mTournamentWrate}%";
        m_lblAdd.Text = Me.mTournamentAdd.ToString("+0;-0;0");
        m_lblAdd.Color = Me.mTournamentAdd < 0 ? Theme.Bad : Theme.Good;
        m_lblScore.Text = $"{Me.mTournamentScore}";
        mLeagueIcon.SetIcon(Me.mTournamentRank);
        if (Me.mTournamentRank == Me.mTournamentOldRank)
            return;
        // Shown once: the league window finds the old tier moved up and shows nothing more.
        _tierPop ??= TournamentPop.Add(Object, "TierPop");
        // Must run before the next line overwrites the old rank, or there would be no change left
        // to show.
        _tierPop.PopUp(Me.mTournamentOldRank, Me.mTournamentRank);
        (Me.NeedUpdateTourUI, Me.mTournamentOldRank) = (true, Me.mTournamentRank);
    }

    /// <summary>
    /// Pays nothing without stars, with the table closed, or for a rank that is outside the list or
    /// has no reward. The star check also keeps the index stars - 1 from going below zero.
    /// </summary>
    private void InitBattleReward(int stars, bool isLeague)
    {
        TournamentAssets table = TournamentAssets.Instance;
        List<TournamentAssetData> tiers = isLeague ? table.tournamentSpcData : table.tournamentData;
        if (
            stars == 0
            || !table.isOpen
            || tiers.ElementAtOrDefault(Me.mTournamentRank) is not { MaxGoldReward: > 0 } tier
        )
            return;
        float share = table.starPrecent[stars - 1];
        int gold = (int)(share * tier.MaxGoldReward);
        // Both steps round down. With a maximum of 1000, a star share of 0.5 and a food share of
        // 0.5, gold is 500 and food is 250; in a league food would be 500 too.
        int food = isLeague ? gold : (int)(share * (int)(table.foodPrecent * tier.MaxGoldReward));
        Pay(Resource.RESOURCE_Gold, gold);
        Pay(Resource.RESOURCE_Food, food);
        GuildProgress.Add(GuildProgress.RaidGold, gold);
        GuildProgress.Add(GuildProgress.RaidFood, food);
        // This only creates the iterator; none of its body runs until StartRoutine. The bonus is
        // already paid, so it does not depend on the animation.
        mBattleReward = PlayBattleRewardAnim(Me.mTournamentRank, gold, food);
        if (Object.ActiveInTree)
            StartWaitingReward();
    }

    private void StartWaitingReward()
    {
        if (mBattleReward != null)
            StartRoutine(mBattleReward);
        // Cleared so that showing the window again does not start the same animation twice.
        mBattleReward = null;
    }

    /// <summary>
    /// The wing appears at once, the emblem after 1 second, the rays after 2 and the amounts after
    /// 2.52. The amounts are filled in the same step that shows their group, so it is not drawn
    /// empty.
    /// </summary>
    private IEnumerator PlayBattleRewardAnim(int level, int gold, int food)
    {
        PopIn(battleRewardRoot);
        yield return Wait.Seconds(1);
        battleRankRoot.SetIcon(level);
        PopIn(battleRankRoot.Object);
        yield return Wait.Seconds(1);
        PopIn(shrineRoot);
        yield return Wait.Seconds(0.52f);
        PopIn(contentRoot);
        goldReward.Set("gold", $"+{gold:N0}");
        foodReward.Set("food", $"+{food:N0}");
        lblReward.Text = TournamentAssets.GetRankText(level);
    }
}
