/*
 * Holds the obstacle kinds with their respawn settings, and finds a kind by its object id through
 * a dictionary built on first use and then kept.
 */
namespace Vantor.Data;

/// <summary>The table "Natural": the obstacles that grow in a village.</summary>
public class NaturalPredefinedData : GameTable
{
    public int countMax = 40;
    public int respawnSeconds = 10;
    public NaturalBasePredefinedData copperMineSmall = null!,
        copperMineBig = null!,
        silverMineSmall = null!,
        silverMineBig = null!,
        goldMineSmall = null!,
        goldMineBig = null!,
        bush1 = null!,
        bush2 = null!,
        appleTree = null!,
        orangeTree = null!,
        peachTree = null!,
        goldAppleTree = null!,
        snowMan = null!;
    public NaturalRespawnProbData[] respawnProbability = [];

    private Dictionary<QVObjectID, NaturalBasePredefinedData>? mDict;

    /// <summary>
    /// Each run names just its first id, so the lists must follow the order of the ids. Together
    /// they hold 13 kinds, which matches NATURAL_COUNT in the respawn rows; a new kind has to be
    /// added to both.
    /// </summary>
    public Dictionary<QVObjectID, NaturalBasePredefinedData> GetAllData() =>
        mDict ??= new Dictionary<QVObjectID, NaturalBasePredefinedData>()
            .AddRun(QVObjectID.NID_CopperMineSmall, [copperMineSmall, copperMineBig, silverMineSmall, silverMineBig])
            .AddRun(QVObjectID.NID_GoldMineSmall, [goldMineSmall, goldMineBig, bush1, bush2])
            .AddRun(QVObjectID.NID_AppleTree, [appleTree, orangeTree, peachTree, goldAppleTree, snowMan]);

    public NaturalBasePredefinedData? GetData(QVObjectID objectID) => GetAllData().GetValueOrDefault(objectID);
}
