/*
 * Lets the rules of QVTileGame run with no interface behind them. The overrides put each tile
 * under the game's own object and note sounds, problems, wins of a triple and losses in public
 * lists and counters. A test either lets the game generate a level or calls SetRow and Loose to
 * set up a position by hand, then taps tiles and reads Row.
 */
namespace Vantor.Game.Tests.Tiles;

/// <summary>A tile game without a screen: tiles are plain objects, and it records what the screen would do.</summary>
public sealed class TestTileGame : QVTileGame
{
    public readonly List<int> Notes = [];
    public readonly List<string> Problems = [];
    public readonly List<(bool Deck, int X, int Y)> Created = [];
    public int Matched,
        Lost;

    public static TestTileGame Make() => new SceneObject("Game").Add<TestTileGame>();

    public override QVTile CreateTile(QVTileConfig cnf, int x, int y)
    {
        // Noted in the same call that adds the child, so entry i of Created belongs to child i as
        // long as no loose tile was added before.
        Created.Add((false, x, y));
        return Object.AddChild($"{x},{y}").Add<PlainTile>();
    }

    public override QVTile CreateTile(QVTileConfig cnf, QVTileDeck deck)
    {
        Created.Add((true, deck.x, deck.y));
        return Object.AddChild($"{deck.x},{deck.y}").Add<PlainTile>();
    }

    public override void PlayEraseEffectAt(Vector2 position) { }

    public override Vector2 GetSlotPosition(int slotIdx) => new(-380, 202 - 68 * slotIdx);

    public override void PlayAudio(int slotIdx) => Notes.Add(slotIdx);

    protected override void OnGameOver() => Lost++;

    protected override void OnTileMatched() => Matched++;

    protected override void ShowProblem(string what) => Problems.Add(what);

    /// <summary>A free tile of the given kind, not yet part of the game.</summary>
    public PlainTile Loose(int kind)
    {
        var tile = Object.AddChild("Loose").Add<PlainTile>();
        tile.InternalInit(kind, 0, false, this);
        return tile;
    }

    /// <summary>Starts play with the row holding tiles of these kinds.</summary>
    public void SetRow(params int[] kinds)
    {
        // A new array drops whatever the row held. Slots past the given kinds stay null, which
        // means empty.
        _removeSlots = new QVTile?[SlotCount];
        for (int i = 0; i < kinds.Length; i++)
            _removeSlots[i] = Loose(kinds[i]);
    }

    /// <summary>
    /// Empty slots are skipped, so the text shows the order of the tiles but not a gap between
    /// them. Kind 0 is A, kind 1 is B.
    /// </summary>
    public string Row => string.Join("", Slots.Where(t => t is not null).Select(t => (char)('A' + t!.Type)));
}

public sealed class PlainTile : QVTile
{
    int _type,
        _covers;

    public override int Type => _type;

    public override int OverlappedCount => _covers;

    public override void IncrOverlapped() => _covers++;

    public override void DecrOverlapped() => _covers--;

    public override void Init(int ttidx, int depthBase) => _type = ttidx;
}
