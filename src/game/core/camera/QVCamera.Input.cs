namespace Vantor.Core;

// Turns the mouse and the fingers into presses and drags for the scene manager, or else into pans and zooms.
public sealed partial class QVCamera
{
    public const float HOLD_TO_PRESS_TIME = 0.6f;
    private const float SCROLL_SPEED = 12;
    private const float ZoomPerNotch = -0.1f * SCROLL_SPEED;
    private const float ZoomPerPixel = SCROLL_SPEED / 200;
    private const float WheelRest = 0.1f;

    // The band along the edge in which a dragged building scrolls the map: a share of the shorter side, in pixels.
    private const float EdgeBand = 0.035f;
    private const float EdgeBandLeast = 16;

    /// <summary>Screen heights a second, with the pointer at the very edge.</summary>
    private const float EdgeScrollSpeed = 0.8f;

    public int eventReceiverMask = ~0;

    // How far a pointer may stray, in world units, and still be a press.
    public float mouseDragThreshold = 0.3f;
    public float touchDragThreshold = 0.3f;

    /// <summary>What a press is on when it hits no collider.</summary>
    public SceneObject ground = null!;

    private readonly MouseOrTouch mMouse = new();
    private readonly Dictionary<int, MouseOrTouch> mTouches = [];
    private MouseOrTouch? mCurrentTouch;

    /// <summary>The pointer that is moving an object. Meanwhile the others are ignored.</summary>
    private MouseOrTouch? mDragOwner;
    private double mLastZoomTime;

    public bool enableInput { get; set; } = true;

    public Vector3 pressPosition => mCurrentTouch?.pressPos ?? default;

    /// <summary>The number of pointers that hold the map.</summary>
    public int touchCount
    {
        get
        {
            int count = mMouse.current != null ? 1 : 0;
            foreach (MouseOrTouch touch in mTouches.Values)
                count += touch.current != null ? 1 : 0;
            return count;
        }
    }

    public MouseOrTouch GetTouch(int id) =>
        mTouches.TryGetValue(id, out MouseOrTouch? touch) ? touch : mTouches[id] = new();

    public void RemoveTouch(int id) => mTouches.Remove(id);

    public void ResetTouches()
    {
        mMouse.needReset = true;
        foreach (MouseOrTouch touch in mTouches.Values)
            touch.needReset = true;
    }

    private void ReadInput()
    {
        if (enableInput && Input.Wheel != 0 && !UIPointer.IsOverUI)
        {
            StopTween();
            Zoom(Input.Wheel * ZoomPerNotch);
            mLastZoomTime = Time.Real;
        }
        else if (Input.Touches.Count == 0 && Time.Real - mLastZoomTime > WheelRest)
            LateZoom();

        mMouse.inputPos = Input.MousePosition;
        Process(mMouse, Input.WentDown(Key.MouseLeft) && Input.Touches.Count == 0, !Input.IsHeld(Key.MouseLeft));
        ReadTouches();
    }

    private void ReadTouches()
    {
        foreach (Touch finger in Input.Touches)
        {
            MouseOrTouch touch = GetTouch(finger.Finger);
            touch.inputPos = finger.Position;
            bool lifted = finger.Phase is TouchPhase.Ended or TouchPhase.Cancelled;
            Process(touch, finger.Phase == TouchPhase.Began, lifted);
            if (!lifted)
                continue;
            RemoveTouch(finger.Finger);
            ResetTouches();
        }
        if (Input.Touches is [var first, var second, ..] && touchCount > 1 && mDragOwner == null)
            Pinch(first, second);
    }

    // Only the start of a press is the interface's to claim. A drag that ends over a button must still end.
    private void Process(MouseOrTouch pointer, bool wentDown, bool isUp)
    {
        if (wentDown && enableInput && mDragOwner == null && !UIPointer.IsOverUI)
            Press(pointer);
        if (pointer.current == null)
            return;
        mCurrentTouch = pointer;
        bool ignored = mDragOwner != null && mDragOwner != pointer;
        if (isUp || !enableInput)
            Lift(pointer, ignored);
        else if (!ignored)
            Hold(pointer);
    }

