using static Vantor.Scene.QVMessageID;
using static Vantor.Scene.QVStateID;

namespace Vantor.Scene;

/// <summary>A hero in battle. While it transforms or falls from an airship it cannot be hit.</summary>
public sealed class HeroStateMachine : FighterStateMachine<Hero>
{
    public override bool Process(QVStateID stateID, QVMessage msg)
    {
        switch (stateID, msg.messageID)
        {
            case (STATE_Skill, MSG_RESERVED_Enter):
                Subject.StateSkill();
                return true;
            case (STATE_Revive, MSG_RESERVED_Enter):
                Subject.StateRevive(msg);
                return true;
            case (STATE_Transform, _):
                Subject.StateTransform(msg);
                return true;
            default:
                return base.Process(stateID, msg) || stateID == STATE_Airborne;
        }
    }
}
