/*
 * Drives the welfare window by clicks and checks what it shows against the player's gems, the
 * client's welfare entries and the server's mailbox. Open must come first, since Ui and the object
 * paths need the window to stand; ClickListed then picks a welfare from the list by its numeric
 * id. A restart takes the window away, so a test that goes on to another day opens it again. Two
 * tests are about layout and compare clip edges and widget bounds, stepping frames first so that
 * the layout has caught up.
 */
using Vantor.Server;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Events;

public sealed class WelfareWindowTests : Village.VillageTest
{
    private const string Window = "WelfareUI/Content/";
    private const string Button = "BuildUI/PanelAdv/AnchorButtomRight/Grid/Welfare";

    private static WelfareUI Ui => WelfareUI.instance!;

    [Fact]
    public void A_days_claim_the_funds_joining_and_a_month_card_bought_claimed_and_claimable_again()
    {
        WelfareConfigData fund = VZPlayerManager.instance.getWelfareConfigData(WEL_ReputFund)!;
        // Meets the fund's condition before the window opens, so that the join further down is
        // allowed.
        Game.OnServer<Purchases>(bought => bought.DiamondsBought = fund.joinRequire);
        Open();
        Assert.Equal(WEL_Login, Ui.Selected!.mWelfareID);
        int gems = Me.GetGem();
        Game.Click(Window + "Detail/Scroll/Grid/a00/Card/Button/Op");
        Game.Settle();
        Assert.Equal(gems + 10, Me.GetGem());
        // Its gold and food go to the mailbox, and the claim says how much.
        string mailed = string.Format(L.DAILY_WEL_ByMailOf, $"{2000:N0} {L.RT_GOLD}, {2000:N0} {L.RT_FOOD}");
        Assert.Contains(QVGlobal.instance.popupTips.Lines, line => line.Contains(mailed));
        // The claim's answer does not bring the mail itself, so the client's inbox is polled until
        // the gift turns up.
        Game.Until(
            () =>
                VZPlayerManager.instance.mails.Exists(mail =>
                    mail is QVMailData.SystemGift gift && gift.GiftId.Contains(GID_GOLD)
                ),
            what: "the mail in the inbox"
        );
        // A row is renamed when its state changes: the one clicked as a00 is found as c00 once
        // claimed, and a path to a00 holds only before the claim.
        Assert.NotNull(SceneObject.Find(Window + "Detail/Scroll/Grid/c00"));
        // The row received goes below the rows still to reach.
        var rows = Game.Find(Window + "Detail/Scroll/Grid")
            .Children.Where(row => row.ActiveSelf)
            .OrderBy(row => row.SiblingIndex)
            .Select(row => row.Name)
            .ToList();
        Assert.Equal(["b01", "c00"], new[] { rows[0], rows[^1] });

        ClickListed(WEL_ReputFund);
        Game.Click(Window + "Join/BtnJoin");
        Game.AnswerDialog(true);
        Game.Settle();
        Assert.Equal(WelFareStatus.Ready, Ui.Selected!.mStatus);
        // The balance is still counted from before the daily claim, hence the 10 added before the
        // join cost is taken off.
        Assert.Equal(gems + 10 - fund.joinRequireCost, Me.GetGem());

        string card = Window + $"Month/Grid/{(int)WEL_MonthSub30}/Card/";
        ClickListed(WEL_Month);
        Game.Click(card + "Shop");
        // Buying the card asks twice, and both dialogs have to be confirmed before the purchase
        // goes out.
        Game.AnswerDialog(true);
        Game.AnswerDialog(true);
        Game.Settle();
        Game.Until(() => Game.Find(card + "AlreadyGet").ActiveSelf);
        // The hint is off once today's share is taken, and the loop below expects it on again a
        // day later.
        Assert.False(Month().ShowSubMonthTips);

        for (int day = 0; day < 2; day++)
        {
            // Two rounds show that the card pays on more than one day, and across a restart.
            Game.SyncAndRestart(away: TimeSpan.FromDays(1));
            Open();
            Assert.True(Month().ShowSubMonthTips);
            ClickListed(WEL_Month);
            // Read anew in each round, so that the check measures this day's claim alone.
            gems = Me.GetGem();
            Game.Click(card + "Get");
            Game.Settle();
            Game.Until(() => Game.Find(card + "AlreadyGet").ActiveSelf);
            Assert.True(Me.GetGem() > gems);
            // One day is used up per round: 29 are left after the first claim here and 28 after
            // the second.
            Assert.Equal(29 - day, VZPlayerManager.instance.GetWelfareData(WEL_MonthSub30)!.mCurScore);
        }
    }

