using Vantor.Server;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Guild;

/// <summary>The guild window's join, search and empire pages, played by clicks against the real server.</summary>
public sealed class EmpirePagesScenarioTests : Village.VillageTest
{
    private const string Window = "EmpireAndRankUIRoot/";
    private const string NoEmpireTabs = Window + "Panel/2-GO-Tabs_3_Join/2-GO-Tabs_3_Disabled/";
    private const string Briefs = Window + "ClipPanel-JoinEmpire/Grid";
    private const string Detail = Window + "ClipPanel-EmpireDetail/";
    private const string JoinButton = Detail + "EmpireDetialObjects/7-Btn-JoinOrEditOrLeave";

    private static MeGuildInfoData Mine => Me.MyEmpire;
    private static EmpireAndRankUI Ui => EmpireAndRankUI.Existing!;

    private int Seen(string api) => Game.Server.Faults.Seen(api);

    private List<T> Cards<T>(string list)
        where T : Component
    {
        Game.Settle();
        Game.Until(() => !CardCreator.IsRunning(), what: "the cards");
        return [.. Game.Find(list).Children.Select(card => card.Get<T>()!)];
    }

    private static string? BadgeName(QVBuilding castle) =>
        castle.Object.Get<EmpireBadge>()?.objectUI?.ui.FindChild("Name")?.Get<Label>()?.Text;

    private QVBuilding RepairCastle()
    {
        var castle = Game.Select(BID_EmpireCastle);
        Assert.DoesNotContain("ViewEmpire", Game.Operations);
        Game.Operate("3-Upgrade");
        Game.Click("BuildingInfoUIRoot/PanelAdv/UpgradeRoot/11-GO-BtnUpgrade");
        Game.Until(() => castle.level == 1, what: "the repair");
        QVGameManager.ForceSync();
        Game.Settle();
        return castle;
    }

    private void OpenFromCastle(QVBuilding castle)
    {
        Game.Select(castle);
        Game.Operate("9-ViewEmpire");
        Game.Until(() => WyxUIBase.IsOpenedUI(EmpireAndRankUI.Existing), what: "the guild window");
    }

    [Fact]
    public void TheChatsEmpireHeaderAsksForTheCastleAndOnceItStandsOpensTheGuildWindow()
    {
        const string Chat = "ChatRoot/PnlNml/";
        Game.Until(() => VZSocketMessageCenter.Status == VZSocketMessageCenter.SK_STATUS.normal, what: "the chat link");
        Game.Click(Chat + "1BtnToggle");
        Game.Click(Chat + "1MainRoot/BtnUnion");
        Game.Click(Chat + "1MainRoot/HeadUnion/BtnInfo");
        Assert.Contains(L.HM_REBUILDGUILDTIP, Tips);
        Assert.False(WyxUIBase.IsOpenedUI(EmpireAndRankUI.Existing));
        Game.Click(Chat + "1BtnToggle");

        RepairCastle();
        Game.Click(Chat + "1BtnToggle");
        Game.Click(Chat + "1MainRoot/HeadUnion/BtnInfo");
        Game.Until(() => WyxUIBase.IsOpenedUI(EmpireAndRankUI.Existing), what: "the guild window");
        Assert.Equal(EmpireAndRankUI.Page.JoinEmpire, Ui.CurrentPage);
    }

    [Fact]
    public void ARepairedCastleFindsViewsJoinsAndLeavesAnEmpireAndTheWaitOutlivesARestart()
    {
        var castle = RepairCastle();
        Assert.True(Game.Server.Context.Store.Transact(db => db.Get<Player>(Me.GUID).CastleRepaired));
        OpenFromCastle(castle);
        Assert.Equal(EmpireAndRankUI.Page.JoinEmpire, Ui.CurrentPage);
        var joinable = Cards<EmpireJoinCardUI>(Briefs);
        Assert.InRange(joinable.Count, 3, VZGuildManager.MAX_NUM);
        Assert.Equal(VZPlayerManager.instance.guildJoin.Select(g => g.UnionID), joinable.Select(c => c.mData!.UnionID));

        // A name that the cache knows is found without asking; one it does not is asked once within 10 s.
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

        // The empire's page: its header, one card per member, and Join for an open empire.
        Game.Click(NoEmpireTabs + "JoinEmpire3");
        var open = Cards<EmpireJoinCardUI>(Briefs).First(card => card.mData!.RequirementId == -1);
        Game.Click(open.Object);
        Assert.Equal(EmpireAndRankUI.Page.EmpireDetail, Ui.CurrentPage);
        var members = Cards<EmpireMemberCardUI>(Detail + "Members/Grid");
        Assert.Equal(open.mData!.MemberCount, members.Count);
        Assert.Equal(open.mData.UnionName, Game.Find(Detail + "EmpireDetialObjects/Name").Get<UILabelEx>()!.Text);
        Assert.Null(EmpireAndRankUI.MemberControl);
        Assert.Equal(L.IET_JOIN, Game.Find(JoinButton).Get<ThemeButton>()!.Caption.Text);

        Game.Click(JoinButton);
        Game.Until(() => Mine.HasGuild, what: "the join");
        Assert.False(WyxUIBase.IsOpenedUI(EmpireAndRankUI.Existing));
        Assert.Equal(open.mData.UnionID, Mine.UnionID);
        Assert.Equal(open.mData.UnionName, BadgeName(castle));

        // From now on the castle opens the own empire, with Leave for a citizen and the last-online labels.
        OpenFromCastle(castle);
        Assert.Equal(EmpireAndRankUI.Page.MyEmpire, Ui.CurrentPage);
        members = Cards<EmpireMemberCardUI>(Detail + "Members/Grid");
        Assert.Contains(members, card => card.mData!.UID == Me.GUID);
        Assert.NotNull(EmpireAndRankUI.MemberControl);
        Assert.Equal(L.IET_LEAVE, Game.Find(JoinButton).Get<ThemeButton>()!.Caption.Text);

        Game.Click(JoinButton);
        Game.AnswerDialog(true);
        Game.Until(() => !Mine.HasGuild, what: "the leave");
        Assert.False(WyxUIBase.IsOpenedUI(EmpireAndRankUI.Existing));

        // The rejoin wait: Join says how long is left, and nothing is asked.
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
    }

