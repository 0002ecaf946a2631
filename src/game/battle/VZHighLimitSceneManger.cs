namespace Vantor.Battle;

// TODO(battle): build the rest of this class.
/// <summary>The base of the scenes that run in fixed steps: every battle and the replay.</summary>
public abstract class VZHighLimitSceneManger : VZSceneManager
{
    public enum State
    {
        Ready,
        Started,
        Ending,
        Ended,
    }

    public State BattleState { get; set; }
    public bool HasBattleStarted { get; set; }
    public int star => 0;
    public int overallDamageRatio => 0;

    public override void OnPress(SceneObject? obj, Vector3 hitPos) { }

    public override void UpdateLogic() { }

    public override void FixedUpdateLogic()
    {
        base.FixedUpdateLogic();
        UpdateLogicUnits();
    }

    public override void AttachStateMachine(QVObject obj) { }

    public virtual void UpdateAI() { }

    public virtual void ObjectDestroyed(QVObject obj) { }

    public virtual void OnSmallCastleCreate(AvatarData record) { }

    public virtual AmbsysBattle? ambsysBattle => null;
}
