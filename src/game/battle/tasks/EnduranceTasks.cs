/*
 * Each class overrides one battle hook of Sptask, tests whether the event befell the player's own
 * side, and hands the answer to CountIf, which raises the count and asks for a progress redraw.
 * Deaths and dodges add 1, while damage adds its hit points. The specified kinds also compare the
 * object's kind with the id that Init reads from "spinit", so Init has to run before the hooks and
 * Desc.
 */
namespace Quorvane.Sptasks;

// The tasks that count what the player's own side suffers.

public sealed class Victims : TWC
{
    public override string Name => L.TK_EXPENDABLE;
    public override string Desc => Desc1(L.TK_EXPENDABLE1, L.TK_SOLDIER_P);

    /// <summary>
    /// IsArmyNotHero looks at the type alone, so army.friend is what keeps enemy losses out.
    /// </summary>
    public override void OnArmyDead(VZHighLimitSceneManger hlsm, int senderID, Army army) =>
        CountIf(army.friend && IsArmyNotHero(army));
}

public class SpecificVictims : TWC_Specified
{
    public override string Name => L.TK_EXPENDABLE;
    public override string Desc => Desc1(L.TK_EXPENDABLE1, ObjectName);

    public override void OnArmyDead(VZHighLimitSceneManger hlsm, int senderID, Army army) =>
        CountIf(army.friend && IsSpecified(army));
}

public sealed class VictimHeros : TWC
{
    public override string Name => L.TK_VICTIM;
    public override string Desc => Desc1(L.TK_VICTIM1, L.TK_HERO_P);

    public override void OnArmyDead(VZHighLimitSceneManger hlsm, int senderID, Army army) =>
        CountIf(IsAlliedHero(army));
}

/// <summary>
/// Inherits the counting by kind and changes only the texts; nothing here tests for Hero, so the id
/// in the table decides what counts.
/// </summary>
public sealed class SpecificVictimHeros : SpecificVictims
{
    public override string Name => L.TK_VICTIM;
    public override string Desc => Desc1(L.TK_VICTIM1, ObjectName);
}

public sealed class HeroGetDamage : TWC
{
    public override string Name => L.TK_DEFENDING;
    public override string Desc => Desc1(L.TK_DEFENDING1, L.TK_HERO_P);

    /// <summary>
    /// Healing arrives as negative damage and would lower the count without the test. The blow
    /// counts in full: 500 on a hero with 200 left adds 500.
    /// </summary>
    public override void OnDamaged(AttackMsg hit, int damage, int hp, QVObject target) =>
        CountIf(damage > 0 && IsAlliedHero(target), damage);
}

public sealed class SpecificHeroGetDamage : TWC_Specified
{
    public override string Name => L.TK_DEFENDING;
    public override string Desc => Desc1(L.TK_DEFENDING1, ObjectName);

    public override void OnDamaged(AttackMsg hit, int damage, int hp, QVObject target) =>
        CountIf(damage > 0 && IsAlliedHero(target) && IsSpecified(target), damage);
}

public sealed class DodgeByHero : TWC
{
    public override string Name => L.TK_AGILITY;
    public override string Desc => Desc1(L.TK_AGILITY1, L.TK_HERO_P);

    public override void OnDodge(Army army) => CountIf(IsAlliedHero(army));
}

public sealed class DodgeBySpecificArmy : TWC_Specified
{
    public override string Name => L.TK_AGILITY;
    public override string Desc => Desc1(L.TK_AGILITY1, ObjectName);

    /// <summary>
    /// Tests friend rather than IsAlliedHero, so a kind of troop can be named as well as a hero.
    /// </summary>
    public override void OnDodge(Army army) => CountIf(army.friend && IsSpecified(army));
}
