/*
 * Fills a card for something that can be built, and decides whether another may be bought. Fill
 * writes the cost first, then checks the allowed count and last the storage; the first check that
 * fails decides what the card shows. Init greys the card when Fill returns false, and a click then
 * leads to ExplainWhyNot. Purchase repeats the checks with fresh counts. The counts come from
 * ShopItemDatabase.sCachedBuildingOverview, which the shelf renews before it makes its cards.
 */
namespace Vantor.Events;

/// <summary>The card of a building or decoration, with how many stand and how many may.</summary>
public sealed class ShopItemCard_Building : ShopItemCard
{
    private UILabelEx m_BuiltCount = null!;
    private SceneObject _lock = null!;
    private UILabelEx _lockReason = null!;

    /// <summary>Set when the price is more than the stores can hold.</summary>
    private string? _storageShort;
    /// <summary>
    /// True only when FitsInStorage was reached and failed. _storageShort alone is not enough: a
    /// building at 3/3 may also cost more than the stores hold, and then the count is the reason to
    /// give.
    /// </summary>
    private bool _storageBlocks;

    private bool IsDecoration => mData is ShopItemDatabase.ItemBuilding { IsDecoration: true };
    private BuildingCountPreData? Allowance => QVUtility.GetTownCenterLevelPreData().GetData(mData.Id);

    protected override bool Fill()
    {
        int standing = ShopItemDatabase.sCachedBuildingOverview.GetValueOrDefault(mData.Id);
        m_BuiltCount.Text = "";
        _lock.SetActive(false);
        (_storageShort, _storageBlocks) = (null, false);
        m_ItemName.Text = WyxUIUtility.ConvertToObjectName(mData.Id);
        m_Icon.SpriteName = ThemeAtlas.IconOf(mData.Id);
        // Has to come before the checks below, as it sets the _storageShort that FitsInStorage
        // reads.
        ShowCost(standing);
        // An allowance of 0 locks the card until the required level. Without an allowance, letters
        // share one total count, other decorations need only fit the storage, and anything else is
        // shown as still to come. At 3/3 the && stops before the storage check, so the count stays
        // visible.
        if (Allowance is { } allowance)
            return allowance.count > 0
                ? ShowCount(standing, allowance.count) && FitsInStorage()
                : ShowLock(LevelLimit(allowance));
        if (QVUtility.IsLetterDecoration(mData.Id))
            return ShowCount(
                    QVCamera.instance.buildSceneManager.CachedLetterCount,
                    QVUtility.GetDecorationPreData().letterTotalCount
                ) && FitsInStorage();
        return IsDecoration ? FitsInStorage() : ShowLock(L.IST_UPCOME);
    }

    protected override void Purchase()
    {
        // A building placed while the shop stood open counts before another of its kind is bought.
        ShopItemDatabase.sCachedBuildingOverview = QVCamera.instance.buildSceneManager.GetBuildingOverview();
        // Fill only reports its verdict, and Init is what normally passes it to SetEnabled, so a
        // refusal has to grey the card here.
        if (Fill())
            base.Purchase();
        else
        {
            SetEnabled(false);
            ExplainWhyNot();
        }
    }

    private bool FitsInStorage()
    {
        if (!(_storageBlocks = _storageShort != null))
            return true;
        // The band takes the foot of the picture, where the count and the time stand.
        m_BuiltCount.Text = "";
        HideTime();
        return ShowLock(_storageShort!);
    }

    /// <summary>
    /// Storage is asked first because it blocks only once the count has allowed the purchase; the
    /// allowance would then give a wrong reason.
    /// </summary>
    protected override void ExplainWhyNot() =>
        PopupTips.PushRed(
            _storageBlocks ? _storageShort!
            : Allowance is not { } allowance ? L.IST_UPCOME
            : allowance.isMax ? L.IST_MAXCOUNT
            : LevelLimit(allowance)
        );

    private static string LevelLimit(BuildingCountPreData allowance) =>
        string.Format(L.IST_LEVELLIMIT, allowance.requirement);

    [Template("UI/Prefab/ShopItemCard_Building")]
    private static void Layout(SceneObject root)
    {
        var card = AddCard<ShopItemCard_Building>(root);
        Box band = Stage.Bottom(42).Inset(4, 0).Move(0, 2);
        card.m_BuiltCount = card._front.AddParagraph(
            "Built",
            "",
            Stage.Place(76, 52, Pivot.BottomRight).Move(0, 8),
            Theme.Light with
            {
                Size = 18,
            },
            Pivot.Center
        );
        card._lock = card._front.AddGroup("Lock");
        card._lock.AddImage("Band", "pill", band);
        card._lock.AddIcon("Icon", "lock", band.Left(48).Inset(7));
        card._lockReason = card._lock.AddParagraph(
            "Reason",
            "",
            band.Trim(46, 1, 10, 1),
            Theme.Number with
            {
                Size = 17,
            },
            Pivot.Center
        );
        card._lock.SetActive(false);
    }

    private void ShowCost(int standing)
    {
        BuildingBasePredefinedData? kind = IsDecoration
            ? QVUtility.GetDecorationPreData().GetData(mData.Id)
            : QVUtility.GetBuildingPredefinedData().GetData(mData.Id);
        if (kind == null)
            return;
        // A hut's price depends on how many stand. With four entries in gemNeed, PriceOfNext is
        // asked for up to 4 standing, and from 5 on the cost is 0.
        int cost = kind switch
        {
            DecorationBasePreData decoration => decoration.buildCost,
            HutPredefinedData hut => standing > hut.gemNeed.Length ? 0 : Hut.PriceOfNext(standing),
            _ => kind.Levels[0].buildCost,
        };
        ShowPrice(kind.buildResource, cost, cost == 0 ? L.IST_FREE : null);
        _storageShort = VZPlayerManager.Me.StorageShortOf(kind.buildResource, cost);
        // Left out while the allowance is 0, since the lock's band then covers the foot of the
        // picture.
        if (!IsDecoration && Allowance?.count > 0 && kind.Levels[0].buildSeconds > 0)
            ShowTime("clock", "", kind.Levels[0].buildSeconds);
    }

    private bool ShowCount(int standing, int allowed)
    {
        m_BuiltCount.Text = $"{L.IST_BUILT}{standing}/{allowed}";
        return standing < allowed;
    }

    /// <summary>
    /// Returns false so that Fill can hand the refusal straight on.
    /// </summary>
    private bool ShowLock(string reason)
    {
        _lock.SetActive(true);
        _lockReason.Text = reason;
        RaiseIcon(96);
        return false;
    }
}
