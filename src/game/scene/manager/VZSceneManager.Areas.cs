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
                FootprintMap map = scene._footprints.Of(table);
                ReadOnlySpan<Footprint> footprints = map.Slots;
                Span<ulong> near = map.Near(pos, range);
                // The slots that may be near come in slot order, as a walk of them all would find them.
                for (int word = 0; word < near.Length; word++)
                for (ulong bits = near[word]; bits != 0; bits &= bits - 1)
                {
                    int i = word * 64 + System.Numerics.BitOperations.TrailingZeroCount(bits);
                    if (slots[i] is { } building && footprints[i].MayTouch(pos, range))
                        if (TouchesBuilding(building, pos, range))
                            list.Add(building);
                }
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
}
