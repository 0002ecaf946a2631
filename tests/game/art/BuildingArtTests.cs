/*
 * Checks the level tables of buildings, decorations and natural objects against the sprite
 * libraries and the atlas, counting decorations and natural objects as having one level.
 */
using Vantor.Tests.Data;

namespace Vantor.Tests.Art;

/// <summary>The tables and the art are written apart, so a new kind or level must not go without a picture.</summary>
public class BuildingArtTests
{
    [Fact]
    public void Every_kind_on_the_grid_has_a_frame_and_an_icon_for_each_level()
    {
        using var driver = new Driver();
        ContentTables.Load();
        var topLevels = QVUtility
            .GetBuildingPredefinedData()
            .GetAllData()
            .Select(row => (row.Key, row.Value.Levels.Length - 1))
            .Concat(QVUtility.GetDecorationPreData().DecorationDict.Keys.Select(kind => (kind, 1)))
            .Concat(QVUtility.GetNaturalPreData().GetAllData().Keys.Select(kind => (kind, 1)));

        foreach (var (kind, top) in topLevels)
        {
            // For a top level of 5, a wall needs 30 frames, a trap 6 and anything else 5.
            int frames =
                kind == QVObjectID.BID_Wall ? top * 6
                : kind.IsTrap() ? top + 1
                : top;
            // The kind stands on both sides so that a failure names it.
            Assert.Equal((kind, frames), (kind, GameArt.SpritesOf(kind.ToString()).Find("Level")!.Frames.Length));
            Assert.NotNull(Atlas.Default.Find($"{kind}/{top}"));
        }
        Assert.Empty(driver.Warnings);
    }
}
