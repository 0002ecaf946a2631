namespace Vantor.Scene;

public abstract partial class VZSceneManager
{
    private readonly Footprints _footprints = new();

    /// <summary>Fills the list with what an area effect of the owner touches: buildings first, then units.</summary>
    public static List<QVObject> GetTargetListInArea(
        QVObject owner,
        Vector3 pos,
        float range,
        List<QVObject>? list = null
    )
    {
        VZSceneManager scene = Active!;
        list ??= [];
        bool hitsDefenders = HitsDefenders(owner);
        if (hitsDefenders)
            foreach (ObjectTable table in scene.BattleTables)
            {
                ReadOnlySpan<QVObject?> slots = table.Slots;
                ReadOnlySpan<Footprint> footprints = scene._footprints.Of(table);
                for (int i = 0; i < slots.Length; i++)
                    if (slots[i] is { } building && footprints[i].MayTouch(pos, range))
                        if (TouchesBuilding(building, pos, range))
                            list.Add(building);
            }
        GetArmyList(list, scene.GetArmyList(!hitsDefenders), owner.attackComponent!.targets, pos, range);
        if (owner.objectID == QVObjectID.TID_Trapper)
            list.StableSort(new AreaAttackTargetComparer(owner.Position));
        return list;
    }

    /// <summary>The same objects as <see cref="GetTargetListInArea"/>, each tested only when its turn comes.</summary>
    public static IEnumerable<QVObject> AreaAttackTargets(QVObject owner, Vector3 pos, float range)
    {
        if (owner.objectID == QVObjectID.TID_Trapper)
            throw new NotSupportedException("The trapper needs its targets sorted.");
        Targets reach = owner.attackComponent!.targets;
        return AllAttackTargets(owner)
            .Where(obj => obj is QVBuilding ? TouchesBuilding(obj, pos, range) : TouchesUnit(obj, reach, pos, range));
    }

    /// <summary>Everything on the side that the owner's attack acts on.</summary>
    public static IEnumerable<QVObject> AllAttackTargets(QVObject owner) =>
        HitsDefenders(owner)
            ? Active!.BattleTables.SelectMany(table => table).Concat(Active.mDictEnemyArmy)
            : Active!.mDictArmy;

    /// <summary>Appends the live units of one table that are of a matching kind and within range.</summary>
    public static void GetArmyList(List<QVObject> list, ObjectTable armies, Targets targets, Vector3 pos, float range)
    {
        foreach (QVObject obj in armies)
            if (TouchesUnit(obj, targets, pos, range))
                list.Add(obj);
    }

    /// <summary>Appends every live unit of one side within range.</summary>
    public List<QVObject> GetAvaterSkillTargetList(Vector3 pos, float range, bool isEnemy, List<QVObject>? list = null)
    {
        GetArmyList(list ??= [], GetArmyList(!isEnemy), Targets.TARGETS_GroundAndAir, pos, range);
        return list;
    }

    /// <summary>Keeps only the live buildings that the circle touches, in their order.</summary>
    public void FilterBuildingListInRange(List<QVObject> list, Vector3 origin, float radius)
    {
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
            if (TouchesBuilding(list[i], origin, radius))
                list[kept++] = list[i];
        list.RemoveRange(kept, list.Count - kept);
    }

    /// <summary>Attackers strike the defending side, and so do its own healers.</summary>
    private static bool HitsDefenders(QVObject owner) => owner is Army army && army.friend != (army.objectID == Healer);

    private static bool TouchesUnit(QVObject obj, Targets reach, Vector3 pos, float range) =>
        IsLiveWithin(obj, pos, range) && obj is QVAvatar unit && reach.Reaches(unit.armyType);

    /// <summary>The circle covers a corner, or its point toward the building's centre lies on the footprint.</summary>
    private static bool TouchesBuilding(QVObject obj, Vector3 origin, float radius)
    {
        const float NoDirection = 0.00001f;
        if (obj.mCurState == QVStateID.STATE_Destroy || obj is not QVBuilding { corners: var corners })
            return false;
        (Vector3 max, Vector3 min) = (corners[1], corners[3]);
        if (!new Footprint(min, max).MayTouch(origin, radius))
            return false;
        foreach (Vector3 corner in corners)
            if (QVUtility.InAttackRange(corner, origin, radius))
                return true;

        Vector3 toCentre = new Vector3((corners[0].X + max.X) / 2, 0, (corners[0].Z + min.Z) / 2) - origin;
        float length = MathF.Sqrt(QVUtility.Distance(toCentre, Vector3.Zero));
        Vector3 reached = length > NoDirection ? origin + toCentre / length * radius : origin;
        return reached.X >= min.X && reached.X <= max.X && reached.Z >= min.Z && reached.Z <= max.Z;
    }

    private readonly struct AreaAttackTargetComparer(Vector3 pos) : IComparer<QVObject>
    {
        public int Compare(QVObject? a, QVObject? b) =>
            QVUtility.Distance(a!.Position, pos).CompareTo(QVUtility.Distance(b!.Position, pos));
    }

    /// <summary>The ground that a building's corners span.</summary>
    private readonly record struct Footprint(Vector3 Min, Vector3 Max)
    {
        /// <summary>For what is not a building: it has to be looked at.</summary>
        public static readonly Footprint Unknown = new(
            new Vector3(float.NegativeInfinity),
            new Vector3(float.PositiveInfinity)
        );

        /// <summary>Most buildings lie far off: nothing of a footprint that the circle cannot reach across the ground can count.</summary>
        public bool MayTouch(Vector3 origin, float radius)
        {
            (float outX, float outZ) = (
                Math.Max(Math.Max(Min.X - origin.X, origin.X - Max.X), 0),
                Math.Max(Math.Max(Min.Z - origin.Z, origin.Z - Max.Z), 0)
            );
            return radius < 0
                || !(outX > radius || outZ > radius || outX * outX + outZ * outZ > radius * radius * 1.001f);
        }
    }

    /// <summary>
    /// The footprints of each table's slots, side by side. Buildings stand still in a fight and an area reaches few of
    /// them, so the far ones are passed over without reading the building at all.
    /// </summary>
    private sealed class Footprints
    {
        private readonly Dictionary<ObjectTable, (int Version, int Corners, Footprint[] Slots)> _tables = [];

        public ReadOnlySpan<Footprint> Of(ObjectTable table)
        {
            if (
                _tables.TryGetValue(table, out var kept)
                && kept.Version == table.Version
                && kept.Corners == QVBuilding.CornersVersion
            )
                return kept.Slots;
            ReadOnlySpan<QVObject?> slots = table.Slots;
            Footprint[] footprints = kept.Slots?.Length == slots.Length ? kept.Slots : new Footprint[slots.Length];
            for (int i = 0; i < slots.Length; i++)
                footprints[i] = slots[i] is QVBuilding { corners: var corners }
                    ? new Footprint(corners[3], corners[1])
                    : Footprint.Unknown;
            _tables[table] = (table.Version, QVBuilding.CornersVersion, footprints);
            return footprints;
        }
    }
}
