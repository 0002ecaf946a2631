namespace Vantor.Events;

public sealed partial class ShopItemPredefinedData
{
    /// <summary>A row that a catalogue may list.</summary>
    public interface IData
    {
        bool IsAvailable { get; }
    }

    /// <summary>A diamond pack, paid through the channel.</summary>
    public sealed class Treasure : IData
    {
        public QVObjectID m_Id;

        /// <summary>The price as the card shows it.</summary>
        public string m_Out = "";
        public Resource m_Resource;
        public int m_In;
        public string m_Icon = "";
        public float m_Org;
        public float m_Now;

        /// <summary>Seconds between purchases; negative for a pack that is sold once.</summary>
        public int s_CD;

        /// <summary>The first purchase brings twice the diamonds.</summary>
        public bool m_First = true;
        public bool m_Hide;

        public bool IsAvailable => m_Id != QVObjectID.None && !m_Hide;
    }

    /// <summary>Gold or food, as a share of the storages' capacity. A share of 1 fills them.</summary>
    public sealed class TreasurePer : IData
    {
        public QVObjectID m_Id;
        public Resource m_Out;
        public Resource m_In;
        public float m_Per;
        public string m_Icon = "";

        public bool IsAvailable => m_Id != QVObjectID.None;
    }

    public sealed class Shield : IData
    {
        public QVObjectID m_Id;
        public int m_Remain;
        public string m_Icon = "";
        public int m_Out;

        public bool IsAvailable => m_Id != QVObjectID.None;
    }

    /// <summary>A pack of items. A closed one may still be the contents of a crystal or medal offer.</summary>
    public sealed class ItemGift : IData
    {
        public QVObjectID m_Id = QVObjectID.PRAY_PrayCopper;
        public int price;
        public QVPurchaseType price_type;
        public string item_code = "";
        public int num;
        public string m_Icon = "";
        public bool isOpen = true;

        public bool IsAvailable => m_Id != QVObjectID.None && isOpen;
    }

    /// <summary>The pack <see cref="m_Id"/>, sold for crystals under a shop code of its own.</summary>
    public class Exchange : IData
    {
        public QVObjectID m_Id;
        public QVObjectID mShopId;
        public int mCrystalNum;
        public bool IsOpen;

        public bool IsAvailable => m_Id != QVObjectID.None && IsOpen;
    }

    public sealed class ExchangeMedal : Exchange;

    /// <summary>Items for other items.</summary>
    public sealed class ExchangeItem : IData
    {
        public int m_index;
        public string m_itemCode = "";
        public int m_itemNum;
        public List<WelfareRewardItem> m_NeedItem = [];
        public bool IsOpen;

        public bool IsAvailable => m_itemCode != "" && IsOpen;
    }

    public sealed class EmpireShopItem
    {
        public QVObjectID m_Id;
        public string mItemCode = "";
        public int mItemNum;
        public QVPurchaseType mBuyResType;
        public int mBuyResNum;
        public int mUnlockResNum;
        public int mShopLevel;
        public bool IsOpen;
    }

    public sealed class ExchangeRate
    {
        public SiteId platform;
        public float rate;
    }

    public sealed class BugleRef
    {
        public QVBugleID m_id;
        public QVResType m_ResType = QVResType.Bugle;
        public int m_pack;
        public QVPurchaseType m_PurchaseType;
        public int m_price = 100;
        public int m_number;
    }

    public sealed class BugleGift
    {
        public QVObjectID m_id = (QVObjectID)1100;
        public QVResType m_ResType = QVResType.Bugle;
        public int m_pack;
        public QVPurchaseType m_PurchaseType;
        public int m_price = 100;
        public List<BugleRef> m_bugleRefs = [];
    }
}

public enum QVPurchaseType
{
    Gem,
    Gold,
    Food,
    Red,
    Medal,
    Donate,
}

public enum QVResType
{
    None,
    Bugle,
    Trap,
    Hero,
    Building,
    Decoration,
}

public enum QVBugleID
{
    GLID_Common = 1000,
    GLID_Empire,
    GLID_Colorful,
    GLID_Dynamic,
}
