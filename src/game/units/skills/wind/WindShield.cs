namespace Vantor.Units;

/// <summary>The sylph's shield, which never fires on a chance. This plain form, for the village, does nothing.</summary>
public partial class WindShield : QVSkill
{
    /// <summary>Boxed once, to find the state by.</summary>
    private static readonly object Key = QVSkillID.WindShield;

    /// <summary>Whatever gives a shield.</summary>
    public interface IShield
    {
        /// <summary>The damage of the burst when the shield breaks. Below 0 the shield is not even seen.</summary>
        int Explosion { get; }
        QVObjectID SourceId { get; }
    }

    public override QVSkillID Id => QVSkillID.WindShield;

    /// <summary>An object holds at most one shield, whoever gave it.</summary>
    public static ShieldState? HeldBy(QVObject obj) => obj.FindExState(Key, out ShieldState? shield) ? shield : null;

    public override bool TriggerCheck() => false;

    public override void Trigger() { }

    protected override void _InternalInit(int lvIdx, bool isPvp) { }

    /// <summary>Recharges the hero's shield at a fixed interval.</summary>
    public class Attack : WindShield, IShield
    {
        public int mExplosion;

        private float _cdt;
        private float _t;

        public int Explosion => mExplosion;
        protected virtual float EnergyPercent => Table.windShield.energyPercent;

        public override void UpdateLogic()
        {
            if ((_t -= Time.Delta) <= 0)
                Trigger();
        }

        public override void Trigger()
        {
            _t = _cdt;
            Hero.AddExState(new ShieldData(this, EffectValue));
        }

        /// <summary>False when no fellow hero is worse off than the owner.</summary>
        public bool PassToInjured(ShieldState shield, VZHighLimitSceneManger scene)
        {
            // The heroes on the field now: an order that found none worse off is not in a replay, so it may not
            // decide who counts later.
            Hero worst = Hero;
            foreach (Hero fellow in scene.GetArmyList(Hero.friend).OfType<Hero>())
                if (fellow.mCurState != QVStateID.STATE_Destroy && fellow.GetHpRatio() < worst.GetHpRatio())
                    worst = fellow;
            if (worst != Hero)
                shield.PassTo(scene, worst);
            return worst != Hero;
        }

        protected override void _InternalInit(int lvIdx, bool isPvp)
        {
            (_cdt, _t) = (ReadRow(Table.windShield, lvIdx).GetCooldown(lvIdx), 0);
            EffectValue = (int)(EnergyPercent * Hero.attackComponent!.skillValue);
        }
    }

    /// <summary>With no player to order it, passes the shield on by itself.</summary>
    public sealed class Defense : Attack
    {
        private const float PassInterval = 5;

        private float _chkCd;

        protected override float EnergyPercent => Table.windShield.energyPercentD;

        public override void UpdateLogic()
        {
            base.UpdateLogic();
            if ((_chkCd += Time.Delta) < PassInterval)
                return;
            _chkCd = 0;
            if (HeldBy(Hero) is { } shield && Scene is VZHighLimitSceneManger battle)
                PassToInjured(shield, battle);
        }
    }
}
