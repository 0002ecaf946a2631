/*
 * Shows a message in a small SDL window of its own and blocks until it is answered. Show starts
 * SDL's video, has Paint draw the whole box once into a bitmap, uploads that as a texture and
 * leaves the waiting to AwaitAnswer. The window is created at the bitmap's size, so the button
 * rectangle from Paint can be tested directly against mouse positions.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Vantor.Desktop;

/// <summary>
/// A box with a message and an OK button, drawn by us: the system's own box has no face for Chinese on many desktops.
/// </summary>
internal static unsafe class MessageBox
{
    private const int Padding = 24;
    private const int ButtonWidth = 96;
    private const int ButtonHeight = 34;
    private const float TextSize = 17;

    /// <summary>Shows the box until it is answered; false when there is no display to show it on.</summary>
    public static bool Show(string title, string message, string ok)
    {
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11,wayland");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            return false;
        try
        {
            using var picture = Paint(message, ok, out var button);
            var window = SDL_CreateWindow(title, picture.Width, picture.Height, 0);
            var renderer = window == null ? null : SDL_CreateRenderer(window, (string?)null);
            // A failed window leaves the renderer null too, so one test covers both.
            if (renderer == null)
                return false;
            // SDL names this format from the highest bits down and Skia's Rgba8888 by byte order;
            // on a little-endian machine they are the same bytes.
            var texture = SDL_CreateTexture(
                renderer,
                SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888,
                SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC,
                picture.Width,
                picture.Height
            );
            SDL_UpdateTexture(texture, null, picture.GetPixels(), picture.RowBytes);
            AwaitAnswer(renderer, texture, button);
            SDL_DestroyTexture(texture);
            SDL_DestroyRenderer(renderer);
            SDL_DestroyWindow(window);
            return true;
        }
        finally
        {
            // Runs on every way out once SDL has started, and ends SDL for the whole process, so
            // no other SDL window may be in use.
            SDL_Quit();
        }
    }

    private static void AwaitAnswer(SDL_Renderer* renderer, SDL_Texture* texture, SKRect button)
    {
        for (SDL_Event e; ; )
        {
            SDL_RenderTexture(renderer, texture, null, null);
            SDL_RenderPresent(renderer);
            // With no event for 250 ms the loop goes round and draws again, so a damaged picture
            // is restored without handling expose events.
            if (!SDL_WaitEventTimeout(&e, 250))
                continue;
            switch (e.Type)
            {
                case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    return;
                case SDL_EVENT_KEY_DOWN
                    when e.key.key is SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER or SDL_Keycode.SDLK_ESCAPE:
                    return;
                // The release decides, wherever the press began.
                case SDL_EVENT_MOUSE_BUTTON_UP when button.Contains(e.button.x, e.button.y):
                    return;
            }
        }
    }

    /// <summary>
    /// The caller owns the bitmap and must dispose of it.
    /// </summary>
    private static SKBitmap Paint(string message, string ok, out SKRect button)
    {
        using var font = new SKFont(SKTypeface.FromFamilyName("WenQuanYi Micro Hei") ?? SKTypeface.Default, TextSize);
        var lines = message.Split('\n');
        var lineHeight = font.Spacing;
        var width = (int)Math.Ceiling(lines.Max(line => font.MeasureText(line))) + 2 * Padding;
        // The three paddings lie above the text, between text and button, and below the button.
        // Two lines of 20 pixels give 40 + 72 + 34 = 146, and the button's top is then 146 - 24 -
        // 34 = 88.
        var height = (int)Math.Ceiling(lines.Length * lineHeight) + 3 * Padding + ButtonHeight;
        button = SKRect.Create((width - ButtonWidth) / 2f, height - Padding - ButtonHeight, ButtonWidth, ButtonHeight);

        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true };
        // The game's parchment and bronze, so that the box reads as the game's own.
        canvas.Clear(new SKColor(0xF4, 0xEA, 0xD5));
        paint.Color = new SKColor(0x3B, 0x2A, 0x1A);
        // DrawText takes the baseline, set here 0.8 of the way down each line: with lines of 20
        // pixels the first is at 24 + 16 = 40.
        for (var i = 0; i < lines.Length; i++)
            canvas.DrawText(lines[i], Padding, Padding + (i + 0.8f) * lineHeight, SKTextAlign.Left, font, paint);
        paint.Color = new SKColor(0x9C, 0x6B, 0x2F);
        canvas.DrawRoundRect(button, 6, 6, paint);
        paint.Color = SKColors.White;
        // The baseline goes about 6 pixels below the button's middle, which centres the letters by
        // eye.
        canvas.DrawText(ok, button.MidX, button.MidY + TextSize * 0.35f, SKTextAlign.Center, font, paint);
        return bitmap;
    }
}
