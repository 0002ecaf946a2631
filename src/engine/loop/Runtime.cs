namespace Vantor.Engine;

/// <summary>The frame loop. A process runs one game at a time, driven by its host.</summary>
public static class Runtime
{
    private static IHost? _host;

    /// <summary>Raised in the input phase, before any update: the place to route pointers and keys.</summary>
    public static event Action? InputPhase;

    /// <summary>Raised when a game shuts down, so that layers above can drop their static state. Never cleared.</summary>
    public static event Action? Stopped;

    public static IHost Host => _host ?? throw new InvalidOperationException("No game is running.");

    /// <summary>False when nothing will ever be drawn or heard, so that nothing needs baking.</summary>
    public static bool HasGraphics => _host?.Graphics != null;
    public static bool QuitRequested { get; private set; }
    public static bool IsPaused { get; private set; }

    public static void Start(IHost host)
    {
        _host = host;
        QuitRequested = IsPaused = false;
        Time.Reset(host.Clock);
        Settings.Open(Path.Combine(Paths.Data, Settings.FileName));
        Resources.Discover();
    }

    /// <summary>Runs one frame, up to but without drawing.</summary>
    public static void Frame(double elapsedSeconds)
    {
        Time.BeginFrame(elapsedSeconds);
        WebRequest.Deliver();
        Scenes.Advance();
        Schedule.StartNewcomers();
        while (Time.TakeStep())
            FixedStep();

        Input.BeginFrame();
        Log.Guard(InputPhase);
        Schedule.Run(Phase.Update);
        Routines.Resume(null);
        Schedule.Run(Phase.LateUpdate);
        Routines.Resume(Wait.EndOfFrame);
        Schedule.StartNewcomers();
        SceneObject.BuryDestroyed();
        Settings.SaveIfDue();
        Memory.TrimNativeNowAndThen();
    }

    /// <summary>Runs one fixed step at once, between frames, for rules that are to be played faster than time passes.</summary>
    public static void StepNow()
    {
        Time.CountStep();
        FixedStep();
    }

    public static void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        Mixer.Paused = paused;
        Broadcast(paused ? Phase.Pause : Phase.Resume);
        Settings.Save();
    }

    /// <summary>Asks the host to end the game after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>Ends the game. Without a farewell no quit callback runs, as when the process is killed.</summary>
    public static void Stop(bool farewell = true)
    {
        if (_host == null)
            return;
        if (farewell)
            Broadcast(Phase.Quit);
        Scenes.Reset();
        Schedule.StartNewcomers();
        Routines.Reset();
        WebRequest.AbortAll();
        LiteChatPeer.StopAll();
        Settings.Save();
        Log.Guard(Stopped);
        InputPhase = null;
        Resources.UnloadAll();
        Input.Reset();
        Log.Reset();
        Mixer.Reset();
        Microphone.Reset();
        _host = null;
    }

    private static void FixedStep()
    {
        Time.InFixedStep = true;
        Schedule.Run(Phase.FixedUpdate);
        Routines.Resume(Wait.FixedStep);
        // Still inside the step, so that what it created starts the same way at any frame rate.
        Schedule.StartNewcomers();
        Time.InFixedStep = false;
    }

    private static void Broadcast(Phase phase)
    {
        foreach (var component in Scenes.FindAll<Component>())
            if (!component.IsDestroyed)
                component.Run(phase);
    }
}
