namespace Vantor.Scene;

/// <summary>Moves the receiver to another state; the parameter is a freeze or flight time in seconds.</summary>
public sealed class SetStateMsg : QVMessage
{
    public QVStateID stateID;
    private float _fp;

    public SetStateMsg()
        : this(QVStateID.STATE_Gobal) { }

    public SetStateMsg(QVStateID state, float parameter = 0) => Set(state, parameter);

    public override float FloatParam => _fp;

    internal void Set(QVStateID state, float parameter) =>
        (messageID, stateID, _fp) = (QVMessageID.MSG_RESERVED_SetState, state, parameter);
}
