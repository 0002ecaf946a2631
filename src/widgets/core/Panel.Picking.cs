namespace Vantor.Widgets;

public partial class Panel
{
    private static readonly List<Panel> Roots = [];

    /// <summary>Looks for the frontmost collider that a camera shows along a ray.</summary>
    internal static bool Pick(Camera camera, Ray ray, SceneObject? ignored, ref PointerHit hit)
    {
        Roots.Clear();
        foreach (var renderer in Ungrouped)
            if (renderer is Panel panel && (camera.LayerMask & (1 << panel.Object.Layer)) != 0)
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
