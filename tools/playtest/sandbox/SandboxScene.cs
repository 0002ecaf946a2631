namespace Vantor.Playtest;

/// <summary>The scene manager of a <see cref="Sandbox"/>. It ticks itself, once in each fixed step.</summary>
public sealed class SandboxScene : VZHighLimitSceneManger
{
    public override bool ShouldRemoveOverlapped => false;

    public override void AttachStateMachine(QVObject obj)
    {
        if (obj is Army)
            obj.AttachMachine<ArmyStateMachine_BattleMode>();
        else
            obj.AttachMachine<BuildingStateMachine>();
    }

    public override void OnPress(SceneObject? obj, Vector3 hitPos) { }

    public override void UpdateStarCount(int star) { }

    public override void UpdateDamagePercent(int percent) { }

    protected override void FixedUpdate() => FixedUpdateLogic();

    protected override QVObject? Instantiate(QVObjectID kind, SceneObject? parent)
    {
        if (kind == QVObjectID.AID_Farmer)
            return null;
        SceneObject holder = parent!.AddChild(kind.ToString());
        QVObject obj = kind switch
        {
            _ when kind.IsTroop() || kind.IsHero() => holder.Add<Pawn>(),
            _ when kind.IsDefence() => holder.Add<Turret>(),
            QVObjectID.BID_Barn => holder.Add<Bin>(),
            _ => holder.Add<Block>(),
        };
        obj.objectID = kind;
        return obj;
    }
}
