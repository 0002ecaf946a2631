using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;
using Texture = Vantor.Engine.Texture;

namespace Vantor.Desktop;

/// <summary>The native window and its graphics context.</summary>
public sealed unsafe class Window : IDisposable
{
    public const string Title = "Banners Of Vantor";

    private readonly SDL_GLContextState* _context;

    // Baking the crest takes longer than opening the window, so the title bar gets it once it is ready.
    private Task<Texture>? _icon;

    // Without a runtime folder there is no compositor's socket to find, and the library would only print an error of
    // its own beside the one line that says there is no display.
    private static bool CanReachWayland() =>
        Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 } display && Path.IsPathRooted(display)
        || Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is { Length: > 0 };

    /// <param name="offscreen">Needs no display, for screenshots and benchmarks.</param>
    public Window(int width, int height, bool offscreen = false)
    {
        // A software rasteriser splits each frame among as many threads as there are cores. For a window a few draw it in
        // time, and spend far less of the machine handing the work round; the player's own setting stands.
        if (!offscreen && OperatingSystem.IsLinux())
            setenv("LP_NUM_THREADS", $"{Math.Min(Environment.ProcessorCount, RasteriserThreads)}", overwrite: 0);
        // Left alone, the library would fall back to its invisible driver and the game would run unseen.
        if (offscreen)
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
        else if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, CanReachWayland() ? "x11,wayland" : "x11");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException($"There is no display to open a window on ({SDL_GetError()}).");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        const SDL_WindowFlags flags =
            SDL_WindowFlags.SDL_WINDOW_OPENGL
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        float scale = offscreen ? 1 : MathF.Max(1, SDL_GetDisplayContentScale(SDL_GetPrimaryDisplay()));
        (width, height) = ((int)(width * scale), (int)(height * scale));
        SDL_Rect room;
        if (!offscreen && SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room))
            (width, height) = Fit(width, height, room.w, room.h);
        Handle = SDL_CreateWindow(Title, width, height, flags);
        _context = Handle == null ? null : SDL_GL_CreateContext(Handle);
        if (_context == null)
            throw new StartupException($"OpenGL 3.3 is not available ({SDL_GetError()}).");

        SDL_SetWindowMinimumSize(Handle, 640, 480);
        if (!offscreen)
            _icon = Task.Run(Art.GameArt.WindowIcon);
        // The frame pacer sets the rate; waiting for a slower or faster monitor as well would change it.
        float refresh =
            SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle)) is var mode && mode != null
                ? mode->refresh_rate
                : 0;
        SDL_GL_SetSwapInterval(!offscreen && refresh >= Time.FramesPerSecond - 0.5f ? 1 : 0);
        Graphics = new GlGraphics(GL.GetApi(name => SDL_GL_GetProcAddress(name))) { DisplayHeight = TallestDisplay() };
    }

    public GlGraphics Graphics { get; }

    private const int RasteriserThreads = 4;

    [System.Runtime.InteropServices.DllImport("libc")]
    private static extern int setenv(string name, string value, int overwrite);

    /// <summary>Pixels to a window coordinate.</summary>
    public float Density => SDL_GetWindowPixelDensity(Handle);

    public (int Width, int Height) PixelSize
    {
        get
        {
            int width = 0;
            int height = 0;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return (width, height);
        }
    }

    internal SDL_Window* Handle { get; }

    public void Show(DrawList list)
    {
        Graphics.Present(list, Screen.Width, Screen.Height);
        SDL_GL_SwapWindow(Handle);
        if (_icon is { IsCompletedSuccessfully: true } baked)
        {
            _icon = null;
            SetIcon(baked.Result);
        }
    }

    /// <summary>Where the window stood before it filled the screen by itself, while it does.</summary>
    private SDL_Rect? _beforeFill;

    /// <summary>
    /// Fills the screen or comes back. A window manager does it when asked; without one nobody answers the request,
    /// so the window covers its display itself, and goes back to where it stood.
    /// </summary>
    public void ToggleFullscreen()
    {
        if (_beforeFill is { } before)
        {
            _beforeFill = null;
            SDL_SetWindowBordered(Handle, true);
            SDL_SetWindowSize(Handle, before.w, before.h);
            SDL_SetWindowPosition(Handle, before.x, before.y);
            return;
        }
        bool full = !SDL_GetWindowFlags(Handle).HasFlag(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN);
        SDL_Rect windowed = Bounds();
        SDL_SetWindowFullscreen(Handle, full);
        SDL_SyncWindow(Handle);
        SDL_Rect display;
        if (!full || !SDL_GetDisplayBounds(SDL_GetDisplayForWindow(Handle), &display) || Covers(display))
            return;
        SDL_SetWindowFullscreen(Handle, false);
        SDL_SyncWindow(Handle);
        _beforeFill = windowed;
        SDL_SetWindowBordered(Handle, false);
        SDL_SetWindowPosition(Handle, display.x, display.y);
        SDL_SetWindowSize(Handle, display.w, display.h);
    }

    private bool Covers(SDL_Rect display) => Bounds() is var at && at.w >= display.w && at.h >= display.h;

    private SDL_Rect Bounds()
    {
        SDL_Rect at;
        SDL_GetWindowPosition(Handle, &at.x, &at.y);
        SDL_GetWindowSize(Handle, &at.w, &at.h);
        return at;
    }

    public void SetIcon(Texture icon)
    {
        fixed (byte* pixels = icon.Pixels)
        {
            var surface = SDL_CreateSurfaceFrom(
                icon.Width,
                icon.Height,
                SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888,
                (nint)pixels,
                icon.Width * 4
            );
            SDL_SetWindowIcon(Handle, surface);
            SDL_DestroySurface(surface);
        }
    }

    /// <summary>The size kept within the room a screen has, in the same proportions: a window larger than its
    /// screen opens with its edges, and the buttons there, out of reach.</summary>
    internal static (int Width, int Height) Fit(int width, int height, int roomWidth, int roomHeight)
    {
        if (roomWidth <= 0 || roomHeight <= 0 || (width <= roomWidth && height <= roomHeight))
            return (width, height);
        float fit = MathF.Min((float)roomWidth / width, (float)roomHeight / height);
        return ((int)(width * fit), (int)(height * fit));
    }

    private static int TallestDisplay()
    {
        using var displays = SDL_GetDisplays();
        int tallest = 0;
        for (int i = 0; i < displays?.Count; i++)
            if (SDL_GetDesktopDisplayMode(displays[i]) is var mode && mode != null)
                tallest = Math.Max(tallest, (int)(mode->h * mode->pixel_density));
        return tallest;
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }
}
