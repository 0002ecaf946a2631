/*
 * Checks the battle log's cards, the builder that lays them out in a list, and the pause on
 * sharing a battle. CardOf makes a single card without the log window, which is enough for what a
 * card says and where its parts lie. The tests on late replies and on the builder depend on
 * frames: they act before an answer has come or count rows after a set number of steps. The
 * session is made anew for each test and disposed after it.
 */
using Quorvane.Replay;
using Record = Quorvane.Replay.Record;

namespace Vantor.Tests.Guild;

public sealed class BattleLogTests : IDisposable
{
    private const int Day = 24 * 3600;

    private readonly GameSession _game = GameSession.Start();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_card_gives_the_verdict_and_offers_what_is_still_open()
    {
        (ResultClass Side, BattleType Type, int Stars, int Age, string Verdict, string Offers)[] cases =
        [
            (ResultClass.Attack, BattleType.Match, 1, 5, L.IET_ATTACKRESULTWIN, "Replay"),
            (ResultClass.Attack, BattleType.Challenge, 1, 5, L.IET_ATTACKRESULTDEFEAT, "Challenge Replay"),
            (ResultClass.Defence, BattleType.Match, 0, 14 * Day - 1, L.IET_DEFENSERESULTWIN, "Revenge Replay"),
            (ResultClass.Defence, BattleType.Match, 1, 14 * Day, L.IET_DEFENSERESULTDEFEAT, "Revenge No replay"),
            (ResultClass.Defence, BattleType.Match, 1, 16 * Day - 60, L.IET_DEFENSERESULTDEFEAT, "Revenge No replay"),
            (ResultClass.Defence, BattleType.Match, 1, 16 * Day, L.IET_DEFENSERESULTDEFEAT, "Match No replay"),
            (ResultClass.Defence, BattleType.Revenge, 3, 5, L.IET_DEFENSERESULTDEFEAT, "Enemy revenge Replay"),
            (ResultClass.Defence, BattleType.Challenge, 1, 2 * Day, L.IET_DEFENSERESULTWIN, "Challenge Replay"),
        ];
        // The ages stand on both sides of the limits: a replay is offered at 14 days less a second
        // and gone at 14 days, revenge is offered at 16 days less a minute and gone at 16 days.
        // One star wins a match for the attacker but not a challenge, so there the defence counts
        // as won.
        foreach (var (side, type, stars, age, verdict, offers) in cases)
        {
            SceneObject card = CardOf(
                new Record
                {
                    Class = side,
                    Type = type,
                    Star = stars,
                    Time = QVGlobal.ServerTimeStamp - age,
                }
            );
            // The order here fixes the order of the words in the expected text, revenge before
            // replay.
            string[] parts = ["Revenge", "CannotRevenge", "Replay", "CannotReplay"];
            var shown = parts.Select(part => card.FindChild(part)!).Where(part => part.ActiveSelf);
            // Trimming drops the space that an empty first label would leave, as where only the
            // replay is offered.
            Assert.Equal(offers, string.Join(' ', shown.Select(part => part.GetInChildren<Label>()!.Text)).Trim());
            Assert.Equal(verdict, card.FindChild("Result")!.GetInChildren<Label>()!.Text);
        }

        // Twenty equal units give only 14 soldier cards, so a large army is cut off at that
        // number.
        var horde = new Record
        {
            Castle = true,
            Army = [.. Enumerable.Repeat(new Record.Unit((QVObjectID)7777, 1, 1), 20)],
        };
        Assert.Equal(14, CardOf(horde).GetAllInChildren<SoldierCard_Camp>().Count);
    }

