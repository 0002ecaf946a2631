using System.Text.RegularExpressions;

namespace Vantor.Tests.Core;

/// <summary>
/// Core names a window only where the game's rules give it the call, and the core page says why; any other window
/// follows what core announces. The source is read, as the issue of a stray call is the coupling, not its effect.
/// </summary>
public sealed partial class CoreWindowTests
{
    [GeneratedRegex(@"`(\w+)`")]
    private static partial Regex Quoted();

    [GeneratedRegex(@"\b[A-Z]\w*\b")]
    private static partial Regex Word();

    [Fact]
    public void Core_names_just_the_windows_that_its_page_gives_a_reason_for()
    {
        var windows = typeof(VZGameManager).Assembly.GetTypes().Where(IsWindow).Select(type => type.Name).ToHashSet();
        Assert.Contains(nameof(ResultUI), windows);

        string root = Path.Combine(SourceTree.Root, "src/game/core");
        var named = Directory
            .EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => File.ReadLines(file).Select(line => line.Split("//")[0]))
            .SelectMany(line => Word().Matches(line).Select(word => word.Value))
            .Where(windows.Contains)
            .ToHashSet();

        var listed = Listed(windows).ToHashSet();
        Assert.Empty(named.Except(listed));
        Assert.Empty(listed.Except(named));
    }

    /// <summary>The first column of the page's table of the windows that core names.</summary>
    private static IEnumerable<string> Listed(HashSet<string> windows)
    {
        string page = File.ReadAllText(Path.Combine(SourceTree.Root, "docs/core.md"));
        int start = page.IndexOf("## Windows that core names", StringComparison.Ordinal);
        string section = page[start..page.IndexOf("Now announced", start, StringComparison.Ordinal)];
        return section
            .Split('\n')
            .Where(line => line.StartsWith("| `", StringComparison.Ordinal))
            .SelectMany(line => Quoted().Matches(line.Split('|')[1]).Select(name => name.Groups[1].Value))
            .Where(windows.Contains)
            .Distinct();
    }

    private static bool IsWindow(Type type) =>
        type.IsSubclassOf(typeof(WyxUIBase))
        || type.IsSubclassOf(typeof(Component)) && type.Name.EndsWith("UI", StringComparison.Ordinal);
}
