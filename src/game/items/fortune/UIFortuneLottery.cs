namespace Vantor.Items;

/// <summary>The strip of one box's prizes, which spins to what the server drew.</summary>
public sealed class UIFortuneLottery : Component
{
    /// <summary>The strip moves by the curve's value each step, 60 steps a second whatever the frame rate.</summary>
    public const float StepSeconds = 1f / 60;

    /// <summary>The prize lands when it is inside this window of the marker.</summary>
    public const float MarkerWindow = 30;
    const int MostStepsAFrame = 4;
    const int MostTen = 10;
    const int TenFrom = 3;

    public enum FStatus
    {
        None,
        Init,
        WaitOpen,
        RequestGift,
        WaitRequest,
        Sloting,
        Gift,
        Finished,
    }

    public SceneObject uiRoot = null!;
    public SceneObject gridIcons = null!;
    public float cellWidth = 80;
    public int cellCount = 5;

    /// <summary>Strip movement per step: quick at first, then slow enough to stop inside the marker.</summary>
    public Curve speedCurve = Curve.Through((0, 0), (0.4f, 70), (1.8f, 70), (2.8f, 18), (3, 18));
    public UILabelEx txtLeftNumber = null!;
    public UILabelEx txtItemName = null!;
    public UILabelEx lblBuyTen = null!;
    public UILabelEx lblLimite = null!;
    public ThemeButton btnOpen = null!;
    public ThemeButton btnBuy = null!;
    public ThemeButton btnBuyTen = null!;
    public UICenterGrid buttonGrid = null!;
    public SceneObject bingGoTran = null!;
    public Image praySprite = null!;
    public SceneObject mPanel = null!;

    /// <summary>What the last many prays gave, which stays on the page after their card has faded.</summary>
    public SceneObject gains = null!;

    /// <summary>The room that the line of gains has, which it fills at most at full size.</summary>
    public Vector2 gainsSize = new(700, 76);

    FStatus mStatus;
    GiftConfig? mItemConfig;
    List<Item> mLeftGifts = [];
    int mLeftNumber;
    int mUseItemNumber;
    readonly List<UIItemRef> mUIGifts = [];
    float mStartPos;
    float mCurTime;
    float mMaxSpeedTime = 1;
    int mStartIcon;
    UIItemRef? bingoRef;
    string target_item_code = "";
    float _unstepped;

    public FStatus Status => mStatus;

    public IReadOnlyList<UIItemRef> Prizes => mUIGifts;

    public UIItemRef? Bingo => bingoRef;

    /// <summary>The first stack of the box that can still be opened.</summary>
    public Item? FirstGift => mLeftGifts.Find(gift => gift.stack > 0);

    /// <summary>Where the marker's window starts, in the strip's own units.</summary>
    public float MarkerStart => bingGoTran.LocalPosition.X - gridIcons.LocalPosition.X - MarkerWindow / 2;

    /// <summary>
    /// The code that a prize shows: common equipment comes at the tier that suits the player's level, and the better
    /// boxes reach each tier a few levels early.
    /// </summary>
    public static string CheckLevelLoot(string targetItemCode, string prayCode) =>
        CheckLevelLoot(targetItemCode, prayCode, VZPlayerManager.instance.Player.Level);

    public static string CheckLevelLoot(string targetItemCode, string prayCode, int level)
    {
        int bonus = prayCode switch
        {
            "4010001" or "4010007" => 1,
            "4010002" or "4010008" => 2,
            "4010003" or "4010009" => 3,
            _ => 0,
        };
        if (targetItemCode.Length != 7 || targetItemCode[0] != '1' || targetItemCode[3] != '0')
            return targetItemCode;
        int tier = Math.Max(1, new[] { 1, 20, 30 }.Count(least => level >= least - bonus));
        return string.Concat(targetItemCode.AsSpan(0, 5), $"{tier}", targetItemCode.AsSpan(6));
    }

    protected override void Wake() => mStatus = FStatus.None;

    protected override void OnDisable()
    {
        txtItemName.Text = L.ITEM_Pray;
        txtItemName.Color = Color.White;
        clearGifts();
    }

    public void OpenLottery(ItemConfig itConfig)
    {
        mItemConfig = itConfig as GiftConfig;
        praySprite.SpriteName = PrayIcon.PictureOf(itConfig);
        txtItemName.Text = itConfig.Name;
        mLeftGifts = VZItemDataManager.Instance.getSameItemsByCode(null, itConfig.item_code, Item.InTheBag, 0);
        UIRefreshLeftNumber(VZItemDataManager.Instance.GetItemCount(itConfig.item_code));
        mStatus = FStatus.Init;
        uiRoot.SetActive(true);
        bingGoTran.SetActive(false);
        ShowGains([]);
    }

