namespace Vantor.Widgets;

/// <summary>Keeps its object at an edge or corner of the screen, whatever the window's shape.</summary>
public sealed class Anchor : Component
{
    public Pivot Side
    {
        get;
        set
        {
            field = value;
            Apply();
        }
    } = Pivot.Center;

    /// <summary>Added to the place, in UI units.</summary>
    public Vector2 Offset
    {
        get;
        set
        {
            field = value;
            Apply();
        }
    }

    protected override void OnEnable() => Apply();

    protected override void LateUpdate() => Apply();

    // Local, so that an anchored object still slides and scales with its window.
    private void Apply()
    {
        var side = Side.FromCenter();
        var inset = side.X < 0 ? UIScreen.Insets.Left : -UIScreen.Insets.Right;
        var clearance = new Vector2(side.X == 0 ? 0 : inset * UIScreen.UnitsPerPixel, 0);
        Object?.PlaceAt(side * UIScreen.Size + clearance + Offset);
    }
}
