/*
 * Runs a chain of strikes, one every 0.3 seconds, each starting where the last one ended. Trigger
 * makes a _ChainLighting, whose Begin strikes at once, and hands it to the scene, whose updates
 * then make the jumps. _aCount holds the strikes left, and the chain is finished when it reaches
 * 0.
 */
namespace Vantor.Units;

/// <summary>Lightning that strikes the hero's target and leaps on from there.</summary>
public sealed class ChainLighting : QVSkill
{
    private int mLightCount;

    public override QVSkillID Id => QVSkillID.ChainLightning;

    public override void Trigger()
    {
        var chain = new _ChainLighting(this);
        // Begin comes first, so a chain that finds nobody is already finished when the scene gets
        // it.
        chain.Begin();
        Scene.AddLogicObject(chain);
    }

    protected override void _InternalInit(int lvIdx, bool isPvp) =>
        mLightCount = SetUp(Table.chainLightning, lvIdx).lightCount;

    private sealed class _ChainLighting(ChainLighting _sk) : Quorvane.AbstractLogicObject
    {
        private const float FirstReach = 2;
        private const float JumpReach = 5;
        private const float JumpInterval = 0.3f;

        /// <summary>What the jumps have found. The hero's own target is not in it, and may be struck twice.</summary>
        private readonly HashSet<int> _filter = [];
        private int _aCount = _sk.mLightCount;
        private Vector3 _p0 = _sk.Hero.Position + Vector3.UnitY;
        private float _t;

        public override LogicState LogicState => _aCount > 0 ? LogicState.Running : LogicState.Finished;

        public void Begin()
        {
            // With no target, or one already destroyed, the first strike goes to a foe within 2
            // units of the hero instead.
            if (_sk.Hero.target.OrNull() is { mCurState: not QVStateID.STATE_Destroy } target)
                Strike(target);
            else
                Jump(FirstReach);
        }

        public override void UpdateLogic()
        {
            if ((_t -= Time.Delta) <= 0)
                Jump(JumpReach);
        }

        private void Jump(float range)
        {
            using var foes = new FoesAround(_sk.Hero, _p0, range);
            foreach (QVObject foe in foes)
            {
                // Takes the first foe in the list that no jump has found yet, not the nearest.
                if (!_filter.Add(foe.uID))
                    continue;
                Strike(foe);
                return;
            }
            // Nobody new in reach ends the chain, whatever strikes were left.
            _aCount = 0;
        }

        private void Strike(QVObject victim)
        {
            Vector3 point = victim.Position + Vector3.UnitY;
            _sk.Strike(victim);
            if (Fx.Show("ChainLightning", _p0) is { } bolt)
                foreach (LineRenderer line in bolt.GetAllInChildren<LineRenderer>())
                    (line.Points, line.InWorldSpace) = ([_p0, point], true);
            Fx.Show("ChainHit", point);
            // With a count of 3, strikes fall at about 0, 0.3 and 0.6 seconds. The next search
            // starts from this victim's point.
            _aCount--;
            (_p0, _t) = (point, JumpInterval);
        }
    }
}
