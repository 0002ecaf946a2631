/*
 * Checks the inbox tab from posted mail to cards, prompts and the player's stores. Tests post
 * mails on the server, bring them in by a restart, a refresh or waiting, click the cards' buttons,
 * and compare what the player holds and which cards remain. Server.Faults counts requests by name
 * and can script or drop a reply, which shows whether a take reached the server at all. The
 * session starts with an empty inbox, so the mails counted are those the test has posted.
 */
using static Vantor.Scene.QVObjectID;
using Mail = Vantor.Server.Mail;

namespace Vantor.Tests.Guild;

public sealed class InboxTests : IDisposable
{
    private const string Fetch = "message.getUserMessages";
    private const string Read = "message.readMessages";

    private readonly GameSession _game = GameSession.Start().EmptyInbox();

    private static MePlayerData Me => VZPlayerManager.Me;
    private static List<QVMailData> Mails => VZPlayerManager.instance.mails;
    /// <summary>
    /// Null until a reward card pops up, so the tests use it as the signal that a take was granted.
    /// </summary>
    private static PopupTipsCard? Reward => QVGlobal.instance.popupItems.Object.GetInChildren<PopupTipsCard>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_gift_is_granted_once_and_announced_only_then_even_when_the_reply_is_lost()
    {
        _game.PostMail(
            new Mail
            {
                Resources =
                {
                    [(int)GID_DIAMOND] = 7,
                    [(int)GID_GOLD] = 300,
                    [(int)GID_FOOD] = 9_000_000,
                    [(int)GID_RED] = 5,
                },
                Items = { [ItemCodes.Bugle] = 2 },
            }
        );
        _game.GiveChampions([HID_Centurion]);
        // Leaves room for the mail's 300 gold below the cap, so gold must rise in full while food,
        // far past its cap, must stop at the maximum.
        _game.Home.ChangeResource(Resource.RESOURCE_Gold, -500, ChangeReason.Build);
        var before = Holdings();
        var after = (before.Gems + 7, before.Gold + 300, Me.GetFoodMax(), before.Crystals + 5, before.Bugles + 2);
        _game.Until(() => VZGameManager.instance.buildUI.LogTips.Count == 1);
        SceneObject accept = _game.OpenLog(GameSession.InboxTab).Single().FindChild("13-Btn-Accept")!;
        _game.Until(() => VZGameManager.instance.buildUI.LogTips.Count == 0);

        // A scripted answer takes the place of a real grant: nothing may be added or announced,
        // and the card has to stay for another try.
        _game.Server.Faults.Answer(Read, new System.Text.Json.Nodes.JsonObject { ["code"] = 0, ["return"] = 0 });
        _game.Click(accept);
        // More food than the stores hold: each take asks first.
        _game.AnswerDialog(true);
        Assert.Single(_game.AwaitCards());
        Assert.Null(Reward);
        Assert.Equal(before, Holdings());

        // With the reply lost, a second dialog needs a yes before the reward appears with its five
        // entries: four resources and the bugles.
        _game.Server.Faults.DropReply(Read);
        _game.Click(accept);
        _game.AnswerDialog(true);
        _game.Run(0.5);
        _game.AnswerDialog(true);
        _game.Until(() => Reward != null);
        Assert.Equal(5, Reward!.Object.GetAllInChildren<WelfareItemCard>().Count);
        // Calls the handler directly, as a late second click would, to show that a taken mail
        // grants nothing more; the totals must also survive the restart.
        accept.GetInParents<InboxSysGiftCardUI>()!.OnAcceptClick();
        _game.Run(0.5);
        Assert.Empty(_game.AwaitCards());
        Assert.Equal(L.IET_NOMAIL, _game.LogWindow.m_BattleLogTip.Text);
        Assert.Equal(after, Holdings());

        _game.Restart();
        Assert.Empty(Mails);
        Assert.Equal(after, Holdings());
    }

    /// <summary>A mail that brings nothing is a letter, without the gift and its tray, and Ok puts it away.</summary>
    [Fact]
    public void A_notice_is_a_letter_without_a_tray_that_ok_puts_away()
    {
        _game.PostMail(new Mail(), new Mail { Resources = { [(int)GID_DIAMOND] = 1 } });
        _game.Restart();
        List<SceneObject> cards = _game.OpenLog(GameSession.InboxTab);
        static (string?, bool, string) Looks(SceneObject card) =>
            (
                card.FindChild("Seal")!.Get<Image>()!.SpriteName,
                card.FindChild("Well")!.ActiveSelf,
                card.FindChild("13-Btn-Accept")!.Get<ThemeButton>()!.Caption.Text
            );
        // Finds the notice by its lack of gift entries, so the order of the cards does not matter.
        var notice = cards.Single(card => card.FindChild("Gifts")!.GetAllInChildren<WelfareItemCard>().Count == 0);
        Assert.Equal(("mail", false, L.DC_OK), Looks(notice));
        Assert.Equal(("gift", true, L.DAILY_Accept), Looks(cards.Single(card => card != notice)));
        _game.Click(notice.FindChild("13-Btn-Accept")!);
        _game.Run(1);
        Assert.Single(Mails);
    }

