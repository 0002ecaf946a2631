namespace Vantor.Widgets;

public partial class Panel
{
    private static readonly List<Panel> Roots = [];
    private static readonly HashSet<SceneObject> Outermost = [];
    private static readonly HashSet<SceneObject> Pickable = [];

    /// <summary>
    /// Notes the outermost panels that hold a collider or a list, as only those can be hit. Overhead bars are many
    /// panels with neither, and walking them all at each pick cost more than the rest of the frame's interface.
    /// </summary>
    internal static void FindPickable()
    {
        Outermost.Clear();
        Pickable.Clear();
        foreach (var renderer in UngroupedGroups)
            if (renderer is Panel)
                Outermost.Add(renderer.Object);
        foreach (var collider in BoxCollider.All)
            MarkPickable(collider.Object);
        foreach (var list in ScrollPanel.All)
            MarkPickable(list.Object);
    }

    private static void MarkPickable(SceneObject item)
    {
        for (var node = item; node != null; node = node.Parent)
            if (Outermost.Contains(node))
            {
                Pickable.Add(node);
                return;
            }
    }

    /// <summary>Looks for the frontmost collider that a camera shows along a ray, among the panels found pickable.</summary>
    internal static bool Pick(Camera camera, Ray ray, SceneObject? ignored, ref PointerHit hit)
    {
        Roots.Clear();
        foreach (var renderer in UngroupedGroups)
            if (
                renderer is Panel panel
                && (camera.LayerMask & (1 << panel.Object.Layer)) != 0
                && Pickable.Contains(panel.Object)
            )
                Roots.Add(panel);
        Roots.Sort(static (a, b) => b.SortKey.CompareTo(a.SortKey));
        foreach (var root in Roots)
            if (root.Pick(ray, ignored, ref hit))
                return true;
        return false;
    }

    private (int, float, int) SortKey => (SortLayer, SortBias - Object.Position.Z, Serial);

    private bool Pick(Ray ray, SceneObject? ignored, ref PointerHit hit)
    {
        if (Alpha < Invisible || Clips && !ClipExtent.Transform(Object.Matrix).Contains(ray.Origin.XY()))
            return false;

        var items = Gather();
        for (var i = items.Length - 1; i >= 0 && hit.Object == null; i--)
        {
            if (items[i] is Panel inner)
                inner.Pick(ray, ignored, ref hit);
            else if (
                items[i] is BoxCollider box
                && box.Intersect(ray, out _)
                && (ignored == null || !box.Object.IsAtOrBelow(ignored))
            )
                hit.Object = box.Object;
        }
        // Also between its cards, where the collider found lies behind it.
        if (Clips && Get<ScrollPanel>() is { Enabled: true } list)
            hit.List ??= list;
        return hit.Object != null;
    }
}
