/*
 * Tests the empire's task slots on both sides: the client's EmpireTaskExtraData and its cards, and
 * the server's store, which the tests read and change directly. Each test gets its own session,
 * repairs the castle on the server and joins an open empire, which draws the tasks. From there
 * progress is reported, a task claimed, a slot unlocked or a task changed, and the results are
 * compared, often with the server's own record. Work runs in the background, so a check on the
 * server waits for the agent to be idle or for a visible result of the action.
 */
using Vantor.Server;

namespace Vantor.Tests.Guild;

/// <summary>The empire's four tasks, by clicks against the real server: a claim, an unlock and a change.</summary>
public sealed class EmpireTaskPageTests : IDisposable
{
    private const string Grid = "EmpireTask/Grid/";

    private readonly GameSession _game = GameSession.Start();

    public void Dispose() => _game.Dispose();

    private static MePlayerData Me => VZPlayerManager.Me;
    /// <summary>
    /// Read anew at each use, so it follows the data after a reload or a fetch. It is null until
    /// the tasks of a join have arrived, which JoinOpenGuild waits for.
    /// </summary>
    private static EmpireTaskSingleData[] Slots => EmpireTaskExtraData.Instance.m_TaskData!;

    /// <summary>The server has seen a great deal of every kind of work done since the tasks were drawn.</summary>
    private void DoAGreatDeal() =>
        _game.OnServer(
            (db, player) =>
            {
                var tally = Deeds.Of(db, player.Id).Tally;
                (tally.Battles, tally.Obstacles, tally.Donated, tally.Chests) = (1_000, 1_000, 1_000_000, 1_000);
                (tally.Decomposed, tally.Compounded, tally.HeroFed) = (1_000, 1_000, 1_000_000);
                // The tallies are overwritten, but honour is added to, so what the player had
                // earned before stays counted. The slots below are dated back by 30 days,
                // 2,592,000 seconds, so the work also has time in which it could have been done.
                player.HonourEarned += 1_000_000;
                foreach (var task in GuildMember.Of(db, player.Id).GuildTasks.Slots)
                    task.DrawnAt -= 30 * 24 * 3600;
            }
        );

    /// <summary>
    /// Null when the slot holds another kind of card. A slot carries a lock card until it is opened
    /// and a task card afterwards, so the tests await an unlock by asking for the task card.
    /// </summary>
    private T? Card<T>(int slot)
        where T : Component => _game.Find(Grid + $"Slot{slot}").Get<T>();

    private void OpenTaskPage()
    {
        EmpireAndRankUI.instance!.Init(EmpireAndRankUI.Page.EmpireTask);
        // Grid ends in a slash because it is used as a prefix for the slots, so the slash is cut
        // off to find the grid itself.
        _game.Until(
            () => _game.Find(Grid.TrimEnd('/')).Children.Count == EmpireTaskExtraData.TaskCount,
            what: "the four slots"
        );
        _game.Settle();
    }

    private void JoinOpenGuild()
    {
        // The castle must stand on the server before this is called, as a join needs it. The list
        // comes first, since the empire to join is picked from it.
        var manager = VZGuildManager.instance;
        _game.AwaitGuild(manager.GetCanJoinGuildList, "the join list");
        var open = VZPlayerManager.instance.guildJoin.First(guild => guild.RequirementId == -1);
        _game.AwaitGuild(done => manager.JoinGuild(open.UnionID!, done), "the join");
        // The end of the join does not mean that its tasks are there; without this wait Slots
        // could still be null.
        _game.Until(() => EmpireTaskExtraData.Instance.m_TaskData != null, what: "the tasks of the join");
    }

