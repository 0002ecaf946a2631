/*
 * Builds the widgets of the league window and the entries of its two lists. Layout puts three
 * views on the same body area: the content with the player's tier and the ranking, the detail page
 * with the tier groups, and a loading note. They overlap completely, so the Display methods of the
 * class must switch between them. AddLevelCard and AddRankRow are callbacks that DisplayNormalInfo
 * passes to the lists each time it fills them.
 */
namespace Vantor.Battle;

public sealed partial class TournamentUI
{
    /// <summary>
    /// A level card is 90 wide, which leaves 6 between neighbours.
    /// </summary>
    private const float LadderCell = 96;
    /// <summary>
    /// A ranking card is 56 high, which leaves 4 between rows.
    /// </summary>
    private const float RowHeight = 60;
    /// <summary>
    /// Five groups of five tiers and two single ones. BestTier(7) gives 25 + 7 - 5 = 27, the same
    /// as TopTier, so a change here must agree with both.
    /// </summary>
    private const int Groups = 7;

    [Template("UI/Prefab/TournamentUI")]
    private static void Layout(SceneObject root)
    {
        var window = root.Add<TournamentUI>();
        var frame = window.AddFrame(nameof(L.IBT_League), 840, 590);
        var body = frame.Body;
        root.AddRoundButton("Info", "info", (body.MinX + 24, body.MaxY + 44, 48, 50), window.OnClickInfo, Tint.Blue);
        root.AddRoundButton(
            "Help",
            "question",
            (body.MinX + 80, body.MaxY + 44, 48, 50),
            window.OnHelpClick,
            Tint.Teal
        );

        window.contentObject = root.AddGroup("Content", body);
        // Each group already stands at the body's place, so its children are laid out in
        // body.Local.
        window.LayOutContent(window.contentObject, body.Local);
        window.detailObject = root.AddGroup("Detail", body);
        window.LayOutDetail(window.detailObject, body.Local);
        window.loadObject = root.AddGroup("Loading", body);
        window.loadObject.AddText("Note", nameof(L.DAILY_TourLoading), body.Local.Place(400, 40), Theme.Heading);
        // Added after the three views so that it stands over whichever is active.
        window.popObject = TournamentPop.Add(root, "Pop");
    }

    private void LayOutContent(SceneObject content, Box body)
    {
        // The left column stacks to fixed offsets: the current tier takes 0 to 214, the next one
        // 222 to 392, then comes the Go button, and the season clock takes the last 60. The ladder
        // and ranking start at 262, which leaves a gap of 12.
        Box left = body.Left(250);
        SceneObject current = content.AddCard("Current", left.Top(214));
        Box inCurrent = left.Top(214).Local.Inset(10, 8);
        current.AddText("Title", nameof(L.DAILY_TournamentLevel), inCurrent.Top(24), Theme.Small);
        curIcon = TournamentIcon.Add(current, "Icon", inCurrent.Top(120).Move(0, -24).Place(96, 96));
        curTourName = current.AddText(
            "Name",
            "",
            inCurrent.Move(0, -inCurrent.Height / 2 + 58).Place(inCurrent.Width, 26),
            Theme.Heading
        );
        Box bonus = inCurrent.Bottom(26);
        curGold = current.AddPrice("Gold", bonus.Left(bonus.Width / 2), Pivot.Center, Theme.Body);
        curFood = current.AddPrice("Food", bonus.Right(bonus.Width / 2), Pivot.Center, Theme.Body);

        Box nextBox = left.Trim(top: 222).Top(170);
        nextNormalPart = content.AddCard("Next", nextBox);
        Box inNext = nextBox.Local.Inset(10, 8);
        nextTourName = nextNormalPart.AddText("Name", "", inNext.Top(26), Theme.Heading);
        nextIcon = TournamentIcon.Add(nextNormalPart, "Icon", inNext.Place(72, 72).Move(0, 6));
        Box nextBonus = inNext.Bottom(26);
        nextGold = nextNormalPart.AddPrice("Gold", nextBonus.Left(nextBonus.Width / 2), Pivot.Center, Theme.Body);
        nextFood = nextNormalPart.AddPrice("Food", nextBonus.Right(nextBonus.Width / 2), Pivot.Center, Theme.Body);
        // Takes the same box as the Next card. DisplayNormalInfo shows this one at the top tier
        // and the other below it, never both.
        nextTopPart = content.AddCard("Top", nextBox, "row-gold");
        nextTopPart.AddText("Name", nameof(L.DAILY_TourTop), inNext.Top(26), Theme.Heading);
        topIcon = TournamentIcon.Add(nextTopPart, "Icon", inNext.Place(80, 80).Move(0, -8));

        // In the room under the next rank, where the title ribbon would hide it.
        content.AddButton(
            "Go",
            nameof(L.TK_GO),
            left.Trim(top: 392, bottom: 60).Place(170, 42),
            OnClickGo,
            Tint.Orange
        );

        Box clock = left.Bottom(60);
        SceneObject season = content.AddCard("Season", clock, "inset");
        season.AddIcon("Clock", "clock", clock.Local.Left(44).Inset(4));
        endLeftTime = season.AddText("Time", "", clock.Local.Trim(left: 46, right: 6), Theme.Small);

        Box right = body.Trim(left: 262);
        nextGrid = content.AddList("Ladder", right.Top(116), cell: new(LadderCell, 112), horizontal: true);
        // Starts 8 below the ladder, which is 116 high.
        Box rows = right.Trim(top: 124);
        detailPanel = content.AddList("Ranking", rows, cell: new(rows.Width, RowHeight));
        detailPanel.EmptyNote.SetText(nameof(L.DAILY_TournamentRankEmpty));
        // Last, so that the player menu stands over the rows.
        _rowMenu = new RowMenu(Object, content.AddGroup("Menu"), Vector3.Zero);
    }

