namespace Vantor.Items;

/// <summary>A square of the bag or a hero's equipment slot, on which an item can be dropped.</summary>
public sealed class UICell : Component, IClickHandler, IDropHandler
{
    public EConfig.Parts mParts = EConfig.Parts.all_equip;
    public Action<UICell>? evtOnCellClick;
    public Action<UICell, UIItemRef>? evtOnCellDrop;

    private Image sprLocked = null!;

    public bool IsLocked
    {
        get => sprLocked.Object.ActiveSelf;
        set => sprLocked.Object.SetActive(value);
    }

    public static int sortCell(UICell one, UICell two) => string.CompareOrdinal(one.Object.Name, two.Object.Name);

    public void OnClick() => evtOnCellClick?.Invoke(this);

    public void OnDrop(SceneObject dragged)
    {
        if (dragged.Get<UIItemRef>() is { } view)
            evtOnCellDrop?.Invoke(this, view);
    }

    [Template(PrefabAssets.BagCell)]
    private static void Layout(SceneObject root)
    {
        var cell = root.Add<UICell>();
        root.Add<BoxCollider>().Size = new Vector3(UIItemRef.Square.Size, 1);
        root.AddImage("Background", "inset", UIItemRef.Square);
        cell.sprLocked = root.AddIcon("Lock", "lock", UIItemRef.Square.Inset(22));
        (cell.sprLocked.Alpha, cell.IsLocked) = (0.5f, false);
    }
}
