namespace Vantor.Items;

/// <summary>
/// The hero's side of the hero-and-bag screen: which hero is shown, his gear cells and the widgets of what he wears.
/// What a drop on them means is the screen's.
/// </summary>
public sealed class WornGear
{
    public SceneObject cellsRoot = null!;
    public SceneObject itemsRoot = null!;

    readonly List<UIItemRef> _views = [];
    List<UICell> _cells = [];
    SceneObject _dragging = null!;
    int _index;

    /// <summary>The hero shown, none before the first drawing.</summary>
    public HeroData? Hero { get; private set; }

    /// <summary>The widgets of what the hero wears.</summary>
    public List<UIItemRef> Views => _views;

    public void Start(SceneObject dragging, Action<UICell, UIItemRef> dropped)
    {
        _dragging = dragging;
        _cells = VZItemDataManager.Instance.getSortUICells(cellsRoot, false);
        foreach (var cell in _cells)
            cell.evtOnCellDrop = dropped;
    }

    public void Select(BagItemData data, QVObjectID id)
    {
        int index = data.heros.FindLastIndex(hero => hero.objectID == id);
        if (index < 0)
            return;
        _index = index;
        Hero = data.heros[index];
    }

    /// <summary>False when there is no hero to step to.</summary>
    public bool Step(BagItemData data, int step)
    {
        int count = data.heros.Count;
        if (count == 0)
            return false;
        _index = (_index + step + count) % count;
        Hero = data.heros[_index];
        return true;
    }

    // A reload may bring a new list of heroes; the shown one keeps its place by id.
    public void Reselect(BagItemData data)
    {
        if (Hero != null)
            Select(data, Hero.objectID);
    }

    public void ShowTab(bool shown)
    {
        cellsRoot.SetActive(shown);
        itemsRoot.SetActive(shown);
    }

    /// <summary>Lays a widget on its cell for each piece that the shown hero wears.</summary>
    public void Draw(BagItemData data, Action<UIItemRef> clicked, Action<UIItemRef, UIItemRef> dropped)
    {
        UIItemRef.DestroyAll(_views);
        if (_index >= data.heros.Count)
            return;
        Hero = data.heros[_index];
        foreach (var item in Hero.equipment_list)
        {
            if (!UIHerosAndBags.OnHero(item) || CellOf(item) is not { } cell)
                continue;
            var view = VZItemDataManager.Instance.createUIItemRef(itemsRoot, _dragging, item);
            (view.cell, view.mTargetZoom) = (cell, UIHerosAndBags.ZoomOf(cell));
            (view.evtOnBagRefClick, view.evtOnBagRefDrop) = (clicked, dropped);
            view.refresh(false);
            _views.Add(view);
        }
    }

    public UICell? CellOf(Item item) =>
        item.ItCf is EquipmentConfig config ? _cells.Find(cell => cell.mParts == config.part) : null;

    /// <summary>The widget of what the hero wears where the piece would go.</summary>
    public UIItemRef? Worn(Item piece) => _views.Find(view => UIHerosAndBags.SamePart(view.itRef, piece));
}
