/*
 * Takes a running game through its resets and checks what is rebuilt and what stays. Resets are
 * started by a server reply code, by MessageNeedReset or by GameResetUtility.Enter. Each test gets
 * its own GameSession and moves it along with Until and Run. The objects it looks at hang from
 * statics that a reset replaces, so a reference taken beforehand serves only for comparison
 * afterwards.
 */
namespace Vantor.Tests.Core;

public sealed class ResetTests : IDisposable
{
    private readonly GameSession _game = GameSession.Start();

    /// <summary>
    /// Looked up on each use, because a reset puts a new QVGlobal in place of the old one.
    /// </summary>
    private static DialogUI Dialog => QVGlobal.instance.dialogUI;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void OnlyAPositiveCodeResetsAndTheFirstFailureIsTheOneShown()
    {
        // Neither a negative code nor 9007 starts a reset, although 9007 is positive; the 1 that
        // follows does.
        AnswerNextRequestWith(-7);
        AnswerNextRequestWith(9007);
        Assert.False(QVGlobal.isInResetMode);

        AnswerNextRequestWith(1);
        // Raised while the dialog for code 1 is still up, so the text must still name 1 and not
        // 8001.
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
        // The data object is new, but the same player has been loaded into it.
        Assert.Equal(before.GUID, VZPlayerManager.Me.GUID);
    }

    [Fact]
    public void SoftResetsRebuildEverythingPersistent()
    {
        // The second round shows that a rebuilt game can be reset again, and that ResetCount is
        // carried over: 1, then 2.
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
    public void ACurtainThatClosesOnceAResetHasBegunRunsNothingOfWhatItCovered()
    {
        bool ran = false;
        CloudFadeUI.FadeIn(() => ran = true);
        QVGlobal.instance.MessageNeedReset(L.WM_NOOPMESSAGE);
        // Ends the curtain's animation by hand after the reset has begun, the moment at which its
        // callback would otherwise run.
        CloudFadeUI.instance.AnimEnd();
        Assert.False(ran);
    }

    [Fact]
    public void EachFaultIsReportedOnce()
    {
        QVFileLog log = QVGlobal.instance.Get<QVFileLog>()!;
        // Four entries give two reports: the first two share the frame at A and differ only in
        // message, one is a warning, and the last has a frame of its own.
        log.LogCallBack("first", "first\n   at A", LogKind.Exception);
        log.LogCallBack("second", "second\n   at A", LogKind.Exception);
        log.LogCallBack("warning", "   at B", LogKind.Warning);
        log.LogCallBack("third", "   at C", LogKind.Exception);
        _game.Run(1);
        Assert.Equal(2, _game.Server.Faults.Seen("api.clientLog"));
    }

    [Fact]
    public void AHelpControlSpeaksThroughTheDialogExceptDuringAReset()
    {
        var help = UIRoots.Popups.AddChild("Help").Add<Tip>(tip => tip.m_TipId = nameof(L.AM_NAME_5));
        help.Object.Add<BoxCollider>().Size = new(50, 50, 0);
        _game.Click(help.Object);
        Assert.Equal((L.DC_TITLE, "Gold Plunderer"), (Dialog.m_Title.Text, Dialog.m_Message.Text));

        QVGlobal.instance.MessageNeedReset(8001, "");
        // The reset's message must survive this click.
        help.OnClick();
        Assert.Equal(L.WM_8001, Dialog.m_Message.Text);
    }

    private void AnswerNextRequestWith(int code)
    {
        // The answer has to be in place before the request goes out, and the run below gives the
        // reply time to be handled.
        _game.Server.Faults.Answer("shop.getItems", new System.Text.Json.Nodes.JsonObject { ["code"] = code });
        QVGameManager.instance.GetAllItems();
        _game.Run(1);
    }
}
