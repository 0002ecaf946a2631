namespace Quorvane.Sptasks;

// The tasks that count destroying buildings.

/// <summary>
/// The buildings destroyed, of any kind or of one, by one sort of attacker. Where both are of one kind, the building's
/// kind is the first in the task's table.
/// </summary>
public sealed class Demolition(bool oneBuilding, Demolition.By by) : TWC_Specified_Specified
{
    public enum By
    {
        Anyone,
        Hero,
        Magic,
        OneArmy,
        Reinforcement,
    }

    public override string Name =>
        by switch
        {
            By.Anyone or By.Hero => L.TK_DESTROYER,
            By.Magic => L.TK_MAGICOYER,
            _ => L.TK_WRECKSQUAD,
        };

    public override string Desc =>
        by == By.Anyone
            ? Desc1(L.TK_DESTROYER1, BuildingName)
            : DescAttack(L.TK_DESTROYER2, BuildingName, AttackerName);

    private string BuildingName => oneBuilding ? ObjectName : L.TK_BUILDING_P;

    private string AttackerName =>
        by switch
        {
            By.Hero => L.TK_HERO_P,
            By.Magic => L.TK_MAGIC,
            By.Reinforcement => L.TK_REINFORCE,
            _ => oneBuilding ? ObjectNameS : ObjectName,
        };

    public override void OnBuildingDestroyed(VZHighLimitSceneManger hlsm, int senderID, QVBuilding building) =>
        CountIf((!oneBuilding || IsSpecified(building)) && IsBy(senderID));

    private bool IsBy(int senderID) =>
        by switch
        {
            By.Anyone => true,
            By.Hero => Find(senderID) is Hero,
            By.Magic => IsSpell(senderID),
            By.Reinforcement => IsReinforcement(Find(senderID)),
            _ => oneBuilding ? IsSecond(Find(senderID)) : IsSpecified(Find(senderID)),
        };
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
