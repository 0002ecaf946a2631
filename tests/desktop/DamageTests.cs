/*
 * Presents a run of frames to an offscreen window and, after each, compares the kept picture with
 * a full drawing of the same list. Scene builds each frame from a few quads in three views, and
 * the table of frames says what changed and whether a partial redraw is expected. The frames share
 * one window and one texture, so each depends on those before it and their order matters.
 */
namespace Vantor.Desktop.Tests;

/// <summary>A software rasteriser redraws only where a frame changed; the kept picture must match a whole drawing.</summary>
public sealed class DamageTests
{
    private const int Size = 128;

    [Fact]
    public void EachFrameKeepsThePictureThatAWholeDrawingGives()
    {
        using var window = new Window(Size, Size, offscreen: true);
        var graphics = window.Graphics;
        var checker = Checker();
        // Partly is false for the first frame alone, since there is no kept picture to build on
        // yet. Even the frame where nothing changed counts as partly redrawn.
        var frames = new (string What, Action<DrawList> Add, bool Partly)[]
        {
            ("the first frame", list => Scene(list, checker, new(8, 8)), false),
            ("a square moved", list => Scene(list, checker, new(14, 20)), true),
            ("a square moved under the bar and the tip", list => Scene(list, checker, new(40, 96)), true),
            ("a square moved out again", list => Scene(list, checker, new(14, 20)), true),
            ("nothing changed", list => Scene(list, checker, new(14, 20)), true),
            ("its texture written over", list => Scene(list, checker, new(14, 20), write: true), true),
            ("a square added", list => Scene(list, checker, new(14, 20), extra: true), true),
            ("the square gone again", list => Scene(list, checker, new(14, 20)), true),
        };
        foreach (var (what, add, partly) in frames)
        {
            // Each frame gets a new list, so changes have to be found in what the lists hold.
            var list = new DrawList { Background = new Color(0.2f, 0.3f, 0.4f, 1) };
            list.BeginView(Matrix4x4.CreateOrthographicOffCenter(0, Size, 0, Size, -1, 1));
            add(list);
            graphics.PresentChanges(list, Size, Size);
            // "is not null" binds tighter than "==", so this compares partly with whether
            // LastRedrawn has a value.
            Assert.True(partly == graphics.LastRedrawn is not null, what);
            Assert.True(graphics.Capture(list, Size, Size, smooth: false).SequenceEqual(graphics.ReadKept()), what);
        }
    }

    /// <summary>
    /// Adding the row number shifts the pattern by one on each row: pixel 0 is 255, pixel 1 is 60,
    /// and pixel 4, below pixel 0, is 60. Alpha is filled too, so the dark squares are translucent.
    /// </summary>
    private static Texture Checker()
    {
        var pixels = new byte[4 * 4 * 4];
        for (int i = 0; i < 16; i++)
            pixels.AsSpan(i * 4, 4).Fill((i + i / 4) % 2 == 0 ? (byte)255 : (byte)60);
        return Texture.FromPixels(4, 4, pixels);
    }

    private static void Scene(DrawList list, Texture checker, Vector2 moving, bool write = false, bool extra = false)
    {
        // The quads stay as they were and only the texture's content changes. The red texel
        // remains for the later frames.
        if (write)
            checker.Write(0, 0, 0, 1, 1, new byte[] { 255, 0, 0, 255 });
        Quad(list, checker, new(70, 70), 40, Color.White);
        Quad(list, Texture.White, moving, 16, new Color(1, 0, 0, 1));
        if (extra)
            Quad(list, Texture.White, new(100, 10), 12, new Color(0, 1, 0, 0.5f));
        // Screens drawn by later cameras, each in a view of its own: a bar along the top, and a tip over the bar.
        list.BeginView(Matrix4x4.CreateOrthographicOffCenter(0, Size / 2f, 0, Size / 2f, -1, 1));
        // This view shows 64 units on 128 pixels, so the bar starts at pixel 100. The next shows
        // 256 units, which puts the tip at (44, 104), 30 pixels wide. The square moved to (40, 96)
        // reaches 56 and 112, and so lies under both.
        Quad(list, Texture.White, new(0, 50), 64, new Color(0.1f, 0.1f, 0.6f, 1));
        list.BeginView(Matrix4x4.CreateOrthographicOffCenter(-Size, Size, -Size, Size, -1, 1));
        Quad(list, Texture.White, new(-40, 80), 60, new Color(0.9f, 0.8f, 0.2f, 1));
    }

    private static void Quad(DrawList list, Texture texture, Vector2 at, float side, Color color)
    {
        var quad = list.AddQuads(texture, Shader.Standard, 1);
        uint packed = color.Pack();
        // Corners run bottom left, top left, top right, bottom right. The view's y points up while
        // v is 1 at the bottom and 0 at the top.
        quad[0] = new(new(at, 0), new(0, 1, 0), default, packed);
        quad[1] = new(new(at + new Vector2(0, side), 0), new(0, 0, 0), default, packed);
        quad[2] = new(new(at + new Vector2(side), 0), new(1, 0, 0), default, packed);
        quad[3] = new(new(at + new Vector2(side, 0), 0), new(1, 1, 0), default, packed);
    }
}
