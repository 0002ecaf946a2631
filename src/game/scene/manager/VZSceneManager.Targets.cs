using static Vantor.Scene.QVStateID;

namespace Vantor.Scene;

public abstract partial class VZSceneManager
{
    /// <summary>Attackers this near to a comrade under attack turn on the defenders.</summary>
    public const float NOTICE_RANGE = 5f;

    private const QVObjectID Healer = QVObjectID.AID_Flamen;

    private readonly List<QVObject> _candidates = [];
    private readonly List<QVObject> _shortlist = [];
    private (ObjectTable? Table, int Version, Army?[] Troops, SceneObject?[] Bodies) _troopsRead = (null, 0, [], []);

    /// <summary>The nearest attacker that the defence can reach and that is not too close to it.</summary>
    public QVObject? GetTarget(Defence searcher)
    {
        AttackComponent attack = searcher.attackComponent!;
        Vector3 origin = searcher.Position;
        (float reach, float tooNear) = (
            QVUtility.SquaredRange(attack.range),
            QVUtility.SquaredRange(attack.forbidRange)
        );
        Targets targets = attack.targets;
        QVObject? best = null;
        float nearest = float.MaxValue;
        (Army?[] troops, SceneObject?[] bodies) = AttackingTroops();
        for (int i = 0; i < troops.Length; i++)
        {
            // Every tower that has nothing in reach asks each step, and most troops are out of its range:
            // the kind is cheaper to test than the distance.
            Army? army = troops[i];
            if (army == null || army.mCurState == STATE_Destroy || !targets.Reaches(army.armyType))
                continue;
            float distance = QVUtility.Distance(bodies[i]!.Position, origin);
            if (distance < nearest && distance <= reach && !(distance <= tooNear))
                (best, nearest) = (army, distance);
        }
        return best;
    }

    /// <summary>
    /// The attackers' slots in order, null where a slot is empty or holds no troop, and beside them the troops'
    /// bodies. Towers walk them every step, and a type test for each would cost them more than the rest of the walk;
    /// the table changes far less often. Reading a body from its own array spares a load that waits on the troop's.
    /// </summary>
    private (Army?[] Troops, SceneObject?[] Bodies) AttackingTroops()
    {
        if (_troopsRead.Version == mDictArmy.Version && ReferenceEquals(_troopsRead.Table, mDictArmy))
            return (_troopsRead.Troops, _troopsRead.Bodies);
        ReadOnlySpan<QVObject?> slots = mDictArmy.Slots;
        (Army?[] troops, SceneObject?[] bodies) =
            _troopsRead.Troops.Length == slots.Length
                ? (_troopsRead.Troops, _troopsRead.Bodies)
                : (new Army?[slots.Length], new SceneObject?[slots.Length]);
        for (int i = 0; i < slots.Length; i++)
        {
            troops[i] = slots[i] as Army;
            bodies[i] = troops[i]?.Object;
        }
        _troopsRead = (mDictArmy, mDictArmy.Version, troops, bodies);
        return (troops, bodies);
    }

    /// <summary>The first live attacker within range of a point.</summary>
    public QVObject? GetTarget(Vector3 pos, float range)
    {
        foreach (QVObject obj in mDictArmy)
            if (IsLiveWithin(obj, pos, range) && obj is Army)
                return obj;
        return null;
    }

    /// <summary>The nearest fallen pirate that the captain can inspire.</summary>
    public QVObject? GetTarget(PirateCaptain searcher)
    {
        QVObject? best = null;
        float nearest = float.MaxValue;
        // Its own side, not always the attacker's: a defending captain would otherwise raise the raider's pirates.
        foreach (QVObject obj in GetArmyList(searcher.friend))
            if (
                PirateCaptain.Inspired(obj)
                && QVUtility.Distance(obj.Position, searcher.Position) is var distance
                && distance < nearest
            )
                (best, nearest) = (obj, distance);
        return best;
    }

    /// <summary>The live member of the list that the troop ranks first.</summary>
    public QVObject? GetPotentialTargetSimple(List<QVObject> list, Army army)
    {
        QVObject? best = null;
        foreach (QVObject obj in list)
            if (obj.mCurState != STATE_Destroy && (best == null || army.Compare(obj, best) < 0))
                best = obj;
        return best;
    }

    /// <summary>The troop's candidate targets, best first. The list is reused by the next call.</summary>
    public List<QVObject> GetPotentialTargetList(Army army)
    {
        List<QVObject> list = _candidates;
        list.Clear();
        bool isHealer = army.objectID == Healer;
        if (!army.friend)
        {
            AddCandidates(list, army, isHealer ? mDictEnemyArmy : mDictArmy);
            if (isHealer && list.Count == 0)
                AddBuildings(list, army);
            return list;
        }
        if (this is VZPVPSceneManager)
        {
            AddCandidates(list, army, mDictEnemyArmy);
            return list;
        }

        AddFavorites(list, army);
        if (list.Count > 0)
            return list;
        AddCandidates(list, army, isHealer ? mDictArmy : mDictEnemyArmy);
        if (!isHealer)
            AddBuildings(list, army);
        return list;
    }

    public void TellArmyToAttackEnemy(Vector3 pos)
    {
        foreach (QVObject obj in mDictArmy)
            if (obj.objectID != Healer && IsLiveWithin(obj, pos, NOTICE_RANGE))
                obj.needReseek = true;
    }

    public void TellCaptainReseek(Army army)
    {
        foreach (QVObject obj in GetArmyList(army.friend))
            if (obj.objectID == QVObjectID.AID_Captain && obj.mCurState != STATE_Destroy)
                obj.needReseek = true;
    }

    private static bool IsLiveWithin(QVObject obj, Vector3 pos, float range) =>
        obj.mCurState != STATE_Destroy && QVUtility.InAttackRange(obj.Position, pos, range);

    private void AddFavorites(List<QVObject> list, Army army)
    {
        switch (army.attackComponent!.favoriteTarget)
        {
            case FavoriteTarget.FTT_Defense:
                AddCandidates(list, army, mDictDefense);
                break;
            case FavoriteTarget.FTT_Resource:
                AddCandidates(list, army, mDictResource);
                break;
            case FavoriteTarget.FTT_Wall:
                // The path search finds the walls in front of these buildings; the nearest wall is the fallback.
                AddBuildings(list, army);
                _shortlist.Clear();
                AddCandidates(_shortlist, army, mDictWall);
                if (_shortlist.Count > 0)
                    list.Add(_shortlist[0]);
                break;
        }
    }

    private void AddBuildings(List<QVObject> list, Army army)
    {
        foreach (ObjectTable table in (ReadOnlySpan<ObjectTable>)[mDictHut, mDictResource, mDictDefense, mDictOther])
            AddCandidates(list, army, table);
    }

    /// <summary>Adds what the troop may go for in one table, then lets it rank and trim the whole list.</summary>
    private static void AddCandidates(List<QVObject> list, Army army, ObjectTable table)
    {
        Targets reach = army.attackComponent!.targets;
        foreach (QVObject? obj in table.Slots)
        {
            if (
                obj == null
                || obj.mCurState == STATE_Destroy
                || obj.uID == army.uID
                || (army.objectID == Healer && obj.isHealth)
            )
                continue;
            if (obj is not Army other || reach.Reaches(other.armyType))
                list.Add(obj);
        }
        if (list.Count == 0)
            return;
        army.Rank(list);
        army.FilterTargets(list);
    }
}
