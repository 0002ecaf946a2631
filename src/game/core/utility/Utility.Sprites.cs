/*
 * Sets an image's sprite by name and then its size: native, scaled by a factor, or fitted into a
 * box. The name always goes first, because the size is worked out from the sprite that the image
 * then holds.
 */
namespace Vantor.Core;

// Giving an image another sprite, at a size that suits it.
public static partial class Utility
{
    public static void SetSpriteName(this Image image, string? name)
    {
        image.SpriteName = name;
        image.SnapToNativeSize();
    }

    public static void SetSpriteName(this Image image, string? name, float factor)
    {
        image.SpriteName = name;
        image.MakePixelPerfectAndScale(factor);
    }

    /// <summary>
    /// Rounds to whole units; without a sprite the image keeps its former size.
    /// </summary>
    public static void MakePixelPerfectAndScale(this Image image, float factor)
    {
        if (image.Sprite is { } sprite)
            image.Size = Vector2.Round(sprite.Bounds.Size * factor);
    }

    public static void SetSpriteNameMaxSize(this Image image, string? name, float largest, bool enlarge = false) =>
        image.SetSpriteNameInRect(name, largest, largest, enlarge);

    public static void SetSpriteNameInRect(this Image image, string? name, float size, bool enlarge = false) =>
        image.SetSpriteNameInRect(name, size, size, enlarge);

    /// <summary>Fits the sprite into a box, keeping its shape. A smaller one grows only when asked to.</summary>
    public static void SetSpriteNameInRect(
        this Image image,
        string? name,
        float width,
        float height,
        bool enlarge = false
    )
    {
        image.SpriteName = name;
        if (image.Sprite is not { Bounds: { IsEmpty: false, Size: var native } })
            return;
        // The tighter side decides, so neither overflows. A 200 by 100 sprite in a 100 by 100 box
        // gets 0.5 and becomes 100 by 50.
        float fit = MathF.Min(width / native.X, height / native.Y);
        image.Size = fit < 1 || enlarge ? native * fit : native;
    }
}
