/*
 * Damages its owner every two seconds for as many burns as are left, and shows a flame on it
 * meanwhile. Data describes the fire and creates the state; OnStart stores it and loads the count
 * through Refresh, UpdateLogic spends the count, and OnStop gives the flame back to the pool.
 */
using Quorvane;

namespace Vantor.Units;

public sealed partial class Apocalypto
{
    /// <summary>Burns a share of the hit points that are left, every two seconds. Each dragon's fire burns by itself.</summary>
    public sealed class BurnState : IExtraState
    {
        private const float Interval = 2;
        private const float FlameScale = 1.5f;

        private Data _data = null!;
        private int _left;
        private SceneObject? _effect;

        /// <summary>
        /// Compares with a Data, not with another state: the same dragon's fire is equal, another
        /// dragon's is not. The hash is one constant for all fires, so equal ones agree on it.
        /// </summary>
        public override bool Equals(object? obj) => obj is Data other && other.attacker == _data.attacker;

        public override int GetHashCode() => _data.GetHashCode();

        public override void OnStart(QVObject owner, IExtraStateData d)
        {
            base.OnStart(owner, d);
            _data = (Data)d;
            Refresh(d);
            _effect = VZEffectManager.instance.EffectBurning(owner.Position, FlameScale);
            _effect?.SetParent(owner.Object);
        }

        /// <summary>
        /// Burns add up: with 2 left, a new fire of 3 makes 5.
        /// </summary>
        public override void Refresh(IExtraStateData d) => _left += ((Data)d).count;

        public override bool UpdateLogic(float dt)
        {
            if ((_t += dt) < Interval)
                return true;
            _t = 0;
            // Taken from the current hit points and rounded down, so each burn hurts less: 0.1 of
            // 55 is 5, and of 9 is 0.
            int damage = (int)(_data.percent * _owner!.curHP);
            QVObjectID source = QVSkillID.Apocalypto.ToObjectID();
            MessageRouter.instance.SendAttackMessage(damage, _owner, _data.attacker, ignoreArmor: true, source);
            // False after the last burn tells the caller that the state is over.
            return --_left > 0;
        }

        public override void OnStop()
        {
            if (_effect.Alive())
                ObjectPoolManager.Unspawn(_effect);
            _effect = null;
            base.OnStop();
        }

        /// <param name="attacker">The dragon's classified uid.</param>
        /// <param name="count">How often it burns.</param>
        /// <param name="percent">A fraction.</param>
        public sealed record Data(int attacker, int count, float percent) : IExtraStateData
        {
            public IExtraState Create() => new BurnState();

            public override int GetHashCode() => (int)QVObjectID.HID_DragonK;
        }
    }
}
