/*
 * Draws one reward tile with its icon, amount, level and quality frame, and answers a click with a
 * tip or the item dialog. The methods that take a resource, experience or a reward object draw the
 * tile and then store its source in _data. ItemCode, Level, Count and OnClick all go by the type
 * of that value, so a new kind of reward has to be added to each of them that should know it.
 */
using static Vantor.Scene.QVObjectID;

namespace Vantor.Events;

/// <summary>One reward, a resource or an item, on the colour of its quality.</summary>
public sealed class WelfareItemCard : UIUniItem
{
    private const string NoItem = "0000000";
    private const float ItemIconSize = 76;

    private UILabelEx m_Level = null!;
    /// <summary>
    /// Holds a QVObjectID for a resource, a WelfareRewardItem, an ActivityReward, or null for
    /// experience.
    /// </summary>
    private object? _data;

    public string ItemCode =>
        _data switch
        {
            WelfareRewardItem item => item.item_code,
            ActivityReward reward => reward.ID,
            _ => NoItem,
        };
    public int Level => (_data as WelfareRewardItem)?.level ?? 0;

    /// <summary>How many of the item the reward gives, which the item dialog shows.</summary>
    public int Count =>
        _data switch
        {
            WelfareRewardItem item => item.item_num,
            ActivityReward reward => reward.Count,
            _ => 0,
        };

    /// <summary>
    /// Ids that LookOf does not know have no tip, and nothing is shown for them.
    /// </summary>
    public static void ShowTip(QVObjectID giftId)
    {
        if (LookOf(giftId).Tip is { } tip)
            PopupTips.Push(tip, Color.Green);
    }

    /// <summary>
    /// The level text is emptied because the same tile may have shown an item before.
    /// </summary>
    public void InitWelfareResource(QVObjectID giftId, int num)
    {
        var look = LookOf(giftId);
        Setup(look.Resource, num);
        SetQuality(look.Quality);
        (m_Level.Text, _data) = ("", giftId);
    }

    /// <summary>Experience, as the achievements list it beside their diamonds.</summary>
    public void InitExperience(int num)
    {
        // With null in _data, Level and Count read 0 although the tile shows a number.
        _Setup("xp", num, ItemIconSize);
        SetQuality(EConfig.QType.blue);
        (m_Level.Text, _data) = ("", null);
    }

    public void InitActivityItem(ActivityReward reward)
    {
        // Level 0 leaves the level label empty.
        InitItem(reward.ID, reward.Count, 0);
        _data = reward;
    }

    public void InitWelfareItem(WelfareRewardItem item)
    {
        InitItem(item.item_code, item.item_num, item.level);
        _data = item;
    }

    /// <summary>
    /// Only draws and leaves _data as it was; InitActivityItem and InitWelfareItem store their
    /// reward after calling it.
    /// </summary>
    public void InitItem(string code, int count, int level)
    {
        ItemConfig config = ItemAssets.Instance.getItemConfig(code);
        _Setup(config.sprite, count, ItemIconSize);
        SetQuality(config.quality);
        m_Level.Text = level > 0 ? Utility.ToLevelString(level) : "";
        // A count of 0 greys the tile, and any other count gives it its colour back.
        SetGrey(count == 0);
    }

    /// <summary>
    /// Changes the number shown, while Count still gives the reward's own amount.
    /// </summary>
    public void SetNum(int num)
    {
        _Setup(num);
        SetGrey(num == 0);
    }

    public void SetQuality(EConfig.QType qtype) => m_frame.SpriteName = ItemAssets.GetQualityBG(qtype);

    /// <summary>A value outside 0 to 1 leaves that setting alone.</summary>
    public void SetIconEffect(float gs, float bt) => SetEffect(m_icon, gs, bt);

    public void SetBgEffect(float gs, float bt) => SetEffect(m_frame, gs, bt);

    public override void OnClick()
    {
        // The order matters: a random item also comes as a reward object, so it has to be caught
        // before the branch that opens the dialog.
        if (_data is QVObjectID giftId)
            ShowTip(giftId);
        else if (ItemCode == ItemCodes.RandomItem)
            PopupTips.Push(L.IET_RandomTips, Color.Green);
        else if (_data is WelfareRewardItem or ActivityReward && UIItemDialogBox.sInstance is { } dialog)
        {
            // This item is made for the dialog alone, with the reward's amount as its stack.
            var item = VZItemDataManager.Instance.newDefaultItem(ItemCode, Level, 0);
            item.stack = Count;
            dialog.OpenDialogWithItem(item);
        }
    }

    /// <summary>
    /// An unknown id is drawn as gold on blue, but with a null tip so that a click does not call it
    /// gold.
    /// </summary>
    private static (Resource Resource, EConfig.QType Quality, string? Tip) LookOf(QVObjectID giftId) =>
        giftId switch
        {
            GID_DIAMOND => (Resource.RESOURCE_Diamond, EConfig.QType.orange, L.IET_GemTips),
            GID_GOLD => (Resource.RESOURCE_Gold, EConfig.QType.blue, L.IET_GoldTips),
            GID_FOOD => (Resource.RESOURCE_Food, EConfig.QType.blue, L.IET_FoodTips),
            GID_RED => (Resource.RESOUECE_Red, EConfig.QType.purple, L.IET_RedTips),
            _ => (Resource.RESOURCE_Gold, EConfig.QType.blue, null),
        };

    private static void SetEffect(Image image, float grey, float brightness)
    {
        if (grey is >= 0 and <= 1)
            image.grayScale = grey;
        if (brightness is >= 0 and <= 1)
            image.brightness = brightness;
    }

    [Template("UI/Prefab/WelfareItemCard")]
    private static void Layout(SceneObject root)
    {
        var card = root.Add<WelfareItemCard>();
        card.m_Level = card.AddParts().Level;
    }
}
