namespace Vantor.Data;

/// <summary>The respawn chances of players below one level.</summary>
public class NaturalRespawnProbData
{
    public const int NATURAL_COUNT = 13;

    public int levelMax;
    public RespawnData[] respawnData =
    [
        .. Enumerable
            .Range(0, NATURAL_COUNT)
            .Select(i => new RespawnData { objectID = QVObjectID.NID_CopperMineSmall + i }),
    ];
}

/// <summary>A cumulative threshold: a respawn takes the first row whose probability exceeds its draw.</summary>
public class RespawnData
{
    public QVObjectID objectID;
    public float probability;
}

/// <summary>Respawn settings that the server sends in place of the table's.</summary>
public class NatureServerData
{
    public int respawnSeconds;
    public RespawnData[] respawnData = [];
}
