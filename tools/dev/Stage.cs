namespace Vantor.Dev;

/// <summary>The one off-screen window of this process, opened when something first wants to draw.</summary>
public static class Stage
{
    private static readonly DrawList List = new();

    public static Window Window => field ??= new Window(1280, 720, offscreen: true);
    public static GlGraphics Graphics => Window.Graphics;

    /// <summary>Builds the frame's draw list without drawing it.</summary>
    public static DrawList Compose()
    {
        Camera.DrawAll(List, Screen.Width, Screen.Height);
        return List;
    }

    /// <summary>Draws the frame as the game's window does and waits for its last pixel.</summary>
    public static void Draw()
    {
        Graphics.Present(Compose(), Screen.Width, Screen.Height);
        Graphics.Api.Finish();
    }
}
