/*
 * Draws contact sheets of the effects: one strip per effect, with one picture for each entry of
 * Ages. Sheets picks the paths with IsLook and the ART words, sorts them and splits them into
 * pages. For each path Film plays the effect on the shared land and camera and yields its pictures
 * one by one, which Sheets draws straight into place. Because the scene is shared, Film must run
 * to its end so that the effect is destroyed before the next one starts.
 */
using SkiaSharp;

namespace Vantor.Dev;

/// <summary>Every effect on the grass at several ages, side by side. ART=Fog,Rage narrows them.</summary>
internal static class EffectShots
{
    private const int Cell = 200;
    private const int Columns = 2;
    private const int Rows = 8;
    private const float AreaRadius = 3;
    private const float FlightSpeed = 10;
    private static readonly float[] Ages = [0.08f, 0.25f, 0.5f, 0.95f, 2.15f];

    private static readonly string[] Areas =
    [
        "MeteorMark",
        "MeteorBlast",
        "Frozen",
        "FrozenGround",
        "Rage",
        "Fog",
        "Scout",
        "Recover",
        "TrapperAura",
        "TrapperPoison",
        "Hail",
    ];

    /// <summary>
    /// Names that move during filming although they do not end in "Shot".
    /// </summary>
    private static readonly string[] Fliers = ["Aurora", "FireStorm", "ThunderBall", "Meteor", "SailorTorpedo"];

    [Shots("effects", AnyLanguage = true)]
    private static void Sheets(Studio studio)
    {
        using var driver = studio.Open();
        GameArt.LoadNow();
        Resources.Require<Template>("World/Land").Create();
        var camera = new SceneObject("Camera").Add<Camera>();
        camera.Size = 3.6f;
        string[] wanted = Environment.GetEnvironmentVariable("ART")?.Split(',') ?? [""];
        var paths = Resources.AllPaths.Where(IsLook).Where(path => wanted.Any(path.Contains)).Order().ToArray();
        using var font = new SKFont(SKTypeface.Default, 14);
        using var ink = new SKPaint();
        foreach (var (number, page) in paths.Chunk(Columns * Rows).Index())
        {
            using var sheet = SKSurface.Create(new SKImageInfo(Cell * Ages.Length * Columns, Cell * Rows));
            foreach (var (i, path) in page.Index())
            {
                // A page fills downwards, then moves right by a whole strip: with eight rows,
                // entry 9 starts at left 1 * 5 * 200 = 1000 and top 1 * 200 = 200.
                var (left, top) = (i / Rows * Ages.Length * Cell, i % Rows * Cell);
                foreach (var (column, png) in Film(driver, camera, path).Index())
                {
                    using var picture = SKImage.FromEncodedData(png);
                    sheet.Canvas.DrawImage(picture, left + column * Cell, top, SKSamplingOptions.Default);
                }
                sheet.Canvas.DrawText(path, left + 4, top + 16, SKTextAlign.Left, font, ink);
            }
            using var image = sheet.Snapshot();
            studio.Save($"art-effects-{number + 1}", image.Encode().ToArray());
        }
    }

    /// <summary>
    /// Accepts only paths of exactly two parts under Fx or Effect that load as an effect player or,
    /// failing that, as a particle emitter.
    /// </summary>
    private static bool IsLook(string path) =>
        path.Split('/') is ["Fx" or "Effect", _]
        && (Resources.Load<EffectPlayer>(path) ?? (Component?)Resources.Load<ParticleEmitter>(path)) != null;

    private static IEnumerable<byte[]> Film(Driver driver, Camera camera, string path)
    {
        var effect = Resources.Require<Template>(path).Create();
        effect.Get<ParticleEmitter>()?.Play();
        var line = effect.Get<LineRenderer>();
        // A line needs points to be drawn, so it gets a fixed stretch from the origin; such an
        // effect is then never flown.
        line?.Points.AddRange([default, new(2, 1, 2)]);
        bool flies = line == null && (path.EndsWith("Shot") || Fliers.Contains(effect.Name));
        effect.LocalScale = new(
            Areas.Contains(effect.Name) ? AreaRadius
            : path.StartsWith("Effect/Select") ? 2
            : 1
        );
        var (place, age) = (Vector3.Zero, 0f);
        foreach (float next in Ages)
        {
            // Age carries on from one picture to the next, so the effect plays through once. Each
            // picture is taken at the first frame that reaches its age.
            for (; age < next; age += (float)driver.FrameLength)
            {
                // Moves before the step, so the engine sees the new place in that frame. At age
                // 0.5 the effect is 5 units along the diagonal, and the camera follows through
                // place.
                if (flies)
                    effect.Position = place = new Vector3(1, 0, 1).Normalized() * FlightSpeed * age;
                driver.Step();
            }
            MockVillage.Aim(camera, place + Vector3.UnitY * 1.5f);
            using var picture = Camera.Capture(Cell, Cell);
            yield return picture.EncodePng();
        }
        effect.OrNull()?.Destroy();
    }
}
