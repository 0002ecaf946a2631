/*
 * Answers questions about which objects the scene holds by reading its object tables, which are
 * split by category rather than by exact kind. Queries for a kind therefore pick a table first and
 * then filter it by objectID. List results are copies in table order, so changing one leaves the
 * tables alone, while npcDict and GetArmyList hand out the live tables.
 */
using static Vantor.Scene.QVObjectID;

namespace Vantor.Scene;

public abstract partial class VZSceneManager
{
    private TownCenter? mTownCenter;
    private EmpireCastle? mEmpireCastle;
    private Shrine? mShrine;

    public ObjectTable npcDict => mDictNpc;

    /// <summary>
    /// Keeps the last object found while it is alive; otherwise mDictOther is scanned again and the
    /// result, even null, replaces it.
    /// </summary>
    public TownCenter? townCenter =>
        mTownCenter.Alive() ? mTownCenter : mTownCenter = FirstOther(BID_TownCenter) as TownCenter;

    public Shrine? shrine => mShrine.Alive() ? mShrine : mShrine = FirstOther(BID_Shrine) as Shrine;

    public EmpireCastle? empireCastle =>
        mEmpireCastle.Alive() ? mEmpireCastle : mEmpireCastle = FirstOther(BID_EmpireCastle) as EmpireCastle;

    /// <summary>
    /// Builds a new list on each read, so keep the result when looping.
    /// </summary>
    public List<MilitaryCamp> militaryCampList => [.. GetBuilding(BID_MilitaryCamp).OfType<MilitaryCamp>()];

    public ObjectTable GetArmyList(bool isFriend) => isFriend ? mDictArmy : mDictEnemyArmy;

    /// <summary>Appends the buildings that can be attacked.</summary>
    public void GetBattleBuildingList(List<QVObject> list) => Append(list, BattleTables);

    /// <summary>Appends obstacles, decorations, traps and rally points.</summary>
    public void GetUnBattleBuildingList(List<QVObject> list) => Append(list, UnBattleTables);

    public List<QVObject> GetBuildingList()
    {
        List<QVObject> list = [];
        GetBattleBuildingList(list);
        GetUnBattleBuildingList(list);
        return list;
    }

    /// <summary>
    /// Adds up counts that the tables already keep, so nothing is walked; a further table counts
    /// only if it is added to this sum.
    /// </summary>
    public int GetBattleBuildingCountExceptWall() =>
        mDictDefense.Count + mDictHut.Count + mDictOther.Count + mDictResource.Count;

    /// <summary>
    /// The friend flag only helps choose the table; the objects themselves are not tested for their
    /// side.
    /// </summary>
    public List<QVObject> GetObjectsFromType(QVObjectID kind, bool friend) =>
        [.. GetDictFromType(kind, friend).Where(obj => obj.objectID == kind)];

    public List<QVObject> GetBuilding(QVObjectID kind) => GetObjectsFromType(kind, true);

    public List<QVObject> GetQVObjects(ReadOnlySpan<QVObjectID> kinds, List<QVObject>? list = null)
    {
        // A list passed in is appended to, not cleared, and a kind named twice adds its objects
        // twice.
        list ??= [];
        foreach (QVObjectID kind in kinds)
        foreach (QVObject obj in GetDictFromType(kind, true))
            if (obj.objectID == kind)
                list.Add(obj);
        return list;
    }

    /// <summary>Counts a kind from a level up; with <paramref name="normalState"/>, not those being upgraded.</summary>
    public int GetBuildingCount(QVObjectID kind, int minLevel = 0, bool normalState = false)
    {
        int count = 0;
        // The level bound is inclusive: with minLevel 3, levels 2, 3 and 5 give a count of 2.
        foreach (QVObject obj in GetDictFromType(kind, true))
            if (
                obj.objectID == kind
                && obj.level >= minLevel
                && !(normalState && obj.mCurState == QVStateID.STATE_Upgrade)
            )
                count++;
        return count;
    }

    /// <summary>
    /// A kind with no objects has no key, rather than a zero.
    /// </summary>
    public Dictionary<QVObjectID, int> GetBuildingOverview() =>
        GetBuildingList().CountBy(obj => obj.objectID).ToDictionary();

    /// <summary>A random building for a farmer to walk to; none on an empty map.</summary>
    public QVObject? GetFarmerTarget()
    {
        List<QVObject> places = ListPool<QVObject>.Rent();
        Append(places, [mDictHut, mDictResource, mDictDefense, mDictOther, mDictNatural, mDictDecoration]);
#pragma warning disable RS0030 // Where farmers stroll is no rule.
        QVObject? place = places.Count > 0 ? places[Dice.Range(0, places.Count)] : null;
#pragma warning restore RS0030
        // The choice is made before the list goes back to the pool, since it must not be used
        // after that.
        ListPool<QVObject>.Return(places);
        return place;
    }

    private static void Append(List<QVObject> list, ReadOnlySpan<ObjectTable> tables)
    {
        foreach (ObjectTable table in tables)
            table.AppendTo(list);
    }

    /// <summary>
    /// Takes the lowest occupied slot, which need not hold the oldest object, as a newcomer fills
    /// the slot freed last.
    /// </summary>
    private QVObject? FirstOther(QVObjectID kind)
    {
        foreach (QVObject obj in mDictOther)
            if (obj.objectID == kind)
                return obj;
        return null;
    }
}
