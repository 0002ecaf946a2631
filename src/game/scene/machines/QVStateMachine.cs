namespace Vantor.Scene;

/// <summary>A decision table from state and message to a handler of its owner. The state itself lives in the owner.</summary>
public abstract class QVStateMachine : Component
{
    /// <summary>Runs the handler for the message in that state; false when there is none.</summary>
    public abstract bool Process(QVStateID stateID, QVMessage msg);
}

/// <summary>A machine whose owner is the <typeparamref name="T"/> on the same scene object.</summary>
public abstract class QVStateMachine<T>(StateTable<T> rows) : QVStateMachine
    where T : QVObject
{
    private T? _subject;

    protected T Subject => _subject ??= Get<T>()!;

    public override bool Process(QVStateID stateID, QVMessage msg) => rows.Run(Subject, stateID, msg);
}
