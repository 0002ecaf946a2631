/*
 * Exercises three timed features by sending client calls and moving the test server's clock.
 * Racers and Dice read the state afresh at each call, so tests compare values taken before and
 * after a roll. Where waiting or playing on would be impractical, a test writes the stored record
 * directly, as with the online stage and the open riddle.
 */
using System.Text.Json.Nodes;

namespace Vantor.Server.Tests;

/// <summary>The dice race, the online bonus and the lantern riddles.</summary>
public sealed class RaceTests : IDisposable
{
    private const string RedDie = "2040006",
        BlackDie = "2040007",
        Lantern = "2040005";

    private readonly TestServer _server = new();
    private readonly ApiClient _client;

    public RaceTests() => _client = _server.Login();

    public void Dispose() => _server.Dispose();

    private static int Code(JsonObject reply) => (int)reply["code"]!;

    private List<(int Id, int Pos)> Racers() =>
        [
            .. _client.Call("event.getRaceState")["units"]!
                .AsArray()
                .Select(unit => ((int)unit!["id"]!, (int)unit["pos"]!)),
        ];

    /// <summary>
    /// A die may lie in several stacks, so the stacks are added up; a missing die gives 0.
    /// </summary>
    private int Dice(string code) => _server.ReadBag(_client).Items.Where(i => i.Code == code).Sum(i => i.Stack);

    [Fact]
    public void RollsSpendADieMoveTheRacerAndRankTheRoller()
    {
        var racers = Racers();
        Assert.Equal(8, racers.Count);
        Assert.Equal(8, racers.Select(r => r.Id).Distinct().Count());
        var (id, start) = racers[0];
        var (red, black) = (Dice(RedDie), Dice(BlackDie));
        Assert.True(red > 0 && black > 0);

        // An up vote spends a red die and moves the racer forward by the face; a down vote spends
        // a black die and moves it back. From position 10, a 4 up and a 2 down end at 12.
        var up = _client.Call("event.rollDice", new { id, upVote = true });
        int face = (int)up["dice"]!;
        Assert.InRange(face, 1, 6);
        Assert.Equal((face, red - 1), ((int)up["vote"]!, Dice(RedDie)));
        Assert.Equal(red - 1, (int)up["items"]![0]!["stack"]!);
        var down = _client.Call("event.rollDice", new { id, upVote = false });
        int back = (int)down["dice"]!;
        Assert.Equal(start + face - back, Racers().Single(r => r.Id == id).Pos);
        Assert.Equal(black - 1, Dice(BlackDie));

        var board = _client.Call("event.getRaceLeaderboard", new { id, withReward = true });
        var mine = board["red"]!.AsArray().Single(e => (string)e!["uid"]! == _client.Uid)!;
        // The reply's own rank must agree with the roller's row on the red board, whose score is
        // the face rolled. The same roller appears on the black board with rank 0.
        Assert.Equal(((int)board["rank"]!, face), ((int)mine["rank"]!, (int)mine["score"]!));
        Assert.Contains(board["black"]!.AsArray(), e => (string)e!["uid"]! == _client.Uid && (int)e["rank"]! == 0);
        Assert.NotEmpty(board["rewards"]!.AsArray());
        Assert.Null(_client.Call("event.getRaceLeaderboard", new { id, withReward = false })["rewards"]);
    }

    [Fact]
    public void RefusalsChangeNothing()
    {
        var (id, start) = Racers()[0];
        _server.EditBag(_client, bag => bag.Items.RemoveAll(i => i.Code == RedDie));
        Assert.Equal(-1, Code(_client.Call("event.rollDice", new { id, upVote = true })));

        // The last hour of the week is closed.
        _server.Now += 7 * 86400 - (_server.Now - 4 * 86400) % (7 * 86400) - 600;
        // Day 4 after the Unix epoch was a Monday, so the clock now stands 600 seconds before
        // Monday 00:00 UTC. From 100000 seconds into the week, the jump is 604800 - 100000 - 600 =
        // 504200.
        var racers = Racers();
        Assert.Equal(-3, Code(_client.Call("event.rollDice", new { id = racers[0].Id, upVote = false })));
        // The lists hold value tuples, so this compares ids and positions in order, not
        // references.
        Assert.Equal(racers, Racers());
        Assert.Equal(3, Dice(BlackDie));
    }

    [Fact]
    public void TheWeeksEndMailsTheRewardsAndStartsANewRace()
    {
        var (id, _) = Racers()[0];
        for (int i = 0; i < 5; i++)
            _client.Call("event.rollDice", new { id, upVote = true });
        int rank = (int)_client.Call("event.getRaceLeaderboard", new { id })["rank"]!;
        Assert.InRange(rank, 1, 20);

        // A full week passes the end of the race whatever weekday the test started on.
        _server.Now += 7 * 86400;
        Assert.Equal(8, Racers().Count);
        var mails = _client.Call("message.getUserMessages", new { lang = "EN" })["data"]!.AsArray();
        Assert.Contains(mails, mail => ((string)mail!["content"]!).Contains("dice race", StringComparison.Ordinal));
        // Rank 0 means unranked: the roller has not yet rolled in the new race.
        Assert.Equal(0, (int)_client.Call("event.getRaceLeaderboard", new { id = Racers()[0].Id })["rank"]!);
    }

