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
    private void Apply() => Object?.PlaceAt(Side.FromCenter() * UIScreen.Size + Offset);
}
