/*
 * Lists, joins, pays and resets the benefit offers, and starts the cards that are bought as packs.
 * A request becomes an Offer, which pairs a "welfareData" row with the caller and computes score
 * and status from the player, the WelfareRecord and the Purchases. ClaimWelfare branches on the
 * row's UIType: cards, rank rewards and grade rewards have rules of their own, and the rest pay
 * one reward per call as the score reaches it. The claims end in Pay, which credits diamonds and
 * items at once and mails the other resources. Cards take another path: StartCard must have stored
 * one before ClaimCard can pay from it.
 */
using static Vantor.Server.ActivityCalendar;

namespace Vantor.Server;

// The benefit offers: cards, funds and daily, weekly and growth rewards, each claimed as its own rules allow.
public static class Welfare
{
    private const string Offers = "WelfareAssets";
    /// <summary>
    /// These are welfareID values, compared with Offer.Id; the ones from CardSub on are UIType
    /// values, compared with Offer.Type.
    /// </summary>
    private const int Patron = 4100;
    private const int DailyVisit = 4104;
    private const int GrowthFund = 4108;
    private const int FirstPurchase = 4109;
    private const int GrowingCity = 4202;
    private const int Festival = 4001;
    private const int ArenaRank = 4105;
    private const int Streak = 4204;
    private const int Grade = 4206;
    private const int CardSub = 6;
    private const int RankReward = 7;
    private const int GradeReward = 8;
    /// <summary>
    /// Handed to the record's CountVisit. The festival score counts VisitedDays back to the start
    /// of the week, so a week of them must still be on the list.
    /// </summary>
    private const int RecentDays = 14;
    private const int NotOnOffer = -1;
    private const int TooDear = -5;
    private const int NothingToClaim = -1;

    /// <summary>The list is read at most logins, but not during a new player's first steps: the login counts the day,
    /// and so does a list asked for after midnight.</summary>
    [OnLogin]
    private static void CountVisit(Call call, Player player) =>
        call.Db.GetOrAdd<WelfareRecord>(player.Id).CountVisit(call.Now / Day, RecentDays);

    [Api("event.getWelfares")]
    private static JsonObject GetWelfares(Call call)
    {
        // Comes before the offers are read, since the daily visit and festival scores are taken
        // from the record that it updates.
        CountVisit(call, call.Player);
        var offers = call.Content.Rows(Offers, "welfareData").Select(row => new Offer(call, row).ToReply());
        return new() { ["data"] = new JsonArray([.. offers]) };
    }

    [Api("event.joinWelfare")]
    private static JsonObject JoinWelfare(Call call)
    {
        var offer = Offer.Of(call);
        // IsOpen is also true once joined, so a repeated call is refused before any gems are
        // spent. A row without joinRequire asks for no purchase.
        if (offer.IsOpen || call.Own<Purchases>().DiamondsBought < ((int?)offer.Row["joinRequire"] ?? 0))
            throw new Refusal(NotOnOffer);
        call.Player.SpendGems((int?)offer.Row["joinRequireCost"] ?? 0, TooDear);
        offer.Standing.Joined = true;
        return new() { ["gem"] = call.Player.Gem };
    }

    /// <summary>Pays the first reward that has been earned and not yet claimed.</summary>
    [Api("event.getWelfareReward")]
    private static JsonObject ClaimWelfare(Call call)
    {
        var offer = Offer.Of(call);
        // For these three types requireScore is not a score to reach: a card ignores it, a rank
        // row uses it as a rank bound and a grade row as a step between levels.
        switch (offer.Type)
        {
            case CardSub:
                return ClaimCard(call, offer);
            // The score is the crystal amount itself. Once it is stored, Received is no longer 0,
            // so a change of rank later in the week pays nothing more until Standing clears it.
            case RankReward when offer.Score > 0 && offer.Standing.Received == 0:
                offer.Standing.Received = offer.Score;
                return new()
                {
                    ["get_score"] = offer.Score,
                    ["data"] = Pay(call, new JsonObject { ["red"] = offer.Score }),
                };
            case GradeReward when offer.Standing.Received < offer.Score:
                // Must be worked out before Received moves, or the range of levels to pay would be
                // empty.
                var levels = GradeRewards(offer.Row, offer.Standing.Received, offer.Score);
                offer.Standing.Received = offer.Score;
                return new() { ["get_score"] = offer.Score, ["data"] = Pay(call, levels) };
            // Catches the two types when their guards fail. Without it they would fall through to
            // the check below, which would read requireScore as a score.
            case RankReward or GradeReward:
                throw new Refusal(NothingToClaim);
        }
        if (!offer.IsOpen || offer.NextReward is not { } reward || (int)reward["requireScore"]! > offer.Score)
            throw new Refusal(NothingToClaim);
        offer.Standing.Received = (int)reward["requireScore"]!;
        return new() { ["get_score"] = offer.Standing.Received, ["data"] = Pay(call, reward) };
    }

