/*
 * Plays the options window and its neighbours, such as help, news, gift codes, feedback, sharing
 * and the debug panels, by clicking and typing in a running game. Each test starts its own game,
 * from a Realm where data must outlive one game or the login itself is under test, and otherwise
 * with GameSession.Start. Run, Step or Settle follows an action where an animation or an answer
 * has to pass before the next look. Results are read from singletons such as QVGlobal and
 * VZPlayerManager, from the live scene, and from the host, which records the clipboard and the
 * opened addresses.
 */
using System.Text.RegularExpressions;
using Vantor.Playtest;
using static Vantor.Data.ConfigData;

namespace Vantor.Game.Tests;

public class OptionTests
{
    private static IReadOnlyCollection<string> Tips => QVGlobal.instance.popupTips.Lines;

    [Fact]
    public void SwitchesAndLanguageOutliveTheProcess()
    {
        using var realm = new Realm();
        using (var game = realm.Enter())
        {
            game.OpenOptions();
            game.Click("Switches/Music/Switch");
            game.Click("Switches/DisableEmoji/Switch");
            game.Click("Option/Frame/Close");
            game.ChooseLanguage("TC");
            // The game ends here while its realm lives on, so the next one can know the choices
            // only from what was stored.
            game.Kill();
        }
        using var next = realm.Enter();
        var options = VZSaveDataManager.Data;
        // Sfx was not touched and must still be on, which shows that a click changes its own flag
        // and not a neighbour's.
        Assert.Equal((false, true, true), (options[Flag.Music], options[Flag.Sfx], options[Flag.DisableEmoji]));
        Assert.Equal("TC", L.Language);
    }

    [Fact]
    public void EverySwitchAndTheNoteBelowThemStayInsideTheWell()
    {
        using var game = GameSession.Start();
        game.OpenOptions();
        game.Run(0.5);
        // Joins the bounds of the visible widgets under a root. Each is transformed by its
        // object's matrix first, so that the two results can be compared; hidden widgets and those
        // without width or height are left out, as they draw nothing but would stretch the extent.
        static Extent Drawn(SceneObject root) =>
            root.GetAllInChildren<Widget>()
                .Where(widget => widget.Object.ActiveInTree && widget.LocalBounds.Size is { X: > 0, Y: > 0 })
                .Aggregate(Extent.Empty, (all, widget) => all.Join(widget.LocalBounds.Transform(widget.Object.Matrix)));
        var well = Drawn(game.Find("Option/Main/Well"));
        var switches = game.Find("Switches");
        Assert.True(well.Contains(Drawn(switches)), $"{Drawn(switches)} outside {well}");
    }

    [Fact]
    public void TheChatFieldsHintFollowsANewLanguage()
    {
        using var game = GameSession.Start();
        var input = VZChatManager.instance!.m_TextInput;
        Assert.Equal(L.CT_IsEmptyMessage, input.Placeholder);
        game.ChooseLanguage("CN");
        // The field is the one fetched before the change, so its hint was rewritten in place. The
        // expected text is spelled out, because L.CT_IsEmptyMessage would agree with whatever
        // language is in force.
        Assert.Equal("请输入内容。", input.Placeholder);
    }

