using static Vantor.Server.ActivityCalendar;

namespace Vantor.Server;

/// <summary>This week's dice race: eight racers on a looped track and every player's votes on each.</summary>
public sealed class Race : Document
{
    public const string Key = "race";

    public long Week { get; set; }
    public List<Racer> Racers { get; set; } = [];

    /// <summary>The server time up to which the fans have rolled.</summary>
    public long FansRolledTo { get; set; }
}

public sealed class Racer
{
    public int Id { get; set; }
    public int Position { get; set; }

    /// <summary>Faces rolled on it by player id: red ones push it on, black ones back.</summary>
    public Dictionary<string, int> Red { get; set; } = [];
    public Dictionary<string, int> Black { get; set; } = [];

    /// <summary>The red voters, best first; ties go to the smaller id, so that a rank is stable.</summary>
    public List<KeyValuePair<string, int>> Ranking() =>
        [
            .. Red.Where(vote => vote.Value > 0)
                .OrderByDescending(vote => vote.Value)
                .ThenBy(vote => vote.Key, StringComparer.Ordinal),
        ];
}

/// <summary>The race: a roll spends a die of its colour, the server throws it, and made-up fans roll between polls so
/// that the board moves for one player on one machine. The rewards go out by mail when the week ends.</summary>
public static class DiceRaces
{
    private const int NoDie = -1;
    private const int RaceClosed = -3;
    private const string RedDie = "2040006";
    private const string BlackDie = "2040007";
    private const int MostFanRolls = 300;
    private const int Neighbours = 2;
    private const int BlackShown = 5;

    private static JsonNode RaceRules(Call call) => call.Content.Json("server/race.json");

    [Api("event.getRaceState")]
    private static JsonObject GetRaceState(Call call)
    {
        var race = CurrentRace(call);
        return new()
        {
            ["units"] = Reply.List(
                race.Racers.Select(racer => (JsonNode)new JsonObject { ["id"] = racer.Id, ["pos"] = racer.Position })
            ),
        };
    }

    [Api("event.rollDice")]
    private static JsonObject RollDice(Call call)
    {
        var race = CurrentRace(call);
        var racer = race.Racers.Find(r => r.Id == call.Args.Int("id")) ?? throw new Refusal(RaceClosed);
        bool red = call.Args.Bool("upVote");
        var inventory = new Inventory(call);
        if (inventory.Count(red ? RedDie : BlackDie) == 0)
            throw new Refusal(NoDie);
        if (IsClosed(call))
            throw new Refusal(RaceClosed);
        var taken = inventory.Take(red ? RedDie : BlackDie, 1);
        int face = call.Server.Dice.Next(1, 7);
        int vote = Roll(racer, call.Player.Id, red, face);
        return new()
        {
            ["dice"] = face,
            ["vote"] = vote,
            ["items"] = Inventory.ToReply(taken),
        };
    }

    [Api("event.getRaceLeaderboard")]
    private static JsonObject GetRaceLeaderboard(Call call)
    {
        var race = CurrentRace(call);
        var racer = race.Racers.Find(r => r.Id == call.Args.Int("id")) ?? throw new Refusal(RaceClosed);
        var fans = call.Server.Service<RaceFans>();
        var ranking = racer.Ranking();
        int top = (int)RaceRules(call)["top"]!;
        int mine = ranking.FindIndex(vote => vote.Key == call.Player.Id) + 1;
        var reply = new JsonObject
        {
            ["rank"] = mine,
            ["red"] = Entries(call, fans, ranking.Take(top).Select((vote, i) => (vote, i + 1))),
            ["black"] = Entries(
                call,
                fans,
                racer
                    .Black.Where(vote => vote.Value > 0)
                    .OrderByDescending(vote => vote.Value)
                    .ThenBy(vote => vote.Key, StringComparer.Ordinal)
                    .Take(BlackShown)
                    .Select(vote => (vote, 0))
            ),
        };
        if (mine > top)
        {
            int from = Math.Max(top, mine - 1 - Neighbours);
            reply["near"] = Entries(
                call,
                fans,
                ranking.Skip(from).Take(mine - from + Neighbours).Select((vote, i) => (vote, from + i + 1))
            );
        }
        if (call.Args.Has("withReward") && call.Args.Bool("withReward"))
            reply["rewards"] = RaceRules(call)["rewards"]!.DeepClone();
        return reply;
    }

    /// <summary>Moves the racer and returns the roller's new votes of that colour.</summary>
    private static int Roll(Racer racer, string uid, bool red, int face)
    {
        racer.Position += red ? face : -face;
        var votes = red ? racer.Red : racer.Black;
        return votes[uid] = votes.GetValueOrDefault(uid) + face;
    }

    private static bool IsClosed(Call call) =>
        WeekOf(call.Now) != WeekOf(call.Now + (long)RaceRules(call)["closedSeconds"]!);

    private static long WeekOf(long now) => (now - FirstMonday) / Week;

    /// <summary>The running race, after settling a finished one and letting the fans catch up with the clock.</summary>
    private static Race CurrentRace(Call call)
    {
        long week = WeekOf(call.Now);
        var race = call.Db.Find<Race>(Race.Key);
        if (race is not null && race.Week != week)
        {
            SettleRace(call, race);
            call.Db.Remove<Race>(race.Id);
            race = null;
        }
        race ??= call.Db.Add(NewRace(call, week));
        if (call.Server.TimedActs)
            FansRoll(call, race);
        else
            race.FansRolledTo = call.Now;
        return race;
    }

