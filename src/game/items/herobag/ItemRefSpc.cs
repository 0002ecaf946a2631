/*
 * Feeds one kind of experience item to the shown hero without opening the item dialog. Init ties
 * the cell to an item code and to the screen, and must run before a press, since UseItem needs
 * both. OnPress arms a timer or spends an item, and Update repeats the spending while isPress is
 * set. Both go through UseItem, which passes a widget to the screen as mSelectedItem and calls
 * onConsumeUsed.
 */
namespace Vantor.Items;

/// <summary>One cell of the quick level-up strip: a tap feeds the hero one item, a hold one every 0.2 s and one more on release.</summary>
public sealed class ItemRefSpc : Component, IPressHandler
{
    public const float RepeatSeconds = 0.2f;

    public UIItemRef mItemRef = null!;
    public Image sprBack = null!;
    public UILabelEx lblExp = null!;
    public string mItemCode = "";
    public UIHerosAndBags ptrHerosAndBags = null!;
    int mLeftNum;
    bool isPress;
    /// <summary>
    /// Seconds left until the next repeat; it runs down only while isPress is set.
    /// </summary>
    float time;

    public int Init(string itemCode, UIHerosAndBags herosAndBags)
    {
        isPress = false;
        (mItemCode, ptrHerosAndBags) = (itemCode, herosAndBags);
        mLeftNum = VZItemDataManager.Instance.GetItemCount(itemCode);
        mItemRef.useDrag = false;
        mItemRef.itRef = VZItemDataManager.Instance.newDefaultItem(itemCode, 0, 0);
        mItemRef.refresh(true);
        UpdateButtonStatus();
        if (ItemAssets.Instance.getItemConfig(itemCode) is ConsumableConfig { effects: [var first, ..] })
            lblExp.Text = string.Format(L.OM_HeroExp, first.val);
        return mLeftNum;
    }

    public void UpdateLeftNumbers()
    {
        mLeftNum = VZItemDataManager.Instance.GetItemCount(mItemCode);
        UpdateButtonStatus();
    }

    public void UpdateButtonStatus()
    {
        mItemRef.itRef.stack = mLeftNum;
        mItemRef.refresh(true);
        sprBack.grayScale = mLeftNum == 0 ? 1 : 0;
    }

    public void OnPress(bool press)
    {
        // With stock left, a press only arms the timer. Held for about 0.5 s, the cell spends one
        // item near 0.2 s, one near 0.4 s and one on release, three in all.
        if (press && VZItemDataManager.Instance.GetItemCount(mItemCode) > 0)
        {
            (isPress, time) = (true, RepeatSeconds);
            return;
        }
        UseItem();
        isPress = false;
    }

    public bool UseItem()
    {
        mLeftNum = VZItemDataManager.Instance.GetItemCount(mItemCode);
        if (mLeftNum <= 0)
            return false;
        // When the bag gives no widget for the code, the first item of that code borrows a
        // detached one, because onConsumeUsed works from a widget.
        var cell = ptrHerosAndBags.getConsumeItemInBag(mItemCode);
        if (cell == null && VZItemDataManager.Instance.GetItemByCode(mItemCode) is { } first)
            cell = ptrHerosAndBags.DetachedRef(first);
        if (cell == null)
            return false;
        ptrHerosAndBags.mSelectedItem = cell;
        // The mask goes up first; the branches of onConsumeUsed that send no request take it down
        // again.
        ProcessingMask.Show();
        ptrHerosAndBags.onConsumeUsed();
        return true;
    }

    /// <summary>
    /// Hiding the cell ends a hold, or Update would go on spending once it is shown again.
    /// </summary>
    protected override void OnDisable() => isPress = false;

    protected override void Update()
    {
        if (!isPress || time <= 0)
            return;
        time -= Time.Delta;
        if (time >= 0)
            return;
        if (UseItem())
            time = RepeatSeconds;
        else
            isPress = false;
    }

    [Template("UI/Prefab/UIItemRefSpc")]
    static void Layout(SceneObject root)
    {
        var cell = root.Add<ItemRefSpc>();
        var box = new Box(0, 0, 120, 132);
        root.Add<BoxCollider>().Size = new Vector3(box.Size, 1);
        cell.sprBack = root.AddImage("Back", "card", box);
        var view = Resources.Require<Template>(PrefabAssets.ItemCell).Create(root);
        view.LocalPosition = new Vector3(0, 14, 0);
        cell.mItemRef = view.Get<UIItemRef>()!;
        (cell.mItemRef.useDrag, cell.mItemRef.useScale) = (false, false);
        // The nested item view gives up its colliders, leaving the root's box to take the press.
        foreach (var collider in view.GetAllInChildren<BoxCollider>(includeInactive: true))
            collider.Enabled = false;
        cell.lblExp = root.AddText("Exp", "", box.Bottom(30).Inset(6, 2), Theme.Body with { Size = 17 });
    }
}
