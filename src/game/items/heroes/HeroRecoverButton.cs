/*
 * Turns presses of plus and minus into a count between zero and the stock held, and shows what
 * would remain of that stock. The layout sets the widgets and the item code first; Init then reads
 * the item's config and stock. The window owns the total: each step on a card makes it sum the
 * chosen seconds again.
 */
namespace Vantor.Items;

/// <summary>One kind of draught in the recovery window, with the count chosen of it. Plus and minus repeat while held.</summary>
public sealed class HeroRecoverButton : Component
{
    public Slot itemCard = null!;
    public UILabelEx mButtonName = null!;
    public UILabelEx mTxtSelectNum = null!;
    public string mItemCode = "";
    public ContinuesButton mAddButton = null!;
    public ContinuesButton mSubButtom = null!;
    public int mSelectNum;
    public int mSpeedUpTime;
    public int mLeftNum;
    public HeroRecoverUI mRootUI = null!;
    bool _subscribed;

    public void Init(HeroRecoverUI window)
    {
        mRootUI = window;
        mSelectNum = 0;
        mTxtSelectNum.Text = "0";
        (mLeftNum, mSpeedUpTime) = (0, 0);
        var config = ItemAssets.Instance.getItemConfig(mItemCode);
        itemCard.Icon.SpriteName = config.sprite;
        itemCard.Frame.SpriteName = ItemAssets.GetQualityBG(config.quality);
        // Anything but a consumable with at least one effect keeps the zero stock and zero seconds
        // set above, so its card ends greyed with both steppers off.
        if (config is ConsumableConfig { effects: [var first, ..] })
        {
            mLeftNum = VZItemDataManager.Instance.GetItemCount(mItemCode);
            mSpeedUpTime = (int)first.val;
            mButtonName.Text = QVUtility.ConvertToString(mSpeedUpTime) + L.ITEM_SpeedUpCard;
        }
        UpdateNumber();
        SetEnabed(mLeftNum > 0);
    }

    public void OnClickAdd(bool _)
    {
        // The total is tested before the step, so the last one may overshoot. With 100 seconds
        // left and draughts of 60, a second is let in at 60 and makes 120; a third is refused.
        if (!mRootUI.CheckSpeedUpTime())
            return;
        mSelectNum = Math.Min(mSelectNum + 1, mLeftNum);
        UpdateNumber();
        mRootUI.UpdateSpeedUpTime();
    }

    public void OnClickSub(bool _)
    {
        mSelectNum = Math.Max(mSelectNum - 1, 0);
        UpdateNumber();
        mRootUI.UpdateSpeedUpTime();
    }

    public void UpdateNumber()
    {
        mTxtSelectNum.Text = $"{mSelectNum}";
        itemCard.Count.Text = Utility.ToCountString(mLeftNum - mSelectNum);
    }

    public void SetEnabed(bool enabled)
    {
        itemCard.Greyed = !enabled;
        (mAddButton.IsDisabled, mAddButton.Enabled) = (!enabled, enabled);
        (mSubButtom.IsDisabled, mSubButtom.Enabled) = (!enabled, enabled);
    }

    protected override void OnEnable()
    {
        // Enabling again must not subscribe twice, or one press would count as two.
        if (_subscribed)
            return;
        mAddButton.OnTrigger += OnClickAdd;
        mSubButtom.OnTrigger += OnClickSub;
        _subscribed = true;
    }

    public void Destory()
    {
        mAddButton.OnTrigger -= OnClickAdd;
        mSubButtom.OnTrigger -= OnClickSub;
        _subscribed = false;
    }
}
