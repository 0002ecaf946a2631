/*
 * Checks the parts of the tile screen that need no game in play: slot places and notes, the fan of
 * a deck, the rows of the difficulty chooser, and the pictures of the tile faces. The last of
 * these reads the art folder of the source tree, so it needs the repository around the test
 * binaries.
 */
namespace Vantor.Game.Tests.Tiles;

public sealed class TileScreenTests
{
    /// <summary>
    /// Slots go down in steps of 68: slot 3 is at 202 - 3 * 68 = -2 and slot 6 at -206.
    /// </summary>
    [Theory]
    [InlineData(0, -380, 202, "Audio/Notes/1C")]
    [InlineData(3, -380, -2, "Audio/Notes/4F")]
    [InlineData(6, -380, -206, "Audio/Notes/7B")]
    public void EachSlotHasItsPlaceAndNote(int slot, float x, float y, string note)
    {
        var ui = new SceneObject("Screen").Add<QVTileUI>();
        Assert.Equal(new Vector2(x, y), ui.GetSlotPosition(slot));
        Assert.Equal(note, QVTileUI.NoteOf(slot));
    }

    [Fact]
    public void ADeckTileFansOutFromItsDeck()
    {
        var cnf = TileGeneratorTests.Config(width: 5, height: 3, layers: 3, tiles: 33, types: 6);
        // The deck is set as if six of its eight tiles had been dealt; the sixth then lies 32
        // units left of the deck's own place.
        var deck = new QVTileDeck(12, 0, QVTileDeck.Direction.Left) { tileCount = 8, created = 6 };
        var at = QVTileUI.ConvertXY(cnf, deck.x, deck.y);
        Assert.Equal(at - new Vector2(32, 0), QVTileUI.DeckTilePosition(cnf, deck));
    }

    /// <summary>
    /// The limits belong to the lower band: 150 tiles are still normal, 151 are hard.
    /// </summary>
    [Theory]
    [InlineData(90, "FARank08", nameof(L.IBT_EASY))]
    [InlineData(150, "FARank07", nameof(L.IBT_NORMAL))]
    [InlineData(151, "FARank06", nameof(L.IBT_HARD))]
    public void ChooserRowsFollowTheTileCount(int tiles, string sprite, string key) =>
        Assert.Equal((sprite, key), QVTileDiffCBtn.Band(tiles));

    [Fact]
    public void ThreeOfferedDifficultiesStandInThreeRows()
    {
        using var driver = new Driver();
        var chooser = WyxUIUtility.CreateUI<QVTileDiffChoose>(QVTileDiffChoose.TemplateName, null, default);
        // The three counts fall into one band each, by the limits of 90 and 150, and the rows
        // stand 60 apart.
        chooser.Init([27, 111, 195]);
        Assert.Equal([-40f, -100f, -160f], chooser.Rows.Select(r => r.Object.LocalPosition.Y));
        Assert.Equal(new Vector2(300, 200), chooser.bgMain.Size);
        Assert.Equal(75, chooser.Object.LocalPosition.Y);
        Assert.Equal(["Easy", "Normal", "Hard"], chooser.Rows.Select(r => r.diff.Text));
        chooser.Object.Destroy();
    }

    [Fact]
    public void AFaceForEveryKindAndEachOneItsOwnPicture()
    {
        Assert.Equal(24, QVTileFaces.Names.Distinct().Count());
        var art = AliasTargets();
        // A name without an alias is its own picture. Two names leading to one picture would pass
        // the first count but fail the second.
        var pictures = QVTileFaces.Names.Select(name => art.GetValueOrDefault(name, name)).ToList();
        Assert.Equal(24, pictures.Distinct().Count());
        Assert.All(pictures, picture => Assert.True(SpriteExists(picture), $"{picture} has no drawing"));
    }

    /// <summary>
    /// Splits at the first space only, so the rest of the line is the target. An alias given twice
    /// makes ToDictionary throw.
    /// </summary>
    static Dictionary<string, string> AliasTargets()
    {
        string root = Path.Combine(RepoRoot(), "src/art/ui");
        return File.ReadLines(Path.Combine(root, "aliases.txt"))
            .Where(line => line.Length > 0 && line[0] != '#')
            .Select(line => line.Split(' ', 2))
            .ToDictionary(parts => parts[0], parts => parts[1].Trim());
    }

    /// <summary>
    /// Climbs from the folder of the test binaries until one holds the art folder, so it doesn't
    /// depend on the working directory.
    /// </summary>
    static string RepoRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!Directory.Exists(Path.Combine(folder.FullName, "src/art/ui")))
            folder = folder.Parent!;
        return folder.FullName;
    }

    static bool SpriteExists(string name)
    {
        string root = Path.Combine(RepoRoot(), "src/art/ui");
        var files = Directory
            .EnumerateFiles(root, "*.svg", SearchOption.AllDirectories)
            .Select(Path.GetFileNameWithoutExtension);
        // One drawing can serve several sprites: a file named card would cover card-2. The dash
        // keeps it from also matching cards.
        return files.Any(file => file == name || name.StartsWith(file + "-", StringComparison.Ordinal));
    }
}
