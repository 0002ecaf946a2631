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

    /// <summary>
    /// The panel's widgets, colliders, renderers and inner panels from back to front: by depth, then in tree order,
    /// where a sibling with a smaller z comes later.
    /// </summary>
    private Span<Component> Gather()
    {
        _items.Clear();
        _keys.Clear();
        _hasDepths = false;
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
        foreach (var child in node.Children)
        {
            if (!child.ActiveInTree)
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
