namespace Vantor.Core;

// Position and zoom, and their limits.
public sealed partial class QVCamera
{
    public const float REF_ASPECT = 4f / 3;
    public const float REF_SIZE_MAX = 23.2f;
    public const float SIZE_MOREMIN = 4;
    public const float SIZE_MIN = 3;
    public const float DEFAULT_SIZE = 8;
    private const float ZOOM_RECOVER_SPEED = 2;
    private const float RigHeight = 30;
    private const float SurveySize = 14;
    private const float SurveyLift = 1.2f;

    // Ground points as the player sees them: x runs to the right of the screen and y up it, in world units.
    public Vector2 worldBottomLeft;
    public Vector2 worldTopRight;

    /// <summary>The sea lies to the right of the line from here to <see cref="seaEnd"/>.</summary>
    public Vector2 seaStart;
    public Vector2 seaEnd;

    /// <summary>Told after every move whether the view shows the sea.</summary>
    public Action<bool>? playSeaMusic;

    private float mAspect;

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size
    {
        get => camera.Size;
        set => camera.Size = Math.Clamp(value, SIZE_MIN, mSizeMax);
    }

    /// <summary>At its widest the view spans the same width in any window.</summary>
    private float mSizeMax => Math.Max(DEFAULT_SIZE, REF_SIZE_MAX * REF_ASPECT / camera.Aspect);

    /// <summary>The rig's position from which a point is in the middle of the view.</summary>
    public static Vector3 W2L(Vector3 worldPosition) =>
        worldPosition + s_VectorBack * (RigHeight - worldPosition.Y) / s_VectorBack.Y;

    public float GetOrthographicSizeRatio() => DEFAULT_SIZE / Size;

    /// <summary>The building cell in the middle of the view.</summary>
    public MapPos GetCenter() =>
        QVUtility.WorldPosToMapPos(GroundAt(new Vector2(Screen.Width, Screen.Height) / 2), ObjectType.OT_Building);

    /// <summary>Jumps there, ending any glide that would carry the view on past it.</summary>
    public void SetTargetPosition(Vector3 worldPosition)
    {
        StopTween();
        MoveCamera(W2L(worldPosition) - Object.Position);
    }

    /// <summary>Shows a village with the free ground around it, a little raised to clear the bar of troops.</summary>
    public void Survey()
    {
        Size = SurveySize;
        SetTargetPosition(new Vector3(SurveyLift, 0, -SurveyLift));
    }

    public void MoveCamera(Vector3 delta)
    {
        Object.Position += delta;
        ConstrainToBounds();
    }

    public void Zoom(float delta)
    {
        Size += delta;
        MapEffectManager.SetupRain(camera);
        ConstrainToBounds();
    }

    /// <summary>Eases back from the closest zoom, which holds only while the player keeps at it.</summary>
    public void LateZoom()
    {
        if (Size < SIZE_MOREMIN)
            Zoom((SIZE_MOREMIN - Size) * Maths.Clamp01(ZOOM_RECOVER_SPEED * Time.RealDelta));
    }

    public void ConstrainToBounds()
    {
        Vector3 right = Object.Right;
        Vector3 up = Vector3.Cross(right, Vector3.UnitY);
        Vector2 min = AsSeen(GroundAt(Vector2.Zero));
        Vector2 max = AsSeen(GroundAt(new Vector2(Screen.Width, Screen.Height)));

        Vector2 shore = seaEnd - seaStart;
        playSeaMusic?.Invoke(shore.X * (min.Y - seaStart.Y) - (min.X - seaStart.X) * shore.Y <= 0);

        // A view larger than the bounds may sit anywhere that keeps them in sight.
        Vector2 excess = Vector2.Max(max - min - (worldTopRight - worldBottomLeft), default);
        Vector2 offset =
            Vector2.Max(worldBottomLeft - excess - min, default) - Vector2.Max(max - worldTopRight - excess, default);
        Object.Position += right * offset.X + up * offset.Y;

        Vector2 AsSeen(Vector3 point) => new(Vector3.Dot(point, right), Vector3.Dot(point, up));
    }

    private Vector3 GroundAt(Vector2 pixel) => camera.ScreenToRay(pixel).AtHeight(0) with { Y = 0 };

    /// <summary>A resized window has other limits.</summary>
    private void FollowWindow()
    {
        if (mAspect == camera.Aspect)
            return;
        mAspect = camera.Aspect;
        Zoom(0);
    }
}
