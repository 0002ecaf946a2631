namespace Vantor.Units;

/// <summary>A hero's own skill: when it fires in place of a blow, and what it then does.</summary>
public abstract class QVSkill
{
    private const float DefaultArenaCost = 5;

    protected SkillBasePredefinedData? mPreData;

    /// <summary>Above 0 the chance in per cent; below 0 the energy that it costs in the arena; 0 never fires.</summary>
    public float mTriggerValue { get; protected set; }

    public Hero Hero { get; private set; } = null!;

    /// <summary>The damage of one hit, the shield's energy or the hit points given back.</summary>
    public int EffectValue { get; protected set; }
    public abstract QVSkillID Id { get; }
    public virtual QVObjectID SourceId => Id.ToObjectID();

    protected static SkillPredefinedData Table => QVUtility.GetSkillPreData();
    protected static VZSceneManager Scene => VZSceneManager.Active!;

    public void Init(Hero hero)
    {
        Hero = hero;
        bool isPvp = Scene is VZPVPSceneManager;
        _InternalInit(hero.level - 1, isPvp);
        if (isPvp)
            _InitPVP();
    }

    public virtual void UpdateLogic() { }

    public virtual bool TriggerCheck() =>
        mTriggerValue switch
        {
            > 0 => Roll(mTriggerValue),
            < 0 => PVPTriggerCheck(-mTriggerValue),
            _ => false,
        };

    public abstract void Trigger();

    /// <summary>Pays from the side's shared bar, when it is this hero's turn.</summary>
    public bool PVPTriggerCheck(float skillCost)
    {
        var arena = (VZPVPSceneManager)Scene;
        if (Hero.friend && arena.UpdateFriendSkillValue(skillCost, Hero.objectID))
            arena.NextSkillFriendID();
        else if (!Hero.friend && arena.UpdateEnemySkillValue(skillCost, Hero.objectID))
            arena.NextSkillEnemyID();
        else
            return false;
        return true;
    }

    /// <summary>Replaces the chance.</summary>
    public void AddSkillProbability(float skillp) => mTriggerValue = skillp;

    public void UpdateSkillAnim()
    {
        if (Hero.anim is not { } anim || mPreData == null)
            return;
        (anim.AttackSDelayTime, anim.AttackSCompleteTime) = (mPreData.triggerTime, mPreData.totalTime);
        anim.ActionChange(AnimationType.SAttack);
    }

    /// <summary>Deals the skill's damage, which cannot be dodged; true when the victim survives.</summary>
    public bool Strike(QVObject victim)
    {
        MessageRouter.instance.SendAttackMessage(EffectValue, victim, Hero, ignoreArmor: false, SourceId);
        return victim.mCurState != QVStateID.STATE_Destroy;
    }

    /// <summary>Strikes the hero's foes in a circle, but for those in <paramref name="struck"/>, to which it adds.</summary>
    public void StrikeAround(Vector3 centre, float range, HashSet<int>? struck = null)
    {
        using var foes = new FoesAround(Hero, centre, range);
        foreach (QVObject foe in foes)
            if (struck?.Add(foe.uID) != false)
                Strike(foe);
    }

    /// <param name="lvIdx">The hero's level less one.</param>
    protected abstract void _InternalInit(int lvIdx, bool isPvp);

    /// <summary>Takes the skill's record and returns the row of a level; past the table's end, the last one.</summary>
    protected TRow ReadRow<TRow>(SkillBasePredefinedData<TRow> record, int lvIdx)
        where TRow : SkillUpgradePredefinedData
    {
        mPreData = record;
        return record.GetUpgradeData(lvIdx) ?? record.upgradeData[^1];
    }

    /// <summary>The usual set-up: the hero's skill value, and the row's chance.</summary>
    protected TRow SetUp<TRow>(SkillBasePredefinedData<TRow> record, int lvIdx)
        where TRow : SkillUpgradePredefinedDataWP
    {
        TRow row = ReadRow(record, lvIdx);
        (EffectValue, mTriggerValue) = (Hero.attackComponent!.skillValue, row.GetProbability(lvIdx));
        return row;
    }

    /// <summary>Draws on the hero's own stream.</summary>
    protected bool Roll(float percent) => percent > RandomManager.Rand(Hero.uID, 100);

    /// <summary>Sends the ball of a template on its way.</summary>
    protected void Launch(string ballTemplate, Vector3 from)
    {
        var ball = Fx.Place(ballTemplate, from)!.Get<SkillUpdater>()!;
        ball.Init(this);
        Scene.AddLogicObject(ball);
    }

    private void _InitPVP()
    {
        PvPPredefinedData arena = PvPPredefinedData.Instance;
        PVPSkillCost? entry = Array.Find(arena.pvpSkillCost, cost => cost.targetID == Hero.objectID);
        mTriggerValue = -(entry?.skillCost ?? DefaultArenaCost);
        EffectValue = (int)(arena.skillAttackReduce * EffectValue);
    }
}
