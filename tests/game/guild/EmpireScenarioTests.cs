using Vantor.Server;
using static Vantor.Guild.VZGuildManager;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Guild;

/// <summary>
/// One player's life in the empires, by clicks against the real server on the test clock: from the castle's repair
/// to an empire of his own that he runs, and all of it found again after a restart.
/// </summary>
public sealed class EmpireScenarioTests : Village.VillageTest
{
    private const string Window = "EmpireAndRankUIRoot/";
    private const string NoEmpireTabs = Window + "Panel/2-GO-Tabs_3_Join/2-GO-Tabs_3_Disabled/";
    private const string Briefs = Window + "ClipPanel-JoinEmpire/Grid";
    private const string Detail = Window + "ClipPanel-EmpireDetail/";
    private const string JoinButton = Detail + "EmpireDetialObjects/7-Btn-JoinOrEditOrLeave";
    private const string Editor = GameSession.EmpireEditor;

    private static MeGuildInfoData Mine => Me.MyEmpire;
    private static EmpireAndRankUI Ui => EmpireAndRankUI.Existing!;
    private static VZChatManager ChatUi => VZChatManager.instance!;

    private int Seen(string api) => Game.Server.Faults.Seen(api);

    private T Db<T>(Func<Transaction, T> read) => Game.Server.Context.Store.Transact(read);

    private List<T> Cards<T>(string list)
        where T : Component
    {
        Game.Settle();
        Game.Until(() => !CardCreator.IsRunning(), what: "the cards");
        return [.. Game.Find(list).Children.Select(card => card.Get<T>()!)];
    }

    private static string? BadgeName(QVBuilding castle) =>
        castle.Object.Get<EmpireBadge>()?.objectUI?.ui.FindChild("Name")?.Get<Label>()?.Text;

    private string? JobOnCard(string uid)
    {
        Game.Until(() => !CardCreator.IsRunning(), what: "the cards");
        return Ui
            .Object.GetAllInChildren<EmpireMemberCardUI>()
            .Find(card => card.Object.ActiveInTree && card.mData?.UID == uid)
            ?.Object.FindChild("Job")
            ?.Get<UILabelEx>()
            ?.Text;
    }

    private void OpenFromCastle(QVBuilding castle)
    {
        Game.Select(castle);
        Game.Operate("9-ViewEmpire");
        Game.Until(() => WyxUIBase.IsOpenedUI(EmpireAndRankUI.Existing), what: "the guild window");
    }

    private void CloseWindow()
    {
        Game.Click(Window + "Frame/Close");
        Game.Until(() => EmpireAndRankUI.Existing is null, what: "the window to close");
    }

    private void ToggleChat(bool open)
    {
        Game.Settle();
        if (VZChatManager.IsDisplay != open)
            Game.Click(ChatPaths.Toggle);
        Game.Until(() => VZChatManager.IsDisplay == open, what: "the chat");
    }

