/*
 * Shows an activity's ranking, the reward bar beneath it and the members of a ranked guild.
 * ViewLeaderboard either asks for fresh data or goes on to InitLeaderboard, which picks a row
 * builder by what the data holds: reward brackets, guilds or players. Builders add one row per
 * MoveNext call under m_RankRows. InitBottomBar uses the same brackets to find the player's own
 * rewards, and OnLeadReward claims them. _barRoom links the bar to the list, so showing or hiding
 * the bar is followed by ExtendRows.
 */
namespace Vantor.Events;

// Leaderboards: brackets of ranks that share rewards, rows built one a frame, and the bottom bar's reward.
public sealed partial class AcUI
{
    private const float PlayerPitch = 63;
    private const float RightColumn = 314;
    private const float BarCardPitch = 49;
    private const float BarCardScale = 0.55f;

    /// <summary>Consecutive ranks with the same steps, ratable bracket and special rewards.</summary>
    public sealed class LBH(int step, int rrIdx, int[] srIdxes, int start)
    {
        /// <summary>
        /// Also the multiplier for the ratable rewards in the bottom bar; at 0 the bar offers none.
        /// </summary>
        public readonly int step = step;
        public readonly int rrIdx = rrIdx;
        /// <summary>
        /// Built in ascending order, so equal sets of special rewards compare equal as sequences.
        /// </summary>
        public readonly int[] srIdxes = srIdxes;
        public readonly int start = start;
        public int end = start;
        /// <summary>
        /// Can hold fewer entries than the bracket has ranks, because ranks beyond the known rows
        /// add nobody.
        /// </summary>
        public readonly List<ActivityRankPlayer> players = [];

        public bool Equals(int step, int rrIdx, int[] srIdxes) =>
            this.step == step && this.rrIdx == rrIdx && this.srIdxes.SequenceEqual(srIdxes);

        /// <summary>
        /// The brackets from rank 1 to <paramref name="maxRank"/>. Only the ranks where something can change are
        /// visited (those with rows and the bounds of the reward ranges), so a huge bound costs nothing.
        /// </summary>
        public static List<LBH> CreateList(ActivityRankData rd, int maxRank)
        {
            var ratable = rd.RatableRankRewards ?? [];
            var special = rd.SpecialRankRewards ?? [];
            int[] scores = rd.StepScores ?? [];
            var rows = rd.RankPlayers;
            var marks = new SortedSet<int> { 1 };
            for (int i = 1; i <= rows.Length; i++)
                marks.Add(i);
            // A range's rewards hold through its End, so the change comes one rank later; the
            // first range starts at rank 1, which is marked already.
            foreach (var bracket in ratable)
                marks.Add(bracket.End + 1);
            // Special ranges may overlap or leave gaps, so both their edges are marked.
            foreach (var entry in special)
                (_, _) = (marks.Add(entry.Start), marks.Add(entry.End + 1));
            // Each remaining rank stands for a run that reaches to just before the next one. Rows
            // beyond maxRank fall out here and end up in no bracket.
            var ranks = marks.Where(rank => rank >= 1 && rank <= maxRank).ToArray();

            var list = new List<LBH>();
            int steps = scores.Length,
                index = 0;
            LBH? current = null;
            for (int m = 0; m < ranks.Length; m++)
            {
                int rank = ranks[m];
                int last = m + 1 < ranks.Length ? ranks[m + 1] - 1 : maxRank;
                var row = rank - 1 < rows.Length ? rows[rank - 1] : null;
                // Carried over from rank to rank: with thresholds 100 and 200, scores of 250, 150
                // and 50 give 2, 1 and 0. Ranks without a row keep the last value.
                if (row != null)
                    while (steps > 0 && row.Score < scores[steps - 1])
                        steps--;
                while (index < ratable.Length && ratable[index].End < rank)
                    index++;
                // Looked up afresh for each visited rank, as several special rewards can cover the
                // same rank.
                int[] set =
                [
                    .. Enumerable
                        .Range(0, special.Length)
                        .Where(j => special[j].Start <= rank && rank <= special[j].End),
                ];
                // Step, range and special set must all match for a run to be merged. Ranks are
                // visited in order without gaps, so moving end is enough to grow a bracket.
                if (current == null || !current.Equals(steps, index, set))
                    list.Add(current = new LBH(steps, index, set, rank));
                current.end = last;
                if (row != null)
                    current.players.Add(row);
            }
            return list;
        }

