namespace Vantor.Items;

/// <summary>
/// The bag's side of the hero-and-bag screen: a page of cells, the widgets of the items that lie on it, and the page
/// buttons. It draws the page; what a click or a drop on it means is the screen's.
/// </summary>
public sealed class BagPage
{
    public SceneObject cellsRoot = null!;
    public SceneObject itemsRoot = null!;
    public ThemeButton previous = null!;
    public ThemeButton next = null!;
    public UILabelEx pageText = null!;

    readonly List<UIItemRef> _views = [];

    // A page turn draws the same widgets again for other items, since making one from its template is dear.
    readonly List<UIItemRef> _spare = [];
    List<UICell> _cells = [];
    SceneObject _dragging = null!;
    BagItemData _data = null!;
    int _perPage;
    int _pages;

    public int Page { get; private set; }

    /// <summary>The widgets of the items on the shown page.</summary>
    public List<UIItemRef> Views => _views;

    public void Start(BagItemData data, SceneObject dragging, Action<UICell> clicked, Action<UICell, UIItemRef> dropped)
    {
        _dragging = dragging;
        _cells = VZItemDataManager.Instance.getSortUICells(cellsRoot, true);
        _perPage = _cells.Count;
        Page = 0;
        foreach (var cell in _cells)
            (cell.evtOnCellClick, cell.evtOnCellDrop) = (clicked, dropped);
        Refit(data);
    }

    /// <summary>Takes the bag anew, as a reload or a purchase may change it, and keeps the page among its pages.</summary>
    public void Refit(BagItemData data)
    {
        _data = data;
        _pages = UIHerosAndBags.PageCount(data.capacity, _perPage, ItemAssets.Instance.maxCapacity);
        Page = Math.Min(Page, _pages - 1);
        DrawPageText();
    }

    public void Show(int page)
    {
        Page = page;
        DrawPageText();
    }

    public void Turn(int step) => Show(_pages <= 0 ? 0 : (Page + step + _pages) % _pages);

    public void DrawPageText() => pageText.Text = $"{Page + 1}/{Math.Max(1, _pages)}";

    public void SetLocks()
    {
        for (int i = 0; i < _cells.Count; i++)
            _cells[i].IsLocked = Page * _perPage + i >= _data.capacity;
    }

    public int PositionOf(UICell cell) => _cells.IndexOf(cell) + Page * _perPage;

    public UICell? CellOf(int position)
    {
        int index = position - Page * _perPage;
        return index >= 0 && index < _cells.Count ? _cells[index] : null;
    }

    /// <summary>Lays a widget on its cell for each item of the page.</summary>
    public void Draw(Action<UIItemRef> clicked, Action<UIItemRef, UIItemRef> dropped)
    {
        foreach (var view in _views)
        {
            (view.evtOnBagRefClick, view.evtOnBagRefDrop) = (null, null);
            if (view.Alive() && view.Object.Parent == itemsRoot)
            {
                view.Object.SetActive(false);
                _spare.Add(view);
            }
            else if (view.Alive())
                view.Object.Destroy();
        }
        _views.Clear();
        SetLocks();
        foreach (var item in _data.items)
        {
            if (!UIHerosAndBags.InBag(item) || CellOf(item.position) is not { } cell)
                continue;
            var view = TakeView(item);
            view.cell = cell;
            (view.evtOnBagRefClick, view.evtOnBagRefDrop) = (clicked, dropped);
            view.refresh(false);
            _views.Add(view);
        }
    }

    /// <summary>Lets a widget go from the page, as an item that is used up or discarded.</summary>
    public bool Drop(UIItemRef view)
    {
        if (!_views.Remove(view))
            return false;
        (view.evtOnBagRefClick, view.evtOnBagRefDrop) = (null, null);
        view.Object.Destroy();
        return true;
    }

    UIItemRef TakeView(Item item)
    {
        if (_spare.Count == 0)
            return VZItemDataManager.Instance.createUIItemRef(itemsRoot, _dragging, item);
        var view = _spare[^1];
        _spare.RemoveAt(_spare.Count - 1);
        view.itRef = item;
        view.Init(item.place);
        view.Object.SetActive(true);
        return view;
    }
}
