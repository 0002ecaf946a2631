/*
 * Starts the game against the server of a Realm and follows it through the version check, the
 * login and the way into the village, mostly with something going wrong. xUnit builds a new
 * instance for each test case, so faults and configuration changes made on _realm end with the
 * case, while several launches inside one test meet the same server data. A planned server answer
 * has to be in place before the game sends the request it is meant for. The tests then work the
 * visible buttons and read the result from the scene, the static player or the server's request
 * counts.
 */
using Vantor.Playtest;
using Vantor.Server;

namespace Vantor.Game.Tests;

public sealed class StartUpTests : IDisposable
{
    /// <summary>
    /// ARefusedLoginSaysSoAndAWaitEndsInANewTry treats this refusal apart: it expects the message
    /// but no login afterwards.
    /// </summary>
    private const int BadChecksum = -3;

    private readonly Realm _realm = new();

    public void Dispose() => _realm.Dispose();

    [Fact]
    public void ANewPlayerIsAskedForANameAndFoundAgainAtTheNextStart()
    {
        string id;
        // The first game is closed before the second is launched, so the later checks can only be
        // met by what was stored.
        using (var game = _realm.Launch())
        {
            game.LogIn();
            // Kept in a local because VZPlayerManager.Me is static and belongs to the next session
            // after the relaunch.
            id = VZPlayerManager.Me.GUID;
            // A blank name gets a tip and must leave the window open, since the next call uses the
            // same fields.
            Name(game, "   ");
            Assert.Contains(QVGlobal.instance.popupTips.Lines, tip => tip.Contains(L.WM_InvoidNickname));
            Name(game, " Livia ");
            game.AnswerDialog(true);
            game.Settle();
            // The notice that took the name belongs to the village: the tile game offline opens without it.
            Assert.NotEmpty(QVGlobal.instance.popupTips.Lines);
            Scenes.Load(SceneNames.Offline);
            game.Until(() => OfflineMode.FindInstance() is { Records.Count: 3 }, seconds: 10);
            Assert.Empty(QVGlobal.instance.popupTips.Lines);
        }

        using var again = _realm.Launch();
        again.LogIn();
        // The same GUID shows that the old account was found and no second one made. The spaces
        // typed around the name are gone.
        Assert.Equal((id, "Livia"), (VZPlayerManager.Me.GUID, VZPlayerManager.Me.GetNickName()));
        Assert.Null(SceneObject.Find("InputNameRoot"));

        static void Name(GameSession game, string name)
        {
            game.Click("InputNameRoot/Name");
            // Selects what the field already holds, so that the typed name replaces it instead of
            // joining the earlier attempt.
            game.Strike(Key.Control, Key.A);
            game.Type(name);
            game.Click("InputNameRoot/ChangeName");
        }
    }

    [Theory]
    [MemberData(nameof(Channels.OnePerProxy), MemberType = typeof(Channels))]
    public void EveryChannelLogsInAndQuits(SiteId site)
    {
        _realm.UseSite(site);
        using var game = _realm.Enter();
        Assert.Equal(Settings.GetString(DesktopBridge.AccountKey), VZPlayerManager.Me.DT_ID);

        // Quitting waits for the player's consent, so QuitRequested is awaited only after the
        // dialog is answered.
        SDKProxy.Exit(true);
        game.AnswerDialog(true);
        game.Until(() => Runtime.QuitRequested, seconds: 1);
    }

    // A server that restarts where its ports were taken writes others into its configuration.
    [Fact]
    public void AResetFollowsAServerThatMovedAndTheChatLinksToItAgain()
    {
        using var game = _realm.Enter();
        game.Settle();
        using var folder = new TempFolder();
        // The second server runs on a copy because the first one keeps running on its own folder.
        ServerFolders.Copy(_realm.ServerFolder, folder["server"]);
        using var moved = LocalServer.Start(
            new ServerOptions(folder["server"], Paths.Content, 0, _realm.Clock) { Log = _ => { } }
        );
        // The game knows only the first server's configuration path, so the new addresses must be
        // put there before the restart reads it.
        File.Copy(moved.ConfigPath, _realm.Server.ConfigPath, overwrite: true);
        game.Restart();
        // The old server is still up and could answer a login too, so only the count on the new
        // one proves where it went.
        Assert.True(moved.Faults.Seen("api.loginDevice") > 0, "the login went to the old address");
        Assert.EndsWith(
            $":{moved.Context.Service<ChatService>().Port}",
            VZSocketMessageCenter.instance!.SocketGameServer
        );
    }

