/*
 * Shows one tier in the ladder strip of the league window and lets the player switch the ranking
 * to it. TournamentUI creates a card per ladder entry and calls Init, which sets icon, texts and
 * colours and then marks the card if its tier is the one on display. A tap goes back to
 * TournamentUI, which requests that tier's ranking and fills the ladder again with new marks.
 */
namespace Vantor.Battle;

/// <summary>A tier of the ladder: the top one, the player's own, or one passed. A tap shows that tier's ranking.</summary>
public sealed class TournamentLevelCard : Component
{
    private static readonly Color Gold = new(255 / 255f, 235 / 255f, 4 / 255f, 1);
    private static readonly Color Own = new(0, 220 / 255f, 0, 1);

    private TournamentIcon rankIcon = null!;
    private UILabelEx rankName = null!;
    private UILabelEx rankStatus = null!;
    private SceneObject selectBoard = null!;
    private int selectRank;

    public void Init(int rank, bool isBest)
    {
        // Must be set before UpdateSelect at the end, which compares it with the shown tier.
        selectRank = rank;
        rankIcon.SetIcon(rank);
        rankName.Text = TournamentAssets.GetRankText(rank);
        bool own = rank == VZPlayerManager.Me.mTournamentRank;
        // The top tier wins over the player's own. The ladder passes isBest only while the player
        // is below the top, so a player who has reached it sees that tier as the current one.
        rankStatus.Text =
            isBest ? L.DAILY_TourTop
            : own ? L.DAILY_TourCur
            : L.DAILY_TourAscended;
        rankStatus.Color =
            isBest ? Gold
            : own ? Own
            : Color.White;
        rankName.Color = isBest ? Gold : Color.White;
        UpdateSelect();
    }

    /// <summary>
    /// Relies on TournamentUI having stored the shown tier before it fills the ladder, as Answered
    /// does.
    /// </summary>
    public void UpdateSelect() => selectBoard.SetActive(selectRank == TournamentUI.ShownTier);

    public void OnClickViewDetail()
    {
        // A tap on the tier already shown sends no new request.
        if (selectRank != TournamentUI.ShownTier)
            TournamentUI.instance?.DisplayNormal(selectRank, isSelf: false, needUpdate: true);
    }

    [Template("UI/Prefab/TournamentLevelCard")]
    private static void Layout(SceneObject root)
    {
        var card = root.Add<TournamentLevelCard>();
        Box whole = (0, 0, 90, 108);
        SceneObject face = root.AddCard("Card", whole, "panel-dark", card.OnClickViewDetail);
        card.selectBoard = face.AddImage("Select", "selection", whole.Inset(-2)).Object;
        card.rankIcon = TournamentIcon.Add(face, "Icon", whole.Top(62).Move(0, -4).Place(56, 56));
        card.rankName = face.AddText("Name", "", whole.Move(0, -14).Place(84, 20), Theme.Tiny);
        card.rankStatus = face.AddText("Status", "", whole.Bottom(26).Place(84, 20), Theme.Tiny);
    }
}
