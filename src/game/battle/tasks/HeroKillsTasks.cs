namespace Quorvane.Sptasks;

// The tasks that count defeating the defender's heroes.

public sealed class DefeatHeros : TWC
{
    public override string Name => L.TK_HEROKILLER;
    public override string Desc => Desc1(L.TK_HEROKILLER1, L.TK_HERO_P);

    public override void OnArmyDead(VZHighLimitSceneManger hlsm, int senderID, Army army) => CountIf(IsEnemyHero(army));
}

public sealed class DefeatSpecificHeros : TWC_Specified
{
    public override string Name => L.TK_HEROKILLER;
    public override string Desc => Desc1(L.TK_HEROKILLER1, ObjectName);

    public override void OnArmyDead(VZHighLimitSceneManger hlsm, int senderID, Army army) =>
        CountIf(!army.friend && IsSpecified(army));
}

public sealed class DefeatHerosByHero : TWC
{
    public override string Name => L.TK_HEROKILLER;
    public override string Desc => Desc1(L.TK_HEROKILLER2, L.TK_HERO_P);

    public override void OnArmyDead(VZHighLimitSceneManger hlsm, int senderID, Army army) =>
        CountIf(IsEnemyHero(army) && Find(senderID) is Hero);
}

public sealed class DefeatSpecificHerosByHero : TWC_Specified
{
    public override string Name => L.TK_HEROKILLER;
    public override string Desc => Desc1(L.TK_HEROKILLER2, ObjectName);

    public override void OnArmyDead(VZHighLimitSceneManger hlsm, int senderID, Army army) =>
        CountIf(!army.friend && IsSpecified(army) && Find(senderID) is Hero);
}

public sealed class DefeatHerosBySpecificArmy : TWC_Specified
{
    public override string Name => L.TK_CHALLENGER;
    public override string Desc => DescAttack(L.TK_CHALLENGER1, L.TK_HERO_P, ObjectName);

    public override void OnArmyDead(VZHighLimitSceneManger hlsm, int senderID, Army army) =>
        CountIf(IsEnemyHero(army) && IsSpecified(Find(senderID)));
}

public sealed class DefeatSpecificHerosBySpecificArmy : TWC_Specified_Specified
{
    public override string Name => L.TK_CHALLENGER;
    public override string Desc => DescAttack(L.TK_CHALLENGER1, ObjectName, ObjectNameS);

    public override void OnArmyDead(VZHighLimitSceneManger hlsm, int senderID, Army army) =>
        CountIf(!army.friend && IsSpecified(army) && IsSecond(Find(senderID)));
}
