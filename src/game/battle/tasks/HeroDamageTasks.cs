namespace Quorvane.Sptasks;

// The tasks that count damage done to heroes, or by them.

public sealed class DamageHeroByHero : TWC
{
    public override string Name => L.TK_HEROHUNTER;
    public override string Desc => DescAttack(L.TK_HEROHUNTER1, L.TK_HERO_P, L.TK_HERO_P);

    public override void OnDamaged(AttackMsg hit, int damage, int hp, QVObject target) =>
        CountIf(IsEnemyHero(target) && Find(hit.sender) is Hero, damage);
}

public sealed class DamageSpecificHeroByHero : TWC_Specified
{
    public override string Name => L.TK_HEROHUNTER;
    public override string Desc => DescAttack(L.TK_HEROHUNTER1, ObjectName, L.TK_HERO_P);

    public override void OnDamaged(AttackMsg hit, int damage, int hp, QVObject target) =>
        CountIf(IsSpecified(target) && !IsAllied(target) && Find(hit.sender) is Hero, damage);
}

public sealed class DamageHeroBySpecificArmy : TWC_Specified
{
    public override string Name => L.TK_HEROHUNTER;
    public override string Desc => DescAttack(L.TK_HEROHUNTER1, L.TK_HERO_P, ObjectName);

    public override void OnDamaged(AttackMsg hit, int damage, int hp, QVObject target) =>
        CountIf(IsEnemyHero(target) && Find(hit.sender) is Army army && IsSpecified(army), damage);
}

public sealed class DamageSpecificHeroBySpecificArmy : TWC_Specified_Specified
{
    public override string Name => L.TK_HEROHUNTER;
    public override string Desc => DescAttack(L.TK_HEROHUNTER1, ObjectName, ObjectNameS);

    public override void OnDamaged(AttackMsg hit, int damage, int hp, QVObject target) =>
        CountIf(IsSpecified(target) && !IsAllied(target) && IsSecond(Find(hit.sender)), damage);
}

public sealed class DamageHeroByArmy : TWC
{
    public override string Name => L.TK_HEROHUNTER;
    public override string Desc => DescAttack(L.TK_HEROHUNTER1, L.TK_HERO_P, L.TK_SOLDIER_P);

    public override void OnDamaged(AttackMsg hit, int damage, int hp, QVObject target) =>
        CountIf(IsEnemyHero(target) && IsArmyNotHero(Find(hit.sender)), damage);
}

public sealed class DamageSpecificHeroByArmy : TWC_Specified
{
    public override string Name => L.TK_HEROHUNTER;
    public override string Desc => DescAttack(L.TK_HEROHUNTER1, ObjectName, L.TK_SOLDIER_P);

    public override void OnDamaged(AttackMsg hit, int damage, int hp, QVObject target) =>
        CountIf(IsSpecified(target) && !IsAllied(target) && IsArmyNotHero(Find(hit.sender)), damage);
}

public sealed class DamageHeroByReinforce : TWC
{
    public override string Name => L.TK_HEROHUNTER;
    public override string Desc => DescAttack(L.TK_HEROHUNTER1, L.TK_HERO_P, L.TK_REINFORCE);

    public override void OnDamaged(AttackMsg hit, int damage, int hp, QVObject target) =>
        CountIf(IsEnemyHero(target) && IsReinforcement(Find(hit.sender)), damage);
}

public sealed class DamageSpecificHeroByReinforce : TWC_Specified
{
    public override string Name => L.TK_HEROHUNTER;
    public override string Desc => DescAttack(L.TK_HEROHUNTER1, ObjectName, L.TK_REINFORCE);

    public override void OnDamaged(AttackMsg hit, int damage, int hp, QVObject target) =>
        CountIf(IsSpecified(target) && !IsAllied(target) && IsReinforcement(Find(hit.sender)), damage);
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
