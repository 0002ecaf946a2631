namespace Vantor.Playtest;

/// <summary>The scene manager of a <see cref="Sandbox"/>. It ticks itself, once in each fixed step.</summary>
public sealed class SandboxScene : VZHighLimitSceneManger
{
    /// <summary>Creates the game's own objects in place of blocks and pawns.</summary>
    public bool UsesTemplates { get; set; }

    public override bool ShouldRemoveOverlapped => false;

    public override void AttachStateMachine(QVObject obj)
    {
        if (obj is Hero)
            obj.AttachMachine<HeroStateMachine>();
        else if (obj is Army)
            obj.AttachMachine<ArmyStateMachine_BattleMode>();
        else if (obj is Defence and not Turret)
            obj.AttachMachine<DefenceStateMachine>();
        else
            obj.AttachMachine<BuildingStateMachine>();
    }

    public override void OnPress(SceneObject? obj, Vector3 hitPos) { }

    public override void UpdateStarCount(int star) { }

    public override void UpdateDamagePercent(int percent) { }

    protected override void FixedUpdate() => FixedUpdateLogic();

    /// <summary>Positions stay exact between steps, instead of being smoothed for the eye.</summary>
    protected override void LateUpdate() { }

    protected override void CreateFarmer() { }

    protected override void _InitUTDefender() { }

    protected override QVObject? Instantiate(QVObjectID kind, SceneObject? parent)
    {
        if (UsesTemplates)
            return base.Instantiate(kind, parent);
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
