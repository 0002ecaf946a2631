namespace Vantor.Scene;

/// <summary>The rally point in battle: it calls its hero out when attackers come near.</summary>
public sealed class RallyPointStateMachine : SentryStateMachine<RallyPoint>
{
    protected override void EnterAttack() => Subject.StateAttack();
}
