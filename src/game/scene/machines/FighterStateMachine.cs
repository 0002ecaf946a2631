/*
 * Maps each pair of state and message to a handler on the subject or to a switch of state.
 * Entering the global state leads to seek, and `MSG_ChangeState` then advances seek to move and
 * move to attack. From idle the same message leads to destroy. Pairs not listed go to
 * `ProcessHarm`, whose result is returned.
 */
using static Vantor.Scene.QVMessageID;
using static Vantor.Scene.QVStateID;

namespace Vantor.Scene;

/// <summary>The battle cycle that troops and heroes share: seek, move, attack, and the states that interrupt it.</summary>
public abstract class FighterStateMachine<T> : QVStateMachine<T>
    where T : Army
{
    public override bool Process(QVStateID stateID, QVMessage msg)
    {
        switch (stateID, msg.messageID)
        {
            case (STATE_Gobal, MSG_RESERVED_Enter):
                SwitchTo(STATE_Seek);
                return true;
            case (STATE_Seek, MSG_RESERVED_Enter):
                Subject.StateSeek();
                return true;
            case (STATE_Seek, MSG_ChangeState):
                SwitchTo(STATE_Move);
                return true;
            case (STATE_Move, MSG_RESERVED_Enter):
                Subject.StateEnterMove();
                return true;
            case (STATE_Move, MSG_RESERVED_Update):
                Subject.StateMove();
                return true;
            case (STATE_Move, MSG_ChangeState):
                SwitchTo(STATE_Attack);
                return true;
            case (STATE_Attack, MSG_RESERVED_Enter):
                Subject.StateAttack();
                return true;
            // Nothing is done on updates, but returning true counts the message as handled and
            // keeps it from `ProcessHarm`.
            case (STATE_Attack, MSG_RESERVED_Update):
                return true;
            case (STATE_Idle, MSG_RESERVED_Enter):
                Subject.StateIdle();
                return true;
            case (STATE_Idle, MSG_ChangeState):
                SwitchTo(STATE_Destroy);
                return true;
            // The states from here on need the message itself, so it is passed along to the
            // handler.
            case (STATE_Ice, MSG_RESERVED_Enter):
                Subject.StateIce(msg);
                return true;
            case (STATE_HitFly, MSG_RESERVED_Enter):
                Subject.StateHitFly(msg);
                return true;
            case (STATE_Airborne, MSG_RESERVED_Enter):
                Subject.StateAirborne(msg);
                return true;
            default:
                return ProcessHarm(stateID, msg);
        }
    }
}