    [Fact]
    public void OnlineBonusCountsTimeWithinALoginAndPaysEachStageOnce()
    {
        long Online() => (long)_client.Call("api.getRoleVar")["online"]![1]!;
        JsonObject Claim(int stage) => _client.Call("api.rewardOnline", new { stage });

        Assert.Equal(0, Online());
        var early = Claim(1);
        Assert.Equal(-4, Code(early));
        Assert.True(early["total"] is not null && early["online"] is not null);
        // Stage 2 is out of turn while stage 1 is unpaid, which gives -3 and the last paid stage,
        // 0. Code -4 above means the right stage asked for too early.
        var wrong = Claim(2);
        Assert.Equal((-3, 0), (Code(wrong), (int)wrong["stage"]!));

        // 301 seconds are enough for stage 1, which pays 2 gems. Claiming it again is out of turn,
        // hence -3.
        _server.Now += 301;
        int gems = _server.Read(_client).Gem;
        var paid = Claim(1);
        Assert.Equal(gems + 2, (int)paid["gem"]!);
        Assert.Equal(-3, Code(Claim(1)));

        // Time between two logins is not online, and a new day starts at stage one.
        var again = _server.Login();
        _server.Now += 5000;
        Assert.Equal(-4, Code(again.Call("api.rewardOnline", new { stage = 2 })));
        _server.Now += 86400;
        // The same claim changes from -4 to -3: stage 2 was next yesterday, but the new day
        // expects stage 1.
        Assert.Equal(-3, Code(again.Call("api.rewardOnline", new { stage = 2 })));

        // The day is written with the stage, because a stage stored under an earlier day would not
        // count today. With five stages paid, a sixth is refused with -2.
        _server.Server.Context.Store.Transact(db =>
            (db.Get<OnlineClock>(again.Uid).OnlineStage, db.Get<OnlineClock>(again.Uid).OnlineDay) = (
                5,
                _server.Now / 86400
            )
        );
        Assert.Equal(-2, Code(again.Call("api.rewardOnline", new { stage = 6 })));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALanternRiddleIsAnsweredOnceRightOrWrong(bool chinese)
    {
        // The language sent with this call decides the language of the riddle drawn later.
        _client.Call("report.getSystemNews", new { time = 0, lang = chinese ? "CN" : "EN" });
        string lantern = _server.ReadBag(_client).Items.First(i => i.Code == Lantern).Guid;
        var used = _client.Call("item.useItem", new { item_guid = lantern, type = 13 });
        var puzzle = used["puzzle"]!.AsArray();
        Assert.True(puzzle.Count > 2);
        Assert.Equal(2, (int)used["puzzle_remain"]!);
        // Characters above 0x2E80 take in the Chinese ones, while plain English text has none.
        Assert.Equal(chinese, ((string)puzzle[1]!).Any(c => c > 0x2E80));
        int id = (int)puzzle[0]!;

        var riddle = _server.Server.Context.Content.Json("server/riddles.json")["riddles"]!
            .AsArray()
            .Single(r => (int)r!["id"]! == id)!;
        // For a riddle with numbered choices, right % 4 + 1 gives another choice from 1 to 4: 2
        // becomes 3, and 4 wraps to 1. Other riddles take free text.
        object wrongAnswer = riddle["right"] is { } right ? (int)right % 4 + 1 : "not it";
        Assert.Equal(-3, Code(_client.Call("item.answer", new { id, answer = wrongAnswer })));
        // The wrong answer closed the riddle, so a second try finds none open.
        Assert.Equal(-1, Code(_client.Call("item.answer", new { id, answer = wrongAnswer })));

        // Opens the same riddle again, since the wrong answer used it up.
        _server.Edit<GiftRecord>(_client, gifts => gifts.RiddleId = id);
        // Outer spaces and a leading "The" must not spoil a free-text answer. The English answer
        // is sent in the Chinese case too.
        object rightAnswer = riddle["right"] is { } r2 ? (int)r2 : "  The " + (string)riddle["en"]![1]! + " ";
        int score = _server.Read(_client).EventScore;
        var paid = _client.Call("item.answer", new { id, answer = rightAnswer });
        Assert.Equal(0, Code(paid));
        // The prize is drawn as either items or event score, so both outcomes pass.
        Assert.True(paid["items"] is JsonArray || _server.Read(_client).EventScore == score + (int)paid["score"]!);
    }
}
