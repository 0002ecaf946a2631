/*
 * Takes a snapshot of the village's barracks, temples and camps, from which the presets read
 * capacity and the number of trainers. Refresh must run before the figures are used, and again
 * after a building changes, since nothing here updates itself. Until then, and after Clear,
 * capacities and counts are zero.
 */
namespace Vantor.Village;

/// <summary>The size and levels of the village's training buildings, as they were at the last refresh.</summary>
[AutoRecycle]
public static class TrainInfo
{
    private static int[] _brkLvs = [];
    private static int[] _tplLvs = [];

    public static int VolArmy { get; private set; }
    public static int VolMagic { get; private set; }

    public static void Refresh()
    {
        BuildingPredefinedData table = QVUtility.GetBuildingPredefinedData();
        (_brkLvs, _tplLvs) = (LevelsOf(QVObjectID.BID_Barracks), LevelsOf(QVObjectID.BID_Temple));
        // Camp levels are only summed into the capacity, while barracks and temple levels are kept
        // for counting trainers.
        VolArmy = LevelsOf(QVObjectID.BID_MilitaryCamp)
            .Sum(level =>
                (
                    (MilitaryCampUpgradePredefinedData)table.GetUpgradeData(QVObjectID.BID_MilitaryCamp, level)
                ).housingSpace
            );
        VolMagic = _tplLvs.Sum(level =>
            ((TempleUpgradePredefinedData)table.GetUpgradeData(QVObjectID.BID_Temple, level)).magicCapacity
        );
    }

    /// <summary>
    /// Counts the barracks at or above the level: with levels 3, 5 and 7, asking for 5 gives 2.
    /// </summary>
    public static int GetBarracksCount(int level) => _brkLvs.Count(reached => reached >= level);

    public static int GetTempleCount(int level) => _tplLvs.Count(reached => reached >= level);

    /// <summary>How many buildings are high enough to train the kind.</summary>
    public static int TrainersOf(QVObjectID id) =>
        id.IsSpell()
            ? GetTempleCount(Trainables.RowOf(id).constructLevel)
            : GetBarracksCount(Trainables.RowOf(id).constructLevel);

    public static void Clear() => (_brkLvs, _tplLvs, VolArmy, VolMagic) = ([], [], 0, 0);

    /// <summary>
    /// One entry for each building of the kind, so equal levels repeat.
    /// </summary>
    private static int[] LevelsOf(QVObjectID kind) =>
        [.. QVCamera.instance.buildSceneManager.GetBuilding(kind).Select(building => building.level)];
}
