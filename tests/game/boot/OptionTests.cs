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
            game.Kill();
        }
        using var next = realm.Enter();
        var options = VZSaveDataManager.Data;
        Assert.Equal((false, true, true), (options[Flag.Music], options[Flag.Sfx], options[Flag.DisableEmoji]));
        Assert.Equal("TC", L.Language);
    }

    [Fact]
    public void ANewLanguageRewritesEveryLiveLabel()
    {
        using var game = GameSession.Start();
        game.GrantTown(5);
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
        List<string> stale = [];
        Walk(_ => false);
        foreach (var (language, isStale) in changes)
        {
            game.ChooseLanguage(language);
            Walk(isStale);
        }
        Assert.True(stale.Count == 0, string.Join(" | ", stale.Distinct()));

        void Walk(Predicate<string> isStale)
        {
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

        static IEnumerable<string> LiveTexts() =>
            Scenes
                .FindAll<Label>()
                .Select(label => Regex.Replace(label.Text ?? "", @"\[\w{6}\]|WELCOME", ""))
                .Where(text => text != VZPlayerManager.Me.GetNickName());
    }

    [Fact]
    public void NewsOpensByItselfOnlyWhenThereIsSomethingUnread()
    {
        using var game = GameSession.Start();
        Assert.Null(Scenes.Find<AnnounceLog>());
        game.Restart();
        Assert.Null(Scenes.Find<AnnounceLog>());

        VZSaveDataManager.SaveTimeStamp(SAVETIMESTAMP.News, 0);
        game.Restart();
        game.Click("Announce/Headlines/Cards/controls/Title");
        Assert.Contains("F11", Scenes.Find<AnnounceLog>()!.AnnounceBoard.Text);
        game.Click(new Vector2(5, 300));
        game.Run(0.3);
        Assert.Null(Scenes.Find<AnnounceLog>(includeInactive: true));
        Assert.Equal((false, 0), (QVGameManager.instance.NeedNews, VZPlayerManager.instance.CheckNewsCount()));
    }

    [Fact]
    public void AGiftCodeWorksOnceAndTheButtonRestsBetweenTries()
    {
        using var game = GameSession.Start();
        game.OpenOptions();
        var button = game.Find("Menu/GiftCode").Get<ThemeButton>()!;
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
            Assert.Equal(code == "SHORT", button.Interactable);
            game.Skip(TimeSpan.FromSeconds(16));
            game.Settle();
        }

        // A mail with items would wait until the player has a hero.
        int diamonds = VZPlayerManager.Me.GetGem();
        game.GoBack();
        game.Click(game.OpenLog(GameSession.InboxTab).Single().FindChild("Accept")!);
        game.Settle();
        Assert.Equal(diamonds + 150, VZPlayerManager.Me.GetGem());
    }

    [Fact]
    public void EveryListedHelpTopicUnfoldsOneAnswerAtATime()
    {
        using var game = GameSession.Start();
        game.ClickUnfolded("Strategy");
        foreach (var topic in Scenes.FindAll<HelpTitleCard>(includeInactive: true))
        {
            game.Click("Drawer/ShowMenu");
            game.Click(topic.Object);
            game.Click("Cards/Card3/Title");
            game.Click("Cards/Card2/Title");
            var labels = game.Find("Drawer/Cards").GetAllInChildren<Label>();
            Assert.Equal("Card2", labels.Single(label => label.Object.Name == "Message").Object.Parent!.Name);
            Assert.DoesNotContain(labels, label => label.Text.Contains("HELP_"));
        }
    }

    [Fact]
    public void FeedbackFromTheLoadingScreenHoldsTheLoginAndReachesTheServer()
    {
        using var realm = new Realm();
        using var game = realm.Launch();
        game.Click(game.Find("Proposal/BtnStart", seconds: 60));
        game.Click("Loading/TopRight/Feedback");
        game.Type("FeedBack/Commit/Input", " It creaks ");
        game.Click("FeedBack/Commit/Submit");
        game.AnswerDialog(true);
        game.Run(2);
        Assert.Equal(SceneNames.Login, Scenes.Current);
        game.GoBack();
        game.AwaitVillage();

        var window = FeedBackUI.CreateInstance();
        game.Settle();
        Assert.Equal("It creaks", Scenes.Find<FeedBackInfo>(includeInactive: true)!.data.reason);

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
        game.GrantTown(4);
        game.ClickUnfolded("Share");
        game.Run(1);
        game.Click("ShareUIRoot/Controls/Share");

        string path = Path.Combine(Paths.Cache, ShareUIRoot.FileName);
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
        Assert.Equal((QVObjectID)202, Assert.Single(castle.militaryList).avatar_id);
        troops.Object.Destroy();

        var farm = game.Select(QVObjectID.BID_Farm);
        int hitPoints = farm.totalHP;
        WyxUIUtility.CreateUI<PanelEdit>();
        game.Step(2);
        game.Find("PanelEdit/Level").Get<TextInput>()!.Text = "12";
        game.Click("PanelEdit/Apply");
        Assert.True(farm.BuildingData.level == 12 && farm.totalHP > hitPoints);
        game.Strike(Key.Delete);
        game.AnswerDialog(true);
        Assert.Null(game.Home.GetObjectFromID(farm.uID));
    }
}
