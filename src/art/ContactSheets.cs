/*
 * Bakes the wanted families, through the same cache folder as the game, and packs their pictures
 * into PNG sheets for each first folder. Make groups the pictures and passes each group to Sheets,
 * which fills rows from left to right and stacks the rows into sheets. Sheets are painted and
 * encoded only as the caller enumerates them.
 */
namespace Vantor.Art;

/// <summary>All the art laid out on grass at its baked size, for judging by eye.</summary>
public static class ContactSheets
{
    private const int Width = 2000,
        MostHeight = 1500,
        Gap = 4;
    private static readonly Vector4 Grass = new(Rgb(0x8CC445), 1);

    /// <summary>PNG sheets of the families whose paths pass a test, named after their first folder.</summary>
    public static IEnumerable<(string Name, byte[] Png)> Make(Func<string, bool> wanted)
    {
        var families = Catalog
            .All.Families.Where(family => family.Sheet != Sheet.Tiled && wanted(family.Path))
            .ToArray();
        var baked = families.Zip(new Bakery(new ArtCache(Path.Combine(Paths.Baked, "art"))).Load(families));
        // Distinct works within one family, so a picture that the family repeats is shown once.
        return baked
            .GroupBy(pair => pair.First.Path.Split('/')[0].ToLowerInvariant(), pair => pair.Second.Distinct())
            .SelectMany(group =>
                Sheets(group.SelectMany(pictures => pictures))
                    .Select((sheet, i) => ($"{group.Key}-{i + 1:00}", sheet.ToTexture().EncodePng()))
            );
    }

    private static IEnumerable<Picture> Sheets(IEnumerable<Picture> pictures)
    {
        List<List<Picture>> rows = [];
        foreach (var picture in pictures)
        {
            // The gap after the last picture is not counted: 1004 + 996 still fits, 1004 + 1000
            // starts a new row.
            if (rows.Count == 0 || rows[^1].Sum(p => p.Width + Gap) + picture.Width > Width)
                rows.Add([]);
            rows[^1].Add(picture);
        }
        static int Height(List<Picture> row) => row.Max(p => p.Height) + Gap;
        for (int first = 0; first < rows.Count; )
        {
            // The first row is taken whatever its height, so one taller than MostHeight still gets
            // a sheet and the loop moves on.
            int count = 1;
            while (first + count < rows.Count && rows.GetRange(first, count + 1).Sum(Height) <= MostHeight)
                count++;
            var sheet = Picture.Paint(Width, rows.GetRange(first, count).Sum(Height), (_, _) => Grass);
            int bottom = 0;
            foreach (var row in rows.GetRange(first, count))
            {
                bottom += Height(row);
                int left = 0;
                foreach (var picture in row)
                {
                    // Draw places a picture by its pivot, so the pivot is added to the wanted top
                    // left corner.
                    sheet.Draw(picture, new Vector2(left, bottom - picture.Height) + picture.Pivot);
                    left += picture.Width + Gap;
                }
            }
            first += count;
            yield return sheet;
        }
    }
}
