namespace Vantor.Items;

/// <summary>
/// The star-up page: where the hero stands, what the next star point costs and gives, and what its stars add so far.
/// The server takes the souls and the food; the food is taken here too after its answer, and a missing stock is bought
/// with diamonds.
/// </summary>
public sealed partial class HeroUpStarUI : Component, GemPromptBox.IExchangeResource, IWindowPage<HeroUI.Page>
{
    public ThemeButton btnUpStar = null!;
    public ThemeButton btnFillFood = null!;
    public HeroData? mHeroData;
    public int mLackFood;

    static HeroPredefinedData Table => QVUtility.GetHeroPreData();

    /// <summary>The highest star value that the table describes.</summary>
    public static int TopStar => Table.upStarConfig.starLevelBenefit.Length - 1;

    public void Enter(HeroUI.Page page) => Object.SetActive(true);

    public void Close() => Object.SetActive(false);

    public void Init(HeroData record)
    {
        mHeroData = record;
        InitDisplay(record);
        InitDetail(record);
        UpdateLackFood();
    }

    public int GetLackFood() => Math.Max(0, VZPlayerManager.Me.GetFoodMax() - VZPlayerManager.Me.GetFood());

    public void UpdateLackFood()
    {
        mLackFood = GetLackFood();
        btnFillFood.Greyed = mLackFood <= 0;
    }

    public void OnUpstarClick()
    {
        if (mHeroData == null || Table.GetData(mHeroData.objectID) is not { } row)
            return;
        int s = mHeroData.starValue;
        // At the top there is no next step to read from the table.
        if (s >= TopStar || s + 1 >= row.unlockAndUpInfo.unlockSoul.Length)
            return;
        int need = row.unlockAndUpInfo.unlockSoul[s + 1];
        if (VZItemDataManager.Instance.GetItemCount(row.unlockAndUpInfo.itemCode) < need)
        {
            PopupTips.Push(L.HM_SoulNotEnough);
            return;
        }
        int cost = row.GetUnlockNeedFood(s + 1);
        if (VZPlayerManager.Me.GetFood() < cost)
        {
            PopupTips.Push(L.HM_FoodNotEnough);
            return;
        }
        DialogUI.InitComplexR(OnUnstarClickHandle, string.Format(L.HM_NeedSoulAndFoodTips, need, cost));
    }

    public void OnUnstarClickHandle(bool ok)
    {
        if (!ok || mHeroData == null || Table.GetData(mHeroData.objectID) is not { } row)
            return;
        var soul = VZItemDataManager.Instance.GetItemByCode(row.unlockAndUpInfo.itemCode);
        // The server charges the food from the synced total, so the village's own goes first.
        QVGameManager.instance.UseGemCheck();
        _ = new EvtUpdateHeroStar(
            mHeroData.objectID,
            soul?.item_guid ?? "",
            ProcessingMask.Until<int?>(OnUpstarClickCallBack)
        );
    }

    public void OnUpstarClickCallBack(int? food)
    {
        bool ok = food is not null;
        // The stores give up the food whether or not the window is open still.
        if (food is > 0 and int paid)
            QVCamera.instance.buildSceneManager.ChangeResource(Resource.RESOURCE_Food, -paid, ChangeReason.HeroStarUp);
        if (!ok)
            PopupTips.Push(L.HM_UpStarFail);
        if (ok && mHeroData != null && this.Alive())
            Init(mHeroData);
    }

    public void OnBuyFoodClick()
    {
        UpdateLackFood();
        if (mLackFood <= 0)
            return;
        GemPromptBox.SetExchangeCallback(this);
        QVCamera.instance.buildSceneManager.HasEnoughResource(Resource.RESOURCE_Food, -VZPlayerManager.Me.GetFoodMax());
    }

    public void Exchange(Resource resource, int gemNum, int resourceNum)
    {
        var home = QVCamera.instance.buildSceneManager;
        if (VZPlayerManager.Me.GetGem() < gemNum)
            PopupTips.PushRed(L.SCM_NOTENOUGHDIOMAND);
        else
        {
            home.ChangeResource(Resource.RESOURCE_Diamond, -gemNum, QVUtility.EXR(resource));
            home.ChangeResource(resource, resourceNum, ChangeReason.Bought);
            UpdateLackFood();
            UpdateFood();
        }
        VZGameManager.instance.gemPrompUI.CloseUI();
    }
}
