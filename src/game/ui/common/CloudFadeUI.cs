namespace Vantor.UI;

/// <summary>The curtain of clouds that hides a change of map or mode. It blocks all input until it starts to part.</summary>
[AutoRecycle(nameof(Forget))]
public sealed partial class CloudFadeUI : Component
{
    const float ClipSeconds = 0.9f;
    const float Speed = 1.5f;

    /// <summary>Runs once when the present movement ends. While it is set, a fade is under way.</summary>
    public Action? animEndDelegate;

    // 0 is covered and ClipSeconds is clear.
    float _time;
    float _speed;

    /// <summary>The curtain stays closed whoever asks it to part, until <see cref="Uncover"/>.</summary>
    bool _held;

    public static CloudFadeUI instance { get; private set; } = null!;

    public static bool IsActive => instance.Alive() && instance.Object.ActiveSelf;

    /// <summary>Covers the screen, then calls back. Whoever takes over calls <see cref="FadeOut"/> when ready.</summary>
    public static void FadeIn(Action? callback)
    {
        instance.animEndDelegate = callback;
        instance.FadeIn();
    }

    public void FadeIn()
    {
        Object.SetActive(true);
        (_time, _speed) = (ClipSeconds, -Speed);
        Pose(1);
        SetEventHandle(false);
    }

    /// <summary>Closes the curtain at once and holds it closed, for work that is not to be seen.</summary>
    public void Cover()
    {
        Object.SetActive(true);
        (_time, _speed, _held) = (0, 0, true);
        Pose(0);
        SetEventHandle(false);
    }

    public void Uncover()
    {
        _held = false;
        FadeOut();
    }

    public void FadeOut()
    {
        if (!IsActive || _held)
            return;
        _speed = Speed;
        SetEventHandle(true);
    }

    public void SetEventHandle(bool handle)
    {
        foreach (var camera in Object.Root.GetAllInChildren<WidgetCamera>(includeInactive: true))
            camera.Enabled = handle;
        if (QVCamera.instance.Alive())
            QVCamera.instance.enableInput = handle;
    }

    public void AnimEnd()
    {
        (_time, _speed) = (0, 0);
        // Cleared first, so that the action may start another fade with an action of its own.
        var action = animEndDelegate;
        animEndDelegate = null;
        // A reset begun behind the clouds has already dropped the players that the action would act on.
        if (!QVGlobal.isInResetMode)
            action?.Invoke();
    }

    protected override void Wake()
    {
        instance = this;
        Object.SetActive(false);
    }

    protected override void Update()
    {
        _time += _speed * Time.Delta;
        Pose(Maths.Clamp01(_time / ClipSeconds));
        if (_speed < 0 && _time <= 0)
            AnimEnd();
        else if (_speed > 0 && _time >= ClipSeconds)
        {
            Object.SetActive(false);
            AnimEnd();
        }
    }

    private static void Forget() => instance = null!;
}
