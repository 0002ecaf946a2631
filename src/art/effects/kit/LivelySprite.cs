namespace Vantor.Art;

/// <summary>A lasting sprite that swells into view, and then turns and throbs.</summary>
internal sealed class LivelySprite : SpriteRenderer
{
    private const float SwellSeconds = 0.12f;
    private const float ThrobsPerSecond = 1.2f;

    public float Size = 1;

    /// <summary>Degrees a second.</summary>
    public float Spin;

    /// <summary>The share by which its size varies.</summary>
    public float Throb;
    private float _age;

    protected override void OnEnable() => _age = 0;

    // Where nothing is drawn it has nothing to do.
    protected override void Wake()
    {
        base.Wake();
        Resting = !Runtime.HasGraphics;
    }

    protected override void LateUpdate()
    {
        _age += Time.Delta;
        Roll += Spin * Time.Delta;
        float swell = Maths.Lerp(0.6f, 1, Maths.SmoothStep(_age / SwellSeconds));
        Object.LocalScale = new(Size * swell * (1 + Throb * MathF.Sin(_age * ThrobsPerSecond * MathF.Tau)));
    }
}
