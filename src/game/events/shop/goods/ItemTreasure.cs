namespace Vantor.Events;

public static partial class ShopItemDatabase
{
    /// <summary>A diamond pack. The channel takes the payment and the server credits it.</summary>
    [AutoRecycle]
    public sealed class ItemTreasure(ShopItemPredefinedData.Treasure row) : ItemBase
    {
        public override QVObjectID Id => row.m_Id;
        public override string Icon => row.m_Icon;
        public int Cooldown => row.s_CD;
        public string OutgoCount => row.m_Out;
        public bool FirstFav => row.m_First;
        public Resource IncomeResource => row.m_Resource;
        public int IncomeCount => row.m_In;
        public float orgSale => row.m_Org;
        public float nowSale => row.m_Now;

        // A checkout on this device hears of its credit twice, from its own answer and from the chat link, in either
        // order: the diamonds are read each time, and the player is told once.
        const double SameCreditSeconds = 30;
        static (QVObjectID Pack, bool ByLink, double At)? _told;

        public static void Clear() => _told = null;

        /// <summary>The server has credited a pack, as the chat link or this device's checkout says.</summary>
        public static void OnCredited(QVObjectID pack, bool byLink)
        {
            if (!QVGameManager.instance.Alive())
                return;
            QVGameManager.instance.GetGemData();
            if (_told is var (told, toldByLink, at) && told == pack && toldByLink != byLink)
            {
                _told = null;
                if (Time.Real - at < SameCreditSeconds)
                    return;
            }
            _told = (pack, byLink, Time.Real);
            VZPlayerManager.instance.items?.GetItemData(pack).lastBuyTime = (int)QVGlobal.ServerTimeStamp;
            ReplyTips.Success(string.Format(L.MSG_PURCHASESUCCESS, L.GetString($"IN_{pack}")));
            ShopUI.TryClose();
            if (WelfareUI.isDisplay)
                WelfareUI.instance?.UpdateMonthPayCallBack(pack);
        }

        public override bool OnPurchase(DiscntEventData? discount)
        {
            if (IncomeResource != Resource.RESOURCE_Diamond)
                return true;
            QVGameManager.ForceSync();
            SDKProxy.Pay(this);
            return false;
        }
    }
}
