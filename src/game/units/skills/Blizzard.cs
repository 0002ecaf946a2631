/*
 * Drops hail on a point, damages the foes around it and freezes those that survive. Trigger aims
 * at the hero's target, while Cast takes any point. Cast gives the scene a Hail, which lasts two
 * seconds, calls Fall once on the way and removes its visual when it is cleared.
 */
namespace Vantor.Units;

/// <summary>Hail on the hero's target, which freezes the units around it and, with the right gear, the buildings.</summary>
public sealed class Blizzard : QVSkill
{
    /// <summary>Seconds that equipment adds to the freeze.</summary>
    public float mFrozenDur;

    /// <summary>The chance in per cent that a struck building freezes.</summary>
    public int mFrozenBuilding;

    private BlizzardUpgradePredefinedData mUpgData = null!;

    public float freezeDur => Table.blizzard.frozenDur + mFrozenDur;
    public float attackRange => mUpgData.attackRange;
    public override QVSkillID Id => QVSkillID.Blizzard;

    public override void Trigger()
    {
        // Without a living target the skill does nothing.
        if (Hero.target.Alive())
            Cast(Hero.target.Position);
    }

    public void Cast(Vector3 pos) => Scene.AddLogicObject(new Hail(this, pos, ShowHail(pos)));

    /// <summary>Alone among the skills, it keeps the chance that equipment gave it.</summary>
    protected override void _InternalInit(int lvIdx, bool isPvp)
    {
        // SetUp overwrites mTriggerValue with the row's chance, so the earlier value is saved and
        // added back: 5 before and 20 in the row make 25. In the arena, Init then replaces the sum
        // with a cost.
        float fromEquipment = mTriggerValue;
        mUpgData = SetUp(Table.blizzard, lvIdx);
        mTriggerValue += fromEquipment;
    }

    private SceneObject? ShowHail(Vector3 centre)
    {
        SceneObject? visual = Fx.Show(nameof(Hail), centre);
        visual?.LocalScale = new Vector3(attackRange);
        return visual;
    }

    private void Fall(Vector3 centre)
    {
        bool frozeUnit = false;
        using var foes = new FoesAround(Hero, centre, attackRange);
        foreach (QVObject foe in foes)
        {
            // The dead are passed over, and surviving avatars always freeze. Others need a roll,
            // and with a chance of 0 no number is drawn from the hero's stream.
            if (!Strike(foe) || (foe is not QVAvatar && !(mFrozenBuilding > 0 && Roll(mFrozenBuilding))))
                continue;
            MessageRouter.instance.SendSetStateIceMessage(foe, Hero.ClassifiedUID, freezeDur);
            (foe as QVBuilding)?.FrozenEffect(freezeDur);
            frozeUnit |= foe is QVAvatar;
        }
        // Frozen buildings alone do not bring up this effect.
        if (frozeUnit)
            VZEffectManager.instance.HitEffect(centre, QVObjectID.BID_IceTower);
    }

    private sealed class Hail(Blizzard _sk, Vector3 centre, SceneObject? _inst) : Quorvane.AbstractLogicObject
    {
        private const float Seconds = 2;
        private const float StrikesAt = 1.5f;

        private float _cd = Seconds;

        public override LogicState LogicState => _cd > 0 ? LogicState.Running : LogicState.Finished;

        public override void UpdateLogic()
        {
            float before = _cd;
            _cd -= Time.Delta;
            // Compares the time before and after the tick, so the hail strikes exactly once, half
            // a second in, even if a long tick skips past 1.5 or ends the hail.
            if (before > StrikesAt && _cd <= StrikesAt)
                _sk.Fall(centre);
        }

        public override void OnLogicClear() => _inst.OrNull()?.Destroy();
    }
}
