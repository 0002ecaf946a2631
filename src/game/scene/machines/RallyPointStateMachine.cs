namespace Vantor.Scene;

/// <summary>The rally point in battle: it calls its hero out when attackers come near.</summary>
public sealed class RallyPointStateMachine() : QVStateMachine<RallyPoint>(Rows)
{
    private static readonly StateTable<RallyPoint> Rows = new StateTable<RallyPoint>().Guard(point =>
        point.StateAttack()
    );
}
