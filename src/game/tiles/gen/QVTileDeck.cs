namespace Quorvane;

/// <summary>A stack of tiles beside the board; only its top tile can be tapped.</summary>
public sealed class QVTileDeck(int x, int y, QVTileDeck.Direction dir)
{
    public enum Direction
    {
        Left = 0,
        Right = 1,
        Up = 2,
        Down = 3,
    }

    /// <summary>Board cell of the bottom tile: the deck grid starts six columns left of and two rows above the board.</summary>
    public readonly int x = x - 6,
        y = y - 2;
    public readonly Direction dir = dir;
    public int tileCount,
        created;
    public QVTile? lastTile;

    public int LastDepth => created - 1;

    /// <summary>Fan-out step of the newest tile; a tall deck stacks its lowest tiles at step 0 so the fan stays 21 wide.</summary>
    public int LastOffset => tileCount < 22 ? created - 1 : Math.Max(created - tileCount + 20, 0);
}