    /// <summary>Lays out a line of what the prays gave, one cell to a code; none clears it.</summary>
    public void ShowGains(IReadOnlyList<(string Code, int Count)> loot)
    {
        gains.DestroyChildren();
        if (loot.Count == 0)
            return;
        var line = WyxUIUtility.CreateUI<PopupTipsCard>(null, gains);
        line.PerLine = loot.Count;
        line.SetGains(loot);
        line.Display("");
        float cell = PopupTipsCard.CellSize;
        float scale = Math.Min(1, Math.Min(gainsSize.X / (loot.Count * cell), gainsSize.Y / cell));
        gains.LocalScale = new Vector3(scale, scale, 1);
    }

    public void OnOpen()
    {
        if (mLeftNumber <= 0 || mStatus is FStatus.RequestGift or FStatus.Sloting)
            return;
        if (VZItemDataManager.Instance.IsFull)
        {
            PopupTips.Push(L.ITEM_BagFullHint);
            return;
        }
        if (FirstGift == null)
            return;
        btnOpen.Interactable = false;
        mStatus = FStatus.RequestGift;
        ShowGains([]);
    }

    public void OnOpenTen()
    {
        if (VZItemDataManager.Instance.EmptyCellNumber <= 0)
        {
            PopupTips.Push(L.ITEM_BagFullHint);
            return;
        }
        if (FirstGift is not { } first)
            return;
        WorseAgent.PushMessage(
            new EvtOpenGifts(first, mUseItemNumber, ProcessingMask.Until<ItemUseReply>(OnGiftsReply))
        );
    }

    /// <summary>Opens the shelf that sells the box, on the box.</summary>
    public void OnBuy()
    {
        if (SaleOf(mItemConfig?.item_code) is not var (catalog, _))
            return;
        UIFortune.Current?.OnCloseClick();
        ShopUI.Init(catalog, ReOpenLottery, mItemConfig?.item_code);
    }

    static readonly ShopUI.Catalog[] Shelves = [ShopUI.Catalog.Diamond, ShopUI.Catalog.Ruby, ShopUI.Catalog.Medal];

    /// <summary>Where the shop sells a box, and for what: diamonds first, else crystals, else medals; null for nowhere.</summary>
    public static (ShopUI.Catalog Catalog, ShopItemDatabase.ItemExchange Goods)? SaleOf(string? code) =>
        Shelves
            .SelectMany(catalog =>
                (ShopItemDatabase.GetShopItemsByCatalog(catalog) ?? [])
                    .OfType<ShopItemDatabase.ItemExchange>()
                    .Where(goods => code != null && goods.GiftData?.item_code == code)
                    .Select(goods => ((ShopUI.Catalog, ShopItemDatabase.ItemExchange)?)(catalog, goods))
            )
            .FirstOrDefault();

    public void OnBagClick()
    {
        UIFortune.Current?.OnCloseClick();
        HeroUI.Init(HeroUI.LastPage);
        HeroUI.instance?.backButtonCallback = ReOpenLottery;
    }

    public void ReOpenLottery()
    {
        string code = mItemConfig?.item_code ?? "";
        if (VZItemDataManager.Instance.GetItemCount(code) > 0)
            UIFortune.ShowLottery(code);
        else
            UIFortune.instance?.ShowFortune();
    }

    public void UIRefreshLeftNumber(int num)
    {
        mLeftNumber = num;
        txtLeftNumber.Text = num != 0 ? $"{L.ITEM_LeftGiftBox} {num}" : L.ITEM_LeftEmpty;
        btnOpen.Object.SetActive(num != 0);
        // A box is bought where the shop sells it, at that price; one that it does not sell has no Buy.
        var sale = SaleOf(mItemConfig?.item_code);
        btnBuy.Object.SetActive(num == 0 && sale != null);
        if (sale is var (_, goods))
        {
            int price = goods.UpdateOutCount(goods.Discount);
            btnBuy.Price.Set(goods.OutResource, price, ShopItemDatabase.Balance(goods.OutResource) >= price);
        }
        btnBuyTen.Object.SetActive(num >= TenFrom);
        if (num >= TenFrom)
        {
            mUseItemNumber = Math.Min(num, MostTen);
            lblBuyTen.Text = string.Format(L.ITEM_PrayTen, mUseItemNumber);
        }
        buttonGrid.Reposition(force: true);
        ShowLimit();
    }

