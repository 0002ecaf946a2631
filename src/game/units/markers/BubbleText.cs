/*
 * Shows a text that drifts up from a world point for a set duration and then removes itself. Init
 * places it at once, and Update advances _t, from which Show derives both height and opacity, so
 * setting _t to zero in SetPlayData starts the motion again.
 */
namespace Quorvane;

/// <summary>A word that rises from a point of the map and fades.</summary>
public sealed class BubbleText : HUDText
{
    public const string TemplateName = "HUDBubbleText";

    public float speed = 1;
    public float duration = 0.5f;
    private float _t;

    public void Init(string text, Color color, Vector3 point)
    {
        SetText(text);
        SetColor(color);
        worldPosition = point;
        Show();
    }

    public void SetText(string text) => m_Label.Text = text;

    public void SetSize(float size) => m_Label.FontSize = size;

    public void SetColor(Color color) => m_Label.Color = color;

    public void SetColor(Color color, Color outline) => WyxUIUtility.SetLabelColor(m_Label, color, outline);

    public void SetPlayData(Vector3 point, float riseSpeed, float seconds) =>
        (worldPosition, speed, duration, _t) = (point, riseSpeed, seconds, 0);

    protected override void Update()
    {
        _t += Time.Delta;
        if (_t > duration)
            OnRemove();
        else
            Show();
    }

    [Template("UI/Prefab/" + TemplateName)]
    private static void Layout(SceneObject root) =>
        root.Add<BubbleText>().m_Label = root.AddText("Label", "", new Box(0, 0, 200, 36), Theme.Title);

    private void Show()
    {
        float fromMiddle = _t / duration - 0.5f;
        // A parabola cut off at 1: it gives 0 at the start and the end, and 5 in the middle. The
        // text is fully opaque from about 5% to 95% of the duration.
        m_Label.Alpha = Math.Min(1, 5 - 20 * fromMiddle * fromMiddle);
        VZHUDManager.TransformHUD(worldPosition + new Vector3(0, speed * _t, 0), Object);
    }
}
