namespace Vantor.Core;

// Moves that go on by themselves: coasting after a flick, and gliding to a target.
public sealed partial class QVCamera
{
    private const float RestingMomentum = 0.0002f;
    private const float CoastDamping = 9;
    private const float HeldDamping = 20;
    private const float MomentumPerMillisecond = 0.06f;
    private const float TweenSpeed = 10;
    private const float TweenZoomSpeed = 9;
    private const float ClosestTween = 5;
    private const float TweenFraming = 0.7f;

    // The part of the screen that no buttons cover, less room for those that float above a building. From below, the
    // bars of buttons reach a third of the way up, and a building's ground reaches down from its point.
    private static readonly Vector2 ClearFrom = new(0.2f, 0.36f);
    private static readonly Vector2 ClearTo = new(0.8f, 0.62f);
    private const float KeepOffRoom = 0.12f;

    /// <summary>How much of a drag carries on after it, in per cent.</summary>
    public float momentumAmount = 35;

    private Vector3 mMomentum;
    private (Vector3 Position, float Size)? mTweening;

    /// <summary>Glides until a ground rectangle, given as x1, x2, z1, z2, fills the view.</summary>
    public void BeginTween(Vector4 b)
    {
        Vector3 position = W2L(new Vector3((b.X + b.Y) / 2 - 1, 0, (b.Z + b.W) / 2 + 1));
        float height = Object.InverseTransformDirection(new Vector3(b.X - b.Y, 0, b.W - b.Z)).Y;
        mTweening = (position, Math.Clamp(height * TweenFraming, ClosestTween, mSizeMax));
    }

    /// <summary>
    /// Glides just far enough to bring a point on the ground clear of the screen's edges and their buttons, and to the
    /// right of what stands out from the left edge over the middle of the screen (in pixels), such as the task bubble.
    /// </summary>
    public void Reveal(Vector3 point, Extent keepOff = default)
    {
        var screen = new Vector2(Screen.Width, Screen.Height);
        Vector2 pixel = camera.WorldToScreen(point with { Y = 0 }).AsVector2();
        Vector2 clear = Vector2.Clamp(pixel, screen * ClearFrom, screen * ClearTo);
        // A building's ground spreads round its point: room for that keeps all of it out from under.
        float room = screen.Y * KeepOffRoom;
        if (!keepOff.IsEmpty && MathF.Abs(clear.Y - keepOff.Center.Y) < keepOff.Size.Y / 2 + room)
            clear.X = Math.Clamp(clear.X, MathF.Min(keepOff.Max.X + room, screen.X * ClearTo.X), screen.X);
        if (clear != pixel)
            mTweening = (Object.Position + GroundAt(pixel) - GroundAt(clear), Size);
    }

    /// <summary>Glides until a point on the ground stands in the middle of the screen.</summary>
    public void Centre(Vector3 point)
    {
        Vector2 pixel = camera.WorldToScreen(point with { Y = 0 }).AsVector2();
        mTweening = (Object.Position + GroundAt(pixel) - GroundAt(new Vector2(Screen.Width, Screen.Height) / 2), Size);
    }

    public void StopTween() => mTweening = null;

    private void AdvanceTween()
    {
        if (mTweening is not var (position, size))
            return;
        Object.Position = Maths.MoveTowards(Object.Position, position, TweenSpeed * Time.Delta);
        Size = Maths.MoveTowards(Size, size, TweenZoomSpeed * Time.Delta);
        if (QVUtility.Distance(Object.Position, position) < 0.002f && MathF.Abs(Size - size) < 0.01f)
            StopTween();
        Zoom(0);
    }

    private void Pan(Vector3 delta)
    {
        StopTween();
        MoveCamera(delta);
        mMomentum += delta * (0.67f * momentumAmount / 100);
    }

    // On real time, so that the map feels the same under the hand at any replay speed.
    private void Coast()
    {
        if (mMomentum.LengthSquared() <= RestingMomentum)
            return;
        bool held = touchCount > 0;
        Vector3 offset = default;
        for (int left = Maths.RoundToInt(Time.RealDelta * 1000); left > 0; left--)
        {
            offset += mMomentum * MomentumPerMillisecond;
            mMomentum *= 1 - (held ? HeldDamping : CoastDamping) / 1000;
        }
        if (!held)
            MoveCamera(offset);
    }
}
