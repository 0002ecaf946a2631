namespace Vantor.Playtest;

/// <summary>A building of 100 hit points that needs no table.</summary>
public sealed class Block : QVBuilding
{
    public override UIDClass uIDClass => objectID == QVObjectID.BID_Wall ? UIDClass.Wall : UIDClass.Other;

    public override void InitWithPredefinedData()
    {
        bool isWall = objectID == QVObjectID.BID_Wall;
        mWidth = mHeight = isWall ? 1 : 3;
        mColliderWidth = mColliderHeight = isWall ? 3 : 7;
        curHP = totalHP = 100;
    }
}

/// <summary>A defence whose attack the test sets up, and which counts the beats of its animation.</summary>
public sealed class Turret : Defence
{
    public int Shots { get; private set; }

    public override void InitWithPredefinedData() => attackComponent = new AttackComponent();

    public override void AttackDelegate() => Shots++;

    public override void AttackCompleteDelegate() { }
}

/// <summary>A store of any capacity.</summary>
public sealed class Bin : ResourceGarage
{
    public void Resize(int capacity) => totalStorageCapacity = capacity;

    public override void InitWithPredefinedData() { }
}

/// <summary>A troop of 100 hit points that asks for a path to the scene's candidates and then stays where it is.</summary>
public sealed class Pawn : Army
{
    public AttackComponent Attack => attackComponent!;

    public void TakeOff() => armyType = ArmyType.AT_Air;

    public override void InitWithPredefinedData()
    {
        curHP = totalHP = 100;
        attackComponent = new AttackComponent { range = 0.4f, damage = 10 };
        attackComponent.Init(this, AttackComponent.AttackType.Fight, null);
    }

    public override void FindTarget() =>
        AStarPath.instance.FindPath(this, VZSceneManager.Active!.GetPotentialTargetList(this));

    public override void StateEnterMove() { }

    public override void UpdateLogic() => MessageRouter.instance.SendMessage(QVMessageID.MSG_RESERVED_Update, this);

    public override void StateMove() { }

    public void Seek() => MessageRouter.instance.SendSetStateMessage(QVStateID.STATE_Seek, this);
}
