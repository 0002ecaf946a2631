using static Vantor.Server.ActivityCalendar;

namespace Vantor.Server;

/// <summary>A player's part in one activity: the turn under way, and the one before it.</summary>
public sealed class ActivityStanding
{
    public long Turn { get; set; } = -1;

    /// <summary>The player's counter when the turn began; the score is what it has gained since.</summary>
    public int Base { get; set; }
    public int RandBox { get; set; }
    public int StepBox { get; set; }
    public bool LeadTaken { get; set; }
    public int Task { get; set; }
    public long TaskStart { get; set; }

    /// <summary>What raids have counted toward the task under way.</summary>
    public int TaskProgress { get; set; }
    public long PastTurn { get; set; } = -1;
    public int PastScore { get; set; }
    public bool PastLeadTaken { get; set; }
}

/// <summary>A player's part in each activity, by activity id.</summary>
[SplitFrom(typeof(Player))]
public sealed class ActivityRecord : Document
{
    public Dictionary<string, ActivityStanding> ActivityStandings { get; set; } = [];
}

// The timed activities: their turns, scores and boards, and the boxes and rewards that each turn pays.
public static class Activities
{
    private const int Gone = -1;
    private const int NothingToTake = -5;
    private const int BagFull = -6;
    private const int RankChanged = -7;
    private const int NotRanked = -9;
    private const int Taken = -11;
    private const int MailedLater = -101;
    private const int GotMode = 3;
    internal const int TaskSeconds = (int)Day;

    [Api("event.getActivities")]
    private static JsonObject GetActivities(Call call)
    {
        var reply = new JsonObject();
        long turn = ActivityCalendar.TurnOf(call.Now);
        long start = ActivityCalendar.StartOf(turn);
        foreach (var activity in Calendar(call).All)
        {
            if (activity.Shows != "coming")
                CatchUp(call, activity);
            reply[activity.Id] = activity.Shows switch
            {
                "present" => Reply.Of(
                    new
                    {
                        start,
                        turn,
                        last = Week,
                    }
                ),
                "past" => Reply.Of(new { past = start - Week, turn }),
                _ => Reply.Of(new { come = start + Week + (long)activity.Row["in"]! }),
            };
        }
        return reply;
    }

    [Api("event.getActivityConfig")]
    private static JsonObject GetActivityConfig(Call call)
    {
        var (activity, standing, score) = Reached(call);
        var picture = activity.Row["bg"]?.DeepClone().AsObject() ?? [];
        picture["path"] = activity.Picture;
        var reply = new JsonObject
        {
            ["score"] = score,
            ["rank"] = RankOf(call, activity, standing.Turn),
            ["rand_box"] = standing.RandBox,
            ["step_box"] = standing.StepBox,
            ["score_list"] = activity.Steps.DeepClone(),
            ["last"] = Week,
            ["bg"] = picture.ToJsonString(),
        };
        if (activity.HasTask)
            reply["sp"] = TaskOf(call, standing);
        return reply;
    }

    /// <summary>The special task; "abd" gives it up for the next. A task that has run out is followed by the next.</summary>
    [Api("event.getSpActivity")]
    private static JsonObject GetSpActivity(Call call)
    {
        var activity = Running(call);
        if (!activity.HasTask)
            throw new Refusal(Gone);
        var standing = CatchUp(call, activity);
        if (call.Args.OptionalInt("abd") == 1 || call.Now >= standing.TaskStart + TaskSeconds)
            ActivityTasks.NextTask(call, standing);
        return TaskOf(call, standing);
    }

    [Api("event.getActivityRange")]
    private static JsonObject GetActivityRange(Call call)
    {
        var activity = Calendar(call).Find(call.Args.Text("id", 16)) ?? throw new Refusal(Gone);
        long turn = activity.TurnAt(call.Now);
        if (activity.Shows == "coming" || call.Args.Long("start") != ActivityCalendar.StartOf(turn))
            throw new Refusal(Gone);
        var standing = CatchUp(call, activity);
        var board = Board(call, activity, turn);
        if (call.Args.OptionalText("unid", 32) is { } guildId)
        {
            var guild = board.Find(row => row.Uid == guildId) ?? throw new Refusal(Gone);
            var members = GuildMelee.Members(call, guildId, turn) ?? Calendar(call).Members(activity, turn, guild);
            return new() { ["data"] = new JsonArray([.. ActivityCalendar.Ranked(members).Select(m => m.ToReply())]) };
        }
        bool taken = turn == standing.Turn ? standing.LeadTaken : standing.PastLeadTaken;
        var reply = new JsonObject
        {
            ["data"] = new JsonArray([.. board.Select(row => row.ToReply())]),
            ["rs"] = taken ? GotMode : activity.Mode,
            ["ss"] = new JsonArray([.. activity.StepScores.Select(score => JsonValue.Create(score))]),
        };
        foreach (var key in (string[])["rr", "sr"])
            if (activity.Row[key] is { } rewards)
                reply[key] = rewards.DeepClone();
        return reply;
    }