    /// <summary>A bought card pays its row once a UTC day while its days last.</summary>
    private static JsonObject ClaimCard(Call call, Offer offer)
    {
        long today = call.Now / Day;
        // Refuses a card that was never bought, has run out or has paid today. The claim day is
        // set before paying and the number of days stays as it is, so a missed day is lost and not
        // saved up.
        if (
            !call.Own<WelfareRecord>().Cards.TryGetValue(offer.Id, out var card)
            || card.DaysLeft(today) == 0
            || card.ClaimedDay == today
        )
            throw new Refusal(NothingToClaim);
        card.ClaimedDay = today;
        return new() { ["get_score"] = card.DaysLeft(today), ["data"] = Pay(call, offer.Row["data"]![0]!) };
    }

    /// <summary>The rows that the levels after <paramref name="from"/> up to <paramref name="to"/> reach, added up.</summary>
    private static JsonObject GradeRewards(JsonNode row, int from, int to)
    {
        var sums = new Dictionary<string, int>();
        var items = new Dictionary<(string, int), int>();
        // A reward repeats at each multiple of its requireScore. From level 3 to 6, a row of 2
        // pays for levels 4 and 6 and a row of 5 pays once, for level 5.
        for (int level = from + 1; level <= to; level++)
            foreach (var reward in row["data"]!.AsArray())
            {
                // A step of zero would divide by zero in the remainder, so such rows are skipped.
                int every = (int)reward!["requireScore"]!;
                if (every <= 0 || level % every != 0)
                    continue;
                foreach (var key in (string[])["gem", "gold", "oil", "red"])
                    sums[key] = sums.GetValueOrDefault(key) + ((int?)reward[key] ?? 0);
                foreach (var item in reward["items"]?.AsArray() ?? [])
                {
                    var code = ((string)item!["item_code"]!, (int?)item["level"] ?? 0);
                    items[code] = items.GetValueOrDefault(code) + (int)item["item_num"]!;
                }
            }
        var merged = new JsonObject();
        foreach (var (key, sum) in sums)
            merged[key] = sum;
        // Takes the shape of a table reward, so that Pay can read it like any other row.
        merged["items"] = Reply.Node(items.Select(it => new { item_code = it.Key.Item1, item_num = it.Value }));
        return merged;
    }

    /// <summary>A card pack bought through the checkout starts its card instead of crediting diamonds.</summary>
    internal static bool StartCard(ServerContext server, Transaction db, Player player, int pack)
    {
        // A null row means that the pack belongs to no card; false then leaves the purchase to the
        // caller.
        var row = server
            .Content.Rows(Offers, "welfareData")
            .FirstOrDefault(row => (int?)row["UIType"] == CardSub && (int?)row["shopID"] == pack);
        if (row == null)
            return false;
        int id = (int)row["welfareID"]!;
        long today = server.Now / Day;
        var cards = db.GetOrAdd<WelfareRecord>(player.Id).Cards;
        // A running card is lengthened in place: 30 days become 60, counted from the same
        // BoughtDay. ClaimedDay is kept, so buying again does not open a second claim today. A
        // card that has run out is replaced below.
        if (cards.TryGetValue(id, out var held) && held.DaysLeft(today) > 0)
        {
            held.Days += CardDays(id);
            return true;
        }
        // The first day's diamonds come with the purchase; the next are claimed once a day.
        cards[id] = new WelfareCard
        {
            BoughtDay = today,
            Days = CardDays(id),
            ClaimedDay = today,
        };
        player.Gem += (int?)row["data"]?[0]?["gem"] ?? 0;
        return true;
    }

