namespace Vantor.Art;

/// <summary>Where each picture lies on the pages of an atlas.</summary>
internal sealed class AtlasLayout
{
    public const int PageWidth = 2048;
    private const int TallestPage = 2048,
        HeightStep = 32;

    /// <summary>Pictures start on this grid, at least this far apart, so that mipmaps do not mix them.</summary>
    private const int Gap = 4;

    /// <summary>Uses as few pages as it can, and then makes them no taller than they must be.</summary>
    public AtlasLayout(IEnumerable<Picture> pictures)
    {
        Picture[] tallestFirst =
        [
            .. pictures.Distinct().OrderByDescending(p => Padded(p.Height)).ThenByDescending(p => p.Width),
        ];
        if (Array.Find(tallestFirst, p => Padded(p.Width) > PageWidth || Padded(p.Height) > TallestPage) is { } giant)
            throw new ArgumentException($"A picture of {giant.Width} x {giant.Height} does not fit on a page.");

        PageCount = Arrange(tallestFirst, TallestPage);
        PageHeight = Math.Max(Padded(tallestFirst[0].Height), TallestPage * (PageCount - 1) / PageCount / Gap * Gap);
        while (Arrange(tallestFirst, PageHeight) > PageCount)
            PageHeight = Math.Min(TallestPage, PageHeight + HeightStep);
    }

    public int PageCount { get; }
    public int PageHeight { get; }
    public Dictionary<Picture, (int Page, int X, int Y)> Places { get; } = [];

    /// <summary>Fills shelves, small pictures taking the ends of earlier ones, and returns the pages used.</summary>
    private int Arrange(Picture[] tallestFirst, int pageHeight)
    {
        List<(int Page, int Top, int Used)> shelves = [];
        List<int> pageFill = [];
        foreach (var picture in tallestFirst)
        {
            int width = Padded(picture.Width),
                height = Padded(picture.Height);
            int index = shelves.FindIndex(shelf => shelf.Used + width <= PageWidth);
            if (index < 0)
            {
                if (pageFill.TrueForAll(fill => fill + height > pageHeight))
                    pageFill.Add(0);
                int roomy = pageFill.FindIndex(fill => fill + height <= pageHeight);
                index = shelves.Count;
                shelves.Add((roomy, pageFill[roomy], 0));
                pageFill[roomy] += height;
            }
            var (page, top, used) = shelves[index];
            Places[picture] = (page, used + Gap / 2, top + Gap / 2);
            shelves[index] = (page, top, used + width);
        }
        return pageFill.Count;
    }

    private static int Padded(int pixels) => (pixels + 2 * Gap - 1) / Gap * Gap;
}
