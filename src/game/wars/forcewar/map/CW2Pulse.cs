namespace Vantor.Wars;

/// <summary>Makes a mark breathe, so that a city under attack catches the eye.</summary>
public sealed class CW2Pulse : Component
{
    private Vector3 _size;

    protected override void Start() => _size = Object.LocalScale;

    protected override void Update() => Object.LocalScale = _size * (1 + 0.15f * MathF.Sin(Time.Now * 6));
}
