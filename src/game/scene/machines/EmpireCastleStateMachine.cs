using static Vantor.Scene.QVMessageID;
using static Vantor.Scene.QVStateID;

namespace Vantor.Scene;

/// <summary>The guild castle in battle. It watches for attackers even while it is being upgraded.</summary>
public sealed class EmpireCastleStateMachine : QVStateMachine<EmpireCastle>
{
    public override bool Process(QVStateID stateID, QVMessage msg)
    {
        switch (stateID, msg.messageID)
        {
            case (STATE_Idle, MSG_RESERVED_Enter) when Subject.sendArmy:
                Subject.StateIdle();
                return true;
            case (STATE_Idle, MSG_RESERVED_Enter):
                SwitchTo(STATE_Seek);
                return true;
            case (STATE_Seek, MSG_RESERVED_Enter):
            case (STATE_Seek, MSG_RESERVED_Update):
            case (STATE_Upgrade, MSG_RESERVED_Update):
                Subject.StateSeek();
                return true;
            case (STATE_Seek, MSG_ChangeState):
            case (STATE_Upgrade, MSG_ChangeState):
                SwitchTo(STATE_Attack);
                return true;
            case (STATE_Attack, MSG_RESERVED_Enter):
                Subject.StateAttack();
                return true;
            case (STATE_Attack, MSG_RESERVED_Update):
                return true;
            case (STATE_Upgrade, MSG_RESERVED_Enter):
                Subject.StateUpgrade();
                return true;
            default:
                return ProcessHarm(stateID, msg);
        }
    }
}
