/*
 * Begin gathers the children and hides them; Update then moves the active ones to the right. A
 * cloud that is hidden or would pass the right edge is spare, and the first spare one enters again
 * at the left once the interval has passed.
 */
namespace Vantor.Buildings;

/// <summary>Lets its children drift across a map from left to right, one entering at a time.</summary>
public sealed class RandCloud : Component
{
    private const float Margin = 295;
    private const float Speed = 15;
    private const float Interval = 20;
    private const float FirstWait = 2;

    private SceneObject[] _clouds = [];
    private float _maxW;
    private float _maxRndH;
    private float _t;

    /// <summary>
    /// The timer starts at 18 of 20 seconds, so the first cloud comes after about 2. A width of
    /// 1000 puts the edges at -795 and 795.
    /// </summary>
    public void Begin(float width, float height)
    {
        (_maxW, _maxRndH, _t) = (width / 2 + Margin, Margin - height, Interval - FirstWait);
        _clouds = [.. Object.Children];
        foreach (SceneObject cloud in _clouds)
            cloud.SetActive(false);
    }

    protected override void Update()
    {
        _t += Time.Delta;
        float step = Speed * Time.Delta;
        SceneObject? spare = null;
        foreach (SceneObject cloud in _clouds)
        {
            if (cloud.ActiveSelf && cloud.LocalPosition.X + step <= _maxW)
                cloud.LocalPosition += new Vector3(step, 0, 0);
            else
                spare ??= cloud;
        }
        if (spare == null || _t <= Interval)
            return;
        // For a map height of 1000 the cloud enters at a Y between -705 and -295.
        spare.LocalPosition = new Vector3(-_maxW, Whim.Range(_maxRndH, -Margin), 0);
        spare.SetActive(true);
        _t = 0;
    }
}