    [Fact]
    public void AMissingConfigurationIsExplainedAndCanBeRetried()
    {
        string config = _realm.Server.ConfigPath;
        // Hidden before the launch, because the game looks for the configuration on its way up. It
        // is put back before Retry is clicked.
        File.Move(config, config + ".away");
        using var game = _realm.Launch();
        var retry = game.Find("Notice/Retry");
        string notice = game.Find("Notice/label").Get<Label>()!.Text;
        Assert.StartsWith(L.VC_MSG_FAILD_CHECK_VERSION, notice);
        // Splitting by the message gives one piece more than its occurrences, so two pieces mean
        // it is shown exactly once.
        Assert.Equal(2, notice.Split(L.VC_MSG_FAILD_CHECK_VERSION).Length);

        File.Move(config + ".away", config);
        game.Click(retry);
        game.LogIn();
    }

    [Theory]
    [InlineData("0.99.99", 1)]
    [InlineData("1.0.0", 0)]
    public void AClientBelowTheMinimumCannotGoOn(string version, int choices)
    {
        _realm.Configure(servers => servers["version"] = version);
        using var game = _realm.Launch();
        // A fixed stretch of time, because the refused client stays where it is and offers no
        // later event to wait for.
        game.Run(3);
        // A missing notice counts as zero buttons, which is what the accepted version expects.
        Assert.Equal(choices, SceneObject.Find("Notice")?.GetAllInChildren<Button>().Count ?? 0);
        Assert.Equal(choices == 0, Scenes.Current == SceneNames.Login);
    }

    [Fact]
    public void RetryAfterAShortVersionAnswerAsksAgain()
    {
        // Three bytes end before a version answer is complete. The test never withdraws this
        // reply, so the login after Retry relies on the first request having used it up.
        _realm.Server.Faults.Answer("/openid", new RawReply([0, 1, 2]));
        using var game = _realm.Launch();
        var retry = game.Find("Notice/Retry");
        Assert.Equal(L.WM_SSOERROR, Notice(game));

        game.Click(retry);
        game.LogIn();
    }

    [Fact]
    public void AnUpdatePackageIsSavedWholeOrNotAtAllAndNeverRun()
    {
        const string Address = "/policy.php";
        // The address points at the realm's own server, so that the test can plan what each
        // download receives.
        Announce(downloadable: true, new Uri(new Uri(_realm.Server.GameUrl), Address).ToString());
        using var game = _realm.Launch();
        string package = Utility.GenTempPath(DownloadPackageHandler.FileName)!;

        _realm.Server.Faults.Answer(Address, RawReply.Error(503));
        Download();
        Assert.Equal((false, $"{L.VC_MSG_NEW_VERSION}\n\nNew walls"), (File.Exists(package), Notice(game)));

        // A directory in the package's place makes it impossible to write the file, so this
        // attempt fails on the player's disk and not on the server.
        Directory.CreateDirectory(package);
        Download();
        Assert.Equal(L.VC_DOWNLOAD_FAIL, Notice(game));
        // Has to go before the last attempt, which would otherwise fail for the same reason.
        Directory.Delete(package);
        game.Click("Notice/Retry");

        _realm.Server.Faults.Answer(Address, RawReply.Text("the package"));
        Download();
        Assert.Equal("the package", File.ReadAllText(package));
        Assert.Contains(package, Notice(game));
        // Nothing was handed to the host to open; the notice only names the path of the saved
        // file.
        Assert.Empty(game.Host.OpenedUrls);

        void Download()
        {
            // The half second lets the download end, since the callers check the file and the
            // notice right after it.
            game.Click("Notice/Upgrade");
            game.Run(0.5);
        }
    }

    [Theory]
    [InlineData("https://example.org/update", 1)]
    [InlineData("file:///bin/sh", 0)]
    public void OnlyAWebAddressGoesToTheBrowser(string url, int opened)
    {
        Announce(downloadable: false, url);
        using var game = _realm.Launch();
        game.Click("Notice/Website");
        Assert.Equal(opened, game.Host.OpenedUrls.Count);

        // Going on to the login must work whether or not the address was opened.
        game.Click("Notice/Continue");
        game.LogIn();
    }

    [Fact]
    public void ADamagedCacheAndThenAGarbledDownloadStillLeadToTheVillage()
    {
        string cache;
        using (_realm.Enter())
            cache = Blo.RecentLoader.CachePath;
        byte[] whole = File.ReadAllBytes(cache);
        // Half a file stands for a write that was cut short. Entering again must bring the cache
        // back to its full length.
        File.WriteAllBytes(cache, whole[..(whole.Length / 2)]);
        using (_realm.Enter())
            Assert.Equal(whole.Length, new FileInfo(cache).Length);

        // Not a whole number of cipher blocks, so it never deciphers under the session's random key.
        _realm.Server.Faults.Answer("/gamedata", RawReply.Text("neither a code nor a cipher text."));
        using var game = _realm.Launch();
        game.Until(() => Scenes.Current == SceneNames.Login);
        game.AnswerDialog(true);
        game.LogIn();
        // With neither a usable cache nor a usable download, the data comes from LegacyMgr.
        Assert.IsType<Blo.LegacyMgr>(GameDataLoader.Instance.Impl);
        game.Restart();
    }

