namespace Quorvane;

public enum QVTileDifficulty
{
    Easy = 0,
    Normal = 1,
    Hard = 2,
    Nightmare = 3,
    Hell = 4,
}

/// <summary>The handful of numbers a level is built from: the server's reply or the offline mode's table.</summary>
public sealed class QVTileConfig
{
    public const int MaxTypes = 24;
    public const int MaxBoardTiles = 254;
    public const int MaxSide = 8;

    public int seed,
        width,
        height,
        layerCount,
        tileCount,
        tileTypeCount,
        propDeckSize,
        minDeckCount;
    public QVTileDifficulty difficulty;
    public bool randomTileType,
        randomFreeTiles;

    public QVTileConfig() { }

    public QVTileConfig(IReadOnlyDictionary<string, object?> ht)
    {
        seed = Int(ht, "seed");
        width = Int(ht, "width");
        height = Int(ht, "height");
        layerCount = Int(ht, "layers");
        tileCount = Int(ht, "tiles");
        tileTypeCount = Int(ht, "types");
        difficulty = (QVTileDifficulty)Int(ht, "difficulty");
        propDeckSize = Int(ht, "prop_deck_size");
        minDeckCount = Int(ht, "min_decks");
        randomTileType = Int(ht, "r_types") != 0;
        randomFreeTiles = Int(ht, "r_frees") != 0;
    }

    /// <summary>Why the generators could not build this level, or null. Checked before anything is drawn or shown,
    /// so that a bad level from the server never leaves a half-built screen.</summary>
    public string? Problem()
    {
        if (width is < 1 or > MaxSide || height is < 1 or > MaxSide)
            return "size";
        if (layerCount < 1 || propDeckSize < 1)
            return "layers";
        if (difficulty is < QVTileDifficulty.Easy or > QVTileDifficulty.Hell)
            return "difficulty";
        if (tileTypeCount < (int)difficulty + 3 || tileTypeCount > MaxTypes)
            return "tileTypeCount";
        if (tileCount < 3 * tileTypeCount || tileCount % 3 != 0 || tileCount > 3 * 255)
            return "totalTileCount";
        if (layerCount > MaxBoardTiles)
            return "layers";
        return null;
    }

    static int Int(IReadOnlyDictionary<string, object?> ht, string key) =>
        ht.TryGetValue(key, out var v) && v is not null
            ? Convert.ToInt32(v, System.Globalization.CultureInfo.InvariantCulture)
            : 0;
}
