/*
 * Runs one static battle table, shared by its instances, against each `Army`.
 */
namespace Vantor.Scene;

/// <summary>A troop in battle.</summary>
public sealed class ArmyStateMachine_BattleMode() : QVStateMachine<Army>(Rows)
{
    private static readonly StateTable<Army> Rows = new StateTable<Army>().Fight();
}
