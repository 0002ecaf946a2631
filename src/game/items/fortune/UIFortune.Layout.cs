/*
 * Builds the lottery window: a frame whose body is shared by three overlapping pages, the box
 * list, the prize strip and a message with a shop button. Layout adds the window component first,
 * since the pages' fields and click handlers hang on it, and hides the list and the strip.
 * ShowFortune and ShowLottery later choose the page to show.
 */
namespace Vantor.Items;

public sealed partial class UIFortune
{
    /// <summary>
    /// The clip, the marker and the grid offset are computed from these two, and the lottery
    /// component receives them for its spin, so a change here keeps drawing and arithmetic in step.
    /// </summary>
    const float CellWidth = 140;
    const int CellCount = 5;

    [Template("UI/Prefab/UIFortune")]
    static void Layout(SceneObject root)
    {
        var window = root.Add<UIFortune>();
        var frame = window._frame = window.AddFrame(nameof(L.ITEM_Pray));
        frame.Close.Clicked = window.OnCloseClick;
        frame.Back.Clicked = window.OnReturnClick;
        var body = frame.Body;
        window.FortuneMain = AddMain(root.AddGroup("Main"), body);
        window.FortuneLottery = AddLottery(window, root.AddGroup("Lottery"), body);
        window.needMessage = AddNeedMessage(window, root.AddGroup("NeedMessage"), body);
        window.FortuneMain.Object.SetActive(false);
        window.FortuneLottery.Object.SetActive(false);
    }

    static UIFortuneMain AddMain(SceneObject page, Box body)
    {
        var main = page.Add<UIFortuneMain>();
        var cards = body.Trim(bottom: 40);
        // The grid starts at the centre of its top left cell: in a width of 900 the columns stand
        // at -300, 0 and 300 from the middle, and the first row lies half a row below the top.
        var grid = page.AddGroup("Grid", cards.X - cards.Width / 3, cards.MaxY - cards.Height / 6).Add<Grid>();
        (grid.CellSize, grid.MaxPerLine) = (new Vector2(cards.Width / 3, cards.Height / 3), 3);
        main.prayGrid = grid;
        main.lblLimite = page.AddText("Limit", "", body.Bottom(32), Theme.Body);
        return main;
    }

    static UIFortuneLottery AddLottery(UIFortune window, SceneObject page, Box body)
    {
        var lottery = page.Add<UIFortuneLottery>();
        // The lottery component sits on the page and not on this group, so CloseSlot can hide the
        // contents without disabling the component.
        var root = lottery.uiRoot = page.AddGroup("Root");
        (lottery.cellWidth, lottery.cellCount) = (CellWidth, CellCount);

        var head = body.Top(120);
        root.AddImage("PictureWell", "inset", head.Left(120));
        lottery.praySprite = root.AddIcon("Picture", null, head.Left(120).Inset(10));
        lottery.txtItemName = root.AddText("Name", "", head.Trim(left: 136).Top(44), Theme.Heading, Pivot.Left);
        lottery.txtLeftNumber = root.AddText("Left", "", head.Trim(left: 136, top: 50).Top(32), Theme.Body, Pivot.Left);
        root.AddButton("Bag", "", head.Right(70).Place(64, 58), lottery.OnBagClick, Tint.Teal, "bag");

        // Tall enough for a cell and a name of two lines under it, which the marker frames whole.
        var stripBox = body.Trim(top: 136).Top(170).Place(CellWidth * CellCount + 20, 170);
        // The negative inset makes the well 6 larger on each side than the clipped strip.
        root.AddImage("StripWell", "inset", stripBox.Inset(-6));
        var strip = lottery.mPanel = root.AddGroup("Strip", stripBox);
        // Cells slide past both ends during a spin, and the clip cuts off what leaves the box.
        strip.Add<Panel>().Clip = new Vector4(0, 0, stripBox.Width, stripBox.Height);
        // With five cells of 140 this is -280, which puts the third cell in the middle. It must
        // equal StripStart in UIFortuneLottery, which clearGifts restores.
        lottery.gridIcons = strip.AddGroup("Grid", -CellWidth * (CellCount - 1) / 2, 28);
        root.AddImage("Marker", "selection", stripBox.Place(CellWidth, 156).Move(0, 4));
        // More than decoration: MarkerStart reads its X to decide where the prize stops. At X 0,
        // with the grid at -280, the window runs from 265 to 295 around the third cell's 280.
        lottery.bingGoTran = root.AddIcon("Bingo", "sparkle", stripBox.Place(48, 48, Pivot.Top).Move(0, 20)).Object;

        var buttons = body.Trim(top: 320).Top(70);
        var grid = root.AddGroup("Buttons", buttons).Add<UICenterGrid>();
        (grid.cellWidth, grid.cellHeight, grid.maxPerLine) = (240, 70, 3);
        lottery.buttonGrid = grid;
        var buttonBox = new Box(0, 0, 220, Theme.ButtonHeight);
        lottery.btnOpen = grid.Object.AddButton("1-Open", nameof(L.ITEM_PrayOne), buttonBox, lottery.OnOpen);
        // The caption stays empty here because UIRefreshLeftNumber writes it with the number of
        // boxes to open, at most ten.
        lottery.btnBuyTen = grid.Object.AddButton("2-OpenTen", "", buttonBox, lottery.OnOpenTen, Tint.Orange);
        lottery.lblBuyTen = lottery.btnBuyTen.Caption;
        // UIRefreshLeftNumber sets the price, and shows this button only when no box is left and
        // the shop sells it, so it never stands beside Open.
        lottery.btnBuy = grid.Object.AddPriceButton("3-Buy", nameof(L.ITEM_Buy), buttonBox, lottery.OnBuy, Tint.Blue);
        grid.sorted = true;
        // Between the buttons and the limit.
        var gainsBox = body.Trim(top: 396, bottom: 36);
        (lottery.gains, lottery.gainsSize) = (root.AddGroup("Gains", gainsBox), new(gainsBox.Width, gainsBox.Height));
        lottery.lblLimite = root.AddText("Limit", "", body.Bottom(32), Theme.Body);
        return lottery;
    }

    /// <summary>
    /// ShowFortune shows this page when the active scene has no shrine; its button closes the
    /// lottery before opening the shop.
    /// </summary>
    static SceneObject AddNeedMessage(UIFortune window, SceneObject page, Box body)
    {
        page.AddParagraph(
            "Text",
            nameof(L.ITEM_NoHeroHint),
            body.Place(520, 120).Move(0, 60),
            Theme.Heading,
            Pivot.Center
        );
        page.AddButton(
            "Shop",
            nameof(L.IST_SHOP),
            body.Place(220, Theme.ButtonHeight).Move(0, -60),
            window.OnNeedMessageClick,
            Tint.Orange,
            "shop"
        );
        return page;
    }
}
