using static Vantor.Scene.QVMessageID;
using static Vantor.Scene.QVStateID;

namespace Vantor.Scene;

/// <summary>A building of the village, or one in battle that does not fight.</summary>
public sealed class BuildingStateMachine : QVStateMachine<QVBuilding>
{
    public override bool Process(QVStateID stateID, QVMessage msg)
    {
        switch (stateID, msg.messageID)
        {
            case (STATE_Gobal, MSG_RESERVED_Enter):
            case (STATE_Upgrade, MSG_ChangeState):
            case (STATE_Failure, MSG_ChangeState):
                SwitchTo(STATE_Idle);
                return true;
            case (STATE_Idle, MSG_RESERVED_Enter):
                Subject.StateIdle();
                return true;
            case (STATE_Idle, MSG_ChangeState):
                SwitchTo(STATE_Upgrade);
                return true;
            case (STATE_Upgrade, MSG_RESERVED_Enter):
                Subject.StateUpgrade();
                return true;
            case (STATE_Failure, MSG_RESERVED_Enter):
                Subject.StateDestory(msg.sender);
                return true;
            default:
                return ProcessHarm(stateID, msg);
        }
    }
}
