using System.Text.RegularExpressions;

namespace Vantor.Tests.Net;

/// <summary>
/// No request shows anything itself: tips, the busy mask, dialogs, clouds and the pop-up of what was received are for
/// the screen that asked. The game's own source is read, since a request that tips only on a rare code would pass any
/// test that plays it.
/// </summary>
public sealed partial class RequestScreenTests
{
    [GeneratedRegex(
        @"\b(PopupTips|ReplyTips|ProcessingMask|DialogUI|CloudFadeUI|PopupItems)\.|\.(dialogUI|popupTips|popupItems)\b"
    )]
    private static partial Regex ScreenCall();

    [GeneratedRegex(@"\bclass\s+(\w+)([^{;]*)\{")]
    private static partial Regex ClassHead();

    [Fact]
    public void No_request_shows_a_tip_the_mask_a_dialog_a_cloud_or_the_reward_pop_up_itself()
    {
        AssertNoRequestBreaks(null);
    }

    [Fact]
    public void The_scan_finds_a_tip_or_a_reward_pop_up_in_a_request_and_none_in_a_window()
    {
        const string Fixture = """
            class EvtA : CommonWWWEvent { }
            class EvtB(Action<int> done) : EvtA("x.y")
            {
                // PopupTips.Push is the window's.
                public override void response(int code) { if (code < 0) { PopupTips.PushRed("no"); } done(code); }
            }
            class EvtC : WWWMessage
            {
                public override void decode() { var loot = Loot(); QVGlobal.instance.popupItems.pushItems(loot, "got", 2); }
            }
            class ShopUI : WyxUIBase
            {
                void OnBought(int code) => ReplyTips.Failure("no");
                void OnGot(Gains got) => PopupItems.Show(got);
            }
            """;
        string tip =
            "public override void response(int code) { if (code < 0) { PopupTips.PushRed(\"no\"); } done(code); }";
        string popup =
            "public override void decode() { var loot = Loot(); QVGlobal.instance.popupItems.pushItems(loot, \"got\", 2); }";
        Assert.Equal([$"EvtB: {tip}", $"EvtC: {popup}"], Offenders([Fixture], out _));
    }

    /// <summary>
    /// A request never names a window, nor reads the game mode to choose what follows: its caller does. Windows are
    /// found by reflection, so that a new one is checked as it comes.
    /// </summary>
    [Fact]
    public void No_request_names_a_window_or_reads_the_game_mode()
    {
        string[] windows =
        [
            .. typeof(WyxUIBase)
                .Assembly.GetTypes()
                .Where(type => type.IsSubclassOf(typeof(WyxUIBase)) || type == typeof(WyxUIBase))
                .Select(type => type.Name),
        ];
        Assert.Contains(nameof(FALeaderboard), windows);
        AssertNoRequestBreaks(WindowOrMode(windows));
    }

    [Fact]
    public void The_scan_finds_a_request_that_names_a_window_or_reads_the_mode()
    {
        const string Fixture = """
            class EvtA : CommonWWWEvent
            {
                public record Detail(ShopUI.Page Page);
                public override void response(int code) { if (QVGameManager.instance.toMode != GameMode.MODE_Build) return; }
            }
            class EvtB : CommonWWWEvent { public override void response(int code) => Quiet(code); }
            class ShopUI : WyxUIBase { void Go() => _ = QVGameManager.instance.toMode; }
            """;
        Assert.Equal(
            [
                "EvtA: public record Detail(ShopUI.Page Page);",
                "EvtA: public override void response(int code) { if (QVGameManager.instance.toMode != GameMode.MODE_Build) return; }",
            ],
            Offenders([Fixture], out _, WindowOrMode(["ShopUI"]))
        );
    }

    /// <summary>
    /// Nor does a request change the village or the battle through a scene manager: it reports what the reply brought,
    /// and the caller puts it there. The managers are found by reflection, as the windows are.
    /// </summary>
    [Fact]
    public void No_request_reaches_into_a_scene_manager()
    {
        string[] managers = [.. SceneManagers()];
        Assert.Contains(nameof(VZBuildSceneManager), managers);
        AssertNoRequestBreaks(SceneManager(managers));
    }

