/*
 * Describes goods priced in diamonds, red or medals, and carries out their purchase through the
 * server. OnPurchase works out the price, checks the balance and opens a prompt with this object;
 * Confirm then sends the request, and Bought handles the answer. The price last worked out stays
 * in payDiamondCount and the way back in _back, so OnPurchase has to come before Confirm. The
 * sealed subclasses choose the currency, the ids and the kind of discount.
 */
using CustomAttributes;

namespace Vantor.Events;

public static partial class ShopItemDatabase
{
    /// <summary>A pack of items, for which the server charges one of several currencies.</summary>
    [PayByServerInterface]
    public abstract class ItemExchange(
        QVObjectID id,
        Resource outResource,
        QVObjectID shopId,
        DiscountEventType discountType,
        int orgCount
    ) : ItemBase, GemPromptBox.IConfirmUseDiamond
    {
        /// <summary>
        /// The largest int keeps a price that is not yet worked out, or a discount of an unknown
        /// kind, from looking free.
        /// </summary>
        private const int Unpayable = int.MaxValue;

        // The prompt closes the shop, and with it the way back to where the shop was opened from.
        private Action? _back;

        protected ItemExchange(ShopItemPredefinedData.Exchange row, Resource paid, DiscountEventType discount)
            : this(row.m_Id, paid, row.mShopId, discount, row.mCrystalNum) { }

        public int payDiamondCount { get; private set; } = Unpayable;
        public override QVObjectID Id => id;
        public Resource OutResource => outResource;
        public QVObjectID ShopId => shopId;
        public DiscountEventType DiscountType => discountType;

        /// <summary>The list price.</summary>
        public int OrgCount => orgCount;
        public ShopItemPredefinedData.ItemGift? GiftData => Data.GetItemGiftData(Id);
        public DiscntEventData? Discount => VZPlayerManager.FindDiscountEvent(DiscountType, ShopId);
        public override string Icon => GiftData?.m_Icon ?? "V2-Unknow";

        /// <summary>
        /// A percentage is the part still paid, rounded up: 250 at 75 gives 187.5 and so 188. The
        /// result is stored as well as returned, because the prompt and the spending report read it
        /// later.
        /// </summary>
        public int UpdateOutCount(DiscntEventData? discount) =>
            payDiamondCount = discount?.discountType switch
            {
                null => OrgCount,
                DiscntEventData.Percentage => (int)MathF.Ceiling(OrgCount * discount.discountValue / 100f),
                DiscntEventData.FixedPrice => discount.discountValue,
                _ => Unpayable,
            };

        /// <summary>
        /// Returns false on every path, as the purchase is only completed by Confirm and the
        /// server's answer.
        /// </summary>
        public override bool OnPurchase(DiscntEventData? discount)
        {
            _back = ShopUI.BackAction;
            // Too few diamonds open their own prompt.
            bool enough = Home.HasEnoughResource(OutResource, -UpdateOutCount(discount));
            // A barter has RESOURCE_None, matches no case and opens nothing.
            switch (OutResource, enough)
            {
                case (Resource.RESOURCE_Diamond, true):
                    Prompt.ConfirmBuyWithDiamond(this, Name);
                    break;
                case (Resource.RESOUECE_Red, true):
                    Prompt.ConfirmUseRed(this);
                    break;
                case (Resource.RESOUECE_Medal, true):
                    Prompt.ConfirmUseMedal(this);
                    break;
                case (Resource.RESOUECE_Red, false):
                    PopupTips.PushRed(L.WM_RedNotEnough);
                    break;
                case (Resource.RESOUECE_Medal, false):
                    PopupTips.PushRed(L.WM_MedalNotEnough);
                    break;
            }
            return false;
        }

        public void Confirm()
        {
            // Comparing with true also catches a missing camera or scene manager, where the
            // expression is null.
            if (QVCamera.instance.OrNull()?.buildSceneManager.shrine.Alive() != true)
            {
                PopupTips.Push(L.ITEM_NeedShrine);
                return;
            }
            QVGameManager.instance.UseGemCheck();
            var purchase = new Vantor.Net.EvtBuyItem(ShopId);
            // A local copy ties the answer to this purchase, even if OnPurchase sets _back again
            // before the answer arrives.
            var back = _back;
            // The handler is attached before the message is pushed, so that no answer can come
            // without one. It goes back after a refusal as well as after a success.
            purchase.Answered = ProcessingMask.Until<Vantor.Net.EvtBuyItem, int>(
                (bought, code) =>
                {
                    Bought(bought, code);
                    back?.Invoke();
                }
            );
            WorseAgent.PushMessage(purchase);
            // Only diamonds are reported, so payments in red or medals are left out.
            if (OutResource == Resource.RESOURCE_Diamond)
                ReportSpending(payDiamondCount);
        }

        /// <summary>
        /// Code 0 means success; any other code is turned into a refusal text and no items are
        /// shown.
        /// </summary>
        private static void Bought(Vantor.Net.EvtBuyItem purchase, int code)
        {
            if (code != 0)
            {
                ReplyTips.Failure(Vantor.Net.EvtBuyItem.Refusal(code));
                return;
            }
            PopupItems.Show(purchase.Received);
            if (purchase.PaidInKind)
                ReplyTips.Success(L.WM_BuySuccess);
        }
    }

    /// <summary>
    /// The row's id serves as the shop id too, so both the discount and the purchase go by it.
    /// </summary>
    public sealed class ItemShopGift(ShopItemPredefinedData.ItemGift row)
        : ItemExchange(row.m_Id, Resource.RESOURCE_Diamond, row.m_Id, DiscountEventType.ShopGemDiscount, row.price);

    public sealed class ItemExchangeRuby(ShopItemPredefinedData.Exchange row)
        : ItemExchange(row, Resource.RESOUECE_Red, DiscountEventType.ShopRedDiscount);

    public sealed class ItemExchangeMedal(ShopItemPredefinedData.ExchangeMedal row)
        : ItemExchange(row, Resource.RESOUECE_Medal, DiscountEventType.ShopMedalDiscount);

    /// <summary>A barter. Its card makes the exchange, without a prompt.</summary>
    public sealed class ItemExchangeItem(ShopItemPredefinedData.ExchangeItem row)
        : ItemExchange(QVObjectID.None, Resource.RESOURCE_None, QVObjectID.None, DiscountEventType.ShopRedDiscount, 0)
    {
        /// <summary>
        /// The base gets empty ids and a price of 0, so the terms of the barter have to be read
        /// from this row.
        /// </summary>
        public ShopItemPredefinedData.ExchangeItem GetData => row;
    }
}