    [Fact]
    public void ANewLanguageRewritesEveryLiveLabel()
    {
        using var game = GameSession.Start();
        game.GrantTown(5);
        // A selected building adds its own labels to those that have to change.
        game.Select(QVObjectID.BID_Barracks);
        (string Language, Predicate<string> IsStale)[] changes =
        [
            ("CN", text => Regex.IsMatch(text, "[A-Za-z]{2}")),
            ("TC", text => TraditionalScript.Convert(text) != text),
            ("EN", text => Regex.IsMatch(text, @"\p{Lo}")),
        ];
        // Windows that are kept between openings must not keep their old words either.
        Action[] windows =
        [
            () => game.ClickUnfolded("News"),
            () => game.Click("AnchorButtomRight/Build"),
            () => game.Click("AnchorButtomLeft/Log"),
            () => game.Click("AnchorButtomLeft/Army"),
            () => game.Click("AnchorButtomLeft/Mode"),
            () => game.Click("AnchorTopLeft/Logo"),
        ];
        // Leftovers are gathered over all the languages and windows, so that one failure names
        // them all.
        List<string> stale = [];
        // This first walk accepts everything. It only opens each window once in the starting
        // language, so that a window kept after closing has old words to lose.
        Walk(_ => false);
        // Each language has its own sign of a leftover: two Latin letters in a row for CN, so "Lv"
        // is caught but a lone "x" is not; a text that conversion to traditional script would
        // still change for TC; a letter without case, as Chinese characters are, for EN. EN comes
        // last, so the way back from Chinese is tested too.
        foreach (var (language, isStale) in changes)
        {
            game.ChooseLanguage(language);
            Walk(isStale);
        }
        Assert.True(stale.Count == 0, string.Join(" | ", stale.Distinct()));

        void Walk(Predicate<string> isStale)
        {
            // The village's own labels are checked before a window covers them.
            stale.AddRange(LiveTexts().Where(isStale.Invoke));
            foreach (var open in windows)
            {
                open();
                game.Settle();
                game.Run(0.3);
                stale.AddRange(LiveTexts().Where(isStale.Invoke));
                game.GoBack();
            }
        }

        // Six-character codes in brackets, such as [FF0000], and the gift code WELCOME are cut out
        // first, or they would pass for English words in a Chinese text. The server's name is
        // removed only when it has a length, since Replace throws on an empty string. A label is
        // dropped as the player's name only if nothing else is left in it.
        static IEnumerable<string> LiveTexts() =>
            Scenes
                .FindAll<Label>()
                .Select(label => Regex.Replace(label.Text ?? "", @"\[\w{6}\]|WELCOME", ""))
                // Names are data in every language: the player's own, and his server's in a war world's title.
                .Select(text =>
                    VZPlayerManager.Me.SERVER_NAME is { Length: > 0 } server ? text.Replace(server, "") : text
                )
                .Where(text => text != VZPlayerManager.Me.GetNickName());
    }

    [Fact]
    public void NewsOpensByItselfOnlyWhenThereIsSomethingUnread()
    {
        using var game = GameSession.Start();
        // With nothing unread the window stays away, both on the first start and after a restart.
        Assert.Null(Scenes.Find<AnnounceLog>());
        game.Restart();
        Assert.Null(Scenes.Find<AnnounceLog>());

        // A reading time of zero makes the existing news count as unread, so the next start opens
        // the window.
        VZSaveDataManager.SaveTimeStamp(SAVETIMESTAMP.News, 0);
        game.Restart();
        game.Click("Announce/Headlines/Cards/controls/Title");
        Assert.Contains("F11", Scenes.Find<AnnounceLog>()!.AnnounceBoard.Text);
        // A click near the screen's left edge, beside the window, closes it.
        game.Click(new Vector2(5, 300));
        game.Run(0.3);
        // Inactive objects are searched as well, so a window that was merely hidden would fail
        // here.
        Assert.Null(Scenes.Find<AnnounceLog>(includeInactive: true));
        Assert.Equal((false, 0), (QVGameManager.instance.NeedNews, VZPlayerManager.instance.CheckNewsCount()));
    }

