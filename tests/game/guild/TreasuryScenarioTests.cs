using Vantor.Server;
using static Vantor.Guild.VZGuildManager;

namespace Vantor.Tests.Guild;

public sealed class TreasuryScenarioTests : IDisposable
{
    private readonly GameSession _game = GameSession.Start();
    private readonly List<GuildOperate> _done = [];

    public TreasuryScenarioTests()
    {
        Manager.guildOperateCompleteDelegate = _done.Add;
        _game.OnServer((_, player) => player.CastleRepaired = true);
    }

    public void Dispose() => _game.Dispose();

    private static VZGuildManager Manager => VZGuildManager.instance;
    private static MeGuildInfoData Mine => VZPlayerManager.Me.MyEmpire;

    private void Await(GuildOperate operate) => _game.Until(() => !Manager.isLocked && _done.Contains(operate));

    private void OnEmpire(Action<Server.Guild> change) =>
        _game.Server.Context.Store.Transact(db => change(db.Get<Server.Guild>(Mine.UnionID!)));

    private EmpireAndRankUI OpenPage(EmpireAndRankUI.Page page)
    {
        var window = EmpireAndRankUI.instance!;
        window.Init(page);
        _game.Settle();
        return window;
    }

    [Fact]
    public void A_member_draws_a_bots_gift_donates_and_buys_into_his_bag()
    {
        Assert.True(Manager.GetCanJoinGuildList());
        Await(GuildOperate.GetCanJoinGuildList);
        var empire = VZPlayerManager.instance.guildJoin.First(guild => guild.RequirementId == -1);
        Assert.True(Manager.JoinGuild(empire.UnionID!));
        Await(GuildOperate.JoinGuild);
        OnEmpire(guild =>
        {
            guild.Gifts.Add(
                new GuildGift
                {
                    Id = 900,
                    SenderId = guild.Members[0],
                    SenderName = "Bot Caesar",
                    Gem = 15,
                    Count = 4,
                    Expiry = _game.Server.Context.Now + 3600,
                }
            );
            guild.Stock[8002] = 1;
        });
        _game.OnServer((_, player) => player.GuildContribution = 100);
        _game.Restart();
        int gems = VZPlayerManager.Me.GetGem();

        var window = OpenPage(EmpireAndRankUI.Page.EmpireShop);
        var card = _game
            .Find("EmpireShop/List/Grid")
            .Children.Select(c => c.Get<EmpireGiftCard>())
            .First(c => c?.mData?.giftID == 900)!;
        _game.Click(card.Object.FindChild("Card")!);
        _game.Until(() => card.mCurStatus == EmpireGiftCard.CurStatus.alreadyGet);
        Assert.Equal(gems + 15, VZPlayerManager.Me.GetGem());
        Assert.Equal(EmpireGiftCard.CurStatus.alreadyGet, card.mCurStatus);
        _game.Click("GiftDetail/Normal/Receivers");
        _game.Until(() => GiftDetail.instance!.mGiftData!.benList?.Count == 1);
        Assert.Equal(VZPlayerManager.Me.GUID, GiftDetail.instance!.mGiftData!.benList![0].uID);
        GiftDetail.instance.CloseUI();
        _game.Settle();

        // The unlocked article goes into the bag for contribution.
        var article = _game
            .Find("EmpireShop/List/Grid")
            .Children.Select(c => c.Get<EmpireShopCard>())
            .First(c => c?.mData.m_Id == (QVObjectID)8002)!;
        int before = VZItemDataManager.Instance.GetItemCount("2010003");
        _game.Click(article.GrayBuyButton.Object);
        _game.AnswerDialog(true);
        _game.Settle();
        _game.Until(() => VZItemDataManager.Instance.GetItemCount("2010003") > before);
        Assert.Equal((0, 60), (article.mLeftNum, Mine.myDonate));

        // Donations: 5,000 gold from the synced village, then the countdown.
        VZPlayerManager.Me.InitGoldMax(20_000);
        _game.Home.ChangeResource(Resource.RESOURCE_Gold, 12_000 - VZPlayerManager.Me.GetGold(), ChangeReason.Build);
        _game.Click("EmpireShop/Donate");
        var donate = EmpireShopDonate.instance!;
        _game.Click(_game.Find("EmpireShopDonate/Choice0"));
        donate.m_Slider.Value = (5000f - donate._min) / (donate._max - donate._min);
        Assert.Equal(5000, donate._val);
        _game.Click("EmpireShopDonate/Donate");
        _game.AnswerDialog(true);
        _game.Until(() => Mine.last_donate_time > 0);
        Assert.Equal((7000, 110), (VZPlayerManager.Me.GetGold(), Mine.myDonate));
        Assert.Equal(7000, _game.Server.Context.Store.Transact(db => db.Get<Player>(VZPlayerManager.Me.GUID).Gold));
        Assert.False(window.mEmpireShopObjectRoot.btnDonate.Interactable);
        _game.Skip(TimeSpan.FromSeconds(GameSettingAssets.Instance.EmpireDonateTime + 2));
        _game.Step();
        Assert.True(window.mEmpireShopObjectRoot.btnDonate.Interactable);
    }

