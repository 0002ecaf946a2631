namespace Vantor.Server;

/// <summary>
/// The weekly turns of the activities in "server/activities.json", and the made-up players who rank on their boards.
/// A turn runs from Monday to Monday, UTC. Running ones show their current turn, finished ones the one before it, and
/// coming ones a start in the next week, so that every group has entries at any time.
/// </summary>
public sealed class ActivityCalendar(GameContent content)
{
    public const long Day = TimeSpan.SecondsPerDay;
    public const long Week = 7 * Day;
    public const long FirstMonday = 4 * Day;
    private const int Banners = 24;
    private const int TrainingSale = 1;
    private const int HealingSale = 2;
    private const int EveryHero = 1;
    private const int ChallengeSale = 3;
    private const int BoostSale = 4;
    private const int ShopSale = 5;
    private const int GemCatalogue = 6;
    private const int Percentage = 1;

    /// <summary>A sale of challenges names no target: it is for every one.</summary>
    private const int AnyTarget = -1;
    private const int FirstTroopId = 200;
    private const int FirstSpellId = 800;
    private const int SpellNumberShift = 672;

    private JsonNode File => content.Json("server/activities.json");

    public IEnumerable<Activity> All => File["activities"]!.AsArray().Select(node => new Activity(node!.AsObject()));

    public Activity? Find(string id) => All.FirstOrDefault(activity => activity.Id == id);

    public JsonArray RandomBox => File["randomBox"]!.AsArray();

    public static long TurnOf(long now) => (now - FirstMonday) / Week;

    public static long StartOf(long turn) => FirstMonday + turn * Week;

    /// <summary>The sales of this week and the last, which may reach into this one: "type", "tar", "vt", "val", times.</summary>
    public JsonArray Sales(long now)
    {
        var sales = new JsonArray();
        var week = StartOf(TurnOf(now));
        foreach (var start in (long[])[week - Week, week])
        foreach (var sale in File["sales"]!.AsArray())
        {
            var (from, to) = (start + (long)sale!["from"]! * Day, start + (long)sale["to"]! * Day);
            if (to > now)
                sales.Add(
                    new JsonObject
                    {
                        ["type"] = (int)sale["type"]!,
                        ["tar"] = (int)sale["tar"]!,
                        ["vt"] = (int)sale["vt"]!,
                        ["val"] = (int)sale["val"]!,
                        ["start"] = from,
                        ["end"] = to,
                    }
                );
        }
        return sales;
    }

    /// <summary>
    /// What the diamond shop asks for a pack now. A running sale of the pack itself, else a share off the whole
    /// catalogue, sets the price, as the client reads the sales to show it.
    /// </summary>
    public int GemPrice(long now, int packId, int price) =>
        SalePrice(now, ShopSale, price, (packId, false), (GemCatalogue, true));

    /// <summary>What a boost of the queue that a building trains costs now, under a running sale of boosts there.</summary>
    public int BoostPrice(long now, int building, int price) => SalePrice(now, BoostSale, price, (building, false));

    /// <summary>What one unit of a kind costs to train now, under a running sale of that kind.</summary>
    /// <param name="kind">A troop or spell id, which a sale names by its short number.</param>
    public int TrainingPrice(long now, int kind, int price) =>
        SalePrice(
            now,
            TrainingSale,
            price,
            (kind < FirstSpellId ? kind - FirstTroopId : kind - SpellNumberShift, false)
        );

    /// <summary>
    /// The least that healing a hero can have cost about now, under a running sale of healing him or every hero: a sale
    /// that began or ended within the clock's slack may have held on the client's clock.
    /// </summary>
    public int HealingPrice(long now, int heroId, int price) =>
        ((long[])[now - Limits.ClockSlack, now, now + Limits.ClockSlack]).Min(at =>
            Math.Min(
                SalePrice(at, HealingSale, price, (heroId, false)),
                SalePrice(at, HealingSale, price, (EveryHero, false))
            )
        );

    /// <summary>What a challenge costs now: a free one stays free, a paid one follows a running sale of challenges.</summary>
    public int ChallengePrice(long now, int price) =>
        price == 0 ? 0 : SalePrice(now, ChallengeSale, price, (AnyTarget, false));

    /// <summary>The price under the first running sale of that type whose target matches, in the targets' order.</summary>
    private int SalePrice(long now, int type, int price, params (int Target, bool SharesOnly)[] targets)
    {
        var running = Sales(now)
            .Select(sale => sale!.AsObject())
            .Where(sale => (int)sale["type"]! == type && (long)sale["start"]! < now && now < (long)sale["end"]!)
            .ToList();
        foreach (var (target, sharesOnly) in targets)
        {
            var sale = running.Find(sale =>
                (target == AnyTarget || (int)sale["tar"]! == target) && (!sharesOnly || (int)sale["vt"]! == Percentage)
            );
            if (sale is null)
                continue;
            var value = (int)sale["val"]!;
            return (int)sale["vt"]! == Percentage ? (price * value + 99) / 100 : value;
        }
        return price;
    }