    private void LayOutDetail(SceneObject detail, Box body)
    {
        LblTourLevelTips = detail.AddText("Tips", "", body.Top(44), Theme.Heading);
        detail.AddParagraph("Desc", nameof(L.DAILY_TournLevelDesp), body.Trim(top: 50).Top(60), Theme.Body);
        Box strip = body.Trim(top: 120).Top(150);
        Box[] cells = strip.Columns(Groups, Theme.Gap);
        // Groups count from 1 and cells from 0, hence group - 1. Each card passes its own number
        // to ShowGroupBonus: a tap on group 3 shows the bonus of tier 15, and the loop over
        // _groups then moves the mark to that card.
        _groups =
        [
            .. Enumerable
                .Range(1, Groups)
                .Select(group =>
                    TournamentDetailCard.Add(detail, $"Group{group}", cells[group - 1], group, ShowGroupBonus)
                ),
        ];
        SceneObject top = detail.AddCard("TopBonus", body.Trim(top: 284).Top(96));
        // The same box as the card's, turned local for the texts inside it; the two must be
        // changed together.
        Box inTop = body.Trim(top: 284).Top(96).Local.Inset(16, 8);
        _bonusTitle = top.AddText("Title", "", inTop.Top(30), Theme.Heading);
        LblMaxGlod = top.AddPrice("Gold", inTop.Bottom(34).Left(inTop.Width / 2), Pivot.Center, Theme.Body);
        LblMaxFood = top.AddPrice("Food", inTop.Bottom(34).Right(inTop.Width / 2), Pivot.Center, Theme.Body);
        detail.AddText("Reward", nameof(L.DAILY_TourTopRewardTips), body.Trim(top: 388).Top(30), Theme.Small);
        // Shown only when the page was opened from the info button. DisplayEmpty hides it, as
        // there is no ranking to go back to.
        btnBack = detail.AddButton(
            "Back",
            nameof(L.ITEM_Previous),
            body.Bottom(52).Place(200, 52),
            OnClickBack,
            Tint.Orange
        );
    }

    /// <summary>
    /// Called once per ladder entry. With the player at tier 8 and the top at 27, the cards are 27
    /// marked as best, then 8 down to 1.
    /// </summary>
    private void AddLevelCard((int Tier, bool Best) card)
    {
        var made = WyxUIUtility.CreateUI<TournamentLevelCard>(null, nextGrid.Content);
        made.Object.Name = $"Tier{card.Tier}";
        made.Init(card.Tier, card.Best);
    }

    private void AddRankRow(TournamentRankData? row)
    {
        // The ranking may hold null entries; each becomes a gap in the list instead of a card.
        if (row is null)
        {
            detailPanel.AddGap();
            return;
        }
        var card = WyxUIUtility.CreateUI<TournamentCard>(null, detailPanel.Content);
        card.Object.Name = "TournamentCard";
        card.Init(row, detailPanel.Cell.Width);
    }
}
