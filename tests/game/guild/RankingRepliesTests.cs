/*
 * Feeds the empire and player boards hand-made replies and checks what they keep and draw. Each
 * test starts its own session, installs an answer or holds back a reply through the server's
 * Faults, opens a board, and waits until the guild manager is unlocked and the cards are built. It
 * then compares the lists in VZPlayerManager and the reward table with the labels in the scene. An
 * answer has to be installed before the step that sends its request, or the server's usual reply
 * comes instead.
 */
using Vantor.Guild;
using static Vantor.Guild.EmpireAndRankUI;
using JsonArray = System.Text.Json.Nodes.JsonArray;
using JsonNode = System.Text.Json.Nodes.JsonNode;
using JsonObject = System.Text.Json.Nodes.JsonObject;

namespace Vantor.Tests.Guild;

/// <summary>What the boards make of odd answers, and of a manager that is busy when a board opens.</summary>
public sealed class RankingRepliesTests : IDisposable
{
    private const string Lists = "leaderboard.getList";
    private const string Rewards = "event.getUnionReward";

    private readonly GameSession _game = GameSession.Start();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The window has to exist first, so read this after a click or Init has opened it.
    /// </summary>
    private static EmpireAndRankUI Ranks => EmpireAndRankUI.Existing!;

    /// <summary>
    /// The manager's lock alone is not enough: CardCreator may still be at work once the reply is
    /// in, and cards counted then would fall short.
    /// </summary>
    private void AwaitBoard()
    {
        _game.Until(() => !VZGuildManager.instance.isLocked && !CardCreator.IsRunning());
        _game.Settle();
    }

    /// <summary>
    /// The default id joins both ranks, so the two guilds of rank 2 differ as g2--1 and g2-0. An
    /// empty id is kept, since only null is replaced.
    /// </summary>
    private static JsonObject Guild(int rank, int old, string? id = null) =>
        new()
        {
            ["rank"] = rank,
            ["s_rank"] = old,
            ["union_id"] = id ?? $"g{rank}-{old}",
            ["name"] = $"[FF0000]Red{rank}",
            ["repute"] = -5,
            ["cur_num"] = 3,
            ["max_num"] = 20,
            ["flag"] = 99,
            ["level"] = 2,
        };

    [Fact]
    public void Odd_empire_rows_are_cut_to_the_count_asked_and_gaps_mark_jumps_in_rank()
    {
        // Six hand-made rows and thirty regular ones make 36. The cut keeps the first 20, which
        // are those six and ranks 8 to 21. The row without an id falls out after the cut; dropped
        // before it, 20 would remain.
        JsonObject[] rows =
        [
            Guild(1, 3),
            Guild(2, -1),
            Guild(2, 0),
            Guild(5, 4),
            Guild(0, 0),
            Guild(7, 6, id: ""),
            .. Enumerable.Range(8, 30).Select(rank => Guild(rank, rank - 1)),
        ];
        _game.Server.Faults.Answer(Lists, new JsonObject { ["ret"] = true, ["unions"] = new JsonArray(rows) });
        _game.Click("BuildUI/PanelAdv/AnchorButtomLeft/Rank");
        AwaitBoard();

        // A gap is a null entry in this list, so OfType counts guilds only, while indexes count
        // the gaps too.
        var list = VZPlayerManager.instance.guildRank;
        // Twenty asked for, one without an id dropped.
        Assert.Equal(19, list.OfType<GuildRankData>().Count());
        // Zero-based old ranks: a climb from the fourth place to the first, a newcomer, a keep.
        Assert.Equal((1, 4), (list[0]!.Rank, list[0]!.OldRank));
        Assert.Equal(-1, list[1]!.OldRank);
        // A repeated rank, a jump and a rank below 1 each stand after a gap.
        Assert.Equal([2, null, 2, null, 5, null, 0, null, 8, 9], list.Skip(1).Take(10).Select(row => row?.Rank));
        // Index 2 is a gap, so this is the second guild of rank 2. Its s_rank of 0 becomes 1,
        // while the newcomer's -1 above is not raised.
        Assert.Equal(1, list[3]!.OldRank);

        var cards = Ranks.Object.GetAllInChildren<EmpireTopCardUI>();
        Assert.Equal(19, cards.Count);
        var first = cards.Single(card => card.mData == list[0]);
        Assert.True(first.Object.FindChild("Rise")!.ActiveSelf);
        // Old place 4 less new place 1 gives 3.
        Assert.Equal("3", first.Object.FindChild("Rise/Label")!.Get<UILabelEx>()!.Text);
        // Markup in a name is shown as written, and a badge without art shows the plain one.
        Assert.Equal("[FF0000]Red1", first.Object.FindChild("MainName")!.Get<UILabelEx>()!.Text);
        Assert.Equal("ES0", first.Object.FindChild("EmpireIcon")!.Get<Image>()!.SpriteName);
    }

