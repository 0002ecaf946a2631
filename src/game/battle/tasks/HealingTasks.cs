/*
 * Healing reaches these tasks as negative damage through OnDamaged, and a revival's hit points
 * come through OnRevive. Each class filters by who was healed and passes a positive step to
 * CountIf, so the total grows in hit points and not in number of heals. An event that fails the
 * filter leaves the count as it was.
 */
namespace Quorvane.Sptasks;

// The tasks that count hit points restored.

public sealed class RecoverAnyUnit : TWC
{
    public override string Name => L.TK_DOCTOR;
    public override string Desc => Desc1(L.TK_DOCTOR1, "");

    /// <summary>
    /// The sign is turned for the count: a heal of 120 comes as damage -120 and adds 120. Real
    /// damage fails the first test, so it never takes anything off.
    /// </summary>
    public override void OnDamaged(AttackMsg hit, int damage, int hp, QVObject target) =>
        CountIf(damage < 0 && IsAllied(target), -damage);

    public override void OnRevive(QVObject obj, int hp) => CountIf(IsAllied(obj), hp);
}

public sealed class RecoverHero : TWC
{
    public override string Name => L.TK_DOCTOR;
    public override string Desc => Desc1(L.TK_DOCTOR1, L.TK_HERO_P);

    public override void OnDamaged(AttackMsg hit, int damage, int hp, QVObject target) =>
        CountIf(damage < 0 && IsAlliedHero(target), -damage);

    public override void OnRevive(QVObject obj, int hp) => CountIf(IsAlliedHero(obj), hp);
}

public sealed class RecoverSpecificArmy : TWC_Specified
{
    public override string Name => L.TK_DOCTOR;
    public override string Desc => Desc1(L.TK_DOCTOR1, ObjectName);

    public override void OnDamaged(AttackMsg hit, int damage, int hp, QVObject target) =>
        CountIf(damage < 0 && IsAllied(target) && IsSpecified(target), -damage);

    /// <summary>
    /// The kind alone would also match an enemy unit of the same kind, hence the test for the side.
    /// </summary>
    public override void OnRevive(QVObject obj, int hp) => CountIf(IsAllied(obj) && IsSpecified(obj), hp);
}

public sealed class RecoverArmy : TWC
{
    public override string Name => L.TK_DOCTOR;
    public override string Desc => Desc1(L.TK_DOCTOR1, L.TK_SOLDIER_P);

    public override void OnDamaged(AttackMsg hit, int damage, int hp, QVObject target) =>
        CountIf(damage < 0 && IsAllied(target) && IsArmyNotHero(target), -damage);
}
