/*
 * Passes button clicks, menu selections and reply redraws on to the page object that owns the
 * state they change, so that callers need to know only the window. Two decisions are made here:
 * whether a reward request may start, by a flag on the lists that boxes and leaderboard rewards
 * share, and which page the back button leads to. The page objects must be assigned before an
 * instance method that uses them is called.
 */
namespace Vantor.Events;

// What the window answers for its pages: its controls, and the redraws that requests, pictures and cards ask of it.
// Each leads to the page type that holds the state.
public sealed partial class AcUI
{
    private PresentActivityPage _present = null!;
    private ActivityRows _rows = null!;
    private LeaderboardPages _boards = null!;
    private DiscountPages _discounts = null!;

    /// <summary>The list that the row builders fill.</summary>
    internal ActivityRows Rows => _rows;

    public void SelectPresent(PresentActivity act) => _present.Select(act);

    public void UpdatePresent(PresentActivity act) => _present.Update(act);

    public void UpdateBtnRandBox(int remaining) => _present.UpdateBtnRandBox(remaining);

    public void UpdateBtnStepBox(int remaining) => _present.UpdateBtnStepBox(remaining);

    public static (int Rand, int Step) GetRemainBoxCount(PresentActivity act) =>
        PresentActivityPage.GetRemainBoxCount(act);

    public void OnRandReward() => _present.TakeBox(step: false);

    public void OnStepReward() => _present.TakeBox(step: true);

    /// <summary>Whether a reward request is under way; with <paramref name="setAndTip"/> says so, or marks one.</summary>
    public static bool IsGettingRewards(bool setAndTip)
    {
        // With setAndTip true this both asks and claims: the first caller gets false and raises
        // the flag, the next gets true and a red tip. With false it only reads.
        if (Lists is { GettingRewards: true })
        {
            if (setAndTip)
                PopupTips.PushRed(L.TK_RWDLATER);
            return true;
        }
        // Without lists there is nowhere to keep the mark, and the caller is still told false.
        if (setAndTip && Lists != null)
            Lists.GettingRewards = true;
        return false;
    }

    public void RefreshBoxButton(ActivityData act, bool stepBox) => _present.RefreshBoxButton(act, stepBox);

    public void RefreshStepBox(ActivityData act) => RefreshBoxButton(act, true);

    public void RefreshSpact(PresentActivity act, bool abandon) => _present.RefreshSpact(act, abandon);

    public void OnViewSpact() => _present.OnViewSpact();

    public void OnCloseSpact() => _present.OnCloseSpact();

    public void OnAbandonSpact() => _present.OnAbandonSpact();

    public void OnGotBGData(PresentActivity act, ActivityBGData record) => _present.OnGotBGData(act, record);

    public void OnViewLeaderboard()
    {
        if (GetSeletedActivity() is { } act)
            ViewLeaderboard(act, Page.Leaderboard);
    }

    public void ViewLeaderboard(ActivityData? act, Page page) => _boards.ViewLeaderboard(act, page);

    public void InitLeaderboard(ActivityData act, Page page) => _boards.InitLeaderboard(act, page);

    public void RefreshBottomBar(ActivityData act) => _boards.RefreshBottomBar(act);

    public void InitBottomBar(ActivityData act, List<LBH>? brackets) => _boards.InitBottomBar(act, brackets);

    public void OnCloseBottomBar() => _boards.HideBar();

    public void OnLeadReward() => _boards.OnLeadReward();

    public void OnViewEmpireDetail(ActivityData? act, ActivityRankPlayer guild, ActivityRankPlayer[]? rows) =>
        _boards.OnViewEmpireDetail(act, guild, rows);

    public void ViewEmpireDetail(ActivityRankPlayer[] rows) => _boards.ViewEmpireDetail(rows);

    /// <summary>
    /// LateUpdate calls this on the board and member pages, so a long board grows step by step over
    /// the frames.
    /// </summary>
    private void UpdateLBC() => _boards.Step();

    public void SelectDiscount(ActivityData act) => _discounts.Select(act);

    public void RefreshDiscountPage() => _discounts.Refresh();

    public void OnReturn()
    {
        var act = GetSeletedActivity();
        // The mask drops the loading and empty marks, so the way back also works from those
        // states: EmpireDetail | NoData gives EmpireDetail.
        var basePage = _page & Page.BasePage;
        // InitLeaderboard, unlike ViewLeaderboard, does not check the board's age, so going back
        // from the members sends no request.
        if (basePage == Page.EmpireDetail && act != null)
            InitLeaderboard(act, act is PresentActivity ? Page.Leaderboard : Page.Past);
        else if (basePage == Page.Leaderboard && act is PresentActivity present)
            SelectPresent(present);
        else
            m_BtnBack.SetActive(false);
    }
}
