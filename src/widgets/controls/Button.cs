namespace Vantor.Widgets;

/// <summary>A clickable object that swells under the mouse and dips while pressed.</summary>
public class Button : Component, IClickHandler, IPressHandler, IHoverHandler
{
    private const float Seconds = 0.08f;

    private float _scale = 1;

    [NotCopied]
    private bool _pressed;

    [NotCopied]
    private bool _hovered;

    public Action? Clicked;

    /// <summary>What is scaled; the button's own object unless set.</summary>
    public SceneObject? Face;
    public float HoverScale = 1.03f;
    public float PressedScale = 0.94f;

    /// <summary>Raised before any button acts, for the click sound.</summary>
    public static Action<Button>? AnyClicked { get; set; }

    public void OnClick()
    {
        if (!Enabled)
            return;
        AnyClicked?.Invoke(this);
        Clicked?.Invoke();
    }

    public void OnPress(bool pressed) => _pressed = pressed;

    public void OnHover(bool over) => _hovered = over;

    protected override void Update()
    {
        var wanted =
            _pressed ? PressedScale
            : _hovered ? HoverScale
            : 1;
        if (wanted == _scale)
            return;
        var next = float.Lerp(_scale, wanted, Easing.Spring(3 / Seconds, Time.RealDelta));
        Rescale(MathF.Abs(next - wanted) < 0.002f ? wanted : next);
    }

    protected override void OnDisable()
    {
        (_pressed, _hovered) = (false, false);
        Rescale(1);
    }

    // By ratio, so that whatever else scales the object is not undone.
    private void Rescale(float scale)
    {
        (Face ?? Object).LocalScale *= new Vector3(scale / _scale, scale / _scale, 1);
        _scale = scale;
    }
}
