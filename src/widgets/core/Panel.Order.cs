using System.Runtime.InteropServices;

namespace Vantor.Widgets;

public partial class Panel
{
    // A stack shared by all levels of the walk, so that ordering siblings allocates nothing.
    private static readonly List<SceneObject> Siblings = [];

    [NotCopied]
    private readonly List<Component> _items = [];

    [NotCopied]
    private readonly List<long> _keys = [];
    private bool _hasDepths;
    private Extent _shown;
    private bool _scrolls;

    /// <summary>
    /// The panel's widgets, colliders, renderers and inner panels from back to front: by depth, then in tree order,
    /// where a sibling with a smaller z comes later. With a rectangle, the entries of a layout that show nothing within
    /// it are left out, and so are those of a scrolled list, so that a long list costs what its visible cards cost.
    /// </summary>
    private Span<Component> Gather(Extent? shown = null)
    {
        _items.Clear();
        _keys.Clear();
        _hasDepths = false;
        _shown = shown ?? Extent.Everything;
        _scrolls = _shown != Extent.Everything && Get<ScrollPanel>() is { Enabled: true };
        Visit(Object);
        var items = CollectionsMarshal.AsSpan(_items);
        if (_hasDepths)
            CollectionsMarshal.AsSpan(_keys).Sort(items);
        return items;
    }

    private void Visit(SceneObject node)
    {
        if (node != Object && node.Get<IDrawsDescendants>() is Renderer group)
        {
            if (group is Panel inner)
                Enlist(inner, inner.Depth);
            else
            {
                Enlist(group, 0);
                foreach (var component in node.Components)
                    if (component is BoxCollider)
                        Enlist(component, 0);
            }
            return;
        }

        foreach (var component in node.Components)
        {
            if (component is Widget widget)
                Enlist(widget, widget.Depth);
            else if (component is BoxCollider)
                Enlist(component, FaceDepth(node));
            else if (component is Renderer and not IDrawsDescendants)
                Enlist(component, 0);
        }
        if (node.ChildCount > 0)
            VisitChildren(node);
    }

    private void VisitChildren(SceneObject node)
    {
        var first = Siblings.Count;
        var cull = _shown != Extent.Everything && (IsListLevel(node) || node.Get<Layout>() != null);
        foreach (var child in node.Children)
        {
            if (!child.ActiveInTree || cull && !MayShow(child, _shown))
                continue;
            var place = Siblings.Count;
            while (place > first && Siblings[place - 1].LocalPosition.Z < child.LocalPosition.Z)
                place--;
            Siblings.Insert(place, child);
        }
        for (int i = first, end = Siblings.Count; i < end; i++)
            Visit(Siblings[i]);
        Siblings.RemoveRange(first, Siblings.Count - first);
    }

    /// <summary>A scrolled list's cards lie on its object or in a group just below it.</summary>
    private bool IsListLevel(SceneObject node) => _scrolls && (node == Object || node.Parent == Object);

    /// <summary>The same test as drawing's, one widget at a time; anything else that draws may show.</summary>
    private static bool MayShow(SceneObject node, Extent shown)
    {
        foreach (var component in node.Components)
        {
            if (component is Widget widget)
            {
                if (widget.IsRunning && widget.MayShow(shown))
                    return true;
            }
            else if (component is Renderer)
                return true;
        }
        foreach (var child in node.Children)
            if (child.ActiveInTree && MayShow(child, shown))
                return true;
        return false;
    }

    /// <summary>A collider lies at the depth of the widget that shows it: its object's own, or its first child's.</summary>
    private static int FaceDepth(SceneObject node) =>
        (node.Get<Widget>() ?? (node.ChildCount > 0 ? node.GetChild(0).Get<Widget>() : null))?.Depth ?? 0;

    private void Enlist(Component item, int depth)
    {
        if (!item.IsRunning)
            return;
        _hasDepths |= depth != 0;
        _keys.Add(((long)depth << 32) + _items.Count);
        _items.Add(item);
    }
}
