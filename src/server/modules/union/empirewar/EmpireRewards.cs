/*
 * Settles a war once its scoring is over. EmpireWar.CatchUp calls Close, which fixes the result on
 * the match, takes the war out of world.Open and then handles the two sides in turn: history,
 * guild totals, mails. The catch-up visits just the wars in world.Open, so that removal is what
 * keeps a war from being paid twice. Amounts come from the "win" or "lost" table of the rules file
 * and grow with the side's own stars. RewardMail reads the same table again for gift boxes and
 * unpacks them into the mail.
 */
namespace Vantor.Server;

// The close of a war: the winner by stars, then destruction; the guilds' medals and contribution; a mail with the
// gift boxes for each player who had a castle in it and is still in its empire.
public static class EmpireRewards
{
    public static void Close(Call call, EmpireRules rules, EmpireWorld world, EmpireMatch match)
    {
        // Holds the winning side's index, or a negative number for a draw; it must be set before
        // the loop below, which compares it with each side.
        match.Winner = match.Decide();
        match.IsClosed = true;
        // The history keeps ten wars a guild; what the bots were yet to do is of no use to it.
        match.Acts.Clear();
        // CatchUp loops over a copy of Open, so the entry may go while that loop is still running.
        world.Open.Remove(match.Id);
        for (int side = 0; side < match.Sides.Count; side++)
        {
            var own = match.Sides[side];
            world.Remember(call, own.GuildId, match.Id, rules.KeptWars);
            // In a draw no side's index equals Winner, so both sides are paid from the "lost"
            // table, though their mail says "draw".
            var rewards = Rewards(rules, match.Winner == side);
            int medals = PerStar(rewards, "medal") * own.Stars;
            int contribution = PerStar(rewards, "contribute") * own.Stars;
            if (call.Db.Find<Guild>(own.GuildId) is { } guild)
            {
                // An overflow throws here instead of wrapping a guild's total round to a negative
                // number.
                guild.Medals = checked(guild.Medals + medals);
                guild.Contribution = checked(guild.Contribution + contribution);
            }
            string result =
                match.Winner == side ? "win"
                : match.Winner < 0 ? "draw"
                : "lost";
            foreach (var castle in own.Castles.Where(castle => !castle.IsBot))
                if (call.Db.Find<Player>(castle.Uid) is { } player && player.GuildId == own.GuildId)
                    Mailbox.Send(
                        call,
                        castle.Uid,
                        RewardMail(
                            call,
                            rules,
                            rewards,
                            result,
                            match.Sides[1 - side].Name,
                            own.Stars,
                            medals,
                            contribution
                        )
                    );
        }
    }

    /// <summary>
    /// The array is still part of the rules file's own tree, so a caller that puts it into a reply
    /// has to clone it, as WarGetReward does.
    /// </summary>
    public static JsonArray Rewards(EmpireRules rules, bool won) =>
        rules.File["rewards"]![won ? "win" : "lost"]!.AsArray();

    /// <summary>
    /// Rows of the same type add up, and a table without that type gives 0.
    /// </summary>
    private static int PerStar(JsonArray rewards, string type) =>
        rewards.Where(row => (string?)row!["type"] == type).Sum(row => (int)row!["count"]!);

    /// <summary>The gift boxes: one for each so many stars, and the highest star total passed.</summary>
    private static Mail RewardMail(
        Call call,
        EmpireRules rules,
        JsonArray rewards,
        string result,
        string opponent,
        int stars,
        int medals,
        int contribution
    )
    {
        List<int> boxes = [];
        foreach (var row in rewards)
        {
            // Whole steps count: at 10 stars a box, 25 stars give 2 boxes. A step of 0 is left out
            // before it can divide.
            if ((string?)row!["type"] == "gift" && (int)row["perstar"]! > 0)
                boxes.AddRange(Enumerable.Repeat((int)row["id"]!, stars / (int)row["perstar"]!));
            // The last tier within reach wins, so "ids" must be listed by rising stars: with tiers
            // at 10, 20 and 30, a side with 25 stars gets the box of tier 20 and no other.
            if (
                (string?)row["type"] == "gifts"
                && row["ids"]!.AsArray().LastOrDefault(tier => (int)tier!["star"]! <= stars) is { } passed
            )
                boxes.Add((int)passed["id"]!);
        }
        Dictionary<int, int> resources = [];
        Dictionary<string, int> items = [];
        foreach (int id in boxes)
        {
            // A box id that has no reward in the treasury's configs adds nothing to the mail.
            if (GuildTreasury.File(call.Content)["leaderGifts"]!["configs"]![$"{id}"]?["reward"] is not { } gift)
                continue;
            Add(resources, Kinds.DiamondGift, (int?)gift["gem"] ?? 0);
            Add(resources, Kinds.ScoreGift, (int?)gift["event_score"] ?? 0);
            if (gift["item"] is { } item)
            {
                // Codes and counts are parallel comma lists: "a,b" with "2,5" gives 2 of a and 5
                // of b. A code whose count is missing, unreadable or not positive is dropped.
                string[] codes = $"{item["item_code"]}".Split(','),
                    counts = $"{item["num"]}".Split(',');
                foreach (var (code, i) in codes.Select((code, i) => (code, i)))
                    if (int.TryParse(counts.ElementAtOrDefault(i), out int count) && count > 0)
                        items[code] = items.GetValueOrDefault(code) + count;
            }
        }
        // Too few stars for a box leave the mail a notice, which must not promise boxes.
        bool gifts = resources.Count + items.Count > 0;
        string Text(string language)
        {
            var texts = rules.File["mail"]![language]!;
            string text = string.Format((string)texts[result]!, opponent, stars, medals, contribution);
            return gifts ? text + (string)texts["gifts"]! : text;
        }
        return new Mail
        {
            Type = Mail.Reward,
            English = Text("EN"),
            Chinese = Text("CN"),
            Resources = resources,
            Items = items,
        };

        static void Add(Dictionary<int, int> resources, int id, int amount)
        {
            // Zero amounts leave no entry, as the entry count decides whether the mail speaks of
            // gifts.
            if (amount > 0)
                resources[id] = resources.GetValueOrDefault(id) + amount;
        }
    }
}
