namespace Vantor.Wars;

/// <summary>Makes a mark throb, so that a city under attack catches the eye.</summary>
public sealed class CW2Pulse : Component
{
    private Image? _image;

    protected override void Start() => _image = Object.Get<Image>();

    // Its brightness throbs, not its size: a symbol drawn at a new size is painted again.
    protected override void Update()
    {
        if (_image != null)
            _image.Color = _image.Color.WithAlpha(0.65f + 0.35f * MathF.Sin(Time.Now * 6));
    }
}
