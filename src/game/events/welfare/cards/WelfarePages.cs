/*
 * Provides the reward pages that stand beside the window's row and card layouts. Enter takes the
 * window's selected entry and passes it to Init, which lets the subclass fill the grid and then
 * set its buttons, and only then is the page shown. The subclasses differ in where the rewards
 * come from and in how they compare the received score with the current one. A claim goes back
 * through the window, which redraws the page after the answer.
 */
namespace Vantor.Events;

/// <summary>A reward page of the welfare window: its grid of rewards and a claim button.</summary>
public abstract class WelfarePage : Component, IWindowPage<WelFareUIType>
{
    public SceneObject itemGrid = null!;
    public SceneObject btnGet = null!;
    protected WelfareData mWelfareData = null!;
    protected WelfareUI mWelfareUI = null!;

    public void Init(WelfareData data, WelfareUI ui)
    {
        (mWelfareData, mWelfareUI) = (data, ui);
        Fill(data);
        UpdateButtonStatus();
    }

    /// <summary>The window whose selected offer the page shows.</summary>
    internal void Serve(WelfareUI ui) => mWelfareUI = ui;

    public void Enter(WelFareUIType type)
    {
        // With no offer selected the page stays as it was and is not shown.
        if (mWelfareUI.Selected is not { } entry)
            return;
        Init(entry, mWelfareUI);
        Object.SetActive(true);
    }

    public void Close() => Object.SetActive(false);

    protected abstract void Fill(WelfareData data);

    /// <summary>
    /// Reads mWelfareData, so it may only be called after Init has set it.
    /// </summary>
    public abstract void UpdateButtonStatus();

    public void OnClickGet() => mWelfareUI.GetWelfareReward(mWelfareData.mWelfareID);
}

/// <summary>The first-purchase page: its rewards, made once, and a claim or shop button.</summary>
public sealed class WelfareFirstCard : WelfarePage
{
    public SceneObject btnShop = null!;
    public SceneObject AlreadyGet = null!;
    private readonly List<WelfareItemCard> cardList = [];

    protected override void Fill(WelfareData data) =>
        WelfareRewardCards.FillOnce(cardList, itemGrid, data.mConfigData.data);

    public override void UpdateButtonStatus()
    {
        bool bought = mWelfareData.mStatus != WelFareStatus.Waiting;
        // Equal scores count as received only once the purchase is made; until then the shop
        // button alone is shown.
        bool received = mWelfareData.mReceiveScore == mWelfareData.mCurScore;
        btnShop.SetActive(!bought);
        btnGet.SetActive(bought && !received);
        AlreadyGet.SetActive(bought && received);
    }

    public void OnClickShop() => mWelfareUI.OnClickShop();
}

/// <summary>The rank reward: crystals by the player's rank, claimed once a round.</summary>
public sealed class WelfareCircleRankCard : WelfarePage
{
    public SceneObject AlreadyGet = null!;
    public SceneObject NoRankYet = null!;
    private readonly List<WelfareItemCard> cardList = [];

    protected override void Fill(WelfareData data)
    {
        WelfareRewardCards.FillOnce(cardList, itemGrid, data.mConfigData.data);
        // The config only decides how many cards there are: each is then set to the GID_RED
        // resource with the current score as its amount. This is repeated on every fill, because
        // the cards are kept while the score can change.
        foreach (var card in cardList)
            card.InitWelfareResource(QVObjectID.GID_RED, data.mCurScore);
    }

    public override void UpdateButtonStatus()
    {
        // A score of zero means no rank. It has to be tested apart, since a received score of zero
        // would equal it and pass for a claimed reward.
        bool ranked = mWelfareData.mCurScore != 0;
        bool received = mWelfareData.mReceiveScore == mWelfareData.mCurScore;
        NoRankYet.SetActive(!ranked);
        btnGet.SetActive(ranked && !received);
        AlreadyGet.SetActive(ranked && received);
    }
}

/// <summary>The level rewards: those of every level reached since the last claim, added up.</summary>
public sealed class WelfareGradeRankCard : WelfarePage
{
    public SceneObject NoRankYet = null!;
    public UILabelEx lblInfo = null!;

    /// <summary>The item rewards merged by code and level.</summary>
    public readonly List<WelfareRewardItem> items = [];

    protected override void Fill(WelfareData data)
    {
        WelfareRewardCards.Clear(itemGrid);
        WelfareRewardCards.Make(itemGrid, Merge(data, items));
        WelfareRewardCards.Reposition(itemGrid);
    }

    /// <summary>The rows that each level after the received one up to the current one reaches, as one row.</summary>
    public static WelfareRewardData Merge(WelfareData data, List<WelfareRewardItem> items)
    {
        items.Clear();
        var sum = new WelfareRewardData();
        for (int level = data.mReceiveScore + 1; level <= data.mCurScore; level++)
            foreach (var row in data.mConfigData.data)
            {
                // A row counts at each multiple of its requireScore; zero is skipped, as the
                // remainder would divide by it.
                if (row.requireScore == 0 || level % row.requireScore != 0)
                    continue;
                (sum.gem, sum.oil, sum.gold, sum.red) = (
                    sum.gem + row.gem,
                    sum.oil + row.oil,
                    sum.gold + row.gold,
                    sum.red + row.red
                );
                foreach (var item in row.items)
                {
                    if (items.Find(held => held.item_code == item.item_code && held.level == item.level) is { } held)
                        held.item_num += item.item_num;
                    else
                        items.Add(
                            new WelfareRewardItem
                            {
                                item_code = item.item_code,
                                item_num = item.item_num,
                                level = item.level,
                            }
                        );
                }
            }
        // The result shares the caller's list, so the next Merge with that list also empties this
        // result's items.
        sum.items = items;
        return sum;
    }

    public override void UpdateButtonStatus()
    {
        var (g, c) = (mWelfareData.mReceiveScore, mWelfareData.mCurScore);
        // Here the part means that no level has been gained since the last claim: it shows at 6
        // received of 6, and gives way to the button and the range text at 3 of 6.
        NoRankYet.SetActive(g >= c);
        btnGet.SetActive(g < c);
        lblInfo.Object.SetActive(g < c);
        lblInfo.Text = string.Format(L.DAILY_WEL_GradeTitle, g, c);
    }
}
