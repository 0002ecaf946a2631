namespace Vantor.Events;

public static partial class ShopItemDatabase
{
    /// <summary>A diamond pack. The channel takes the payment and the server credits it.</summary>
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

        /// <summary>The server has credited a pack.</summary>
        public static void OnCredited(QVObjectID pack)
        {
            if (!QVGameManager.instance.Alive())
                return;
            QVGameManager.instance.GetGemData();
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
