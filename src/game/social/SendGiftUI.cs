/*
 * Offers gifts for one player and sends the chosen one after a confirmation. SendGiftUI.Init lists
 * the gifts, makes a SendGiftCard for each and subscribes to QVGlobal's GiftSent; a card keeps its
 * own count and price and asks through DialogUI before it sends. When GiftSent fires, the counts
 * or the gems are refreshed through the static _instance, and without a window nothing happens.
 * Closing ends the subscription and clears _instance.
 */
namespace Vantor.Social;

/// <summary>Gifts for another player: items from the bag, and shop gifts bought with diamonds.</summary>
[AutoRecycle(nameof(Forget))]
public sealed partial class SendGiftUI : WyxUIBase
{
    private static SendGiftUI? _instance;

    private UILabelEx _title = null!;
    private UILabelEx _gem = null!;
    private ScrollList _grid = null!;
    private readonly List<SendGiftCard> _cards = [];

    public static SendGiftUI? instance => WyxUIUtility.GetWindow(ref _instance, "SendGift");

    /// <summary>
    /// RefreshGem writes to the window in _instance rather than to this one, so call Init on what
    /// the instance property returned.
    /// </summary>
    public void Init(string id, string name)
    {
        _title.Text = string.Format(L.OM_SendGiftTitle, name);
        RefreshGem();
        _cards.Clear();
        var bag = VZItemDataManager.Instance;
        var free = ItemAssets.Instance.cnf_item_SendableFree.Where(code => bag.GetItemCount(code) > 0);
        // A sendable gift without a row in m_Gifts is left out, so the card's own lookup finds its
        // row and price.
        var paid = ItemAssets.Instance.cnf_item_Sendable.Where(gift =>
            ShopItemDatabase.Data.m_Gifts.Exists(row => row.m_Id == gift)
        );
        // Both kinds are boxed into one sequence, bag items first; AddCard tells them apart by
        // type.
        var gifts = free.Select(code => (object)code).Concat(paid.Select(gift => (object)gift));
        _grid.Fill(gifts, gift => _cards.Add(AddCard(gift, id, name)));
        // Removing first keeps a single subscription when Init runs again on an open window;
        // removing a handler that is not there does nothing.
        QVGlobal.instance.GiftSent -= OnGiftSent;
        QVGlobal.instance.GiftSent += OnGiftSent;
        Open(closeOther: true);
    }

    public static void RefreshGem()
    {
        if (_instance.OrNull() is { } window)
            window._gem.Text = $"{VZPlayerManager.Me.GetGem():N0}";
    }

    public static void RefreshItemCount()
    {
        if (_instance.OrNull() is { } window)
            window._cards.ForEach(card => card.UpdateNumber());
    }

    private static void OnGiftSent(bool free)
    {
        if (free)
            RefreshItemCount();
        else
            RefreshGem();
    }

    public void OnClickClose() => CloseUI();

    protected override void OnCloseComplete()
    {
        base.OnCloseComplete();
        if (QVGlobal.instance.Alive())
            QVGlobal.instance.GiftSent -= OnGiftSent;
        _instance = null;
        Object.Destroy();
    }

    private static void Forget() => _instance = null;
}

/// <summary>One gift: a bag item with a count to choose, or a shop gift that always goes as one.</summary>
public sealed class SendGiftCard : Component
{
    public bool isFree;
    public ShopItemPredefinedData.ItemGift? mGift;
    public QVObjectID mShopCode;
    public int mGem;
    public string mItemCode = "";
    public string mTargetPlayerID = "";
    public string mTargetPlayerName = "";
    public int mSelectSendNum = 1;
    public UILabelEx Name = null!;
    public UILabelEx Price = null!;
    public UILabelEx Left = null!;
    public UILabelEx Count = null!;
    public ContinuesButton Up = null!;
    public ContinuesButton Down = null!;

    /// <summary>
    /// Read from the bag at each use, so it follows what has been sent. The 1 for a shop gift makes
    /// ResetCount grey both steppers.
    /// </summary>
    private int Held => isFree ? VZItemDataManager.Instance.GetItemCount(mItemCode) : 1;

    public void Init(string itemCode, string id, string name)
    {
        (isFree, mItemCode, mTargetPlayerID, mTargetPlayerName) = (true, itemCode, id, name);
        Name.Text = ItemAssets.Instance.getItemConfig(itemCode).Name;
        Left.Text = "x" + Held;
        ResetCount();
    }

