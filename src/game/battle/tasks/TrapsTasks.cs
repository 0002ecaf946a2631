namespace Quorvane.Sptasks;

// The tasks that count finding and springing traps.

public sealed class TrapAttack : TWC
{
    public override string Name => L.TK_SCOUTER;
    public override string Desc => Desc1(L.TK_SCOUTER1, L.TK_TRAP_P);

    public override void OnTrapDestroyed(int senderID, TrapBase trapBase) => CountIf(true);
}

public sealed class SpecificTrapAttack : TWC_Specified
{
    public override string Name => L.TK_SCOUTER;
    public override string Desc => Desc1(L.TK_SCOUTER1, ObjectName);

    public override void OnTrapDestroyed(int senderID, TrapBase trapBase) => CountIf(IsSpecified(trapBase));
}

public sealed class TrapAttackHero : TWC
{
    public override string Name => L.TK_SCOUTER;
    public override string Desc => DescAttack(L.TK_SCOUTER2, L.TK_TRAP_P, L.TK_HERO_P);

    public override void OnTrapDestroyed(int senderID, TrapBase trapBase) => CountIf(Find(senderID) is Hero);
}

public sealed class SpecificTrapAttackHero : TWC_Specified
{
    public override string Name => L.TK_SCOUTER;
    public override string Desc => DescAttack(L.TK_SCOUTER2, ObjectName, L.TK_HERO_P);

    public override void OnTrapDestroyed(int senderID, TrapBase trapBase) =>
        CountIf(IsSpecified(trapBase) && Find(senderID) is Hero);
}

public sealed class SpecificTrapAttackSpecificArmy : TWC_Specified_Specified
{
    public override string Name => L.TK_SCOUTER;
    public override string Desc => DescAttack(L.TK_SCOUTER2, ObjectName, ObjectNameS);

    public override void OnTrapDestroyed(int senderID, TrapBase trapBase) =>
        CountIf(IsSpecified(trapBase) && IsSecond(Find(senderID)));
}

public sealed class ScoutTrap : TWC
{
    public override string Name => L.TK_PIECEYE;
    public override string Desc => Describe(L.TK_PIECEYE1);

    public override void OnTrapScouted() => CountIf(true);
}
