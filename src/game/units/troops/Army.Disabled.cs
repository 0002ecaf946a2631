/*
 * Handles the messages that take a troop out of action for a while. StateIce idles the figure and
 * leaves the countdown to a FrozenCooldown. StateHitFly and StateAirborne first ask
 * GroundUnitOnAirPrepare, which sends fliers straight back to seeking. An air drop then runs as an
 * AirborneState, which lowers the figure step by step and ends by switching to STATE_Seek.
 */
namespace Vantor.Units;

// Frozen, thrown into the air, or falling from an airship.
public partial class Army
{
    public virtual void StateIce(QVMessage msg)
    {
        anim?.ActionChange(AnimationType.Idle);
        Scene.AddLogicObject(new FrozenCooldown(this, msg.FloatParam));
        SptaskManager.Task.OnObjectFrozen(msg, this);
    }

    public virtual void StateHitFly(QVMessage msg)
    {
        if (!GroundUnitOnAirPrepare() || anim == null)
            return;
        if (Utility.GetOrCreateComponent(Object, out FlyHit flight))
            Scene.AddLogicObject(flight);
        flight.StartFly(anim, mRoot, msg.FloatParam);
        SptaskManager.Task.OnArmyKnockedUp(msg, this);
    }

    public virtual void StateAirborne(QVMessage msg)
    {
        if (!GroundUnitOnAirPrepare())
            return;
        // Lifts the figure at once, before the state's first update sets a height.
        InitHeight(AirborneState.DropHeight);
        AddExState(new AirborneState());
    }

    /// <summary>False for a flier, which simply carries on.</summary>
    protected bool GroundUnitOnAirPrepare()
    {
        if (armyType == ArmyType.AT_Air)
        {
            SwitchTo(QVStateID.STATE_Seek);
            return false;
        }
        anim?.ActionChange(AnimationType.Idle);
        return true;
    }

    /// <summary>The fall after an air drop. It is its own request.</summary>
    public sealed class AirborneState : IExtraState, IExtraStateData
    {
        public const float DropHeight = 2;
        private const float FallTime = 0.2f;
        private const float HalfGravity = 50;

        public AirborneState() => _t = FallTime;

        /// <summary>
        /// The instance is both request and state, and its time is set in the constructor, so each
        /// drop needs a new one.
        /// </summary>
        public IExtraState Create() => this;

        public override bool Equals(object? obj) => obj is AirborneState;

        public override int GetHashCode() => (int)QVStateID.STATE_Airborne;

        /// <summary>
        /// Being dropped again during the fall doesn't restart the timer.
        /// </summary>
        public override void Refresh(IExtraStateData d) { }

        public override bool UpdateLogic(float dt)
        {
            var troop = (Army)_owner!;
            if (base.UpdateLogic(dt))
            {
                // FallTime - _t is the time fallen: after 0.1 seconds the height is 2 - 50 * 0.01
                // = 1.5, and at 0.2 it is zero.
                troop.InitHeight(DropHeight - HalfGravity * (FallTime - _t) * (FallTime - _t));
                return true;
            }
            // The last step skips the formula, so the figure is put exactly on the ground here.
            troop.mRoot.LocalPosition = Vector3.Zero;
            troop.SwitchTo(QVStateID.STATE_Seek);
            return false;
        }
    }
}
