namespace Vantor.Units;

/// <summary>A carrier that never attacks. It shuttles along its route while troops drop from it, and crashes when shot down.</summary>
public sealed partial class Airship : AirForce
{
    private const int CrashSteps = 40;
    private const float CrashHeight = 2;
    private const float SmokesBelow = 0.5f;

    /// <summary>On a shorter route the ship is always near both ends, and would turn for ever within one step.</summary>
    private const float ShortestRoute = 2;

    public ParticleEmitter? psSmoke;
    public ParticleEmitter? psFire;

    private Vector3 pos0;
    private Vector3 pos1;
    private Phase st = Phase.NoRoute;
    private int _stepsFallen;

    private enum Phase
    {
        /// <summary>In a camp, an ambush or the guild castle: a plain flier.</summary>
        NoRoute,
        Launching,
        Outbound,
        Homebound,
        Falling,
        Crashed,
    }

    /// <summary>A ship that is shot down still has its fall to make.</summary>
    public override LogicState LogicState => HasRoute && this.Alive() ? LogicState.Running : base.LogicState;

    private bool HasRoute => st is not (Phase.NoRoute or Phase.Crashed);

    public override void Init(ObjectData data)
    {
        base.Init(data);
        if (data is not AvatarData_2ndPos route)
            return;
        pos0 = QVUtility.OneDimenToWorldPos(route.leftTopPos, ObjectType.OT_Avatar);
        pos1 = QVUtility.OneDimenToWorldPos(route.leftTopPos2, ObjectType.OT_Avatar);
        st = Phase.Launching;
        if (friend && Scene is VZBattleSceneManager raid)
            VZGameManager.instance?.battleUI.TryInitAirborneUI(raid, this);
    }

    public override void UpdateLogic()
    {
        base.UpdateLogic();
        if (st == Phase.Falling)
            Fall();
    }

    public override void FindTarget()
    {
        if (st == Phase.NoRoute)
            base.FindTarget();
    }

    public override void StateSeek()
    {
        base.StateSeek();
        if (st == Phase.Launching)
            SetDest(Phase.Outbound);
        else
            ForceToMove();
    }

    /// <summary>Without a route an arrival leads to an attack and that straight back here, so it waits for the next step.</summary>
    public override void StateEnterMove()
    {
        if (HasRoute && !QVUtility.InAttackRange(pos0, pos1, ShortestRoute))
            base.StateEnterMove();
    }

    public override void StateAttack() => ForceToMove();

    public override void ArriveAtDestination()
    {
        base.ArriveAtDestination();
        if (st is Phase.Outbound or Phase.Homebound)
            SetDest(st == Phase.Outbound ? Phase.Homebound : Phase.Outbound);
    }

    public override void StateAttacked(AttackMsg msg)
    {
        base.StateAttacked(msg);
        float health = (float)curHP / totalHP;
        if (mCurState == QVStateID.STATE_Destroy || health >= SmokesBelow)
            return;
        psSmoke?.Object.SetActive(true);
        psSmoke?.Rate = 30 - 50 * health;
        psFire?.Rate = 20 - 33.33f * health;
    }

    public override void StateDestory(int senderID)
    {
        base.StateDestory(senderID);
        if (!HasRoute)
            return;
        if (AirborneUI.TryGetInstance(out AirborneUI? panel))
            panel.OnAirshipDead(this);
        Object.SetActive(true);
        st = Phase.Falling;
    }

    public void ForceToMove() => SwitchTo(QVStateID.STATE_Move);

    private void SetDest(Phase leg)
    {
        st = leg;
        SetMoveDest(leg == Phase.Outbound ? pos1 : pos0);
        ForceToMove();
    }

    private void Fall()
    {
        Position += anim!.Forward.Normalized() * moveSpeed * Time.Delta;
        float seconds = ++_stepsFallen * Time.Delta;
        if (_stepsFallen < CrashSteps)
            mRoot.LocalPosition = new Vector3(0, CrashHeight - 0.5f * seconds * seconds, 0);
        else
            Crash();
    }

    private void Crash()
    {
        Object.SetActive(false);
        Scene.ShowEffect("Effect/AirshipCrash", Position with { Y = 0 });
        attackComponent!.SetTarget(this);
        attackComponent.Attack(isCrt: false);
        attackComponent.SetTarget(null);
        VZMusicManager.instance?.PlaySE("29-CannonHit");
        st = Phase.Crashed;
    }
}