    /// <summary>Racers drawn for the week, with a few votes from the fans already, so that no ranking starts empty.</summary>
    private static Race NewRace(Call call, long week)
    {
        var rules = RaceRules(call);
        var random = new Random((int)(week * 7919 % int.MaxValue));
        var kinds = rules["kinds"]!.AsArray().Select(kind => (int)kind!).ToList();
        var race = new Race
        {
            Id = Race.Key,
            Week = week,
            FansRolledTo = call.Now,
        };
        var fans = call.Server.Service<RaceFans>().All;
        foreach (var kind in kinds.OrderBy(_ => random.Next()).Take((int)rules["racers"]!))
        {
            var racer = new Racer { Id = kind };
            for (int i = random.Next(4, 12); i > 0; i--)
                Roll(racer, fans[random.Next(fans.Count)].Uid, random.Next(4) > 0, random.Next(1, 7));
            race.Racers.Add(racer);
        }
        return race;
    }

    /// <summary>One fan's roll for each stretch of the clock since the last; a long absence is cut short.</summary>
    private static void FansRoll(Call call, Race race)
    {
        long every = (long)RaceRules(call)["botSeconds"]!;
        long due = (call.Now - race.FansRolledTo) / every;
        if (due <= 0)
            return;
        var fans = call.Server.Service<RaceFans>().All;
        var random = new Random((int)((race.Week * 31 + race.FansRolledTo) % int.MaxValue));
        for (long i = Math.Min(due, MostFanRolls); i > 0; i--)
        {
            var racer = race.Racers[random.Next(race.Racers.Count)];
            Roll(racer, fans[random.Next(fans.Count)].Uid, random.Next(3) > 0, random.Next(1, 7));
        }
        race.FansRolledTo += due * every;
    }

    /// <summary>Mails each player who ranks on a racer what the brackets pay for the rank and the votes.</summary>
    private static void SettleRace(Call call, Race race)
    {
        var brackets = RaceRules(call)["rewards"]!.AsArray();
        foreach (var racer in race.Racers)
        {
            var ranking = racer.Ranking();
            for (int i = 0; i < ranking.Count; i++)
            {
                var (uid, votes) = (ranking[i].Key, ranking[i].Value);
                if (call.Db.Find<Player>(uid) is not { IsResident: false })
                    continue;
                var mail = new Mail
                {
                    Type = Mail.Reward,
                    English = "Your reward from the dice race.",
                    Chinese = "这是您在骰子竞速中获得的奖励。",
                };
                foreach (var bracket in brackets.Select(b => b!.AsArray()))
                {
                    if (i + 1 < (int)bracket[0]! || i + 1 > (int)bracket[1]! || votes < (int)bracket[2]!)
                        continue;
                    foreach (var (key, count) in bracket[3]!.AsObject())
                    {
                        if (key == "gem")
                            mail.Resources[Kinds.DiamondGift] =
                                mail.Resources.GetValueOrDefault(Kinds.DiamondGift) + (int)count!;
                        else
                            mail.Items[key] = mail.Items.GetValueOrDefault(key) + (int)count!;
                    }
                }
                if (mail.Resources.Count + mail.Items.Count > 0)
                    Mailbox.Send(call, uid, mail);
            }
        }
    }

    private static JsonArray Entries(
        Call call,
        RaceFans fans,
        IEnumerable<(KeyValuePair<string, int> Vote, int Rank)> rows
    ) =>
        Reply.List(
            rows.Select(row =>
            {
                var (name, head) =
                    call.Db.Find<Player>(row.Vote.Key) is { } player ? (player.Nickname, player.Head)
                    : fans.Find(row.Vote.Key) is { } fan ? (fan.Name, fan.Head)
                    : ("?", 0);
                return (JsonNode)
                    new JsonObject
                    {
                        ["rank"] = row.Rank,
                        ["score"] = row.Vote.Value,
                        ["head"] = head,
                        ["uid"] = row.Vote.Key,
                        ["nickname"] = name,
                    };
            })
        );
}

/// <summary>Made-up fans who roll for the racers, the same for every start of the server.</summary>
public sealed class RaceFans(ServerContext server)
{
    private const int Seed = 4663;

    public IReadOnlyList<RaceFan> All { get; } = Make(server);

    public RaceFan? Find(string uid) => All.FirstOrDefault(fan => fan.Uid == uid);

    private static List<RaceFan> Make(ServerContext server)
    {
        var random = new Random(Seed);
        var names = server.Content.Json("nicknames.json");
        int count = (int)server.Content.Json("server/race.json")["fans"]!;
        return
        [
            .. Enumerable
                .Range(1, count)
                .Select(i => new RaceFan(
                    $"racefan-{i:00}",
                    Pick(random.Next(2) == 0 ? "afterNameFemale" : "afterNameMale"),
                    Rivals.AnyPortrait(random)
                )),
        ];

        string Pick(string list) =>
            (string)random.Pick([.. names["preName"]!.AsArray()])! + (string)random.Pick([.. names[list]!.AsArray()])!;
    }
}

public sealed record RaceFan(string Uid, string Name, int Head);