    [Theory]
    [InlineData(SiteId.QH360, "{}")]
    [InlineData(SiteId.UC, """{"ret":"ok","ucid":""}""")]
    [InlineData(SiteId.HUAWEI, "[")]
    public void ASessionWithoutAnIdIsNoLoginAndCanBeTriedAgain(SiteId site, string session)
    {
        _realm.UseSite(site);
        using var game = _realm.Launch();
        game.Until(() => Scenes.Current == SceneNames.Login);
        // Planned only once the login scene is up: the version check asks under /openid as well
        // and would take the reply first.
        _realm.Server.Faults.Answer("/openid", RawReply.Text(session));
        game.Until(() => QVGlobal.instance.popupTips.Lines.Any(tip => tip.Contains("400:")));
        // No account may be kept and the processing mask must be down, so that BtnLogin can start
        // a second try.
        Assert.Equal(("", false), (VZPlayerManager.Me.DT_ID, ProcessingMask.IsActive));

        game.Click("BtnLogin");
        game.LogIn();
    }

    [Fact]
    public void FeedbackDuringTheLoginHoldsTheVillageBackWithoutRestarting()
    {
        using var game = _realm.Launch();
        game.Click(game.Find("Proposal/BtnStart"));
        var login = Scenes.Find<LoginMode>()!;
        login.OnClickFeedback();
        game.Run(3);
        // The login has finished behind the feedback, yet the scene has not changed. Only going
        // back lets the village load.
        Assert.Equal((SceneNames.Login, LoginMode.LoginStatus.LoginComplete), (Scenes.Current, login.loginStatus));

        game.GoBack();
        game.AwaitVillage();
        // One request in total shows that the first login was carried on and not repeated.
        Assert.Equal(1, _realm.Server.Faults.Seen("api.loginDevice"));
    }

    [Fact]
    public void AVersionAnswerIsReadWholeOrNotAtAll()
    {
        // Numbers come low byte first: 0x74, 0x27 is 0x2774 or 10100, and 0x10, 0x27 is 10000.
        // Each text follows its two-byte length, 2 for "ur" and 1 for "n". Each cut from 0 to 11
        // of the 12 bytes must give null.
        byte[] answer = [1, 0x74, 0x27, 0x10, 0x27, 2, 0, (byte)'u', (byte)'r', 1, 0, (byte)'n'];
        Assert.Equal(new VersionCheckResult(true, 10100, 10000, "ur", "n"), VersionCheckResult.Read(answer));
        Assert.All(
            Enumerable.Range(0, answer.Length),
            length => Assert.Null(VersionCheckResult.Read(answer.AsSpan(0, length)))
        );
    }

    [Theory]
    [InlineData(BadChecksum, nameof(L.WM_LOGIN_ERROR), 2)]
    [InlineData(-1, nameof(L.WM_LOGINWAIT), 3)]
    [InlineData(-7, nameof(L.WM_BanWait), 3)]
    public void ARefusedLoginSaysSoAndAWaitEndsInANewTry(int refusal, string message, int number)
    {
        // The refusal travels in "login" while "code" stays 0. With 4 seconds left and one second
        // played, the two waiting messages show 3.
        _realm.Server.Faults.Answer(
            "api.loginDevice",
            new System.Text.Json.Nodes.JsonObject
            {
                ["code"] = 0,
                ["login"] = refusal,
                ["left_time"] = 4,
            }
        );
        using var game = _realm.Launch();
        game.Click(game.Find("Proposal/BtnStart"));
        game.Run(1);
        Assert.True(WyxUIBase.IsOpenedUI(game.Dialog));
        Assert.Equal(string.Format(L.GetString(message)!, number), game.Dialog.m_Message.Text);
        // No button is pressed here, so after a wait the game must get to the login without the
        // player's help.
        if (refusal != BadChecksum)
            game.LogIn();
    }

    [Fact]
    public void ASoftResetComesBackToTheSamePlayer()
    {
        using var game = _realm.Enter();
        string id = VZPlayerManager.Me.GUID;
        SDKProxy._doWork(SDKProxy.WorkRestartGame);
        game.LogIn();
        // The count of one proves that a reset took place; an equal id alone would also fit a game
        // that never restarted.
        Assert.Equal((id, 1), (VZPlayerManager.Me.GUID, GameResetUtility.ResetCount));
    }

    private static string Notice(GameSession game) => game.Find("Notice/label").Get<Label>()!.Text;

    /// <summary>Makes the server offer a newer version that may be skipped.</summary>
    private void Announce(bool downloadable, string url) =>
        _realm.Server.Context.Content.OverrideFile(
            "server/version.json",
            Reply.Of(
                new
                {
                    latest = 10100,
                    minimum = 10000,
                    downloadable,
                    url,
                    notes = "New walls",
                }
            )
        );
}
