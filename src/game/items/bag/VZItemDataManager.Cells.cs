/*
 * Builds item cells from templates and hands them back already parented. The create methods go
 * through MakeCell, which ties the item to the widget and places it; createUIItemRef then only
 * calls Init with the item's place, while the temporary ones finish in ForDisplay, which sets
 * dragging and redraws at once. The overloads that take an item code first make a level 0 item
 * through newDefaultItem, which does not enter the bag.
 */
namespace Vantor.Items;

// Makes the widgets that show items.
public partial class VZItemDataManager
{
    /// <summary>A bag or hero cell for a stored item. The screen redraws it.</summary>
    public UIItemRef createUIItemRef(SceneObject rootGo, SceneObject? dragGo, Item itRef)
    {
        var cell = MakeCell(PrefabAssets.ItemCell, itRef, rootGo, dragGo, 1);
        cell.Init(itRef.place);
        return cell;
    }

    /// <summary>A cell that only shows an item.</summary>
    public UIItemRef createTemporaryUIItemRef(
        Item itRef,
        SceneObject rootGo,
        float targetZoom,
        SceneObject? dragGo = null
    )
    {
        var cell = MakeCell(PrefabAssets.ItemCell, itRef, rootGo, dragGo, targetZoom);
        // Matches the scale that MakeCell gave the root, and is set before ForDisplay redraws the
        // cell.
        cell.mTargetZoom = targetZoom;
        return ForDisplay(cell, dragGo);
    }

    public UIItemRef createTemporaryUIItemRef(string item_code, SceneObject rootGo, SceneObject? dragGo = null) =>
        createTemporaryUIItemRef(newDefaultItem(item_code, 0, 0), rootGo, 1, dragGo);

    public UIItemRef createTemporaryUIItemRefPray(Item itRef, SceneObject rootGo, SceneObject? dragGo = null) =>
        ForDisplay(MakeCell(PrefabAssets.LotteryCell, itRef, rootGo, dragGo, 1), dragGo);

    public UIItemRef createTemporaryUIItemRefPray(string item_code, SceneObject rootGo, SceneObject? dragGo = null) =>
        createTemporaryUIItemRefPray(newDefaultItem(item_code, 0, 0), rootGo, dragGo);

    /// <summary>The bag cells among an object's children, in child order or by name.</summary>
    public List<UICell> getSortUICells(SceneObject rootGo, bool sorted)
    {
        // Children without a UICell are left out.
        List<UICell> cells = [.. rootGo.Children.Select(child => child.Get<UICell>()).OfType<UICell>()];
        if (sorted)
            cells.StableSort(UICell.sortCell);
        return cells;
    }

    static UIItemRef MakeCell(string template, Item item, SceneObject parent, SceneObject? dragParent, float scale)
    {
        var root = Resources.Require<Template>(template).Create(parent);
        // The template must carry a UIItemRef, or the next line fails.
        var cell = root.Get<UIItemRef>()!;
        cell.itRef = item;
        cell.setDragParent(dragParent);
        cell.setParent(parent, immediately: true);
        root.LocalPosition = Vector3.Zero;
        root.LocalScale = new Vector3(scale);
        return cell;
    }

    static UIItemRef ForDisplay(UIItemRef cell, SceneObject? dragParent)
    {
        // Both flags are off when no drag parent is given.
        cell.useDrag = cell.useScale = dragParent is not null;
        cell.refresh(false);
        return cell;
    }
}
