/*
 * Builds a card whose group number picks both icon and name key, so group 3 uses V2-Rank3 and
 * DAILY_Rank3. The icon's area stops 34 above the bottom, clear of the 30-high name strip.
 */
namespace Vantor.Screens;

/// <summary>One group of tiers on the league's explanation page.</summary>
public sealed class TournamentDetailCard : Component
{
    public int tournamentIndex;

    public static TournamentDetailCard Add(SceneObject parent, string name, Box box, int group)
    {
        SceneObject card = parent.AddCard(name, box, "panel-dark");
        var detail = card.Add<TournamentDetailCard>();
        detail.tournamentIndex = group;
        card.AddIcon("Icon", $"V2-Rank{group}", box.Local.Top(box.Height - 34).Inset(6));
        card.AddText("Name", $"DAILY_Rank{group}", box.Local.Bottom(30).Inset(4, 2), Theme.Light);
        return detail;
    }
}
