/*
 * Checks what a tap does, using TestTileGame: where the tile lands in the row, when three of a
 * kind vanish, when the row is lost and when a covered tile becomes free. Small positions are set
 * up by hand with SetRow and Loose, and the last test plays a whole generated level.
 */
namespace Vantor.Game.Tests.Tiles;

public sealed class TileRuleTests
{
    // Kinds are letters: A is 0.
    [Theory]
    [InlineData("ABCDEF", 'G', true, 6, "")]
    [InlineData("ABCDEF", 'F', true, 6, "")]
    [InlineData("AFBCDE", 'F', true, 2, "")]
    [InlineData("ABCDEE", 'E', false, 6, "ABCD")]
    [InlineData("AACD", 'A', false, 2, "CD")]
    [InlineData("ABB", 'B', false, 3, "A")]
    [InlineData("AB", 'A', false, 1, "AAB")]
    [InlineData("AB", 'C', false, 2, "ABC")]
    public void ATapLandsBesideItsKindAndATripleVanishes(string row, char tap, bool lost, int slot, string after)
    {
        var game = TestTileGame.Make();
        game.SetRow([.. row.Select(c => c - 'A')]);
        var tile = game.Loose(tap - 'A');
        game.OnTileClick(tile);

        Assert.Equal(lost ? 1 : 0, game.Lost);
        // Six tiles are held, so the seventh fills the row; without a triple the game is lost and
        // no note sounds. In ABCDEE the third E also lands in the last slot, but its triple goes
        // and play continues.
        if (lost)
        {
            Assert.False(game.Playing);
            Assert.Empty(game.Notes);
        }
        else
        {
            Assert.Equal(after, game.Row);
            Assert.Equal([slot], game.Notes);
        }
        // The tile flies to the target slot's place; run the flights out and look.
        for (int i = 0; i < 100 && game.Animating; i++)
            game.StepAnimations(0.02f);
        // The place is checked only for a lost game or a kind that has vanished, and only while
        // the tile still exists, as a matched one may already be destroyed.
        if (!after.Contains(tap) || lost)
        {
            if (tile.Alive())
                Assert.Equal(game.GetSlotPosition(slot), tile.Position);
        }
    }

    [Fact]
    public void ACoveredTileIgnoresTheTapAndIsFreedWhenItsCoverLeaves()
    {
        var game = TestTileGame.Make();
        game.SetRow();
        var under = game.Loose(1);
        var top = game.Loose(2);
        under.IncrOverlapped();
        game._overlappedTiles = [under];
        // A tile names those it covers by a start and a length in _overlappedTiles. Here top
        // covers the single entry 0, so taking it lowers the count of under from 1 to 0.
        top.overlapIdx = 0;
        top.overlapLength = 1;

        game.OnTileClick(under);
        Assert.Equal("", game.Row);
        game.OnTileClick(top);
        Assert.Equal(0, under.OverlappedCount);
        game.OnTileClick(under);
        Assert.Equal("CB", game.Row);
    }

    [Fact]
    public void TappingALevelInReverseCreationOrderClearsIt()
    {
        var ht = OfflineLevels.GenerateConfig(2, 1, out int mySeed);
        var game = TestTileGame.Make();
        int count = game.GenerateGame(new QVTileConfig(ht), mySeed);
        var tiles = game.Object.Children.Select(c => c.Get<PlainTile>()!).ToList();
        Assert.Equal(count, tiles.Count);
        for (int i = tiles.Count - 1; i >= 0; i--)
        {
            // What covers a tile is created after it, so going backwards each tile is already free
            // when its turn comes.
            Assert.Equal(0, tiles[i].OverlappedCount);
            game.OnTileClick(tiles[i]);
            game.StepAnimations(0.05f);
        }
        // This level has 144 tiles, so 48 triples are expected.
        Assert.Equal(count / 3, game.Matched);
        Assert.Equal(0, game.Lost);
        Assert.Equal("", game.Row);
    }
}