    public bool Init(QVObjectID gift, string id, string name)
    {
        (isFree, mShopCode, mTargetPlayerID, mTargetPlayerName) = (false, gift, id, name);
        mGift = ShopItemDatabase.Data.m_Gifts.Find(row => row.m_Id == gift);
        if (mGift == null)
            return false;
        Name.Text = L.GetString("IN_" + gift) ?? "";
        ResetCount();
        return true;
    }

    private void ResetCount()
    {
        mSelectSendNum = 1;
        // A made-up press reuses the limits there: 1 drops to 0, is put back to 1, Down greys, and
        // Up greys too if fewer than 2 are held.
        OnClickSubItem(true);
    }

    public void OnClickAddItem(bool pressed)
    {
        if (!pressed)
            return;
        mSelectSendNum++;
        Down.IsDisabled = false;
        // With 3 held, the presses go from 1 to 2 to 3, where the count is pinned to Held and Up
        // greys.
        if (mSelectSendNum >= Held)
            (mSelectSendNum, Up.IsDisabled) = (Held, true);
        UpdateNumberAndValue();
    }

    public void OnClickSubItem(bool pressed)
    {
        if (!pressed)
            return;
        mSelectSendNum--;
        Up.IsDisabled = false;
        if (mSelectSendNum <= 1)
        {
            mSelectSendNum = 1;
            Up.IsDisabled = Held < 2;
            Down.IsDisabled = true;
        }
        UpdateNumberAndValue();
    }

    /// <summary>After a gift went out: the count stays within what the bag still holds.</summary>
    public void UpdateNumber()
    {
        if (isFree)
        {
            int held = Held;
            // With 5 chosen and 2 left, the count falls to 2 and Up greys, while Down stays
            // usable. With none left it falls to 0 and both grey.
            if (held < mSelectSendNum)
                (mSelectSendNum, Up.IsDisabled) = (held, true);
            if (mSelectSendNum <= 1)
                Down.IsDisabled = true;
            if (held == 0)
                Up.IsDisabled = Down.IsDisabled = true;
            Left.Text = "x" + held;
        }
        UpdateNumberAndValue();
    }

    public void UpdateNumberAndValue()
    {
        Count.Text = "x" + mSelectSendNum;
        // The text also sets mGem: at a price of 50 and a count of 1 both become 50. SendGift
        // compares the player's gems with mGem, so the assignment must stay even if the label
        // changes.
        if (mGift != null)
            Price.Text = $"{mGem = mGift.price * mSelectSendNum}";
    }

    public void SendGift()
    {
        string item = Name.Text + "x" + mSelectSendNum;
        // Copied so that the confirmed send uses what the question named, even if the count
        // changes while the dialog is open.
        var (id, name, count) = (mTargetPlayerID, mTargetPlayerName, mSelectSendNum);
        if (isFree)
        {
            if (Held <= 0)
            {
                PopupTips.PushRed(L.ITEM_LeftGiftBox + "0");
                return;
            }
            string code = mItemCode;
            DialogUI.Confirm(
                string.Format(L.OM_SendFreeTip, item, name),
                () => QVGlobal.instance.SendFreeGiftEvent(id, code, count)
            );
            return;
        }
        if (VZPlayerManager.Me.GetGem() < mGem)
        {
            QVGlobal.instance.dialogUI.InitSimple(L.CT_SendGiftGem);
            return;
        }
        var gift = mShopCode;
        DialogUI.Confirm(
            string.Format(L.OM_SendTips, mGem, name, item),
            () => QVGlobal.instance.SendGiftEvent(id, gift, count)
        );
    }

    protected override void OnEnable()
    {
        // The card wakes as it is added, before its layout has handed it the buttons.
        if (Up is null)
            return;
        // Puts back what OnDisable took off. AddCard makes the first subscription, so each button
        // keeps one handler; a second would step the count twice for one press.
        Up.OnTrigger += OnClickAddItem;
        Down.OnTrigger += OnClickSubItem;
    }

    protected override void OnDisable()
    {
        if (Up is null)
            return;
        Up.OnTrigger -= OnClickAddItem;
        Down.OnTrigger -= OnClickSubItem;
    }
}
