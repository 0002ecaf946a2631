/*
 * Steers a collector through a static table shared by its instances. Production is the hub: the
 * global state enters it, and both idle and upgrade return to it on `MSG_ChangeState`.
 */
using static Vantor.Scene.QVMessageID;
using static Vantor.Scene.QVStateID;

namespace Vantor.Scene;

/// <summary>A gold mine or farm of the village. It idles while it is full.</summary>
public sealed class ResourceStateMachine() : QVStateMachine<ResourceCollector>(Rows)
{
    /// <summary>
    /// While producing, `MSG_ChangeState` means upgrade, so the rows spelled out here give no way
    /// into idle.
    /// </summary>
    private static readonly StateTable<ResourceCollector> Rows = new StateTable<ResourceCollector>()
        .Harm()
        .Go(STATE_Gobal, MSG_RESERVED_Enter, STATE_Produce)
        .On(STATE_Idle, MSG_RESERVED_Enter, mine => mine.StateIdle())
        .Go(STATE_Idle, MSG_ChangeState, STATE_Produce)
        .On(STATE_Produce, MSG_RESERVED_Enter, mine => mine.StateProduce())
        .On(STATE_Produce, MSG_RESERVED_Update, mine => mine.StateProducing())
        .Go(STATE_Produce, MSG_ChangeState, STATE_Upgrade)
        .On(STATE_Upgrade, MSG_RESERVED_Enter, mine => mine.StateUpgrade())
        .Go(STATE_Upgrade, MSG_ChangeState, STATE_Produce);
}
