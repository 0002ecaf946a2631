namespace Vantor.Scene;

/// <summary>A troop or hero strolling in the village, or a defending hero that has not been called out.</summary>
public sealed class ArmyStateMachine_BuildMode() : QVStateMachine<Army>(Rows)
{
    private static readonly StateTable<Army> Rows = new StateTable<Army>().Stroll(army => army.StateIdle());
}
