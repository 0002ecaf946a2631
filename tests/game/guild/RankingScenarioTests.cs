/*
 * Clicks through the guild window's boards in a running game and compares what they show with the
 * data the client holds. The constructor sets the player's AchievePoint on the server and
 * restarts, so each test begins with that value loaded. The tests open the window, change tabs and
 * pages, wait in Rows until enough cards are built, and read labels back by their path. The steps
 * of a test build on one another, since each starts from the page and the data the last one left.
 * The final test checks the ranking inside the portrait chooser instead.
 */
using Vantor.Guild;
using static Vantor.Guild.EmpireAndRankUI;

namespace Vantor.Tests.Guild;

/// <summary>The guild window's boards, its reward table and challenge logs, league records and the portrait ranking.</summary>
public sealed class RankingScenarioTests : IDisposable
{
    private const string Window = "EmpireAndRankUIRoot";
    private const string RankButton = "BuildUI/PanelAdv/AnchorButtomLeft/Rank";
    /// <summary>
    /// Looked up below the popup menu itself, not from the root of the scene.
    /// </summary>
    private const string LeagueButton = "Menu/Buttons/10";
    private const int LeaderboardPortrait = 3063;

    private readonly GameSession _game = GameSession.Start();

    public RankingScenarioTests()
    {
        _game.OnServer((_, me) => me.AchievePoint = 1500);
        _game.Restart();
    }

    public void Dispose() => _game.Dispose();

    private static EmpireAndRankUI Ranks => EmpireAndRankUI.Existing!;

    /// <summary>
    /// Waits for a least number of cards and for CardCreator to stop, as it may still be adding to
    /// them. More cards than asked for pass, so a caller that needs an exact number has to assert
    /// it.
    /// </summary>
    private List<T> Rows<T>(int atLeast)
        where T : Component
    {
        _game.Until(() => Ranks.Object.GetAllInChildren<T>().Count >= atLeast && !CardCreator.IsRunning());
        return Ranks.Object.GetAllInChildren<T>();
    }

    /// <summary>
    /// The group picks the row of tabs: Glory and TopPlayer2 give Panel/TabsGlory/TopPlayer2. The
    /// same board can stand in both rows, so name the row that is open.
    /// </summary>
    private void Tab(string group, string tab) => _game.Click($"{Window}/Panel/Tabs{group}/{tab}");

    /// <summary>
    /// Local bounds of labels under different parents can't be compared; the matrix brings them
    /// into one space.
    /// </summary>
    private static Extent Drawn(Widget label) => label.LocalBounds.Transform(label.Object.Matrix);

    private static string Text(string path) => Ranks.Object.FindChild(path)!.Get<UILabelEx>()!.Text;

