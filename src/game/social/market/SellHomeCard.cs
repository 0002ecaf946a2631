/*
 * Turns one lot into one of three shelf states and gives a tap the meaning that fits the state.
 * Init, run for a card whenever the shelves are drawn, derives the status from the lot and shows
 * the matching group of parts. OnClickSell then combines that status with the window's current
 * data to collect takings, ask for goods back, open the stocking page or explain a refusal. The
 * card changes no stall data itself; it calls the window, which redraws the shelves.
 */
namespace Vantor.Social;

/// <summary>One shelf of the stall: empty, with goods on sale, or sold with its takings waiting.</summary>
public sealed class SellHomeCard : Component
{
    public enum SellStatus
    {
        Open,
        OnSale,
        Sold,
    }

    public SceneObject Goods = null!;
    public SceneObject Empty = null!;
    public SceneObject SoldPart = null!;
    public Slot Item = null!;
    public PriceTag Price = null!;
    public PriceTag Takings = null!;
    public SellStatus Status;
    private int _shelf;
    private SellHomeUI _window = null!;

    public void Init(SellItemData? lot, int shelf, SellHomeUI window)
    {
        (_shelf, _window) = (shelf, window);
        // A sold shelf still holds a lot, but its itemCode is the Sold marker, so no item config
        // may be looked up for it; the early return below sees to that.
        Status = lot switch
        {
            null => SellStatus.Open,
            { itemCode: SellItemData.Sold } => SellStatus.Sold,
            _ => SellStatus.OnSale,
        };
        Empty.SetActive(Status == SellStatus.Open);
        SoldPart.SetActive(Status == SellStatus.Sold);
        Goods.SetActive(Status == SellStatus.OnSale);
        if (lot == null)
            return;
        string currency = WyxUIUtility.ConvertResourceType2Constant(lot.resType);
        if (Status == SellStatus.Sold)
        {
            Takings.Set(currency, QVUtility.ConvertToShortNum(lot.value));
            return;
        }
        Price.Set(currency, QVUtility.ConvertToShortNum(lot.value));
        var config = ItemAssets.Instance.getItemConfig(lot.itemCode);
        (Item.Frame.SpriteName, Item.Icon.SpriteName) = (ItemAssets.GetQualityBG(config.quality), config.sprite);
        Item.Count.Text = Utility.ToCountString(lot.num);
    }

    public void OnClickSell()
    {
        var data = _window.Data;
        switch (Status)
        {
            // The lot is read again at the tap, since the shelf may have been cleared after the
            // card was drawn; then nothing happens.
            case SellStatus.Sold when data.sellHomeDataList[_shelf] is { } lot:
                var me = VZPlayerManager.Me;
                DialogUI.deResult collect = ok =>
                {
                    if (ok)
                        _window.Collect(_shelf);
                };
                // True means the overflow check has taken over the callback; on false it must be
                // called here, or the takings would stay uncollected.
                bool asked = lot.resType switch
                {
                    Resource.RESOURCE_Food => me.CheckFoodOverflow(lot.value, collect),
                    Resource.RESOURCE_Gold => me.CheckGoldOverflow(lot.value, collect),
                    _ => false,
                };
                if (!asked)
                    collect(true);
                break;
            // With any other open time a tap on goods still on sale does nothing.
            case SellStatus.OnSale when data.sellCenterOpenTime == -2:
                _window.TryWithdrawItem(_shelf);
                break;
            // Any negative time counts as open; otherwise it is a server time, and the tip shows
            // what is left until then.
            case SellStatus.Open when data.sellCenterOpenTime < 0:
                if (data.sellCenterCanSellNum <= 0)
                    PopupTips.PushRed(L.OM_SellAddError11);
                else
                    _window.DisplaySelectSells(_shelf);
                break;
            case SellStatus.Open:
                PopupTips.PushRed(
                    string.Format(
                        L.OM_SellCenterClose,
                        QVUtility.ConvertToString((int)(data.sellCenterOpenTime - QVGlobal.ServerTimeStamp))
                    )
                );
                break;
        }
    }
}
