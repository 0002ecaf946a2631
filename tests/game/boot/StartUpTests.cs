using Vantor.Playtest;

namespace Vantor.Game.Tests;

public sealed class StartUpTests : IDisposable
{
    private const int BadChecksum = -3;

    private readonly Realm _realm = new();

    public void Dispose() => _realm.Dispose();

    [Fact]
    public void ANewPlayerIsAskedForANameAndFoundAgainAtTheNextStart()
    {
        string id;
        using (var game = _realm.Launch())
        {
            game.LogIn();
            id = VZPlayerManager.Me.GUID;
            Name(game, "   ");
            Assert.Contains(QVGlobal.instance.popupTips.Lines, tip => tip.Contains(L.WM_InvoidNickname));
            Name(game, " Livia ");
            game.AnswerDialog(true);
            game.Settle();
        }

        using var again = _realm.Launch();
        again.LogIn();
        Assert.Equal((id, "Livia"), (VZPlayerManager.Me.GUID, VZPlayerManager.Me.GetNickName()));
        Assert.Null(SceneObject.Find("InputNameRoot"));

        static void Name(GameSession game, string name)
        {
            game.Click("InputNameRoot/Name");
            game.Strike(Key.Control, Key.A);
            game.Type(name);
            game.Click("InputNameRoot/ChangeName");
        }
    }

    [Theory]
    [InlineData(SiteId.ND91)]
    [InlineData(SiteId.UC)]
    [InlineData(SiteId.QH360)]
    [InlineData(SiteId.HUAWEI)]
    [InlineData(SiteId.XiaoMi)]
    [InlineData(SiteId.OPPO)]
    [InlineData(SiteId.VIVO)]
    [InlineData(SiteId.QuickSDK)]
    public void EveryChannelLogsInAndQuits(SiteId site)
    {
        _realm.UseSite(site);
        using var game = _realm.Enter();
        Assert.Equal(Settings.GetString(DesktopBridge.AccountKey), VZPlayerManager.Me.DT_ID);

        SDKProxy.Exit(true);
        game.AnswerDialog(true);
        game.Until(() => Runtime.QuitRequested, seconds: 1);
    }

    [Fact]
    public void AMissingConfigurationIsExplainedAndCanBeRetried()
    {
        string config = _realm.Server.ConfigPath;
        File.Move(config, config + ".away");
        using var game = _realm.Launch();
        var retry = game.Find("Notice/button0");
        Assert.StartsWith(L.VC_MSG_FAILD_CHECK_VERSION, game.Find("Notice/label").Get<Label>()!.Text);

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
        game.Run(3);
        Assert.Equal(choices, SceneObject.Find("Notice")?.GetAllInChildren<Button>().Count ?? 0);
        Assert.Equal(choices == 0, Scenes.Current == SceneNames.Login);
    }

    [Fact]
    public void AVersionAnswerIsReadWholeOrNotAtAll()
    {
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
        Assert.Equal((id, 1), (VZPlayerManager.Me.GUID, GameResetUtility.ResetCount));
    }
}
