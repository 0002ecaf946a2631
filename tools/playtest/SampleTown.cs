/*
 * Yields a fixed town layout as tuples of kind, level and cell. The plan fixes what stands where,
 * and the iterator walks it first, then adds two square rings of wall, passing both through one
 * local helper that settles the level. Nothing is placed in a game here: the sequence is lazy, and
 * levels are looked up while it is enumerated, so the predefined building data must be available
 * by then.
 */
using static Vantor.Scene.QVObjectID;

namespace Vantor.Playtest;

/// <summary>A walled town with every kind of building, for pictures.</summary>
public static class SampleTown
{
    // csharpier-ignore
    private static readonly (QVObjectID Kind, int X, int Y)[] Plan =
    [
        (BID_TownCenter, 20, 20), (BID_GoldStorage, 16, 20), (BID_Barn, 25, 20), (BID_EmpireCastle, 20, 16),
        (BID_ArcherTower, 16, 16), (BID_FireBombard, 25, 16), (BID_BallistaTower, 16, 25), (BID_VulcanStatue, 25, 25),
        (BID_JupiterStatue, 21, 25), (BID_GoldStorage, 11, 16), (BID_Barn, 30, 25), (BID_Laboratory, 11, 20),
        (BID_Temple, 11, 25), (BID_Shrine, 19, 10), (BID_AntiAirTower, 15, 11), (BID_BombTower, 25, 11),
        (BID_ArcherTower, 30, 11), (BID_BallistaTower, 30, 16), (BID_Barracks, 30, 20), (BID_ArcherTower, 11, 30),
        (BID_GoldMine, 15, 30), (BID_GoldMine, 19, 30), (BID_Farm, 23, 30), (BID_Farm, 27, 30), (BID_IceTower, 31, 31),
        (BID_ArcherTower, 11, 11), (BID_MilitaryCamp, 36, 17), (BID_MilitaryCamp, 36, 23), (BID_Barracks, 36, 12),
        (BID_Farm, 36, 29), (BID_Farm, 26, 36), (BID_GoldMine, 21, 36), (BID_GoldMine, 5, 20), (BID_Hut, 17, 36),
        (BID_Hut, 14, 36), (BID_Hut, 6, 25), (TID_Bomb, 23, 26), (TID_Trapper, 19, 26), (TID_BigBomb, 31, 36),
        (DID_FLAG01, 19, 19), (DID_FLAG01, 24, 19), (DID_FLAG02, 19, 24), (DID_FLAG02, 24, 24), (DID_Build01, 5, 15),
        (DID_Build03, 20, 5), (DID_Build02, 16, 6), (DID_Build04, 25, 6), (DID_Tree01, 35, 21), (DID_Tree02, 25, 35),
        (DID_Tree03, 20, 35), (DID_Tree04, 35, 28), (DID_LegendBuild01, 36, 36), (NID_AppleTree, 9, 38),
        (NID_PeachTree, 4, 31), (NID_GoldMineBig, 37, 5), (NID_OrangeTree, 5, 6), (NID_Bush1, 31, 5), (NID_SnowMan, 10, 5),
    ];

    /// <summary>Each kind stands at the level given, or at its highest.</summary>
    public static IEnumerable<(QVObjectID Kind, int Level, int X, int Y)> Buildings(int level)
    {
        // The helper caps the requested level at the kind's highest, counting a highest below 1 as
        // 1: a request for 9 gives 4 where the highest is 4, and 1 where it is 0.
        foreach (var (kind, x, y) in Plan)
            yield return At(kind, x, y);
        foreach (int first in (int[])[15, 9])
        {
            // Leaves the same margin on both sides: with first = 9 the ring runs from cell 9 to
            // BuildingGridSize - 10. Only cells outside the rectangle one cell smaller all round
            // become wall.
            int side = MapPos.BuildingGridSize - 2 * first;
            foreach (MapPos cell in new MapRect(first, first, side, side))
                if (!new MapRect(first + 1, first + 1, side - 2, side - 2).Contain(cell))
                    yield return At(BID_Wall, cell.x, cell.y);
        }

        (QVObjectID, int, int, int) At(QVObjectID kind, int x, int y) =>
            (kind, Math.Min(level, Math.Max(1, QVUtility.GetBuildingPredefinedData().GetMaxLevel(kind))), x, y);
    }
}
