using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Vantor.Guild;

namespace Vantor.Tests.UI;

/// <summary>
/// A window with pages holds them in its page list, so that going to a page or closing them all can miss none; and a
/// member of the window that only leads to a page's member stays only while something reaches it there.
/// </summary>
public sealed partial class WindowPagesTests
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Members of a window's contract that the game reads through the page itself.</summary>
    private static readonly HashSet<string> Contract =
    [
        "heroMainContent",
        "heroMainMessage",
        "heroMainTips",
        "slotAttackRoot",
        "slotDefenceRoot",
        "heroRoot",
        "levelLbl",
        "expProgress",
        "skill1Icon",
        "mCurSkillID",
        "haloSystem",
        "mHeroIcons",
        "mSlotCount",
    ];

    /// <summary>Views that a listed page shows, entered by the window's own named steps.</summary>
    private static readonly HashSet<Type> Views = [typeof(EmpireDetailPage)];

    // A member led on to a field: "Name => _field.X", "Name(...) => _field.X(...)", or a getter of one.
    [GeneratedRegex(
        @"^\s*(?:public|internal|private|protected)[\w\s<>\[\]?,.]*?\b(\w+)\s*(?:\([^)]*\))?\s*=>\s*(\w+)[?!]?\.\w+",
        RegexOptions.Multiline
    )]
    private static partial Regex Forwarder();

    [Fact]
    public void Every_page_a_window_holds_is_reached_through_its_list()
    {
        var windows = PagedWindows().ToList();
        Assert.True(windows.Count >= 4, $"only {windows.Count} windows with page lists found");
        List<string> faults = [];
        foreach (var (window, list) in windows)
        {
            object shell = RuntimeHelpers.GetUninitializedObject(window);
            var held = PageFields(window).ToDictionary(field => field, field => Stand(shell, field));
            var reached = ((IEnumerable)list)
                .Cast<object>()
                .Select(entry => ((Delegate)entry.GetType().GetProperty("Of")!.GetValue(entry)!).DynamicInvoke(shell))
                .ToHashSet(ReferenceEqualityComparer.Instance);
            faults.AddRange(
                held.Where(page => !reached.Contains(page.Value)).Select(page => $"{window.Name}.{page.Key.Name}")
            );
            faults.AddRange(
                window
                    .GetFields(Fields)
                    .Where(field => IsPageNamed(field.FieldType) && !IsPage(field.FieldType))
                    .Where(field => !Views.Contains(field.FieldType))
                    .Select(field => $"{window.Name}.{field.Name} ({field.FieldType.Name}) is no page of the list")
            );
        }
        // A page held by a window that has no list for it.
        faults.AddRange(
            typeof(EmpireAndRankUI)
                .Assembly.GetTypes()
                .Where(type => type.IsSubclassOf(typeof(WyxUIBase)) && !windows.Any(window => window.Window == type))
                .SelectMany(type => type.GetFields(Fields).Where(field => IsPage(field.FieldType)))
                .Select(field => $"{field.DeclaringType!.Name}.{field.Name} has no page list")
        );
        Assert.Empty(faults);
    }

    [Fact]
    public void No_window_keeps_a_member_that_only_leads_to_a_page_and_that_nothing_reaches()
    {
        var sources = Sources().ToList();
        List<string> unused = [];
        int found = 0;
        foreach (var (window, _) in PagedWindows())
        {
            var pages = PageFields(window).Select(field => field.Name).ToHashSet();
            var own = new Regex($@"\bpartial class {window.Name}\b|\bclass {window.Name}\b[^.]");
            foreach (var (file, text) in sources.Where(source => own.IsMatch(source.Text)))
            foreach (Match member in Forwarder().Matches(text))
            {
                string name = member.Groups[1].Value;
                if (!pages.Contains(member.Groups[2].Value) || Contract.Contains(name))
                    continue;
                found++;
                var word = new Regex($@"\b{name}\b");
                if (sources.Sum(source => word.Matches(source.Text).Count) <= 1)
                    unused.Add($"{Path.GetFileName(file)}: {name}");
            }
        }
        // Enough that a scan which stopped finding them could not pass.
        Assert.True(found > 20, $"only {found} members that lead to a page found");
        Assert.Empty(unused);
    }

    private static IEnumerable<(Type Window, object List)> PagedWindows() =>
        from type in typeof(EmpireAndRankUI).Assembly.GetTypes()
        from field in type.GetFields(BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public)
        where
            field.FieldType.IsGenericType
            && field.FieldType.GetGenericTypeDefinition() == typeof(PageList<,>)
            && field.FieldType.GetGenericArguments()[0] == type
        select (type, field.GetValue(null)!);

    private static IEnumerable<FieldInfo> PageFields(Type window) =>
        window.GetFields(Fields).Where(field => IsPage(field.FieldType));

    private static bool IsPage(Type type) =>
        type.GetInterfaces()
            .Any(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IWindowPage<>));

    private static bool IsPageNamed(Type type) =>
        type.IsClass && type.Name.EndsWith("Page", StringComparison.Ordinal)
        || type.Name.EndsWith("Pages", StringComparison.Ordinal);

    /// <summary>Puts a blank page of the field's type in the field, to see whether an entry reaches it.</summary>
    private static object Stand(object window, FieldInfo field)
    {
        object page = RuntimeHelpers.GetUninitializedObject(field.FieldType);
        field.SetValue(window, page);
        return page;
    }

    private static IEnumerable<(string File, string Text)> Sources()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!Directory.Exists(Path.Combine(folder.FullName, "src/game")))
            folder = folder.Parent!;
        foreach (var area in new[] { "src", "tools", "tests" })
        foreach (
            var file in Directory.EnumerateFiles(
                Path.Combine(folder.FullName, area),
                "*.cs",
                SearchOption.AllDirectories
            )
        )
            if (!file.Contains("/obj/") && !file.Contains("/bin/") && !file.EndsWith(nameof(WindowPagesTests) + ".cs"))
                yield return (file, string.Join('\n', File.ReadLines(file).Select(line => line.Split("//")[0])));
    }
}
