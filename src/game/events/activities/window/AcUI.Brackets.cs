/*
 * Turns a ranked activity's reward tables and player rows into list rows and reward cards.
 * LBH.CreateList merges neighbouring ranks that earn the same into brackets, and LBCNormal makes a
 * card for each bracket; LBCPlayer and LBCEmpire work from the bare rows instead. A caller keeps
 * one builder and calls MoveNext until it returns false, while the index p carries the progress
 * from call to call. The builders put their widgets under window.Rows.Content and pass the new
 * lower edge to window.Rows.Extend.
 */
namespace Vantor.Events;

// The leaderboards' parts: brackets of ranks that share rewards and their reward cards, which the dice race's board
// uses too, and the builders that add the rows one a frame.
public sealed partial class AcUI
{
    private const float PlayerPitch = 63;
    private const float RightColumn = 314;

    /// <summary>Consecutive ranks with the same steps, ratable bracket and special rewards.</summary>
    public sealed class LBH(int step, int rrIdx, int[] srIdxes, int start)
    {
        /// <summary>
        /// Count of StepScores thresholds that the bracket's rows reach; ranks past the last row
        /// keep the count of that row.
        /// </summary>
        public readonly int step = step;
        /// <summary>
        /// Index into RatableRankRewards. It equals the array's length for ranks past the last
        /// range, so test it before indexing.
        /// </summary>
        public readonly int rrIdx = rrIdx;
        public readonly int[] srIdxes = srIdxes;
        public readonly int start = start;
        /// <summary>
        /// Inclusive. CreateList pushes it on for as long as the following ranks still match.
        /// </summary>
        public int end = start;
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
            // Ranks at which a bracket may begin, sorted and without duplicates. With ratable
            // ranges ending at 1, 3 and 10, two rows, no special rewards and maxRank 10, the set
            // is 1, 2, 4, 11 and the filter below leaves 1, 2, 4.
            var marks = new SortedSet<int> { 1 };
            for (int i = 1; i <= rows.Length; i++)
                marks.Add(i);
            foreach (var bracket in ratable)
                marks.Add(bracket.End + 1);
            foreach (var entry in special)
                (_, _) = (marks.Add(entry.Start), marks.Add(entry.End + 1));
            // Drops bounds outside the board, including an End + 1 that wrapped to a negative
            // number. A maxRank of 0 leaves no ranks and so gives an empty list.
            var ranks = marks.Where(rank => rank >= 1 && rank <= maxRank).ToArray();

            var list = new List<LBH>();
            int steps = scores.Length,
                index = 0;
            LBH? current = null;
            for (int m = 0; m < ranks.Length; m++)
            {
                int rank = ranks[m];
                // Nothing changes before the next mark, so this visit speaks for all ranks up to
                // it: marks 1, 2, 4 with maxRank 10 give 1-1, 2-3 and 4-10.
                int last = m + 1 < ranks.Length ? ranks[m + 1] - 1 : maxRank;
                var row = rank - 1 < rows.Length ? rows[rank - 1] : null;
                // The count only goes down, which relies on rows sorted by falling score and
                // thresholds by rising score. With thresholds 100, 200, 300 a score of 250 takes
                // it from 3 to 2.
                if (row != null)
                    while (steps > 0 && row.Score < scores[steps - 1])
                        steps--;
                // Finds the first range whose End reaches this rank; the index moves forward only,
                // so the ranges must be in rising order of End.
                while (index < ratable.Length && ratable[index].End < rank)
                    index++;
                int[] set =
                [
                    .. Enumerable
                        .Range(0, special.Length)
                        .Where(j => special[j].Start <= rank && rank <= special[j].End),
                ];
                // A visited rank that earns the same as the one before it joins the current
                // bracket instead of opening a new one.
                if (current == null || !current.Equals(steps, index, set))
                    list.Add(current = new LBH(steps, index, set, rank));
                current.end = last;
                if (row != null)
                    current.players.Add(row);
            }
            return list;
        }

