/*
 * Drives the guild window by clicks, and now and then by a direct Init, then checks which page,
 * tabs and cards are shown and how many requests the server has seen. Some tests change the
 * server's store behind the client's back, so that a right answer can only come from a fresh fetch
 * or a notice. Replies and cards arrive over several frames, so nearly every action is followed by
 * a wait on a condition. Cards are read through one helper that waits for their creation to end.
 */
using Vantor.Server;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Guild;

/// <summary>The guild window's join, search and empire pages, played by clicks against the real server.</summary>
public sealed class EmpirePagesScenarioTests : Village.VillageTest
{
    private const string Window = "EmpireAndRankUIRoot/";
    private const string Detail = Window + "ClipPanel-EmpireDetail/";

    private static MeGuildInfoData Mine => Me.MyEmpire;
    private static EmpireAndRankUI Ui => EmpireAndRankUI.Existing!;

    /// <summary>
    /// Counts the calls of one API that reached the server, which is how the tests tell a cached
    /// answer from a new request.
    /// </summary>
    private int Seen(string api) => Game.Server.Faults.Seen(api);

    private List<T> Cards<T>(string list)
        where T : Component
    {
        // Cards are built over time, so the list is read only once the creator has stopped; an
        // earlier read could find it half filled. A child without the wanted component is not
        // dropped but comes back as null.
        Game.Settle();
        Game.Until(() => !CardCreator.IsRunning(), what: "the cards");
        return [.. Game.Find(list).Children.Select(card => card.Get<T>()!)];
    }

    private void OpenFromCastle(QVBuilding castle)
    {
        Game.Select(castle);
        Game.Operate("9-ViewEmpire");
        Game.Until(() => WyxUIBase.IsOpenedUI(EmpireAndRankUI.Existing), what: "the guild window");
    }

    [Fact]
    public void ATapBesideAMembersMenuOnlyClosesIt()
    {
        Game.JoinSeededGuild("Iron Legion");
        // The restart comes after the join, so the window is opened by a client that logged in as
        // a member.
        Game.Restart();
        Game.OpenMyEmpire();
        // Another member is picked, not the player himself, because it is a fellow member's menu
        // that is under test.
        var bot = VZPlayerManager.instance.guildDetail.guildMemberDetail.First(member => member.UID != Me.GUID).UID;
        var menu = Game.OpenMemberMenu(bot).Object;
        Assert.True(menu.ActiveInTree);
        // The tab of the empire's shop, beside the menu: the tap closes the menu and leaves the members shown.
        Game.Click(Window + "Panel/TabsJoined/EmpireShop");
        Game.Run(0.5);
        Assert.Equal((false, EmpireAndRankUI.Page.MyEmpire), (menu.ActiveInTree, Ui.CurrentPage));
    }

    [Theory]
    [InlineData("MyEmpire2", EmpireAndRankUI.Page.MyEmpire)]
    [InlineData("EmpireShop", EmpireAndRankUI.Page.EmpireShop)]
    [InlineData("EmpireTeck", EmpireAndRankUI.Page.EmpireTeck)]
    [InlineData("EmpireTask3", EmpireAndRankUI.Page.EmpireTask)]
    public void AKickClosesTheWindowOnEveryPageOfTheEmpireHeWasIn(string tab, EmpireAndRankUI.Page page)
    {
        // A second client, with its own login, does the kicking, so the player's own client has to
        // learn of it without having asked for anything.
        var caesar = new ApiClient(Game.Server.GameUrl).Login("caesar");
        Game.JoinSeededGuild("Iron Legion");
        Game.Server.Context.Store.Transact(db =>
        {
            // The guild is found through the player's own GuildId, so the join above must already
            // be done.
            var guild = db.Get<Server.Guild>(db.Get<Player>(Me.GUID).GuildId);
            // Membership is held on two sides, the guild's member list and the player's GuildId
            // with his job. Both are written in one transaction; the leader's job is what lets
            // caesar kick.
            guild.Members.Add(caesar.Uid);
            var player = db.Get<Player>(caesar.Uid);
            (player.GuildId, player.GuildJob) = (guild.Id, GuildRules.Caesar);
        });
        Game.Restart();
        Game.Until(() => VZSocketMessageCenter.Status == VZSocketMessageCenter.SK_STATUS.normal, what: "the chat link");
        Game.OpenMyEmpire();
        Game.Click(Window + "Panel/TabsJoined/" + tab);
        // The page alone is not enough: the manager is locked while a request runs, and the kick
        // should meet a page at rest.
        Game.Until(() => Ui.CurrentPage == page && !VZGuildManager.instance.isLocked, what: "the page");

        Assert.True((bool)caesar.Call("union.unionOp", new { cmd = "kick", kick_uid = Me.GUID })["ret"]!);
        Game.Until(() => !Mine.HasGuild, what: "the kick");
        Game.Settle();
        // Losing the guild and closing the window are checked apart: the first is awaited, the
        // second must hold once things have settled.
        Assert.False(WyxUIBase.IsOpenedUI(EmpireAndRankUI.Existing));
    }

