namespace Vantor.Widgets;

/// <summary>While enabled, lets the pointer reach what the camera on its object shows.</summary>
public sealed class WidgetCamera : Component
{
    private const float Reach = 4000;

    public Camera Camera => Get<Camera>()!;

    /// <summary>Makes a UI camera that sees one layer, with a panel that draws whatever is put below it.</summary>
    public static WidgetCamera Create(SceneObject? parent, string name, int layer, int depth)
    {
        var item = parent?.AddChild(name) ?? new SceneObject(name);
        item.Layer = layer;
        item.Add<Camera>(camera =>
            (camera.Size, camera.Depth, camera.LayerMask, camera.Near, camera.Far) = (
                UIScreen.Height / 2,
                depth,
                1 << layer,
                -Reach,
                Reach
            )
        );
        item.Add<Panel>();
        return item.Add<WidgetCamera>();
    }

    /// <summary>The camera that draws an object: the one for the layer of its outermost panel.</summary>
    public static Camera? Showing(SceneObject item) =>
        Camera.ForLayer((item.GetInParents<Panel>()?.Root.Object ?? item).Layer);

    protected override void Wake() => UIPointer.Listen();

    // A window narrower than 4:3 shows more height, so the view follows the window's shape.
    protected override void LateUpdate() => Camera.Size = UIScreen.Height / 2;
}
