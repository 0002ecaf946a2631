namespace Vantor.Events;

// The leaderboard panel, which stands in for the rows while it shows.
public sealed partial class MonopolyUI
{
    public MonopolyRankDetailUI rankUI = null!;

    /// <summary>A racer's leaderboard, from the board's cache or the server.</summary>
    public void ShowRankDetail(QVObjectID id) => mMonopoly.OrNull()?.GetUnitLeaderboard(id);

    public void GetLeaderboardCallBack(QVObjectID id, ActivityRankData data)
    {
        if (!mMonopoly.Alive() || !mMonopoly.Units.ContainsKey(id))
            return;
        rankUI.Init(data, Monopoly.CreateList(data));
        rankUI.Object.SetActive(true);
        grid.Object.SetActive(false);
    }

    public void OnCloseDetailRankClick()
    {
        HideRankDetail();
        grid.Object.SetActive(true);
    }

    private void HideRankDetail() => rankUI.Object.SetActive(false);

    private static void AddRankDetail(SceneObject root, MonopolyUI window) =>
        window.rankUI = MonopolyRankDetailUI.AddTo(root, window.OnCloseDetailRankClick);
}
