using static Vantor.Scene.QVMessageID;

namespace Vantor.Scene;

/// <summary>
/// Carries messages to the state machines of the active scene's objects, at once or after a delay
/// counted in whole fixed steps. Delivery is re-entrant: handlers may send, queue and remove.
/// </summary>
[AutoRecycle(nameof(Forget))]
public sealed partial class MessageRouter : Component
{
    /// <summary>Keeps a delay such as 0.3 s at 15 steps although its quotient is a hair above 15.</summary>
    private const float StepTolerance = 0.001f;

    private readonly List<DelayedMsg> mDelayedMsgList = [];
    private int _cursor;
    private long _clock;
    private int _lastStep;

    public static MessageRouter instance { get; private set; } = null!;

    /// <summary>Fixed steps gone by. Unlike the engine's count it does not restart with a battle, which would strand the queue.</summary>
    private long Clock
    {
        get
        {
            _clock += Time.Steps >= _lastStep ? Time.Steps - _lastStep : Time.Steps;
            _lastStep = Time.Steps;
            return _clock;
        }
    }

    protected override void Wake() => instance = this;

    private static void Forget() => instance = null!;

    /// <summary>Delivers the message in full before returning. Missing and destroyed receivers get nothing.</summary>
    public static void RouteNow(QVMessage msg)
    {
        QVObject? receiver = VZSceneManager.Active?.GetObjectFromIDFast(msg.receiver);
        if (!receiver.Alive() || receiver.mCurState == QVStateID.STATE_Destroy)
            return;

        if (msg.messageID == MSG_RESERVED_SetState && msg is SetStateMsg change)
        {
            msg.messageID = MSG_RESERVED_Exit;
            receiver.ProcessStateMachine(receiver.mCurState, msg);
            receiver.mCurState = change.stateID;
            msg.messageID = MSG_RESERVED_Enter;
            receiver.ProcessStateMachine(change.stateID, msg);
        }
        else if (!receiver.ProcessStateMachine(receiver.mCurState, msg))
        {
            receiver.ProcessStateMachine(QVStateID.STATE_Gobal, msg);
        }
    }

    public void RouteDelayed(QVMessage msg, float delay) => Route(msg, delay, pooled: false);

    /// <summary>Delivers the messages that are due, in the order queued.</summary>
    public void UpdateLogic()
    {
        long now = Clock;
        for (_cursor = 0; _cursor < mDelayedMsgList.Count; )
        {
            DelayedMsg entry = mDelayedMsgList[_cursor];
            if (entry.DeliverStep > now)
            {
                _cursor++;
                continue;
            }
            mDelayedMsgList.RemoveAt(_cursor);
            Deliver(entry.Msg, entry.Pooled);
        }
    }

    /// <summary>Drops the queued messages of one sender, named by its classified uid.</summary>
    public void RemoveDelayedMessage(int senderID)
    {
        for (int i = mDelayedMsgList.Count - 1; i >= 0; i--)
        {
            if (mDelayedMsgList[i].Msg.sender != senderID)
                continue;
            mDelayedMsgList.RemoveAt(i);
            if (i < _cursor)
                _cursor--;
        }
    }

    public void Clear()
    {
        mDelayedMsgList.Clear();
        _cursor = 0;
    }

    private void Route(QVMessage msg, float delay, bool pooled)
    {
        if (delay > 0)
        {
            int steps = Math.Max(1, (int)MathF.Ceiling(delay / Time.FixedDelta - StepTolerance));
            mDelayedMsgList.Add(new DelayedMsg(msg, Clock + steps, pooled));
        }
        else
        {
            Deliver(msg, pooled);
        }
    }

    private void Deliver(QVMessage msg, bool pooled)
    {
        RouteNow(msg);
        if (pooled)
            Recycle(msg);
    }

    private readonly record struct DelayedMsg(QVMessage Msg, long DeliverStep, bool Pooled);
}