    [Fact]
    public void The_scan_finds_a_request_that_names_a_scene_manager()
    {
        const string Fixture = """
            class EvtA : CommonWWWEvent
            {
                public override void response(int code) { QVCamera.instance.buildSceneManager.Refresh(); }
                void Layout() => VZSceneManager.Active?.Clear();
                void Fight() => (VZSceneManager.Active as VZBattleSceneManager)?.End();
                void Look() => QVCamera.instance.Shake();
            }
            class ShopUI : WyxUIBase { void Go() => QVCamera.instance.activeSceneManager.Refresh(); }
            """;
        Assert.Equal(
            [
                "EvtA: public override void response(int code) { QVCamera.instance.buildSceneManager.Refresh(); }",
                "EvtA: void Layout() => VZSceneManager.Active?.Clear();",
                "EvtA: void Fight() => (VZSceneManager.Active as VZBattleSceneManager)?.End();",
            ],
            Offenders([Fixture], out _, SceneManager(["VZSceneManager", "VZBattleSceneManager"]))
        );
    }

    private static IEnumerable<string> SceneManagers() =>
        typeof(VZSceneManager)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(VZSceneManager)) || type == typeof(VZSceneManager))
            .Select(type => type.Name);

    /// <summary>The managers by name, and the camera's members that hand one out.</summary>
    private static Regex SceneManager(IEnumerable<string> managers)
    {
        string[] members =
        [
            .. typeof(QVCamera)
                .GetProperties()
                .Where(member => typeof(VZSceneManager).IsAssignableFrom(member.PropertyType))
                .Select(member => member.Name),
        ];
        return new($@"\b({string.Join('|', managers)})\b|\.({string.Join('|', members.DefaultIfEmpty("_"))})\b");
    }

    private static Regex WindowOrMode(IEnumerable<string> windows) =>
        new($@"\b({string.Join('|', windows)})\b|\.(toMode|fromMode|currentMode)\b");

    /// <summary>Each line of a request's body that calls the screen, after its class's name.</summary>
    /// <summary>Reads every request of the game, enough of them that a broken scan cannot pass, and expects none to break the rule.</summary>
    private static void AssertNoRequestBreaks(Regex? banned)
    {
        string root = Path.Combine(RepoRoot(), "src/game");
        var sources = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories).Select(File.ReadAllText);
        var found = Offenders(sources, out int requests, banned);
        Assert.True(requests > 200, $"only {requests} requests read");
        Assert.Empty(found);
    }

    private static List<string> Offenders(IEnumerable<string> sources, out int requests, Regex? banned = null)
    {
        banned ??= ScreenCall();
        Dictionary<string, string> bases = [];
        List<(string Name, string Body)> bodies = [];
        foreach (string source in sources)
        {
            string text = string.Join('\n', source.Split('\n').Select(line => line.Split("//")[0]));
            foreach (Match head in ClassHead().Matches(text))
            {
                if (Regex.Match(head.Groups[2].Value, @":\s*([\w.]+)") is { Success: true } parent)
                    bases.TryAdd(head.Groups[1].Value, parent.Groups[1].Value.Split('.')[^1]);
                bodies.Add((head.Groups[1].Value, Body(text, head.Index + head.Length)));
            }
        }
        var mine = bodies.Where(body => IsRequest(body.Name, bases)).ToList();
        requests = mine.Select(body => body.Name).Distinct().Count();
        return
        [
            .. from body in mine
            from line in body.Body.Split('\n')
            where banned.IsMatch(line)
            select $"{body.Name}: {line.Trim()}",
        ];
    }

    private static bool IsRequest(string name, Dictionary<string, string> bases)
    {
        for (int depth = 0; depth < 20 && bases.TryGetValue(name, out string? parent); depth++)
            if ((name = parent) is "WWWMessage" or "CommonWWWEvent")
                return true;
        return false;
    }

    /// <summary>From just inside a class's brace to its closing one.</summary>
    private static string Body(string text, int start)
    {
        int depth = 1,
            at = start;
        for (; at < text.Length && depth > 0; at++)
            depth += text[at] switch
            {
                '{' => 1,
                '}' => -1,
                _ => 0,
            };
        return text[start..at];
    }

    private static string RepoRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!Directory.Exists(Path.Combine(folder.FullName, "src/game")))
            folder = folder.Parent!;
        return folder.FullName;
    }
}