    [Fact]
    public void A_failed_reward_table_is_asked_for_again_and_a_short_one_is_cut_where_it_ends()
    {
        // The failed answer leaves the table unloaded and the label waiting. The click on Awards
        // asks again, so the good answer is installed before it.
        _game.Server.Faults.Answer(Rewards, new JsonObject { ["code"] = -3 });
        _game.Click("BuildUI/PanelAdv/AnchorButtomLeft/Rank");
        AwaitBoard();
        Assert.False(EvtGetTopUnionsAwardsDetail.Loaded);
        Assert.Equal(L.MSG_WAITING, Ranks.Object.FindChild("TopList/TopEmpires/TotalAward")!.Get<UILabelEx>()!.Text);

        // Place 1 gets 99 and place 23 gets 77, so the list ends inside the third row of ten.
        var awards = new JsonArray([.. Enumerable.Range(1, 23).Select(place => (JsonNode)(100 - place))]);
        _game.Server.Faults.Answer(
            Rewards,
            new JsonObject
            {
                ["reward"] = awards,
                ["reward_10"] = new JsonArray(7, 5),
                ["player_count"] = 20,
            }
        );
        _game.Click("EmpireAndRankUIRoot/TopList/TopEmpires/Awards");
        _game.Until(() => EvtGetTopUnionsAwardsDetail.Loaded);
        _game.Settle();
        Assert.Equal(2, _game.Server.Faults.Seen(Rewards));
        Assert.Equal(Page.EmpireAwardsDetail, Ranks.CurrentPage);
        var rows = Ranks
            .Object.GetAllInChildren<EmpireAwardDetailCardUI>()
            .OrderByDescending(row => row.Object.LocalPosition.Y)
            .ToList();
        Assert.Equal(4, rows.Count);
        string Cell(int row, string name) => rows[row].Object.FindChild(name)!.Get<UILabelEx>()!.Text;
        // Row 0 is the title and row 3 starts at place 21, so Award2 is place 23 and Award3 has no
        // value. The two shares, 7 and 5, belong to rows 1 and 2, which leaves none for row 3.
        Assert.Equal(("77", "", ""), (Cell(3, "Award2"), Cell(3, "Award3"), Cell(3, "Award10p")));
        Assert.Equal("5", Cell(2, "Award10p"));
    }

    [Fact]
    public void A_board_opened_while_the_manager_is_busy_asks_once_the_other_request_is_done()
    {
        _game.OnServer((_, me) => me.AchievePoint = 1500);
        _game.Restart();
        EmpireAndRankUI.instance!.Init(TabGroup.Rank);
        AwaitBoard();
        int asked = _game.Server.Faults.Seen(Lists);
        var release = new TaskCompletionSource();
        // The held reply keeps the manager locked, so the click on the tab can send nothing yet.
        // The board has to remember its wish and ask after the release.
        _game.Server.Faults.DelayReply("union.getRandomUnions", release.Task);
        Assert.True(VZGuildManager.instance.GetCanJoinGuildList());
        _game.Click("EmpireAndRankUIRoot/Panel/TabsRank/TopPlayer2");
        _game.Run(0.5);
        Assert.Equal(asked, _game.Server.Faults.Seen(Lists));
        Assert.Empty(VZPlayerManager.instance.playerRank);
        release.SetResult();
        _game.Until(() => Ranks.Object.GetAllInChildren<PlayerTopCardUI>().Count == 21);

        // Rows under any keys, and a player below the challenge ranking.
        _game.Server.Faults.Answer(
            Lists,
            new JsonObject
            {
                ["status"] = -1,
                ["left_time"] = 3,
                ["zz"] = new JsonObject
                {
                    ["uid"] = "a",
                    ["rank"] = 2,
                    ["g_rank"] = 9,
                    ["achieve_point"] = 10,
                },
                ["7"] = new JsonObject
                {
                    ["uid"] = "b",
                    ["rank"] = 1,
                    ["g_rank"] = -1,
                    ["achieve_point"] = 11,
                },
                ["x"] = new JsonObject { ["uid"] = "c", ["rank"] = 3 },
            }
        );
        Assert.True(VZGuildManager.instance.GetPlayerList());
        _game.Until(() => !VZGuildManager.instance.isLocked);
        var players = VZPlayerManager.instance;
        // The order comes from rank and not from the keys or their sequence. Player c, with
        // neither g_rank nor achieve_point, is left out.
        Assert.Equal(["b", "a"], players.playerRank.Select(row => row!.UID));
        // The g_rank of 9 is taken as it stands, unlike a guild's s_rank, which gains one.
        Assert.Equal(
            (false, 3, 9),
            (players.challengeFlag, players.challengeLeftTimes, players.playerRank[1]!.OldRank)
        );
    }
}
