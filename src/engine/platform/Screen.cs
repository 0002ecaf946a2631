namespace Vantor.Engine;

/// <summary>The drawable area in pixels. Screen positions count from its bottom-left corner.</summary>
public static class Screen
{
    private static int _stillFrame = -1;

    public static int Width { get; private set; } = 1280;
    public static int Height { get; private set; } = 720;
    public static float Aspect => (float)Width / Height;

    /// <summary>Whether this frame shows a picture that hardly moves, which a host may draw seldom.</summary>
    public static bool IsStill => _stillFrame == Time.Frame;

    public static void Resize(int width, int height) => (Width, Height) = (Math.Max(1, width), Math.Max(1, height));

    /// <summary>Marks this frame still. Asked for frame by frame, so that it lapses with whoever asked.</summary>
    public static void KeepStill() => _stillFrame = Time.Frame;
}
