using static Vantor.Scene.QVMessageID;
using static Vantor.Scene.QVStateID;

namespace Vantor.Scene;

/// <summary>A defence or trap in battle. It leaves the global state only when told to.</summary>
public sealed class DefenceStateMachine() : QVStateMachine<Defence>(Rows)
{
    private static readonly StateTable<Defence> Rows = new StateTable<Defence>()
        .Guard(defence => defence.StateAttack())
        .On(STATE_Failure, MSG_RESERVED_Enter, (defence, msg) => defence.StateDestory(msg.sender))
        .On(STATE_Ice, MSG_RESERVED_Enter, (defence, msg) => defence.StateIce(msg));
}
