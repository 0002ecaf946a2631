/*
 * Runs the shop page of the guild window. Enter shows it, and the first Show fills it: labels,
 * article cards from the table, then gift cards from a recent list or from a request whose answer
 * arrives in AfterGiftCallBack. UpdateDonate writes the balances and lets each article card judge
 * its price again; the cards call it after a purchase or an unlock. Update drives the donation
 * countdown. A click on an open gift goes from the card to DisplayGetReward, through the draw
 * request to DisplayGetRewardHandle, and on success ends in DisplayReward with mCurData as the
 * gift shown.
 */
namespace Vantor.Guild;

/// <summary>
/// The empire's shop page: the contribution and diamonds of the empire, the member's contribution and medals, the
/// guild gifts ("0…" cards) ahead of the articles ("1…" cards), and the donation countdown.
/// </summary>
public sealed partial class EmpireShopObjectRoot : Component, IWindowPage<EmpireAndRankUI.Page>
{
    private const int GiftPause = VZPlayerManager.REQUEST_UNION_GIFT_INTERVAL;

    public ScrollList mGrid = null!;
    public UILabelEx lblEmpireDonate = null!;
    public UILabelEx lblEmpireGem = null!;
    public UILabelEx lblMyDonate = null!;
    public UILabelEx lblMedal = null!;
    public UILabelEx lblShopTecklevel = null!;
    public UILabelEx lblNextDonateTime = null!;
    public ThemeButton btnDonate = null!;
    public EmpireGiftData? mCurData;

    private bool _built;

    /// <summary>The second that the countdown last showed; it is redrawn only when that changes.</summary>
    private long _shownSecond = long.MinValue;

    private static MeGuildInfoData Empire => VZPlayerManager.Me.MyEmpire;
    private static int DonatePause => GameSettingAssets.Instance.EmpireDonateTime;

    public void Enter(EmpireAndRankUI.Page page)
    {
        Object.GetInParents<EmpireAndRankUI>()?.SetTitle(nameof(L.IET_TAB_EMPIRESHOP));
        Show();
    }

    public void Close() => Object.SetActive(false);

    /// <summary>Builds the cards on first showing; later showings keep them, as they follow the replies.</summary>
    public void Show()
    {
        Object.SetActive(true);
        if (_built)
            return;
        // Set before the building and not cleared afterwards, so a later Show makes no second set
        // of cards and sends no new gift request.
        _built = true;
        lblShopTecklevel.Text =
            $"{L.IET_EmpireShopLevel}: {Utility.ToLevelString(VZPlayerManager.Me.GetEmpireSkillLevel(EmpireTeckType.TeckShop))}";
        UpdateDonate();
        UpdateDonateTime();
        mGrid.Content.DestroyChildren();
        // The index counts the open rows only, as the filter comes first; the eighth open row gets
        // the name "107".
        foreach (var (index, row) in ShopItemDatabase.Data.m_EmpireShopItem.Where(row => row.IsOpen).Index())
            Named<EmpireShopCard>($"1{index:D2}").Init(row, this);
        var players = VZPlayerManager.instance;
        // Within GiftPause of the last request the list kept by the player manager is used, so a
        // page built again soon does not ask again.
        if (QVGlobal.ServerTimeStamp - players.LastRequestUnionGiftTime < GiftPause)
            AfterGiftCallBack(true, players.UnionGiftData);
        else
        {
            // Noted at sending rather than at the reply, so a page built while the answer is under
            // way sends no second request.
            players.LastRequestUnionGiftTime = (long)QVGlobal.ServerTimeStamp;
            _ = new EvtRequestUnionGift(ProcessingMask.Until<bool, List<EmpireGiftData>?>(AfterGiftCallBack));
        }
        // Arranges the articles now; if gifts were requested, AfterGiftCallBack refreshes again.
        mGrid.Refresh();
    }

    public void UpdateDonate()
    {
        var empire = Empire;
        lblEmpireDonate.Text = $"{L.IET_EmpireDonate}: {empire.empireDonate}";
        lblEmpireGem.Text = $"{L.IET_EmpireGem}: {empire.vars.GemString}";
        lblMyDonate.Text = $"{L.IET_MyDonate}: {empire.myDonate}";
        lblMedal.Text = $"{L.IET_MyMedal}: {VZPlayerManager.Me.TotleMedalNum}";
        // A donation or a purchase moves the balances that every article's price is held to.
        foreach (EmpireShopCard card in mGrid.Content.GetAllInChildren<EmpireShopCard>())
            card.UpdateBuyButton();
    }

    protected override void Update() => UpdateDonateTime();

    public void UpdateDonateTime()
    {
        long elapsed = (long)QVGlobal.ServerTimeStamp - Empire.last_donate_time;
        // The pause must be exceeded: at a pause of 600, elapsed 600 leaves 0 on the label with
        // the button off, and 601 opens it.
        bool ready = DonatePause < elapsed;
        btnDonate.Interactable = ready;
        lblNextDonateTime.Object.SetActive(!ready);
        long left = Math.Max(0, DonatePause - elapsed);
        if (ready || left == _shownSecond)
            return;
        _shownSecond = left;
        lblNextDonateTime.Text = string.Format(L.IET_NextDonateTime, QVUtility.ConvertToStringShort((int)left));
    }

