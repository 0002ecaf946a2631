namespace Vantor.Social;

public sealed partial class SellHomeUI
{
    private SceneObject _normal = null!;
    private SceneObject _select = null!;
    private SceneObject _shelfGrid = null!;
    private UILabelEx _stockCount = null!;
    private ScrollList _choices = null!;
    private SceneObject _context = null!;
    private SceneObject _noGoods = null!;
    private UILabelEx _todaySales = null!;
    private Image _itemIcon = null!;
    private UILabelEx _itemName = null!;
    private Image _currency = null!;
    private UILabelEx _count = null!;
    private UILabelEx _unitPrice = null!;
    private UILabelEx _total = null!;
    private ContinuesButton _countUp = null!;
    private ContinuesButton _countDown = null!;
    private ContinuesButton _valueUp = null!;
    private ContinuesButton _valueDown = null!;
    private TabStrip _tabs = null!;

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

        var select = window._select = root.AddGroup("Select");
        window._todaySales = select.AddText("TodaySales", "", body.Top(44).Left(330), Theme.Body, Pivot.Left);
        window._tabs = select.AddTabs(
            "Tabs",
            body.Top(Theme.TabHeight).Trim(left: 344, right: 60),
            index => window.OnCollectionChecked(index == 1),
            ("Goods", nameof(L.OM_SellGoods)),
            ("Collection", nameof(L.OM_SellCollection))
        );
        var left = body.Trim(top: 52, bottom: 64).Left(330);
        select.AddImage("Well", "inset", left);
        window._choices = select.AddList("Choices", left.Inset(8), new(104, 116));
        var right = body.Trim(top: 52, bottom: 64).Trim(left: 344, right: 12);
        window._noGoods = select
            .AddParagraph("Empty", nameof(L.OM_SellCenterEmpty), right.Inset(20), Theme.Heading, Pivot.Center)
            .Object;
        var context = window._context = select.AddGroup("Context");
        var head = right.Top(100);
        context.AddImage("IconWell", "inset", head.Left(100));
        window._itemIcon = context.AddIcon("Icon", null, head.Left(100).Inset(12));
        window._itemName = context.AddText("Name", "", head.Trim(left: 116), Theme.Heading, Pivot.Left);

        var countRow = right.Trim(top: 116).Top(56);
        context.AddText("CountCaption", nameof(L.OM_SellCount), countRow.Left(110), Theme.Body, Pivot.Left);
        window._countDown = context.AddStepper("CountDown", "minus", countRow.Trim(left: 120).Left(52), Tint.Red);
        context.AddImage("CountWell", "pill", countRow.Trim(left: 180).Left(120).Place(120, 40));
        window._count = context.AddText("Count", "", countRow.Trim(left: 180).Left(120).Place(104, 34), Theme.Number);
        window._countUp = context.AddStepper("CountUp", "plus", countRow.Trim(left: 308).Left(52), Tint.Green);

        var priceRow = right.Trim(top: 180).Top(56);
        context.AddText("PriceCaption", nameof(L.OM_SellValueTipe), priceRow.Left(110), Theme.Body, Pivot.Left);
        window._valueDown = context.AddStepper("ValueDown", "minus", priceRow.Trim(left: 120).Left(52), Tint.Red);
        context.AddImage("ValueWell", "pill", priceRow.Trim(left: 180).Left(120).Place(120, 40));
        window._unitPrice = context.AddText(
            "Value",
            "",
            priceRow.Trim(left: 180).Left(120).Place(104, 34),
            Theme.Number
        );
        window._valueUp = context.AddStepper("ValueUp", "plus", priceRow.Trim(left: 308).Left(52), Tint.Green);

        var totalRow = right.Trim(top: 252).Top(56);
        context.AddImage("TotalWell", "pill", totalRow.Inset(40, 8));
        window._currency = context.AddIcon("Currency", null, totalRow.Inset(40, 8).Left(44).Place(40, 40));
        window._total = context.AddText("Total", "", totalRow.Inset(90, 8), Theme.Number);
        context.AddButton(
            "Sell",
            nameof(L.PM_SELL),
            right.Bottom(Theme.ButtonHeight).Place(200, Theme.ButtonHeight),
            window.OnClickSell
        );
        select.AddButton(
            "Return",
            nameof(L.ITEM_Previous),
            body.Bottom(52).Left(180),
            window.OnClickReturn,
            Tint.Orange
        );
        select.SetActive(false);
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

    private void AddChoice(SellItemConfig rule, int held)
    {
        var box = _choices.Cell;
        var root = _choices.Content.AddCard(rule.mItemCode, box, "card", () => SetDetailInfo(rule));
        root.Add<SellSelectCard>().Init(this, rule, held);
        var config = ItemAssets.Instance.getItemConfig(rule.mItemCode);
        var slot = root.AddSlot("Item", box.Local.Place(88, 88));
        (slot.Frame.SpriteName, slot.Icon.SpriteName) = (ItemAssets.GetQualityBG(config.quality), config.sprite);
        slot.Count.Text = Utility.ToCountString(held);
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
