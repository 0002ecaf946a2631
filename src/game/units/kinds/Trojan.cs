namespace Vantor.Units;

/// <summary>The wall breaker, which blows itself up with its one attack.</summary>
public sealed class Trojan : Army
{
    protected override int Shortlist => 10;

    /// <summary>The path search picks the target, since only it knows which wall is in the way.</summary>
    public override void FindTarget()
    {
        if (Strolls)
            base.FindTarget();
        else
            AStarPath.instance.FindPath(this, Scene.GetPotentialTargetList(this));
    }

    public override void AttackDelegate()
    {
        base.AttackDelegate();
        SwitchTo(QVStateID.STATE_Destroy);
    }

    public override void StateDestory(int senderID)
    {
        base.StateDestory(senderID);
        VZEffectManager.instance.EffectTrojanExplosion(Position);
    }
}
