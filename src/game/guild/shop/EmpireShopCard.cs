/*
 * Presents one article of the guild shop and runs its purchase and its unlock. Init compares the
 * shop technology with the article's level and shows either the requirement or the price and
 * buttons. Each click checks locally, asks in a dialog and creates a request; the reply's callback
 * takes over the number of units left and has the page refresh its balances. The page in turn
 * calls UpdateBuyButton on its cards, so a purchase on one card can grey another. mData and mRoot
 * come from Init, which has to run before UpdateBuyButton or a click.
 */
using Article = Vantor.Events.ShopItemPredefinedData.EmpireShopItem;

namespace Vantor.Guild;

/// <summary>An article of the empire's shop: grey until the shop technology allows it, then unlockable and buyable.</summary>
public sealed class EmpireShopCard : Component
{
    /// <summary>
    /// Also sizes the gift cards and, with a gap added, the cells of the shop's grid.
    /// </summary>
    public static readonly Box Size = (0, 0, 168, 206);

    public Image[] GraySprite = [];
    public SceneObject itemIcon = null!;
    public UILabelEx lblNeed = null!;
    public UILabelEx lblLeftNum = null!;
    public PriceTag needResource = null!;
    public ThemeButton GrayAddButton = null!;
    public ThemeButton GrayBuyButton = null!;
    public Article mData = null!;
    public int mShopTeckLevel;
    public int mLeftNum;
    public EmpireShopObjectRoot mRoot = null!;

    private static MePlayerData Me => VZPlayerManager.Me;
    private static int ShopLevel => Me.GetEmpireSkillLevel(EmpireTeckType.TeckShop);

    private bool Medals => mData.mBuyResType == QVPurchaseType.Medal;
    private bool Contribution => mData.mBuyResType == QVPurchaseType.Donate;

    /// <summary>The member's balance in the article's price; only medals and contribution are checked.</summary>
    private int? Balance =>
        Medals ? Me.TotleMedalNum
        : Contribution ? Me.MyEmpire.myDonate
        : null;

    public void Init(Article data, EmpireShopObjectRoot root)
    {
        (mData, mRoot) = (data, root);
        mShopTeckLevel = ShopLevel;
        mLeftNum = Me.GetEmpireShopNum(data.m_Id);
        lblLeftNum.Text = string.Format(L.IET_LeftEmpireShopNumber, mLeftNum);
        // Level 3 is enough for an article of level 3; level 2 locks it. The card keeps this view
        // until the next Init, while OnClickBuy reads the level afresh.
        bool locked = mShopTeckLevel < data.mShopLevel;
        SetSpriteGray(locked);
        lblNeed.Object.SetActive(locked);
        needResource.Object.SetActive(!locked);
        GrayAddButton.Object.SetActive(!locked);
        GrayBuyButton.Object.SetActive(!locked);
        if (locked)
            lblNeed.Text = string.Format(L.IET_EmpireShopNeedTeck, data.mShopLevel);
        else
        {
            needResource.Set(Medals ? "medal-gold" : "star-coin", $"{data.mBuyResNum}");
            // Only greyed here; OnClickUnLock repeats the check of the job and tells the reason.
            GrayAddButton.Greyed = Me.MyEmpire.Job < VZPlayerManager.cJobPraetor;
            UpdateBuyButton();
        }
        // Clears the icon of an earlier Init, which would otherwise stay beside the new one.
        itemIcon.DestroyChildren();
        Item item = VZItemDataManager.Instance.newDefaultItem(data.mItemCode, 0, 0);
        item.stack = data.mItemNum;
        VZItemDataManager.Instance.createTemporaryUIItemRef(item, itemIcon, 0.8f);
    }

    public void SetSpriteGray(bool isGray)
    {
        foreach (Image sprite in GraySprite)
            sprite.grayScale = isGray ? 1 : 0;
    }

    public void UpdateBuyButton()
    {
        lblLeftNum.Text = string.Format(L.IET_LeftEmpireShopNumber, mLeftNum);
        // A null balance, for a price in neither medals nor contribution, does not grey the
        // button, so such a price is left to the reply of the request. At a price of 50, a balance
        // of 49 greys and 50 does not.
        GrayBuyButton.Greyed = mLeftNum <= 0 || Balance is { } balance && balance < mData.mBuyResNum;
    }

