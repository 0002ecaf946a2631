/*
 * Builds the market window's tree and the card for each lot. Layout fills the private fields that
 * the rest of the window relies on, and AddCard is the callback through which DisplayContent fills
 * the list.
 */
namespace Vantor.Social;

public sealed partial class SellCenterUI
{
    private static readonly Vector2 CardSize = new(168, 206);

    [Template("UI/Prefab/SellCenterUI")]
    private static void Layout(SceneObject root)
    {
        var window = root.Add<SellCenterUI>();
        var frame = window.AddFrame(nameof(L.OM_SellCenter), 800, 580);
        var body = frame.Body;
        // Index 1 must stay the collection: the handler compares with it, and Display shows or
        // hides that same tab by its index.
        window._tabs = root.AddTabs(
            "Tabs",
            body.Top(Theme.TabHeight),
            index => window.OnCollectionChecked(index == 1),
            ("Goods", nameof(L.OM_SellGoods)),
            ("Collection", nameof(L.OM_SellCollection))
        );
        root.AddRoundButton(
            "Help",
            "info",
            body.Top(Theme.TabHeight).Right(44).Place(40, 40),
            window.OnHelpClick,
            Tint.Blue
        );

        // The list starts 8 below the tabs and ends 12 above the foot, which takes 52 of the 64
        // trimmed off.
        var rows = body.Trim(top: Theme.TabHeight + 8, bottom: 64);
        window._normal = root.AddGroup("Normal");
        window._list = window._normal.AddList("List", rows, CardSize);
        window._empty = root.AddGroup("Empty");
        window._info = window._empty.AddParagraph("Info", "", rows.Inset(40), Theme.Heading, Pivot.Center);

        var foot = body.Bottom(52);
        window._left = root.AddText("Left", "", foot.Left(360), Theme.Body, Pivot.Left);
        window._refresh = root.AddButton(
            "Refresh",
            nameof(L.OM_SellRefresh),
            foot.Right(180),
            window.OnClickRefresh,
            Tint.Teal
        );
        // Button and countdown both start hidden; Update shows one of them once data is ready.
        window._refresh.Object.SetActive(false);
        window._refreshTime = root.AddGroup("RefreshTime");
        window._refreshLabel = window._refreshTime.AddText("Label", "", foot.Right(300), Theme.Small, Pivot.Right);
        window._refreshTime.SetActive(false);
    }

    private void AddCard(SellItemData lot)
    {
        var box = _list.Cell;
        // The click handler is made before the component exists, so it captures this variable,
        // which the next statement but one fills.
        SellCenterCard? card = null;
        var root = _list.Content.AddCard("Card", box, "card", () => card!.OnClickBuy());
        card = root.Add<SellCenterCard>();
        var config = ItemAssets.Instance.getItemConfig(lot.itemCode);
        var slot = root.AddSlot("Item", box.Local.Top(110).Place(96, 96));
        (slot.Frame.SpriteName, slot.Icon.SpriteName) = (ItemAssets.GetQualityBG(config.quality), config.sprite);
        slot.Count.Text = Utility.ToCountString(lot.num);
        root.AddText("Name", "", box.Local.Trim(top: 112).Top(24).Inset(8, 0), Theme.Small).Text = config.Name;
        root.AddText("Seller", "", box.Local.Trim(top: 138).Top(22).Inset(8, 0), Theme.Small).Text = lot.sellName ?? "";
        var price = root.AddPrice("Price", box.Local.Bottom(40).Inset(12, 4), Pivot.Center, Theme.Heading);
        price.Set(WyxUIUtility.ConvertResourceType2Constant(lot.resType), QVUtility.ConvertToShortNum(lot.value));
        // Must come before Init, which sets the grey scale of this image.
        card.Currency = price.Icon;
        card.Init(this, lot);
        _cards.Add(card);
    }
}
