namespace Vantor.Items;

/// <summary>A line with a required item, and how many are needed and owned.</summary>
public sealed class UIRequiredRef : UITargetRef
{
    public Label txtRequireds = null!;
    public RequiredConfig requiredCf = new();

    /// <summary>The unlocked items of the bag that can meet the requirement.</summary>
    public List<Item> leftRefs = [];
    public int leftNum;

    public bool HasEnough => requiredCf.number != 0 && leftNum >= requiredCf.number;

    /// <param name="selfGuid">The item being improved, which cannot be its own ingredient.</param>
    public void setRequiredConfig(string selfGuid, RequiredConfig rCf)
    {
        requiredCf = rCf;
        Show(rCf.item_code, rCf.level);
        leftRefs = VZItemDataManager.Instance.getSameItemsByCode(selfGuid, rCf.item_code, Item.InTheBag, rCf.level);
        leftNum = VZItemDataManager.Instance.getLeftNumber(leftRefs);
    }

    public override void refreshUI()
    {
        base.refreshUI();
        txtRequireds.Text = $"{requiredCf.number}/{leftNum}";
        txtRequireds.Color = leftNum != 0 && leftNum >= requiredCf.number ? Color.Green : Color.Red;
    }
}