    [Fact]
    public void Items_without_a_bag_stay_in_the_mail_and_the_gaps_of_other_mails_close()
    {
        _game.PostMail(
            new Mail { Items = { [ItemCodes.Bugle] = 1 } },
            new Mail { Resources = { [(int)GID_DIAMOND] = 1 } },
            GameSession.Invitation("Livia", "Eagles"),
            new Mail()
        );
        _game.Restart();
        List<SceneObject> cards = _game.OpenLog(GameSession.InboxTab);

        _game.Click(cards[0].FindChild("13-Btn-Accept")!);
        _game.AnswerDialog(true);
        _game.Run(0.5);
        // This take must end before a request is sent, so the bugle mail is still there after the
        // restart.
        Assert.Equal(0, _game.Server.Faults.Seen(Read));
        _game.Click(cards[1].FindChild("13-Btn-Accept")!);
        _game.Run(1);
        _game.Click(cards[2].FindChild("Reject")!);
        _game.Run(1);

        Assert.Equal([cards[0], cards[3]], _game.AwaitCards());
        // Rows hang downwards from 0: with the second and third cards gone, the fourth moves up to
        // the second row, at minus one RowHeight.
        Assert.Equal(-InboxCardUI.RowHeight, cards[3].LocalPosition.Y);
        _game.Restart();
        Assert.Equal(2, Mails.Count);
    }

    [Fact]
    public void Gold_past_the_stores_is_taken_only_when_the_player_agrees_and_otherwise_stays_in_the_mail()
    {
        _game.PostMail(new Mail { Resources = { [(int)GID_GOLD] = 2_000, [(int)GID_DIAMOND] = 3 } });
        _game.Restart();
        // Sets gold to 950 below the cap, whatever it was; of the mail's 2,000, 1,050 are then too
        // many, the number the prompt must name.
        _game.Home.ChangeResource(Resource.RESOURCE_Gold, Me.GetGoldMax() - 950 - Me.GetGold(), ChangeReason.Build);
        var before = Holdings();
        SceneObject accept = _game.OpenLog(GameSession.InboxTab).Single().FindChild("13-Btn-Accept")!;

        _game.Click(accept);
        Assert.Equal(string.Format(L.MSG_GoldFullTips, 1_050), _game.Dialog.m_Message.Text);
        _game.AnswerDialog(false);
        _game.Run(0.5);
        Assert.Equal(0, _game.Server.Faults.Seen(Read));
        Assert.Single(_game.AwaitCards());
        Assert.Equal(before, Holdings());

        _game.Click(accept);
        _game.AnswerDialog(true);
        _game.Until(() => Reward != null);
        _game.Run(0.5);
        Assert.Empty(_game.AwaitCards());
        Assert.Equal((before.Gems + 3, Me.GetGoldMax()), (Me.GetGem(), Me.GetGold()));
    }

    [Fact]
    public void Refreshing_asks_at_most_every_15_seconds_and_a_long_inbox_shows_30_mails()
    {
        Assert.Empty(_game.OpenLog(GameSession.InboxTab));
        int asked = _game.Server.Faults.Seen(Fetch);
        _game.Click("BattleLog/Refresh");
        _game.Run(10);
        _game.PostMail([.. Enumerable.Range(0, 45).Select(_ => new Mail())]);
        _game.Click("BattleLog/Refresh");
        Assert.Empty(_game.AwaitCards());

        // Brings the clock to 16 seconds after the first click, past the limit that held back the
        // one at 10. The four clicks, at 0, 10, 16 and 36 seconds, may add just two fetches.
        _game.Run(6);
        _game.Click("BattleLog/Refresh");
        Assert.Equal(30, _game.AwaitCards().Count);
        _game.Run(20);
        _game.Click("BattleLog/Refresh");
        Assert.Equal(30, _game.AwaitCards().Count);
        Assert.Equal(asked + 2, _game.Server.Faults.Seen(Fetch));
    }

    /// <summary>
    /// The order of the fields matters, since the tuple is compared by position with the expected
    /// one; a mail's GID_RED shows up in EventScore.
    /// </summary>
    private static (int Gems, int Gold, int Food, int Crystals, int Bugles) Holdings() =>
        (
            Me.GetGem(),
            Me.GetGold(),
            Me.GetFood(),
            EmpireTaskExtraData.EventScore,
            VZItemDataManager.Instance.GetItemCount(ItemCodes.Bugle)
        );
}
