using static Vantor.Scene.QVObjectID;

namespace Quorvane.Replay;

public sealed partial class Manager
{
    /// <summary>The buildings of which there is one, in the order in which the map block lists them.</summary>
    private static readonly QVObjectID[] FixedBuildings =
    [
        BID_TownCenter,
        BID_EmpireCastle,
        BID_Shrine,
        BID_Laboratory,
    ];

    /// <summary>Sorts a village and its heroes for writing.</summary>
    public static PreData PrepareWrite(IEnumerable<BuildingData> village, Dictionary<QVObjectID, HeroData> heroDict)
    {
        var sorted = new PreData();
        foreach (BuildingData record in village.OrderBy(record => record.leftTopPos))
        {
            QVObjectID kind = record.objectID;
            if (FixedBuildings.Contains(kind))
                sorted.mFixed[kind] = record;
            else if (kind == BID_Wall)
                Group(sorted.mWalls, record.level).Add(record);
            else if (kind.IsNatural() || (kind.IsDecoration() && record is not SpcDecorationData))
                Group(sorted.mObjects, OID_C2S(kind)).Add(record);
            // The shrine puts up its heroes' posts by itself.
            else if (kind != BID_RallyPoint)
                sorted.mOthers.Add(record);
        }
        sorted.mHeros.AddRange(
            heroDict.Values.Where(hero => hero is { defencePos: > 0, slotIndex: > 0 }).OrderBy(hero => hero.objectID)
        );
        return sorted;

        static List<BuildingData> Group(SortedDictionary<int, List<BuildingData>> groups, int key) =>
            groups.TryGetValue(key, out List<BuildingData>? group) ? group : groups[key] = [];
    }

    /// <summary>The defending village, sorted for writing. Every list of buildings is in the order of their cells.</summary>
    public sealed class PreData
    {
        public readonly Dictionary<QVObjectID, BuildingData> mFixed = [];

        /// <summary>By level.</summary>
        public readonly SortedDictionary<int, List<BuildingData>> mWalls = [];

        /// <summary>Obstacles and plain decorations, by the byte of their kind.</summary>
        public readonly SortedDictionary<int, List<BuildingData>> mObjects = [];
        public readonly List<BuildingData> mOthers = [];
        public readonly List<HeroData> mHeros = [];
    }
}
