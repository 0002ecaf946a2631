/*
 * Builds the menu's object tree and fills the fields that the rest of the class draws into. Only
 * one button is made here; _SetupButtons copies it when an item needs more. The tree stays
 * inactive until Init has filled it and switches it on. A press travels from MenuButton up the
 * parents to OnButtonClick.
 */
namespace Vantor.Items;

public sealed partial class PopupItemMenu
{
    const float MenuWidth = 250;

    [Template("UI/Prefab/PopupItemMenu")]
    static void Layout(SceneObject root)
    {
        var menu = root.Add<PopupItemMenu>();
        root.Add<Panel>().Depth = UIHerosAndBags.OverlayDepth;
        menu.m_Backdrop = root.AddBlocker("Backdrop");
        menu.m_Backdrop.Add<Button>(button => button.Clicked = menu.Close);
        // It hangs on the hero window, not on the bag in front of it, so Escape would otherwise close the bag.
        BackAction.AddInFront(root, () => menu.Close(clear: true));
        var body = root.AddGroup("Menu");
        // The starting box fits one row of buttons: 89 for the header plus 55 makes 144, centred
        // at -72. Init replaces both numbers.
        menu.m_Background = body.AddImage("Background", "panel", new Box(0, -72, MenuWidth, 144)).Object;
        menu.m_Background.Add<BoxCollider>();
        var header = new Box(0, -HeaderHeight / 2, MenuWidth - 24, HeaderHeight - 16);
        menu.m_ItemBg = body.AddImage("ItemBg", "slot-white", header.Left(62).Place(62, 62));
        menu.m_ItemIcon = body.AddIcon("ItemIcon", "", header.Left(62).Place(53, 53));
        menu.m_ItemName = body.AddText(
            "Name",
            "",
            header.Trim(left: 72).Top(34),
            Theme.Heading with
            {
                Size = 20,
            },
            Pivot.Left
        );
        menu.m_ItemLevel = body.AddText("Level", "", header.Trim(left: 72).Bottom(28), Theme.Body, Pivot.Left);

        // The first row is centred at -89 - 27.5 + 6 = -110.5, and further rows step down from
        // there.
        menu.m_BtnsRoot = body.AddGroup("Buttons", 0, -HeaderHeight - RowHeight / 2 + 6);
        var model = menu.m_BtnsRoot.AddGroup("0");
        model.AddImage("Bg", "V2-ProgressYellow", new Box(0, 0, 112, 46));
        // _SetupButtons finds "Txt" and "Bg" by these names, so they must change together.
        model.AddText("Txt", "", new Box(0, 0, 100, 40), Theme.Light with { Size = 18 });
        model.Add<BoxCollider>().Size = new Vector3(112, 46, 1);
        model.Add<MenuButton>();
        root.SetActive(false);
    }

    /// <summary>Tells the menu which button was pressed; a copy of the first button stays its own sender.</summary>
    sealed class MenuButton : Component, IClickHandler
    {
        public void OnClick() => Object.GetInParents<PopupItemMenu>()?.OnButtonClick(Object);
    }
}