    private void Press(MouseOrTouch pointer)
    {
        pointer.current = ObjectAlong(camera.ScreenToRay(pointer.inputPos));
        pointer.pressPos = GroundAt(pointer.inputPos);
        pointer.pressElapseTime = 0;
        pointer.dragStarted = pointer.needReset = false;
        mCurrentTouch = pointer;
        activeSceneManager.OnRealPress(pointer.pressPos);
    }

    private SceneObject ObjectAlong(Ray ray)
    {
        // A building in hand is drawn over those in front of it, so it must be grabbed through them too.
        if (
            activeSceneManager.Selected.OrNull()?.Get<QVBuilding>() is { operateState: OperateState.Moved } lifted
            && lifted.IsHitBy(ray)
        )
            return lifted.Object;
        return BoxCollider.Pick(ray, out RayHit hit, layerMask: eventReceiverMask)
            ? hit.Object.Parent ?? hit.Object
            : ground;
    }

    private void Hold(MouseOrTouch pointer)
    {
        Vector3 point = GroundAt(pointer.inputPos);
        float threshold = pointer == mMouse ? mouseDragThreshold : touchDragThreshold;
        if (pointer.needReset || (!pointer.dragStarted && Vector3.Distance(point, pointer.pressPos) > threshold))
            (pointer.dragStarted, pointer.needReset, pointer.lastDragPos) = (true, false, point);
        else if (!pointer.dragStarted)
        {
            pointer.pressElapseTime += Time.RealDelta;
            if (pointer.pressElapseTime > HOLD_TO_PRESS_TIME)
                activeSceneManager.OnContinuePress(pointer.current.OrNull() ?? ground, point);
        }
        else if (activeSceneManager.OnDrag(pointer.current.OrNull() ?? ground, point))
        {
            // A glide under a held building would carry it away from the pointer.
            StopTween();
            mDragOwner = pointer;
            ScrollAtEdge(pointer.inputPos);
        }
        else if (touchCount == 1)
            Pan(pointer.lastDragPos - point);
    }

    /// <summary>Something dragged into the band along the screen's edge carries the map along, faster the deeper it goes.</summary>
    private void ScrollAtEdge(Vector2 pixel)
    {
        var screen = new Vector2(Screen.Width, Screen.Height);
        float band = MathF.Max(EdgeBandLeast, EdgeBand * MathF.Min(screen.X, screen.Y));
        var push = new Vector2(Depth(pixel.X, screen.X), Depth(pixel.Y, screen.Y));
        if (push == Vector2.Zero)
            return;
        StopTween();
        Vector2 centre = screen / 2;
        float reach = EdgeScrollSpeed * screen.Y * Time.RealDelta;
        MoveCamera(GroundAt(centre + push * reach) - GroundAt(centre));

        float Depth(float at, float size) =>
            at < band ? -(1 - at / band)
            : at > size - band ? 1 - (size - at) / band
            : 0;
    }

    private void Lift(MouseOrTouch pointer, bool ignored)
    {
        SceneObject pressed = pointer.current.OrNull() ?? ground;
        pointer.current = null;
        if (ignored)
            return;
        mDragOwner = null;
        if (pointer.dragStarted)
            activeSceneManager.OnRelease();
        else if (enableInput)
            activeSceneManager.OnPress(pressed, GroundAt(pointer.inputPos));
    }

    private void Pinch(Touch a, Touch b)
    {
        if (!GetTouch(a.Finger).dragStarted && !GetTouch(b.Finger).dragStarted)
            return;
        float before = Vector2.Distance(a.Position - a.Delta, b.Position - b.Delta);
        StopTween();
        Zoom((before - Vector2.Distance(a.Position, b.Position)) * ZoomPerPixel);
        // A finger that held still is part of the pinch too, and must not end as a press.
        GetTouch(a.Finger).dragStarted = GetTouch(b.Finger).dragStarted = true;
    }
}