    [Fact]
    public void AMemberListThatComesLateIsKeptForItsOwnEmpireAndTheShownOneIsAskedFor()
    {
        Assert.True(VZGuildManager.instance.GetCanJoinGuildList());
        Game.Until(() => !VZGuildManager.instance.isLocked && VZPlayerManager.instance.guildJoin.Count > 2);
        var (first, second) = (VZPlayerManager.instance.guildJoin[0], VZPlayerManager.instance.guildJoin[1]);
        EmpireAndRankUI.instance!.Init(first);
        EmpireAndRankUI.instance!.Init(second);
        var members = Cards<EmpireMemberCardUI>(Detail + "Members/Grid");
        Game.Until(() => Seen("union.unionOp") == 2 && !VZGuildManager.instance.isLocked);
        members = Cards<EmpireMemberCardUI>(Detail + "Members/Grid");
        Assert.Equal(second.MemberCount, members.Count);
        Assert.All(members, card => Assert.Equal(second.UnionID, card.mData!.UnionID));
        Assert.Equal(second.UnionName, Game.Find(Detail + "EmpireDetialObjects/Name").Get<UILabelEx>()!.Text);
        var cached = new GuildDetailData();
        Assert.True(EmpireDataCache.GetDetail(first.UnionID, cached));
        Assert.All(cached.guildMemberDetail, member => Assert.Equal(first.UnionID, member.UnionID));
    }

    [Fact]
    public void TheWarViewsAskOnceAMinuteAndSlideInOnTheCardsOfMembersWithAPlace()
    {
        var castle = RepairCastle();
        Assert.True(VZGuildManager.instance.GetCanJoinGuildList());
        Game.Until(() => !VZGuildManager.instance.isLocked && VZPlayerManager.instance.guildJoin.Count > 2);
        var open = VZPlayerManager.instance.guildJoin.First(guild => guild.RequirementId == -1);
        Assert.True(VZGuildManager.instance.JoinGuild(open.UnionID!));
        Game.Until(() => Mine.HasGuild, what: "the join");
        OpenFromCastle(castle);
        var members = Cards<EmpireMemberCardUI>(Detail + "Members/Grid");
        const string Control = Detail + "MemberControl/";

        Game.Click(Control + "Next");
        Game.Until(() => members.Any(card => card.SubView is MemberCitywar), what: "the city views");
        Game.Run(1);
        Assert.Equal(L.IBT_CITYWAR, Game.Find(Detail + "Tip").Get<UILabelEx>()!.Text);
        Assert.All(
            members,
            card => Assert.Equal(card.SubView != null, ((MeGuildMemberData)card.mData!).CitywarData != null)
        );
        Game.Click(Control + "Next");
        Game.Until(() => members.Any(card => card.SubView is MemberForcewar), what: "the force views");
        Game.Click(Control + "Next");
        Game.Until(() => members.All(card => card.SubView is MemberNormal), what: "the normal views");
        Game.Click(Control + "Prev");
        Game.Click(Control + "Prev");
        Game.Until(() => members.Any(card => card.SubView is MemberCitywar), what: "the city views again");
        Assert.Equal((1, 1), (Seen("union.getMemberCitywar"), Seen("union.getMemberPowerwar")));

        // The city-war page leads to the chooser, where the city war is entered.
        Game.Click(Control + "Reward");
        Game.Until(() => BattleChooseUI.IsOpened, what: "the chooser");
        Assert.False(WyxUIBase.IsOpenedUI(EmpireAndRankUI.Existing));
    }
}