        public static LBH? FindMe(List<LBH> brackets)
        {
            string me = VZPlayerManager.Me.GUID;
            return brackets.Find(bracket => bracket.players.Exists(player => player.UID == me));
        }
    }

    /// <summary>Adds one row a frame; false once all are made.</summary>
    public abstract class LBC
    {
        /// <summary>
        /// Index of the next row to make. Subclasses use it for the position too, so it must not
        /// advance before the row is placed.
        /// </summary>
        protected int p;

        public abstract bool MoveNext(AcUI window);
    }

    public sealed class LBCNormal(ActivityRankData rd, List<LBH> lbhs) : LBC
    {
        /// <summary>
        /// Lower edge reached so far; Init takes it by reference and the list is extended to the
        /// value it leaves.
        /// </summary>
        private float y;

        public override bool MoveNext(AcUI window)
        {
            if (p >= lbhs.Count)
                return false;
            var card = WyxUIUtility.CreateUI<AcRankReward>(null, window.m_RankRows);
            card.Init(rd, lbhs[p], p, ref y);
            window.ExtendRows(y);
            return ++p < lbhs.Count;
        }
    }

    public class LBCPlayer(ActivityRankPlayer[] data) : LBC
    {
        protected readonly ActivityRankPlayer[] data = data;

        public override bool MoveNext(AcUI window)
        {
            // Needed for empty data, where the first call must not index the array.
            if (p >= data.Length)
                return false;
            Make(window, data[p]);
            return ++p < data.Length;
        }

        protected virtual void Make(AcUI window, ActivityRankPlayer row)
        {
            var widget = WyxUIUtility.CreateUI<AcRankPlayer>(null, window.m_RankRows);
            // The integer division puts indexes 0 and 1 on the first line and 2 and 3 on the
            // second, 63 units lower.
            widget.Object.LocalPosition = new(p % 2 == 1 ? RightColumn : 0, -PlayerPitch * (p / 2), 0);
            widget.Init(row);
            window.ExtendRows(-PlayerPitch * (p / 2 + 1));
        }
    }

    public sealed class LBCEmpire(ActivityRankPlayer[] data) : LBCPlayer(data)
    {
        /// <summary>
        /// Fixed for the life of the builder, so a change of guild shows only on a board built
        /// anew.
        /// </summary>
        private readonly string _myEmpireId = VZPlayerManager.Me.UnionInfo is { HasGuild: true } guild
            ? guild.UnionID ?? ""
            : "";

        protected override void Make(AcUI window, ActivityRankPlayer row)
        {
            var widget = WyxUIUtility.CreateUI<AcRankEmpire>(null, window.m_RankRows);
            // Guild rows take the full width, one to a line, unlike the two columns of the base
            // class.
            widget.Object.LocalPosition = new(0, -PlayerPitch * p, 0);
            widget.Init(row, _myEmpireId != "" && row.UID == _myEmpireId);
            window.ExtendRows(-PlayerPitch * (p + 1));
        }
    }

    public void OnViewLeaderboard()
    {
        if (GetSeletedActivity() is { } act)
            ViewLeaderboard(act, Page.Leaderboard);
    }

