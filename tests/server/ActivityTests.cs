/*
 * Drives the server's activity calls through a logged-in client and compares the replies with what
 * the store holds. Tests raise a player counter such as GemsSpent or MatchWins directly, then ask
 * for scores, boxes, boards or rank rewards that the server derives from it. Time is the server's
 * settable clock, so a turn ends when a test adds a week to Now. Several tests open the activity
 * list first, because what is counted before and after that first opening is part of what they
 * check. xUnit builds a new instance for each test case, so no score or claim carries over.
 */
using System.Text.Json.Nodes;

namespace Vantor.Server.Tests;

public sealed class ActivityTests : IDisposable
{
    /// <summary>
    /// Seconds, like the server clock it is added to. One such step is enough to end the running
    /// turn of the activities tested here.
    /// </summary>
    private const long Week = 7 * 86400;
    private const string Magnate = "5001",
        Triumph = "5005",
        Slayer = "5011",
        Melee = "5014";

    private readonly TestServer _server = new();
    private readonly ApiClient _client;

    public ActivityTests() => _client = _server.Login();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void The_list_is_keyed_by_activity_alone_and_has_every_group()
    {
        var list = _client.Call("event.getActivities", new { ver = 2 });
        // The reply mixes its status "code" with the entries, so that key has to go before the
        // rest can be read as activities.
        var entries = list.Where(pair => pair.Key != "code").ToDictionary(pair => pair.Key, pair => pair.Value!);
        Assert.All(entries.Keys, id => Assert.True(id.Length >= 4 && id[..4].All(char.IsAsciiDigit)));
        // These counts also keep the check above from passing on an empty list.
        Assert.Equal(3, entries.Values.Count(entry => entry["start"] != null));
        Assert.Equal(2, entries.Values.Count(entry => entry["past"] != null));
        Assert.All(
            entries.Values.Where(entry => entry["come"] != null),
            entry => Assert.True((long)entry["come"]! > _server.Now)
        );

        // The "bg" field is a string that itself holds JSON, hence the second parse before "path"
        // can be read.
        var detail = _client.Call("event.getActivityConfig", new { id = Magnate, ver = 2 });
        Assert.Equal("magnate", (string)JsonNode.Parse((string)detail["bg"]!)!["path"]!);
        Assert.Equal(-1, (int)_client.Call("event.getActivityConfig", new { id = Slayer })["code"]!);
    }

    [Fact]
    public void Boxes_follow_the_score_the_server_counted_and_pay_once()
    {
        _client.Call("event.getActivities");
        // With nothing spent since the opening no box is due, and -5 is the refusal.
        Assert.Equal(-5, Code("event.getScoreReward", Magnate));
        // Only the counter is raised, not the balance, so 200 is the whole score: enough for two
        // boxes, as the third claim below is refused.
        _server.Edit(_client, player => player.GemsSpent += 200);
        int gems = _server.Read(_client).Gem;

        // A claim does not name a box. The server hands out the next one due, so identical calls
        // give box 1 and then box 2.
        var first = _client.Call("event.getScoreReward", new { id = Magnate, ver = 2 });
        var second = _client.Call("event.getScoreReward", new { id = Magnate, ver = 2 });
        Assert.Equal(
            (0, 1, 0, 2),
            ((int)first["code"]!, (int)first["box"]!, (int)second["code"]!, (int)second["box"]!)
        );
        Assert.Equal(-5, Code("event.getScoreReward", Magnate));

        var step = _client.Call("event.getStepReward", new { id = Magnate });
        Assert.Equal(_server.Read(_client).Gem, (int)step["gem"]!);
        // The balance was read before the boxes were claimed, so 20 is a lower bound that still
        // holds if a box added gems too.
        Assert.True((int)step["gem"]! >= gems + 20);
        Assert.Equal(-5, Code("event.getStepReward", Magnate));
    }

    [Fact]
    public void What_a_new_player_spent_before_first_opening_the_activities_counts_this_turn()
    {
        // No activity call comes before this edit, unlike in the other score tests. The 70 must
        // still show up when the first call creates the standing.
        _server.Edit(_client, player => player.GemsSpent += 70);
        var detail = _client.Call("event.getActivityConfig", new { id = Magnate, ver = 2 });
        Assert.Equal(70, (int)detail["score"]!);
    }

    [Fact]
    public void What_is_spent_after_a_turn_ends_scores_in_the_next_though_no_board_was_opened_between()
    {
        _client.Call("event.getActivities");
        // The 250 belongs to the turn that is open now. The 10,000 gems only make sure that the
        // bag can be paid for after the turn has ended.
        _server.Edit(_client, player => (player.Gem, player.GemsSpent) = (10_000, player.GemsSpent + 250));
        _server.Now += Week;
        int before = _server.Read(_client).Gem;
        Assert.Equal(0, (int)_client.Call("item.buyBag")["code"]!);
        // The price is taken from the balance, so the test holds whatever a bag costs.
        int spent = before - _server.Read(_client).Gem;

        Assert.True(spent > 0);
        Assert.Equal(spent, (int)_client.Call("event.getActivityConfig", new { id = Magnate, ver = 2 })["score"]!);
        // The reply above gives the new turn's score, so the closed turn is read from the store.
        // PastScore must be 250 without the bag's price, or the purchase was booked to the wrong
        // turn.
        var standing = _server.Server.Context.Store.Transact(db =>
            db.GetOrAdd<ActivityRecord>(_client.Uid).ActivityStandings[Magnate]
        );
        Assert.Equal(250, standing.PastScore);
    }

