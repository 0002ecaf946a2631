using System.Text.Json.Nodes;

namespace Vantor.Server.Tests;

/// <summary>The ranked rivals in the league: their own battles on the clock, and what each season's turn keeps of them.</summary>
public sealed class RivalLeagueTests : IDisposable
{
    private const int Day = 86_400;
    private const int Tries = 10;

    private readonly TestServer _test = new();
    private readonly ApiClient _me;

    public RivalLeagueTests() => _me = _test.Login("me");

    public void Dispose() => _test.Dispose();

    private long Midnight => _test.Now - _test.Now % Day;

    /// <summary>
    /// On the clock the rivals win and lose: after the turn every score stands at its group's start, by evening the
    /// tiers between have filled again, and each of eight days the board differs from the day before, by no more than
    /// a player's tries a day for anyone.
    /// </summary>
    [Fact]
    public void Rivals_fight_on_the_clock_so_that_the_tiers_fill_again_after_each_turn_and_move_each_day()
    {
        _test.Server.Context.TimedActs = true;
        _me.Call("leaderboard.getLeagueList");
        _test.Now = Midnight + Day;
        _me.Call("leaderboard.getLeagueList");
        var fallen = Rivals(_test).Where(rival => rival.InLeague).ToList();
        Assert.All(fallen, rival => Assert.Equal(LeagueSeasons.FallBack(rival.LeagueScore), rival.LeagueScore));
        Assert.Equal(5, fallen.Select(rival => Leagues.TierOf(rival.LeagueScore)).Distinct().Count());

        var dayBefore = fallen;
        for (int day = 1; day <= 8; day++)
        {
            _test.Now = Midnight + 20 * 3_600;
            var tiers = Enumerable
                .Range(1, Leagues.King)
                .Where(tier => Board(tier).Any(row => (string)row["uid"]! != _me.Uid))
                .ToList();
            Assert.True(tiers.Count >= 12, $"day {day}: only tiers {string.Join(' ', tiers)}");
            var now = Rivals(_test).Where(rival => rival.InLeague).ToList();
            Assert.NotEqual(Scores(dayBefore), Scores(now));
            var before = dayBefore.ToDictionary(rival => rival.Id, rival => rival.Battles);
            Assert.All(now, rival => Assert.InRange(rival.Battles - before.GetValueOrDefault(rival.Id), 0, 2 * Tries));
            dayBefore = now;
            _test.Now = Midnight + Day;
        }
    }

    /// <summary>
    /// The same clock gives the same battles whether a server is asked every hour or once a season, and a month away
    /// lives no more than the season that ended and the one begun.
    /// </summary>
    [Fact]
    public void The_rivals_battles_are_the_same_however_the_calls_fall_and_a_long_absence_lives_two_days_at_most()
    {
        using var other = new TestServer();
        var you = other.Login("me");
        foreach (var (test, client) in new[] { (_test, _me), (other, you) })
        {
            test.Server.Context.TimedActs = true;
            client.Call("leaderboard.getLeagueList");
        }
        long end = Midnight + Day + 20 * 3_600;
        for (; _test.Now < end; _test.Now += 3_600)
            _me.Call("leaderboard.getLeagueList");
        (_test.Now, other.Now) = (end, end);
        _me.Call("leaderboard.getLeagueList");
        you.Call("leaderboard.getLeagueList");
        Assert.Equal(Scores(Rivals(_test)), Scores(Rivals(other)));

        var battles = Rivals(other).ToDictionary(rival => rival.Id, rival => rival.Battles);
        other.Now += 30 * Day;
        you.Call("leaderboard.getLeagueList");
        var lived = Rivals(other).Select(rival => rival.Battles - battles[rival.Id]).ToList();
        Assert.All(lived, count => Assert.InRange(count, 0, 2 * Tries));
        Assert.Contains(lived, count => count > 0);
    }