    /// <summary>A random box for each one that the reached steps have earned, paid once.</summary>
    [Api("event.getScoreReward")]
    private static JsonObject GetScoreReward(Call call)
    {
        var (activity, standing, score) = Reached(call);
        int earned = activity.Steps.Where(step => score >= (int)step!["score"]!).Sum(step => (int?)step!["box"] ?? 0);
        if (standing.RandBox >= earned)
            throw new Refusal(NothingToTake);
        var box = Calendar(call).RandomBox;
        var reward = box[call.Server.Dice.Next(box.Count)]!.AsObject();
        var reply = PayRewards(call, reward.Select(pair => (pair.Key, (int)pair.Value!)));
        reply["box"] = ++standing.RandBox;
        return reply;
    }

    /// <summary>The next step box among the reached steps that hold one.</summary>
    [Api("event.getStepReward")]
    private static JsonObject GetStepReward(Call call)
    {
        var (activity, standing, score) = Reached(call);
        var boxes = activity.Steps.Where(step => step!["step_rewards"] != null && score >= (int)step["score"]!);
        if (boxes.ElementAtOrDefault(standing.StepBox) is not { } step)
            throw new Refusal(NothingToTake);
        var reply = PayRewards(call, step["step_rewards"]!.AsObject().Select(pair => (pair.Key, (int)pair.Value!)));
        reply["box"] = ++standing.StepBox;
        return reply;
    }

    [Api("event.getLeadboardReward")]
    private static JsonObject GetLeadboardReward(Call call)
    {
        var activity = Calendar(call).Find(call.Args.Text("id", 16));
        if (activity == null || activity.Shows == "coming")
            throw new Refusal(Gone);
        if (activity.Mode == Activity.Auto)
            throw new Refusal(MailedLater);
        // One mode takes the reward while the turn runs, the other only after it.
        if ((activity.Mode == Activity.InPresent) != (activity.Shows == "present"))
            throw new Refusal(NothingToTake);
        var standing = CatchUp(call, activity);
        long turn = activity.TurnAt(call.Now);
        bool current = turn == standing.Turn;
        if (current ? standing.LeadTaken : standing.PastLeadTaken)
            throw new Refusal(Taken);
        int rank = RankOf(call, activity, turn);
        if (rank <= 0)
            throw new Refusal(NotRanked);
        if (call.Args.Int("rank") != rank)
            throw new Refusal(RankChanged);
        var rewards = activity.LeadRewards(rank, activity.StepsReached(Score(call, activity, turn)));
        if (rewards.Count == 0)
            throw new Refusal(NothingToTake);
        var reply = PayRewards(call, rewards);
        if (current)
            standing.LeadTaken = true;
        else
            standing.PastLeadTaken = true;
        return reply;
    }

    internal static ActivityCalendar Calendar(Call call) => new(call.Content);

    /// <summary>The running activity that the call names, the player's standing in it and his score this turn.</summary>
    private static (Activity, ActivityStanding, int Score) Reached(Call call)
    {
        var activity = Running(call);
        var standing = CatchUp(call, activity);
        return (activity, standing, Score(call, activity, standing.Turn));
    }

    private static Activity Running(Call call) =>
        Calendar(call).Find(call.Args.Text("id", 16)) is { Shows: "present" } activity
            ? activity
            : throw new Refusal(Gone);

    private static int Counter(Call call, Player player, Activity activity) =>
        activity.Counts switch
        {
            "gems" => player.GemsSpent,
            "wins" => player.MatchWins,
            "honour" => player.HonourEarned,
            "melee" => GuildMember.Of(call.Db, player.Id).MeleeEarned,
            _ => 0,
        };

    /// <summary>
    /// Moves every board on to the turn under way before a call counts anything, so that what is spent or won after a
    /// turn has ended scores in the next one, not in the ended one, whenever the boards are next opened.
    /// </summary>
    internal static void BeginTurn(Call call)
    {
        long turn = ActivityCalendar.TurnOf(call.Now);
        // A newcomer's boards count from nothing, whenever he first opens them.
        bool newcomer = call.Player.CreatedAt >= ActivityCalendar.StartOf(turn);
        var standings = call.Db.Find<ActivityRecord>(call.Player.Id)?.ActivityStandings;
        foreach (var activity in Calendar(call).All)
        {
            bool behind = standings?.GetValueOrDefault(activity.Id) is { } standing ? standing.Turn != turn : !newcomer;
            if (activity.Shows != "coming" && behind)
                CatchUp(call, activity);
        }
    }