    /// <summary>
    /// A card id that is not listed here runs for 30 days, so a new weekly card must be added to
    /// the list.
    /// </summary>
    private static int CardDays(int id) => id is 4122 or 4124 or 4126 ? 7 : 30;

    /// <summary>Starts another round, into which the score beyond the last reward is carried.</summary>
    [Api("event.resetWelfare")]
    private static JsonObject ResetWelfare(Call call)
    {
        var offer = Offer.Of(call);
        if (!offer.CanReset)
            throw new Refusal(NotOnOffer);
        // Received is added before it is cleared: with 1200 bought and the last reward at 1000,
        // Spent grows by 1000 and a score of 200 is left.
        offer.Standing.Spent += offer.Standing.Received;
        offer.Standing.Received = 0;
        return Reply.Of(new { score = offer.Score, get_score = 0 });
    }

    /// <summary>A reward block has room for one new total: that of diamonds. The other resources come by mail.</summary>
    private static JsonObject Pay(Call call, JsonNode reward)
    {
        var bag = new Inventory(call);
        // The query is lazy: Grant runs when ToReply walks the items, so walking them twice would
        // grant them twice.
        var items = (reward["items"]?.AsArray() ?? []).SelectMany(item =>
            bag.Grant((string)item!["item_code"]!, (int)item["item_num"]!)
        );
        var block = new JsonObject { ["items"] = Inventory.ToReply(items) };
        if ((int?)reward["gem"] is > 0 and int gems)
            (block["gem"], block["end"]) = (gems, call.Player.Gem += gems);

        var mail = new Mail { English = "Here is the rest of your reward.", Chinese = "这是您其余的奖励。" };
        foreach (
            var (key, gift) in new[] { ("gold", Kinds.GoldGift), ("oil", Kinds.FoodGift), ("red", Kinds.ScoreGift) }
        )
            if ((int?)reward[key] is > 0 and int amount)
                mail.Resources[gift] = amount;
        if (mail.Resources.Count == 0)
            return block;
        if (!Mailbox.Send(call, call.Player.Id, mail))
            throw new Refusal(NothingToClaim);
        // So that the claim can say what went to the mailbox, and how much.
        block["mailed"] = true;
        // Uses the same test as the mail above, so that the reply names just the resources that
        // were sent.
        block["mail"] = new JsonObject(
            new[] { "gold", "oil", "red" }
                .Where(key => (int?)reward[key] is > 0)
                .Select(key => KeyValuePair.Create(key, (JsonNode?)(int)reward[key]!))
        );
        return block;
    }

    /// <summary>
    /// Keeps no results: its properties are computed at each read, so a change to the standing
    /// shows in the next Score or NextReward.
    /// </summary>
    private sealed record Offer(Call Call, JsonNode Row)
    {
        private const int NeedsJoining = 3;
        private const int CurShop = 1;

        private Player Player => Call.Player;
        private WelfareRecord Record => Call.Own<WelfareRecord>();
        private Purchases Bought => Call.Own<Purchases>();
        private long Today => Call.Now / Day;
        /// <summary>
        /// Taking FirstMonday off lines the remainder up with the weeks. At the very start of a
        /// week it is 0, and WeekStart equals Now.
        /// </summary>
        private long WeekStart => Call.Now - (Call.Now - FirstMonday) % Week;

        /// <summary>Rewards received in an earlier festival, streak or rank week count for nothing now.</summary>
        public WelfareStanding Standing
        {
            get
            {
                var standing = Record.Welfare.GetValueOrDefault(Id) ?? (Record.Welfare[Id] = new());
                // The round names the period that Received belongs to: the week's start, the
                // streak's start, or a constant 0 for offers that do not restart.
                long round = Id switch
                {
                    Festival or ArenaRank => WeekStart,
                    Streak => Bought.StreakOf(Today).Since,
                    _ => 0,
                };
                // Reading is what clears an old round, so code must come through here and not take
                // the entry from Record.Welfare. Joined and Spent outlive the round.
                if (standing.Round != round)
                    (standing.Round, standing.Received) = (round, 0);
                return standing;
            }
        }

