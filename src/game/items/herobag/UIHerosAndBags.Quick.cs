namespace Vantor.Items;

// The strip of experience items that feed the shown hero with a tap or a hold.
public sealed partial class UIHerosAndBags
{
    public SceneObject quickLevelUpRoot = null!;
    public UICenterGrid gridHeroLevelUp = null!;
    public List<ItemRefSpc> quickUpList = [];
    UIItemRef? _detached;

    public void OnClickQuickLevelUp()
    {
        quickUpList.DestroyAll();
        foreach (var config in ItemAssets.Instance.cnf_item_consumables)
        {
            if (config.effects is not [{ att: EConfig.Attrs.exp }, ..] || mDataMgr.GetItemCount(config.item_code) <= 0)
                continue;
            var entry = WyxUIUtility.CreateUI<ItemRefSpc>("UIItemRefSpc", gridHeroLevelUp.Object, Vector3.Zero);
            entry.Object.Name = "UIItemRefSpc(Clone)";
            entry.Init(config.item_code, this);
            quickUpList.Add(entry);
        }
        gridHeroLevelUp.Reposition(force: true);
        quickLevelUpRoot.SetActive(true);
    }

    public void OnClickCloseQuickLevelUp() => quickLevelUpRoot.SetActive(false);

    public void UpdateSpeedLevelUpItemStatus()
    {
        foreach (var entry in quickUpList)
            entry.UpdateLeftNumbers();
    }

    public UIItemRef? getConsumeItemInBag(string itemCode) => mUiItems.Find(view => view.itRef.item_code == itemCode);

    /// <summary>A hidden widget for an item that the shown page does not hold, so that it can be used all the same.</summary>
    public UIItemRef DetachedRef(Item item)
    {
        if (!_detached.Alive())
        {
            _detached = mDataMgr.createUIItemRef(quickLevelUpRoot, null, item);
            _detached.Object.Name = "Detached";
            _detached.Object.SetActive(false);
        }
        _detached.itRef = item;
        return _detached;
    }
}
