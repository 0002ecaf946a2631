/*
 * Lays out the interface's drawings on square pages and fills one texture with them. The
 * constructor packs each drawing into a cell and registers its sprite, then the aliases, so names,
 * sizes and texture coordinates can be used before any pixels exist. Bake must run before a
 * sprite's texture is set: it reads the pages from a compressed cache file or paints them in
 * parallel, derives the smaller copies and uploads everything. The cell list drives both painting
 * and the cache key, so its order must be the same on every run.
 */
using System.IO.Compression;
using System.IO.Hashing;
using System.Runtime.InteropServices;
using System.Text;
using SkiaSharp;

namespace Vantor.Art;

/// <summary>The interface's drawings packed into one texture. Sizes are known at once; pixels come with <see cref="Bake"/>.</summary>
public sealed class UiSheet
{
    private const int PageSize = 2048;
    private const int PageBytes = PageSize * PageSize * 4;
    /// <summary>
    /// Counts the copies below full size: 1024, 512 and 256 pixels a side.
    /// </summary>
    private const int MipLevels = 3;

    // A sprite's cell is whole texels of the smallest copy, and its edge is repeated into the margin, so that
    // neighbours never bleed into it.
    private const int CellStep = 1 << MipLevels;
    /// <summary>
    /// With 4 pixels of margin, a sprite's left and top edges fall on the centre of a texel in the
    /// smallest copy, where 8 pixels make one.
    /// </summary>
    private const int Margin = CellStep / 2;

    // Raise when the painter changes, so that cached sheets are baked again.
    private const int PainterVersion = 1;

    private readonly List<Cell> _cells = [];
    /// <summary>
    /// An alias holds the same Sprite object as its target, so a texture set on one shows on both.
    /// </summary>
    private readonly Dictionary<string, Sprite> _sprites = [];

    /// <param name="detail">1 is sharp on a 4K display; smaller ones need a fraction of the memory.</param>
    public UiSheet(float detail = 1)
    {
        Pack(UiDrawing.All.Select(drawing => drawing with { Density = drawing.Density * detail }));
        // Runs after Pack, because a target must already be registered; an unknown target or a
        // repeated name throws.
        foreach (var (alias, target) in UiDrawing.ReadTable("aliases.txt"))
            _sprites.Add(alias, _sprites[target[0]]);
    }

    /// <summary>By name, aliases included.</summary>
    public IReadOnlyDictionary<string, Sprite> Sprites => _sprites;

    /// <summary>
    /// Cells are added page by page, so the last one is on the highest page.
    /// </summary>
    private int Pages => _cells[^1].Page + 1;

    /// <summary>Gives every sprite its pixels, from the cache folder when the sources have not changed.</summary>
    public void Bake(string cacheFolder)
    {
        // The key covers each drawing's source and density in packing order, so another level of
        // detail gets a cache file of its own.
        string source = PainterVersion + string.Concat(_cells.Select(cell => cell.Drawing.Svg + cell.Drawing.Density));
        string file = Path.Combine(cacheFolder, $"ui-{XxHash64.HashToUInt64(Encoding.UTF8.GetBytes(source)):x16}.gz");
        byte[][] pages = [.. Enumerable.Range(0, Pages).Select(_ => new byte[PageBytes])];
        if (!TryRead(file, pages))
        {
            // Cells do not overlap, so workers can write to the same page without a lock.
            Parallel.ForEach(_cells, cell => Paint(cell, pages[cell.Page]));
            TryWrite(file, pages);
        }

        var texture = new Texture(PageSize, PageSize, Pages) { Name = "UI", MipLevels = MipLevels };
        var levels = new byte[Pages][][];
        Parallel.For(0, Pages, page => levels[page] = HalvedCopies(pages[page]));
        for (int page = 0; page < Pages; page++)
            texture.Write(page, pages[page]);
        // Level 0 is the full page written above, so level 1 is found at index 0 of the halved
        // copies.
        for (int page = 0; page < Pages; page++)
        for (int level = 1; level <= MipLevels; level++)
            texture.WriteLevel(page, level, levels[page][level - 1]);
        foreach (var sprite in _sprites.Values)
            sprite.Texture = texture;
    }

