/*
 * Shows a "+amount" label that rises from a point of the map, fades and then destroys its own
 * object. Float builds the group and label and starts the effect through Init; LateUpdate moves it
 * each frame.
 */
using System.Globalization;

namespace Vantor.Wars;

/// <summary>A gain that rises over a city and goes.</summary>
public sealed class BubbleUpEffect : Component
{
    public float m_Duration = 1.6f;
    public float m_Distance = 70;

    private float _time;
    private Vector3 _start;
    private UILabelEx _label = null!;

    /// <summary>Floats "+" and the amount from a point of the map.</summary>
    public static void Float(SceneObject parent, Vector3 at, int amount, Color color)
    {
        var group = parent.AddGroup("Bubble", at.X, at.Y);
        var label = group.AddText("Label", "", (0, 0, 160, 34), Theme.Number with { Size = 30 });
        group.Add<BubbleUpEffect>().Init(label, "+" + amount.ToString(CultureInfo.InvariantCulture), color);
    }

    public void Init(UILabelEx label, string text, Color color)
    {
        _label = label;
        (_label.Text, _label.Color) = (text, color);
        _start = Object.LocalPosition;
        _time = 0;
    }

    protected override void LateUpdate()
    {
        _time += Time.Delta;
        // Share of the lifetime that has passed, from 0 to 1.
        float t = _time / m_Duration;
        if (t > 1)
        {
            Object.Destroy();
            return;
        }
        Object.LocalPosition = _start + new Vector3(0, t * m_Distance, 0);
        // Opaque for the first 70 percent, then fading evenly: at t = 0.85 alpha is 0.15 / 0.3 =
        // 0.5.
        _label.Alpha = t < 0.7f ? 1 : (1 - t) / 0.3f;
    }
}