    [Fact]
    public void A_board_ranks_forty_bots_and_the_player_and_a_guild_board_opens_its_members()
    {
        _client.Call("event.getActivities");
        // Large enough to outscore the forty bots, which is why the player is expected in the
        // first row.
        _server.Edit(_client, player => player.GemsSpent += 1_000_000);
        long start = (long)_client.Call("event.getActivities")[Magnate]!["start"]!;
        var board = _client.Call("event.getActivityRange", new { id = Magnate, start });
        var rows = board["data"]!.AsArray();
        Assert.Equal(41, rows.Count);
        Assert.Equal(_client.Uid, (string)rows[0]!["uid"]!);
        Assert.Equal(Enumerable.Range(1, 41), rows.Select(row => (int)row!["rank"]!));
        // A board is found by the exact start of its turn; one second off gives -1.
        Assert.Equal(-1, (int)_client.Call("event.getActivityRange", new { id = Magnate, start = start - 1 })["code"]!);

        // For a finished turn the "past" value of the list is what the board call takes as its
        // start.
        long past = (long)_client.Call("event.getActivities")[Melee]!["past"]!;
        var guilds = _client.Call("event.getActivityRange", new { id = Melee, start = past })["data"]!.AsArray();
        var guild = guilds[0]!;
        // The same call with a guild's id in "unid" lists the members of that guild instead of the
        // guilds.
        var members = _client.Call(
            "event.getActivityRange",
            new
            {
                id = Melee,
                start = past,
                unid = (string)guild["uid"]!,
            }
        );
        Assert.NotEmpty(members["data"]!.AsArray());
        Assert.All(guilds, row => Assert.StartsWith("guild-", (string)row!["uid"]!));
    }

    [Fact]
    public void A_finished_turn_pays_its_rank_once_and_an_automatic_one_comes_by_mail()
    {
        _client.Call("event.getActivities");
        _server.Edit(_client, player => player.MatchWins += 10_000);
        _server.Now += Week;
        long past = (long)_client.Call("event.getActivities")[Slayer]!["past"]!;
        // The rank is taken from the board's first row, where the added wins are meant to put the
        // player.
        int rank = (int)_client.Call("event.getActivityRange", new { id = Slayer, start = past })["data"]![0]!["rank"]!;

        // The wrong rank is tried first: it must be refused with -7 without using up the reward,
        // since the right rank is still paid next.
        Assert.Equal(-7, (int)_client.Call("event.getLeadboardReward", new { id = Slayer, rank = rank + 1 })["code"]!);
        var paid = _client.Call("event.getLeadboardReward", new { id = Slayer, rank });
        Assert.Equal((0, _server.Read(_client).Gem), ((int)paid["code"]!, (int)paid["gem"]!));
        Assert.Equal(-11, (int)_client.Call("event.getLeadboardReward", new { id = Slayer, rank })["code"]!);
        Assert.Equal(-101, (int)_client.Call("event.getLeadboardReward", new { id = Triumph, rank })["code"]!);
        var mails = _server.Server.Context.Store.Transact(db => db.GetOrAdd<Mailbox>(_client.Uid).Mails);
        Assert.Contains(mails, mail => mail.Type == Mail.Reward && mail.Resources.ContainsKey(Kinds.DiamondGift));
    }

    [Fact]
    public void The_special_task_moves_on_when_abandoned_or_run_out()
    {
        var detail = _client.Call("event.getActivityConfig", new { id = Triumph, ver = 2 });
        Assert.Equal(0, (int)detail["sp"]!["idx"]!);
        Assert.Equal(1, (int)_client.Call("event.getSpActivity", new { id = Triumph, abd = 1 })["idx"]!);
        // Asking without "abd" leaves the task where it is, so the step from 0 to 1 came from
        // abandoning it. A day later the same plain call gives 2.
        Assert.Equal(1, (int)_client.Call("event.getSpActivity", new { id = Triumph })["idx"]!);
        _server.Now += 86400;
        Assert.Equal(2, (int)_client.Call("event.getSpActivity", new { id = Triumph })["idx"]!);
    }

    /// <summary>
    /// The escaped slash stops the client from folding the dots away, so that name reaches the
    /// server as written. The last case shows that a known name with an extension is not found
    /// either.
    /// </summary>
    [Theory]
    [InlineData("magnate", 200)]
    [InlineData("..%2Fgsvc", 404)]
    [InlineData("nobody", 404)]
    [InlineData("magnate.png", 404)]
    public async Task Pictures_are_served_by_plain_known_names_only(string name, int status)
    {
        using var http = new HttpClient();
        var reply = await http.GetAsync(_server.Server.Context.Url + "/pictures/" + name);
        Assert.Equal(status, (int)reply.StatusCode);
        if (status == 200)
            Assert.Equal([137, 80, 78, 71], (await reply.Content.ReadAsByteArrayAsync())[..4]);
    }

    [Fact]
    public void Sales_run_now_and_come_later_and_the_guild_gift_sale_runs_all_week()
    {
        var sales = _client.Call("mission.getAchievements")["sales"]!.AsArray();
        // A sale runs from its start up to but not including its end.
        Assert.Contains(sales, sale => (long)sale!["start"]! <= _server.Now && _server.Now < (long)sale["end"]!);
        Assert.Contains(sales, sale => (long)sale!["start"]! > _server.Now);
        Assert.Contains(
            sales,
            sale => (int)sale!["type"]! == 7 && (long)sale["start"]! <= _server.Now && _server.Now < (long)sale["end"]!
        );
    }

    /// <summary>
    /// Sends the id without "ver" and keeps only the status, for calls whose refusal is the point.
    /// </summary>
    private int Code(string api, string id) => (int)_client.Call(api, new { id })["code"]!;
}
