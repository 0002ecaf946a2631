namespace Vantor.Buildings;

/// <summary>The disc that shows how far a building reaches. Its object carries the size; its rings grow and shrink inside it.</summary>
public sealed class RangeRing : Component
{
    private const float Seconds = 0.25f;

    public SceneObject Rings = null!;

    private float _shown;
    private float _goal;

    /// <summary>Shows it whole at once.</summary>
    public void Show() => Run(1, 1);

    public void Appear() => Run(0, 1);

    public void Disappear() => _goal = 0;

    protected override void Update()
    {
        float step = Time.Delta / Seconds;
        Resize(_shown + Math.Clamp(_goal - _shown, -step, step));
        if (_shown <= 0 && _goal == 0)
            Object.SetActive(false);
    }

    private void Run(float from, float to)
    {
        _goal = to;
        Resize(from);
        Object.SetActive(true);
    }

    private void Resize(float shown)
    {
        _shown = shown;
        Rings.LocalScale = new Vector3(1 - (1 - shown) * (1 - shown));
    }
}
