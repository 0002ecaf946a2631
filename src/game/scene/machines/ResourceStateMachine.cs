using static Vantor.Scene.QVMessageID;
using static Vantor.Scene.QVStateID;

namespace Vantor.Scene;

/// <summary>A gold mine or farm of the village. It idles while it is full.</summary>
public sealed class ResourceStateMachine : QVStateMachine<ResourceCollector>
{
    public override bool Process(QVStateID stateID, QVMessage msg)
    {
        switch (stateID, msg.messageID)
        {
            case (STATE_Gobal, MSG_RESERVED_Enter):
            case (STATE_Idle, MSG_ChangeState):
            case (STATE_Upgrade, MSG_ChangeState):
                SwitchTo(STATE_Produce);
                return true;
            case (STATE_Idle, MSG_RESERVED_Enter):
                Subject.StateIdle();
                return true;
            case (STATE_Produce, MSG_RESERVED_Enter):
                Subject.StateProduce();
                return true;
            case (STATE_Produce, MSG_RESERVED_Update):
                Subject.StateProducing();
                return true;
            case (STATE_Produce, MSG_ChangeState):
                SwitchTo(STATE_Upgrade);
                return true;
            case (STATE_Upgrade, MSG_RESERVED_Enter):
                Subject.StateUpgrade();
                return true;
            default:
                return ProcessHarm(stateID, msg);
        }
    }
}
