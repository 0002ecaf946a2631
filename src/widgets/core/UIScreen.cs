namespace Vantor.Widgets;

/// <summary>The screen in UI units: always 640 high, as wide as the window's shape makes it, centred on the origin.</summary>
public static class UIScreen
{
    public const float Height = 640;

    public static float Width => Height * Screen.Aspect;
    public static Vector2 Size => new(Width, Height);
    public static float UnitsPerPixel => Height / Screen.Height;

    /// <summary>Pixels at the sides of the screen that a cut-out hides. Anchored objects keep clear of them.</summary>
    public static (int Left, int Right) Insets { get; set; }

    /// <summary>A screen position in pixels as UI units from the centre.</summary>
    public static Vector2 FromPixels(Vector2 pixel) => pixel * UnitsPerPixel - Size / 2;
}
