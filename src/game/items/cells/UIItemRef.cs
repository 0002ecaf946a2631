namespace Vantor.Items;

/// <summary>One item as a square on the colour of its quality. It can be clicked, and dragged onto slots and other items.</summary>
public sealed partial class UIItemRef : Component, IClickHandler, IPressHandler, IDragOwner, IDropHandler
{
    /// <summary>How far the view's widgets are raised while it is dragged.</summary>
    public const int MaxSprites = 10;

    public ItemRefType type;
    public Item itRef = null!;
    public UICell? cell;
    public bool useDrag = true;

    /// <summary>Zooms while dragged, and returns by itself after the release.</summary>
    public bool useScale;
    public Vector3 scaleTo = Vector3.One;
    public float duration = 1;
    public float mTargetZoom = 1;
    public Action<UIItemRef>? evtOnBagRefClick;

    /// <summary>Given this view and the one that was dropped on it.</summary>
    public Action<UIItemRef, UIItemRef>? evtOnBagRefDrop;

    private SceneObject? mCachedParent;
    private SceneObject? mDragParent;
    private bool mIsDragging;
    private bool _returnNextFrame;
    private int mPlace;

    public enum ItemRefType
    {
        InBag,
        InSelect,
        InRequire,
    }

    bool IDragOwner.OwnsDrag => useDrag;

    public void Init(int place) => mPlace = place;

    /// <summary>Unhooks and destroys every view of the list, and empties it.</summary>
    public static void DestroyAll(List<UIItemRef> views)
    {
        foreach (var view in views)
        {
            (view.evtOnBagRefClick, view.evtOnBagRefDrop) = (null, null);
            view.Object.Destroy();
        }
        views.Clear();
    }

    public void setDragParent(SceneObject? p) => mDragParent = p;

    /// <param name="immediately">Otherwise the view moves at its next <see cref="refresh"/>.</param>
    public void setParent(SceneObject p, bool immediately)
    {
        if (p == mCachedParent)
            return;
        mCachedParent = p;
        if (!immediately)
            return;
        Object.SetParent(p, keepWorld: true);
        updateSprites();
    }

    /// <summary>Sends the view home and draws its item again.</summary>
    /// <param name="needNum">Shows the count of a single item too.</param>
    public void refresh(bool needNum)
    {
        _returnNextFrame = false;
        if (itRef == null)
            return;
        if (useDrag && mCachedParent != null && Object.Parent != mCachedParent)
            Object.SetParent(mCachedParent, keepWorld: true);
        updateSprites();
        ZoomTo(new Vector3(mTargetZoom, mTargetZoom, 1));
        if (type == ItemRefType.InBag && cell != null)
            Object.LocalPosition = cell.Object.LocalPosition;
        Redraw(needNum);
    }

    public void updateSprites()
    {
        foreach (Widget widget in _widgets)
        {
            if (mIsDragging && widget.Depth < MaxSprites)
                widget.Depth += MaxSprites;
            else if (!mIsDragging && widget.Depth > MaxSprites)
                widget.Depth -= MaxSprites;
        }
    }

    public void OnClick()
    {
        if (evtOnBagRefClick != null)
            evtOnBagRefClick(this);
        else if (UIItemDialogBox.sInstance is { } dialog)
            dialog.OpenDialogWithItem(itRef);
    }

    public void OnPress(bool pressed)
    {
        itRef.isNew = false;
        UpdateNewIcon();
        if (!useDrag)
            return;
        mIsDragging = false;
        _collider.Enabled = true;
        _returnNextFrame = !pressed && useScale;
    }

    public void OnDrag(Vector2 delta)
    {
        if (!useDrag)
            return;
        if (mIsDragging)
        {
            Object.LocalPosition += new Vector3(delta, 0);
            return;
        }
        // Out of the pointer's way, so that the drop lands on what lies beneath.
        (mIsDragging, _collider.Enabled) = (true, false);
        Object.SetParent(mDragParent ?? Object.Parent, keepWorld: true);
        Object.LocalPosition = Object.LocalPosition with { Z = 0 };
        updateSprites();
        ZoomTo(scaleTo);
    }

    public void OnDrop(SceneObject dragged)
    {
        if (dragged.Get<UIItemRef>() is { } view && view != this)
            evtOnBagRefDrop?.Invoke(this, view);
    }

    protected override void Update()
    {
        if (_returnNextFrame)
            refresh(false);
    }

    private void ZoomTo(Vector3 scale)
    {
        if (useScale)
            TweenScale.Begin(Object, duration, scale, Ease.InOut);
    }
}
