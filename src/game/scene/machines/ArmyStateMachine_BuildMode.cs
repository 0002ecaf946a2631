namespace Vantor.Scene;

/// <summary>A troop or hero strolling in the village, or a defending hero that has not been called out.</summary>
public sealed class ArmyStateMachine_BuildMode : WalkerStateMachine<Army>
{
    protected override void Rest() => Subject.StateIdle();
}
