namespace Vantor.Units;

/// <summary>Flies into a rage when it attacks, and from then on goes for anything.</summary>
public sealed class PirateSoldier : PirateBase
{
    private const float SecondsBetweenRages = 10;

    /// <summary>Seconds until it may rage again.</summary>
    private float _calm;

    public override void UpdateLogic()
    {
        _calm -= Time.Delta;
        base.UpdateLogic();
    }

    public override void StateAttack()
    {
        base.StateAttack();
        if (_calm > 0 || !AddExState(QVUtility.GetSkillPreData().pirateRage))
            return;
        _calm = SecondsBetweenRages;
        attackComponent!.favoriteTarget = FavoriteTarget.FTT_Any;
    }

    /// <summary>The pirate grows and speeds up. Not to be confused with the rage spell's state of the same name.</summary>
    public sealed class RageState : IExtraState
    {
        private const float Growth = 1.3f;

        private float _speedScale;

        public override bool Equals(object? obj) => obj is PirateRageData;

        public override int GetHashCode() => (int)QVUnitSkillID.PirateRage.ToObjectID();

        public override void Refresh(IExtraStateData d) => _t = Math.Max(_t, ((PirateRageData)d).duration);

        public override void OnStart(QVObject owner, IExtraStateData d)
        {
            base.OnStart(owner, d);
            Refresh(d);
            float[] scales = ((PirateRageData)d).speedScales;
            _speedScale = scales[Math.Clamp(owner.level - 1, 0, scales.Length - 1)];
            Change(_speedScale, Growth);
        }

        public override void OnStop()
        {
            Change(-_speedScale, 1);
            base.OnStop();
        }

        private void Change(float speed, float size)
        {
            if (_owner.OrNull() is not Army troop)
                return;
            troop.Hasten(speed);
            troop.mRoot.LocalScale = new Vector3(size);
        }
    }
}