        public int Type => (int?)Row["UIType"] ?? 0;
        public bool IsOpen => Standing.Joined || Type != NeedsJoining;
        public bool CanReset => Id == Patron && NextReward == null;
        /// <summary>
        /// Relies on requireScore rising along the row, since the first match in table order wins.
        /// </summary>
        public JsonNode? NextReward =>
            Row["data"]!.AsArray().FirstOrDefault(reward => (int)reward!["requireScore"]! > Standing.Received);

        /// <summary>
        /// VisitedDays holds day numbers while WeekStart is in seconds, hence the division. Cards
        /// are matched by type because their ids are not listed, and an unknown offer scores 0.
        /// </summary>
        public int Score =>
            Id switch
            {
                Patron => Bought.DiamondsBought - Standing.Spent,
                DailyVisit => Record.DaysVisited,
                GrowthFund => Player.AchievePoint,
                FirstPurchase => Math.Sign(Bought.DiamondsBought),
                GrowingCity => Player.TownLevel,
                Festival => Record.VisitedDays.Count(day => day >= WeekStart / Day),
                Streak => Bought.StreakOf(Today).Days,
                ArenaRank => RankCrystals(),
                Grade => PlayerLevels.Of(Player.Exp),
                _ when Type == CardSub => Card?.DaysLeft(Today) ?? 0,
                _ => 0,
            };

        public int Id => (int)Row["welfareID"]!;

        private WelfareCard? Card => Record.Cards.GetValueOrDefault(Id);

        /// <summary>
        /// The type is tested before the id. A card shows 1 while days are left, a CurShop row 1
        /// after a purchase today, and the first purchase offer 1 after any purchase.
        /// </summary>
        private int Status =>
            Type switch
            {
                CardSub => Score > 0 ? 1 : 0,
                CurShop => Bought.PurchaseDays.Contains(Today) ? 1 : 0,
                _ when Id == FirstPurchase => Score,
                _ => Standing.Joined ? 1 : 0,
            };

        /// <summary>Crystals by the player's honour among the residents: the first row whose rank bound it is within.</summary>
        private int RankCrystals()
        {
            if (Player.AchievePoint <= 0)
                return 0;
            // Only players strictly above count, so equals share a rank: with honours of 90, 70
            // and 70, both 70s are second. With bounds of 1, 3 and 10 they get the row of 3.
            // Bounds must rise, and a rank past the last one gives 0, which cannot be claimed.
            int rank = 1 + Residents.Of(Call).Players(Call).Count(other => other.AchievePoint > Player.AchievePoint);
            var row = Row["data"]!.AsArray().FirstOrDefault(reward => rank <= (int)reward!["requireScore"]!);
            return (int?)row?["red"] ?? 0;
        }

        public static Offer Of(Call call) =>
            new(
                call,
                call.Content.Row(Offers, "welfareData", "welfareID", call.Args.Int("id"))
                    ?? throw new Refusal(NotOnOffer)
            );

        public JsonObject ToReply()
        {
            // For a card this is a flag, 1 once today's claim is made; a card never bought gives
            // 0.
            int received = Type == CardSub ? (Card?.ClaimedDay == Today ? 1 : 0) : Standing.Received;
            var entry = Reply.Of(
                new
                {
                    id = Id,
                    score = Score,
                    get_score = received,
                    status = Status,
                    pay = Bought.DiamondsBought,
                }
            );
            // The festival and the rank reward run by the week; every other offer is permanent.
            long end = Id is Festival or ArenaRank ? WeekStart + Week : int.MaxValue;
            (entry["end_time"], entry["reward_time"]) = (end, end);
            if (Id == Patron)
                entry["reset"] = CanReset ? 1 : 0;
            return entry;
        }
    }
}
