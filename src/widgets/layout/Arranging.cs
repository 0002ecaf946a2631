namespace Vantor.Widgets;

/// <summary>What grids and tables have in common.</summary>
public static class Arranging
{
    /// <summary>Alphabetical whatever the case; between names that differ only in case, lower case comes first.</summary>
    public static int CompareNames(SceneObject a, SceneObject b)
    {
        var order = string.Compare(a.Name, b.Name, StringComparison.OrdinalIgnoreCase);
        return order != 0 ? order : string.CompareOrdinal(b.Name, a.Name);
    }

    /// <summary>Sorts by name, keeping the order of equal names.</summary>
    public static void SortByName(List<SceneObject> entries)
    {
        for (var i = 1; i < entries.Count; i++)
        for (var j = i; j > 0 && CompareNames(entries[j - 1], entries[j]) > 0; j--)
            (entries[j - 1], entries[j]) = (entries[j], entries[j - 1]);
    }

    public static void CollectChildren(SceneObject parent, List<SceneObject> entries, bool hideInactive, bool sorted)
    {
        entries.Clear();
        foreach (var child in parent.Children)
            if (child.Alive() && (child.ActiveSelf || !hideInactive))
                entries.Add(child);
        if (sorted)
            SortByName(entries);
    }

    /// <summary>Moves an object in the screen's plane, keeping its z.</summary>
    public static void PlaceAt(this SceneObject target, Vector2 position) =>
        target.LocalPosition = new Vector3(position, target.LocalPosition.Z);

    /// <summary>The box around the shown widgets on and under an object, in its own space; a point if it has none.</summary>
    public static Extent WidgetBounds(this SceneObject root)
    {
        var bounds = Enclose(root, Matrix4x4.Identity, isRoot: true);
        return bounds.IsEmpty ? default : bounds;
    }

    /// <summary>Lines entries up in columns as wide as their widest entry and lines as tall as their tallest.</summary>
    /// <param name="entries">What to place, line by line.</param>
    /// <param name="columns">Entries to a line; 0 for one line.</param>
    /// <param name="padding">Added on both sides of every entry.</param>
    /// <param name="upward">Further lines go up, not down.</param>
    /// <param name="endAtOrigin">The table lies left of the origin, not right of it.</param>
    public static void Tabulate(List<SceneObject> entries, int columns, Vector2 padding, bool upward, bool endAtOrigin)
    {
        if (entries.Count == 0)
            return;
        var perLine = columns > 0 ? columns : entries.Count;
        var boxes = new Extent[entries.Count];
        var columnBoxes = new Extent[perLine];
        var lineBoxes = new Extent[(entries.Count + perLine - 1) / perLine];
        var lineWidths = new float[lineBoxes.Length];
        // A default extent holds the origin, which would widen an entry drawn wholly beside its own.
        Array.Fill(columnBoxes, Extent.Empty);
        Array.Fill(lineBoxes, Extent.Empty);
        for (var i = 0; i < entries.Count; i++)
        {
            var (line, column) = Math.DivRem(i, perLine);
            boxes[i] = entries[i].WidgetBounds().Transform(Matrix4x4.CreateScale(entries[i].LocalScale));
            columnBoxes[column] = columnBoxes[column].Join(boxes[i]);
            lineBoxes[line] = lineBoxes[line].Join(boxes[i]);
            lineWidths[line] += boxes[i].Size.X + 2 * padding.X;
        }

        var left = endAtOrigin ? -lineWidths.Max() : 0;
        var (x, y) = (left, 0f);
        for (var i = 0; i < entries.Count; i++)
        {
            var (line, column) = Math.DivRem(i, perLine);
            var (box, lineHeight) = (boxes[i], lineBoxes[line].Size.Y);
            var edge = upward ? y - box.Min.Y : -y - box.Max.Y;
            entries[i]
                .PlaceAt(
                    new(x - columnBoxes[column].Min.X + padding.X, edge + (box.Size.Y - lineHeight) / 2 - padding.Y)
                );
            x += columnBoxes[column].Size.X + 2 * padding.X;
            if (column == perLine - 1)
                (x, y) = (left, y + lineHeight + 2 * padding.Y);
        }
    }

    // Widgets are seldom turned, and measuring a list builds one of these for every object in it.
    private static Matrix4x4 LocalMatrix(SceneObject node)
    {
        var (scale, position) = (node.LocalScale, node.LocalPosition);
        if (node.LocalRotation != Quaternion.Identity)
            return Matrix4x4.CreateScale(scale)
                * Matrix4x4.CreateFromQuaternion(node.LocalRotation)
                * Matrix4x4.CreateTranslation(position);
        var matrix = Matrix4x4.CreateScale(scale);
        matrix.Translation = position;
        return matrix;
    }

    private static Extent Enclose(SceneObject node, in Matrix4x4 toRoot, bool isRoot)
    {
        var bounds = Extent.Empty;
        if (node.Get<Widget>() is { Enabled: true, LocalBounds: { Size.X: > 0 } own })
            bounds = own.Transform(toRoot);
        foreach (var child in node.Children)
            if (child.Alive() && child.ActiveSelf)
                bounds = bounds.Join(Enclose(child, LocalMatrix(child) * toRoot, isRoot: false));

        // What an inner list hides takes no room in the outer one.
        if (!isRoot && !bounds.IsEmpty && node.Get<Panel>() is { Clips: true } panel)
            return panel.ClipExtent.Transform(toRoot);
        return bounds;
    }
}
