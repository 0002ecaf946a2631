using static Vantor.Scene.QVStateID;

namespace Vantor.Battle;

// The fixed step, and the new look for targets with which it ends.
public abstract partial class VZHighLimitSceneManger
{
    private readonly StepSmoother _smoother = new();

    /// <summary>Raised at the very end of each step in which the rules ran, as for taking a <see cref="StateHash"/>.</summary>
    public event Action? StepEnded;

    public bool NeedUpdateAI { get; private set; }
    public bool NeedFlamenReseekA { get; private set; }
    public bool NeedFlamenReseekD { get; private set; }

    public override void UpdateLogic() { }

    public override void FixedUpdateLogic()
    {
        _smoother.BeginStep(_logicUnits);
        base.FixedUpdateLogic();
        UpdateLogicUnits();
    }

    /// <summary>Makes the defenders that are looking for a target start over at the end of this step.</summary>
    public virtual void UpdateAI() => NeedUpdateAI = true;

    public override void TellFlamenReseek(Army army)
    {
        if (army.friend)
            NeedFlamenReseekA = true;
        else
            NeedFlamenReseekD = true;
    }

    /// <summary>The concrete scene calls it last in every step.</summary>
    public void DoUpdateAI()
    {
        if (NeedUpdateAI)
        {
            NeedUpdateAI = false;
            foreach (QVObject defender in mDictEnemyArmy)
                if (defender.mCurState == STATE_Seek)
                    SetState(defender, STATE_Seek);
        }
        if (NeedFlamenReseekA)
            DoFlamenReseek(mDictArmy);
        if (NeedFlamenReseekD)
            DoFlamenReseek(mDictEnemyArmy);
        NeedFlamenReseekA = NeedFlamenReseekD = false;
        StepEnded?.Invoke();
    }

    /// <summary>Sends the healers that have nobody to heal looking again.</summary>
    public static void DoFlamenReseek(ObjectTable units)
    {
        foreach (QVObject unit in units)
            if (
                unit is { objectID: QVObjectID.AID_Flamen, mCurState: not STATE_Destroy }
                && (unit.mCurState == STATE_Seek || unit.target?.isHealth != false)
            )
                unit.needReseek = true;
    }

    /// <summary>
    /// A digest of the stars and of the place, health and state of all that takes part. Two runs of one battle have
    /// the same digest after every step. Villagers take no part, and a replay has no loot.
    /// </summary>
    public StateDigest StateHash()
    {
        _smoother.Restore();
        StateDigest digest = StateDigest.Empty.With(star).With(mDestroyedNum);
        foreach (ObjectTable table in (ReadOnlySpan<ObjectTable>)[mDictHut, mDictResource, mDictOther, mDictWall])
        foreach (QVObject building in table)
            digest = digest.With(building.uID).With(building.curHP);
        foreach (ObjectTable table in (ReadOnlySpan<ObjectTable>)[mDictDefense, mDictTrap, mDictArmy, mDictEnemyArmy])
        foreach (QVObject fighter in table)
            digest = digest.With(fighter.uID).With(fighter.curHP).With((int)fighter.mCurState).With(fighter.Position);
        return digest;
    }

    /// <summary>For a scene that has rules of its own to run ahead of the base step, or in place of it.</summary>
    protected void LeaveDrawnPositions() => _smoother.Forget();

    protected override void LateUpdate() => _smoother.Draw(Time.StepFraction);
}
