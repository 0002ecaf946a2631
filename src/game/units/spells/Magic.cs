namespace Quorvane;

/// <summary>A spell that has been cast. It acts, lingers for its visual, and ends itself.</summary>
public abstract class Magic : AbstractLogicBehaviour
{
    public const SearchType OwnUnits = SearchType.Friend | SearchType.AllUnit;
    public const SearchType OwnGroundUnits = SearchType.Friend | SearchType.GroundUnit;

    /// <summary>None for a hero's skill, which the battle does not count as a force.</summary>
    protected MagicBaseData? _preData;
    protected MagicUpgradeData _upgData = null!;

    /// <summary>Seconds: counted up while the spell acts, and down while it lingers.</summary>
    protected float _t;

    private readonly List<QVObject> _targets = [];
    private bool _lingers;

    [Flags]
    public enum SearchType
    {
        Building = 1,
        GroundUnit = 2,
        AirUnit = 4,
        AllUnit = GroundUnit | AirUnit,
        AllBattle = Building | AllUnit,
        Trap = 8,

        /// <summary>The caster's own army in place of the defenders.</summary>
        Friend = 16,
    }

    public virtual SearchType TargetType => SearchType.AllBattle;

    protected virtual float Range => _preData!.range;

    /// <summary>The sender of the spell's freezes and knock-ups.</summary>
    protected int ClassifiedUID => Utility.ToClassifiedUID(_preData!.magicID);

    /// <param name="level">Counted from 1. The nearest row stands in for a level that the table lacks.</param>
    public virtual void Init(MagicBaseData? tp, int level)
    {
        (_preData, _t) = (tp, 0);
        if (tp != null)
            _upgData = SkillPredefinedData.GetLevelIndexedData(tp.Levels, level - 1);
    }

    /// <summary>The second point of a directional spell; false takes the cast back.</summary>
    public virtual bool SetPosition2(Vector3 pos2) => true;

    public sealed override void UpdateLogic()
    {
        if (!_lingers)
            Act();
        else if ((_t -= Time.Delta) <= 0)
            _Destroy();
    }

    /// <summary>Plays "Audio/name" from an object, which silences it when it goes.</summary>
    internal static void PlayAudio(SceneObject source, string name, bool oneShot)
    {
        if (Resources.LoadOrWarn<AudioClip>("Audio/" + name) is { } clip)
            VZMusicManager.PlaySE(source.GetOrAdd<AudioSource>(), clip, oneShot);
    }

    /// <summary>One tick of the spell, until it lingers or ends.</summary>
    protected abstract void Act();

    protected void PlayAudio(string name, bool oneShot = true) => PlayAudio(Object, name, oneShot);

    /// <summary>Adds a visual as wide as the spell's reach.</summary>
    protected SceneObject? ShowArea(string name) => Fx.Attach(Object, name, Range);

    /// <summary>What the spell reaches from where it stands. The list is reused by the next call.</summary>
    protected List<QVObject> FindTargets()
    {
        _targets.Clear();
        if (VZSceneManager.Active is VZHighLimitSceneManger battle)
            battle.GetMagicAttackTargetList(TargetType, Object.Position, Range, _targets);
        return _targets;
    }

    protected void Hit(QVObject target, int damage, bool ignoreArmor) =>
        MessageRouter.instance.SendAttackMessage(damage, target, ClassifiedUID, ignoreArmor, _preData!.magicID);

    protected void _DelayDestroy(float seconds) => (_lingers, _t) = (true, seconds);

    protected void _Destroy()
    {
        if (_preData != null && VZSceneManager.Active is VZBattleSceneManager raid)
            raid.SoldierDead(_preData.magicID);
        Object.Destroy();
    }
}