    public void ShowLimit() => lblLimite.Text = UIFortuneMain.LimitText();

    public void UpdateLeftNum() =>
        UIRefreshLeftNumber(VZItemDataManager.Instance.GetItemCount(mItemConfig?.item_code ?? ""));

    protected override void Update()
    {
        switch (mStatus)
        {
            case FStatus.Init:
                loadGifts();
                btnOpen.Interactable = true;
                mStatus = FStatus.WaitOpen;
                break;
            case FStatus.RequestGift:
                mStartPos = mUIGifts.Count > 0 ? mUIGifts[0].Object.LocalPosition.X : 0;
                requestGiftEvent();
                reinitSpeedTime();
                mStartIcon = -(int)
                    MathF.Round((mPanel.LocalPosition.X - cellWidth / 2) / cellWidth, MidpointRounding.ToEven);
                _unstepped = 0;
                mStatus = FStatus.WaitRequest;
                break;
            case FStatus.Sloting or FStatus.Gift:
                Spin();
                break;
            case FStatus.Finished:
                btnOpen.Interactable = true;
                break;
        }
        if (uiRoot.ActiveSelf && Scenes.Current == SceneNames.Login)
            CloseSlot();
    }

    /// <summary>Runs the strip's steps that the frame's time has made due.</summary>
    void Spin()
    {
        _unstepped += Time.RealDelta;
        for (int steps = 0; _unstepped >= StepSeconds && steps < MostStepsAFrame; steps++)
        {
            _unstepped -= StepSeconds;
            Step();
            if (mStatus is not (FStatus.Sloting or FStatus.Gift))
                break;
        }
        _unstepped = Math.Min(_unstepped, StepSeconds);
    }

    /// <summary>One step of the spin. Public so that a benchmark can turn the strip without a clock.</summary>
    public void Step()
    {
        mCurTime += StepSeconds;
        mStartPos += speedCurve.Evaluate(mCurTime);
        if (mStatus == FStatus.Sloting)
        {
            updateGiftPosition();
            UpdateSlotStatus();
        }
        else if (mStatus == FStatus.Gift)
            checkGift();
    }

    public void loadGifts()
    {
        clearGifts();
        foreach (var loot in mItemConfig?.target_items ?? [])
            mUIGifts.Add(createItemIcon(CheckLevelLoot(loot.item_code, mItemConfig!.item_code), gridIcons));
        for (int i = 0; i < mUIGifts.Count; i++)
        {
            mUIGifts[i].Object.LocalPosition = new Vector3(cellWidth * i, 0, 0);
            ShowIfInView(mUIGifts[i].Object, cellWidth * i);
        }
    }

    public void clearGifts()
    {
        mUIGifts.DestroyAll();
        gridIcons.LocalPosition = gridIcons.LocalPosition with { X = StripStart };
    }

    public UIItemRef createItemIcon(string item_code, SceneObject goRoot)
    {
        var cell = VZItemDataManager.Instance.createTemporaryUIItemRefPray(item_code, goRoot);
        cell.Object.Name = VZItemDataManager.Instance.getItemConfigByCode(item_code).sprite;
        cell.refresh(false);
        return cell;
    }

    void requestGiftEvent()
    {
        if (FirstGift is not { } first)
            return;
        WorseAgent.PushMessage(new EvtOpenGift(first.item_guid, ProcessingMask.Until<int, List<Item>>(OnGiftReply)));
    }

    void reinitSpeedTime()
    {
        mCurTime = 0;
        mMaxSpeedTime = speedCurve.Keys[^2].Time;
    }

    public void updateGiftPosition()
    {
        int n = mUIGifts.Count;
        float w = cellWidth;
        for (int i = 0; i < n; i++)
        {
            float x = (mStartPos + w * i) % (w * n);
            if (x > w * (mStartIcon + cellCount + 1))
                x -= w * n;
            var cell = mUIGifts[i].Object;
            cell.LocalPosition = cell.LocalPosition with { X = x };
            ShowIfInView(cell, x);
        }
    }

    /// <summary>Cells out of the window sit out the frame: a box may hold a hundred prizes, and a few show.</summary>
    void ShowIfInView(SceneObject cell, float x)
    {
        bool inView = x > cellWidth * (mStartIcon - 1) && x < cellWidth * (mStartIcon + cellCount);
        if (cell.ActiveSelf != inView)
            cell.SetActive(inView);
    }

