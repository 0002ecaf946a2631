/*
 * Collects widgets into batches and writes them to a draw list. Add must be called from back to
 * front, since it takes each new widget to lie above those already added. Flush draws the batches
 * in the order they were opened and empties them; it has to run before anything else is drawn, or
 * the waiting widgets would come out above it.
 */
using System.Runtime.InteropServices;

namespace Vantor.Widgets;

/// <summary>
/// Regroups widgets into few draw calls. A widget sinks into the earliest batch of its kind that it can reach without
/// passing under anything it overlaps, so the picture is the same as if all were drawn in order.
/// </summary>
internal sealed class Batcher
{
    private readonly List<Batch> _batches = [];
    /// <summary>
    /// Batches beyond this count are emptied ones, kept with their lists for reuse.
    /// </summary>
    private int _count;

    public void Add(Widget widget, ClipRegion? clip)
    {
        var (texture, shader, _) = widget.DrawnWith;
        var bounds = clip is { Area: var area }
            ? widget.WorldBounds.Intersect(new(area.Min, area.Max))
            : widget.WorldBounds;
        Batch? home = null;
        // Goes from the front batch back. The kind is checked before the overlap, so a widget may
        // join a batch that it overlaps, as it is drawn after the widgets there; going further
        // back would put it under them.
        for (var i = _count - 1; i >= 0; i--)
        {
            var batch = _batches[i];
            if (batch.Texture == texture && batch.Shader == shader && batch.Clip == clip)
                home = batch;
            if (i > 0 && batch.Overlaps(bounds))
                break;
        }
        if (home == null)
        {
            if (_count == _batches.Count)
                _batches.Add(new Batch());
            home = _batches[_count++];
            (home.Texture, home.Shader, home.Clip, home.Bounds) = (texture, shader, clip, Extent.Empty);
        }
        home.Widgets.Add(widget);
        home.Boxes.Add(bounds);
        home.Bounds = home.Bounds.Join(bounds);
    }

    public void Flush(DrawList list)
    {
        for (var i = 0; i < _count; i++)
        {
            var batch = _batches[i];
            list.Clip = batch.Clip;
            foreach (var widget in batch.Widgets)
                widget.Vertices.CopyTo(list.AddQuads(batch.Texture, batch.Shader, widget.Vertices.Length / 4));
            batch.Widgets.Clear();
            batch.Boxes.Clear();
        }
        _count = 0;
    }

    private sealed class Batch
    {
        public readonly List<Widget> Widgets = [];
        public readonly List<Extent> Boxes = [];
        public Texture Texture = null!;
        public Shader Shader = null!;
        public ClipRegion? Clip;
        public Extent Bounds;

        public bool Overlaps(Extent other)
        {
            var boxes = Bounds.Overlaps(other) ? CollectionsMarshal.AsSpan(Boxes) : [];
            for (var i = boxes.Length - 1; i >= 0; i--)
                if (boxes[i].Overlaps(other))
                    return true;
            return false;
        }
    }
}
