/*
 * Steers a building through a static table shared by its instances, which keep no state of their
 * own. Entering the global state leads straight to idle; `MSG_ChangeState` then swaps idle and
 * upgrade, and takes a failed building back to idle.
 */
using static Vantor.Scene.QVMessageID;
using static Vantor.Scene.QVStateID;

namespace Vantor.Scene;

/// <summary>A building of the village, or one in battle that does not fight.</summary>
public sealed class BuildingStateMachine() : QVStateMachine<QVBuilding>(Rows)
{
    private static readonly StateTable<QVBuilding> Rows = new StateTable<QVBuilding>()
        .Harm()
        .Go(STATE_Gobal, MSG_RESERVED_Enter, STATE_Idle)
        .On(STATE_Idle, MSG_RESERVED_Enter, building => building.StateIdle())
        .Go(STATE_Idle, MSG_ChangeState, STATE_Upgrade)
        .On(STATE_Upgrade, MSG_RESERVED_Enter, building => building.StateUpgrade())
        .Go(STATE_Upgrade, MSG_ChangeState, STATE_Idle)
        .On(STATE_Failure, MSG_RESERVED_Enter, (building, msg) => building.StateDestory(msg.sender))
        .Go(STATE_Failure, MSG_ChangeState, STATE_Idle);
}
