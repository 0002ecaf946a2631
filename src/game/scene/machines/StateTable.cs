namespace Vantor.Scene;

/// <summary>
/// A machine's rows: what its owner does on a message in a state, or which state it goes on to. A kind builds its
/// table once, since every copy of it answers alike; a later row for the same state and message replaces the earlier.
/// </summary>
public sealed class StateTable<T>
    where T : QVObject
{
    private static readonly int Messages = Enum.GetValues<QVMessageID>().Max(id => (int)id) + 1;
    private static readonly int States = Enum.GetValues<QVStateID>().Max(id => (int)id) + 1;

    private readonly Action<T, QVMessage>?[] _rows = new Action<T, QVMessage>?[States * Messages];
    private readonly Action<T, QVMessage>?[] _anyMessage = new Action<T, QVMessage>?[States];

    public StateTable<T> On(QVStateID state, QVMessageID message, Action<T> run) =>
        On(state, message, (subject, _) => run(subject));

    public StateTable<T> On(QVStateID state, QVMessageID message, Action<T, QVMessage> run)
    {
        _rows[(int)state * Messages + (int)message] = run;
        return this;
    }

    /// <summary>Takes the message and does nothing, so that it does not reach the global state.</summary>
    public StateTable<T> Hold(QVStateID state, QVMessageID message) => On(state, message, static (_, _) => { });

    public StateTable<T> Go(QVStateID state, QVMessageID message, QVStateID next) =>
        On(state, message, subject => SwitchTo(subject, next));

    /// <summary>Every message in <paramref name="state"/> that has no row of its own.</summary>
    public StateTable<T> OnAny(QVStateID state, Action<T, QVMessage> run)
    {
        _anyMessage[(int)state] = run;
        return this;
    }

    /// <summary>The two rows of everything that can be hurt: taking a hit, and being destroyed.</summary>
    public StateTable<T> Harm() =>
        On(QVStateID.STATE_Gobal, QVMessageID.MSG_Attack, (subject, msg) => subject.StateAttacked((AttackMsg)msg))
            .On(
                QVStateID.STATE_Destroy,
                QVMessageID.MSG_RESERVED_Enter,
                (subject, msg) => subject.StateDestory(msg.sender)
            );

    /// <summary>Runs the row for the message in that state; false when there is none.</summary>
    public bool Run(T subject, QVStateID state, QVMessage msg)
    {
        Action<T, QVMessage>? run = _rows[(int)state * Messages + (int)msg.messageID] ?? _anyMessage[(int)state];
        run?.Invoke(subject, msg);
        return run is not null;
    }

    public static void SwitchTo(T subject, QVStateID next) => MessageRouter.instance.SendSetStateMessage(next, subject);
}
