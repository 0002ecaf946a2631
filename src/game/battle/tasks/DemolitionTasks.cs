namespace Quorvane.Sptasks;

// The tasks that count destroying buildings.

public sealed class SpecificBuildingDestroyed : TWC_Specified
{
    public override string Name => L.TK_DESTROYER;
    public override string Desc => Desc1(L.TK_DESTROYER1, ObjectName);

    public override void OnBuildingDestroyed(VZHighLimitSceneManger hlsm, int senderID, QVBuilding building) =>
        CountIf(IsSpecified(building));
}

public sealed class SpecificBuildingDestroyedByHero : TWC_Specified
{
    public override string Name => L.TK_DESTROYER;
    public override string Desc => DescAttack(L.TK_DESTROYER2, ObjectName, L.TK_HERO_P);

    public override void OnBuildingDestroyed(VZHighLimitSceneManger hlsm, int senderID, QVBuilding building) =>
        CountIf(IsSpecified(building) && Find(senderID) is Hero);
}

public sealed class BuildingDestroyedByMagic : TWC
{
    public override string Name => L.TK_MAGICOYER;
    public override string Desc => DescAttack(L.TK_DESTROYER2, L.TK_BUILDING_P, L.TK_MAGIC);

    public override void OnBuildingDestroyed(VZHighLimitSceneManger hlsm, int senderID, QVBuilding building) =>
        CountIf(IsSpell(senderID));
}

public sealed class SpecificBuildingDestroyedByMagic : TWC_Specified
{
    public override string Name => L.TK_MAGICOYER;
    public override string Desc => DescAttack(L.TK_DESTROYER2, ObjectName, L.TK_MAGIC);

    public override void OnBuildingDestroyed(VZHighLimitSceneManger hlsm, int senderID, QVBuilding building) =>
        CountIf(IsSpecified(building) && IsSpell(senderID));
}

public sealed class BuildingDestroyedByArmy : TWC_Specified
{
    public override string Name => L.TK_WRECKSQUAD;
    public override string Desc => DescAttack(L.TK_DESTROYER2, L.TK_BUILDING_P, ObjectName);

    public override void OnBuildingDestroyed(VZHighLimitSceneManger hlsm, int senderID, QVBuilding building) =>
        CountIf(IsSpecified(Find(senderID)));
}

public sealed class SpecificBuildingDestroyedBySpecificArmy : TWC_Specified_Specified
{
    public override string Name => L.TK_WRECKSQUAD;
    public override string Desc => DescAttack(L.TK_DESTROYER2, ObjectName, ObjectNameS);

    public override void OnBuildingDestroyed(VZHighLimitSceneManger hlsm, int senderID, QVBuilding building) =>
        CountIf(IsSpecified(building) && IsSecond(Find(senderID)));
}

public sealed class SpecificBuildingDestroyedByReinforce : TWC_Specified
{
    public override string Name => L.TK_WRECKSQUAD;
    public override string Desc => DescAttack(L.TK_DESTROYER2, ObjectName, L.TK_REINFORCE);

    public override void OnBuildingDestroyed(VZHighLimitSceneManger hlsm, int senderID, QVBuilding building) =>
        CountIf(IsSpecified(building) && IsReinforcement(Find(senderID)));
}

public sealed class BuildingDestroyedBySpecificHeroSkill : TWC_Specified
{
    public override string Name => L.TK_SKILLOYER;
    public override string Desc => DescAttack(L.TK_DESTROYER2, L.TK_BUILDING_P, SkillName);

    public override void OnDamaged(AttackMsg hit, int damage, int hp, QVObject target) =>
        CountIf(target is QVBuilding && hp <= 0 && hit.source == _spId);
}

public sealed class SpecificBuildingDestroyedBySpecificHeroSkill : TWC_Specified_Specified
{
    public override string Name => L.TK_SKILLOYER;
    public override string Desc => DescAttack(L.TK_DESTROYER2, ObjectNameS, SkillName);

    public override void OnDamaged(AttackMsg hit, int damage, int hp, QVObject target) =>
        CountIf(IsSecond(target) && hp <= 0 && hit.source == _spId);
}