    [Fact]
    public void AGiftCodeWorksOnceAndTheButtonRestsBetweenTries()
    {
        // The inbox is emptied so that the gift's mail is the only one when Single picks it at the
        // end.
        using var game = GameSession.Start().EmptyInbox();
        game.OpenOptions();
        var button = game.Find("Menu/GiftCode").Get<ThemeButton>()!;
        // The order matters: "welcome" is redeemed first, and the same code in capitals is then
        // refused as already used, which shows that case does not make a second code of it.
        foreach (
            var (code, tip) in new[]
            {
                ("SHORT", L.OM_InvaildGiftCode),
                ("welcome", L.OM_SuccessGiftCode),
                ("WELCOME", L.OM_GetGiftCode),
            }
        )
        {
            game.Click(button.Object);
            game.Type(code);
            game.AnswerDialog(true);
            game.Settle();
            Assert.Contains(Tips, line => line.Contains(tip));
            // SHORT is turned down without a rest, so the button stays usable; the other two
            // answers start one, even the refusal of the used code.
            Assert.Equal(code == "SHORT", button.Interactable);
            // The code says what it gave: the welcome gift's 150 diamonds, on their way by mail.
            var shown = Scenes.FindAll<PopupTipsCard>().Where(card => card.IsRunning);
            var texts = shown.SelectMany(card => card.Object.GetAllInChildren<Label>()).Select(label => label.Text);
            Assert.True(code != "welcome" || texts.Any(text => text.Contains("150")), string.Join(",", texts));
            // It rests fifteen seconds after an answer.
            game.Skip(TimeSpan.FromSeconds(14));
            Assert.Equal(code == "SHORT", button.Interactable);
            // Two seconds on top of the fourteen pass the end of the rest, so the button must be
            // free for the next code.
            game.Skip(TimeSpan.FromSeconds(2));
            game.Settle();
            Assert.True(button.Interactable);
        }

        // A mail with items would wait until the player has a hero.
        int diamonds = VZPlayerManager.Me.GetGem();
        game.GoBack();
        // The redeemed diamonds arrive only when the mail is accepted, so the balance was read
        // before this click.
        game.Click(game.OpenLog(GameSession.InboxTab).Single().FindChild("13-Btn-Accept")!);
        game.Settle();
        Assert.Equal(diamonds + 150, VZPlayerManager.Me.GetGem());
    }

    [Fact]
    public void ABubblePastTheEdgeOfTheScreenTakesNoClickThroughTheGiftCodeDialog()
    {
        using var game = GameSession.Start().EmptyInbox();
        game.SetUpVillage((QVObjectID.BID_TownCenter, 3, 10, 10), (QVObjectID.BID_Laboratory, 1, 20, 26));
        var laboratory = game.Building(QVObjectID.BID_Laboratory);
        QVCamera.instance.SetTargetPosition(laboratory.Position);
        // The bubble is not there at once; its button can be looked up only after the hint has
        // become active.
        game.Until(() => laboratory.Get<OperateHint>() is { active: true }, what: "the laboratory's bubble");
        var bubble = laboratory.Get<OperateHint>()!.objectUI!.ui.FindChild("Button")!;
        // The view moves up until the bubble has gone below the bottom of the screen.
        var up = Vector3.Cross(QVCamera.instance.Object.Right, Vector3.UnitY);
        // Each quarter step of the camera is followed by a frame, so that the bubble's screen
        // point is up to date when it is read again. The loop aims for 40 below the edge, and its
        // limit of 100 steps ends it if the camera stops short; the check after it then decides.
        for (int i = 0; i < 100 && Driver.ScreenPoint(bubble).Y > -40; i++)
        {
            QVCamera.instance.MoveCamera(up * 0.25f);
            game.Step();
        }
        // The bubble must still be active off the screen, or the click below would prove nothing.
        Assert.True(bubble.ActiveInTree && Driver.ScreenPoint(bubble).Y < 0, $"{Driver.ScreenPoint(bubble)}");

        game.OpenOptions();
        var button = game.Find("Menu/GiftCode").Get<ThemeButton>()!;
        game.Click(button.Object);
        // The dialog is open by now, and the click lands at the bubble's point outside the screen.
        game.Click(Driver.ScreenPoint(bubble));
        game.Run(0.5);
        // Had the click gone through to the village, the laboratory could now be selected.
        Assert.Null(VZSceneManager.Active!.Selected.OrNull());
        // The dialog still takes the code, so the stray click has not closed it either.
        game.Type("DialogUI/Input", "welcome");
        game.AnswerDialog(true);
        game.Settle();
        Assert.Contains(Tips, line => line.Contains(L.OM_SuccessGiftCode));
        Assert.False(button.Interactable);
    }

    [Fact]
    public void AGiftCodeGoesOutWhenTheOptionsCloseUnderItsDialog()
    {
        using var game = GameSession.Start().EmptyInbox();
        game.OpenOptions();
        game.Click("Menu/GiftCode");
        // As a change of mode does, which keeps only the messages.
        WyxUIBase.CloseAllButMessages();
        game.Run(0.2);
        // The dialog has outlived the options that opened it and still receives the keys.
        game.Type("welcome");
        game.AnswerDialog(true);
        game.Settle();
        Assert.Contains(Tips, line => line.Contains(L.OM_SuccessGiftCode));
        game.OpenOptions();
        // A code has just been accepted, yet the button in the reopened options is not resting.
        Assert.True(game.Find("Menu/GiftCode").Get<ThemeButton>()!.Interactable);
    }

