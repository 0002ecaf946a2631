namespace Vantor.Tests.Core;

public sealed class ResetTests : IDisposable
{
    private readonly GameSession _game = GameSession.Start();

    private static DialogUI Dialog => QVGlobal.instance.dialogUI;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void OnlyAPositiveCodeResetsAndTheFirstFailureIsTheOneShown()
    {
        AnswerNextRequestWith(-7);
        AnswerNextRequestWith(9007);
        Assert.False(QVGlobal.isInResetMode);

        AnswerNextRequestWith(1);
        QVGlobal.instance.MessageNeedReset(8001, "");
        Assert.Equal("Connection Error! Code: 1 1", Dialog.m_Message.Text);

        MePlayerData before = VZPlayerManager.Me;
        _game.AnswerDialog(true);
        _game.Until(() => Scenes.Current == SceneNames.Login);
        Assert.NotSame(before, VZPlayerManager.Me);
        Assert.Equal(
            (before.DT_ID, false, false),
            (VZPlayerManager.Me.DT_ID, QVGlobal.isInResetMode, QVGlobal.isLockReset)
        );
        _game.AwaitVillage();
        Assert.Equal(before.GUID, VZPlayerManager.Me.GUID);
    }

    [Theory]
    [InlineData(180, false)]
    [InlineData(181, true)]
    [InlineData(-5, true)]
    public void ALongAbsenceOrAClockSetBackResets(int seconds, bool resets)
    {
        Runtime.SetPaused(true);
        _game.Clock.Advance(TimeSpan.FromSeconds(seconds));
        Runtime.SetPaused(false);
        Assert.Equal(resets, QVGlobal.isInResetMode);
    }

    [Fact]
    public void MovingTheMouseKeepsTheIdleLimitAway()
    {
        _game.Skip(TimeSpan.FromMinutes(14));
        _game.MoveMouse(new Vector2(5, 5));
        _game.Skip(TimeSpan.FromMinutes(14));
        Assert.False(QVGlobal.isInResetMode);
        _game.Skip(TimeSpan.FromMinutes(2));
        Assert.Equal(L.WM_NOOPBUTTON, Dialog.m_OK.Text);
    }

    [Fact]
    public void SoftResetsRebuildEverythingPersistent()
    {
        for (int round = 1; round <= 2; round++)
        {
            QVGlobal before = QVGlobal.instance;
            GameResetUtility.Enter();
            _game.Until(() => Scenes.Current == SceneNames.Login);
            Assert.Equal((round, false), (GameResetUtility.ResetCount, before.Alive()));
            _game.EnterVillage();
            Assert.Single(Scenes.FindAll<QVGlobal>());
        }
    }

    [Fact]
    public void AnUnknownObjectAtHomeOffersTheVersionCheck()
    {
        QVGlobal.instance.MessageNeedReset(new ObjectNotDefinedException(QVObjectID.BID_Tavern));
        _game.AnswerDialog(false);
        _game.Until(() => Scenes.Current == SceneNames.Reset);
        _game.EnterVillage();
        Assert.False(VZSaveDataManager.VersionCheck);
    }

    [Fact]
    public void EachFaultIsReportedOnce()
    {
        QVFileLog log = QVGlobal.instance.Get<QVFileLog>()!;
        log.LogCallBack("first", "first\n   at A", LogKind.Exception);
        log.LogCallBack("second", "second\n   at A", LogKind.Exception);
        log.LogCallBack("warning", "   at B", LogKind.Warning);
        log.LogCallBack("third", "   at C", LogKind.Exception);
        _game.Run(1);
        Assert.Equal(2, _game.Server.Faults.Seen("api.clientLog"));
    }

    private void AnswerNextRequestWith(int code)
    {
        _game.Server.Faults.Answer("shop.getItems", new System.Text.Json.Nodes.JsonObject { ["code"] = code });
        QVGameManager.instance.GetAllItems();
        _game.Run(1);
    }
}
