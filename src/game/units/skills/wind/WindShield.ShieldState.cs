using Quorvane;

namespace Vantor.Units;

public partial class WindShield
{
    public sealed record ShieldData(IShield _sk, int _energy) : IExtraStateData
    {
        public IExtraState Create() => new ShieldState();

        public override int GetHashCode() => Key.GetHashCode();
    }

    /// <summary>Soaks up hits for as long as it has energy.</summary>
    public sealed class ShieldState : IExtraState
    {
        private const float BurstRange = 2;
        private const float BurstSeconds = 1;

        private IShield _sk = null!;
        private SceneObject? _bubble;

        public int Energy
        {
            get;
            private set
            {
                field = value;
                _owner!.UpdateShield(value);
            }
        }

        public override bool Equals(object? obj) => obj is QVSkillID.WindShield or ShieldData;

        public override int GetHashCode() => Key.GetHashCode();

        public override void OnStart(QVObject owner, IExtraStateData d)
        {
            base.OnStart(owner, d);
            Refresh(d);
            if (_sk.Explosion < 0)
                return;
            _bubble = Fx.Place(_sk.Explosion > 0 ? "Effect/WindShieldX" : "Effect/WindShield", owner.WorldCofG);
            _bubble.Name = "windshield";
            _bubble.SetParent(owner.Object);
        }

        public override void Refresh(IExtraStateData d) => (_sk, Energy) = (ShieldData)d;

        public override bool UpdateLogic(float dt) => Energy > 0;

        public override void OnStop()
        {
            _bubble.OrNull()?.Destroy();
            base.OnStop();
        }

        /// <summary>True when the hit was absorbed. The hit that breaks the shield passes in full.</summary>
        public bool ReduceDamage(AttackMsg msg)
        {
            if (msg.damage <= 0 || Energy <= 0)
                return false;
            if (msg.damage < Energy)
            {
                Energy -= msg.damage;
                msg.damage = 0;
                return true;
            }
            Energy = 0;
            if (_sk.Explosion > 0)
                Burst(_owner!);
            return false;
        }

        public void PassTo(VZHighLimitSceneManger scene, Hero targetHero)
        {
            SceneObject bullet = Fx.Place("Effect/WindShieldPass", _owner!.WorldCofG);
            scene.AddLogicObject(new PassAgent(new ShieldData(_sk, Energy), bullet, targetHero));
            Energy = 0;
        }

        private void Burst(QVObject owner)
        {
            Fx.Place("Effect/WindShieldExpl", owner.WorldCofG).Destroy(BurstSeconds);
            using var foes = new FoesAround(owner, owner.Position with { Y = 0 }, BurstRange);
            foreach (QVObject foe in foes)
                MessageRouter.instance.SendAttackMessage(_sk.Explosion, foe, owner, ignoreArmor: false, _sk.SourceId);
        }
    }

    /// <summary>A shield on its way to another hero.</summary>
    private sealed class PassAgent(ShieldData shield, SceneObject bullet, QVObject target) : AbstractLogicObject
    {
        private const float Speed = 10;

        public override LogicState LogicState => bullet.Alive() ? LogicState.Running : LogicState.Finished;

        public override void UpdateLogic()
        {
            if (!target.Alive())
            {
                bullet.Destroy();
                return;
            }

            float step = Speed * Time.Delta;
            bullet.Position = Maths.MoveTowards(bullet.Position, target.WorldCofG, step);
            if (Vector3.Distance(bullet.Position, target.WorldCofG) >= step)
            {
                bullet.LookAt(target.WorldCofG);
                return;
            }
            if (target.mCurState is not (QVStateID.STATE_Destroy or QVStateID.STATE_Revive))
                target.AddExState(shield);
            bullet.Destroy();
        }

        public override void OnLogicClear() => bullet.Destroy();
    }
}
