/*
 * Builds the cloud curtain and places its parts for any stage of parting. Layout makes one haze
 * and thirty clouds and records each cloud's resting place in _clouds. Pose reads that list
 * whenever a fade moves, with 0 for covered and 1 for clear.
 */
namespace Vantor.UI;

public sealed partial class CloudFadeUI
{
    const int CloudColumns = 3;
    const int CloudRows = 5;

    // Each cloud with where it rests when the screen is covered, as a share of the screen from its centre.
    readonly List<(Image Cloud, Vector2 Home)> _clouds = [];
    Image _haze = null!;

    [Template("UI/Prefab/CloudFadeUI")]
    static void Layout(SceneObject root)
    {
        root.Add<Panel>();
        var curtain = root.Add<CloudFadeUI>();
        curtain._haze = root.AddImage("Haze", "white", default, Color.Hex(0xdcebf8));
        curtain._haze.Object.Add<Stretch>();
        for (int row = 0; row < CloudRows; row++)
        for (int column = CloudColumns - 1; column >= 0; column--)
            foreach (int side in (int[])[-1, 1])
            {
                // Fixed scatter, so that the banks look natural and the same every time.
                float scatter = MathF.Sin(row * 12.9f + column * 4.7f + side * 2.3f);
                // Scatter shifts x by at most 0.05, less than the smallest offset of 0.07, so a
                // cloud keeps the sign of its side, which Pose needs to part it.
                var rest = new Vector2(
                    side * (0.07f + column * 0.2f) + scatter * 0.05f,
                    0.5f - row * 0.25f + scatter * 0.07f
                );
                float width = 540 + scatter * 90;
                curtain._clouds.Add((root.AddImage("Cloud", "cloud", (0, 0, width, width * 0.65f)), rest));
            }
    }

    void Pose(float parted)
    {
        _haze.Alpha = 1 - Maths.InverseLerp(0, 0.4f, parted);
        foreach (var (cloud, rest) in _clouds)
        {
            float drift = MathF.Sin((float)Time.Real * 0.6f + rest.X * 9 + rest.Y * 5) * 0.008f;
            // Squaring makes the clouds start slowly: at parted 0.5 and rest.Y 0.5 the shift is
            // 0.25 * 0.95, about 0.24 of the screen's width.
            float away = MathF.CopySign(parted * parted * (0.8f + MathF.Abs(rest.Y) * 0.3f), rest.X);
            cloud.Object.LocalPosition = new Vector3(new Vector2(rest.X + away + drift, rest.Y) * UIScreen.Size, 0);
            cloud.Alpha = 1 - Maths.InverseLerp(0.7f, 1, parted);
        }
    }
}
