using System.Text.RegularExpressions;

namespace Vantor.Dev;

/// <summary>Finds the flaws of the screen that need no eye: unreadable, colliding or raw text, and things off screen.</summary>
internal static partial class Proofreader
{
    /// <summary>In units of the interface, which is 640 high.</summary>
    private const float SmallestLegible = 11.5f;

    /// <summary>A line is taller than its letters, so neighbours may share this much of the font size.</summary>
    private const float Leading = 0.2f;

    /// <summary>A collider at least this high belongs to a window or a popup, which hides what lies behind it.</summary>
    private const float CoverHeight = 80;

    private static Extent Visible => Extent.Around(default, UIScreen.Size + new Vector2(4));

    public static IEnumerable<string> Flaws()
    {
        // On the screen, so that the text over the world and that of the bars over it are read together.
        List<(Label Label, Extent Ink)> read = [];
        return Camera
            .All.Where(camera => camera.Get<WidgetCamera>() != null)
            .SelectMany(camera => TextFlaws(camera, read).Concat(ButtonsOffScreen(camera)));
    }

    private static IEnumerable<string> TextFlaws(Camera camera, List<(Label Label, Extent Ink)> read)
    {
        List<Component> order = camera.Object.GetAllInChildren<Component>();
        foreach (Label label in order.OfType<Label>())
        {
            if (!label.IsRunning || label.finalAlpha < 0.5f || string.IsNullOrWhiteSpace(label.Text))
                continue;
            float size = label.Object.WorldScale.Y * label.FitScale;
            Extent line = label.LocalBounds.Transform(label.Object.Matrix);
            Extent ink = Extent.Around(line.Center, line.Size - new Vector2(0, 2 * Leading * size));
            if (Panel.ClippingAbove(label.Object) is { } clip)
                ink = ink.Intersect(clip.ClipExtent.Transform(clip.Object.Matrix));
            if (ink.IsEmpty || IsCovered(label, ink))
                continue;

            if (label.FitScale < 1 && size < SmallestLegible)
                yield return $"shrunk to {size:0.#}: {Describe(label)}";
            if (RawText().IsMatch(label.Text))
                yield return $"raw text: {Describe(label)}";
            // Labels that follow things in the world go wherever those do, but must still not run into other text.
            Extent seen = OnScreen(camera, ink);
            if (!label.Object.Path.Contains("/ObjectUI/") && !Visible.Contains(seen))
                yield return $"off screen: {Describe(label)}";
            foreach (var other in read.Where(it => it.Ink.Overlaps(seen)))
                yield return $"overlap: {Describe(label)} and {Describe(other.Label)}";
            read.Add((label, seen));
        }

        bool IsCovered(Label label, Extent ink) =>
            UIPointer.Pick(camera.WorldToScreen(new(ink.Center, 0)).XY()).Object?.Get<BoxCollider>() is { } front
            && (
                WindowOf(front.Object) != WindowOf(label.Object)
                || FaceOf(front).Size.Y >= CoverHeight && order.IndexOf(front) > order.IndexOf(label)
            );
    }

    private static IEnumerable<string> ButtonsOffScreen(Camera camera) =>
        from button in camera.Object.GetAllInChildren<Button>()
        let box = button.Get<BoxCollider>()
        where box is { IsRunning: true } && Panel.ClippingAbove(button.Object) == null
        let seen = OnScreen(camera, FaceOf(box))
        // One that covers the whole screen is a map or a veil to tap, which reaches past the edges on purpose.
        where !Visible.Contains(seen) && !seen.Contains(Visible) && !button.Object.Path.Contains("/ObjectUI/")
        select $"off screen: {button.Object.Path}";

    private static Extent FaceOf(BoxCollider box) =>
        Extent.Around(box.Center.XY(), box.Size.XY()).Transform(box.Object.Matrix);

    /// <summary>A key name, a kind's name or an unfilled placeholder.</summary>
    [GeneratedRegex(@"\b[A-Z]{2,}_[A-Za-z0-9]|\{\d+\}")]
    private static partial Regex RawText();

    private static Extent OnScreen(Camera camera, Extent world) =>
        Extent.Between(
            UIScreen.FromPixels(camera.WorldToScreen(new(world.Min, 0)).XY()),
            UIScreen.FromPixels(camera.WorldToScreen(new(world.Max, 0)).XY())
        );

    private static SceneObject WindowOf(SceneObject item) =>
        item.GetInParents<WyxUIBase>()?.Object ?? item.GetInParents<Panel>()?.Root.Object ?? item.Root;

    private static string Describe(Label label) =>
        $"{string.Join('/', label.Object.Path.Split('/').TakeLast(4))} \"{string.Concat(label.Text.ReplaceLineEndings(" ").Take(40))}\"";
}
