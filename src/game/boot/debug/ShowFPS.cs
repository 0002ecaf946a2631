/*
 * Counts frames and rewrites the label once more than updateInterval has passed since the last
 * reading.
 */
namespace Vantor.Boot;

/// <summary>Shows the frame rate.</summary>
public sealed class ShowFPS : Component
{
    public Label? label;
    public float updateInterval = 1;

    private double lastInterval;
    private int frames;

    protected override void Start() => (lastInterval, frames) = (Time.Real, 0);

    protected override void Update()
    {
        frames++;
        if (Time.Real <= lastInterval + updateInterval)
            return;
        // Divides by the time really elapsed, not the interval: 60 frames over 1.2 seconds show
        // 50.00.
        label?.Text = $"FPS:  {frames / (Time.Real - lastInterval):F2}";
        (lastInterval, frames) = (Time.Real, 0);
    }

    [Template("UI/Prefab/" + nameof(ShowFPS))]
    private static void Layout(SceneObject root) =>
        root.Add<ShowFPS>().label = root.AddText("Label", "", (0, 240, 200, 28), Theme.Light);
}