    [Fact]
    public void EscapeInHelpFromTheOptionsGoesBackOneStep()
    {
        using var game = GameSession.Start();
        game.OpenOptions();
        // Escape, the back arrow and the close button each leave the help for the options.
        foreach (
            Action back in (Action[])
                [
                    () => game.Strike(Key.Escape),
                    () => game.Click("Help/Frame/Back"),
                    () => game.Click("Help/Frame/Close"),
                ]
        )
        {
            game.Click("Option/Main/Menu/Help");
            game.Run(0.5);
            back();
            game.Run(0.3);
            // The help must be gone altogether and the options still open: a step too many would
            // close both, a step too few would leave the help.
            Assert.Equal((0, true), (Scenes.FindAll<HelpLog>().Count, WyxUIBase.IsOpenedUI(OptionUI.instance)));
        }
    }

    [Fact]
    public void EveryListedHelpTopicUnfoldsOneAnswerAtATime()
    {
        using var game = GameSession.Start();
        game.ClickUnfolded("Strategy");
        foreach (var topic in Scenes.FindAll<HelpTitleCard>(includeInactive: true))
        {
            // Shown, a topic slid the menu out; the show-menu button brings it back.
            game.Run(0.3);
            // This holds on the first pass too: opening the help has already put the menu away.
            Assert.False(topic.Object.ActiveInTree);
            game.Click("View/ShowMenu/Button");
            game.Run(0.3);
            Assert.True(topic.Object.ActiveInTree);
            // Fifteen topics are more than the menu shows at once.
            topic.Object.GetInParents<ScrollPanel>()!.CenterOn(topic.Object);
            game.Run(0.1);
            game.Click(topic.Object);
            game.Click("Cards/Card3/Title");
            // Opening the second card must fold the third. Single then fails if two answers are
            // out, and the parent's name tells which one is.
            game.Click("Cards/Card2/Title");
            var labels = game.Find("Drawer/Cards").GetAllInChildren<Label>();
            Assert.Equal("Card2", labels.Single(label => label.Object.Name == "Message").Object.Parent!.Name);
            // HELP_ in a label would be a text's key shown in place of the text.
            Assert.DoesNotContain(labels, label => label.Text.Contains("HELP_"));
        }
    }

    [Fact]
    public void TheCountdownThePolicyAndTheButtonsThatAskFirstWork()
    {
        using var game = GameSession.Start();
        // The countdown gets two seconds to run and, below, four to disappear.
        QVGlobal.instance.offLineTS = QVGlobal.ServerTimeStamp + 2;
        game.OpenOptions();
        SceneObject countdown = game.Find("Option/Main/Ban");
        game.Until(() => !countdown.ActiveSelf, seconds: 4);

        game.Click("Menu/About");
        game.Click("Option/About/Policy");
        using var browser = new HttpClient();
        // The click must have opened exactly one address, and that address must really answer, so
        // this test needs a network.
        using var page = browser.Send(new(HttpMethod.Get, Assert.Single(game.Host.OpenedUrls)));
        Assert.True(page.IsSuccessStatusCode);

        // With no browser to start, the player is told and given the address.
        game.Host.HasBrowser = false;
        game.Click("Option/About/Policy");
        game.Until(() => WyxUIBase.IsOpenedUI(game.Dialog));
        // The address recorded by the first click is what the second, without a browser, must put
        // on the clipboard and into the dialog.
        string address = game.Host.OpenedUrls[0].AbsoluteUri;
        Assert.Equal((address, true), (game.Host.Clipboard, game.Dialog.m_Message.Text.Contains(address)));
        game.AnswerDialog(true);
        game.Run(0.3);
        game.Click("Option/Frame/Back");

        game.Click("Menu/ClearReplays");
        game.AnswerDialog(true);
        game.Run(0.3);
        // Changed just before the restart, so that the last line can tell whether the choice came
        // through it.
        game.Click("Switches/Music/Switch");
        game.Click("Menu/Restart");
        game.AnswerDialog(true);
        // The old village stays up for a while after the answer; logging in has to wait until its
        // scene has been left.
        game.Until(() => Scenes.Current != SceneNames.Game);
        game.LogIn();
        Assert.False(VZSaveDataManager.Data[Flag.Music]);
    }