    /// <summary>Moves the standing on to the turn under way, keeping the last one, and mails what a finished turn earned.</summary>
    internal static ActivityStanding CatchUp(Call call, Activity activity)
    {
        var (player, standings) = (call.Player, call.Own<ActivityRecord>().ActivityStandings);
        long turn = ActivityCalendar.TurnOf(call.Now);
        if (!standings.TryGetValue(activity.Id, out var standing))
            standings[activity.Id] = standing = new();
        if (standing.Turn == turn)
            return standing;
        if (standing.Turn >= 0)
        {
            int final = Counter(call, player, activity) - standing.Base;
            bool last = standing.Turn == turn - 1;
            (standing.PastTurn, standing.PastScore, standing.PastLeadTaken) = last
                ? (standing.Turn, final, standing.LeadTaken)
                : (turn - 1, 0, false);
            if (last && activity.Mode == Activity.Auto && !activity.ByGuild)
                standing.PastLeadTaken |= MailLeadReward(call, activity, standing.PastTurn);
        }
        // A player who began during this turn had counted nothing at its start, whenever the board is first opened.
        bool joinedInTurn = standing.Turn < 0 && player.CreatedAt >= ActivityCalendar.StartOf(turn);
        standing.Turn = turn;
        standing.Base = joinedInTurn ? 0 : Counter(call, player, activity);
        (standing.RandBox, standing.StepBox, standing.LeadTaken) = (0, 0, false);
        (standing.Task, standing.TaskStart, standing.TaskProgress) = (0, call.Now, 0);
        return standing;
    }

    private static int Score(Call call, Activity activity, long turn)
    {
        var standing = call.Own<ActivityRecord>().ActivityStandings[activity.Id];
        return turn == standing.Turn ? Counter(call, call.Player, activity) - standing.Base
            : turn == standing.PastTurn ? standing.PastScore
            : 0;
    }

    /// <summary>The made-up rows and the player with a score or, on the melee's board of guilds, the guilds with one.</summary>
    private static List<Contender> Board(Call call, Activity activity, long turn)
    {
        var rows = Calendar(call).Bots(activity, turn, call.Now);
        int score = Score(call, activity, turn);
        if (activity.ByGuild && activity.Counts == "melee")
            rows.AddRange(GuildMelee.Board(call, turn));
        else if (!activity.ByGuild && score > 0)
            rows.Add(new(call.Player.Id, call.Player.Nickname, call.Player.Head, score));
        return ActivityCalendar.Ranked(rows);
    }

    private static int RankOf(Call call, Activity activity, long turn) =>
        Board(call, activity, turn).Find(row => row.Uid == call.Player.Id)?.Rank ?? 0;

    private static bool MailLeadReward(Call call, Activity activity, long turn)
    {
        int rank = RankOf(call, activity, turn);
        var rewards = activity.LeadRewards(rank, activity.StepsReached(Score(call, activity, turn)));
        if (rewards.Count == 0)
            return false;
        var mail = new Mail
        {
            Type = Mail.Reward,
            English = $"Your reward for rank {rank} in last week's activity.",
            Chinese = $"上周活动第{rank}名的奖励。",
        };
        foreach (var (key, count) in rewards)
        {
            int? gift = key switch
            {
                "gem" => Kinds.DiamondGift,
                "event_score" => Kinds.ScoreGift,
                _ => null,
            };
            if (gift is int id)
                mail.Resources[id] = mail.Resources.GetValueOrDefault(id) + count;
            else if (key.Length > 5)
                mail.Items[key] = mail.Items.GetValueOrDefault(key) + count;
        }
        return Mailbox.Send(call, call.Player.Id, mail);
    }

    /// <summary>
    /// Pays rewards as a reply whose keys are the rewards: "gem" and "event_score" as new totals, an item as its table
    /// under its code. A bag without room for an item refuses the whole.
    /// </summary>
    private static JsonObject PayRewards(Call call, IEnumerable<(string Key, int Count)> rewards)
    {
        var sums = rewards
            .GroupBy(it => it.Key)
            .Select(group => (group.Key, Count: group.Sum(it => it.Count)))
            .ToList();
        var bag = new Inventory(call);
        if (sums.Any(it => it.Key.Length > 5 && !bag.HasRoomFor(it.Key)))
            throw new Refusal(BagFull);
        var player = call.Player;
        var reply = new JsonObject();
        foreach (var (key, count) in sums)
        {
            if (key == "gem")
                reply[key] = player.Gem += count;
            else if (key == "event_score")
                reply[key] = player.EventScore += count;
            else if (key.Length > 5 && Inventory.ToReply(bag.Grant(key, count)).FirstOrDefault() is { } item)
                reply[key] = item.DeepClone();
        }
        return reply;
    }

    /// <summary>The special task as the client builds it: a raid task for the player's town, and its place in the list.</summary>
    private static JsonObject TaskOf(Call call, ActivityStanding standing)
    {
        var tasks = ActivityTasks.TaskRows(call);
        var reply = new JsonObject
        {
            ["start"] = standing.TaskStart,
            ["last"] = TaskSeconds,
            ["idx"] = Math.Min(standing.Task, tasks.Count),
            ["cnt"] = tasks.Count,
        };
        if (standing.Task < tasks.Count)
        {
            foreach (var (key, value) in tasks[standing.Task]!.AsObject())
                if (key is not ("town" or "diamonds"))
                    reply[key] = value!.DeepClone();
            reply["spc"] = standing.TaskProgress;
        }
        return reply;
    }
}