    [Fact]
    public void Battles_past_a_tasks_target_leave_client_and_server_at_the_target()
    {
        _game.OnServer((_, player) => player.CastleRepaired = true);
        JoinOpenGuild();
        DoAGreatDeal();
        var slot = Slots[0];
        // Two battles' worth: the first reaches the target and is reported, the second lands past it.
        foreach (int amount in new[] { slot.mCompleteValue + 5, 7 })
        {
            // Amounts are gathered between BeginUpdate and EndUpdate. With a target of 20, the
            // first round adds 25 and must stop at 20; the second adds 7 and must still leave 20.
            EmpireTaskExtraData.BeginUpdate();
            EmpireTaskExtraData.AddUpdateData(slot.FunctionId, amount);
            EmpireTaskExtraData.EndUpdate(syncWithServer: true);
            // Each report ends before the next round, so the second amount meets a server that has
            // already stored the target.
            _game.Until(() => WorseAgent.IsIdle, what: "the report");
        }
        QVGameManager.instance.BindAllSendData(isQuit: false);
        _game.Until(() => WorseAgent.IsIdle, what: "the sync");
        int stored = _game.Server.Context.Store.Transact(db => GuildMember.Of(db, Me.GUID).GuildTasks.Slots[0].Value);
        // Client and server are compared with the target in one check, so a cap kept on only one
        // side fails.
        Assert.Equal((slot.mCompleteValue, slot.mCompleteValue), (slot.mValue, stored));
    }

    [Fact]
    public void Progress_not_yet_reported_when_the_game_reloads_is_not_kept_by_the_next_login()
    {
        _game.OnServer((_, player) => player.CastleRepaired = true);
        JoinOpenGuild();
        _game.Settle();
        // Work done in the village whose news a reload drops: the village comes back without it, so may do it again.
        Assert.True(EmpireTaskExtraData.UpdateTask(Slots[0].FunctionId, 1));
        // The reload comes straight after the update, with no frame run for a report to go out.
        QVGlobal.ResetGame(true);
        _game.AwaitVillage();
        _game.Until(() => EmpireTaskExtraData.Instance.m_TaskData != null, what: "the tasks of the new login");
        _game.Settle();
        int stored = _game.Server.Context.Store.Transact(db => GuildMember.Of(db, Me.GUID).GuildTasks.Slots[0].Value);
        // Slots now gives the new login's data. Both sides must be at 0; a 1 on either would mean
        // that the dropped work had been counted.
        Assert.Equal((0, 0), (Slots[0].mValue, stored));
    }

    [Fact]
    public void A_report_answered_after_the_player_left_drops_the_guild_without_a_reload()
    {
        _game.OnServer((_, player) => player.CastleRepaired = true);
        JoinOpenGuild();
        // Only the server's record changes, so the client still takes itself for a member when it
        // reports.
        _game.OnServer((_, player) => player.GuildId = "");
        // Marked by hand, so that the report has a changed slot to carry.
        Slots[0].mIsDirty = true;
        _ = new EvtEmpireTaskUpdate(isClaim: false, null);
        _game.Until(() => WorseAgent.IsIdle, what: "the report");
        // The client must give up the guild by itself: a reset would also clear it, so the reset
        // flag is checked along with it.
        Assert.Equal((false, false), (QVGlobal.isInResetMode, Me.UnionInfo.HasGuild));
    }

