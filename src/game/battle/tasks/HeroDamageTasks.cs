namespace Quorvane.Sptasks;

// The tasks that count damage done to heroes, or by them.

/// <summary>
/// The damage done to enemy heroes, of any kind or of one, by one sort of attacker. Where both are of one kind, the
/// hero's kind is the first in the task's table.
/// </summary>
public sealed class HeroHunter(bool oneHero, Attacker by) : TWC_Specified_Specified
{
    public override string Name => L.TK_HEROHUNTER;
    public override string Desc =>
        DescAttack(L.TK_HEROHUNTER1, oneHero ? ObjectName : L.TK_HERO_P, NameOf(by, oneHero));

    public override void OnDamaged(AttackMsg hit, int damage, int hp, QVObject target) =>
        CountIf(
            (oneHero ? IsSpecified(target) && !IsAllied(target) : IsEnemyHero(target)) && IsBy(by, hit.sender, oneHero),
            damage
        );
}

public sealed class CriticalDamageByHero : TWC
{
    public override string Name => L.TK_CRITISTRIKE;
    public override string Desc => Desc1(L.TK_CRITISTRIKE1, L.TK_HERO_P);

    public override void OnDamaged(AttackMsg hit, int damage, int hp, QVObject target) =>
        CountIf(IsCriticalDamageByHero(hit, target), damage);
}

public sealed class CriticalDamageBySpecificHero : TWC_Specified
{
    public override string Name => L.TK_CRITISTRIKE;
    public override string Desc => Desc1(L.TK_CRITISTRIKE1, ObjectName);

    public override void OnDamaged(AttackMsg hit, int damage, int hp, QVObject target) =>
        CountIf(IsCriticalDamageByHero(hit, target) && IsSpecified(Find(hit.sender)), damage);
}
