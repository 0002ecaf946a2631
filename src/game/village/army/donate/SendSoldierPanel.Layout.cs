/*
 * Builds the donation panel and its cards in code. The template method makes the frame, title,
 * grid and close button once, while SendSelectSoldier.Add is called by the panel for each card it
 * lacks. Both take their measures from Cell, so a change there resizes the panel, the colliders
 * and the card faces together.
 */
namespace Vantor.Village;

public sealed partial class SendSoldierPanel
{
    public const int Columns = 5;
    /// <summary>
    /// Must stay above Width and Height: static fields are initialised in textual order, and they
    /// would otherwise read a zero Cell. With it, Width is 5 × 92 + 28 = 488 and Height 4 × 112 +
    /// 76 = 524.
    /// </summary>
    public static readonly Vector2 Cell = new(92, 112);
    public static readonly float Width = Columns * Cell.X + 28;
    public static readonly float Height = 4 * Cell.Y + 76;

    [Template("UI/Prefab/SendSoldierPanel")]
    private static void Layout(SceneObject root)
    {
        var panel = root.Add<SendSoldierPanel>();
        var box = new Box(0, 0, Width, Height);
        root.AddCard("Background", box, "panel");
        panel.lblNum = root.AddText("Title", "", box.Top(48).Trim(left: 20, right: 56), Theme.Heading, Pivot.Left);
        var grid = box.Trim(top: 52, left: 14, right: 14, bottom: 14);
        // The group takes the place of the top left cell. Local drops the box's own offset, so
        // Move adds it again.
        panel.m_SendSoldierCardGrid = root.AddGroup(
                "Grid",
                grid.Local.Place(Cell.X, Cell.Y, Pivot.TopLeft).Move(grid.X, grid.Y)
            )
            .Add<Grid>();
        (panel.m_SendSoldierCardGrid.CellSize, panel.m_SendSoldierCardGrid.MaxPerLine) = (Cell, Columns);
        root.AddRoundButton(
            "Close",
            "close",
            (box.Width / 2 - 24, box.Height / 2 - 24, 36, 36),
            panel.OnClickClose,
            Tint.Red
        );
    }
}

public sealed partial class SendSelectSoldier
{
    public static SendSelectSoldier Add(SendSoldierPanel panel, SceneObject grid)
    {
        var root = grid.AddGroup("Card");
        root.GetOrAdd<BoxCollider>().Size = new Vector3(SendSoldierPanel.Cell.X - 6, SendSoldierPanel.Cell.Y - 6, 1);
        var card = root.Add<SendSelectSoldier>();
        // Needed before the card's Init, which asks the panel for its LeftStorage.
        card._root = panel;
        // A square of 84, as both sides come from the cell's width. Raised by 8, it leaves the
        // foot of the cell to the count.
        var face = new Box(0, 8, SendSoldierPanel.Cell.X - 8, SendSoldierPanel.Cell.X - 8);
        var slot = root.AddSlot("Slot", face);
        (card.m_BG, card.m_Icon) = (slot.Frame, slot.Icon);
        card.m_LevelObject = slot.Level.Object;
        card.m_Level = slot.Level;
        card.m_Count = root.AddText(
            "Count",
            "",
            (0, -SendSoldierPanel.Cell.Y / 2 + 12, SendSoldierPanel.Cell.X - 4, 22),
            // Outlined, since the count is white and a parchment face would swallow it.
            Theme.Tiny with
            {
                Size = 17,
            }
        );
        card._disabled2 = root.Add<UIDisabled2>();
        card._disabled2.m_Targets = [card.m_BG, card.m_Icon];
        return card;
    }
}