        /// <summary>
        /// Null when the player has no row within the brackets' ranks, since only ranks with a row
        /// put anyone in players.
        /// </summary>
        public static LBH? FindMe(List<LBH> brackets)
        {
            string me = VZPlayerManager.Me.GUID;
            return brackets.Find(bracket => bracket.players.Exists(player => player.UID == me));
        }
    }

    /// <summary>Adds one row a frame; false once all are made.</summary>
    public abstract class LBC
    {
        protected int p;

        public abstract bool MoveNext(AcUI window);
    }

    public sealed class LBCNormal(ActivityRankData rd, List<LBH> lbhs) : LBC
    {
        /// <summary>
        /// Passed by reference to each card's Init, so that cards of differing heights can follow
        /// one another.
        /// </summary>
        private float y;

        public override bool MoveNext(AcUI window)
        {
            if (p >= lbhs.Count)
                return false;
            var card = WyxUIUtility.CreateUI<AcRankReward>(null, window.Rows.Content);
            card.Init(rd, lbhs[p], p, ref y);
            window.Rows.Extend(y);
            // Tells at once whether another card is due, so the last card is made by the call that
            // returns false.
            return ++p < lbhs.Count;
        }
    }

    public class LBCPlayer(ActivityRankPlayer[] data) : LBC
    {
        protected readonly ActivityRankPlayer[] data = data;

        public override bool MoveNext(AcUI window)
        {
            if (p >= data.Length)
                return false;
            Make(window, data[p]);
            return ++p < data.Length;
        }

        protected virtual void Make(AcUI window, ActivityRankPlayer row)
        {
            var widget = WyxUIUtility.CreateUI<AcRankPlayer>(null, window.Rows.Content);
            // Two columns filled left to right: index 3 lands in the right column at y -63, and
            // the list is then extended to -126.
            widget.Object.LocalPosition = new(p % 2 == 1 ? RightColumn : 0, -PlayerPitch * (p / 2), 0);
            widget.Init(row);
            window.Rows.Extend(-PlayerPitch * (p / 2 + 1));
        }
    }

    public sealed class LBCEmpire(ActivityRankPlayer[] data) : LBCPlayer(data)
    {
        /// <summary>
        /// Read once, when the builder is made; the guard in Make keeps a player without a guild
        /// from having any row marked as their own.
        /// </summary>
        private readonly string _myEmpireId = VZPlayerManager.Me.UnionInfo is { HasGuild: true } guild
            ? guild.UnionID ?? ""
            : "";

        protected override void Make(AcUI window, ActivityRankPlayer row)
        {
            var widget = WyxUIUtility.CreateUI<AcRankEmpire>(null, window.Rows.Content);
            widget.Object.LocalPosition = new(0, -PlayerPitch * p, 0);
            widget.Init(row, _myEmpireId != "" && row.UID == _myEmpireId);
            window.Rows.Extend(-PlayerPitch * (p + 1));
        }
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
        QVObjectID? resource = reward.ID switch
        {
            "gem" => QVObjectID.GID_DIAMOND,
            "gold" => QVObjectID.GID_GOLD,
            "oil" => QVObjectID.GID_FOOD,
            "event_score" => QVObjectID.GID_RED,
            _ => null,
        };
        // The multiplied count goes to both kinds of card; for items it travels in a new
        // ActivityReward, so the reward passed in is left unchanged.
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

    /// <summary>
    /// Leaves the cards on top of one another at the parent's origin, for the caller to spread out
    /// by the returned count. Null rewards make no cards and give 0.
    /// </summary>
    public static int CreateGettableRewards(SceneObject parent, ActivityReward[]? rewards, int mul)
    {
        foreach (var reward in rewards ?? [])
            CreateRewardCard(parent, Vector3.Zero, reward, mul, true);
        return rewards?.Length ?? 0;
    }
}
