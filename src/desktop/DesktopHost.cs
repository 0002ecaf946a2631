using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Vantor.Desktop;

/// <summary>Runs the game in a window at 60 frames a second until it is closed.</summary>
public sealed unsafe class DesktopHost(Window window) : IHost
{
    private const double FrameLength = 1.0 / Time.FramesPerSecond;

    /// <summary>After this long without input a software rasteriser draws one frame in <see cref="CalmStride"/>.</summary>
    private const double CalmSeconds = 2;

    private const int CalmStride = 3;

    /// <summary>A still picture, such as the curtain over work that is not to be seen, is drawn four times a second.</summary>
    private const int StillStride = 15;

    private readonly DrawList _list = new();
    private double _nextFrame;
    private double _lastActive;
    private int _sinceDrawn;
    private bool _wasStill;

    public TimeProvider Clock => TimeProvider.System;
    public IGraphics Graphics => window.Graphics;
    public IMicrophone Microphone { get; } = new SdlMicrophone();

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public bool OpenUrl(Uri url) => SDL_OpenURL(url.AbsoluteUri);

    public void SetTextInput(Rect? field)
    {
        if (field is not { } area)
        {
            SDL_StopTextInput(window.Handle);
            return;
        }
        float density = window.Density;
        var place = new SDL_Rect
        {
            x = (int)(area.X / density),
            y = (int)((Screen.Height - area.YMax) / density),
            w = (int)(area.Width / density),
            h = (int)(area.Height / density),
        };
        SDL_SetTextInputArea(window.Handle, &place, 0);
        SDL_StartTextInput(window.Handle);
    }

    /// <param name="begin">Sets the game going once the engine runs.</param>
    public void Run(Action begin)
    {
        using var speaker = new Speaker();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, CloseOnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, CloseOnSignal);
        FitScreen();
        Runtime.Start(this);
        begin();
        for (double last = Uptime.Seconds; !Runtime.QuitRequested; )
        {
            PumpEvents(speaker);
            double now = Uptime.Seconds;
            Runtime.Frame(now - last);
            if (!speaker.IsOpen)
                Mixer.Skip(now - last);
            last = now;
            if (ShouldDraw(now))
            {
                Camera.DrawAll(_list, Screen.Width, Screen.Height);
                window.Show(_list);
            }
            AwaitNextFrame();
        }
        Runtime.Stop();
    }

    /// <summary>
    /// The game still steps 60 times a second, but an idle village on a software rasteriser would keep several cores
    /// shading pictures that nobody is interacting with; 20 of them a second show its ambling villagers as well.
    /// </summary>
    private bool ShouldDraw(double now)
    {
        if (Input.AnyActivity)
            _lastActive = now;
        bool still = Screen.IsStill;
        bool calm = window.Graphics.InSoftware && now - _lastActive > CalmSeconds;
        int stride =
            still ? StillStride
            : calm ? CalmStride
            : 1;
        // The first still frame shows at once, since what came before it is what must not linger.
        _sinceDrawn = still && !_wasStill ? 0 : (_sinceDrawn + 1) % stride;
        _wasStill = still;
        return _sinceDrawn == 0;
    }

    // Ctrl+C in the terminal saves the village just as closing the window does.
    private static void CloseOnSignal(PosixSignalContext signal)
    {
        var quit = new SDL_Event { type = (uint)SDL_EVENT_QUIT };
        signal.Cancel = SDL_PushEvent(&quit);
    }

    private void PumpEvents(Speaker speaker)
    {
        SDL_Event e;
        // While minimised the thread sleeps here until something happens.
        while (Runtime.IsPaused && !Runtime.QuitRequested ? SDL_WaitEvent(&e) : SDL_PollEvent(&e))
        {
            switch (e.Type)
            {
                case SDL_EVENT_QUIT:
                    Runtime.Quit();
                    break;
                case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_HIDDEN:
                    SetPaused(speaker, true);
                    break;
                case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED or SDL_EVENT_WINDOW_SHOWN:
                    SetPaused(speaker, false);
                    break;
                case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                    FitScreen();
                    break;
                case SDL_EVENT_KEY_DOWN when e.key.key == SDL_Keycode.SDLK_F11 && !e.key.repeat:
                    window.ToggleFullscreen();
                    break;
                default:
                    InputTranslator.Post(e, window.Density);
                    break;
            }
        }
    }

    private static void SetPaused(Speaker speaker, bool paused)
    {
        speaker.SetPaused(paused);
        Runtime.SetPaused(paused);
    }

    private void FitScreen()
    {
        var (width, height) = window.PixelSize;
        Screen.Resize(width, height);
    }

    private void AwaitNextFrame()
    {
        double now = Uptime.Seconds;
        _nextFrame = Math.Max(_nextFrame + FrameLength, now);
        SDL_DelayNS((ulong)((_nextFrame - now) * 1e9));
    }
}
