namespace Vantor.Units;

/// <summary>A flier that sends a tornado with its first attack and every third after it.</summary>
public sealed class Harpy : AirForce
{
    private const int AttacksPerTornado = 3;

    public SceneObject tornadoEffect = null!;
    private int AttackCount;

    public override void AttackDelegate()
    {
        base.AttackDelegate();
        if (AttackCount++ % AttacksPerTornado != 0 || !IsActable)
            return;
        HarpyTornado tornado = Fx.Pooled(tornadoEffect, Position, Quaternion.Identity).Get<HarpyTornado>()!;
        tornado.Init(this, anim!.Forward);
        Scene.AddLogicObject(tornado);
    }
}