    [Fact]
    public void TheChatsEmpireHeaderAsksForTheCastleAndOnceItStandsOpensTheGuildWindow()
    {
        Game.Until(() => VZSocketMessageCenter.Status == VZSocketMessageCenter.SK_STATUS.normal, what: "the chat link");
        Game.Click(ChatPaths.Toggle);
        Game.Click(ChatPaths.Main + "BtnUnion");
        Game.Click(ChatPaths.Main + "HeadUnion/BtnInfo");
        // Before the repair the tap must give the tip and nothing else, hence the check that no
        // window opened.
        Assert.Contains(L.HM_REBUILDGUILDTIP, Tips);
        Assert.False(WyxUIBase.IsOpenedUI(EmpireAndRankUI.Existing));
        Game.Click(ChatPaths.Toggle);

        Game.RepairCastle();
        Game.Click(ChatPaths.Toggle);
        Game.Click(ChatPaths.Main + "HeadUnion/BtnInfo");
        Game.Until(() => WyxUIBase.IsOpenedUI(EmpireAndRankUI.Existing), what: "the guild window");
        // He has a castle now but no empire, so the same button lands on the list of empires to
        // join.
        Assert.Equal(EmpireAndRankUI.Page.JoinEmpire, Ui.CurrentPage);
    }

    [Fact]
    public void AnEmpireOpenedFromTheJoinListStandsUnderItsTabsAndBackLeadsToTheListWithThem()
    {
        static (bool, bool) Rows() =>
            (
                Ui.Object.FindChild("Panel/2-GO-Tabs_3_Join")!.ActiveSelf,
                Ui.Object.FindChild("Panel/TabsRank")!.ActiveSelf
            );
        // Init opens the page directly; the clicks under test start from the list.
        EmpireAndRankUI.instance!.Init(EmpireAndRankUI.Page.JoinEmpire);
        var cards = Cards<EmpireJoinCardUI>(Window + "ClipPanel-JoinEmpire/Grid");
        string shown = cards[0].mData!.UnionID!;
        // Raised only after the cards were fetched, so the list still holds the old requirement. A
        // page showing 1000 must have asked the server again.
        Game.OnServer((db, _) => db.Get<Server.Guild>(shown).Requirement = 1000);
        Game.Click(cards[0].Object);
        Game.Until(() => Ui.CurrentPage == EmpireAndRankUI.Page.EmpireDetail && !VZGuildManager.instance.isLocked);
        Game.Settle();
        Assert.Equal((true, false), Rows());
        // An honour requirement is one word, kept on one line.
        var requirement = Game.Find(Detail + "EmpireDetialObjects/Requirement").Get<UILabelEx>()!;
        // Text is what was set, while ProcessedText is what the label made of it; a line break in
        // the latter means that the words were wrapped.
        Assert.Equal(
            (string.Format(L.IET_REQ_EPN, 1000), false),
            (requirement.Text, requirement.ProcessedText.Contains('\n'))
        );

        Game.Click(Window + "Frame/Back");
        Assert.Equal(EmpireAndRankUI.Page.JoinEmpire, Ui.CurrentPage);
        // The same pair of tab rows is expected after going back as on the detail page: the join
        // row on, the rank row off.
        Assert.Equal((true, false), Rows());
    }