    public void OnClickBuy()
    {
        // The tests go from lock to stock to balance, and the first that fails gives the message.
        if (ShopLevel < mData.mShopLevel)
            PopupTips.Push(string.Format(L.IET_EmpireShopNeedTeck, mData.mShopLevel));
        else if (mLeftNum <= 0)
            PopupTips.Push(L.IET_NotEnoughItemTips);
        else if (Balance is { } balance && balance < mData.mBuyResNum)
            PopupTips.Push(L.IET_NotEnoughResource);
        else
            DialogUI.InitComplexR(OnClickBuyHandle, L.IET_BuyTips);
    }

    public void OnClickBuyHandle(bool ret)
    {
        if (ret)
            _ = new EvtUnionBuyItem(mData.m_Id, ProcessingMask.Until<int, int, int>(OnClickBuyCallback));
    }

    public void OnClickBuyCallback(int code, int num, int resourceNum)
    {
        // Also evaluated for code 0, where it yields the general error text; the first argument of
        // Told tells success apart.
        string failure = code switch
        {
            EvtUnionBuyItem.Busy => L.CW_ReachCityError66,
            EvtUnionBuyItem.BagFull => L.ITEM_BagFullHint,
            _ => L.IET_BuyEmpireItemError,
        };
        if (ReplyTips.Told(code == 0, L.IET_BuyEmpireItemSuccess, failure, this))
            ShowLeft(num);
    }

    /// <summary>The units left after a purchase or an unlock, and the balances above the shop.</summary>
    private void ShowLeft(int num)
    {
        // The reply carries the new total, not a change: 4 means four left.
        mLeftNum = num;
        UpdateBuyButton();
        mRoot.UpdateDonate();
    }

    /// <summary>
    /// An unlock is paid from the empire's contribution, not the member's, and asks for a job of at
    /// least cJobPraetor.
    /// </summary>
    public void OnClickUnLock()
    {
        if (Me.MyEmpire.Job < VZPlayerManager.cJobPraetor)
            PopupTips.Push(L.IET_NoAuthority);
        else if (Me.MyEmpire.empireDonate < mData.mUnlockResNum)
            PopupTips.Push(L.IET_UnlockNotEnough);
        else
            DialogUI.InitComplexR(OnClickUnlockHandle, string.Format(L.IET_UnlockTips, mData.mUnlockResNum));
    }

    public void OnClickUnlockHandle(bool ret)
    {
        if (ret)
            _ = new EvtUnionUnlockItem(mData.m_Id, ProcessingMask.Until<int, int, int>(OnClickUnlockCallback));
    }

    public void OnClickUnlockCallback(int code, int num, int empireDonate)
    {
        if (ReplyTips.Told(code == 0, L.IET_UnlockEmpireItemSuccess, L.IET_UnlockEmpireItemError, this))
            ShowLeft(num);
    }

    [Template("UI/Prefab/EmpireShopCard")]
    private static void Layout(SceneObject root)
    {
        var card = root.Add<EmpireShopCard>();
        var face = root.AddCard("Card", Size, "tile-blue");
        Box inner = Size.Local.Inset(8);
        // The background image may sit on the card or on its first child; it is what SetSpriteGray
        // greys.
        var background = face.Get<Image>() ?? face.Children[0].Get<Image>()!;
        // The count stays below the card's rim and above the item's frame.
        card.itemIcon = face.AddGroup("ItemRoot", inner.Top(96).Move(0, -15));
        card.lblLeftNum = face.AddText(
            "Left",
            "",
            inner.Top(22).Inset(4, 0).Move(0, -5),
            Theme.Light with
            {
                Size = 18,
            },
            Pivot.Right
        );
        card.lblNeed = face.AddText("Need", "", inner.Bottom(80).Top(30), Theme.Light);
        card.needResource = face.AddPrice("Price", inner.Bottom(82).Top(30));
        Box[] buttons = inner.Bottom(42).Columns(2, 6);
        card.GrayAddButton = face.AddButton(
            "Unlock",
            nameof(L.IET_ShopUnlock),
            buttons[0],
            card.OnClickUnLock,
            Tint.Orange
        );
        card.GrayBuyButton = face.AddButton("Buy", nameof(L.IET_ShopBuy), buttons[1], card.OnClickBuy);
        card.GraySprite = [background];
    }
}
