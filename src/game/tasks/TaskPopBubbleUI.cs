namespace Vantor.Tasks;

/// <summary>
/// The bubble beside the achievement button that names the head task, or says that a task is done. It grows in with a
/// quarter turn, pulses every ten seconds, and shrinks away; a tap opens the task box, or the guide of an open task.
/// </summary>
public sealed class TaskPopBubbleUI : Component
{
    private const float MomentSeconds = 15;
    private const int PulseEvery = 10;
    private const float PulseSpeed = 15.7f;
    private const float Smallest = 0.01f;

    public enum State
    {
        Closed,
        Closing,
        Opening,
        Opened,
    }

    public Image m_Bubble = null!;
    public UILabelEx m_Text = null!;
    public Curve m_Curve = Curve.EaseInOut;
    public float m_Duration = 0.3f;
    public BoxCollider m_Touch = null!;

    private State mState;
    private float mTime;
    private double mTillTime = double.MaxValue;

    // Writers rather than texts, so that a change of language reaches a bubble that is shown.
    private Func<string>? mCachedText;
    private RuntimeTask? mData;
    private bool _partsOn;
    private bool _covered;

    public State CurrentState => mState;
    public RuntimeTask? Data => mData;

    /// <summary>The task that the bubble names while it is up.</summary>
    public RuntimeTask? Showing => mState is State.Opening or State.Opened && _partsOn ? mData : null;

    protected override void Wake() => Hide(true);

    protected override void OnEnable()
    {
        if (VZSaveDataManager.Data[ConfigData.Flag.TaskAutoShowComplete])
            RuntimeTask.CheckUpdateState();
    }

    public void Show(RuntimeTask rt)
    {
        mData = rt;
        if (TutRoot.sTutorialMode)
            return;
        var before = mState;
        Show();
        Func<string> text = rt.IsComplete ? static () => L.TK_COMPLETED : () => rt.Desc;
        if (before == State.Closed)
            m_Text.SetText(text);
        else
            mCachedText = text;
    }

    public void Show()
    {
        switch (mState)
        {
            case State.Closed:
                SetParts(true);
                (mState, mTime) = (State.Opening, 0);
                break;
            case State.Opening or State.Opened:
                Hide(false);
                break;
        }
    }

    public void Hide() => Hide(false);

    public void Hide(bool immediately)
    {
        mCachedText = null;
        if (immediately)
        {
            // A pause that is cut short must not bring the bubble back.
            mTillTime = double.MaxValue;
            Object.LocalScale = new Vector3(Smallest, Smallest, 1);
            SetParts(false);
            mState = State.Closed;
            return;
        }
        if (mState == State.Opening)
            (mState, mTime) = (State.Closing, m_Duration - mTime);
        else if (mState == State.Opened)
            (mState, mTime) = (State.Closing, 0);
    }

    /// <summary>Steps aside for a while, as a window that lists the tasks itself is shown.</summary>
    public void HideForMoment()
    {
        if (mState is State.Opening or State.Opened)
            mTillTime = Time.Now + MomentSeconds;
        Hide(false);
    }

    public void OnClick() => TaskBriefBoxUI.instance?.Init(mData);

    /// <summary>Where the open bubble stands, in pixels from the bottom left; empty while it is away.</summary>
    public Extent ScreenFace()
    {
        if (
            mState is State.Closed or State.Closing
            || !m_Bubble.Enabled
            || WidgetCamera.Showing(Object) is not { } view
        )
            return Extent.Empty;
        Extent face = m_Bubble.LocalBounds.Transform(m_Bubble.Object.Matrix);
        return Extent.Between(view.WorldToScreen(new(face.Min, 0)).XY(), view.WorldToScreen(new(face.Max, 0)).XY());
    }

    protected override void Update()
    {
        if (VZChatManager.IsDisplay != _covered)
        {
            _covered = !_covered;
            ShowParts();
        }
        mTime += Time.Delta;
        float t = m_Duration > 0 ? Math.Clamp(mTime / m_Duration, 0, 1) : 1;
        switch (mState)
        {
            case State.Closed:
                if (Time.Now > mTillTime)
                {
                    // Once back, it stays until told otherwise; and it comes back only for a task that is still open.
                    mTillTime = double.MaxValue;
                    if (RuntimeTask.HeadTask is { } head)
                        Show(head);
                }
                break;
            case State.Closing:
                ApplyScale(1 - t);
                if (t < 1)
                    break;
                if (mCachedText != null)
                {
                    m_Text.SetText(mCachedText);
                    mCachedText = null;
                    (mState, mTime) = (State.Opening, 0);
                }
                else
                {
                    SetParts(false);
                    mState = State.Closed;
                }
                break;
            case State.Opening:
                ApplyScale(t);
                if (t < 1)
                    break;
                Object.LocalScale = Vector3.One;
                Object.LocalRotation = Quaternion.Identity;
                mState = State.Opened;
                break;
            case State.Opened:
                m_Bubble.brightness = Pulse(mTime);
                break;
        }
    }

    /// <summary>Full for the first second of every ten, dipping about two and a half times a second; else none.</summary>
    public static float Pulse(float time) =>
        (int)time % PulseEvery == 0 ? Math.Clamp(MathF.Sin(PulseSpeed * time) + 1, 0, 1) : 0;

    private void ApplyScale(float x)
    {
        float s = MathF.Max(m_Curve.Evaluate(x), Smallest);
        Object.LocalScale = new Vector3(s, s, 1);
        Object.LocalRotation = Rotations.Around(Vector3.UnitZ, 90 * s - 90);
    }

    private void SetParts(bool on)
    {
        _partsOn = on;
        ShowParts();
    }

    // The open chat stands over the bubble's place, which it would show only a sliver of past its edge.
    private void ShowParts()
    {
        bool on = _partsOn && !_covered;
        m_Touch.Enabled = on;
        m_Bubble.Enabled = on;
        m_Text.Enabled = on;
    }
}
