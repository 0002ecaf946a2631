/*
 * Fills a window with two scrolling lists, one card for each reward and one for each gift. Init
 * opens the window, stores both lists and then rebuilds the cards; each card also gets its
 * counterpart from the other list, matched by reward id and configId.
 */
namespace Vantor.Wars;

/// <summary>The war's rewards for a win and a loss, beside the leader's gift boxes.</summary>
public sealed partial class EWRewardDetailUI : WyxUIBase
{
    public List<EWReward> mRewardList = [];
    public List<EmpireLeaderGiftData> mGiftData = [];
    public SceneObject mGrid = null!;
    public SceneObject mGiftGrid = null!;

    private ScrollPanel _rewards = null!;
    private ScrollPanel _gifts = null!;

    public void Init(List<EWReward> rewards, List<EmpireLeaderGiftData> gifts)
    {
        Open(closeOther: false);
        (mRewardList, mGiftData) = (rewards, gifts);
        mGrid.DestroyChildren();
        float y = 0;
        foreach (EWReward reward in rewards)
        {
            var card = WyxUIUtility.CreateUI<EWRewardCard>(null, mGrid);
            card.Object.LocalPosition = new(0, y, 0);
            card.Init(reward, FindConfig(reward.id));
            WyxUIUtility.SetDraggablePanel(card, _rewards);
            // Cards hang downwards from the grid's origin: 0, then -Height, then -2 × Height.
            y -= EWRewardCard.Size.Height;
        }
        mGiftGrid.DestroyChildren();
        y = 0;
        foreach (EmpireLeaderGiftData config in gifts)
        {
            var card = WyxUIUtility.CreateUI<EWGiftCard>(null, mGiftGrid);
            card.Object.LocalPosition = new(0, y, 0);
            card.Init(config, FindReward((int)config.configId));
            WyxUIUtility.SetDraggablePanel(card, _gifts);
            y -= EWGiftCard.Size.Height + 6;
        }
        _rewards.ResetPosition();
        _gifts.ResetPosition();
    }

    /// <summary>
    /// Gives the first gift whose configId, cast to int, equals the reward id, or null when there
    /// is none; the card's Init is handed that null.
    /// </summary>
    public EmpireLeaderGiftData? FindConfig(int id) => mGiftData.Find(config => (int)config.configId == id);

    public EWReward? FindReward(int id) => mRewardList.Find(reward => reward.id == id);

    public void OnCloseClick() => CloseUI();

    private static ScrollPanel AddList(SceneObject root, string name, Box box, float row, out SceneObject grid)
    {
        root.AddImage(name + "Well", "inset", box.Inset(-6, -4));
        ScrollPanel scroll = root.AddScrollArea(name, box);
        grid = scroll.Object.AddGroup("Grid", box.Local.Top(row));
        return scroll;
    }
}