    [Fact]
    public void RepairJoinDonateRankLeaveFoundEditInviteRankAndKickAndFindItAllAfterARestart()
    {
        // Troops to give, in the stores that the village already has.
        Game.OnServer((_, player) => player.Army.Storage[Kinds.FirstTroop] = 10);
        Game.Restart();

        // Repair: the castle's View button appears with its standing walls.
        var castle = Game.RepairCastle();
        Assert.True(Db(db => db.Get<Player>(Me.GUID).CastleRepaired));
        // Its Join Empire bubble leads to the empires to join, as its Empire button does.
        var hinted = Home.empireCastle!;
        hinted.UnSelect();
        hinted.InitOperateHint();
        Game.Until(() => hinted.Get<OperateHint>() is { active: true }, what: "the Join Empire bubble");
        Game.Settle();
        Game.Click(hinted.Get<OperateHint>()!.objectUI!.ui.FindChild("Button")!);
        Game.Until(() => WyxUIBase.IsOpenedUI(EmpireAndRankUI.Existing), what: "the guild window from the bubble");
        Assert.Equal(EmpireAndRankUI.Page.JoinEmpire, Ui.CurrentPage);
        CloseWindow();
        OpenFromCastle(castle);
        Assert.Equal(EmpireAndRankUI.Page.JoinEmpire, Ui.CurrentPage);
        var joinable = Cards<EmpireJoinCardUI>(Briefs);
        Assert.InRange(joinable.Count, 3, MAX_NUM);
        Assert.Equal(VZPlayerManager.instance.guildJoin.Select(g => g.UnionID), joinable.Select(c => c.mData!.UnionID));

        // Search: a name that the cache knows is found without asking; one it does not is asked once within 10 s.
        var known = joinable[1].mData!;
        Game.Click(NoEmpireTabs + "SearchEmpire3");
        Game.Type(Window + "SearchEmpiresRoot/Input", known.UnionName![1..4].ToUpperInvariant());
        Game.Click(Window + "SearchEmpiresRoot/Search");
        Assert.Contains(Cards<EmpireJoinCardUI>(Briefs), card => card.mData!.UnionID == known.UnionID);
        Assert.Equal(0, Seen("union.getUnionsWithName"));
        Game.Find(Window + "SearchEmpiresRoot/Input").Get<TextInput>()!.Text = "";
        Game.Type(Window + "SearchEmpiresRoot/Input", "zzqq");
        Game.Click(Window + "SearchEmpiresRoot/Search");
        Game.Click(Window + "SearchEmpiresRoot/Search");
        Game.Settle();
        Assert.Equal(1, Seen("union.getUnionsWithName"));
        Assert.Empty(Cards<EmpireJoinCardUI>(Briefs));

        // View: the empire's header, one card per member, and Join for an open empire.
        Game.Click(NoEmpireTabs + "JoinEmpire3");
        var open = Cards<EmpireJoinCardUI>(Briefs).First(card => card.mData!.RequirementId == -1).mData!;
        Game.Click(Cards<EmpireJoinCardUI>(Briefs).First(card => card.mData!.UnionID == open.UnionID).Object);
        Assert.Equal(EmpireAndRankUI.Page.EmpireDetail, Ui.CurrentPage);
        Assert.Equal(open.MemberCount, Cards<EmpireMemberCardUI>(Detail + "Members/Grid").Count);
        Assert.Equal(open.UnionName, Game.Find(Detail + "EmpireDetialObjects/Name").Get<UILabelEx>()!.Text);
        Assert.Null(EmpireAndRankUI.MemberControl);
        Assert.Equal(L.IET_JOIN, Game.Find(JoinButton).Get<ThemeButton>()!.Caption.Text);
        // Another empire's gold is not shown, rather than masked.
        Assert.False(Game.Find(Detail + "EmpireDetialObjects").FindChild("Donate")!.ActiveSelf);

        // Join: the castle wears the badge, and from now on it opens the own empire, with Leave for a citizen.
        Game.Click(JoinButton);
        Game.Until(() => Mine.HasGuild, what: "the join");
        Assert.False(WyxUIBase.IsOpenedUI(EmpireAndRankUI.Existing));
        Assert.Equal((open.UnionID, open.UnionName), (Mine.UnionID, BadgeName(castle)));
        OpenFromCastle(castle);
        Assert.Equal(EmpireAndRankUI.Page.MyEmpire, Ui.CurrentPage);
        Assert.Contains(Cards<EmpireMemberCardUI>(Detail + "Members/Grid"), card => card.mData!.UID == Me.GUID);
        Assert.NotNull(EmpireAndRankUI.MemberControl);
        Assert.Equal(L.IET_LEAVE, Game.Find(JoinButton).Get<ThemeButton>()!.Caption.Text);
        var gold = Game.Find(Detail + "EmpireDetialObjects/Donate").Get<UILabelEx>()!;
        Assert.Equal((true, $"{Mine.empireDonate}"), (gold.Object.ActiveInTree, gold.Text));
        CloseWindow();

        // Donate to a bot's request in the empire's room: one tap gives one troop.
        var service = Game.Server.Context.Service<ChatService>();
        Game.Until(() => VZSocketMessageCenter.Status == VZSocketMessageCenter.SK_STATUS.normal, what: "the chat link");
        ToggleChat(true);
        Game.Click(ChatPaths.Main + "BtnUnion");
        string request = Db(db =>
        {
            var bot = db.Get<Vantor.Server.Guild>(open.UnionID!)
                .Members.Select(db.Find<GuildBot>)
                .OfType<GuildBot>()
                .First();
            return service.TroopAsks.PostTroopRequest(db, open.UnionID!, bot, 20, [0]);
        });
        MsgSendSoldier? Asked() =>
            ChatUi
                .Ring(VZChatManager.ChatType.Union)
                .Live()
                .Select(entry => entry.mb)
                .OfType<MsgSendSoldier>()
                .FirstOrDefault(card => card.Message.d_message_id == request);
        Game.Until(() => Asked() != null, what: "the request card");
        var asked = Asked()!;
        Game.Click(asked.m_BtnDonate);
        Game.Click(ChatPaths.Popups + "SendSoldierPanel/Grid/A202");
        Game.Until(() => asked.LocalSentCount == 1, what: "the gift");
        Game.Settle();
        Assert.Equal(1, Db(db => service.TroopAsks.FindTroopRequest(db, open.UnionID!, request)!.Given[Me.GUID]));
        Game.Click(ChatPaths.Popups + "SendSoldierPanel/Close");
        ToggleChat(false);

        // Get a donation: the army overview's request is answered by the bots within a minute on the clock. Footmen
        // only, or the bots' picks, seeded by the request's id, may fill the castle and leave no room to ask again.
        VZSaveDataManager.ArmyRequestPrefs = [0];
        Game.Select(BID_Barracks);
        Game.Operate("8-Train");
        Game.Click("ArmyUIRoot/Tabs/TopView");
        Game.Click("ArmyUIRoot/Panel/View/RequestArmy");
        Assert.Contains(L.SCM_TROOPREQUEST, Tips);
        Game.Click("ArmyUIRoot/Frame/Close");
        Game.Server.Context.TimedActs = true;
        Game.Skip(TimeSpan.FromSeconds(70));
        Game.Until(() => Home.empireCastle!.curHoursed > 0, what: "the troops given to him");
        Game.Server.Context.TimedActs = false;

        // Once the wait between requests is over, the castle's Request bubble asks as its button does.
        var asking = Home.empireCastle!;
        Game.Skip(TimeSpan.FromSeconds(asking.requestInterval + 1));
        asking.InitOperateHint();
        Game.Until(() => asking.Get<OperateHint>() is { active: true }, what: "the Request bubble");
        Game.Settle();
        Game.Click(asking.Get<OperateHint>()!.objectUI!.ui.FindChild("Button")!);
        Assert.Contains(L.SCM_TROOPREQUEST, Tips.Split('\n')[^1]);
        Assert.InRange(QVGlobal.ServerTimeStamp - asking.lastRequestTime, 0, 2);

        // Rankings, and a rival's league record from his menu.
        Game.Click("BuildUI/PanelAdv/AnchorButtomLeft/Rank");
        Assert.Equal(EmpireAndRankUI.Page.TopEmpires, Ui.CurrentPage);
        Game.Until(() => Ui.Object.GetAllInChildren<EmpireTopCardUI>().Count >= 20, what: "the top empires");
        Game.Click(Window + "Panel/TabsGlory/TopPlayer2");
        Game.Until(() => Ui.Object.GetAllInChildren<PlayerTopCardUI>().Count >= 20, what: "the top players");
        Game.Settle();
        var rival = Ui.Object.GetAllInChildren<PlayerTopCardUI>().First(card => card.mData!.UID != Me.GUID);
        Game.Click(rival.Object.FindChild("MainName")!);
        Game.Click(Ui.Object.GetAllInChildren<PopupMenu>().Single().Object.FindChild("Menu/Buttons/10")!);
        Game.Until(() => SceneObject.Find("LeagueInfo") != null, what: "the league record");
        Game.Settle();
        var record = SceneObject.Find("LeagueInfo")!;
        Assert.Equal(rival.mData!.NickName, record.FindChild("Name")!.Get<UILabelEx>()!.Text);
        Game.Click(record.FindChild("Frame/Close")!);
        CloseWindow();

        // Leave asks first; then the rejoin wait outlives a restart, and Join says how long is left.
        OpenFromCastle(castle);
        Game.Click(JoinButton);
        Game.AnswerDialog(true);
        Game.Until(() => !Mine.HasGuild, what: "the leave");
        Game.SyncAndRestart();
        Assert.False(Me.UnionInfo.HasGuild);
        castle = Game.Building(BID_EmpireCastle);
        Game.Select(castle);
        Assert.Contains("ViewEmpire", Game.Operations);
        OpenFromCastle(castle);
        Game.Click(Cards<EmpireJoinCardUI>(Briefs).First(card => card.mData!.RequirementId == -1).Object);
        Cards<EmpireMemberCardUI>(Detail + "Members/Grid");
        int joins = Seen("union.unionOp");
        Game.Click(JoinButton);
        Game.Settle();
        Assert.Equal(joins, Seen("union.unionOp"));
        Assert.Contains(L.MSG_JOINEMPIREWAIT.Split('{')[0], Tips);
        Assert.True(WyxUIBase.IsOpenedUI(EmpireAndRankUI.Existing));
        CloseWindow();

        // Found, once the wait is over, from the Create tab.
        Game.SyncAndRestart(TimeSpan.FromMinutes(61));
        Game.GiveGold(GameSettingAssets.GetEmpireCreateCost());
        OpenFromCastle(Game.Building(BID_EmpireCastle));
        Game.Click(NoEmpireTabs + "CreateEmpire3");
        Game.Until(() => WyxUIBase.IsOpenedUI(EditEmpire.Existing), what: "the editor");
        Game.Type(Editor + "Name/Input", "Lantern");
        Game.AwaitGuild("the founding", () => Game.Click("EditEmpire/BtnsCreate/Create"));
        Assert.Equal(("Lantern", VZPlayerManager.cJobCaesar), (Mine.UnionName, Mine.Job));

        // Edit: the slogan, the kick limit and the tasks that unlock themselves.
        // The invitation page leads back to the editor.
        var edit = Game.OpenEditor();
        Game.Click(Editor + "Members/Invite");
        Game.Until(() => Ui.CurrentPage == EmpireAndRankUI.Page.InvitePlayer && EditEmpire.Existing is null);
        Game.Click(Window + "Frame/Back");
        Game.Until(() => EditEmpire.Existing is { EditMode: true } again && again.m_Editor.ActiveSelf);
        edit = EditEmpire.Existing!;
        Assert.Equal(EmpireAndRankUI.Page.MyEmpire, Ui.CurrentPage);
        Assert.Equal(
            ("Lantern", "0", L.IET_KickLimitOne),
            (edit.m_Title.Text, edit.m_EmpireGem.Text, edit.m_KickConfig.Text)
        );
        Game.Type(Editor + "Slogan/Input", "Come in");
        Game.Click(Editor + "Kick/next");
        Game.Click(Editor + "AutoUnlock/next");
        Game.AwaitGuild("the settings", () => Game.Click("EditEmpire/BtnsEdit/Save"));
        var saved = Db(db => db.Get<Vantor.Server.Guild>(Mine.UnionID!));
        Assert.Equal(("Come in", 2, 2), (saved.Slogan, saved.KickLimit, saved.AutoUnlock));

        // Invite a guildless bot from the editor's invitation page, whose menu shows his own portrait; it answers
        // within ten minutes on the clock.
        string? portrait = null;
        string bot = Game.InviteFromEditor(row => row.UID.StartsWith("bot"), menu => portrait = menu.m_Head.SpriteName);
        int head = Db(db => db.Get<GuildBot>(bot).Head);
        Assert.Equal(LogoData.Instance.GetLogoData((QVObjectID)head)!.spriteIcon, portrait);
        Assert.NotEqual(LogoData.UnknownSprite, portrait);
        Game.Server.Context.TimedActs = true;
        Game.Skip(TimeSpan.FromMinutes(11));
        Game.OpenMemberMenu(Me.GUID);
        Assert.Contains(VZPlayerManager.instance.guildDetail.guildMemberDetail, member => member.UID == bot);
        Game.Server.Context.TimedActs = false;

        // Promote it, appoint and dismiss it as Hand, and kick it, each from its card's menu.
        var menu = Game.OpenMemberMenu(bot);
        Assert.Equal(
            PopupMenu.Buttons.Kick | PopupMenu.Buttons.Promote | PopupMenu.Buttons.ProHoK,
            menu.Shown & ~(PopupMenu.Buttons.Visit | PopupMenu.Buttons.FriendRequest)
        );
        Game.AwaitGuild("the promotion and its members", () => Game.ClickMenu(PopupMenu.Buttons.Promote));
        Assert.Equal(2, Db(db => db.Get<GuildBot>(bot).Job));
        Assert.Equal(2, VZPlayerManager.instance.guildDetail.guildMemberDetail.Single(m => m.UID == bot).Job);

        // The open list is drawn again, so that his card carries the Hand's tag at once, and loses it again.
        Game.OpenMemberMenu(bot);
        Game.AwaitGuild("the hand and its members", () => Game.ClickMenu(PopupMenu.Buttons.ProHoK));
        Assert.Equal(bot, Mine.vars.HandOfTheKing);
        Assert.Equal(L.IET_JOB_ELDER + L.IET_HandOfTheKingTag, JobOnCard(bot));
        Assert.True((Game.OpenMemberMenu(bot).Shown & PopupMenu.Buttons.DeHoK) != 0);
        Game.AwaitGuild("no hand and the members", () => Game.ClickMenu(PopupMenu.Buttons.DeHoK));
        Assert.Null(Mine.vars.HandOfTheKing);
        Assert.Equal(L.IET_JOB_ELDER, JobOnCard(bot));

        Game.OpenMemberMenu(bot);
        Game.ClickMenu(PopupMenu.Buttons.Kick);
        Game.AwaitGuild("the kick", () => Game.AnswerDialog(true));
        Assert.Equal("", Db(db => db.Get<GuildBot>(bot).GuildId));

        // After a restart: his own empire, its slogan, himself alone in it and no Hand.
        Game.Restart();
        Assert.Equal(("Lantern", VZPlayerManager.cJobCaesar), (Mine.UnionName, Mine.Job));
        Assert.Equal("Lantern", BadgeName(Game.Building(BID_EmpireCastle)));
        Game.OpenMemberMenu(Me.GUID);
        Assert.Equal("Come in", VZPlayerManager.instance.guildDetail.Description);
        Assert.Equal(Me.GUID, Assert.Single(VZPlayerManager.instance.guildDetail.guildMemberDetail).UID);
        Assert.Null(Mine.vars.HandOfTheKing);
    }
}