    [Fact]
    public void AMemberListThatComesLateIsKeptForItsOwnEmpireAndTheShownOneIsAskedFor()
    {
        Assert.True(VZGuildManager.instance.GetCanJoinGuildList());
        // Two empires are needed, and the lock must be gone, or the list's own request would still
        // be running when the pages are opened.
        Game.Until(() => !VZGuildManager.instance.isLocked && VZPlayerManager.instance.guildJoin.Count > 2);
        var (first, second) = (VZPlayerManager.instance.guildJoin[0], VZPlayerManager.instance.guildJoin[1]);
        // The two calls follow each other with no frame run between them, so the answer for the
        // first empire arrives when the second is already shown.
        EmpireAndRankUI.instance!.Init(first);
        EmpireAndRankUI.instance!.Init(second);
        var members = Cards<EmpireMemberCardUI>(Detail + "Members/Grid");
        // Two requests are expected, one for each empire: the late first answer must not count as
        // the second's. The cards are then read again, since those of the first read may predate
        // the second answer.
        Game.Until(() => Seen("union.unionOp") == 2 && !VZGuildManager.instance.isLocked);
        members = Cards<EmpireMemberCardUI>(Detail + "Members/Grid");
        Assert.Equal(second.MemberCount, members.Count);
        Assert.All(members, card => Assert.Equal(second.UnionID, card.mData!.UnionID));
        Assert.Equal(second.UnionName, Game.Find(Detail + "EmpireDetialObjects/Name").Get<UILabelEx>()!.Text);
        var cached = new GuildDetailData();
        // The first empire's members were not thrown away: they sit in the cache under their own
        // empire's id, although its page was replaced.
        Assert.True(EmpireDataCache.GetDetail(first.UnionID, cached));
        Assert.All(cached.guildMemberDetail, member => Assert.Equal(first.UnionID, member.UnionID));
    }

    [Fact]
    public void TheWarViewsAskOnceAMinuteAndSlideInOnTheCardsOfMembersWithAPlace()
    {
        var castle = Game.RepairCastle();
        Assert.True(VZGuildManager.instance.GetCanJoinGuildList());
        Game.Until(() => !VZGuildManager.instance.isLocked && VZPlayerManager.instance.guildJoin.Count > 2);
        // A requirement of -1 marks an empire that anyone may join at once; First throws if the
        // seeded realm offers none.
        var open = VZPlayerManager.instance.guildJoin.First(guild => guild.RequirementId == -1);
        Assert.True(VZGuildManager.instance.JoinGuild(open.UnionID!));
        Game.Until(() => Mine.HasGuild, what: "the join");
        OpenFromCastle(castle);
        var members = Cards<EmpireMemberCardUI>(Detail + "Members/Grid");
        const string Control = Detail + "MemberControl/";

        Game.Click(Control + "Next");
        // Any, not All: a member without a place in the war gets no view, as the check below
        // states for each card.
        Game.Until(() => members.Any(card => card.SubView is MemberCitywar), what: "the city views");
        Game.Run(1);
        Assert.Equal(L.IBT_CITYWAR, Game.Find(Detail + "Tip").Get<UILabelEx>()!.Text);
        // Checked both ways: a card has a sub view exactly when its member has city-war data, so
        // neither an empty view nor a missing one passes.
        Assert.All(
            members,
            card => Assert.Equal(card.SubView != null, ((MeGuildMemberData)card.mData!).CitywarData != null)
        );
        Game.Click(Control + "Next");
        Game.Until(() => members.Any(card => card.SubView is MemberForcewar), what: "the force views");
        Game.Click(Control + "Next");
        Game.Until(() => members.All(card => card.SubView is MemberNormal), what: "the normal views");
        // The pages form a ring. Next went city, force, normal; from normal, two steps back pass
        // force and end on city again.
        Game.Click(Control + "Prev");
        Game.Click(Control + "Prev");
        Game.Until(() => members.Any(card => card.SubView is MemberCitywar), what: "the city views again");
        // The city views were shown twice and the force pages passed twice, yet each API was
        // called once, because the second visit fell within the minute.
        Assert.Equal((1, 1), (Seen("union.getMemberCitywar"), Seen("union.getMemberPowerwar")));

        // The city-war page leads to the chooser, where the city war is entered.
        Game.Click(Control + "Reward");
        Game.Until(() => BattleChooseUI.IsOpened, what: "the chooser");
        Assert.False(WyxUIBase.IsOpenedUI(EmpireAndRankUI.Existing));
    }
}
