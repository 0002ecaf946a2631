namespace Vantor.Engine;

/// <summary>What a camera sees in this frame. <c>HalfSize</c> is in world units.</summary>
public readonly record struct View(
    Vector3 Position,
    Vector3 Right,
    Vector3 Up,
    Vector3 Forward,
    Vector2 HalfSize,
    float PixelsPerUnit
)
{
    /// <summary>Whether any of a ball could be in the picture.</summary>
    public bool Sees(Vector3 center, float radius) =>
        MathF.Abs(Vector3.Dot(center - Position, Right)) <= HalfSize.X + radius
        && MathF.Abs(Vector3.Dot(center - Position, Up)) <= HalfSize.Y + radius;
}

/// <summary>An orthographic camera that looks along its object's forward direction and fills the screen.</summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> Running = [];
    private static readonly RenderQueue Queue = new();

    /// <summary>Half the height of the picture in world units.</summary>
    public float Size = 5;

    /// <summary>Cameras draw from the lowest depth up.</summary>
    public int Depth;
    public int LayerMask = ~0;
    public float Near;
    public float Far = 1000;

    /// <summary>Shows where nothing is drawn, if this is the first camera.</summary>
    public Color Background = Color.Black;

    /// <summary>The running cameras in drawing order.</summary>
    public static ListView<Camera> All
    {
        get
        {
            // Depths are plain fields that rarely change, so an insertion sort is usually one pass.
            for (int i = 1; i < Running.Count; i++)
            for (int j = i; j > 0 && Running[j - 1].Depth > Running[j].Depth; j--)
                (Running[j - 1], Running[j]) = (Running[j], Running[j - 1]);
            return new(Running);
        }
    }

    public float Aspect => Screen.Aspect;
    public View View => ViewFor(Screen.Width, Screen.Height);

    /// <summary>The first camera that draws a layer.</summary>
    public static Camera? ForLayer(int layer)
    {
        foreach (var camera in All)
            if ((camera.LayerMask & (1 << layer)) != 0)
                return camera;
        return null;
    }

    /// <summary>Refills a list with what the cameras that share a layer with the mask see.</summary>
    public static void DrawAll(DrawList list, int width, int height, int layerMask = ~0)
    {
        list.Clear();
        foreach (var camera in All)
            if ((camera.LayerMask & layerMask) != 0)
                camera.Draw(list, camera.ViewFor(width, height));
    }

    /// <summary>Takes a picture off screen. It is black on a host that draws nothing.</summary>
    /// <param name="keep">Whether the picture keeps its pixels for saving.</param>
    public static Texture Capture(int width, int height, int layerMask = ~0, bool smooth = true, bool keep = true)
    {
        var list = new DrawList();
        DrawAll(list, width, height, layerMask);
        return Texture.FromPixels(
            width,
            height,
            Runtime.Host.Graphics?.Capture(list, width, height, smooth) ?? new byte[width * height * 4],
            keep
        );
    }

    /// <summary>Screen pixels in x and y, and the distance in front of the camera in z.</summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        var view = View;
        var offset = world - view.Position;
        return new(
            (Vector3.Dot(offset, view.Right) + view.HalfSize.X) * view.PixelsPerUnit,
            (Vector3.Dot(offset, view.Up) + view.HalfSize.Y) * view.PixelsPerUnit,
            Vector3.Dot(offset, view.Forward)
        );
    }

    public Vector3 ScreenToWorld(Vector2 pixel, float distance = 0)
    {
        var view = View;
        var offset = pixel / view.PixelsPerUnit - view.HalfSize;
        return view.Position + view.Right * offset.X + view.Up * offset.Y + view.Forward * distance;
    }

    public Ray ScreenToRay(Vector2 pixel) => new(ScreenToWorld(pixel, Near), Object.Forward);

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    // Every widget asks for it each frame, and the axes cost a walk up the tree.
    private (int Space, int Width, int Height, float Size) _viewKey = (-1, 0, 0, 0);
    private View _view;

    private View ViewFor(int width, int height)
    {
        var key = (Object.SpaceVersion, width, height, Size);
        if (key != _viewKey)
        {
            _view = new(
                Object.Position,
                Object.Right,
                Object.Up,
                Object.Forward,
                new(Size * width / height, Size),
                height / (2 * Size)
            );
            _viewKey = key;
        }
        return _view;
    }

    private void Draw(DrawList list, in View view)
    {
        if (list.Views.IsEmpty)
            list.Background = Background;
        var (x, y, z) = (view.Right / view.HalfSize.X, view.Up / view.HalfSize.Y, view.Forward * 2 / (Far - Near));
        var center = view.Position + view.Forward * (Near + Far) / 2;
        var toClip = Matrix4x4.Create(
            new Vector4(x, -Vector3.Dot(x, center)),
            new Vector4(y, -Vector3.Dot(y, center)),
            new Vector4(z, -Vector3.Dot(z, center)),
            Vector4.UnitW
        );
        list.BeginView(Matrix4x4.Transpose(toClip));
        Enqueue(Renderer.Loose, view);
        Enqueue(Renderer.LooseGroups, view);
        Queue.Flush(list, view);
    }

    private void Enqueue(List<Renderer> renderers, in View view)
    {
        foreach (var renderer in renderers)
            if ((LayerMask & (1 << renderer.Object.Layer)) != 0)
                Queue.Add(renderer, view);
    }
}
