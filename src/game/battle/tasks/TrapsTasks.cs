namespace Quorvane.Sptasks;

// The tasks that count finding and springing traps.

/// <summary>
/// The traps sprung, of any kind or of one, by one sort of attacker. Where both are of one kind, the trap's kind is the
/// first in the task's table.
/// </summary>
public sealed class TrapSpringing(bool oneTrap, TrapSpringing.By by) : TWC_Specified_Specified
{
    public enum By
    {
        Anyone,
        Hero,
        OneArmy,
    }

    public override string Name => L.TK_SCOUTER;

    public override string Desc =>
        by switch
        {
            By.Anyone => Desc1(L.TK_SCOUTER1, TrapName),
            By.Hero => DescAttack(L.TK_SCOUTER2, TrapName, L.TK_HERO_P),
            _ => DescAttack(L.TK_SCOUTER2, TrapName, oneTrap ? ObjectNameS : ObjectName),
        };

    private string TrapName => oneTrap ? ObjectName : L.TK_TRAP_P;

    public override void OnTrapDestroyed(int senderID, TrapBase trapBase) =>
        CountIf((!oneTrap || IsSpecified(trapBase)) && IsBy(senderID));

    private bool IsBy(int senderID) =>
        by switch
        {
            By.Anyone => true,
            By.Hero => Find(senderID) is Hero,
            _ => oneTrap ? IsSecond(Find(senderID)) : IsSpecified(Find(senderID)),
        };
}

public sealed class ScoutTrap : TWC
{
    public override string Name => L.TK_PIECEYE;
    public override string Desc => Describe(L.TK_PIECEYE1);

    public override void OnTrapScouted() => CountIf(true);
}