    [Fact]
    public void The_boards_show_the_reward_table_the_own_row_and_both_challenge_logs()
    {
        _game.Click(RankButton);
        Assert.Equal(Page.TopEmpires, Ranks.CurrentPage);
        var empires = Rows<EmpireTopCardUI>(20);
        Assert.Equal(Enumerable.Range(1, 20), empires.Select(card => card.mData!.Rank));
        _game.Until(() => EvtGetTopUnionsAwardsDetail.Loaded);
        int total = EvtGetTopUnionsAwardsDetail.mTotalCount;
        // A total of zero would let the label's check below pass on an empty table.
        Assert.True(total > 0);
        Assert.Equal(string.Format(L.WM_TOPEMPIREREWARD, total), Text("TopList/TopEmpires/TotalAward"));

        // A reward list of 30 places makes a title row and three rows of ten, each with its players' share.
        _game.Click($"{Window}/TopList/TopEmpires/Awards");
        Assert.Equal(Page.EmpireAwardsDetail, Ranks.CurrentPage);
        // The page says how the rewards are given, in place of a line left unwritten.
        Assert.Equal(L.IET_AWARD_RULES, Text("TopList/Tip"));
        var table = Ranks.Object.GetAllInChildren<EmpireAwardDetailCardUI>();
        Assert.Equal(4, table.Count);
        // Rows hang one Height apart below the title, so three heights down is the row of places
        // 21 to 30. Its first cell is index 20 of the zero-based list.
        var third = table.Single(card => card.Object.LocalPosition.Y == -3 * EmpireAwardDetailCardUI.Height);
        Assert.Equal(
            $"{EvtGetTopUnionsAwardsDetail.mTopEmpiresAwardsDetail![20]}",
            third.Object.FindChild("Award0")!.Get<UILabelEx>()!.Text
        );
        _game.Click($"{Window}/Frame/Back");
        Assert.Equal(Page.TopEmpires, Ranks.CurrentPage);

        // Twenty players, a gap, then the player's own row at his true place.
        Tab("Glory", "TopPlayer2");
        var players = Rows<PlayerTopCardUI>(21);
        Assert.Equal(21, players.Count);
        var own = players.Single(card => card.mData!.UID == VZPlayerManager.Me.GUID);
        // The greatest negated Y is the lowest card, so the own row has to stand under the twenty
        // others.
        Assert.Equal(own, players.MaxBy(card => -card.Object.LocalPosition.Y));
        // A rank of 21 would follow the twentieth row directly and leave no gap.
        Assert.True(own.mData!.Rank > 21);
        Assert.Equal(string.Format(L.WM_TOPPLAYERREWARD, 30), Text("TopList/TopPlayers/PlayerAward"));
        // Below the ranks that may challenge, there are no tries to show.
        Assert.False(Ranks.Object.FindChild("TopList/TopPlayers/LeftTimes")!.ActiveSelf);

        _game.Click($"{Window}/TopList/TopPlayers/Log");
        // The log is expected to be empty, so there are no cards to wait for; the manager's lock
        // tells when the answer is in.
        _game.Until(() => !VZGuildManager.instance.isLocked);
        _game.Settle();
        Assert.Equal(Page.ChallengeLogSingle, Ranks.CurrentPage);
        Assert.Empty(Ranks.Object.GetAllInChildren<ChallengeLogCardUI>());
        // The tries left show once, clear of the award's line above them.
        var tries = Assert.Single(
            Ranks.Object.GetAllInChildren<UILabelEx>(),
            label => label.Object.Name == "LeftTimes" && label.Object.ActiveInTree
        );
        Assert.Equal(string.Format(L.IBT_ChallengeLeftTimes, VZPlayerManager.instance.challengeLeftTimes), tries.Text);
        var award = Ranks.Object.FindChild("TopList/TopPlayers/PlayerAward")!.Get<UILabelEx>()!;
        Assert.False(Drawn(award).Overlaps(Drawn(tries)), $"{Drawn(award)} over {Drawn(tries)}");

        Tab("Glory", "TopGlory2");
        var glory = Rows<EmpireChallengeCard>(1);
        // The heading speaks of players, and their numbers, the league scores that rank them, run downwards.
        Assert.Equal(L.IET_GloryTips, Ranks.Object.FindChild("TopList/Tip")!.Get<UILabelEx>()!.Text);
        // Sorted by rank before the numbers are read, so the last check can tell whether the
        // scores fall as the rank number grows. Equal scores pass, and parsing keeps 900 from
        // being placed above 1000 as text.
        var shown = glory
            .OrderBy(card => card.mData!.Rank)
            .Select(card => int.Parse(card.Object.FindChild("Point")!.Get<UILabelEx>()!.Text))
            .ToList();
        Assert.Equal(glory.OrderBy(card => card.mData!.Rank).Select(card => card.mData!.Score!.Value), shown);
        Assert.Equal(shown.OrderDescending(), shown);
        // The global board stands in the row that a realm without the glory board opens.
        Ranks.OnCloseClick();
        _game.Settle();
        // The Rank button led to the Glory tabs above, so the other row is reached by calling Init
        // with its group.
        EmpireAndRankUI.instance!.Init(TabGroup.Rank);
        Tab("Rank", "TopChallenge2");
        Rows<EmpireChallengeCard>(20);
        _game.Click($"{Window}/TopList/TopChallenge/Log");
        // Ten is only the least to wait for; the exact number comes from the client's own log on
        // the next line.
        var realm = Rows<ChallengeLogCardUI>(10);
        Assert.Equal(VZPlayerManager.instance.challengeLog.Count, realm.Count);
        Assert.Equal(
            string.Format(L.IBT_ChallengeLeftTimes, VZPlayerManager.instance.challengeLeftTimes),
            Text("TopList/LeftTimes")
        );

        // Within half a minute a board draws what it holds, with no request.
        Tab("Rank", "TopPlayer2");
        // Read straight after the click, with no wait, because a request would have locked the
        // manager. The rows come from the list filled when this board was open under the Glory
        // tabs.
        Assert.False(VZGuildManager.instance.isLocked);
        Assert.Equal(21, Rows<PlayerTopCardUI>(21).Count);
    }

