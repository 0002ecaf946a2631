namespace Vantor.UI;

/// <summary>The base of every window: its state, its short zoom on opening and closing, and the register of open ones.</summary>
[AutoRecycle]
public abstract class WyxUIBase : Component, IClickGuard
{
    const float ZoomSeconds = 0.1f;
    const float ZoomedScale = 1.1f;

    // By layer: windows that close each other share one.
    static Dictionary<int, List<WyxUIBase>>? allOpened;

    // Zooming away: still on screen and still in the way of a press until the zoom ends.
    static HashSet<WyxUIBase>? closing;

    State _state;

    // Windows are numbered as they open, so that a screen can tell those opened over it.
    static int opens;
    int _openedAs;

    public enum State
    {
        Unknown,
        Opening,
        Closing,
        Opened,
        Closed,
    }

    public static bool HasOpenedUI
    {
        get
        {
            if (allOpened != null)
                foreach (var (_, windows) in allOpened)
                    if (windows.Exists(IsOpenedUI))
                        return true;
            return false;
        }
    }

    /// <summary>A window is zooming away: what lies beneath it can't be pressed yet.</summary>
    public static bool IsAnyClosing
    {
        get
        {
            if (closing != null)
                foreach (var window in closing)
                    // One whose zoom can no longer run, under a hidden parent, covers nothing.
                    if (window.Alive() && window._state == State.Closing && window.Object.ActiveInTree)
                        return true;
            return false;
        }
    }

    // A window that zooms away has done its job; the second half of a double click must not do it again.
    bool IClickGuard.TakesClicks => _state != State.Closing;

    public static bool IsOpenedUI([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] WyxUIBase? window) =>
        window.Alive() && window._state is State.Opening or State.Opened;

    public static void Clear() => (allOpened, closing) = (null, null);

    /// <summary>Closes at once every open window but the messages, which are kept across scenes. A second pass takes
    /// what a closing window opened in its place.</summary>
    public static void CloseAllButMessages()
    {
        for (int pass = 0; pass < 2 && allOpened != null; pass++)
            foreach (var (layer, windows) in allOpened.ToArray())
                if (layer != UILayers.Messages)
                    foreach (var window in windows.ToArray())
                        if (IsOpenedUI(window))
                            window.Close(immediately: true);
    }

    /// <summary>The number of the window opened last, to be given to <see cref="HasOpenedAfter"/>.</summary>
    public static int LastOpened => opens;

    /// <summary>Whether a window opened after the given one is open still.</summary>
    public static bool HasOpenedAfter(int last)
    {
        if (allOpened != null)
            // Asked every frame over a war map, so no predicate to allocate.
            foreach (var (_, windows) in allOpened)
            foreach (WyxUIBase window in windows)
                if (window._openedAs > last && IsOpenedUI(window))
                    return true;
        return false;
    }

    /// <param name="closeOther">Closes the other open windows of this window's layer.</param>
    public void Open(bool closeOther = true)
    {
        AddOpened(closeOther);
        _openedAs = ++opens;
        if (Object.Parent is { } parent)
            Object.SiblingIndex = parent.ChildCount;
        Object.SetActive(true);
        Window.Begin<WindowOpen>(this);
        closing?.Remove(this);
        _state = State.Opening;
        OnOpen();
    }

    public void Close(bool immediately)
    {
        if (IsDestroyed)
            return;
        if (immediately)
        {
            // Left in place, an opening zoom would outlive the close and skip the next opening's.
            Get<Window>()?.Remove();
            _StateClosing();
            _StateClosed();
            Object.LocalScale = Vector3.One;
        }
        else
        {
            Window.Begin<WindowClose>(this);
            (closing ??= []).Add(this);
            _StateClosing();
        }
    }

    public void CloseUI() => Close(false);

    /// <summary>A screen that only closes itself, since what it switched off must come back with it: the windows
    /// that open over it leave it open.</summary>
    protected virtual bool StaysUnderOthers => false;

    protected virtual void OnOpen() { }

    protected virtual void OnClose() { }

    protected virtual void OnOpenComplete() { }

    /// <summary>The window is hidden now. A task completed behind the last window shows itself here.</summary>
    protected virtual void OnCloseComplete()
    {
        if (!HasOpenedUI && VZSaveDataManager.Data[ConfigData.Flag.TaskAutoShowComplete])
            RuntimeTask.CheckUpdateState();
    }

    void AddOpened(bool closeOther)
    {
        allOpened ??= [];
        if (!allOpened.TryGetValue(Object.Layer, out var windows))
            allOpened[Object.Layer] = windows = [];
        if (closeOther)
        {
            var others = windows.ToArray();
            windows.Clear();
            foreach (var other in others)
            {
                if (other == this || !IsOpenedUI(other))
                    continue;
                if (other.StaysUnderOthers)
                    windows.Add(other);
                else
                    other.Close(false);
            }
        }
        if (!windows.Contains(this))
            windows.Add(this);
    }

    void _StateClosing()
    {
        _state = State.Closing;
        OnClose();
    }

    void _StateClosed()
    {
        _state = State.Closed;
        closing?.Remove(this);
        Object.SetActive(false);
        OnCloseComplete();
        // The hook may have opened this very window again.
        if (!IsOpenedUI(this))
            allOpened?.GetValueOrDefault(Object.Layer)?.Remove(this);
    }

    /// <summary>
    /// Hides a window just made once its frame is over, unless it has opened by then. Shown without opening, it would be
    /// in no register: nothing would close it, and it would outlive the scene it was made in.
    /// </summary>
    public static void HideUnlessOpened(WyxUIBase window) =>
        window.Object.Add<UnopenedGuard>(guard => guard._window = window);

    sealed class UnopenedGuard : Component
    {
        public WyxUIBase _window = null!;

        // Late, so that a window filled before it opens wakes and fills as it always has.
        protected override void LateUpdate()
        {
            if (_window.Alive() && _window._state == State.Unknown)
                _window.Object.SetActive(false);
            Remove();
        }
    }

    /// <summary>The zoom that a window carries while it opens or closes.</summary>
    abstract class Window : Component
    {
        float _startTime;
        WyxUIBase _uiBase = null!;

        /// <summary>Starts a zoom in place of one of the other kind; one of the same kind runs on.</summary>
        public static void Begin<T>(WyxUIBase window)
            where T : Window, new()
        {
            var running = window.Get<Window>();
            if (running is T)
                return;
            running?.Remove();
            window.Object.Add<T>(zoom => (zoom._startTime, zoom._uiBase) = (Time.Now, window)).Update();
        }

        protected abstract float ScaleAt(float progress);

        protected abstract void Finish(WyxUIBase window);

        protected override void Update()
        {
            float progress = (Time.Now - _startTime) / ZoomSeconds;
            Object.LocalScale = new Vector3(ScaleAt(progress));
            if (progress < 1)
                return;
            Remove();
            Finish(_uiBase);
        }
    }

    sealed class WindowOpen : Window
    {
        protected override float ScaleAt(float progress) => Maths.Lerp(ZoomedScale, 1, progress);

        protected override void Finish(WyxUIBase window)
        {
            window._state = State.Opened;
            window.OnOpenComplete();
        }
    }

    sealed class WindowClose : Window
    {
        protected override float ScaleAt(float progress) => Maths.Lerp(1, ZoomedScale, progress);

        protected override void Finish(WyxUIBase window) => window._StateClosed();
    }
}
