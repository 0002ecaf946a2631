namespace Quorvane.Sptasks;

/// <summary>A task that counts something towards a goal, which may take several battles to reach.</summary>
public abstract class TWC : Sptask
{
    private const int NoGoal = -1;

    protected int _total;

    /// <summary>What earlier battles have counted.</summary>
    private int _current;
    private OnTaskUpdate? _updateHandler;

    /// <summary>What this battle has counted.</summary>
    public int count { get; private set; }

    public override void Init(JsonObject data) =>
        (_current, _total) = data.Has("sptt") ? (data.GetInt("spc"), data.GetInt("sptt")) : (0, NoGoal);

    public override void Save(JsonObject data) => data[ResultKey] = count;

    public override int GetProgress(out int total)
    {
        total = _total;
        return _current + count;
    }

    public override void AddUpdateHandler(OnTaskUpdate handler)
    {
        base.AddUpdateHandler(handler);
        _updateHandler = handler;
    }

    protected void CountIf(bool counts, int step = 1)
    {
        if (!counts)
            return;
        count += step;
        _updateHandler?.Invoke(TaskUpdateType.Progress);
    }

    protected string Describe(string fmt) => string.Format(fmt, _total);

    protected string Desc1(string fmt, string p1) => string.Format(fmt, _total, p1);

    protected string DescAttack(string fmt, string t, string a) => string.Format(fmt, _total, t, a);

    protected static QVObject? Find(int senderID) => VZSceneManager.Active?.GetObjectFromIDFast(senderID);

    /// <summary>A spell is no object of the map, so its kind stands in for a sender.</summary>
    protected static bool IsSpell(int senderID) =>
        QVUtility.GetUIDClass(ref senderID) == UIDClass.ObjectId && ((QVObjectID)senderID).IsSpell();

    protected static bool IsAllied(QVObject? obj) => obj is Army { friend: true };

    protected static bool IsAlliedHero(QVObject? obj) => obj is Hero { friend: true };

    protected static bool IsEnemyHero(QVObject? obj) => obj is Hero { friend: false };

    protected static bool IsArmyNotHero(QVObject? obj) => obj is Army and not Hero;

    protected static bool IsReinforcement(QVObject? obj) => obj is Army { source: ArmySource.Reinforce };

    protected static bool IsCriticalDamageByHero(AttackMsg hit, QVObject target) =>
        hit.isCrtical && !IsAllied(target) && Find(hit.sender) is Hero;
}

/// <summary>A counting task about one kind of object.</summary>
public abstract class TWC_Specified : TWC
{
    protected QVObjectID _spId;

    protected virtual string ObjectName => WyxUIUtility.ConvertToObjectName(_spId);
    protected string ObjectNameReinforce => AsReinforcement(ObjectName);
    protected QVSkillID SpecifiedSkill => (QVSkillID)(_spId - QVObjectID.HSkill_Begin);
    protected string SkillName => L.GetString($"HM_{SpecifiedSkill}") ?? "";

    public override void Init(JsonObject data)
    {
        base.Init(data);
        _spId = (QVObjectID)data.GetInt("spinit");
    }

    protected static string AsReinforcement(string name) => $"{name}({L.TK_REINFORCE})";

    protected bool IsSpecified(QVObject? obj) => obj?.objectID == _spId;
}

/// <summary>A counting task about two kinds of object.</summary>
public abstract class TWC_Specified_Specified : TWC_Specified
{
    private QVObjectID _spIdS;

    protected string ObjectNameS => WyxUIUtility.ConvertToObjectName(_spIdS);

    public override void Init(JsonObject data)
    {
        base.Init(data);
        _spIdS = (QVObjectID)data.GetInt("spex");
    }

    protected bool IsSecond(QVObject? obj) => obj?.objectID == _spIdS;

    /// <summary>
    /// Whether the sender is of the sort that the task counts. A kind of army is the table's second kind where the first
    /// names the target, and its first where the target is of any kind.
    /// </summary>
    protected bool IsBy(Attacker by, int senderID, bool targetNamed) =>
        by switch
        {
            Attacker.Anyone => true,
            Attacker.Hero => Find(senderID) is Hero,
            Attacker.Army => IsArmyNotHero(Find(senderID)),
            Attacker.Magic => IsSpell(senderID),
            Attacker.Reinforcement => IsReinforcement(Find(senderID)),
            _ => targetNamed ? IsSecond(Find(senderID)) : IsSpecified(Find(senderID)),
        };

    protected string NameOf(Attacker by, bool targetNamed) =>
        by switch
        {
            Attacker.Hero => L.TK_HERO_P,
            Attacker.Army => L.TK_SOLDIER_P,
            Attacker.Magic => L.TK_MAGIC,
            Attacker.Reinforcement => L.TK_REINFORCE,
            _ => targetNamed ? ObjectNameS : ObjectName,
        };
}

/// <summary>The sort of attacker whose blows a task counts.</summary>
public enum Attacker
{
    Anyone,
    Hero,

    /// <summary>Any troop but a hero.</summary>
    Army,
    OneArmy,
    Magic,
    Reinforcement,
}

/// <summary>A task whose goal is a number of battles, each won with enough stars and enough of one kind deployed.</summary>
public abstract class _PutTaskWin : TWC_Specified
{
    private const int AllStars = 3;

    private int _minStar;
    private int _minCount;

    public override string Desc =>
        string.Format(_minStar == AllStars ? L.TK_COMMANDER2 : L.TK_COMMANDER1, _minCount, ObjectName, _total);

    public override void Init(JsonObject data)
    {
        base.Init(data);
        (_minStar, _minCount) = (data.GetInt("spex"), data.GetInt("spex2"));
    }

    public override void Save(JsonObject data)
    {
        if (VZSceneManager.Active is VZBattleSceneManager raid && raid.star >= _minStar && count >= _minCount)
            data[ResultKey] = 1;
    }
}
