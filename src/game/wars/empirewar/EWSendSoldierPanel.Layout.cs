/*
 * Builds the troop panel: a title, a room bar, two scrolling grids and a foot. The foot holds two
 * groups in the same place, one to send and one to remove, of which Init shows one. Add wires the
 * buttons to the panel's handlers, fills the fields below and leaves the root inactive until Init.
 */
namespace Vantor.Wars;

public sealed partial class EWSendSoldierPanel
{
    /// <summary>
    /// Cards in a row of either grid; LayOut wraps by it, so it has to suit the board's width and
    /// the card's.
    /// </summary>
    private const int PerRow = 7;

    public UILabelEx lblNum = null!;
    public ProgressBar sldNum = null!;
    public SceneObject mTargetGrid = null!;
    public SceneObject mMyGrid = null!;
    public SceneObject sendPart = null!;
    public SceneObject deletePart = null!;
    public UILabelEx lblRed = null!;
    public UILabelEx lblFood = null!;
    public UILabelEx lblTitle = null!;
    public ScrollPanel myPanel = null!;
    public ScrollPanel tarPanel = null!;
    /// <summary>
    /// The same scroll panel as myPanel, just as mDPE is the same as tarPanel, so resetting one
    /// resets the other.
    /// </summary>
    public ScrollPanel mDP = null!;
    public ScrollPanel mDPE = null!;

    internal static EWSendSoldierPanel Add(SceneObject parent)
    {
        SceneObject root = parent.AddGroup("SendSoldierPanel");
        var panel = root.Add<EWSendSoldierPanel>();
        Box board = (0, -10, 760, 560);
        // Clear of the chat's tab on a narrow screen; the veil is drawn wider so that it still covers it when shrunk.
        root.Add<FitWidth>().Width = board.Width + 2 * (VZChatManager.ToggleWidth + 8);
        root.AddBlocker("Veil", Theme.Dim).Get<Stretch>()!.Share = new Vector2(1.5f, 1.5f);
        root.AddCard("Board", board, "panel");
        Box room = board.Inset(20, 16);
        panel.lblTitle = root.AddText("Title", "", room.Top(36), Theme.Heading with { Size = 26 });
        root.AddRoundButton("Close", "close", (board.MaxX - 20, board.MaxY - 20, 50, 52), panel.OnClickClose, Tint.Red);
        Box bar = room.Trim(top: 42).Top(30);
        panel.sldNum = root.AddBar("Space", bar.Inset(40, 2));
        panel.lblNum = panel.sldNum.Label;
        // Takes 80 off the top for the title and the bar, which ends at 42 + 30 = 72, and 70 off
        // the bottom for the 60-high foot.
        Box grids = room.Trim(top: 80, bottom: 70);
        Box[] halves = grids.Rows(2, Theme.Gap);
        panel.tarPanel = panel.mDPE = AddGrid(root, "Target", halves[0], out panel.mTargetGrid);
        panel.myPanel = panel.mDP = AddGrid(root, "Mine", halves[1], out panel.mMyGrid);
        Box foot = room.Bottom(60);
        panel.sendPart = root.AddGroup("SendPart");
        panel.lblFood = AddCost(panel.sendPart, "Food", "food", foot.Left(150));
        panel.lblRed = AddCost(panel.sendPart, "Red", "ruby", foot.Trim(left: 160).Left(150));
        panel.sendPart.AddButton("Send", nameof(L.CW_EWSendOK), foot.Right(200), panel.OnClickSendSoldier);
        panel.deletePart = root.AddGroup("DeletePart");
        panel.deletePart.AddText("Tip", nameof(L.CW_EWDeleteTip), foot.Trim(right: 220), Theme.Body, Pivot.Left);
        panel.deletePart.AddButton(
            "Delete",
            nameof(L.CW_EWDeleteOK),
            foot.Right(200),
            panel.OnClickDeleteSoldier,
            Tint.Red
        );
        root.SetActive(false);
        return panel;
    }

    private static ScrollPanel AddGrid(SceneObject root, string name, Box box, out SceneObject grid)
    {
        root.AddImage(name + "Well", "inset", box);
        ScrollPanel scroll = root.AddScrollArea(name, box.Inset(6));
        Box first = box.Inset(6).Local;
        // The group's origin is the centre of the first card, half a card in from the top left
        // corner, so LayOut can put card 0 at (0, 0).
        grid = scroll.Object.AddGroup(
            "Grid",
            first.MinX + SendSelectSoldierEW.Size.Width / 2,
            first.MaxY - SendSelectSoldierEW.Size.Height / 2
        );
        return scroll;
    }

    /// <summary>
    /// Returns the label alone, which CalcResource overwrites; it starts at 0, as nothing is picked
    /// yet.
    /// </summary>
    private static UILabelEx AddCost(SceneObject parent, string name, string icon, Box box)
    {
        SceneObject pill = parent.AddCard(name, box.Inset(4, 8), "pill");
        pill.AddIcon("Icon", icon, box.Inset(4, 8).Local.Left(40));
        return pill.AddText("Label", "0", box.Inset(4, 8).Local.Trim(left: 44, right: 8), Theme.Number);
    }
}
