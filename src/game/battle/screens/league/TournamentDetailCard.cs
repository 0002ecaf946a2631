namespace Vantor.Battle;

/// <summary>One group of tiers on the league's explanation page. A tap shows the victory bonus of its best tier.</summary>
public sealed class TournamentDetailCard : Component
{
    private const int TiersInAGroup = 5;
    private const int SteppedGroups = 5;

    public int tournamentIndex;
    private SceneObject _selected = null!;

    /// <summary>The best tier of a group: the fifth of each of the first five, then master and king.</summary>
    public static int BestTier(int group) =>
        group <= SteppedGroups ? group * TiersInAGroup : SteppedGroups * TiersInAGroup + group - SteppedGroups;

    public static TournamentDetailCard Add(SceneObject parent, string name, Box box, int group, Action<int> picked)
    {
        SceneObject card = parent.AddCard(name, box, "panel-dark", () => picked(group));
        var detail = card.Add<TournamentDetailCard>();
        detail.tournamentIndex = group;
        detail._selected = card.AddImage("Select", "selection", box.Local.Inset(-2)).Object;
        card.AddIcon("Icon", $"V2-Rank{group}", box.Local.Top(box.Height - 34).Inset(6));
        card.AddText("Name", $"DAILY_Rank{group}", box.Local.Bottom(30).Inset(4, 2), Theme.Light);
        return detail;
    }

    public void Select(int group) => _selected.SetActive(group == tournamentIndex);
}
