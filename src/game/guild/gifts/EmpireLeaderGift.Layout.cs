/*
 * Builds the object tree of the gift window and stores its parts in the fields that the window's
 * other methods read. Layout adds the component first, then hangs the card grid, the notice for a
 * failed list and two overlays under the same root. Both overlays come from AddOverlay, which
 * returns the group to show or hide and hands out the list to fill.
 */
namespace Vantor.Guild;

public sealed partial class EmpireLeaderGift
{
    [Template("UI/Prefab/EmpireLeaderGift")]
    private static void Layout(SceneObject root)
    {
        var window = root.Add<EmpireLeaderGift>();
        Box body = window.AddFrame(nameof(L.IET_EmpireLeaderGift)).Body;
        // One card high, because InitCallback sets the cards in a single row around the middle of
        // this group.
        window.grid = root.AddGroup("Grid", body.Place(body.Width, EmpireLeaderGiftCard.Size.Height));
        window.emptyGiftPart = root.AddGroup("Empty");
        window.emptyGiftPart.AddIcon("Chest", "chest", body.Place(150, 150).Move(0, 40)).grayScale = 1;
        window.emptyGiftPart.AddText(
            "Text",
            nameof(L.IET_EmpireLGiftEmpty),
            body.Place(500, 40).Move(0, -70),
            Theme.Heading
        );
        window.numberSelectPart = AddOverlay(
            root,
            "Members",
            nameof(L.IET_SendLeaderGift),
            body,
            window.OnClickCloseSelectNumber,
            out window.nemberSelectGrid
        );
        window.historyGiftPart = AddOverlay(
            root,
            "History",
            nameof(L.IET_ViewLeaderGiftHistory),
            body,
            window.OnClickCloseHistory,
            out window.historyDisplayGrid
        );
        window.historyEmpty = window.historyGiftPart.AddText(
            "Empty",
            nameof(L.IET_LeaderGiftHistoryEmpty),
            body.Place(500, 40),
            Theme.Body
        );
    }

    private static SceneObject AddOverlay(
        SceneObject root,
        string name,
        string title,
        Box body,
        Action close,
        out ScrollList list
    )
    {
        var part = root.AddGroup(name);
        Box panel = body.Inset(10);
        part.AddCard("Back", panel, "panel");
        part.AddText("Title", title, panel.Inset(14).Top(36), Theme.Heading);
        // The rows lose the inset of 14 on both sides, hence 28, and the list starts 40 down to
        // clear the title's 36.
        list = part.AddList("List", panel.Inset(14).Trim(top: 40), new(panel.Width - 28, 52));
        part.AddRoundButton("Close", "close", panel.Place(48, 48, Pivot.TopRight), close, Tint.Red);
        // Escape shuts the overlay before the chests' window.
        BackAction.AddTo(part, close);
        // Starts hidden; ShowOverlay turns it on once an answer has come.
        part.SetActive(false);
        return part;
    }
}
