using Vantor.Tests.Core;

namespace Vantor.Tests.UI;

/// <summary>A window's layout is found beside it: a [Template] in its own Name.Layout.cs, or, for a window that is a
/// part of another screen, in the layout file that adds it.</summary>
public sealed class WindowLayoutTests
{
    [Fact]
    public void EveryWindowIsLaidOutInALayoutFile()
    {
        string src = Path.Combine(SourceTree.Root, "src/game");
        var layouts = Directory
            .EnumerateFiles(src, "*.Layout.cs", SearchOption.AllDirectories)
            .ToDictionary(file => Path.GetFileName(file)[..^".Layout.cs".Length], File.ReadAllText);
        var windows = typeof(WyxUIBase)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(WyxUIBase)) && !type.IsAbstract)
            .Select(type => type.Name);
        string[] unlaid =
        [
            .. windows.Where(name =>
                !(
                    layouts.TryGetValue(name, out string? own)
                    && own.Contains("[Template(", StringComparison.Ordinal)
                    && own.Contains($"partial class {name}", StringComparison.Ordinal)
                ) && !layouts.Values.Any(text => text.Contains($"Add<{name}>()", StringComparison.Ordinal))
            ),
        ];
        Assert.Empty(unlaid);
    }
}
