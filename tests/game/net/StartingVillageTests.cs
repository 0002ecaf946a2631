/*
 * Checks the village in server/start.json against the content tables, first how many there are of
 * each limited kind, then the ground its buildings cover.
 */
namespace Vantor.Tests.Net;

public sealed class StartingVillageTests : IDisposable
{
    private readonly Driver _driver = new();

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void The_starting_village_obeys_the_tables_and_nothing_overlaps()
    {
        ContentTables.Load();
        var start = Json.TryDecodeObject(File.ReadAllText(Path.Combine(Paths.Content, "server/start.json")))!;
        var buildings = start.GetObjects("buildings").ToLookup(entry => (QVObjectID)entry.GetInt("kind"));
        // Shared by all kinds, so two buildings of different kinds on one cell also fail.
        HashSet<(int, int)> taken = [];
        foreach (var ofKind in buildings)
        {
            // Decorations and kinds without a town center entry skip the count but not the cell
            // check.
            if (QVUtility.GetTownCenterLevelPreData().GetData(ofKind.Key) is { } limit && !ofKind.Key.IsDecoration())
                Assert.InRange(ofKind.Count(), 1, limit.GetCount(level: 1));
            var side = Side(ofKind.Key);
            foreach (var entry in ofKind)
            {
                for (var cell = 0; cell < side * side; cell++)
                {
                    // Walks the square row by row: with side 3, cell 5 is the offset (2, 1).
                    var (x, y) = (entry.GetInt("x") + cell % side, entry.GetInt("y") + cell / side);
                    // Add returns false for a cell already claimed, which is how an overlap shows.
                    Assert.True(x is >= 2 and < 42 && y is >= 2 and < 42 && taken.Add((x, y)), $"{ofKind.Key} {x},{y}");
                }
            }
        }
    }

    private static int Side(QVObjectID kind) =>
        kind.IsNatural() ? QVUtility.GetNaturalPreData().GetData(kind)!.buildingWidth
        : kind.IsDecoration() ? QVUtility.GetDecorationPreData().GetData(kind)!.buildingWidth
        : QVUtility.GetBuildingPredefinedData().GetData(kind)!.buildingWidth;
}
