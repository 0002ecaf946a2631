namespace Vantor.Social;

public sealed partial class SellHomeUI
{
    private SceneObject _normal = null!;
    private SceneObject _shelfGrid = null!;
    private UILabelEx _stockCount = null!;
    private StockingPage _stocking = null!;

    [Template("UI/Prefab/SellHomeUI")]
    private static void Layout(SceneObject root)
    {
        var window = root.Add<SellHomeUI>();
        var frame = window.AddFrame(nameof(L.OM_SellHome), 800, 580);
        var body = frame.Body;
        root.AddRoundButton("Help", "info", body.Top(44).Right(44).Place(40, 40), window.OnHelpClick, Tint.Blue);

        var normal = window._normal = root.AddGroup("Normal");
        normal.AddText("Tips", nameof(L.OM_SellHomeTips), body.Top(44).Trim(right: 60), Theme.Body, Pivot.Left);
        var shelves = body.Trim(top: 52, bottom: 56);
        window._shelfGrid = normal.AddGroup("Shelves");
        foreach (var (shelf, cell) in shelves.Rows(2, Theme.Gap).SelectMany(row => row.Columns(3, Theme.Gap)).Index())
            window._shelves.Add(AddShelf(window._shelfGrid, shelf, cell));
        window._stockCount = normal.AddText("StockCount", "", body.Bottom(44), Theme.Body, Pivot.Left);

        window._stocking = new StockingPage(window, root, body);
    }

    private static SellHomeCard AddShelf(SceneObject grid, int shelf, Box cell)
    {
        SellHomeCard? card = null;
        var root = grid.AddCard($"{shelf}", cell, "card", () => card!.OnClickSell());
        card = root.Add<SellHomeCard>();
        var box = cell.Local;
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

/// <summary>One item of the bag that may go on the shelf being filled.</summary>
public sealed class SellSelectCard : Component
{
    public SellHomeUI Window = null!;
    public SellItemConfig Config = null!;
    public int Held;

    public void Init(SellHomeUI window, SellItemConfig config, int held) =>
        (Window, Config, Held) = (window, config, held);

    public void OnClickSelect() => Window.SetDetailInfo(Config);
}
