namespace Vantor.Widgets;

/// <summary>A value from 0 to 1 shown as a bar. With a box collider on its object the player can drag it.</summary>
public class Slider : Component, IPressHandler, IDragOwner
{
    private float _value = 1;

    /// <summary>The bar, at its full size. It is shown as a filled image, growing in its fill direction.</summary>
    public Image? Fill;
    public SceneObject? Thumb;

    /// <summary>How many values there are, ends included; 0 for any value.</summary>
    public int Steps;
    public Action<float>? Changed;

    public float Value
    {
        get => _value;
        set
        {
            var old = _value;
            SetQuietly(value);
            if (old != _value)
                Changed?.Invoke(_value);
        }
    }

    /// <summary>Shows a value without raising <see cref="Changed"/>.</summary>
    public void SetQuietly(float value)
    {
        value = Widget.Saturate(value);
        _value = Steps > 1 ? MathF.Round(value * (Steps - 1)) / (Steps - 1) : value;
        if (!Fill.Alive())
            return;
        (Fill.Mode, Fill.FillAmount) = (ImageMode.Filled, _value);
        if (Thumb is { Parent: { } parent })
        {
            var (from, to) = Track(Fill);
            Thumb.PlaceAt(parent.InverseTransformPoint(new Vector3(Vector2.Lerp(from, to, _value), 0)).XY());
        }
    }

    public void OnPress(bool pressed)
    {
        if (pressed)
            FollowPointer();
    }

    public void OnDrag(Vector2 delta) => FollowPointer();

    protected override void Start() => SetQuietly(_value);

    private static (Vector2 From, Vector2 To) Track(Image fill)
    {
        var box = fill.LocalBounds.Transform(fill.Object.Matrix);
        var half =
            box.Size
            / 2
            * fill.FillDirection switch
            {
                FillDirection.Left => -Vector2.UnitX,
                FillDirection.Up => Vector2.UnitY,
                FillDirection.Down => -Vector2.UnitY,
                _ => Vector2.UnitX,
            };
        return (box.Center - half, box.Center + half);
    }

    private void FollowPointer()
    {
        if (!Fill.Alive())
            return;
        var (from, to) = Track(Fill);
        Value = Vector2.Dot(UIPointer.WorldPosition - from, to - from) / Vector2.DistanceSquared(from, to);
    }
}