    [Fact]
    public void The_empire_and_player_boards_count_down_to_their_award_and_ask_anew_once_it_has_passed()
    {
        var players = VZPlayerManager.instance;
        _game.Click(RankButton);
        _game.Run(1.5);
        // Kept to compare with the time that the second answer brings.
        int before = players.EmpireRankAwardTime;
        Assert.Equal(
            QVUtility.ConvertToString(before - (int)QVGlobal.ServerTimeStamp),
            Text("TopList/TopEmpires/AwardTime")
        );

        // Counted before the award time is moved, so the request caused by the change is the one
        // that is added.
        int asked = _game.Server.Faults.Seen("event.getNextAwardTime");
        // The award has just been paid.
        players.EmpireRankAwardTime = (int)QVGlobal.ServerTimeStamp - 10;
        _game.Run(3);
        _game.Settle();
        // One more and no further: the three seconds that ran must not each send a request.
        Assert.Equal(asked + 1, _game.Server.Faults.Seen("event.getNextAwardTime"));
        // Only the client's copy was moved into the past. The server's next award time is the
        // same, so the new answer restores the first value.
        Assert.Equal(before, players.EmpireRankAwardTime);
        Assert.Equal(
            QVUtility.ConvertToString(players.EmpireRankAwardTime - (int)QVGlobal.ServerTimeStamp),
            Text("TopList/TopEmpires/AwardTime")
        );

        Tab("Glory", "TopPlayer2");
        // A time of -1 is a case of its own: the label shows the text for an event not started,
        // and no countdown below zero.
        players.PlayerRankAwardTime = -1;
        _game.Run(1.5);
        Assert.Equal(L.WM_EVENTNOTSTART, Text("TopList/TopPlayers/AwardTime"));
    }

