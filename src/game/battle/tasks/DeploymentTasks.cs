/*
 * Tasks that advance when the player deploys troops, calls reinforcements, or casts spells and
 * hero skills. Each class overrides the hook for its event and hands CountIf a condition; the base
 * classes supply the specified id and the matching. The two Alive tasks inherit the counting of
 * arrivals and take losses off again.
 */
namespace Quorvane.Sptasks;

// The tasks that count deploying and casting.

public sealed class PutSpecificArmyWin : _PutTaskWin
{
    public override string Name => L.TK_COMMANDER;

    public override void OnPutArmy(QVObject obj) => CountIf(IsSpecified(obj));
}

public sealed class ReinforceSpecificArmyWin : _PutTaskWin
{
    public override string Name => L.TK_COMMANDER;
    protected override string ObjectName => AsReinforcement(base.ObjectName);

    public override void OnReinforce(Army army) => CountIf(IsSpecified(army));
}

public sealed class CastSpecificMagicWin : _PutTaskWin
{
    public override string Name => L.TK_ARCHMAGE;

    public override void OnCastMagic(QVObjectID id, int level) => CountIf(id == _spId);
}

public sealed class CastMagic : TWC
{
    public override string Name => L.TK_WIZARD;
    public override string Desc => Desc1(L.TK_WIZARD1, L.TK_MAGIC);

    /// <summary>
    /// Counts a cast whatever the spell or its level.
    /// </summary>
    public override void OnCastMagic(QVObjectID id, int level) => CountIf(true);
}

public sealed class CastSpecificMagic : TWC_Specified
{
    public override string Name => L.TK_WIZARD;
    public override string Desc => Desc1(L.TK_WIZARD1, ObjectName);

    public override void OnCastMagic(QVObjectID id, int level) => CountIf(id == _spId);
}

public sealed class HeroCastSpecifiedSkill : TWC_Specified
{
    public override string Name => L.TK_WIZARD;
    public override string Desc => Desc1(L.TK_WIZARD1, SkillName);

    /// <summary>
    /// The hook also receives heroes that are not friendly, so the side is checked before the
    /// skill.
    /// </summary>
    public override void OnHeroSkill(Hero hero, QVSkill skill) => CountIf(hero.friend && skill.Id == SpecifiedSkill);
}

/// <summary>
/// Left open for PutSpecificArmyAlive, which relies on this OnPutArmy for its gains; a change here
/// alters both tasks.
/// </summary>
public class PutSpecificArmy : TWC_Specified
{
    public override string Name => L.TK_GENERAL;
    public override string Desc => Desc1(L.TK_GENERAL1, ObjectName);

    public override void OnPutArmy(QVObject obj) => CountIf(IsSpecified(obj));
}

public class ReinforceSpecificArmy : TWC_Specified
{
    public override string Name => L.TK_GENERAL;
    public override string Desc => Desc1(L.TK_GENERAL1, ObjectNameReinforce);

    public override void OnReinforce(Army army) => CountIf(IsSpecified(army));
}

public sealed class PutSpecificArmyAlive : PutSpecificArmy
{
    public override string Name => L.TK_LASTSTAND;
    public override string Desc => Desc1(_spId > QVObjectID.HID_Begin ? L.TK_LASTSTAND1 : L.TK_LASTSTAND2, ObjectName);

    /// <summary>
    /// Takes back what the inherited OnPutArmy counted: five deployed and two lost leave three.
    /// Enemy troops and those whose source is not Normal do not lower the count.
    /// </summary>
    public override void OnArmyDead(VZHighLimitSceneManger hlsm, int senderID, Army army) =>
        CountIf(army is { friend: true, source: ArmySource.Normal } && IsSpecified(army), -1);
}

public sealed class ReinforceSpecificArmyAlive : ReinforceSpecificArmy
{
    public override string Name => L.TK_LASTSTAND;
    public override string Desc => Desc1(L.TK_LASTSTAND2, ObjectNameReinforce);

    /// <summary>
    /// Mirrors the deployed variant, but a death counts against the task only if the army came as a
    /// reinforcement, to match the inherited OnReinforce.
    /// </summary>
    public override void OnArmyDead(VZHighLimitSceneManger hlsm, int senderID, Army army) =>
        CountIf(army.friend && IsReinforcement(army) && IsSpecified(army), -1);
}