    /// <summary>Each level the mean of four pixels of the one above, as the device would make it, but here on a worker.</summary>
    private static byte[][] HalvedCopies(byte[] page)
    {
        var levels = new byte[MipLevels][];
        // Each round halves the result of the last, and the side passed is that of the source:
        // 2048, 1024, then 512.
        var (above, side) = (page, PageSize);
        for (int level = 0; level < MipLevels; level++, side /= 2)
            above = levels[level] = Halving.Halve(above, side, side);
        return levels;
    }

    /// <summary>
    /// Adds both margins and rounds up to a multiple of 8: 50 pixels give 64, 56 still give 64, and
    /// 57 give 72.
    /// </summary>
    private static int CellSize(int pixels) => (pixels + 2 * Margin + CellStep - 1) / CellStep * CellStep;

    private static void Paint(Cell cell, byte[] page)
    {
        using SKBitmap bitmap = UiPainter.Paint(cell.Drawing);
        // As uints, one element is one pixel, so Fill and CopyTo work in whole pixels.
        var from = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var to = MemoryMarshal.Cast<byte, uint>(page.AsSpan());
        var (width, height) = (bitmap.Width, bitmap.Height);
        for (int y = 0; y < CellSize(height); y++)
        {
            // Clamping repeats the first and last rows into the margins: at a height of 50 the
            // cell has 64 rows, of which 0 to 4 take row 0 and 53 to 63 take row 49.
            var row = from.Slice(Math.Clamp(y - Margin, 0, height - 1) * width, width);
            var target = to.Slice((cell.Y + y) * PageSize + cell.X, CellSize(width));
            target[..Margin].Fill(row[0]);
            row.CopyTo(target[Margin..]);
            target[(Margin + width)..].Fill(row[^1]);
        }
    }

    private static bool TryRead(string file, byte[][] pages)
    {
        // A missing, cut short or damaged file ends in one of the caught exceptions and so only
        // leads to painting again.
        try
        {
            using var stream = new GZipStream(File.OpenRead(file), CompressionMode.Decompress);
            foreach (byte[] page in pages)
                stream.ReadExactly(page);
            return true;
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static void TryWrite(string file, byte[][] pages)
    {
        using var packed = new MemoryStream();
        // The inner using ends before ToArray, because GZipStream writes its last bytes when it is
        // disposed.
        using (var stream = new GZipStream(packed, CompressionLevel.Fastest))
            foreach (byte[] page in pages)
                stream.Write(page);
        try
        {
            Paths.WriteAtomically(file, packed.ToArray());
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The interface art could not be cached: {error.Message}");
        }
    }

    // Shelves, tallest first.
    private void Pack(IEnumerable<UiDrawing> drawings)
    {
        int page = 0,
            x = 0,
            y = 0,
            shelf = 0;
        // The first cell of a shelf is its tallest, so later ones fit beneath its height. The sort
        // is stable, which keeps the layout in step with cached pages.
        foreach (var drawing in drawings.OrderByDescending(drawing => drawing.PixelHeight))
        {
            var (width, height) = (CellSize(drawing.PixelWidth), CellSize(drawing.PixelHeight));
            // The width is tested first, since a new shelf changes the y that the page test needs.
            // A cell ending exactly at 2048 still fits.
            if (x + width > PageSize)
                (x, y, shelf) = (0, y + shelf, 0);
            if (y + height > PageSize)
                (page, x, y, shelf) = (page + 1, 0, 0, 0);
            Add(new Cell(drawing, page, x, y));
            (x, shelf) = (x + width, Math.Max(shelf, height));
        }
    }

    private void Add(Cell cell)
    {
        var drawing = cell.Drawing;
        // Skips the margin, so that the texture coordinates span only the drawing's own pixels: a
        // cell at 64 with a width of 50 runs from 68 to 118.
        var corner = new Vector2(cell.X + Margin, cell.Y + Margin);
        _cells.Add(cell);
        _sprites.Add(
            drawing.Name,
            new Sprite
            {
                Name = drawing.Name,
                Page = cell.Page,
                Uv = Rect.Between(
                    corner / PageSize,
                    (corner + new Vector2(drawing.PixelWidth, drawing.PixelHeight)) / PageSize
                ),
                Bounds = Rect.Around(default, drawing.Size),
                Border = new Vector4(drawing.Border.X, drawing.Border.W, drawing.Border.Z, drawing.Border.Y),
            }
        );
    }

    /// <summary>
    /// X and Y are the cell's corner in page pixels, margin included, and are multiples of
    /// CellStep.
    /// </summary>
    private readonly record struct Cell(UiDrawing Drawing, int Page, int X, int Y);
}
