namespace Vantor.Scene;

/// <summary>A decision table from state and message to a handler of its owner. The state itself lives in the owner.</summary>
public abstract class QVStateMachine : Component
{
    /// <summary>Runs the handler for the message in that state; false when there is none.</summary>
    public abstract bool Process(QVStateID stateID, QVMessage msg);
}

/// <summary>A machine whose owner is the <typeparamref name="T"/> on the same scene object.</summary>
public abstract class QVStateMachine<T> : QVStateMachine
    where T : QVObject
{
    private T? _subject;

    protected T Subject => _subject ??= Get<T>()!;

    protected void SwitchTo(QVStateID state) => MessageRouter.instance.SendSetStateMessage(state, Subject);

    /// <summary>The two rows of everything that can be hurt: taking a hit, and being destroyed.</summary>
    protected bool ProcessHarm(QVStateID stateID, QVMessage msg)
    {
        if (stateID == QVStateID.STATE_Gobal && msg is AttackMsg attack)
            Subject.StateAttacked(attack);
        else if (stateID == QVStateID.STATE_Destroy && msg.messageID == QVMessageID.MSG_RESERVED_Enter)
            Subject.StateDestory(msg.sender);
        else
            return false;
        return true;
    }
}
