namespace Vantor.Art;

/// <summary>Where each picture lies on the square pages of an atlas.</summary>
internal sealed class AtlasLayout
{
    public const int PageSize = 2048;

    /// <summary>Pictures start on this grid, at least this far apart, so that mipmaps do not mix them.</summary>
    const int Cell = 4;
    const int Columns = PageSize / Cell;

    public AtlasLayout(IEnumerable<Picture> pictures)
    {
        // Shelves of similar height, tallest first; small pictures then fill the ends of earlier shelves.
        List<Shelf> shelves = [];
        List<int> filled = [];
        foreach (
            var picture in pictures.Distinct().OrderByDescending(p => Cells(p.Height)).ThenByDescending(p => p.Width)
        )
        {
            int width = Cells(picture.Width),
                height = Cells(picture.Height);
            if (width > Columns || height > Columns)
                throw new ArgumentException($"A picture of {picture.Width} x {picture.Height} does not fit on a page.");
            var shelf = shelves.Find(s => s.Used + width <= Columns);
            if (shelf == null)
            {
                int page = filled.FindIndex(rows => rows + height <= Columns);
                if (page < 0)
                {
                    page = filled.Count;
                    filled.Add(0);
                }
                shelves.Add(shelf = new Shelf(page, filled[page]));
                filled[page] += height;
            }
            Places[picture] = (shelf.Page, shelf.Used * Cell + Cell / 2, shelf.Top * Cell + Cell / 2);
            shelf.Used += width;
        }
        PageCount = Math.Max(1, filled.Count);
    }

    public int PageCount { get; }
    public Dictionary<Picture, (int Page, int X, int Y)> Places { get; } = [];

    /// <summary>Copies one page's pictures to their places.</summary>
    public void DrawPage(int page, Span<uint> pixels)
    {
        foreach (var (picture, place) in Places)
            for (int y = 0; place.Page == page && y < picture.Height; y++)
                picture
                    .Pixels.AsSpan(y * picture.Width, picture.Width)
                    .CopyTo(pixels[((place.Y + y) * PageSize + place.X)..]);
    }

    static int Cells(int pixels) => (pixels + 2 * Cell - 1) / Cell;

    sealed class Shelf(int page, int top)
    {
        public int Page => page;
        public int Top => top;
        public int Used { get; set; }
    }
}
