/*
 * Wraps a progress bar that shows a building's figure as an icon, a caption and two fractions,
 * which callers work out with GetRate and CreateInstance passes on to Init.
 */
namespace Vantor.Village;

/// <summary>One figure of a building as a bar, with the next level's value behind the present one.</summary>
public sealed class BuildingInfoAttriBar : Component
{
    public static readonly Box Size = (0, 0, 460, 32);

    private ProgressBar _bar = null!;

    /// <summary>
    /// A maximum of 0 gives an empty bar rather than NaN or infinity; 30 of 120 gives 0.25.
    /// </summary>
    public static float GetRate(float current, float max) => max == 0 ? 0 : current / max;

    public static BuildingInfoAttriBar CreateInstance(
        SceneObject parent,
        string icon,
        string description,
        float rate,
        float nextRate = 0
    )
    {
        ProgressBar bar = parent.AddBar("Bar", Size, icon: icon);
        var figure = bar.Object.Add<BuildingInfoAttriBar>();
        figure._bar = bar;
        figure.Init(icon, description, rate, nextRate);
        return figure;
    }

    public void Init(string icon, string description, float rate, float nextRate) =>
        (_bar.Icon!.SpriteName, _bar.Label.Text, _bar.Value, _bar.Preview) = (icon, description, rate, nextRate);
}