    [Fact]
    public void A_member_claims_a_finished_task_unlocks_the_next_slot_with_vitality_and_changes_a_task()
    {
        // The diamonds are for the task change at the end of the test.
        _game.OnServer((_, player) => (player.CastleRepaired, player.Gem) = (true, 500));
        JoinOpenGuild();

        OpenTaskPage();
        Assert.NotNull(Card<EmpireTaskCard>(0));
        // Turns a widget's own bounds into the shared space through its object's matrix, so
        // widgets under different parents can be compared.
        static Extent Drawn(Widget widget) => widget.LocalBounds.Transform(widget.Object.Matrix);
        // Each reward's amount, five digits too, keeps a gap before the next reward's symbol.
        var task = Card<EmpireTaskCard>(1)!;
        // The label is filled by hand with a five-digit amount and the diamond chip switched on,
        // so that the row is at its fullest. The table must then lay itself out again before
        // anything is measured.
        task.m_LblRewardGold.Text = "19200";
        task.m_LblRewardDiamond.Object.Parent!.SetActive(true);
        task.m_TblReward.Reposition(true);
        _game.Step();
        var chips = task.m_TblReward.Object.Children.Where(chip => chip.ActiveSelf).ToList();
        Assert.Equal(5, chips.Count);
        // Stops one short of the end, since each chip is measured against the one after it. An
        // amount ending at 100 needs the next symbol to begin at 104 or later.
        for (int i = 0; i + 1 < chips.Count; i++)
        {
            var amount = Drawn(chips[i].GetInChildren<UILabelEx>()!);
            var next = Drawn(chips[i + 1].GetInChildren<Image>()!);
            Assert.True(next.Min.X - amount.Max.X >= 4, $"{chips[i].Name}: {amount.Max.X} against {next.Min.X}");
        }
        // A card's button keeps below its rewards; the change's caption is shown at a button's smallest size or larger.
        static void ClearOfRewards(EmpireTaskCard card, ThemeButton button) =>
            Assert.DoesNotContain(
                card.m_TblReward.Object.GetAllInChildren<Widget>().Select(Drawn),
                Drawn(button.Background).Overlaps
            );
        ClearOfRewards(task, task.m_GOBtnChange);
        Assert.True(task.m_GOBtnChange.Caption.FontSize * task.m_GOBtnChange.Caption.FitScale >= 16);
        var unlock = Card<EmpireTaskCardLock>(2)!;
        Assert.True(unlock.m_GOBtnBuyByPep.Object.ActiveInTree);
        // Each price shown, however long, stays inside its button's face.
        foreach (
            var button in (ThemeButton[])[unlock.m_GOBtnBuyByDiamond, unlock.m_GOBtnBuyByPep, unlock.m_GOBtnBuyByGold]
        )
        {
            // Not every price is offered for a slot, and a hidden button has no face worth
            // measuring.
            if (!button.Object.ActiveInTree)
                continue;
            var edge = Drawn(button.Object.GetAllInChildren<Image>().First());
            // Clear of the rounded rim, not only inside the picture.
            var face = edge with
            {
                Min = edge.Min + new Vector2(8, 0),
                Max = edge.Max - new Vector2(8, 0),
            };
            Assert.True(face.Contains(Drawn(button.Price.Label)), button.Price.Label.Text);
            Assert.True(face.Contains(Drawn(button.Price.Icon)), button.Price.Label.Text);
        }
        // The slots open in order: the fourth shows only a warning while the third is locked, and
        // gets its own offer further down, once the third is open.
        Assert.Equal(L.IET_ET_E_PREVIOUS_UNP, Card<EmpireTaskCardLock>(3)!.m_LblWarning.Text);

        // A task finished in the village shows its claim; the claim pays its crystals once.
        DoAGreatDeal();
        // The great deal was written to the server alone, so the client's slot is brought to its
        // target here.
        Slots[0].Value = Slots[0].mCompleteValue;
        // A fetch that crosses progress not yet reported keeps it.
        bool fetched = false;
        _ = new EvtEmpireTaskRequest(() => fetched = true);
        _game.Until(() => fetched, what: "the fetch");
        // The server has not yet been told of this progress, so a fetch that simply overwrote the
        // slot would put it back.
        Assert.Equal(Slots[0].mCompleteValue, Slots[0].mValue);
        OpenTaskPage();
        ClearOfRewards(Card<EmpireTaskCard>(0)!, Card<EmpireTaskCard>(0)!.m_GOBtnClaim);
        // Noted before the claim, so that the client and the server can both be held to this sum
        // plus one reward.
        int crystals = EmpireTaskExtraData.EventScore;
        _game.Click(Grid + "Slot0/Card/Claim");
        _game.Until(() => Slots[0].mState == EmpireTaskSingleData.State.Claimed, what: "the claim");
        OpenTaskPage();
        Assert.Equal(crystals + Slots[0].RewardScore, EmpireTaskExtraData.EventScore);
        Assert.Equal(L.DAILY_Received, Card<EmpireTaskCard>(0)!.m_LblProgress.Text);
        Assert.Equal(
            crystals + Slots[0].RewardScore,
            _game.Server.Context.Store.Transact(db => db.Get<Player>(Me.GUID).EventScore)
        );

        // The empire's vitality opens the third slot for everyone.
        _game.Server.Context.Store.Transact(db => db.Get<Vantor.Server.Guild>(Me.MyEmpire.UnionID!).Stars = 150);
        // The stars were given to the guild in the store only; the click and its confirmation must
        // work from there.
        _game.Click(Grid + "Slot2/Card/BuyByPep");
        _game.Click("9-ConfirmUseStar/Btn-UseStar");
        _game.Until(() => Card<EmpireTaskCard>(2) is not null, what: "the unlocked slot");
        Assert.Equal(string.Format(L.IET_ET_TIP_PURCHASER, Me.NickName), Card<EmpireTaskCard>(2)!.m_LblPurchaser.Text);
        Assert.True(Card<EmpireTaskCardLock>(3)!.m_GOBtnBuyByPep.Object.ActiveInTree);

        // A change costs the step in diamonds and draws another task.
        int gems = Me.GetGem();
        _game.Click(Grid + "Slot1/Card/Change");
        _game.Click("4-ConfirmUseDiamond/Btn-UseDiamond");
        _game.Until(() => Slots[1].mChangeTimes == 1, what: "the change");
        // One change was made, so exactly one step is gone from the diamonds noted before the
        // click.
        Assert.Equal(gems - EmpireTaskPredefinedData.Instance.m_ChangeTaskDiamondValue, Me.GetGem());
    }

