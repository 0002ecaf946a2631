using static Vantor.Scene.QVObjectID;

namespace Vantor.Scene;

public abstract partial class VZSceneManager
{
    public const int AVATAR_UID_MIN = 100000;
    public const int RALLY_POINT_UID_MIN = 50000;

    public readonly ObjectTable mDictHut = new();
    public readonly ObjectTable mDictResource = new();
    public readonly ObjectTable mDictDefense = new();
    public readonly ObjectTable mDictWall = new();
    public readonly ObjectTable mDictOther = new();
    public readonly ObjectTable mDictNatural = new();
    public readonly ObjectTable mDictDecoration = new();
    public readonly ObjectTable mDictTrap = new();
    public readonly ObjectTable mDictRallyPoint = new();
    public readonly ObjectTable mDictNpc = new();

    /// <summary>The local player's troops and heroes: in a battle, the attackers.</summary>
    public readonly ObjectTable mDictArmy = new();
    public readonly ObjectTable mDictEnemyArmy = new();

    protected int refUID_Building;
    protected int refUID_Avatar = AVATAR_UID_MIN;

    /// <summary>The buildings that can be attacked, in the order in which they are offered.</summary>
    private ObjectTable[] BattleTables => field ??= [mDictHut, mDictResource, mDictDefense, mDictWall, mDictOther];

    private ObjectTable[] UnBattleTables => field ??= [mDictNatural, mDictDecoration, mDictTrap, mDictRallyPoint];

    /// <summary>The table for a kind; the side matters only for troops and heroes.</summary>
    public ObjectTable GetDictFromType(QVObjectID objectID, bool friend) =>
        objectID switch
        {
            BID_Hut => mDictHut,
            BID_Wall => mDictWall,
            BID_RallyPoint => mDictRallyPoint,
            (>= BID_GoldMine and <= BID_Barn) or BID_GemBox => mDictResource,
            BID_SmallCastle or AID_Farmer or AID_Worker => mDictNpc,
            _ when objectID.IsDefence() => mDictDefense,
            _ when objectID.IsTrap() => mDictTrap,
            _ when objectID.IsNatural() => mDictNatural,
            _ when objectID.IsDecoration() => mDictDecoration,
            _ when objectID.IsTroop() || objectID.IsHero() => GetArmyList(friend),
            _ => mDictOther,
        };

    /// <summary>The object with a plain uid.</summary>
    public QVObject? GetObjectFromID(int uid) =>
        uid > AVATAR_UID_MIN
            ? mDictArmy.Find(uid) ?? mDictEnemyArmy.Find(uid) ?? mDictNpc.Find(uid)
            : mDictDefense.Find(uid)
                ?? mDictWall.Find(uid)
                ?? mDictResource.Find(uid)
                ?? mDictTrap.Find(uid)
                ?? mDictOther.Find(uid)
                ?? mDictNatural.Find(uid)
                ?? mDictDecoration.Find(uid)
                ?? mDictHut.Find(uid)
                ?? mDictRallyPoint.Find(uid);

    /// <summary>The object with a classified uid, whose class names its table. A plain uid works too.</summary>
    public QVObject? GetObjectFromIDFast(int uid) =>
        QVUtility.GetUIDClass(ref uid) switch
        {
            UIDClass.Defense => mDictDefense.Find(uid),
            UIDClass.Wall => mDictWall.Find(uid),
            UIDClass.Resource => mDictResource.Find(uid),
            UIDClass.Trap => mDictTrap.Find(uid),
            UIDClass.Other => mDictOther.Find(uid),
            UIDClass.Natural => mDictNatural.Find(uid),
            UIDClass.Decoration => mDictDecoration.Find(uid),
            UIDClass.Hut => mDictHut.Find(uid),
            UIDClass.RallyPoint => mDictRallyPoint.Find(uid),
            UIDClass.Army => mDictArmy.Find(uid),
            UIDClass.Enemy => mDictEnemyArmy.Find(uid),
            UIDClass.Npc => mDictNpc.Find(uid),
            UIDClass.ObjectId => null,
            _ => GetObjectFromID(uid),
        };

    /// <summary>Registers a placed building, giving it a uid when it has none.</summary>
    public void ConfirmCreateBuilding(QVObject obj)
    {
        obj.uID = ClaimBuildingUID(obj.uID);
        ConfirmEditCreateBuilding(obj);
    }

    /// <summary>Registers a placed building under the uid that it has.</summary>
    public void ConfirmEditCreateBuilding(QVObject obj)
    {
        GetDictFromType(obj.objectID, true).Add(obj.uID, obj);
        createBuildingFromUI = false;
    }

    /// <summary>Removes and destroys an object of the local side; the next walk drops it from the logic units.</summary>
    public void DestroyObject(QVObject obj)
    {
        GetDictFromType(obj.objectID, true).Remove(obj.uID);
        obj.Object.SetActive(false);
        obj.Object.Destroy();
    }

    private int ClaimUID(ObjectData data) =>
        data switch
        {
            AvatarData => ++refUID_Avatar,
            { uniqueID: 0, objectID: BID_RallyPoint } => RALLY_POINT_UID_MIN + ++refUID_Building,
            _ => ClaimBuildingUID(data.uniqueID),
        };

    private int ClaimBuildingUID(int uid)
    {
        if (uid == 0)
            return ++refUID_Building;
        refUID_Building = Math.Max(refUID_Building, uid);
        return uid;
    }
}
