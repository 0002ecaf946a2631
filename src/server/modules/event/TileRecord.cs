namespace Vantor.Server;

/// <summary>A player's day at the tile game: the games played, the level handed out, the rows won and the best.</summary>
[SplitFrom(typeof(Player))]
public sealed class TileRecord : Document
{
    /// <summary>The UTC day that the figures below count.</summary>
    public long TileDay { get; set; }
    public int TileGames { get; set; }

    /// <summary>The tile count of the level handed out and not yet reported; 0 for none.</summary>
    public int TilePending { get; set; }

    /// <summary>When the pending level was handed out, which bounds the time that its result may claim.</summary>
    public long TileHandedAt { get; set; }

    /// <summary>The chooser row of the pending level, which a win marks in <see cref="TileWon"/>.</summary>
    public int TilePendingDiff { get; set; }

    /// <summary>A bit for each chooser row won today: each pays once and is not handed out again.</summary>
    public int TileWon { get; set; }
    public int TileBestTiles { get; set; }
    public int TileBestSeconds { get; set; }

    public bool Won(int diff) => (TileWon & (1 << diff)) != 0;

    /// <summary>Starts the count afresh on a new UTC day.</summary>
    public void StartDay(long day)
    {
        if (TileDay == day)
            return;
        (TileDay, TileGames, TilePending, TileWon) = (day, 0, 0, 0);
        (TileBestTiles, TileBestSeconds) = (0, 0);
    }
}
