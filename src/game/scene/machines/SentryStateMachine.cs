/*
 * Maps state and message pairs to handlers on the building, with `MSG_ChangeState` moving it from
 * idle to seek, from seek to attack and from upgrade to idle. Subclasses supply only the start of
 * the attack; unlisted pairs fall to `ProcessHarm`.
 */
using static Vantor.Scene.QVMessageID;
using static Vantor.Scene.QVStateID;

namespace Vantor.Scene;

/// <summary>The watch of a building in battle: idle, seek, attack, and back to idle after an upgrade.</summary>
public abstract class SentryStateMachine<T> : QVStateMachine<T>
    where T : QVBuilding
{
    public override bool Process(QVStateID stateID, QVMessage msg)
    {
        switch (stateID, msg.messageID)
        {
            case (STATE_Idle, MSG_RESERVED_Enter):
                Subject.StateIdle();
                return true;
            case (STATE_Idle, MSG_ChangeState):
                SwitchTo(STATE_Seek);
                return true;
            // Entering and updating share a handler, so the search is repeated on each update
            // until `MSG_ChangeState` ends it.
            case (STATE_Seek, MSG_RESERVED_Enter):
            case (STATE_Seek, MSG_RESERVED_Update):
                Subject.StateSeek();
                return true;
            case (STATE_Seek, MSG_ChangeState):
                SwitchTo(STATE_Attack);
                return true;
            case (STATE_Attack, MSG_RESERVED_Enter):
                EnterAttack();
                return true;
            // Swallowed on purpose of the table: true marks it handled, so `ProcessHarm` is not
            // asked.
            case (STATE_Attack, MSG_RESERVED_Update):
                return true;
            case (STATE_Upgrade, MSG_RESERVED_Enter):
                Subject.StateUpgrade();
                return true;
            case (STATE_Upgrade, MSG_ChangeState):
                SwitchTo(STATE_Idle);
                return true;
            default:
                return ProcessHarm(stateID, msg);
        }
    }

    protected abstract void EnterAttack();
}
