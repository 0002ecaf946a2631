/*
 * Holds the life of a shield on its bearer. ShieldData carries the giver and the energy; Create
 * and OnStart turn it into a ShieldState, and Refresh overwrites a running one. ReduceDamage
 * spends the energy, and UpdateLogic returns false once none is left. PassTo empties the state and
 * sends its contents off in a PassAgent, which adds them to the target on arrival.
 */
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

        /// <summary>
        /// Equal to the skill ID and to shield data, so that either can find the running state; the
        /// hash codes must agree for that.
        /// </summary>
        public override bool Equals(object? obj) => obj is QVSkillID.WindShield or ShieldData;

        public override int GetHashCode() => Key.GetHashCode();

        public override void OnStart(QVObject owner, IExtraStateData d)
        {
            // The base call comes ahead of Refresh, whose Energy assignment already needs _owner.
            base.OnStart(owner, d);
            Refresh(d);
            if (_sk.Explosion < 0)
                return;
            _bubble = Fx.Place(_sk.Explosion > 0 ? "Effect/WindShieldX" : "Effect/WindShield", owner.WorldCofG);
            _bubble?.Name = "windshield";
            _bubble?.SetParent(owner.Object);
        }

        /// <summary>
        /// The new energy replaces the old and is not added: 30 left and 100 given make 100.
        /// </summary>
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
            // With 50 energy a hit of 30 is absorbed and leaves 20; a further hit of 20 is not
            // below that, so it breaks the shield.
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
            // The data is made while Energy still holds its value, and it keeps _sk, so a later
            // burst has the first giver's damage and source.
            scene.AddLogicObject(new PassAgent(new ShieldData(_sk, Energy), _owner!.WorldCofG, targetHero));
            Energy = 0;
        }

        private void Burst(QVObject owner)
        {
            Fx.Place("Effect/WindShieldExpl", owner.WorldCofG);
            using var foes = new FoesAround(owner, owner.Position with { Y = 0 }, BurstRange);
            foreach (QVObject foe in foes)
                MessageRouter.instance.SendAttackMessage(_sk.Explosion, foe, owner, ignoreArmor: false, _sk.SourceId);
        }
    }

    /// <summary>A shield on its way to another hero.</summary>
    private sealed class PassAgent(ShieldData shield, Vector3 from, QVObject target) : AbstractLogicObject
    {
        private const float Speed = 10;

        private readonly SceneObject? bullet = Fx.Place("Effect/WindShieldPass", from);
        /// <summary>
        /// Tracked apart from the bullet, so the shield arrives even when there is no visual.
        /// </summary>
        private Vector3 _at = from;
        private bool _ended;

        public override LogicState LogicState => _ended ? LogicState.Finished : LogicState.Running;

        public override void UpdateLogic()
        {
            if (target.Alive() && !Fly())
                return;
            // Reached on arrival or when the target is lost; in the second case the shield is lost
            // too.
            if (target.Alive() && target.mCurState is not (QVStateID.STATE_Destroy or QVStateID.STATE_Revive))
                target.AddExState(shield);
            OnLogicClear();
        }

        public override void OnLogicClear()
        {
            _ended = true;
            bullet?.Destroy();
        }

        /// <summary>True on arrival.</summary>
        private bool Fly()
        {
            float step = Speed * Time.Delta;
            _at = Maths.MoveTowards(_at, target.WorldCofG, step);
            if (Vector3.Distance(_at, target.WorldCofG) < step)
                return true;
            bullet?.Position = _at;
            bullet?.LookAt(target.WorldCofG);
            return false;
        }
    }
}
