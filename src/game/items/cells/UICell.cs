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

    /// <summary>A hero's gear in the order of its slots: the first four stand in the left column, the rest in the right.</summary>
    static readonly (EConfig.Parts Part, string Symbol)[] Gear =
    [
        (EConfig.Parts.head, "gear-helmet-bronze"),
        (EConfig.Parts.neck, "gear-necklace-bronze"),
        (EConfig.Parts.body, "gear-armour-bronze"),
        (EConfig.Parts.feet, "gear-boots-bronze"),
        (EConfig.Parts.weapon, "gear-sword-bronze"),
        (EConfig.Parts.shield, "gear-bracer-bronze"),
        (EConfig.Parts.skill, "book"),
        (EConfig.Parts.recall, "card-soldier"),
    ];

    /// <summary>The cells of a hero's gear in two columns, each marked with a faded symbol of its part.</summary>
    public static void AddGearCells(
        SceneObject parent,
        (float Left, float Right) x,
        float top,
        float pitch,
        float scale
    )
    {
        foreach (var (i, (part, symbol)) in Gear.Index())
        {
            var cell = Resources.Require<Template>(PrefabAssets.BagCell).Create(parent);
            Vector3 at = new(i < 4 ? x.Left : x.Right, top - i % 4 * pitch, 0);
            (cell.Name, cell.LocalPosition, cell.LocalScale) = ($"{(int)part}-{part}", at, new(scale));
            cell.Get<UICell>()!.mParts = part;
            cell.AddIcon("Part", symbol, UIItemRef.Square.Inset(20)).Alpha = 0.3f;
        }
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
