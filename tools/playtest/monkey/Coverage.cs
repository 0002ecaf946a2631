using System.Text.RegularExpressions;

namespace Vantor.Playtest;

/// <summary>Counts a monkey's clicks on each control, so that it can favour the rare ones and name the dead ones.</summary>
public sealed partial class Coverage
{
    private const double SecondsToReact = 0.3;
    private const int ClicksWatched = 4;

    private readonly SortedDictionary<string, Tally> _controls = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, int> _calls = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, int> _views = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, int> _faults = new(StringComparer.Ordinal);

    /// <summary>Each control that was shown, with its clicks and how many of the first did something; then the calls, the windows compared and the faults.</summary>
    public IEnumerable<string> Report =>
        _controls
            .Select(it =>
                $"{it.Value.Clicks, 5} {it.Value.Reactions}/{Math.Min(it.Value.Clicks, ClicksWatched)} {it.Key}"
            )
            .Concat(_calls.Select(it => $"{it.Value, 5} call {it.Key}"))
            .Concat(_views.Select(it => $"{it.Value, 5} compared {it.Key}"))
            .Concat(_faults.Select(it => $"{it.Value, 5} fault: {it.Key}"));

    /// <summary>What tells apart the rows of a list, which count as one control.</summary>
    [GeneratedRegex(@"\d+(?=/|$)|(?<=/(?:[ABDHNT]|TM)ID_)\w+")]
    private static partial Regex RowNumber { get; }

    /// <summary>The lowest of exponential draws picks a control in inverse proportion to its clicks so far.</summary>
    public SceneObject? Choose(List<SceneObject> controls, Random random) =>
        controls.MinBy(control => -Math.Log(1 - random.NextDouble()) * (1 + Of(control).Clicks));

    public void Click(SceneObject control, GameSession game)
    {
        Tally tally = Of(control);
        if (++tally.Clicks > ClicksWatched)
        {
            game.Click(Driver.ScreenPoint(control));
            return;
        }
        // Bars and bubbles in the world come and go by themselves.
        bool inWorld = InWorld(control);
        HashSet<object> before = [.. Appearance(game, inWorld)];
        game.Click(Driver.ScreenPoint(control));
        bool reacted = !before.IsSupersetOf(Appearance(game, inWorld));
        game.Run(SecondsToReact);
        if (reacted || !before.IsSupersetOf(Appearance(game, inWorld)) || !Controls.Shown().Contains(control))
            tally.Reactions++;
    }

    public void Upset(string fault) => _faults[fault] = _faults.GetValueOrDefault(fault) + 1;

    /// <summary>Counts a comparison with the server of what a window shows.</summary>
    public void Compared(IEnumerable<string> views)
    {
        foreach (string view in views)
            _views[view] = _views.GetValueOrDefault(view) + 1;
    }

    /// <summary>Counts a server call by its name and result.</summary>
    public bool Count(WWWObject request)
    {
        string key = $"{request.GetType().Name} = {request.RecvData?.GetInt("code")}";
        _calls[key] = _calls.GetValueOrDefault(key) + 1;
        return true;
    }

    private static IEnumerable<object> Appearance(GameSession game, bool withWorld) =>
        Controls
            .Below<Widget>()
            .Where(widget => withWorld || !InWorld(widget.Object))
            .Select(object (widget) => (widget, (widget as Label)?.Text, (widget as Image)?.SpriteName))
            .Append((game.Host.OpenedUrls.Count, game.Host.Clipboard, game.Host.TextField, WorseAgent.IsIdle));

    private static bool InWorld(SceneObject? item) => item != null && (item.Name == "ObjectUI" || InWorld(item.Parent));

    private Tally Of(SceneObject control)
    {
        string key = RowNumber.Replace(control.Path, "*");
        return _controls.TryGetValue(key, out Tally? tally) ? tally : _controls[key] = new();
    }

    private sealed class Tally
    {
        public int Clicks;
        public int Reactions;
    }
}
