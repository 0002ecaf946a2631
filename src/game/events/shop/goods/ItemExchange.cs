using CustomAttributes;

namespace Vantor.Events;

public static partial class ShopItemDatabase
{
    /// <summary>A pack of items, for which the server charges one of several currencies.</summary>
    [PayByServerInterface]
    public abstract class ItemExchange
        : ItemBase,
            GemPromptBox.IConfirmUseDiamond,
            GemPromptBox.IConfirmUseDiamondCancelable
    {
        private const int Unpayable = int.MaxValue;

        public int payDiamondCount { get; private set; } = Unpayable;
        public abstract Resource OutResource { get; }
        public abstract QVObjectID ShopId { get; }
        public abstract DiscountEventType DiscountType { get; }

        /// <summary>The list price.</summary>
        public abstract int OrgCount { get; }
        public ShopItemPredefinedData.ItemGift? GiftData => Data.GetItemGiftData(Id);
        public DiscntEventData? Discount => VZPlayerManager.FindDiscountEvent(DiscountType, ShopId);
        public override string Icon => GiftData?.m_Icon ?? "V2-Unknow";

        public int UpdateOutCount(DiscntEventData? discount) =>
            payDiamondCount = discount?.discountType switch
            {
                null => OrgCount,
                DiscntEventData.Percentage => (int)MathF.Ceiling(OrgCount * discount.discountValue / 100f),
                DiscntEventData.FixedPrice => discount.discountValue,
                _ => Unpayable,
            };

        public override bool OnPurchase(DiscntEventData? discount)
        {
            // Too few diamonds open their own prompt.
            bool enough = Home.HasEnoughResource(OutResource, -UpdateOutCount(discount));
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
            if (QVCamera.instance.OrNull()?.buildSceneManager.shrine.Alive() != true)
            {
                PopupTips.Push(L.ITEM_NoHeroHint);
                return;
            }
            QVGameManager.instance.UseGemCheck();
            var purchase = new Vantor.Net.EvtBuyItem(ShopId);
            purchase.Answered = ProcessingMask.Until<Vantor.Net.EvtBuyItem, int>(Bought);
            WorseAgent.PushMessage(purchase);
            if (OutResource == Resource.RESOURCE_Diamond)
                ReportSpending(payDiamondCount);
        }

        private static void Bought(Vantor.Net.EvtBuyItem purchase, int code)
        {
            if (code != 0)
                ReplyTips.Failure(Vantor.Net.EvtBuyItem.Refusal(code));
            else if (purchase.PaidInKind)
                ReplyTips.Success(L.WM_BuySuccess);
        }

        public void Cancel() => ShopUI.Init(ShopUI.Catalog.Main);
    }

    public sealed class ItemShopGift(ShopItemPredefinedData.ItemGift row) : ItemExchange
    {
        public override QVObjectID Id => row.m_Id;
        public override Resource OutResource => Resource.RESOURCE_Diamond;
        public override QVObjectID ShopId => row.m_Id;
        public override DiscountEventType DiscountType => DiscountEventType.ShopGemDiscount;
        public override int OrgCount => row.price;
    }

    public sealed class ItemExchangeRuby(ShopItemPredefinedData.Exchange row) : ItemExchange
    {
        public override QVObjectID Id => row.m_Id;
        public override Resource OutResource => Resource.RESOUECE_Red;
        public override QVObjectID ShopId => row.mShopId;
        public override DiscountEventType DiscountType => DiscountEventType.ShopRedDiscount;
        public override int OrgCount => row.mCrystalNum;
    }

    public sealed class ItemExchangeMedal(ShopItemPredefinedData.ExchangeMedal row) : ItemExchange
    {
        public override QVObjectID Id => row.m_Id;
        public override Resource OutResource => Resource.RESOUECE_Medal;
        public override QVObjectID ShopId => row.mShopId;
        public override DiscountEventType DiscountType => DiscountEventType.ShopMedalDiscount;
        public override int OrgCount => row.mCrystalNum;
    }

    /// <summary>A barter. Its card makes the exchange, without a prompt.</summary>
    public sealed class ItemExchangeItem(ShopItemPredefinedData.ExchangeItem row) : ItemExchange
    {
        public ShopItemPredefinedData.ExchangeItem GetData => row;
        public override QVObjectID Id => QVObjectID.None;
        public override Resource OutResource => Resource.RESOURCE_None;
        public override QVObjectID ShopId => QVObjectID.None;
        public override DiscountEventType DiscountType => DiscountEventType.ShopRedDiscount;
        public override int OrgCount => 0;
    }
}
