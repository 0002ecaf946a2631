namespace Vantor.Items;

/// <summary>The strip of experience items over the bag that feed the shown hero with a tap or a hold.</summary>
public sealed class QuickLevelUpStrip
{
    public SceneObject root = null!;
    public UICenterGrid grid = null!;
    public readonly List<ItemRefSpc> entries = [];

    UIItemRef? _detached;

    /// <summary>One entry for each experience item that the bag holds.</summary>
    public void Open(UIHerosAndBags screen)
    {
        entries.DestroyAll();
        foreach (var config in ItemAssets.Instance.cnf_item_consumables)
        {
            if (
                config.effects is not [{ att: EConfig.Attrs.exp }, ..]
                || VZItemDataManager.Instance.GetItemCount(config.item_code) <= 0
            )
                continue;
            var entry = WyxUIUtility.CreateUI<ItemRefSpc>("UIItemRefSpc", grid.Object, Vector3.Zero);
            entry.Object.Name = "UIItemRefSpc(Clone)";
            entry.Init(config.item_code, screen);
            entries.Add(entry);
        }
        grid.Reposition(force: true);
        root.SetActive(true);
    }

    public void Close() => root.SetActive(false);

    public void Refresh()
    {
        foreach (var entry in entries)
            entry.UpdateLeftNumbers();
    }

    /// <summary>A hidden widget for an item that the shown page does not hold, so that it can be used all the same.</summary>
    public UIItemRef Detached(Item item)
    {
        if (!_detached.Alive())
        {
            _detached = VZItemDataManager.Instance.createUIItemRef(root, null, item);
            _detached.Object.Name = "Detached";
            _detached.Object.SetActive(false);
        }
        _detached.itRef = item;
        return _detached;
    }
}
