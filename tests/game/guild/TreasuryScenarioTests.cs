/*
 * Plays guild scenarios through the client's windows against a game server in the same process,
 * and compares what the client shows with what the server stores. A scenario joins or founds a
 * guild, writes the rows it needs straight into the server's store, restarts the client so that it
 * loads them, then clicks and waits for the replies. OnEmpire and the session's OnServer change
 * the server side, while Manager and Mine look at the client side. The first scenario runs on into
 * TasksAndAnAchievement, which needs the joined guild and the loaded village that it leaves
 * behind.
 */
using Vantor.Server;
using static Vantor.Guild.VZGuildManager;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Guild;

public sealed class TreasuryScenarioTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and for each row of a theory, so
    /// every scenario has a session of its own and Dispose ends it.
    /// </summary>
    private readonly GameSession _game = GameSession.Start();

    /// <summary>
    /// Runs before the test's body, so the scenarios find the castle repaired on the server from
    /// the start.
    /// </summary>
    public TreasuryScenarioTests() => _game.OnServer((_, player) => player.CastleRepaired = true);

    public void Dispose() => _game.Dispose();

    private static VZGuildManager Manager => VZGuildManager.instance;
    /// <summary>
    /// Evaluated on every read, so after a restart it gives the data then loaded and not an object
    /// held from before.
    /// </summary>
    private static MeGuildInfoData Mine => VZPlayerManager.Me.MyEmpire;

    /// <summary>
    /// Takes the guild's id from the client, so the player must be a member there already. Guild
    /// and vault change in one transaction, and the client is not told: callers restart to see the
    /// result.
    /// </summary>
    private void OnEmpire(Action<Server.Guild, GuildVault> change) =>
        _game.Server.Context.Store.Transact(db =>
            change(db.Get<Server.Guild>(Mine.UnionID!), GuildVault.Of(db, Mine.UnionID!))
        );

    /// <summary>
    /// Settles after Init, so that callers can look up the page's cards at once. The window itself
    /// must already exist.
    /// </summary>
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
        // guildJoin is searched on the next line, so the list has to have arrived first.
        _game.AwaitGuild(Manager.GetCanJoinGuildList, "the join list");
        var empire = VZPlayerManager.instance.guildJoin.First(guild => guild.RequirementId == -1);
        Assert.True(_game.AwaitGuild(done => Manager.JoinGuild(empire.UnionID!, done), "the join"));
        OnEmpire(
            (guild, vault) =>
            {
                // The id 900 finds the card again below, the 15 gems are the rise checked after
                // the draw, and the expiry lies an hour ahead of the server's clock, so the gift
                // is still open.
                vault.Gifts.Add(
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
                // A single piece, so that one purchase brings the card's count down to 0.
                vault.Stock[8002] = 1;
            }
        );
        // Pays for the article: 100 less its price of 40 leaves the 60 checked after the purchase.
        _game.OnServer((db, player) => GuildMember.Of(db, player.Id).GuildContribution = 100);
        // The rows above were written behind the client's back; the restart makes it load them.
        // The gem count is read only afterwards, from the reloaded player.
        _game.Restart();
        int gems = VZPlayerManager.Me.GetGem();

        var window = OpenPage(EmpireAndRankUI.Page.EmpireShop);
        // Gifts and shop articles share this grid. Get yields null for a child of the other kind,
        // which the null-conditional comparison then passes over.
        var card = _game
            .Find("EmpireShop/List/Grid")
            .Children.Select(c => c.Get<EmpireGiftCard>())
            .First(c => c?.mData?.giftID == 900)!;
        _game.Click(card.Object.FindChild("Card")!);
        _game.Until(() => card.mCurStatus == EmpireGiftCard.CurStatus.alreadyGet);
        Assert.Equal(gems + 15, VZPlayerManager.Me.GetGem());
        Assert.Equal(EmpireGiftCard.CurStatus.alreadyGet, card.mCurStatus);
        Assert.Equal(
            (string.Format(L.IET_LeftEmpireShopNumber, card.mData!.leftNumber), L.TK_AleadyGetReward),
            (card.lblLeftNum.Text, card.lblLeftTime.Text)
        );
        _game.Click("GiftDetail/Normal/Receivers");
        // The receivers come with a later reply, so the list is awaited before its only entry is
        // read.
        _game.Until(() => GiftDetail.instance!.mGiftData!.benList?.Count == 1);
        Assert.Equal(VZPlayerManager.Me.GUID, GiftDetail.instance!.mGiftData!.benList![0].uID);
        var noReceiver = GiftDetail.instance.Object.FindChild("Detail/NoReceiver")!;
        Assert.False(noReceiver.ActiveSelf);
        // A gift that no one has drawn from says so rather than showing an empty list.
        GiftDetail.instance.DisplayDetail([]);
        Assert.True(noReceiver.ActiveInTree);
        GiftDetail.instance.CloseUI();
        _game.Settle();

        // The unlocked article goes into the bag for contribution.
        var article = _game
            .Find("EmpireShop/List/Grid")
            .Children.Select(c => c.Get<EmpireShopCard>())
            .First(c => c?.mData.m_Id == (QVObjectID)8002)!;
        // The item that article 8002 puts into the bag. The count is compared with its earlier
        // value, so it doesn't matter whether the bag held some already.
        int before = VZItemDataManager.Instance.GetItemCount("2010003");
        _game.Click(article.GrayBuyButton.Object);
        _game.AnswerDialog(true);
        _game.Settle();
        _game.Until(() => VZItemDataManager.Instance.GetItemCount("2010003") > before);
        Assert.Equal((0, 60), (article.mLeftNum, Mine.myDonate));

        // Donations: 5,000 gold from the synced village, then the countdown. The server holds the village's 12,000
        // too, since it would cut a rise that nothing in the village explains.
        VZPlayerManager.Me.InitGoldMax(20_000);
        // ChangeResource takes a difference, not a total: with 3,000 in hand it is given 9,000,
        // and the village ends at 12,000 whatever it held.
        _game.Home.ChangeResource(Resource.RESOURCE_Gold, 12_000 - VZPlayerManager.Me.GetGold(), ChangeReason.Build);
        _game.OnServer((_, player) => player.Gold = 12_000);
        _game.Click("EmpireShop/Donate");
        var donate = EmpireShopDonate.instance!;
        _game.Click(_game.Find("EmpireShopDonate/Choice0"));
        // The slider holds a fraction of the range. With a range of 1,000 to 9,000, for instance,
        // 5,000 would be (5000 - 1000) / 8000 = 0.5. The float literal keeps the division from
        // being cut to a whole number, and the next line checks that the way back gives exactly
        // 5,000.
        donate.m_Slider.Value = (5000f - donate._min) / (donate._max - donate._min);
        Assert.Equal(5000, donate._val);
        _game.Click("EmpireShopDonate/Donate");
        _game.AnswerDialog(true);
        // Stays at zero until the first donation is answered, so this wait would not serve for a
        // second donation in the same session.
        _game.Until(() => Mine.last_donate_time > 0);
        // 12,000 less 5,000 leaves 7,000 gold, and the donation adds 50 to the contribution of 60.
        // The next line holds the server to the same gold.
        Assert.Equal((7000, 110), (VZPlayerManager.Me.GetGold(), Mine.myDonate));
        Assert.Equal(7000, _game.Server.Context.Store.Transact(db => db.Get<Player>(VZPlayerManager.Me.GUID).Gold));
        Assert.False(window.mEmpireShopObjectRoot.btnDonate.Interactable);
        // The button stays locked for EmpireDonateTime seconds; two more carry the clock past the
        // end, and the step lets the window notice it.
        _game.Skip(TimeSpan.FromSeconds(GameSettingAssets.Instance.EmpireDonateTime + 2));
        _game.Step();
        Assert.True(window.mEmpireShopObjectRoot.btnDonate.Interactable);
        // Four hours without a touch end in the idle reload, which the player takes.
        Assert.Equal(L.WM_NOOPBUTTON, _game.Dialog.m_OK.Text);
        _game.AnswerDialog(true);
        // The reload passes through the login scene. Waiting for that first keeps AwaitVillage
        // from being satisfied by the village that is about to go.
        _game.Until(() => Scenes.Current == SceneNames.Login);
        _game.AwaitVillage();

        TasksAndAnAchievement();
    }

    [Fact]
    public void A_donation_frees_the_articles_that_the_contribution_now_pays_for()
    {
        _game.JoinSeededGuild("Iron Legion");
        // OnEmpire needs the guild's id on the client, so this restart comes before the stock is
        // changed; the second one brings the stock itself.
        _game.Restart();
        OnEmpire((_, vault) => vault.Stock[8002] = 1);
        _game.Restart();
        OpenPage(EmpireAndRankUI.Page.EmpireShop);
        var article = _game
            .Find("EmpireShop/List/Grid")
            .Children.Select(c => c.Get<EmpireShopCard>())
            .First(c => c?.mData.m_Id == (QVObjectID)8002)!;
        // The article is in stock, so the grey button comes from the member's contribution, which
        // does not cover the price yet.
        Assert.True(article.GrayBuyButton.Greyed);

        _game.Click("EmpireShop/Donate");
        _game.Click(_game.Find("EmpireShopDonate/Choice2"));
        var donate = EmpireShopDonate.instance!;
        donate.m_Slider.Value = (100f - donate._min) / (donate._max - donate._min);
        _game.Click("EmpireShopDonate/Donate");
        _game.AnswerDialog(true);
        _game.Until(() => Mine.last_donate_time > 0);
        _game.Settle();
        Assert.Equal(100, Mine.myDonate);
        // This is the card found before the donation, and the page was not opened again: the
        // button has to change in place.
        Assert.False(article.GrayBuyButton.Greyed);
    }

    /// <summary>
    /// Ends in a slash so that a slot's path can be appended; OpenTaskPage trims it to find the
    /// grid itself.
    /// </summary>
    private const string TaskGrid = "EmpireTask/Grid/";

    /// <summary>
    /// Read afresh each time, as a reply may replace the array. The task data must have been loaded
    /// before the first use.
    /// </summary>
    private static EmpireTaskSingleData[] Slots => EmpireTaskExtraData.Instance.m_TaskData!;

    /// <summary>
    /// Waits until the grid has a child for each task, since a click on a slot's path needs the
    /// slot to be there.
    /// </summary>
    private void OpenTaskPage()
    {
        EmpireAndRankUI.instance!.Init(EmpireAndRankUI.Page.EmpireTask);
        _game.Until(() => _game.Find(TaskGrid.TrimEnd('/')).Children.Count == EmpireTaskExtraData.TaskCount);
        _game.Settle();
    }

    /// <summary>
    /// The stored gold, to set beside the client's GetGold: a purchase must take the same sum on
    /// both sides.
    /// </summary>
    private int ServerGold() => _game.Server.Context.Store.Transact(db => db.Get<Player>(VZPlayerManager.Me.GUID).Gold);

    /// <summary>A gold task finished at the mine, a change for diamonds, the third slot for gold, an achievement step.</summary>
    private void TasksAndAnAchievement()
    {
        // The shift binds tighter than the or, so this is 0x300100 | 0x10000 = 0x310100. The
        // client gives 0x300100 as the FunctionId, so the bit at 16 is not part of the function.
        const int collectGold = 0x300100 | 1 << 16;
        _game.Server.Context.Store.Transact(db =>
            GuildMember.Of(db, VZPlayerManager.Me.GUID).GuildTasks.Slots[0].Id = collectGold
        );
        bool fetched = false;
        // Building the event sends the request, and the callback marks the reply. Without it the
        // client would keep the task it had before the row was changed.
        _ = new EvtEmpireTaskRequest(() => fetched = true);
        _game.Until(() => fetched);
        Assert.Equal(0x300100, Slots[0].FunctionId);

        // The last of the task, and of the achievement's first step, comes from the gold mine, which has stood for a
        // day and made the rest.
        _game.OnServer((_, player) => player.CreatedAt -= 24 * 3600);
        var gold = AchievementPreData.sInstance!.data.First(a => a.mId == 7);
        // This counter and the task's are each put one short of the goal, so a single collection
        // finishes both, however much the mine gives.
        gold.RawCurrentValue = gold.completeValue[0] - 1;
        Slots[0].Value = Slots[0].mCompleteValue - 1;
        int price = EmpireTaskPredefinedData.Instance.m_PurchaseData[2].m_Gold;
        // Leaves room above the 2 * price that the purchase of the third slot starts from.
        VZPlayerManager.Me.InitGoldMax(3 * price);
        var mine = _game.Building<ResourceCollector>(BID_GoldMine);
        _game.LookAt(mine.Position);
        _game.Settle();
        _game.Click(mine.Get<CollectResource>()!.objectUI!.ui.FindChild("Button")!);
        // At least, not exactly: the mine hands over its whole stock, which may run past the goal.
        Assert.True(Slots[0].Value >= Slots[0].mCompleteValue);
        OpenTaskPage();
        int crystals = EmpireTaskExtraData.EventScore;
        _game.Click(TaskGrid + "Slot0/Card/Claim");
        _game.Until(() => Slots[0].mState == EmpireTaskSingleData.State.Claimed);
        Assert.Equal(crystals + Slots[0].RewardScore, EmpireTaskExtraData.EventScore);

        // A change for diamonds.
        OpenTaskPage();
        int gems = VZPlayerManager.Me.GetGem();
        _game.Click(TaskGrid + "Slot1/Card/Change");
        _game.Click("4-ConfirmUseDiamond/Btn-UseDiamond");
        _game.Until(() => Slots[1].mChangeTimes == 1);
        Assert.Equal(gems - EmpireTaskPredefinedData.Instance.m_ChangeTaskDiamondValue, VZPlayerManager.Me.GetGem());

        // The third slot for gold, taken on both sides once the unlock succeeds. Refused (another member has just
        // unlocked it), the unlock takes nothing.
        void Unlocker(string name) =>
            _game.OnServer((db, me) => db.Get<GuildTaskUnlocks>(me.GuildId).TaskUnlockers[2] = name);
        // Both sides start from exactly twice the price: a refused unlock must leave 2 * price,
        // and a successful one price.
        _game.Home.ChangeResource(Resource.RESOURCE_Gold, 2 * price - VZPlayerManager.Me.GetGold(), ChangeReason.Build);
        _game.OnServer((_, player) => player.Gold = 2 * price);
        OpenTaskPage();
        Unlocker("Brutus");
        _game.Click(TaskGrid + "Slot2/Card/BuyByGold");
        _game.AnswerDialog(true);
        // The refusal comes in the dialog that asked for the confirmation, so the wait goes by its
        // text. It has to be answered before the page can be used again.
        _game.Until(() => _game.Dialog.m_Message.Text.Contains(L.IET_ET_E_PURCHASED));
        Assert.Equal((2 * price, 2 * price), (VZPlayerManager.Me.GetGold(), ServerGold()));
        _game.AnswerDialog(true);
        Unlocker("");
        // Makes the page ask the server again when it opens; otherwise it could go on showing what
        // it fetched before the refusal.
        EmpireTaskExtraData.Instance.m_NeedRequest = true;
        OpenTaskPage();
        _game.Click(TaskGrid + "Slot2/Card/BuyByGold");
        _game.AnswerDialog(true);
        // A slot still for sale has no EmpireTaskCard, so finding one shows that the unlock went
        // through.
        _game.Until(() => _game.Find(TaskGrid + "Slot2").Get<EmpireTaskCard>() is not null);
        Assert.Equal((price, price), (VZPlayerManager.Me.GetGold(), ServerGold()));

        // The achievement's first step pays on the sync's reply.
        EmpireAndRankUI.instance!.Init(EmpireAndRankUI.Page.Achievement);
        _game.Settle();
        var card = EmpireAndRankUI.instance.Object.GetAllInChildren<AchievementCardUI>().First(c => c.mData.mId == 7);
        gems = VZPlayerManager.Me.GetGem();
        // Taken before the claim, because the star's animation changes the scale and has to end on
        // this value.
        var size = card.m_Stars[0].LocalScale;
        _game.Click(card.m_BtnClaimRoot);
        // The mask covers the game while the claim is under way; once it is gone, step and gems
        // can be compared.
        _game.Until(() => !ProcessingMask.IsActive);
        Assert.Equal((1, gems + gold.rewardGem[0]), (gold.CompletedStep, VZPlayerManager.Me.GetGem()));
        // Its star pops in: it fades in from nothing and settles on its own size.
        var star = card.m_Stars[0].Get<Image>()!;
        // Has to be checked before the game runs on: a second later the animation is over.
        Assert.True(star.Alpha < 1);
        _game.Run(1);
        Assert.Equal((1f, size), (star.Alpha, card.m_Stars[0].LocalScale));

        // A plain member sees the leader's packages, but only the one in charge may give them.
        _game.OpenMyEmpire();
        _game.Click("EmpireDetialObjects/Btn-LeaderGift");
        var packages = EmpireLeaderGift.Existing!.Object.GetAllInChildren<EmpireLeaderGiftCard>().ToList();
        Assert.NotEmpty(packages);
        Assert.All(packages, package => Assert.True(package.btnSend.Greyed));
        // His tap on Award says why, and opens no member list.
        _game.Click(packages[0].btnSend.Object);
        Assert.Contains(L.IET_LGiftNoRight, string.Join('\n', QVGlobal.instance.popupTips.Lines));
        Assert.False(EmpireLeaderGift.Existing.numberSelectPart.ActiveSelf);
        // A package's colour is its name's, with no plate behind it.
        Assert.All(
            packages,
            package =>
                Assert.Equal(
                    (package.mConfigData!.nameBackColor, null),
                    (package.lblName.Color, package.Object.FindChild("Card/Board"))
                )
        );
        Assert.False(EmpireLeaderGift.Existing.emptyGiftPart.ActiveSelf);
        // Nobody has received the first one yet, and its History says so rather than stand blank.
        _game.Click(packages[0].Object.FindChild("Card/History")!);
        var window = EmpireLeaderGift.Existing!;
        _game.Until(() => window.historyGiftPart.ActiveSelf, what: "the history");
        Assert.True(window.historyEmpty.Object.ActiveInTree);
        Assert.Equal(L.IET_LeaderGiftHistoryEmpty, window.historyEmpty.Text);
        // Escape shuts the history first and the chests' window only after it.
        _game.Strike(Key.Escape);
        _game.Settle();
        Assert.False(window.historyGiftPart.ActiveSelf);
        Assert.True(WyxUIBase.IsOpenedUI(window));
        _game.Strike(Key.Escape);
        _game.Settle();
        Assert.False(WyxUIBase.IsOpenedUI(window));
    }

    /// <summary>The empty part tells of a list that could not be had; a week without packages shows an empty grid.</summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(-1, true)]
    public void The_chests_empty_part_shows_for_a_failed_list_only(int code, bool empty)
    {
        _game.AwaitGuild(Manager.GetCanJoinGuildList, "the join list");
        var empire = VZPlayerManager.instance.guildJoin.First(guild => guild.RequirementId == -1);
        Assert.True(_game.AwaitGuild(done => Manager.JoinGuild(empire.UnionID!, done), "the join"));
        // Answers the request with this reply in place of the server's own, and must be set before
        // the window opens. Both rows send an empty gift list, so only the code can make the
        // difference.
        _game.Server.Faults.Answer(
            "union.getLeaderGifts",
            new System.Text.Json.Nodes.JsonObject
            {
                ["code"] = code,
                ["gifts"] = new System.Text.Json.Nodes.JsonArray(),
            }
        );
        _game.OpenMyEmpire();
        _game.Click("EmpireDetialObjects/Btn-LeaderGift");
        _game.Settle();
        var window = EmpireLeaderGift.Existing!;
        Assert.Equal((empty, 0), (window.emptyGiftPart.ActiveSelf, window.grid.Children.Count));
    }

    [Fact]
    public void The_founder_unlocks_levels_irrigation_gives_a_package_and_levels_the_empire()
    {
        int cost = GameSettingAssets.GetEmpireCreateCost();
        // The ceiling of three times the cost goes first, then twice the cost is added, so the
        // founding can be paid with gold to spare.
        VZPlayerManager.Me.InitGoldMax(3 * cost);
        _game.Home.ChangeResource(Resource.RESOURCE_Gold, 2 * cost, ChangeReason.Build);
        Assert.True(_game.AwaitGuild(done => Manager.CreateGuild("Lantern", "", 3, -1, done: done), "the founding"));
        string bot = "";
        _game.Server.Context.Store.Transact(db =>
        {
            // Membership is stored at both ends: the bot's row gets the guild and a job, and the
            // guild's member list gets the bot's id below. The id is kept outside the transaction
            // for the gift and the mailbox check.
            var member = db.All<GuildBot>().First(b => b.GuildId == "");
            (member.GuildId, member.Job, bot) = (Mine.UnionID!, 1, member.Id);
            // The guild gets enough for all that follows: of the 2,000 contribution 200 unlock the
            // article, and of the 400 stars 340 pay for the next level.
            var guild = db.Get<Server.Guild>(Mine.UnionID!);
            guild.Members.Add(bot);
            (guild.Level, guild.Medals, guild.Stars, guild.Contribution) = (2, 5000, 400, 2000);
        });
        _game.Restart();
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
        // 2,000 less the 200 that the unlock costs.
        Assert.Equal(1800, Mine.empireDonate);

        // Irrigation, with the empire's medals and contribution.
        Assert.True(_game.AwaitGuild(done => Manager.GetGuildMembers(Mine.UnionID!, done), "the members"));
        var window = OpenPage(EmpireAndRankUI.Page.EmpireTeck);
        // The page opens on the food technique, so the LevelUp button below acts on that one
        // without a choice.
        Assert.Equal(EmpireTeckType.TeckFood, window.mEmpireTeckObjectRoot.mData!.teckType);
        Assert.Equal(0, VZPlayerManager.Me.GetEmpireTeckBonus(EmpireTeckType.TeckFood));
        _game.Click("EmpireTeck/Panel/LevelUp");
        _game.AnswerDialog(true);
        _game.Until(() => VZPlayerManager.Me.GetEmpireSkillLevel(EmpireTeckType.TeckFood) == 1);
        // Level 1 gives two per cent, compared to four decimals because the value is a float.
        Assert.Equal(0.02f, VZPlayerManager.Me.GetEmpireTeckBonus(EmpireTeckType.TeckFood), 4);
        Assert.Equal("Lv1", window.mEmpireTeckCardRoot.cardList[0].m_LblLevel.Text.Replace(" ", ""));
        window.CloseUI();
        _game.Settle();

        // A farm's harvest carries the bonus.
        var farm = _game.Building<ResourceCollector>(BID_Farm);
        // Gives the farm ten minutes of growth; the steps then let the building take the new time
        // in.
        _game.Skip(TimeSpan.FromMinutes(10));
        _game.Step(3);
        // Raises the ceiling by ten full farms, so that the harvest and its bonus are not cut off.
        VZPlayerManager.Me.InitFoodMax(VZPlayerManager.Me.GetFood() + 10 * farm.totalCapacity);
        _game.LookAt(farm.Position);
        _game.Settle();
        (int food, int stock) = (VZPlayerManager.Me.GetFood(), farm.curCapacity);
        // Two per cent of less than 50 is 0 in whole numbers, and the harvest would then show no
        // bonus to check.
        Assert.True(stock >= 50);
        _game.Click(farm.Get<CollectResource>()!.objectUI!.ui.FindChild("Button")!);
        // A stock of 100 must bring between 102 and 104: the harvest, its fiftieth, and up to two
        // units more.
        Assert.InRange(VZPlayerManager.Me.GetFood() - food, stock + stock / 50, stock + stock / 50 + 2);

        // A package to the bot, which gets it by mail, from the own empire's chest button.
        _game.OpenMyEmpire();
        _game.Click("EmpireDetialObjects/Btn-LeaderGift");
        _game.Until(() => !_game.Find("EmpireLeaderGift/Grid/Gift0").Get<EmpireLeaderGiftCard>()!.btnSend.Greyed);
        // A list that names the package twice shows it on two cards, and a gift takes one from each.
        var chests = EmpireLeaderGift.Existing!;
        var first = chests.mGiftData[0];
        // A separate object with the same id. Inserting the first one again would let both cards
        // share one count, and the check on the twin would prove nothing.
        chests.mGiftData.Insert(
            1,
            new()
            {
                id = first.id,
                configID = first.configID,
                expiryData = first.expiryData,
                curNumber = first.curNumber,
                maxNumber = first.maxNumber,
            }
        );
        // Builds the cards from the edited list, which is why both are looked up only after this
        // call.
        chests.InitCallback(0);
        var gift = _game.Find("EmpireLeaderGift/Grid/Gift0").Get<EmpireLeaderGiftCard>()!;
        _game.Until(() => !gift.btnSend.Greyed);
        var twin = _game.Find("EmpireLeaderGift/Grid/Gift1").Get<EmpireLeaderGiftCard>()!;
        _game.Click(gift.btnSend.Object);
        var receiver = _game
            .Find("EmpireLeaderGift/Members/List/Grid")
            .Children.First(row => row.Get<SelectNumberCard>()?.mData.UID == bot);
        // Every figure of the row is printed clear of the button.
        var send = receiver.FindChild("Send")!;
        foreach (string stat in new[] { "Honour", "Pep", "Donate" })
        {
            var value = receiver.FindChild(stat + "/Value")!;
            // A figure is set against its right edge.
            var size = value.Get<UILabelEx>()!.PrintedSize;
            // LocalPosition is the right edge, so the centre lies half a width to the left: an
            // edge at 100 and a width of 40 give a centre of 80 and a span from 60 to 100. The
            // figure is measured in its parent's space and the button in its own, so each goes
            // through its own matrix before they are compared.
            var printed = Extent.Around(value.LocalPosition.XY() - new Vector2(size.X / 2, 0), size);
            var button = send.Get<BoxCollider>()!;
            Assert.False(
                printed
                    .Transform(value.Parent!.Matrix)
                    .Overlaps(Extent.Around(button.Center.XY(), button.Size.XY()).Transform(send.Matrix)),
                $"{stat} runs under the button"
            );
        }
        // An honour of four figures keeps the size of the others.
        var honour = receiver.FindChild("Honour/Value")!.Get<UILabelEx>()!;
        honour.Text = "2039";
        // A FitScale of 1 means that the label did not shrink the text to make it fit.
        Assert.Equal(1, honour.FitScale, 2);
        _game.Click(send);
        // The count falls when the server's reply is in; only then are the two labels compared.
        _game.Until(() => gift.mServerData!.curNumber == gift.mServerData.maxNumber - 1);
        string left = string.Format(L.IET_EmpireLGiftLeftNumber, first.maxNumber - 1);
        Assert.Equal((left, left), (gift.lblLeftNumber.Text, twin.lblLeftNumber.Text));
        Assert.Single(_game.Server.Context.Store.Transact(db => db.Get<Mailbox>(bot).Mails));
        EmpireLeaderGift.Existing!.CloseUI();

        // The empire's stars raise its level.
        Assert.Equal(340, EvtEmpireLevelup.LevelupPep);
        var editor = _game.OpenEditor();
        Assert.Equal(("2", "400/340", false), (editor.m_Level.Text, editor.m_Star.Text, editor.m_BtnLevelUp.Greyed));
        _game.Click(GameSession.EmpireEditor + "Level/LevelUp");
        _game.Click("9-ConfirmUseStar/Btn-UseStar");
        _game.Until(() => editor.m_Level.Text == "3");
        // The level costs 340 of the 400 stars. The 60 left do not reach the next threshold, so
        // the button turns grey below.
        Assert.Equal(400 - 340, VZPlayerManager.instance.guildDetail.Stars);
        Assert.Equal("3", VZChatManager.instance!.m_UnionLevel.Text);
        Assert.Equal(($"60/{EvtEmpireLevelup.PepAt(3)}", true), (editor.m_Star.Text, editor.m_BtnLevelUp.Greyed));
        // Loads everything again from the server, so that the last check cannot pass on values
        // that only the client held.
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