    /// <summary>The made-up rows of a board at a time: players, or guilds for a guild-ranked board.</summary>
    public List<Contender> Bots(Activity activity, long turn, long now)
    {
        var random = new Random(Collectors.SeedOf($"{activity.Id}:{turn}"));
        var names = content.Json("nicknames.json");
        var guilds = File["guilds"]!.AsArray();
        // Bot scores grow through the turn and stand still once it is over.
        var share = Math.Clamp((double)(now - StartOf(turn)) / Week, 0, 1);
        var bots = new List<Contender>();
        int count = activity.ByGuild ? guilds.Count : (int)File["bots"]!;
        for (int i = 0; i < count; i++)
        {
            double pace = activity.Pace * Math.Pow(random.Between(0.1, 1.3), 2);
            int score = (int)(pace * share);
            bots.Add(
                activity.ByGuild
                    ? new($"guild-{i + 1:00}", (string)guilds[i]!, 1 + (i * 7 % Banners), score)
                    : new($"bot-{activity.Id}-{i + 1:00}", Name(), Rivals.AnyPortrait(random), score)
            );
        }
        return bots;

        string Name() =>
            (string)random.Pick([.. names["preName"]!.AsArray()])!
            + (string)random.Pick([.. names[random.Next(2) == 0 ? "afterNameFemale" : "afterNameMale"]!.AsArray()])!;
    }

    /// <summary>The members of a made-up guild on a guild-ranked board, whose scores add up to about the guild's.</summary>
    public List<Contender> Members(Activity activity, long turn, Contender guild)
    {
        var random = new Random(Collectors.SeedOf($"{activity.Id}:{turn}:{guild.Uid}"));
        var names = content.Json("nicknames.json");
        int count = 4 + random.Next(8);
        var shares = Enumerable.Range(0, count).Select(_ => random.Between(0.2, 1)).ToList();
        var sum = shares.Sum();
        return
        [
            .. shares.Select(
                (share, i) =>
                    new Contender(
                        $"{guild.Uid}-m{i + 1:00}",
                        (string)random.Pick([.. names["preName"]!.AsArray()])!
                            + (string)random.Pick([.. names["afterNameMale"]!.AsArray()])!,
                        Rivals.AnyPortrait(random),
                        (int)(guild.Score * share / sum)
                    )
            ),
        ];
    }

    /// <summary>Ranks in order of score; ties keep the order given, so a board reads the same each time.</summary>
    public static List<Contender> Ranked(IEnumerable<Contender> rows)
    {
        var ranked = rows.Select((row, i) => (row, i)).OrderByDescending(it => it.row.Score).ThenBy(it => it.i);
        return [.. ranked.Select((it, rank) => it.row with { Rank = rank + 1 })];
    }
}

public sealed record Contender(string Uid, string Name, int Head, int Score, int Rank = 0)
{
    public JsonObject ToReply() =>
        Reply.Of(
            new
            {
                rank = Rank,
                score = Score,
                head = Head,
                uid = Uid,
                nickname = Name,
            }
        );
}

/// <summary>One entry of the calendar.</summary>
public sealed record Activity(JsonObject Row)
{
    public const int Auto = 0;
    public const int InPresent = 1;
    public const int InPast = 2;

    public string Id => (string)Row["id"]!;
    public string Shows => (string)Row["shows"]!;
    public string Counts => (string?)Row["counts"] ?? "";
    public int Mode => (int?)Row["rs"] ?? Auto;
    public int Pace => (int?)Row["pace"] ?? 0;
    public bool ByGuild => (bool?)Row["guilds"] ?? false;
    public bool HasTask => (bool?)Row["sptask"] ?? false;
    public string Picture => (string?)Row["picture"] ?? "";
    public JsonArray Steps => Row["steps"]?.AsArray() ?? [];
    public int[] StepScores => [.. Steps.Select(step => (int)step!["score"]!)];

    /// <summary>The turn that a leaderboard, or the boxes, are about at a time.</summary>
    public long TurnAt(long now) => ActivityCalendar.TurnOf(now) - (Shows == "past" ? 1 : 0);

    /// <summary>The steps that a score reaches.</summary>
    public int StepsReached(int score) => StepScores.Count(step => score >= step);

    /// <summary>What a rank with so many steps earns: the bracket's rewards times the steps, and the special ones.</summary>
    public List<(string Key, int Count)> LeadRewards(int rank, int steps)
    {
        var rewards = new List<(string, int)>();
        if (rank <= 0)
            return rewards;
        if (Bracket(rank) is JsonObject bracket && steps > 0)
            rewards.AddRange(bracket.Select(pair => (pair.Key, (int)pair.Value! * steps)));
        foreach (var special in Row["sr"]?.AsArray() ?? [])
            if ((int)special![0]! <= rank && rank <= (int)special[1]! && (int)special[2]! <= steps)
                rewards.AddRange(special[3]!.AsObject().Select(pair => (pair.Key, (int)pair.Value!)));
        return rewards;
    }

    private JsonNode? Bracket(int rank) =>
        Row["rr"] switch
        {
            JsonArray list => rank <= list.Count ? list[rank - 1] : null,
            JsonObject table => table
                .Select(pair => (End: int.Parse(pair.Key), pair.Value))
                .OrderBy(pair => pair.End)
                .FirstOrDefault(pair => rank <= pair.End)
                .Value,
            _ => null,
        };
}