    public void ViewLeaderboard(ActivityData? act, Page page)
    {
        if (act == null)
            return;
        var rd = act.GetRankData();
        // Within the interval since the last request, or while Rank is NeverRequested, the board
        // is drawn from the data already held.
        if (rd.Rank != ActivityRankData.NeverRequested && Now - rd.LastRequestTime > Activities.MIR_Leaderboard)
        {
            ChangePage(page | Page.Loading);
            // A board closed before the request leaves is asked for again at the next look.
            rd.LastRequestTime = Now;
            DelaySendEvent(new EvtGetActivityLeaderboard(act, OnReply), unsent: () => rd.LastRequestTime = 0);
            return;
        }
        InitLeaderboard(act, page);
    }

    public void InitLeaderboard(ActivityData act, Page page)
    {
        var rd = act.GetRankData();
        if (rd.HasRewards)
        {
            // The page is changed before the builder is set, and the bar comes last because it
            // needs the brackets made here.
            ChangePage(page);
            // Takes the last ratable End as the highest, which relies on rising order; special
            // ranges may come in any order, so all are searched. Ends of 10 and 50 give 50, and a
            // missing or empty table counts as 0.
            int maxRank = Math.Max(
                rd.RatableRankRewards is { Length: > 0 } rr ? rr[^1].End : 0,
                rd.SpecialRankRewards is { Length: > 0 } sr ? sr.Max(entry => entry.End) : 0
            );
            var brackets = LBH.CreateList(rd, maxRank);
            SetLBC(new LBCNormal(rd, brackets));
            InitBottomBar(act, brackets);
        }
        else if (rd.RankPlayers.Length > 0)
        {
            ChangePage(page);
            SetLBC(IsGuildRanked(act) ? new LBCEmpire(rd.RankPlayers) : new LBCPlayer(rd.RankPlayers));
        }
        else
        {
            ChangePage(page | Page.NoData);
            m_MainText.Text = L.TK_NODATA;
        }
    }

    /// <summary>
    /// Ids of the activities whose rows are guilds; any other board without rewards gets player
    /// rows, so a new guild ranking has to be listed here.
    /// </summary>
    public static bool IsGuildRanked(ActivityData act) => (int)act.GetID() is 5014 or 5027 or 5030 or 5031;

    public void RefreshBottomBar(ActivityData act)
    {
        // The whole value is compared, so a page that also carries the Loading or NoData flag is
        // left alone.
        if (act == GetSeletedActivity() && _page is Page.Past or Page.Leaderboard)
            InitBottomBar(act, null);
    }

