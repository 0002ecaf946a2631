/*
 * Keeps the player's experience and the level derived from it, trophy points, troop and spell
 * levels, and guild technology, which is stored in UnionInfo. The Init methods set values without
 * raising the matching NeedUpdate data flag, while the Add methods and SetBattleAcheivePoint raise
 * it. The flags ending in UI are separate, and Init methods raise them too. After InitExp,
 * InitLevel must run, or Level and ExpRatio still belong to the old total.
 */
namespace Vantor.Data;

// Experience, trophies, research and guild technology.
public partial class PlayerData
{
    public const QVObjectID FirstSoldier = ObjectKinds.FirstTroop;
    public const QVObjectID FirstMagic = (QVObjectID)801;
    /// <summary>
    /// Both ends count, hence the + 1. Troop ids must be consecutive, because the id's distance
    /// from FirstSoldier is the index into SoldierLevel.
    /// </summary>
    public const int SoldierKinds = ObjectKinds.LastTroop - ObjectKinds.FirstTroop + 1;
    /// <summary>
    /// IsSpell guards the access to MagicLevel, so the ids it accepts must stay within 801 to 808.
    /// </summary>
    public const int MagicKinds = 8;

    const QVObjectID SmallCastle = (QVObjectID)99;

    int _exp;
    int _acheivePoint;
    /// <summary>
    /// The points as they stood at the last InitBattleAcheivePoint, which has to run before a
    /// battle's result is applied.
    /// </summary>
    int _acheivePointBeforeBattle;

    /// <summary>Experience gained that the bar has not animated yet.</summary>
    public float ExpBK;
    public int Level;
    public float ExpRatio;
    public readonly int[] SoldierLevel = new int[SoldierKinds];
    public readonly int[] MagicLevel = new int[MagicKinds];

    public bool NeedUpdateExp;
    public bool NeedUpdateAcheivePoint;
    public bool NeedUpdateSoldierLevel;
    public bool NeedUpdateMagicLevel;

    public bool NeedUpdateExpUI;
    public bool NeedUpdateAcheivePointUI;

    public static bool IsSoldier(QVObjectID id) => id >= FirstSoldier && id < FirstSoldier + SoldierKinds;

    public int GetExp() => _exp;

    public int GetLevel() => Level;

    public float GetExpRatio() => ExpRatio;

    public void AddExp(int exp)
    {
        ExpBK += exp;
        _exp += exp;
        NeedUpdateExp = true;
        InitLevel();
    }

    /// <summary>
    /// Clears ExpBK so that a loaded total is not animated as a gain.
    /// </summary>
    public void InitExp(int exp)
    {
        _exp = exp;
        ExpBK = 0;
    }

    public void InitLevel()
    {
        Level = QVUtility.PlayerExp2Level(_exp, out ExpRatio);
        NeedUpdateExpUI = true;
    }

    public int GetAcheivePoint() => _acheivePoint;

    public void InitAcheivePoint(int points)
    {
        _acheivePoint = points;
        NeedUpdateAcheivePointUI = true;
    }

    public void InitBattleAcheivePoint() => _acheivePointBeforeBattle = _acheivePoint;

    /// <summary>Applies a battle's result to the points held when it began, so it may be called more than once.</summary>
    public void SetBattleAcheivePoint(int delta)
    {
        // With 100 points at the start, calls with 30 and then 20 both start from 100, so the
        // second replaces the first.
        InitAcheivePoint(AddUnsigned(_acheivePointBeforeBattle, delta));
        NeedUpdateAcheivePoint = true;
    }

    /// <summary>
    /// Must run before the single levels are set, since it overwrites all of them with 1.
    /// </summary>
    public void PreInitSoldierLevel() => Array.Fill(SoldierLevel, 1);

    public void PreInitMagicLevel() => Array.Fill(MagicLevel, 1);

    public void InitSoldierLevel(QVObjectID id, int level)
    {
        if (IsSoldier(id))
            SoldierLevel[id - FirstSoldier] = level;
    }

    public void InitMagicLevel(QVObjectID id, int level)
    {
        if (id.IsSpell())
            MagicLevel[id - FirstMagic] = level;
    }

    public void AddSoldierLevel(QVObjectID id, int delta)
    {
        if (!IsSoldier(id))
            return;
        SoldierLevel[id - FirstSoldier] += delta;
        NeedUpdateSoldierLevel = true;
    }

    public void AddMagicLevel(QVObjectID id, int delta)
    {
        if (!id.IsSpell())
            return;
        MagicLevel[id - FirstMagic] += delta;
        NeedUpdateMagicLevel = true;
    }

    public int GetSoldierLevel(QVObjectID id)
    {
        // Tested first, so this id gives 0 whatever the troop range is; other ids outside that
        // range count as level 1.
        if (id == SmallCastle)
            return 0;
        return IsSoldier(id) ? SoldierLevel[id - FirstSoldier] : 1;
    }

    /// <summary>
    /// A stored 0 is raised to 1, whereas GetSoldierLevel returns the stored number as it is.
    /// </summary>
    public int GetMagicLevel(QVObjectID id) => id.IsSpell() ? Math.Max(1, MagicLevel[id - FirstMagic]) : 1;

    /// <summary>
    /// A technology without an entry, or a guild without any data, counts as level 0.
    /// </summary>
    public int GetEmpireSkillLevel(EmpireTeckType type)
    {
        foreach (var teck in UnionInfo.TeckData ?? [])
        {
            if (teck.teckType == type)
                return teck.teckLevel;
        }
        return 0;
    }

    /// <summary>
    /// A known type is changed in place in the existing array. A new one is appended by building
    /// another array, so a reference taken earlier does not see it.
    /// </summary>
    public void SetEmpireSkillLevel(EmpireTeckType type, int level)
    {
        var tecks = UnionInfo.TeckData ?? [];
        int index = Array.FindIndex(tecks, teck => teck.teckType == type);
        if (index >= 0)
            tecks[index].teckLevel = level;
        else
            UnionInfo.TeckData = [.. tecks, new(type, level)];
    }

    /// <summary>The bonus of a guild technology, as a fraction.</summary>
    public float GetEmpireTeckBonus(EmpireTeckType type) =>
        EmpireTeckAssets.Instance.GetEmpireTeckData(type).GetBonusPrecent(GetEmpireSkillLevel(type));
}
