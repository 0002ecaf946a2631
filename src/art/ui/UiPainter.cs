/*
 * Renders a drawing's SVG into a premultiplied RGBA bitmap, which the caller must dispose.
 * Anything that is not a symbol is returned as first rasterised. A symbol is rasterised slightly
 * smaller, tinted in place by two bevel passes, light then dark, and finally drawn over ink copies
 * of itself in a new bitmap. No state is kept between calls, so UiSheet can paint many drawings in
 * parallel.
 */
using SkiaSharp;
using Svg.Skia;

namespace Vantor.Art;

/// <summary>Turns a drawing into pixels, and gives every symbol the same finish so that they read as one set.</summary>
public static class UiPainter
{
    public const string Ink = "#3a1f10";

    // In units of the drawing.
    private const float OutlineWidth = 1.7f;
    /// <summary>
    /// Extends the outline downwards only: straight down the ink reaches 1.7 + 1.5 = 3.2 units,
    /// straight up 1.7.
    /// </summary>
    private const float ShadowDrop = 1.5f;
    private const float BevelDepth = 3;

    // Leaves room for the outline and shadow around a symbol that fills its box.
    private const float SymbolScale = 0.94f;
    private const int OutlineCopies = 16;

    public static SKBitmap Paint(UiDrawing drawing)
    {
        var plain = Rasterise(drawing);
        if (!drawing.IsSymbol)
            return plain;

        using (plain)
        {
            // Bevels come before the outline, so that they tint the symbol and not its ink rim.
            Bevel(plain, BevelDepth * drawing.Density, SKColors.White.WithAlpha(90));
            Bevel(plain, -BevelDepth * drawing.Density, SKColor.Parse(Ink).WithAlpha(70));
            return Outline(plain, drawing.Density);
        }
    }

    private static SKBitmap Rasterise(UiDrawing drawing)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(drawing.Svg) ?? throw new InvalidDataException($"{drawing.Name} is not valid SVG.");
        var bitmap = Blank(drawing.PixelWidth, drawing.PixelHeight);
        using var canvas = new SKCanvas(bitmap);
        // The pivot a third of the way down splits the 6% slack: of 100 pixels of height, 2 stay
        // free above and 4 below, where the shadow falls.
        if (drawing.IsSymbol)
            canvas.Scale(SymbolScale, SymbolScale, bitmap.Width / 2f, bitmap.Height / 3f);
        canvas.Scale(bitmap.Width / drawing.Size.X, bitmap.Height / drawing.Size.Y);
        canvas.DrawPicture(picture);
        return bitmap;
    }

    /// <summary>Washes the rim that a copy of the shape, moved down by the given pixels, leaves uncovered.</summary>
    private static void Bevel(SKBitmap shape, float shift, SKColor color)
    {
        using var copy = SKImage.FromBitmap(shape);
        using var canvas = new SKCanvas(shape);
        using var blur = SKImageFilter.CreateBlur(MathF.Abs(shift) / 6, MathF.Abs(shift) / 6);
        using var cut = new SKPaint { BlendMode = SKBlendMode.DstOut, ImageFilter = blur };
        using var wash = new SKPaint { BlendMode = SKBlendMode.Overlay };
        // The layer keeps the colour apart until Restore blends it in. DstOut removes what the
        // moved copy covers, DstIn what lies outside the shape. A shift of 6 moves the copy 6
        // pixels down and 2 right, leaving the upper left rim; a negative shift leaves the lower
        // right.
        canvas.SaveLayer(wash);
        canvas.DrawColor(color);
        canvas.DrawImage(copy, shift / 3, shift, SKSamplingOptions.Default, cut);
        using var mask = new SKPaint { BlendMode = SKBlendMode.DstIn };
        canvas.DrawImage(copy, 0, 0, SKSamplingOptions.Default, mask);
        canvas.Restore();
    }

    private static SKBitmap Outline(SKBitmap shape, float density)
    {
        var result = Blank(shape.Width, shape.Height);
        var smooth = new SKSamplingOptions(SKFilterMode.Linear);
        using var image = SKImage.FromBitmap(shape);
        using var canvas = new SKCanvas(result);
        // SrcIn replaces the symbol's colours with ink but keeps its alpha.
        using var ink = SKColorFilter.CreateBlendMode(SKColor.Parse(Ink), SKBlendMode.SrcIn);
        using var paint = new SKPaint { ColorFilter = ink };
        for (int i = 0; i < OutlineCopies; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / OutlineCopies);
            float drop = sin > 0 ? ShadowDrop * sin : 0;
            canvas.DrawImage(image, cos * OutlineWidth * density, (sin * OutlineWidth + drop) * density, smooth, paint);
        }
        canvas.DrawImage(image, 0, 0, smooth);
        return result;
    }

    private static SKBitmap Blank(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }
}