    public void OnClickDonate()
    {
        long left = Empire.last_donate_time + DonatePause - (long)QVGlobal.ServerTimeStamp;
        if (left > 0)
        {
            PopupTips.Push(string.Format(L.IET_NextDonateTime, QVUtility.ConvertToStringShort((int)left)));
            return;
        }
        EmpireShopDonate.instance?.Init();
    }

    public void OnClickHelp() => QVGlobal.instance.dialogUI.InitSimple(L.IET_EmpireItemTips);

    /// <summary>Empties and refills the gift cards; a failed list leaves the articles alone.</summary>
    public void AfterGiftCallBack(bool ret, List<EmpireGiftData>? gifts)
    {
        // The page may have been destroyed while the request ran, and its labels and grid with it.
        if (!this.Alive())
            return;
        UpdateDonate();
        // Old gift cards go before new ones are made, or a repeated call would double them.
        foreach (var card in mGrid.Content.GetAllInChildren<EmpireGiftCard>())
            card.Object.Destroy();
        if (ret && gifts != null)
            foreach (var (index, gift) in gifts.Index())
                Named<EmpireGiftCard>($"0{index}").Init(gift, this);
        mGrid.Refresh();
    }

    /// <summary>
    /// Gift cards are named "0" and their index, articles "1" and theirs in two digits, and the grid sorts by name as
    /// text: the gifts stand first, and the articles keep the table's order.
    /// </summary>
    private T Named<T>(string name)
        where T : Component
    {
        var card = WyxUIUtility.CreateUI<T>(null, mGrid.Content);
        card.Object.Name = name;
        return card;
    }

    public void DisplayGetReward(EmpireGiftData gift)
    {
        // Kept for DisplayReward, which runs at once for a gift that is not open and after the
        // reply for one that is.
        mCurData = gift;
        if (gift.curStatus != EmpireGiftData.Open)
        {
            DisplayReward(false);
            return;
        }
        _ = new EvtDrawUnionGift(gift.giftID, ProcessingMask.Until<bool, int, int>(DisplayGetRewardHandle));
    }

    public void DisplayGetRewardHandle(bool ret, int giftID, int leftNum)
    {
        if (!this.Alive())
            return;
        if (!ret)
        {
            PopupTips.Push(L.MSG_GetEmpireGiftDetailError);
            return;
        }
        // Searched by id, since the cards may have been rebuilt since the click. Without a match
        // mCurData stays as DisplayGetReward set it.
        var card = mGrid.Content.GetAllInChildren<EmpireGiftCard>().Find(card => card.mData?.giftID == giftID);
        if (card != null)
        {
            // Has to precede ChangeToAlreadyGet, which writes the draws left from mData into the
            // label.
            card.mData!.leftNumber = leftNum;
            card.ChangeToAlreadyGet();
            mCurData = card.mData;
        }
        DisplayReward(true);
    }

    public void DisplayReward(bool isJustGetReward)
    {
        if (mCurData != null)
            GiftDetail.Open(mCurData, isJustGetReward);
    }

    private const float ShopHeader = 64;

    /// <summary>Lays the shop's page out under the guild window, over <paramref name="page"/>.</summary>
    public static EmpireShopObjectRoot Add(SceneObject window, Box page)
    {
        var shop = window.AddGroup("EmpireShop");
        var root = shop.Add<EmpireShopObjectRoot>();
        Box header = page.Top(ShopHeader);
        Box[] labels = header.Trim(right: 190).Columns(3, Theme.Gap);
        UILabelEx Line(string name, Box box) => shop.AddText(name, "", box, Theme.Small, Pivot.Left);
        root.lblEmpireDonate = Line("EmpireDonate", labels[0].Top(28));
        root.lblEmpireGem = Line("EmpireGem", labels[0].Bottom(28));
        root.lblMyDonate = Line("MyDonate", labels[1].Top(28));
        root.lblMedal = Line("Medal", labels[1].Bottom(28));
        root.lblShopTecklevel = Line("ShopLevel", labels[2].Top(28));
        root.lblNextDonateTime = Line("NextDonate", labels[2].Bottom(28));
        root.btnDonate = shop.AddButton(
            "Donate",
            nameof(L.IET_DonateNow),
            header.Right(130).Inset(0, 6),
            root.OnClickDonate
        );
        shop.AddRoundButton("Help", "question", header.Right(186).Left(48).Inset(0, 8), root.OnClickHelp, Tint.Blue);
        Box list = page.Trim(top: ShopHeader + Theme.Gap);
        // A cell is a card plus the gap on both axes, so gift and article cards fit the same grid.
        root.mGrid = shop.AddList(
            "List",
            list,
            new(EmpireShopCard.Size.Width + Theme.Gap, EmpireShopCard.Size.Height + Theme.Gap)
        );
        // The name prefixes given in Show and AfterGiftCallBack order the cards only with sorting
        // on.
        root.mGrid.Grid.Sorted = true;
        // Hidden until Enter, so nothing is built or requested for a page that is not opened.
        shop.SetActive(false);
        return root;
    }
}
