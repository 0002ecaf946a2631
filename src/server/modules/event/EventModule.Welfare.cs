/*
 * Serves the benefit offers: list, join, claim and reset. Each handler pairs a row of the
 * "welfareData" table with the calling player in an Offer, which works out a score from the
 * player's counters and keeps what was claimed in that player's WelfareStanding. A claim moves
 * Received up by one reward, so the client calls again for the next. An offer that needs joining
 * must be joined before it pays, and a reset is possible only once no reward is left.
 */
namespace Vantor.Server;

/// <summary>A player's standing in one benefit offer.</summary>
public sealed class WelfareStanding
{
    /// <summary>The score up to which the rewards have been claimed.</summary>
    public int Received { get; set; }

    /// <summary>The score that earlier rounds of the offer have used up.</summary>
    public int Spent { get; set; }
    /// <summary>
    /// Matters only for offers whose UIType asks for joining; the others are open without it.
    /// </summary>
    public bool Joined { get; set; }
}

public sealed partial class Player
{
    /// <summary>
    /// Keyed by welfareID. An entry appears when an offer's standing is first read, so listing the
    /// offers is enough to create it.
    /// </summary>
    public Dictionary<int, WelfareStanding> Welfare { get; set; } = [];
    /// <summary>
    /// A reset leaves this total alone and raises Spent instead, because joining and the first
    /// purchase offer read it too.
    /// </summary>
    public int DiamondsBought { get; set; }
    public int DaysVisited { get; set; }
    /// <summary>
    /// A day number, call.Now / Day, not a time in seconds.
    /// </summary>
    public long LastDayVisited { get; set; }
}

public static partial class EventModule
{
    private const string Offers = "WelfareAssets";
    private const int Patron = 4100;
    private const int DailyVisit = 4104;
    private const int GrowthFund = 4108;
    private const int FirstPurchase = 4109;
    private const int GrowingCity = 4202;
    private const int NotOnOffer = -1;
    private const int TooDear = -5;

    /// <summary>The client reads the list at each login, so this also counts the day's visit.</summary>
    [Api("event.getWelfares")]
    private static JsonObject GetWelfares(Call call)
    {
        var player = call.Player;
        // Two reads on one day count once, and a gap of several days still adds one. This runs
        // before the replies are built, so that the daily visit score includes today.
        if (player.LastDayVisited < call.Now / Day)
            (player.LastDayVisited, player.DaysVisited) = (call.Now / Day, player.DaysVisited + 1);
        var offers = call.Content.Rows(Offers, "welfareData").Select(row => new Offer(player, row).ToReply());
        return new() { ["data"] = new JsonArray([.. offers]) };
    }

    [Api("event.joinWelfare")]
    private static JsonObject JoinWelfare(Call call)
    {
        var offer = Offer.Of(call);
        // An offer already joined is open too, so a second call is refused before it can cost gems
        // again.
        if (offer.IsOpen || call.Player.DiamondsBought < ((int?)offer.Row["joinRequire"] ?? 0))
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
        // With rewards at 1, 3 and 7, Received at 3 and a score of 6, the next reward is 7 and the
        // claim is refused; a score of 7 is enough.
        if (!offer.IsOpen || offer.NextReward is not { } reward || (int)reward["requireScore"]! > offer.Score)
            throw new Refusal(NothingToClaim);
        offer.Standing.Received = (int)reward["requireScore"]!;
        return new() { ["get_score"] = offer.Standing.Received, ["data"] = Pay(call, reward) };
    }

    /// <summary>Starts another round, into which the score beyond the last reward is carried.</summary>
    [Api("event.resetWelfare")]
    private static JsonObject ResetWelfare(Call call)
    {
        var offer = Offer.Of(call);
        if (!offer.CanReset)
            throw new Refusal(NotOnOffer);
        // Must come before Received is cleared: with 1200 bought and the last reward at 1000,
        // Spent becomes 1000 and the new round starts at 200.
        offer.Standing.Spent += offer.Standing.Received;
        offer.Standing.Received = 0;
        return Reply.Of(new { score = offer.Score, get_score = 0 });
    }

    /// <summary>A reward block has room for one new total: that of diamonds. The other resources come by mail.</summary>
    private static JsonObject Pay(Call call, JsonNode reward)
    {
        var bag = new Inventory(call);
        // The query is lazy: Grant runs when ToReply walks the items, and a second walk would
        // grant them again.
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
        return mail.Resources.Count == 0 || Mailbox.Send(call, call.Player.Id, mail)
            ? block
            : throw new Refusal(NothingToClaim);
    }

    private sealed record Offer(Player Player, JsonNode Row)
    {
        private const int NeedsJoining = 3;

        public WelfareStanding Standing => Player.Welfare.GetValueOrDefault(Id) ?? (Player.Welfare[Id] = new());
        public bool IsOpen => Standing.Joined || (int?)Row["UIType"] != NeedsJoining;
        public bool CanReset => Id == Patron && NextReward == null;
        /// <summary>
        /// Takes the first match in table order, so requireScore must rise along the row, or a
        /// smaller reward would be passed over.
        /// </summary>
        public JsonNode? NextReward =>
            Row["data"]!.AsArray().FirstOrDefault(reward => (int)reward!["requireScore"]! > Standing.Received);

        public int Score =>
            Id switch
            {
                Patron => Player.DiamondsBought - Standing.Spent,
                DailyVisit => Player.DaysVisited,
                GrowthFund => Player.AchievePoint,
                FirstPurchase => Math.Sign(Player.DiamondsBought),
                GrowingCity => Player.TownLevel,
                _ => 0,
            };

        private int Id => (int)Row["welfareID"]!;

        public static Offer Of(Call call) =>
            new(
                call.Player,
                call.Content.Row(Offers, "welfareData", "welfareID", call.Args.Int("id"))
                    ?? throw new Refusal(NotOnOffer)
            );

        public JsonObject ToReply()
        {
            var entry = Reply.Of(
                new
                {
                    id = Id,
                    score = Score,
                    get_score = Standing.Received,
                    status = Standing.Joined ? 1 : 0,
                    pay = Player.DiamondsBought,
                }
            );
            // Every offer is permanent.
            (entry["end_time"], entry["reward_time"]) = (int.MaxValue, int.MaxValue);
            if (Id == Patron)
                entry["reset"] = CanReset ? 1 : 0;
            return entry;
        }
    }
}