    [Theory]
    [InlineData("Close")]
    [InlineData("Escape")]
    public void AfterARestartTheServerListGoesBackToPlay(string way)
    {
        using var game = GameSession.Start();
        game.OpenOptions();
        game.Click("Menu/Restart");
        game.AnswerDialog(true);
        // The proposed server's card opens the whole list, which hides Play.
        game.Click(game.Find("Proposal/ServerCard", seconds: 60));
        game.Find("SelectServer/MainPanel/ServerList");
        game.Run(0.5);
        // Play cannot be found while the list is open, so the login at the end works only if
        // closing the list brought it back.
        Assert.Null(SceneObject.Find("Proposal/BtnStart"));

        if (way == "Escape")
            game.Strike(Key.Escape);
        else
            game.Click("ServerList/" + way);
        // Play is under the list until it has flown out.
        game.Run(0.5);
        game.LogIn();
    }

    [Fact]
    public void TheAmbushWindowOpensItsHelpOverItself()
    {
        using var game = GameSession.Start();
        game.GrantTown(8);
        game.Select(QVObjectID.BID_Farm);
        game.Operate("5-EditAmbush");
        game.Click("AmbushSystem/Help");
        // Only the start is compared, as the label may carry more than the title.
        Assert.StartsWith(L.HELP_AMB01T, game.Find("Cards/Card1/Title").Get<Label>()!.Text);
        game.GoBack();
        // The ambush window must still be open once the help above it has closed.
        Assert.True(WyxUIBase.IsOpenedUI(Scenes.Find<Ambsys>()));
    }

    [Fact]
    public void FeedbackFromTheLoadingScreenHoldsTheLoginAndReachesTheServer()
    {
        using var realm = new Realm();
        using var game = realm.Launch();
        game.Click(game.Find("Proposal/BtnStart", seconds: 60));
        game.Click("Loading/TopRight/Feedback");
        // The spaces around the text are there to be trimmed; the report read back further down
        // has none.
        game.Type("FeedBack/Commit/Input", " It creaks ");
        game.Click("FeedBack/Commit/Submit");
        game.AnswerDialog(true);
        game.Run(2);
        // Two seconds after the sending the game has still not left the login scene, because the
        // feedback window is open. Going back closes it, and only then can the village be awaited.
        Assert.Equal(SceneNames.Login, Scenes.Current);
        game.GoBack();
        game.AwaitVillage();

        var window = FeedBackUI.CreateInstance();
        // The window asks the server for the earlier reports, so its row exists only once the
        // answer is in.
        game.Settle();
        var row = Scenes.Find<FeedBackInfo>(includeInactive: true)!;
        Assert.Equal("It creaks", row.data.reason);
        // Dated as the mail is, not in the culture's own order.
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d$", row.Object.FindChild("Title")!.Get<UILabelEx>()!.Text);

        // The count is set by hand and an answered report is handed to the window directly. Its
        // arrival must leave the count at 1; only opening the history brings it to 0.
        VZPlayerManager.instance.unreadFeedbackCount = 1;
        window.OnGotReports([
            new()
            {
                id = "a",
                reason = "Why?",
                dealResult = "Because.",
            },
        ]);
        Assert.Equal(1, VZPlayerManager.instance.unreadFeedbackCount);
        game.Click("FeedBack/Commit/History");
        Assert.Equal(0, VZPlayerManager.instance.unreadFeedbackCount);
    }

