namespace Vantor.Harness;

// Everything here goes through the input queue, exactly as a window's events do.
public partial class Driver
{
    /// <summary>Waits for the active object at a path, which may start anywhere in the tree.</summary>
    public SceneObject Find(string path, double seconds = 10)
    {
        Until(() => SceneObject.Find(path) != null, seconds, path);
        return SceneObject.Find(path)!;
    }

    /// <summary>The pixel at the middle of an object's collider, or at the object itself.</summary>
    public static Vector2 ScreenPoint(SceneObject target)
    {
        // The outermost panel or group decides which camera draws all that is below it.
        int layer = target.Layer;
        for (var item = target; item != null; item = item.Parent)
            if (item.Get<IDrawsDescendants>() != null)
                layer = item.Layer;
        var camera = Camera.ForLayer(layer) ?? throw new InvalidOperationException($"No camera shows {target}.");
        return camera.WorldToScreen(target.TransformPoint(target.Get<BoxCollider>()?.Center ?? default)).XY();
    }

    public void Click(string path) => Click(Find(path));

    /// <summary>Clicks an object once it has stopped moving, as a player would wait for a window to open.</summary>
    public void Click(SceneObject target) => Click(SettledPoint(target));

    public void Click(Vector2 pixel)
    {
        Press(pixel);
        Release();
    }

    public void MoveMouse(Vector2 pixel) => Post(new InputEvent(InputKind.MouseMove, pixel));

    public void Press(Vector2 pixel)
    {
        MoveMouse(pixel);
        Post(new InputEvent(InputKind.KeyDown, Key: Key.MouseLeft));
    }

    public void Release()
    {
        Post(new InputEvent(InputKind.KeyUp, Key: Key.MouseLeft));
        Step();
    }

    public void Hold(Vector2 pixel, double seconds)
    {
        Press(pixel);
        Run(seconds);
        Release();
    }

    public void Drag(string from, string to) => Drag(SettledPoint(Find(from)), ScreenPoint(Find(to)));

    public void Drag(Vector2 from, Vector2 to, int frames = 20)
    {
        Press(from);
        for (int i = 1; i <= frames; i++)
            MoveMouse(Vector2.Lerp(from, to, (float)i / frames));
        Release();
    }

    public void Scroll(Vector2 pixel, float notches)
    {
        MoveMouse(pixel);
        Post(new InputEvent(InputKind.Wheel, new Vector2(0, notches)));
    }

    public void Type(string text) => Post(new InputEvent(InputKind.Text, Text: text));

    /// <summary>Clicks a field and types into it.</summary>
    public void Type(string path, string text)
    {
        Click(path);
        Type(text);
    }

    /// <summary>Presses keys in order and lets them go again, as in Control, V.</summary>
    public void Strike(params Key[] keys)
    {
        foreach (var key in keys)
            Post(new InputEvent(InputKind.KeyDown, Key: key));
        foreach (var key in Enumerable.Reverse(keys))
            Post(new InputEvent(InputKind.KeyUp, Key: key));
    }

    public void Post(InputEvent input)
    {
        Input.Post(input);
        Step();
    }

    private Vector2 SettledPoint(SceneObject target)
    {
        for (int frame = 0, still = 0; still < 3 && frame < Time.FramesPerSecond; frame++)
        {
            int version = target.SpaceVersion;
            Step();
            still = version == target.SpaceVersion ? still + 1 : 0;
        }
        return ScreenPoint(target);
    }
}
