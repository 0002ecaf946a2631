namespace Vantor.Scene;

/// <summary>The outward search for a free place that new buildings and regrowing obstacles share.</summary>
internal static class GridSearch
{
    /// <summary>
    /// Tries left-top cells on ever larger squares around the wanted place, x outer and y inner,
    /// and returns the first at which the rectangle is free.
    /// </summary>
    public static MapPos? FindFree(MapRect wanted, int range, Func<MapRect, bool> isOccupied)
    {
        for (int radius = 0; radius <= range; radius++)
        for (int dx = -radius; dx <= radius; dx++)
        {
            // Between the two sides only the top and bottom cells are new.
            int stride = Math.Abs(dx) == radius ? 1 : 2 * radius;
            for (int dy = -radius; dy <= radius; dy += stride)
            {
                MapPos cell = wanted.leftTop + new MapPos(dx, dy);
                if (!isOccupied(wanted with { leftTop = cell }))
                    return cell;
            }
        }
        return null;
    }
}
