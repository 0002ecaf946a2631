namespace Vantor.Events;

/// <summary>A racer's leaderboard over the rows: one card to each bracket, with its rewards and its players.</summary>
public sealed class MonopolyRankDetailUI : Component
{
    private const float ListWidth = AcRankReward.Width + 24;
    private const float ListHeight = 470;

    public ScrollPanel mScroll = null!;
    public SceneObject mRank = null!;

    public void Init(ActivityRankData data, List<AcUI.LBH>? groups)
    {
        foreach (var child in mRank.Children.ToList())
            child.Destroy();
        mScroll.ResetPosition();
        if (groups is null)
            return;
        float y = 0;
        for (int i = 0; i < groups.Count; i++)
            WyxUIUtility.CreateUI<AcRankReward>(null, mRank).Init(data, groups[i], i, ref y);
    }

    public static MonopolyRankDetailUI AddTo(SceneObject root, Action close)
    {
        // The side list hides while the board is up, so the board takes the middle of the screen.
        var panel = root.AddCard("RankDetail", (0, -20, ListWidth + 24, ListHeight + 90), "panel");
        var detail = panel.Add<MonopolyRankDetailUI>();
        var box = new Box(0, 0, ListWidth + 24, ListHeight + 90);
        panel.AddHeading("Title", nameof(L.OM_LEADERBOARD), box.Top(56).Trim(right: 70));
        panel.AddRoundButton("Close", "close", box.Top(56).Right(56).Move(-10, -4).Place(48, 50), close, Tint.Red);
        // Shown over the board, Escape closes it before the board.
        BackAction.AddTo(panel, close);
        var list = box.Trim(top: 60, bottom: 16).Place(ListWidth, ListHeight);
        detail.mScroll = panel.AddScrollArea("Rank", list);
        detail.mRank = detail.mScroll.Object.AddGroup("Rows", -AcRankReward.Width / 2, list.Height / 2 - 4);
        return detail;
    }
}