    /// <summary>
    /// A tip of null means that nothing stands in the way of claiming. Then the brackets are
    /// searched for the player's rewards; when null is passed for them, that search is skipped and
    /// the bar is hidden instead.
    /// </summary>
    public void InitBottomBar(ActivityData act, List<LBH>? brackets)
    {
        m_BottomBar.SetActive(true);
        // Removes the parts added by an earlier call and keeps the fixed ones at the front. Going
        // backwards keeps the remaining indexes valid.
        for (int i = m_BottomBar.ChildCount - 1; i >= FixedStepParts; i--)
            m_BottomBar.GetChild(i).Destroy();
        var rd = act.GetRankData();
        bool running = act is PresentActivity;
        // A claim in progress outranks the mode. After that, a mode tied to one phase yields null
        // in that phase and a reason for waiting or refusal in the other.
        string? tip = Lists is { GettingRewards: true }
            ? L.MSG_WAITING
            : rd.LeadBoxMode switch
            {
                LeadBoxMode.Auto => L.TK_RWDAUTO,
                LeadBoxMode.InPresent => running ? null : L.TK_RWDOVER,
                LeadBoxMode.InPast => running ? L.TK_RWDWAIT : null,
                LeadBoxMode.Got => L.TK_RWDGOT,
                _ => null,
            };
        if (tip == null && brackets != null)
        {
            var my = LBH.FindMe(brackets);
            if (my is { step: > 0 })
            {
                var bar = m_BottomBar.AddGroup("Rewards");
                int cards = 0;
                // The index may lie one past the last range, in which case there is no ratable
                // reward. These rewards are multiplied by the steps reached: 10 gems at step 2
                // show as 20.
                if (rd.RatableRankRewards is { } rr && my.rrIdx < rr.Length)
                    cards += CreateGettableRewards(bar, rr[my.rrIdx].LeadBox, my.step);
                // Special rewards have a step of their own to reach and are given once, not
                // multiplied. An index can only come from a table that exists, hence no null
                // check.
                foreach (int j in my.srIdxes)
                    if (rd.SpecialRankRewards![j] is { } special && special.Step <= my.step)
                        cards += CreateGettableRewards(bar, special.LeadBox, 1);
                if (cards > 0)
                {
                    // Starts half a pitch to the left for each card, then 51 further to leave room
                    // for the button. Three cards sit at -124.5, -75.5 and -26.5.
                    float x = -24.5f * cards - 51;
                    foreach (var card in bar.Children)
                    {
                        (card.LocalPosition, card.LocalScale) = (new(x, 62, 0), new(BarCardScale, BarCardScale, 1));
                        x += BarCardPitch;
                    }
                    ShowBar(large: true);
                    m_BtnLeadRwd.SetActive(true);
                    // x has already moved one pitch beyond the last card, so that is taken back:
                    // the button stands 92 to the right of it, at 65.5 for three cards.
                    m_BtnLeadRwd.LocalPosition = new(x - BarCardPitch + 92, 62, 0);
                    m_BottomBarTip.Text = L.TK_RWDAVAIL;
                    return;
                }
                // The group turned out empty, so it goes before the small bar shows its tip.
                bar.Destroy();
                tip = L.TK_RWDMORESCORE;
            }
            else
                tip = L.TK_RWDNOTHING;
        }
        if (tip == null)
        {
            HideBar();
            return;
        }
        ShowBar(large: false);
        m_BottomBarTip.Text = tip;
        m_BtnLeadRwd.SetActive(false);
    }

    private void ShowBar(bool large)
    {
        // The large bar holds a row of cards above the tip, clear of the frame.
        float height = large ? 100 : 36;
        m_BottomBarBg.Object.LocalScale = new(634, height, 1);
        // Centred at half its height, so the bar grows upwards from a fixed bottom edge.
        m_BottomBarBg.Object.LocalPosition = new(0, height / 2, 0);
        m_BottomBarTip.Object.LocalPosition = new(0, large ? 22 : height / 2, 0);
        // The close button stays on the bar, inside its frame, whichever its height.
        m_BottomBarClose.LocalPosition = new(292, large ? 60 : height / 2, 0);
        // The list runs on past the bar's top, so that its last row scrolls up into sight.
        float covered = BarBottom + height - (RankList.Y - RankList.Height / 2);
        // Room is added only where the bar's top reaches above the list's lower edge. If, say, the
        // list ended at -280 and the bar began at -290, a height of 100 would cover 90.
        _barRoom = covered > 0 ? covered + Theme.Gap : 0;
        ExtendRows(0);
    }

    private void HideBar()
    {
        m_BottomBar.SetActive(false);
        // Cleared before ExtendRows, so that the list no longer keeps space for a bar that is
        // gone.
        _barRoom = 0;
        ExtendRows(0);
    }

    /// <summary>A reward card; resources by their ids, and a short code that is no item as the random-item card.</summary>
    public static WelfareItemCard CreateRewardCard(
        SceneObject parent,
        Vector3 position,
        ActivityReward reward,
        int mul,
        bool gettable
    )
    {
        var card = WyxUIUtility.CreateUI<WelfareItemCard>(null, parent);
        card.Object.LocalPosition = position;
        int count = reward.Count * mul;
        // Anything but these four ids is treated as an item; there, a code shorter than
        // ItemCodeLength is replaced by RandomItem with the count kept.
        QVObjectID? resource = reward.ID switch
        {
            "gem" => QVObjectID.GID_DIAMOND,
            "gold" => QVObjectID.GID_GOLD,
            "oil" => QVObjectID.GID_FOOD,
            "event_score" => QVObjectID.GID_RED,
            _ => null,
        };
        if (resource is { } id)
            card.InitWelfareResource(id, count);
        else
            card.InitActivityItem(
                new ActivityReward(
                    reward.ID.Length >= ActivityReward.ItemCodeLength ? reward.ID : ItemCodes.RandomItem,
                    count
                )
            );
        if (gettable)
        {
            card.SetIconEffect(0, -1);
            card.SetBgEffect(0, 0.5f);
        }
        else
        {
            card.SetIconEffect(1, 0);
            card.SetBgEffect(1, 0);
        }
        return card;
    }

