/*
 * Builds six shelf cards once and refreshes them from the window's data on each draw. Loading
 * hides the grid, and Draw shows it again and passes every card its lot, so the cards keep no
 * state that a draw does not replace. Taps go to the card, which calls the window. Draw must run
 * before Tap, because a card gets its window and shelf number only in Init.
 */
namespace Vantor.Social;

/// <summary>The stall's first page: its six shelves, each empty, on sale or sold, and the stock left for today.</summary>
internal sealed class StallShelvesPage : IWindowPage<SellHomeUI.Page>
{
    private readonly SceneObject _normal;
    private readonly SceneObject _shelfGrid;
    private readonly UILabelEx _stockCount;
    private readonly List<SellHomeCard> _shelves = [];

    public StallShelvesPage(SellHomeUI window, SceneObject root, Box body)
    {
        _normal = root.AddGroup("Normal");
        _normal.AddText("Tips", nameof(L.OM_SellHomeTips), body.Top(44).Trim(right: 60), Theme.Body, Pivot.Left);
        var shelves = body.Trim(top: 52, bottom: 56);
        _shelfGrid = _normal.AddGroup("Shelves");
        // Two rows of three cells, numbered from 0 row by row, so shelf 4 is the middle cell of
        // the second row. The number of cells has to match SellHomeData.Shelves, as Draw indexes
        // the list up to that count.
        foreach (var (shelf, cell) in shelves.Rows(2, Theme.Gap).SelectMany(row => row.Columns(3, Theme.Gap)).Index())
            _shelves.Add(AddShelf(_shelfGrid, shelf, cell));
        _stockCount = _normal.AddText("StockCount", "", body.Bottom(44), Theme.Body, Pivot.Left);
    }

    public void Enter(SellHomeUI.Page page) => _normal.SetActive(true);

    public void Close() => _normal.SetActive(false);

    /// <summary>The shelves stay hidden while the stall loads, and after a load that failed.</summary>
    public void Loading() => _shelfGrid.SetActive(false);

    public void Draw(SellHomeUI window)
    {
        _shelfGrid.SetActive(true);
        _stockCount.Text = string.Format(L.OM_SellAddCountTipe, window.Data.sellCenterCanSellNum);
        for (int shelf = 0; shelf < SellHomeData.Shelves; shelf++)
            _shelves[shelf].Init(window.Data.sellHomeDataList[shelf], shelf, window);
    }

    /// <summary>Taps a shelf, as the player would.</summary>
    public void Tap(int shelf) => _shelves[shelf].OnClickSell();

    private static SellHomeCard AddShelf(SceneObject grid, int shelf, Box cell)
    {
        SellHomeCard? card = null;
        // The handler is needed before the card component exists, so it captures the variable,
        // which is filled on the next line, before any tap can come.
        var root = grid.AddCard($"{shelf}", cell, "card", () => card!.OnClickSell());
        card = root.Add<SellHomeCard>();
        var box = cell.Local;
        // Init shows exactly one of the three groups Empty, Goods and Sold, which is why they may
        // overlap in the cell.
        card.Empty = root.AddGroup("Empty");
        card.Empty.AddIcon("Plus", "plus", box.Move(0, 16).Place(56, 56)).Color = Color.Hex(0xb58a52);
        card.Empty.AddText("Caption", nameof(L.OM_SellEmptyTips), box.Bottom(44).Inset(8, 4), Theme.Small);
        card.Goods = root.AddGroup("Goods");
        card.Item = card.Goods.AddSlot("Item", box.Move(0, 20).Place(100, 100));
        card.Price = card.Goods.AddPrice("Price", box.Bottom(44).Inset(16, 4), Pivot.Center, Theme.Heading);
        card.SoldPart = root.AddGroup("Sold");
        card.SoldPart.AddRibbon("Caption", nameof(L.OM_SellOk), 0, 34, box.Width - 24, laurels: false);
        card.Takings = card.SoldPart.AddPrice(
            "Takings",
            box.Move(0, -30).Place(box.Width - 40, 44),
            Pivot.Center,
            Theme.Heading
        );
        return card;
    }
}
