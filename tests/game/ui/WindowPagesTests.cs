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

    /// <summary>
    /// Members of a window's contract, kept under the window's name though the game reads them through the page itself
    /// or nothing calls them yet.
    /// </summary>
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
        "heroMain",
        "bagRoot",
        "TipMessage",
        "mUiItems",
        "unionForceObject",
        "unionForceID",
        "m_BattleSelect",
        "m_FightInfo",
        "DisplaySells",
        "OnSearchClick",
        "UpdateBtnRandBox",
        "UpdateBtnStepBox",
        "RefreshSpact",
        "OnViewSpact",
        "InitBottomBar",
        "OnLeadReward",
        "ViewEmpireDetail",
        "SetBtnReadyOrRefreshStateReady",
        "SetBtnReadyOrRefreshStateRefresh",
        "SetBtnReadyOrRefreshStateRefreshCooldown",
    ];

    /// <summary>Views that a listed page shows, entered by the window's own named steps.</summary>
    private static readonly HashSet<Type> Views = [typeof(EmpireDetailPage)];

    // A member whose whole body leads on to a field's member: "X => _f.Y;", "X(a) => _f.Y(a);", "X => _f.Y = v;",
    // "X { get => _f.Y; set => _f.Y = value; }" or "X(a) { return _f.Y(a); }".
    private const string Lead = @"(?<field>\w+)[?!]?\.\w+(?:\((?:[^()]|\([^()]*\))*\))?(?:\s*=\s*[^;{}]+)?\s*;";

    [GeneratedRegex(
        @"^[ \t]*(?:(?:public|internal|private|protected|static|new|override)\s+)+[\w<>\[\]?,.() ]*?\b(?<name>\w+)\s*"
            + @"(?:\([^)]*\))?\s*(?:=>\s*"
            + Lead
            + @"|\{\s*get\s*=>\s*"
            + Lead
            + @"(?:\s*set\s*=>[^;{}]*;)?\s*\}|\{\s*(?:return\s+)?"
            + Lead
            + @"\s*\})",
        RegexOptions.Multiline
    )]
    private static partial Regex Forwarder();

    [Fact]
    public void Every_page_a_window_holds_is_reached_through_its_list()
    {
        var windows = PagedWindows().ToList();
        // The windows whose pages take turns, each found by its list.
        Assert.Subset(
            windows.Select(window => window.Window).ToHashSet(),
            new HashSet<Type>
            {
                typeof(EmpireAndRankUI),
                typeof(HeroUI),
                typeof(AcUI),
                typeof(FALeaderboard),
                typeof(ShopUI),
                typeof(WelfareUI),
                typeof(SellHomeUI),
                typeof(ArmyUI),
                typeof(UIBlacksmithshopCreator),
                typeof(PvPArrangeUI),
            }
        );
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
        foreach (var (window, parts) in SplitWindows())
        {
            var own = new Regex($@"\bpartial class {window.Name}\b|\bclass {window.Name}\b[^.]");
            var files = sources.Where(source => own.IsMatch(source.Text)).ToList();
            foreach (var (file, text) in files)
            foreach (Match member in Forwarder().Matches(text))
            {
                string name = member.Groups["name"].Value;
                if (!parts.Contains(member.Groups["field"].Value) || Contract.Contains(name))
                    continue;
                found++;
                if (!Reached(name, member, file, files, sources))
                    unused.Add($"{Path.GetFileName(file)}: {name}");
            }
        }
        // Enough that a scan which stopped finding them could not pass.
        Assert.True(found > 40, $"only {found} members that lead to a page found");
        Assert.Empty(unused);
    }

    /// <summary>
    /// Whether a member is named anywhere but in its own declaration: bare in the window's own files; elsewhere as a
    /// call by name, or after a dot in a file that declares no member of that name itself, since that one would be
    /// another type's.
    /// </summary>
    private static bool Reached(
        string name,
        Match declaration,
        string file,
        List<(string File, string Text)> own,
        List<(string File, string Text)> sources
    )
    {
        var bare = new Regex($@"\b{name}\b");
        var dotted = new Regex($@"\.{name}\b");
        var named = new Regex($"\"{name}\"");
        var declares = new Regex($@"\b(?:public|internal|private|protected)\b[^;=\n]*\b{name}\b\s*(?:[({{;=]|=>)");
        foreach (var (path, text) in sources)
        {
            string rest = path == file ? text.Remove(declaration.Index, declaration.Length) : text;
            if (
                own.Any(source => source.File == path)
                    ? bare.IsMatch(rest)
                    : named.IsMatch(rest) || dotted.IsMatch(rest) && !declares.IsMatch(rest)
            )
                return true;
        }
        return false;
    }

    /// <summary>
    /// Every window or screen of the game with the parts it holds: its pages, and any plain class of the game that keeps
    /// objects of the screen for it.
    /// </summary>
    private static IEnumerable<(Type Window, HashSet<string> Parts)> SplitWindows()
    {
        foreach (var type in typeof(EmpireAndRankUI).Assembly.GetTypes())
        {
            if (!type.IsSubclassOf(typeof(Component)))
                continue;
            var parts = type.GetFields(Fields | BindingFlags.DeclaredOnly)
                .Where(field => IsPage(field.FieldType) || IsPart(field.FieldType))
                .Select(field => field.Name)
                .ToHashSet();
            if (parts.Count > 0)
                yield return (type, parts);
        }
    }

    private static bool IsPart(Type type) =>
        type.IsClass
        && type.Assembly == typeof(EmpireAndRankUI).Assembly
        && !type.IsSubclassOf(typeof(Component))
        && type.GetFields(Fields)
            .Any(field => field.FieldType == typeof(SceneObject) || field.FieldType.IsSubclassOf(typeof(Component)));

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
