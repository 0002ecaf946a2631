namespace Quorvane.Sptasks;

// The tasks that count finding and springing traps.

/// <summary>
/// The traps sprung, of any kind or of one, by one sort of attacker. Where both are of one kind, the trap's kind is the
/// first in the task's table.
/// </summary>
public sealed class TrapSpringing(bool oneTrap, Attacker by) : TWC_Specified_Specified
{
    public override string Name => L.TK_SCOUTER;

    public override string Desc =>
        by == Attacker.Anyone
            ? Desc1(L.TK_SCOUTER1, TrapName)
            : DescAttack(L.TK_SCOUTER2, TrapName, NameOf(by, oneTrap));

    private string TrapName => oneTrap ? ObjectName : L.TK_TRAP_P;

    public override void OnTrapDestroyed(int senderID, TrapBase trapBase) =>
        CountIf((!oneTrap || IsSpecified(trapBase)) && IsBy(by, senderID, oneTrap));
}

public sealed class ScoutTrap : TWC
{
    public override string Name => L.TK_PIECEYE;
    public override string Desc => Describe(L.TK_PIECEYE1);

    public override void OnTrapScouted() => CountIf(true);
}
