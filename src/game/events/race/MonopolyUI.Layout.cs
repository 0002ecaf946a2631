namespace Vantor.Events;

public sealed partial class MonopolyUI
{
    private const float RowGap = 6;

    [Template("UI/Prefab/MonopolyUI")]
    private static void Layout(SceneObject root)
    {
        var window = root.Add<MonopolyUI>();
        root.UseArt(ArtAreas.Race);
        root.AddBlocker("Board").Add<BoardDrag>(drag => drag.window = window);

        var corner = root.AddAnchor("AnchorTL", Pivot.TopLeft);
        corner.AddRoundButton("Close", "close", (40, -40, 56, 58), window.OnCloseClick, Tint.Red);
        corner.AddRoundButton("Help", "question", (104, -40, 56, 58), window.OnCWHelpClick, Tint.Blue);
        corner.AddText("Title", nameof(L.IBI_Monopoly), (215, -40, 200, 40), Theme.Title with { Size = 28 });
        // The counts end short of where an open row reaches, and roll for that row's racer.
        window.redRollCount = AddCount(corner, window, red: true);
        window.blackRollCount = AddCount(corner, window, red: false);
        window._hint = corner.AddParagraph("Hint", nameof(L.IBI_MonoHint), WideHint, Theme.Light);
        BackAction.AddTo(root, window.OnCloseClick);

        // A row slides left to show its buttons beside it.
        var side = root.AddAnchor("AnchorR", Pivot.Right);
        var rows = side.AddGroup("Rows", -MonopolyRankCard.Width / 2 - 8, 0);
        window.grid = rows.Add<Grid>();
        (window.grid.CellSize, window.grid.Vertical) = (new Vector2(0, MonopolyRankCard.Height + RowGap), true);
        AddRankDetail(root, window);
    }

    private const float CountWidth = 120;
    private static readonly Box WideHint = (290, -600, 540, 56);

    // Where the counts stand, on a wide screen and on one where an open row would cover them. On a wide one they
    // start just past the title, so that a 16:9 screen still has them in the top bar, off the track.
    private static Vector2 CountAt(bool red, bool narrow) =>
        narrow ? new(red ? 80 : 220, -100) : new(red ? 370 : 505, -40);

    /// <summary>
    /// An open row reaches from the right edge past the middle of a narrow screen: there the counts go under the close
    /// button and the hint wraps in the room left of the row, so that an open row covers neither. The hint stands
    /// under the track, whose racers it would otherwise hide.
    /// </summary>
    private void FitCorner()
    {
        float room = UIScreen.Width - (MonopolyRankCard.Width + MonopolyRankCard.Slide + 8) - Theme.Gap;
        bool narrow = room < CountAt(red: false, narrow: false).X + CountWidth / 2;
        foreach (bool red in (bool[])[true, false])
            (red ? redRollCount : blackRollCount).Object.Parent!.LocalPosition = new(CountAt(red, narrow), 0);
        float top = UIScreen.Height * (0.5f + Monopoly.TrackReach(UIScreen.Width / UIScreen.Height)) + 4;
        float height = UIScreen.Height - 6 - top;
        float width = narrow ? room - 20 : WideHint.Width;
        Box hint = new(20 + width / 2, -top - height / 2, width, height);
        _hint.Object.LocalPosition = new(hint.Point(Pivot.TopLeft), 0);
        (_hint.LineWidth, _hint.FitBox) = (hint.Width, hint.Size);
        _hintTop = 1 - top / UIScreen.Height;
    }

    /// <summary>
    /// A board zoomed or panned down onto the hint hides it, which would otherwise cover the track; so does a racer's
    /// leaderboard, from behind whose edge it would show.
    /// </summary>
    private void KeepHintOffTrack()
    {
        bool clear =
            !rankUI.Object.ActiveSelf && (mMonopoly.OrNull() is not { } board || board.TrackFloor() >= _hintTop);
        if (clear != _hint.Object.ActiveSelf)
            _hint.Object.SetActive(clear);
    }

    private static UILabelEx AddCount(SceneObject parent, MonopolyUI window, bool red)
    {
        Vector2 at = CountAt(red, narrow: false);
        Box box = (at.X, at.Y, CountWidth, 40);
        var (name, icon) = red ? ("RedCount", "ITEM_DiceR") : ("BlackCount", "ITEM_DiceB");
        // Solid, as the village's counters: a racer or an effect at the top of the track passes behind it unseen.
        var pill = parent.AddCard(name, box, "pill-solid", () => window.OnClickDice(red));
        pill.AddIcon("Icon", icon, (box.Local.MinX + 6, 1, 46, 46));
        return pill.AddText("Label", "", box.Local.Trim(left: 36, right: 8), Theme.Number);
    }
}
