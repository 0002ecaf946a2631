namespace Vantor.Tasks;

/// <summary>
/// Put beside a button's own handlers while a guide waits for it: hears, within one frame, whether the button was
/// pressed or clicked and whether a touch began anywhere. The guide reads it after the updates; the late step clears it.
/// </summary>
public sealed class TaskClickButton : Component, IClickHandler, IPressHandler, ISelectHandler
{
    private const int Clicked = 1;
    private const int Pressed = 2;
    private const int Touched = 4;

    private int _state;
    public Vector3 mLastPosition;
    public BoxCollider? mCollider;

    public bool HasClick => (_state & Clicked) != 0;

    /// <summary>A touch began this frame and this button was neither pressed nor clicked.</summary>
    public bool HasInvalidOperation => (_state & 7) == Touched;

    protected override void Wake() => mCollider = Get<BoxCollider>();

    protected override void Update()
    {
        if (Input.WentDown(Key.MouseLeft) || AnyTouchBegan())
            _state |= Touched;
    }

    protected override void LateUpdate() => _state = 0;

    public void OnPress(bool pressed) => _state |= pressed ? Pressed : Clicked;

    public void OnClick() => _state |= Clicked;

    public void OnSelect(bool selected)
    {
        if (selected)
            _state |= Clicked;
    }

    private static bool AnyTouchBegan()
    {
        var touches = Input.Touches;
        for (int i = 0; i < touches.Count; i++)
            if (touches[i].Phase == TouchPhase.Began)
                return true;
        return false;
    }
}
