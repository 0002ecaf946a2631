namespace Quorvane.Sptasks;

// The tasks that count destroying buildings.

/// <summary>
/// The buildings destroyed, of any kind or of one, by one sort of attacker. Where both are of one kind, the building's
/// kind is the first in the task's table.
/// </summary>
public sealed class Demolition(bool oneBuilding, Attacker by) : TWC_Specified_Specified
{
    public override string Name =>
        by switch
        {
            Attacker.Anyone or Attacker.Hero => L.TK_DESTROYER,
            Attacker.Magic => L.TK_MAGICOYER,
            _ => L.TK_WRECKSQUAD,
        };

    public override string Desc =>
        by == Attacker.Anyone
            ? Desc1(L.TK_DESTROYER1, BuildingName)
            : DescAttack(L.TK_DESTROYER2, BuildingName, NameOf(by, oneBuilding));

    private string BuildingName => oneBuilding ? ObjectName : L.TK_BUILDING_P;

    public override void OnBuildingDestroyed(VZHighLimitSceneManger hlsm, int senderID, QVBuilding building) =>
        CountIf((!oneBuilding || IsSpecified(building)) && IsBy(by, senderID, oneBuilding));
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