    [Fact]
    public void A_late_reply_draws_nothing_on_another_page_or_after_the_window_has_closed()
    {
        // The inbox must hold just the one mail posted below, or the Single further down would
        // fail for old mail.
        _game.EmptyInbox();
        Manager.Instance.AddFastLog("a defence", new() { ["t"] = QVGlobal.ServerTimeStamp });
        _game.PostMail(new Server.Mail());
        QVGameManager.instance.UpdateAllMails(false);
        _game.Settle();

        EmpireAndRankUI window = EmpireAndRankUI.instance!;
        window.Init(EmpireAndRankUI.Page.BattleLogD);
        Assert.Equal((L.MSG_WAITING, 1), (window.m_BattleLogTip.Text, window.m_MailTips.Count));
        // No frame passes between the two pages, so the log's answer is still on its way when the
        // inbox takes over; a battle card drawn then would be a second row beside the mail.
        window.Init(EmpireAndRankUI.Page.Inbox);
        Assert.NotNull(_game.AwaitCards().Single().Get<InboxSysGiftCardUI>());

        window.Init(EmpireAndRankUI.Page.BattleLogA);
        // Closed before the answer can arrive; settling then lets it come, and it must not bring
        // the window back.
        window.Close(immediately: true);
        _game.Settle();
        Assert.Null(EmpireAndRankUI.Existing);
    }

    [Fact]
    public void The_builder_makes_a_card_a_frame_marks_gaps_and_is_not_taken_for_the_mail_builder()
    {
        SceneObject list = UIRoots.Popups.AddChild("List");
        var card = CardCreator.Prefab<BattleLogCardUI>();
        // The mail builder is begun on the same prefab and list, so a row left over from it would
        // spoil the counts below.
        CardCreator.Mail.Begin(card, card, new object[1], 1, list, 100, 60, null!);
        CardCreator.Stop();
        // Four entries make three rows: the null at the head draws nothing, while the one between
        // two records becomes the row named "...".
        CardCreator.Begin(card, new Record?[] { null, new(), null, new() }, list, 100, 60, list, null);

        _game.Step(2);
        Assert.Equal(1, list.ChildCount);
        _game.Step(3);
        // Rows stand 60 apart, counted downward from -60.
        Assert.Equal([-60, -120, -180], list.Children.Select(row => row.LocalPosition.Y));
        Assert.Equal("...", list.GetChild(1).Name);
        Assert.False(CardCreator.IsRunning());
    }

    [Fact]
    public void Sharing_pauses_for_half_an_hour_but_not_for_a_time_in_the_future()
    {
        // Set before the window is initialised, so that it opens with the pause already running.
        ShareLogUI.StartPause();
        var window = WyxUIUtility.CreateUI<ShareLogUI>();
        window.Init("battle");
        _game.Run(5);
        Assert.False(window.btnShareEmpire.Interactable);
        // The half hour comes on top of the time already run, which puts the clock past the pause;
        // the two steps then let the open window notice it.
        _game.Skip(TimeSpan.FromMinutes(30));
        _game.Step(2);
        Assert.True(window.btnShareEmpire.Interactable && window.btnShareWorld.Interactable);

        // A saved time ahead of the clock would otherwise bar sharing until then, which at
        // int.MaxValue is practically for good.
        VZSaveDataManager.SaveTimeStamp(SAVETIMESTAMP.SendBattleLog, int.MaxValue);
        window.Init("battle");
        Assert.True(window.btnShareEmpire.Interactable);
    }

    [Fact]
    public void A_long_empire_name_stops_short_of_the_share_and_visit_buttons()
    {
        var record = new Record { Class = ResultClass.Attack, Time = QVGlobal.ServerTimeStamp - 60 };
        record.Opponent.Name = "李明";
        record.Opponent.Union.Name = "Sea Wolves of the Long Coast 海狼";
        SceneObject card = CardOf(record);
        // Positions are measured only after two frames, when the labels have been laid out.
        _game.Step(2);
        // Joins the bounds of all visible widgets beneath a part. Inactive ones are left out, as
        // they take up no room on the screen.
        static Extent Drawn(SceneObject part) =>
            part.GetAllInChildren<Widget>()
                .Where(widget => widget.Object.ActiveInTree)
                .Aggregate(Extent.Empty, (all, widget) => all.Join(widget.LocalBounds.Transform(widget.Object.Matrix)));
        Extent name = Drawn(card.FindChild("Empire")!);
        foreach (string button in (string[])["Share", "Visit"])
            Assert.False(name.Overlaps(Drawn(card.FindChild(button)!)), $"the empire's name runs under {button}");
    }

    private static SceneObject CardOf(Record record)
    {
        var card = WyxUIUtility.CreateUI<BattleLogCardUI>();
        card.Init(record, null, 0);
        return card.Object;
    }
}