    [Fact]
    public void A_gold_unlock_costs_nothing_when_refused_and_the_price_once_on_both_sides_when_granted()
    {
        _game.SetUpFullVillage();
        _game.OnServer((_, player) => player.CastleRepaired = true);
        JoinOpenGuild();
        OpenTaskPage();
        const int Slot = 2;
        int price = EmpireTaskPredefinedData.Instance.m_PurchaseData[Slot].m_Gold;
        string guild = Me.MyEmpire.UnionID!;
        // Writes the unlocker's name straight into the guild's record, so the open page knows
        // nothing of it.
        void UnlockedBy(string name) =>
            _game.Server.Context.Store.Transact(db => db.Get<GuildTaskUnlocks>(guild).TaskUnlockers[Slot] = name);
        int gold = Me.GetGold();
        // Offered for gold and vitality, the slot promises no bonus that only diamonds give.
        var offer = Card<EmpireTaskCardLock>(Slot)!;
        Assert.Equal(
            (false, true),
            (offer.m_GOBtnBuyByDiamond.Object.ActiveSelf, offer.m_GOBtnBuyByGold.Object.ActiveSelf)
        );
        Assert.False(offer.m_TblRewardHonor.ActiveSelf);

        // Another member unlocked it while this page still offered it: the server refuses.
        UnlockedBy("Rival");
        _game.Click(Grid + $"Slot{Slot}/Card/BuyByGold");
        _game.AnswerDialog(true);
        // Both must be over, the request and the mask laid over the screen, before the dialog can
        // be read. That dialog asked for the confirmation and now shows the refusal, so it is
        // answered a second time below.
        _game.Until(() => WorseAgent.IsIdle && !ProcessingMask.IsActive, what: "the refusal");
        Assert.Contains(L.IET_ET_E_PURCHASED, _game.Dialog.m_Message.Text);
        Assert.Equal(gold, Me.GetGold());
        _game.AnswerDialog(true);

        UnlockedBy("");
        // Clearing the name on the server does not reach the client, so the flag makes the page
        // fetch its data again when it opens.
        EmpireTaskExtraData.Instance.m_NeedRequest = true;
        OpenTaskPage();
        _game.Click(Grid + $"Slot{Slot}/Card/BuyByGold");
        _game.AnswerDialog(true);
        _game.Until(() => Card<EmpireTaskCard>(Slot) is not null, what: "the unlocked slot");
        // The card can change before the payment is stored on the server, so its gold is compared
        // only after the sync.
        _game.Until(() => WorseAgent.IsIdle, what: "the sync");
        Assert.Equal(gold - price, Me.GetGold());
        // Had both the unlock and the sync charged the player, a price of 300 from 1,000 would
        // leave 400 here instead of 700.
        _game.OnServer((_, player) => Assert.Equal(gold - price, player.Gold));
    }
}
