namespace Vantor.Playtest;

/// <summary>A <see cref="Sandbox"/> with the real tables and templates, for staged fights. Places are building cells.</summary>
public sealed partial class Skirmish : Sandbox
{
    /// <summary>More hit points than any staged fight can take.</summary>
    public const int Sturdy = 1_000_000;

    public Skirmish()
    {
        ContentTables.Load();
        Scene.Object.Add<VZPlayerManager>();
        Scene.UsesTemplates = true;
    }

    public static int Lost(QVObject obj) => obj.totalHP - obj.curHP;

    public static void Kill(QVObject victim) => Hurt(victim, victim.curHP);

    public static void Hurt(QVObject victim, int damage) =>
        MessageRouter.instance.SendAttackMessage(damage, victim, 0, ignoreArmor: true, QVObjectID.TMID_Begin);

    /// <summary>Puts a building on its left-top cell. A defence starts watching at once, and a trap is armed.</summary>
    public QVBuilding Raise(QVObjectID kind, int x, int y, int level = 1, Action<BuildingData>? edit = null)
    {
        BuildingData record = QVUtility.GetBuildingData(kind);
        (record.objectID, record.level, record.buildingState) = (kind, level, QVStateID.STATE_Idle);
        record.leftTopPos = new MapPos(x, y).ToIndex(ObjectType.OT_Building);
        (record as TrapData)?.effectEndTime = 1;
        edit?.Invoke(record);

        var building = (QVBuilding)Scene.OnCreate(record)!;
        MessageRouter.instance.SendMessage(QVMessageID.MSG_RESERVED_Enter, building);
        if (building is Defence { mCurState: QVStateID.STATE_Idle })
            MessageRouter.instance.SendMessage(QVMessageID.MSG_ChangeState, building);
        return building;
    }

    /// <summary>A building that neither fights nor falls.</summary>
    public QVBuilding RaiseDummy(int x, int y) => Toughen(Raise(QVObjectID.BID_Temple, x, y));

    /// <summary>A troop that goes into the fight.</summary>
    public Army Send(QVObjectID kind, int x, int y, bool friend = true, int level = 1) =>
        Start(Stand(kind, x, y, friend, level));

    /// <summary>A troop that stays where it is until something stirs it.</summary>
    public Army Stand(QVObjectID kind, int x, int y, bool friend = true, int level = 1) =>
        (Army)Scene.OnCreate(new AvatarData(kind, level, WalkingIndex(x, y), friend))!;

    public Airship Launch(int x, int y, int toX, int toY)
    {
        var route = new AvatarData_2ndPos
        {
            objectID = QVObjectID.AID_Airship,
            level = 1,
            friend = true,
            leftTopPos = WalkingIndex(x, y),
            leftTopPos2 = WalkingIndex(toX, toY),
        };
        return Start((Airship)Scene.OnCreate(route)!);
    }

    public static T Toughen<T>(T obj)
        where T : QVObject
    {
        obj.curHP = obj.totalHP = Sturdy;
        return obj;
    }

    private static T Start<T>(T troop)
        where T : Army
    {
        MessageRouter.instance.SendMessage(QVMessageID.MSG_RESERVED_Enter, troop);
        return troop;
    }

    private static int WalkingIndex(int x, int y) => new MapPos(3 * x + 1, 3 * y + 1).ToIndex(ObjectType.OT_Avatar);
}