    [Fact]
    public void The_rows_reach_down_to_the_frame_unless_a_button_row_stands_beneath_them()
    {
        Open();
        float Rows()
        {
            // Two frames let the panel take its new size before its lower edge is read.
            Game.Step(2);
            return Game.Find(Window + "Detail/Scroll").Get<Panel>()!.ClipExtent.Min.Y;
        }
        float open = Rows();
        ClickListed(WEL_ReputFund);
        float footed = Rows();
        ClickListed(WEL_Login);

        Assert.Equal(open, Rows());
        // Y grows upward, so a button row beneath lifts the lower edge; going back to a page
        // without one must bring back the very same edge.
        Assert.InRange(footed - open, 50, 70);

        // Scrolled to the end, the thumb ends where the lengthened rows do.
        var area = Game.Find(Window + "Detail/Scroll");
        // A progress of 1 in Y is the end of the vertical scroll.
        area.Get<ScrollPanel>()!.Progress = Vector2.UnitY;
        Game.Step(2);
        var thumb = Game.Find(Window + "Detail/ScrollThumb").Get<Image>()!;
        var clip = area.Get<Panel>()!.Clip;
        // The clip holds its centre in Y and its height in W, so centre less half the height is
        // the lower edge. Adding the area's own position puts it in the space of their common
        // parent, where the thumb's position is given too.
        float rowsEnd = area.LocalPosition.Y + clip.Y - clip.W / 2;
        Assert.Equal(rowsEnd, thumb.Object.LocalPosition.Y - thumb.Size.Y / 2, 0.5f);

        // And across, each row stands whole within the list.
        var seen = area.Get<Panel>()!.ClipExtent;
        // The clip's edges are in the panel's own space, and are carried over to the space that
        // the card's matrix maps into so that the two can be compared.
        var (left, right) = (area.TransformPoint(new(seen.Min, 0)).X, area.TransformPoint(new(seen.Max, 0)).X);
        foreach (var row in Game.Find(Window + "Detail/Scroll/Grid").GetAllInChildren<WelfareDetailCard>())
        {
            var card = row.Object.FindChild("Card")!;
            // The bounds of the whole card are taken with its children, so a part that sticks out
            // sideways is caught as well.
            var drawn = card.WidgetBounds().Transform(card.Matrix);
            Assert.InRange(drawn.Min.X, left, right);
            Assert.InRange(drawn.Max.X, left, right);
        }
    }

    [Fact]
    public void The_rank_page_shows_a_crystal_card_for_each_reward_row_with_what_the_rank_earns()
    {
        Game.OnServer((_, player) => player.AchievePoint = 100_000);
        // The points were set on the server only; the restart makes the client load the rank that
        // follows from them.
        Game.Restart();
        Open();
        ClickListed(WEL_CircusRank);
        var rank = VZPlayerManager.instance.GetWelfareData(WEL_CircusRank)!;
        // Guards the checks below, which would say little about what a rank earns if the score
        // were zero.
        Assert.True(rank.mCurScore > 0);
        var cards = Game.Find(Window + "Rank/Items").GetAllInChildren<WelfareItemCard>().ToList();
        Assert.Equal(rank.mConfigData.data.Count(), cards.Count);
        Assert.All(
            cards,
            card =>
                Assert.Contains(
                    card.Object.GetAllInChildren<UILabelEx>(),
                    label => label.Text == Utility.ToCountString(rank.mCurScore)
                )
        );
        Game.Click(Window + "Rank/Get");
        Game.Settle();
        Assert.True(Game.Find(Window + "Rank/AlreadyGet").ActiveSelf);
        // The crystals come once, by mail.
        Game.OnServer(
            (db, player) =>
                Assert.Single(
                    db.Get<Server.Mailbox>(player.Id).Mails,
                    mail => mail.Resources.ContainsValue(rank.mCurScore)
                )
        );
    }

    /// <summary>
    /// Looked up at each call, so that a check after a restart does not read an entry kept from
    /// before it.
    /// </summary>
    private static WelfareData Month() => VZPlayerManager.instance.GetWelfareData(WEL_Month)!;

    [Fact]
    public void A_reward_card_opens_the_item_dialog_on_as_many_as_it_gives()
    {
        Open();
        ClickListed(WEL_FirstPay);
        // A card that gives more than one is chosen on purpose: with a count of 1, a dialog that
        // ignored the count could pass too.
        var card = Game.Find("WelfareUI").GetAllInChildren<WelfareItemCard>().First(card => card.Count > 1);
        Game.Click(card.Object);
        var shown = UIItemDialogBox.sInstance!.willItRef.Current!;
        Assert.Equal((card.ItemCode, 200), (shown.item_code, shown.stack));
    }

    private void ClickListed(QVObjectID id)
    {
        var card = Game.Find(Window + $"List/Grid/{(int)id}/Card");
        // The card may lie outside the visible part of the list, so it is scrolled to the middle
        // and given a frame to get there before the click.
        card.GetInParents<ScrollPanel>()!.CenterOn(card);
        Game.Step();
        Game.Click(card);
    }

    /// <summary>Opens the window by its button, once whatever the day's start has shown is closed.</summary>
    private void Open()
    {
        // Stops as soon as nothing is open, and gives up after three tries rather than loop on a
        // window that will not close.
        for (int tries = 0; tries < 3 && WyxUIBase.HasOpenedUI; tries++)
            Game.GoBack();
        Game.Click(Button);
        Game.Settle();
        // Settling alone does not promise a selection, and Ui.Selected is what the tests go on to
        // use.
        Game.Until(() => Ui.Selected != null);
    }
}