    [Fact]
    public void A_players_menu_opens_his_league_record_and_an_empire_row_his_empire()
    {
        _game.Click(RankButton);
        var empire = Rows<EmpireTopCardUI>(20)[0];
        _game.Click(empire.Object.FindChild("MainName")!);
        _game.Settle();
        Assert.Equal(Page.EmpireDetail, Ranks.CurrentPage);
        _game.Click($"{Window}/Frame/Back");
        Assert.Equal(Page.TopEmpires, Ranks.CurrentPage);

        // The detail left the row of tabs it was opened under.
        Tab("Glory", "TopPlayer2");
        var rival = Rows<PlayerTopCardUI>(21).First(card => card.mData!.UID != VZPlayerManager.Me.GUID);
        _game.Click(rival.Object.FindChild("MainName")!);
        var menu = Ranks.Object.GetAllInChildren<PopupMenu>().Single();
        Assert.True(menu.Object.ActiveSelf);
        // Checks that the menu offers the league button for this player before the test clicks it.
        Assert.True(menu.Shown.HasFlag(PopupMenu.Buttons.League));
        _game.Click(menu.Object.FindChild(LeagueButton)!);
        _game.Until(() => SceneObject.Find("LeagueInfo") != null);
        _game.Settle();
        var record = SceneObject.Find("LeagueInfo")!;
        Assert.Equal(rival.mData!.NickName, record.FindChild("Name")!.Get<UILabelEx>()!.Text);
        string rate = record.FindChild("WinRate")!.Get<UILabelEx>()!.Text;
        // The test does not set the rival's record, so the dashes and a percentage are both
        // accepted.
        Assert.True(rate == "---" || rate.EndsWith('%'));
        // The record opens over the board and must not close it.
        Assert.True(WyxUIBase.IsOpenedUI(Ranks));

        _game.Click(record.FindChild("Frame/Close")!);
        _game.Settle();
        Assert.Null(SceneObject.Find("LeagueInfo"));

        // A row may outlive its player: the server names nobody, and the game says so and carries on.
        rival.mData.UID = "00000000000000000000000000000000";
        // Only the row's data was changed, so the same row and menu now ask for an id that belongs
        // to nobody.
        _game.Click(rival.Object.FindChild("MainName")!);
        _game.Click(menu.Object.FindChild(LeagueButton)!);
        _game.Settle();
        Assert.False(QVGlobal.isInResetMode);
        // Compared by its ending, so text in front of the message does not matter.
        Assert.Contains(QVGlobal.instance.popupTips.Lines, line => line.EndsWith(L.MSG_EmptyUser));
        Assert.Null(SceneObject.Find("LeagueInfo"));
    }

    [Fact]
    public void The_portrait_chooser_ranks_the_holders_of_a_leaderboard_portrait()
    {
        _game.Click("BuildUI/Panel/AnchorTopLeft/Logo");
        _game.Settle();
        var rank = _game.Find("InputNameRoot").FindChild("Rank")!;
        Assert.False(rank.ActiveSelf);
        SceneObject card = _game.Find($"Portrait{LeaderboardPortrait}");
        // The card is brought to the middle of the scroll panel first, and the short run lets it
        // arrive, so the click does not aim at a card out of view.
        card.GetInParents<ScrollPanel>()!.CenterOn(card);
        _game.Run(0.3);
        _game.Click(card);
        Assert.True(rank.ActiveSelf);

        _game.Click(rank);
        var panel = _game.Find("InputNameRoot").FindChild("ScoreRank")!;
        _game.Until(() => panel.ActiveSelf);
        var rows = panel.GetAllInChildren<AcRankEmpire>();
        Assert.NotEmpty(rows);
        // The panel covers the chooser's buttons, the one that opened it too.
        var drawn = Drawn(panel.FindChild("Background")!.Get<Image>()!);
        // Two units are added to the size, one on each side, so an edge that is off by a fraction
        // does not fail the check.
        var cover = Extent.Around(drawn.Center, drawn.Size + new Vector2(2));
        // Joins the bounds of the visible widgets into one extent. Those without a size are passed
        // over, since they draw nothing but could still stretch it.
        var button = rank.GetAllInChildren<Widget>()
            .Where(widget => widget.Object.ActiveInTree && widget.LocalBounds.Size is { X: > 0, Y: > 0 })
            .Aggregate(Extent.Empty, (all, widget) => all.Join(Drawn(widget)));
        Assert.True(cover.Contains(button), $"{button} outside {cover}");
        // Numbered in the order of the answer.
        Assert.Equal(
            Enumerable.Range(1, rows.Count).Select(place => $"{place}"),
            rows.OrderByDescending(row => row.Object.LocalPosition.Y)
                .Select(row => row.Object.FindChild("Card/Rank")!.Get<UILabelEx>()!.Text)
        );
        _game.Click("InputNameRoot/ScoreRank/Close");
        Assert.False(panel.ActiveSelf);
        // Closing has to remove the rows and not just hide the panel, or they would stand beside
        // those of the next opening.
        Assert.Empty(panel.GetAllInChildren<AcRankEmpire>());
    }
}
