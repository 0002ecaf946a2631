/*
 * Starts an engine for each test and stops it afterwards, and offers helpers that put widgets
 * under Root and collect what the camera draws.
 */
namespace Vantor.Widgets.Tests;

/// <summary>A running engine with one UI camera, on a screen where a pixel is a unit.</summary>
public abstract class WidgetTest : IDisposable
{
    /// <summary>
    /// Initialisers run in this order and before the constructor, so the driver exists when the
    /// camera is made.
    /// </summary>
    protected readonly Driver Driver = new();
    protected readonly SceneObject Root = WidgetCamera.Create(null, "Camera", layer: 5, depth: 0).Object;

    protected WidgetTest() => Screen.Resize(1000, 640);

    public void Dispose()
    {
        Driver.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Takes an offset from the middle of the screen: with 1000 by 640 units, At(0, 0) is (500,
    /// 320).
    /// </summary>
    protected static Vector2 At(float x, float y) => new Vector2(x, y) + UIScreen.Size / 2;

    /// <summary>A clickable square, 100 units a side.</summary>
    protected static Picture Square(SceneObject parent, float x = 0, float y = 0)
    {
        var item = parent.AddChild("Square", new(x, y, 0));
        item.Add<BoxCollider>();
        return item.Add<Picture>(picture => picture.Size = new(100));
    }

    protected static DrawList Draw()
    {
        var list = new DrawList();
        Camera.DrawAll(list, Screen.Width, Screen.Height);
        return list;
    }

    protected Label Write(string text, float size = 32) =>
        Root.AddChild("Label").Add<Label>(label => (label.Text, label.FontSize) = (text, size));
}