    [Fact]
    public void SharingSavesThePictureCopiesTheTextAndSaysWhere()
    {
        using var game = GameSession.Start();
        game.GrantTown(3);
        game.Click("AnchorButtomRight/Stretch");
        game.Run(0.5);
        // Unfolding the menu offers no sharing yet; it appears after the Town Hall's upgrade
        // below.
        Assert.Null(Scenes.Find<ShareButton>());
        game.Select(QVObjectID.BID_TownCenter);
        game.Home.Upgrade();
        // The upgrade is completed at once, and the two seconds after it let what follows play out
        // before Share is looked for.
        game.FinishNow();
        game.Run(2);
        game.ClickUnfolded("Share");
        game.Run(1);
        game.Click("ShareUIRoot/Controls/Share");

        string path = Path.Combine(Paths.Cache, ShareUIRoot.FileName);
        // A PNG file has these three letters at its second to fourth bytes, so the saved picture
        // is checked by content and not by its name.
        Assert.Equal("PNG"u8, File.ReadAllBytes(path).AsSpan(1, 3));
        Assert.Contains(VZPlayerManager.Me.GetNickName(), game.Host.Clipboard);
        Assert.Contains(path, game.Dialog.m_Message.Text);
    }

    [Fact]
    public void TheDebugPanelsEditTheSelection()
    {
        using var game = GameSession.Start();
        game.GrantTown(5);
        var castle = (EmpireCastle)game.Select(QVObjectID.BID_EmpireCastle);
        var troops = WyxUIUtility.CreateUI<DebugSoldierMain>();
        foreach (string button in (string[])["Get", "Add", "OK"])
            game.Click("DebugSoldierMain/" + button);
        // Exactly one kind of troop has been added, and it is in the castle itself, not just in
        // the panel's list.
        Assert.Equal((QVObjectID)202, Assert.Single(castle.militaryList).avatar_id);
        game.Click("Row/Remove");
        game.Run(0.5);
        game.Click("DebugSoldierMain/OK");
        Assert.Empty(castle.militaryList);
        // The troop panel is removed before the building panel is put to use.
        troops.Object.Destroy();

        var farm = game.Select(QVObjectID.BID_Farm);
        // Taken before the level changes, so that the new level can be seen to raise the hit
        // points and not only the number.
        int hitPoints = farm.totalHP;
        WyxUIUtility.CreateUI<PanelEdit>();
        game.Step(2);
        game.Find("PanelEdit/Level").Get<TextInput>()!.Text = "12";
        game.Click("PanelEdit/Apply");
        Assert.True(farm.BuildingData.level == 12 && farm.totalHP > hitPoints);
        game.Strike(Key.Delete);
        game.AnswerDialog(true);
        // Looked up by id in the village, as the variable still refers to the deleted farm.
        Assert.Null(game.Home.GetObjectFromID(farm.uID));

        // The panel opened for the farm stays up and now works on the wall.
        game.Home.Select(game.Building(QVObjectID.BID_Wall).Object);
        game.Run(0.5);
        game.Click("PanelEdit/Row");
        // Copied before the level is applied, so the check covers the walls that were selected at
        // this moment.
        QVBuilding[] row = [.. game.Home.selectVolList];
        game.Find("PanelEdit/Level").Get<TextInput>()!.Text = "9";
        game.Click("PanelEdit/Apply");
        // Assert.All passes on an empty list, and a single wall would not show that the whole row
        // was edited.
        Assert.True(row.Length > 1);
        Assert.All(row, wall => Assert.Equal(9, wall.level));
    }

    [Fact]
    public void TheMetersShowFiguresAndATraceIsSentOnce()
    {
        using var game = GameSession.Start();
        var (rate, memory) = (WyxUIUtility.CreateUI<ShowFPS>(), WyxUIUtility.CreateUI<ShowSystemInfo>());
        // The server may have seen such calls already, so the test compares with the count before
        // its own traces.
        int sent = game.Server.Faults.Seen("api.clientLog");
        // The same trace is recorded twice, with a second for sending after each; the repeat must
        // not reach the server.
        for (int i = 0; i < 2; i++)
        {
            ScriptDebugger.Begin("trace");
            ScriptDebugger.IsNull("rate", rate);
            ScriptDebugger.FlushAndEnd();
            game.Run(1);
        }
        Assert.StartsWith("FPS:  60.", rate.label!.Text);
        // The first line is a bare 0, the second a figure of at least two digits that does not
        // begin with zero.
        Assert.Matches(@"^0\n[1-9]\d+$", memory.label.Text);
        Assert.Equal(sent + 1, game.Server.Faults.Seen("api.clientLog"));
    }
}