    public static int CreateGettableRewards(SceneObject parent, ActivityReward[]? rewards, int mul)
    {
        // Each card is added to parent at its origin; InitBottomBar then walks the group's
        // children to place and scale them.
        foreach (var reward in rewards ?? [])
            CreateRewardCard(parent, Vector3.Zero, reward, mul, true);
        return rewards?.Length ?? 0;
    }

    public void OnLeadReward()
    {
        // Without a selected activity, or before it has rank data, the click does nothing.
        if (GetSeletedActivity() is not { RankData: { } rd } act)
            return;
        bool running = act is PresentActivity;
        switch (rd.LeadBoxMode)
        {
            case LeadBoxMode.Auto:
                PopupTips.PushRed(L.TK_RWDAUTO);
                return;
            case LeadBoxMode.InPresent when !running:
                PopupTips.PushRed(L.TK_RWDOVER);
                return;
            case LeadBoxMode.InPast when running:
                PopupTips.PushRed(L.TK_RWDWAIT);
                return;
            case LeadBoxMode.Got:
                PopupTips.PushRed(L.TK_RWDGOT);
                return;
            // The guarded cases above have taken the wrong phases, so here the activity is in the
            // phase its mode asks for.
            case LeadBoxMode.InPresent or LeadBoxMode.InPast:
                if (IsGettingRewards(true))
                    return;
                // Without brackets the bar either shows a tip and no button or is hidden, so the
                // claim button is gone before the request is made.
                InitBottomBar(act, null);
                _ = new EvtGetActivityLeadBox(act, ProcessingMask.Until<ActivityReply>(OnReply));
                return;
        }
    }

    /// <summary>A click on a guild row asks for its members; the reply shows them if that board is still shown.</summary>
    public void OnViewEmpireDetail(ActivityData? act, ActivityRankPlayer guild, ActivityRankPlayer[]? rows)
    {
        var selected = GetSeletedActivity();
        // Null rows mean a click, for which act is not used: the request goes out for the selected
        // activity, and its answer is tied to that selection.
        if (rows == null)
        {
            if (selected == null)
                return;
            ChangePage(Page.EmpireDetail | Page.Loading);
            DelaySendEvent(
                new EvtGetActivityEmpireDetail(selected, guild, members => ShowMembers(selected, guild, members))
            );
            return;
        }
        // Drops an answer that came too late. With an act it must still be the selected one;
        // without, the selected board must still contain the guild.
        if (act != null ? act != selected : selected?.RankData?.RankPlayers.Contains(guild) != true)
            return;
        ViewEmpireDetail(rows);
    }

    public void ViewEmpireDetail(ActivityRankPlayer[] rows)
    {
        if (rows.Length == 0)
        {
            ChangePage(Page.EmpireDetail | Page.NoData);
            m_MainText.Text = L.TK_NODATA;
            return;
        }
        ChangePage(Page.EmpireDetail);
        SetLBC(new LBCPlayer(rows));
    }

    public void OnReturn()
    {
        var act = GetSeletedActivity();
        // State flags are masked off, so the button works the same from a loading or empty page.
        var basePage = _page & Page.BasePage;
        if (basePage == Page.EmpireDetail && act != null)
            InitLeaderboard(act, act is PresentActivity ? Page.Leaderboard : Page.Past);
        else if (basePage == Page.Leaderboard && act is PresentActivity present)
            SelectPresent(present);
        else
            m_BtnBack.SetActive(false);
    }
}
