namespace Vantor.Widgets;

/// <summary>Sizes its object after the screen: for backdrops, blockers and bars that span it.</summary>
public sealed class Stretch : Component
{
    /// <summary>The share of the screen's width and height; 0 leaves that axis alone.</summary>
    public Vector2 Share = Vector2.One;

    /// <summary>Added to the size, in UI units.</summary>
    public Vector2 Extra;

    protected override void LateUpdate()
    {
        var (size, old) = (Share * UIScreen.Size + Extra, Object.LocalScale);
        Object.LocalScale = new Vector3(Share.X > 0 ? size.X : old.X, Share.Y > 0 ? size.Y : old.Y, old.Z);
    }
}
