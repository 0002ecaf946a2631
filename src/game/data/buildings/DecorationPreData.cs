/*
 * Answers lookups by object id over the decoration kinds. The fields are gathered once, on first
 * use, into a dictionary that the other methods share, so they must be filled before then. A level
 * is an index into a kind's upgradeData, counted from 0.
 */
namespace Vantor.Data;

/// <summary>The table "Decoration".</summary>
public class DecorationPreData : GameTable
{
    public DecorationBasePreData flag01 = null!,
        flag02 = null!,
        flag03 = null!,
        flag04 = null!,
        flag05 = null!,
        flag06 = null!,
        flag07 = null!,
        flag08 = null!,
        flag09 = null!,
        flag10 = null!,
        flag11 = null!,
        flag12 = null!;
    public DecorationBasePreData tree01 = null!,
        tree02 = null!,
        tree03 = null!,
        tree04 = null!;
    public DecorationBasePreData build01 = null!,
        build02 = null!,
        build03 = null!,
        build04 = null!,
        ship = null!;
    public DecorationBasePreData legendBuild01 = null!,
        legendBuild02 = null!,
        legendBuild03 = null!,
        legendBuild04 = null!,
        legendBuild05 = null!,
        legendBuild06 = null!,
        legendBuild07 = null!;
    public int letterTotalCount;

    private Dictionary<QVObjectID, DecorationBasePreData>? mDict;

    /// <summary>
    /// Only the first id of each run is named, so a kind's place in its list is what ties it to its
    /// id. Keep each list in the order of the ids when adding or moving a kind.
    /// </summary>
    public Dictionary<QVObjectID, DecorationBasePreData> DecorationDict =>
        mDict ??= new Dictionary<QVObjectID, DecorationBasePreData>()
            .AddRun(QVObjectID.DID_FLAG01, [flag01, flag02, flag03, flag04, flag05, flag06])
            .AddRun(QVObjectID.DID_FLAG07, [flag07, flag08, flag09, flag10, flag11, flag12])
            .AddRun(QVObjectID.DID_Tree01, [tree01, tree02, tree03, tree04])
            .AddRun(QVObjectID.DID_Build01, [build01, build02, build03, build04, ship])
            .AddRun(QVObjectID.DID_LegendBuild01, [legendBuild01, legendBuild02, legendBuild03])
            .AddRun(QVObjectID.DID_LegendBuild04, [legendBuild04, legendBuild05, legendBuild06, legendBuild07]);

    public DecorationBasePreData? GetData(QVObjectID objectID) => DecorationDict.GetValueOrDefault(objectID);

    /// <summary>
    /// One row gives 0, and so does an unknown kind.
    /// </summary>
    public int GetMaxLevel(QVObjectID objectID) => GetData(objectID) is { } kind ? kind.upgradeData.Length - 1 : 0;

    public DecorationUpgradePredefinedData? GetUpgradeData(QVObjectID objectID, int level)
    {
        // An unknown kind throws here, but a level past the last row gives null rather than the
        // last row: with 3 rows, level 2 is found and level 3 is null.
        var levels = DecorationDict[objectID].upgradeData;
        return level < levels.Length ? levels[level] : null;
    }
}
