/*
 * Drives an endless walking cycle by matching the current state and the incoming message as a
 * pair. Entering a state runs its action, and MSG_ChangeState moves Seek to Move, Move to Idle and
 * Idle back to Seek.
 */
using static Vantor.Scene.QVMessageID;
using static Vantor.Scene.QVStateID;

namespace Vantor.Scene;

/// <summary>The village round: seek, walk, rest, and again. Attacks have no effect.</summary>
public abstract class WalkerStateMachine<T> : QVStateMachine<T>
    where T : QVAvatar
{
    public override bool Process(QVStateID stateID, QVMessage msg)
    {
        switch (stateID, msg.messageID)
        {
            case (STATE_Gobal, MSG_RESERVED_Enter):
            case (STATE_Idle, MSG_ChangeState):
                SwitchTo(STATE_Seek);
                return true;
            case (STATE_Seek, MSG_RESERVED_Enter):
                Subject.StateSeek();
                return true;
            case (STATE_Seek, MSG_ChangeState):
                SwitchTo(STATE_Move);
                return true;
            // Returning true without acting reports the message as handled; without this case it
            // would fall to the default.
            case (STATE_Move, MSG_RESERVED_Enter):
                return true;
            case (STATE_Move, MSG_RESERVED_Update):
                Subject.StateMove();
                return true;
            case (STATE_Move, MSG_ChangeState):
                SwitchTo(STATE_Idle);
                return true;
            case (STATE_Idle, MSG_RESERVED_Enter):
                Rest();
                return true;
            // MSG_Attack has no case in any state, so it ends here as unhandled.
            default:
                return false;
        }
    }

    protected abstract void Rest();
}
