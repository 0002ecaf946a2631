namespace Vantor.UI;

/// <summary>A slim marker beside a scroll area that shows which part is in view, and that there is more.</summary>
public sealed class ScrollThumb : Component
{
    const float SmallestShare = 0.08f;
    const float Opacity = 0.6f;

    internal ScrollPanel Scroll = null!;
    internal Image Image = null!;
    internal Box Track;
    (int, Vector3, Vector4) _measured;

    protected override void LateUpdate()
    {
        // Measuring walks the whole content, so it waits for a change.
        var clip = Scroll.Panel!.Clip;
        var state = (Scroll.Object.TreeVersion, Scroll.Object.LocalPosition, clip);
        if (state == _measured)
            return;
        _measured = state;

        var axis = Scroll.DragScale;
        // Along the axis the track spans the view, which a window may lengthen after it was made.
        var viewCentre = Scroll.Object.LocalPosition.XY() + new Vector2(clip.X, clip.Y);
        var centre = axis * viewCentre + (Vector2.One - axis) * Track.Center;
        var size = axis * new Vector2(clip.Z, clip.W) + (Vector2.One - axis) * Track.Size;
        Track = new(centre.X, centre.Y, size.X, size.Y);
        var (progress, visible) = Scroll.Measure();
        float share = MathF.Max(SmallestShare, Vector2.Dot(visible, axis));
        var travel = Track.Size * axis * (1 - share);
        Image.Alpha = share < 1 && Scroll.Object.ActiveSelf ? Opacity : 0;
        Image.Size = Track.Size - travel;
        Object.LocalPosition = new Vector3(
            Track.Center + travel * (progress - new Vector2(0.5f)) * new Vector2(1, -1),
            0
        );
    }
}