    [Fact]
    public void The_founder_unlocks_levels_irrigation_gives_a_package_and_levels_the_empire()
    {
        int cost = GameSettingAssets.GetEmpireCreateCost();
        VZPlayerManager.Me.InitGoldMax(3 * cost);
        _game.Home.ChangeResource(Resource.RESOURCE_Gold, 2 * cost, ChangeReason.Build);
        Assert.True(Manager.CreateGuild("Lantern", "", 3, -1));
        Await(GuildOperate.CreateGuild);
        string bot = "";
        _game.Server.Context.Store.Transact(db =>
        {
            var member = db.All<GuildBot>().First(b => b.GuildId == "");
            (member.GuildId, member.Job, bot) = (Mine.UnionID!, 1, member.Id);
            var guild = db.Get<Server.Guild>(Mine.UnionID!);
            guild.Members.Add(bot);
            (guild.Level, guild.Medals, guild.Stars, guild.Contribution) = (2, 5000, 400, 2000);
        });
        _game.Restart();
        Manager.guildOperateCompleteDelegate = _done.Add;
        Assert.Equal(2, Mine.Level);

        // Unlock an article with the empire's contribution.
        OpenPage(EmpireAndRankUI.Page.EmpireShop);
        var article = _game
            .Find("EmpireShop/List/Grid")
            .Children.Select(c => c.Get<EmpireShopCard>())
            .First(c => c?.mData.m_Id == (QVObjectID)8001)!;
        _game.Click(article.GrayAddButton.Object);
        _game.AnswerDialog(true);
        _game.Until(() => article.mLeftNum == 1);
        Assert.Equal(1800, Mine.empireDonate);

        // Irrigation, with the empire's medals and contribution.
        Assert.True(Manager.GetGuildMembers(Mine.UnionID!));
        Await(GuildOperate.GetGuildMemberList);
        var window = OpenPage(EmpireAndRankUI.Page.EmpireTeck);
        Assert.Equal(EmpireTeckType.TeckFood, window.mEmpireTeckObjectRoot.mData!.teckType);
        Assert.Equal(0, VZPlayerManager.Me.GetEmpireTeckBonus(EmpireTeckType.TeckFood));
        _game.Click("EmpireTeck/Panel/LevelUp");
        _game.AnswerDialog(true);
        _game.Until(() => VZPlayerManager.Me.GetEmpireSkillLevel(EmpireTeckType.TeckFood) == 1);
        Assert.Equal(0.02f, VZPlayerManager.Me.GetEmpireTeckBonus(EmpireTeckType.TeckFood), 4);
        Assert.Equal("Lv1", window.mEmpireTeckCards[0].m_LblLevel.Text.Replace(" ", ""));
        window.CloseUI();
        _game.Settle();

        // A package to the bot, which gets it by mail.
        EmpireLeaderGift.instance!.Init();
        var gift = _game.Find("EmpireLeaderGift/Grid/Gift0").Get<EmpireLeaderGiftCard>()!;
        _game.Until(() => gift.btnSend.Interactable);
        _game.Click(gift.btnSend.Object);
        _game.Click(
            _game
                .Find("EmpireLeaderGift/Members/List/Grid")
                .Children.First(row => row.Get<SelectNumberCard>()?.mData.UID == bot)
                .FindChild("Send")!
        );
        _game.Until(() => gift.mServerData!.curNumber == gift.mServerData.maxNumber - 1);
        Assert.Single(_game.Server.Context.Store.Transact(db => db.Get<Mailbox>(bot).Mails));
        EmpireLeaderGift.instance.CloseUI();

        // The empire's stars raise its level.
        Assert.Equal(340, EvtEmpireLevelup.LevelupPep);
        Assert.True(Manager.GetGuildMembers(Mine.UnionID!));
        _game.Until(() => !Manager.isLocked);
        EmpireLevelUp.OnLevelUp();
        _game.Click("9-ConfirmUseStar/Btn-UseStar");
        _game.Until(() => Mine.Level == 3);
        Assert.Equal(400 - 340, VZPlayerManager.instance.guildDetail.Stars);
        _game.Restart();
        Assert.Equal(
            (3, 1, 1),
            (
                Mine.Level,
                VZPlayerManager.Me.GetEmpireSkillLevel(EmpireTeckType.TeckFood),
                VZPlayerManager.Me.GetEmpireShopNum((QVObjectID)8001)
            )
        );
    }
}
