using System.Text.RegularExpressions;

namespace Vantor.Playtest;

/// <summary>Counts a monkey's clicks on each control, so that it can favour the rare ones and name the dead ones.</summary>
public sealed partial class Coverage
{
    private const double SecondsToReact = 0.3;

    private readonly SortedDictionary<string, Tally> _controls = new(StringComparer.Ordinal);

    /// <summary>A line for each control that was shown: its clicks, whether one ever did anything, and its path.</summary>
    public IEnumerable<string> Report =>
        _controls.Select(it => $"{it.Value.Clicks, 5} {(it.Value.Reacts ? "reacts" : "idle"), -6} {it.Key}");

    /// <summary>What tells apart the rows of a list, which count as one control.</summary>
    [GeneratedRegex(@"\d+(?=/|$)|(?<=/[ABDHMNT]ID_)\w+")]
    private static partial Regex RowNumber { get; }

    /// <summary>The lowest of exponential draws picks a control in inverse proportion to its clicks so far.</summary>
    public SceneObject? Choose(List<SceneObject> controls, Random random) =>
        controls.MinBy(control => -Math.Log(1 - random.NextDouble()) * (1 + Of(control).Clicks));

    public void Click(SceneObject control, GameSession game)
    {
        Tally tally = Of(control);
        tally.Clicks++;
        if (tally.Reacts)
        {
            game.Click(Driver.ScreenPoint(control));
            return;
        }
        int before = Appearance(game);
        game.Click(Driver.ScreenPoint(control));
        tally.Reacts = Appearance(game) != before;
        game.Run(SecondsToReact);
        tally.Reacts |= Appearance(game) != before;
        foreach (SceneObject shown in Controls.Shown())
            Of(shown);
    }

    private static int Appearance(GameSession game)
    {
        var hash = new HashCode();
        hash.Add((game.Host.OpenedUrls.Count, game.Host.Clipboard, game.Host.TextField, WorseAgent.IsIdle));
        foreach (Widget widget in Controls.Below<Widget>())
            hash.Add((widget, (widget as Label)?.Text, (widget as Image)?.SpriteName));
        return hash.ToHashCode();
    }

    private Tally Of(SceneObject control)
    {
        string key = RowNumber.Replace(control.Path, "*");
        return _controls.TryGetValue(key, out Tally? tally) ? tally : _controls[key] = new();
    }

    private sealed class Tally
    {
        public int Clicks;
        public bool Reacts;
    }
}