    void UpdateSlotStatus()
    {
        if (mCurTime < mMaxSpeedTime)
            return;
        bingoRef = mUIGifts.Find(cell => cell.itRef.item_code == target_item_code);
        if (bingoRef != null)
            mStatus = FStatus.Gift;
    }

    void checkGift()
    {
        updateGiftPosition();
        float m = MarkerStart;
        float x = bingoRef!.Object.LocalPosition.X;
        if (!(m < x && x < m + MarkerWindow))
            return;
        // The strip settles with the prize in the middle of the marker, whose frame would cut into a long name.
        mStartPos += m + MarkerWindow / 2 - x;
        updateGiftPosition();
        Land(bingoRef.itRef);
    }

    /// <summary>Shows the prize and lets the player open the next box.</summary>
    void Land(Item prize)
    {
        bingGoTran.SetActive(true);
        if (UIItemDialogBox.sInstance is { } dialog)
            dialog.openDialogGetItem(prize);
        else
            QVGlobal.instance.popupItems.pushItems([prize], L.DAILY_MailGet, PopupItems.UsualSeconds);
        UIHerosAndBags.sInstance.OrNull()?.reload(-1);
        mStatus = FStatus.Finished;
    }

    /// <summary>The strip of a box whose answer is awaited, still showing: a closed or reopened one takes no answer.</summary>
    bool Awaits => this.Alive() && uiRoot.ActiveSelf && mStatus == FStatus.WaitRequest;

    /// <summary>The tips come whatever became of the lottery.</summary>
    void OnGiftsReply(ItemUseReply reply)
    {
        ItemUseReplies.Show(reply);
        int code = reply.Code;
        if (code is not 0 and not EvtOpenGifts.PastTheLimit)
        {
            PopupTips.PushRed(L.ITEM_BoxGetItemFailure);
            return;
        }
        if (code == EvtOpenGifts.PastTheLimit)
            PopupTips.Push(L.ITEM_PrayLimitTips);
        if (!this.Alive() || !uiRoot.ActiveSelf)
            return;
        UpdateLeftNum();
        ShowGains(reply.Loot);
    }

    /// <summary>A refusal ends the wait, so that the box can be tried again.</summary>
    void OnGiftReply(int code, List<Item> prizes)
    {
        if (!Awaits)
            return;
        switch (code)
        {
            case 0:
                UIRefreshLeftNumber(mLeftNumber - 1);
                if (prizes is not [var prize, ..])
                {
                    PopupTips.Push(L.ITEM_NoGiftBox);
                    mStatus = FStatus.Finished;
                    return;
                }
                target_item_code = prize.item_code;
                if (mUIGifts.Count == 0)
                {
                    Land(prize);
                    return;
                }
                EnsurePrizeCell(prize);
                mStatus = FStatus.Sloting;
                break;
            case -4:
                PopupTips.PushRed(L.ITEM_BoxGetItemConfigNotExit);
                mStatus = FStatus.Finished;
                break;
            case -6:
                PopupTips.PushRed(L.ITEM_BoxGetBagFull);
                mStatus = FStatus.Finished;
                break;
            case EvtOpenGifts.PastTheLimit:
                PopupTips.Push(L.ITEM_PrayLimitTips);
                mStatus = FStatus.Finished;
                break;
            default:
                PopupTips.Push(L.ITEM_NoGiftBox);
                mStatus = FStatus.Finished;
                break;
        }
    }

    /// <summary>A prize that no cell carries takes over a cell out of sight, so that the spin still ends on it.</summary>
    void EnsurePrizeCell(Item prize)
    {
        if (mUIGifts.Exists(cell => cell.itRef.item_code == prize.item_code))
            return;
        float right = cellWidth * (mStartIcon + cellCount);
        var hidden = mUIGifts.Find(cell => cell.Object.LocalPosition.X > right) ?? mUIGifts[^1];
        hidden.itRef = VZItemDataManager.Instance.newDefaultItem(prize.item_code, prize.level, 0);
        hidden.Object.Name = prize.ItCf.sprite;
        hidden.refresh(false);
    }

    public void CloseSlot()
    {
        if (mStatus is FStatus.RequestGift or FStatus.Sloting)
            return;
        uiRoot.SetActive(false);
    }

    /// <summary>Where the first cell stands, so that the strip's cells fill the window around its centre.</summary>
    float StripStart => -cellWidth * (cellCount - 1) / 2;
}