    /// <summary>
    /// Each turn keeps the tier that a rival ended the season in as his last season, and as his best where it is, as a
    /// player's: one who ended in Bronze Ⅴ reads Bronze Ⅴ, not unranked.
    /// </summary>
    [Fact]
    public void A_rival_keeps_the_tier_he_ended_each_season_in_as_his_last_and_best()
    {
        var ended = Tiers();
        var earlier = ended.Keys.ToDictionary(uid => uid, Record);
        _test.Now += Day;
        var begun = Tiers();
        foreach (var (uid, tier) in ended)
        {
            var record = Record(uid);
            Assert.Equal((begun[uid], tier), ((int)record["league"]!, (int)record["lglast"]!));
            Assert.Equal(Math.Max(tier, (int)earlier[uid]["lgbest"]!), (int)record["lgbest"]!);
            int legends = (int)earlier[uid]["lglegend"]! + (tier >= Leagues.Master ? 1 : 0);
            Assert.Equal(legends, (int)record["lglegend"]!);
        }
        Assert.Contains(ended.Values, tier => tier == 1);
        _test.Now += Day;
        Assert.All(begun, it => Assert.Equal(it.Value, (int)Record(it.Key)["lglast"]!));
    }

    /// <summary>After the turn a rival stands in the tier of his fallen score on every board that shows him.</summary>
    [Theory]
    [InlineData("league board")]
    [InlineData("league record")]
    [InlineData("glory board")]
    [InlineData("player board")]
    public void After_the_turn_every_board_shows_a_rival_in_the_tier_of_his_fallen_score(string board)
    {
        var ended = Tiers();
        _test.Now += Day;
        _me.Call("leaderboard.getLeagueList");
        var fallen = Rivals(_test).Where(rival => ended.ContainsKey(rival.Id)).ToList();
        var shown = board switch
        {
            "league board" => Tiers(),
            "league record" => fallen.ToDictionary(rival => rival.Id, rival => (int)Record(rival.Id)["league"]!),
            "glory board" => Rows(5).ToDictionary(row => (string)row["uid"]!, row => (int)row["league"]!),
            _ => Rows(1).ToDictionary(row => (string)row["uid"]!, row => (int)row["league"]!),
        };
        var rivals = fallen.Where(rival => shown.ContainsKey(rival.Id)).ToList();
        Assert.NotEmpty(rivals);
        // Nobody is in tier 25 after a fall back, so the ten best by score are neither masters nor the king.
        Assert.All(rivals, rival => Assert.Equal(Leagues.TierOf(rival.LeagueScore), shown[rival.Id]));
        Assert.Contains(rivals, rival => shown[rival.Id] != ended[rival.Id]);
    }

    private static List<RankedRival> Rivals(TestServer test) =>
        test.Server.Context.Store.Transact(db => Roster.Of(db, test.Server.Context.Content).Members(db));

    private static List<(string, int)> Scores(List<RankedRival> rivals) =>
        [.. rivals.Select(rival => (rival.Id, rival.LeagueScore)).OrderBy(it => it.Id, StringComparer.Ordinal)];

    private List<JsonObject> Board(int tier) =>
        [
            .. _me.Call("leaderboard.getLeagueList", new { league = tier })["players"]!
                .AsArray()
                .Select(row => row!.AsObject()),
        ];

    /// <summary>The tier of everyone on the league board.</summary>
    private Dictionary<string, int> Tiers() =>
        Enumerable
            .Range(1, Leagues.King)
            .SelectMany(tier => Board(tier).Select(row => ((string)row["uid"]!, tier)))
            .ToDictionary(it => it.Item1, it => it.tier);

    private JsonObject Record(string uid) => _me.Call("api.getRoleVar", new { uid, var_flag = 2048 });

    private List<JsonObject> Rows(int type)
    {
        var reply = _me.Call(
            "leaderboard.getList",
            new
            {
                type,
                start = 0,
                end = 50,
            }
        );
        return type == 5
            ? [.. reply["players"]!.AsArray().Select(row => row!.AsObject())]
            :
            [
                .. reply
                    .Where(it => it.Value is JsonObject { } row && row.ContainsKey("league"))
                    .Select(it => it.Value!.AsObject()),
            ];
    }
}
