using System.Reflection;
using System.Text.RegularExpressions;
using Vantor.Boot;
using Vantor.Guild;

namespace Vantor.Tests.Core;

/// <summary>
/// A call by name reaches nothing and says nothing once its method is renamed, so every name that the game sends as a
/// string must still name a method, of no argument or one, on a type that can receive it. The game's own source is
/// read, since a rare path would pass any test that plays it.
/// </summary>
public sealed partial class NamedCallTests
{
    /// <summary>A window's messages (the guild window's, or any that sends them so) reach its own components.</summary>
    [GeneratedRegex(@"\b(\w+)\.SendMsg\(\s*""(\w+)""")]
    private static partial Regex ToWindow();

    /// <summary>The desktop's stand-in for the channels answers on the proxy's object.</summary>
    [GeneratedRegex(@"\bAnswer\(\s*([^,]+),")]
    private static partial Regex ToChannelProxy();

    /// <summary>Any other object: a component of some kind has to have it.</summary>
    [GeneratedRegex(@"\.Call\(\s*""(\w+)""")]
    private static partial Regex ToAnyObject();

    [GeneratedRegex(@"""(\w+)""")]
    private static partial Regex Quoted();

    [Fact]
    public void Every_name_sent_has_a_receiver_with_that_method()
    {
        var components = typeof(VZGameManager)
            .Assembly.GetTypes()
            .Concat(typeof(Component).Assembly.GetTypes())
            .Concat(typeof(Vantor.Widgets.Widget).Assembly.GetTypes())
            .Where(type => type.IsSubclassOf(typeof(Component)))
            .ToList();
        var proxies = components.Where(type => type.IsAssignableTo(typeof(SDKProxy))).ToList();

        List<string> sent = [];
        List<string> missing = [];
        foreach (var (file, text) in GameSources())
        {
            void Check(string name, IEnumerable<Type> receivers, string whom)
            {
                sent.Add(name);
                if (!receivers.Any(type => Receives(type, name)))
                    missing.Add($"{Path.GetFileName(file)}: \"{name}\" reaches no method of {whom}");
            }
            foreach (Match call in ToWindow().Matches(text))
            {
                string window = call.Groups[1].Value;
                Check(call.Groups[2].Value, components.Where(type => type.Name == window), window);
            }
            foreach (Match call in ToAnyObject().Matches(text))
                Check(call.Groups[1].Value, components, "any component");
            if (Path.GetFileName(file).StartsWith("DesktopBridge", StringComparison.Ordinal))
                foreach (Match call in ToChannelProxy().Matches(text))
                foreach (Match name in Quoted().Matches(call.Groups[1].Value))
                    Check(name.Groups[1].Value, proxies, "a channel proxy");
        }

        // Enough that a scan which stopped finding them could not pass.
        Assert.True(sent.Count > 15, $"only {sent.Count} names found");
        Assert.Empty(missing);
    }

    [Fact]
    public void A_renamed_receiver_is_found()
    {
        Assert.True(Receives(typeof(EmpireAndRankUI), "OnCloseClick"));
        Assert.False(Receives(typeof(EmpireAndRankUI), "OnCloseClicked"));
    }

    /// <summary>As the engine resolves a call by name: declared on the type or a base below Component, with 0 or 1 argument.</summary>
    private static bool Receives(Type type, string name)
    {
        const BindingFlags Declared =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (Type? at = type; at != null && at != typeof(Component); at = at.BaseType)
            if (at.GetMethods(Declared).Any(method => method.Name == name && method.GetParameters().Length <= 1))
                return true;
        return false;
    }

    private static IEnumerable<(string File, string Text)> GameSources()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!Directory.Exists(Path.Combine(folder.FullName, "src/game")))
            folder = folder.Parent!;
        foreach (var area in new[] { "src/game", "src/widgets" })
        foreach (
            var file in Directory.EnumerateFiles(
                Path.Combine(folder.FullName, area),
                "*.cs",
                SearchOption.AllDirectories
            )
        )
            yield return (file, string.Join('\n', File.ReadLines(file).Select(line => line.Split("//")[0])));
    }
}
