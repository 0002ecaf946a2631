using static Vantor.Scene.QVMessageID;
using static Vantor.Scene.QVStateID;

namespace Vantor.Scene;

/// <summary>A defence or trap in battle. It leaves the global state only when told to.</summary>
public sealed class DefenceStateMachine : SentryStateMachine<Defence>
{
    public override bool Process(QVStateID stateID, QVMessage msg)
    {
        switch (stateID, msg.messageID)
        {
            case (STATE_Failure, MSG_RESERVED_Enter):
                Subject.StateDestory(msg.sender);
                return true;
            case (STATE_Ice, MSG_RESERVED_Enter):
                Subject.StateIce(msg);
                return true;
            default:
                return base.Process(stateID, msg);
        }
    }

    protected override void EnterAttack() => Subject.StateAttack();
}
