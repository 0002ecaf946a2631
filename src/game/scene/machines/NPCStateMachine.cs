namespace Vantor.Scene;

/// <summary>A farmer or worker.</summary>
public sealed class NPCStateMachine : WalkerStateMachine<NPC>
{
    protected override void Rest() => Subject.StateWork();
}
