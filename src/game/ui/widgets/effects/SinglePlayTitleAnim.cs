namespace Vantor.UI;

/// <summary>A title that slides away a moment after each time it is shown.</summary>
public class SinglePlayTitleAnim : Component
{
    private const float Pause = 2;

    public TweenPosition anim = null!;
    public Vector3 orgPos;
    private float _wait;

    protected override void OnEnable() => (anim.Enabled, Object.LocalPosition, _wait) = (false, orgPos, Pause);

    protected override void Update()
    {
        if (_wait <= 0)
            return;
        _wait -= Time.Delta;
        if (_wait <= 0)
            anim.Restart();
    }
}
