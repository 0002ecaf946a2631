namespace Vantor.Widgets;

/// <summary>
/// The screen in UI units, centred on the origin: 640 high and as wide as the window's shape makes it. A window
/// narrower than 4:3 gets the 4:3 width fitted to it and more height, so that nothing laid out for 4:3 is cut.
/// </summary>
public static class UIScreen
{
    /// <summary>The height that layouts count on; the screen is never less.</summary>
    public const float LayoutHeight = 640;

    /// <summary>The narrowest shape that layouts count on.</summary>
    public const float LeastAspect = 4f / 3;

    public static float Height => LayoutHeight * MathF.Max(1, LeastAspect / Screen.Aspect);
    public static float Width => Height * Screen.Aspect;
    public static Vector2 Size => new(Width, Height);
    public static float UnitsPerPixel => Height / Screen.Height;

    /// <summary>Pixels at the sides of the screen that a cut-out hides. Anchored objects keep clear of them.</summary>
    public static (int Left, int Right) Insets { get; set; }

    /// <summary>A screen position in pixels as UI units from the centre.</summary>
    public static Vector2 FromPixels(Vector2 pixel) => pixel * UnitsPerPixel - Size / 2;
}
