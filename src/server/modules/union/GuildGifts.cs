/*
 * Answers the calls that list and draw guild gifts and that show and hand out the leader's
 * packages. An entry of either kind keeps a list of receivers, and that list is the record of who
 * has had one: the counts left, the drawn and empty states and several refusals are worked out
 * from it. Listing gifts and listing or sending packages renew them through GuildTreasury first,
 * while drawing a gift and asking for its receivers read the vault as it stands. A drawn gift pays
 * its gems at once, whereas a package travels as a mail.
 */
using System.Text.Json.Nodes;

namespace Vantor.Server;

// Guild gifts, which every member draws once, and the leader's weekly packages, which he gives one to a member. A
// member draws the gifts that came since he joined, and one game master's gift a day, so that moving from guild to
// guild draws no more.
public static class GuildGifts
{
    private const int Failure = -1;
    /// <summary>
    /// These four states go to the client as they are in the gift rows, and DrawGift also turns
    /// them into refusal codes, so renumbering one changes both.
    /// </summary>
    private const int GiftOpen = 0;
    private const int GiftDrawn = 1;
    private const int GiftEmpty = 2;
    private const int GiftExpired = 3;
    private const int NoSuchGift = -1;
    /// <summary>
    /// The codes are read per call: -2 here means that no package is left, while from DrawGift it
    /// means that the gift was already drawn.
    /// </summary>
    private const int NoPackageLeft = -2;
    private const int MemberLeft = -3;
    private const int HadOne = -4;
    private const int NoGiftRight = -8;

    [Api("union.requestGifts")]
    private static JsonObject RequestGifts(Call call)
    {
        var player = call.Player;
        var guild = GuildRanks.OwnGuild(call, player);
        var vault = GuildTreasury.RenewGifts(call, guild);
        var reply = new JsonObject
        {
            ["gifts"] = new JsonArray([
                .. vault.Gifts.Where(gift => CameSince(call, gift, player)).Select(gift => GiftRow(call, gift, player)),
            ]),
        };
        // The guild's settings are added only on request, so a plain refresh carries the gifts
        // alone.
        if (call.Args.OptionalInt("vars") == 1)
            reply["vars"] = Vars(guild);
        return reply;
    }

    private static JsonObject Vars(Guild guild) =>
        new()
        {
            ["kicklimit"] = guild.KickLimit,
            ["aut"] = guild.AutoUnlock,
            ["gem"] = guild.Gem,
        };

    /// <summary>A member's gifts: the game master's, and those given since he joined.</summary>
    private static bool CameSince(Call call, GuildGift gift, Player player) =>
        IsMasters(gift) || gift.CameAt >= GuildMember.Of(call.Db, player.Id).GuildJoinedAt || gift.CameAt == 0;

    private static bool IsMasters(GuildGift gift) => gift.SenderId == "";

    /// <summary>
    /// The order of the tests decides what a member sees: a gift of 5 with 5 receivers reads as
    /// drawn to those five and as empty to the others, even after it has expired. A game master's
    /// gift also counts as drawn when its day equals the day kept on the player's GuildMember,
    /// which follows him into another guild. A gift whose expiry equals the present time has
    /// already expired.
    /// </summary>
    private static int StateOf(Call call, GuildGift gift, Player player) =>
        gift.Receivers.Exists(receiver => receiver.Uid == player.Id)
        || IsMasters(gift) && GuildMember.Of(call.Db, player.Id).MasterGiftDrawnDay == gift.CameAt / GuildRules.Day
            ? GiftDrawn
        : gift.Receivers.Count >= gift.Count ? GiftEmpty
        : gift.Expiry <= call.Now ? GiftExpired
        : GiftOpen;

    private static JsonObject GiftRow(Call call, GuildGift gift, Player player)
    {
        int state = StateOf(call, gift, player);
        var row = new JsonObject
        {
            ["id"] = gift.Id,
            ["rewards"] = new JsonObject { ["gem"] = gift.Gem },
            ["count"] = gift.Count - gift.Receivers.Count,
            ["state"] = state,
        };
        // An expired gift is sent without its expiry, so a reader must go by the state and not
        // expect the field.
        if (state != GiftExpired)
            row["expiry"] = gift.Expiry;
        // The game master's gifts carry no sender.
        if (gift.SenderId != "")
        {
            row["name"] = gift.SenderName;
            row["head"] = gift.SenderHead;
            row["exp"] = gift.SenderExp;
            row["role"] = gift.SenderJob;
        }
        return row;
    }

    [Api("union.drawGift")]
    private static JsonObject DrawGift(Call call)
    {
        var player = call.Player;
        var guild = GuildRanks.OwnGuild(call, player);
        int id = call.Args.Int("id");
        // The same filter as in the list applies, so the id of a gift from before he joined is
        // refused as unknown, not as closed.
        var gift =
            GuildVault.Of(call.Db, guild.Id).Gifts.Find(gift => gift.Id == id && CameSince(call, gift, player))
            ?? throw new Refusal(NoSuchGift);
        // The state becomes a refusal code below -1, clear of NoSuchGift: drawn (1) gives -2,
        // empty (2) gives -3 and expired (3) gives -4.
        if (StateOf(call, gift, player) is not GiftOpen and var state)
            throw new Refusal(-1 - state);
        // This entry is what makes StateOf answer drawn the next time, and it is added before the
        // reply so that the count sent back already leaves out this draw.
        gift.Receivers.Add(ReceiverOf(call, player.Id)!);
        // The day kept is the one on which the gift came, not today: a gift of day 100 drawn on
        // day 101 stores 100, and the gift of day 101 stays open to him.
        if (IsMasters(gift))
            GuildMember.Of(call.Db, player.Id).MasterGiftDrawnDay = gift.CameAt / GuildRules.Day;
        // On overflow this throws instead of wrapping the balance round to a negative number.
        player.Gem = checked(player.Gem + gift.Gem);
        return new() { ["gem"] = player.Gem, ["count"] = gift.Count - gift.Receivers.Count };
    }

    /// <summary>Who has drawn a guild gift or received one of the leader's packages.</summary>
    [Api("union.requestGiftDetail")]
    private static JsonObject GiftDetail(Call call)
    {
        var guild = GuildRanks.OwnGuild(call, call.Player);
        var vault = GuildVault.Of(call.Db, guild.Id);
        int id = call.Args.Int("id");
        // One id serves for both kinds; gifts are searched first, so a gift hides a package with
        // the same id. A known id that nobody has drawn yields an empty list, not a refusal.
        var receivers =
            vault.Gifts.Find(gift => gift.Id == id)?.Receivers
            ?? vault.Packages.Find(package => package.Id == id)?.Receivers
            ?? throw new Refusal(NoSuchGift);
        return new()
        {
            ["benlist"] = new JsonArray([.. receivers.Select(r => new JsonArray(r.Name, r.Head, r.Job, r.Exp, r.Uid))]),
        };
    }

    [Api("union.getLeaderGifts")]
    private static JsonObject LeaderGifts(Call call)
    {
        var guild = GuildRanks.OwnGuild(call, call.Player);
        var shown = GuildTreasury
            .RenewPackages(call, guild)
            .Packages.Where(package => package.Expiry > call.Now)
            .ToList();
        // Each config is sent once, however many packages share it. A package whose config is not
        // found is still listed, but has no entry here.
        var configs = new JsonObject();
        foreach (int config in shown.Select(package => package.Config).Distinct())
            if (GuildTreasury.LeaderConfig(call.Content, config) is { } row)
                configs[$"{config}"] = row.DeepClone();
        return new()
        {
            ["gifts"] = new JsonArray([
                .. shown.Select(package => new JsonObject
                {
                    ["id"] = package.Id,
                    ["type"] = package.Config,
                    ["expiry"] = package.Expiry,
                    ["count"] = package.Total - package.Receivers.Count,
                    ["total"] = package.Total,
                }),
            ]),
            ["configs"] = configs,
        };
    }

    [Api("union.SendLeaderGift")]
    private static JsonObject SendLeaderGift(Call call)
    {
        var player = call.Player;
        var guild = GuildRanks.OwnGuild(call, player);
        int id = call.Args.Int("id");
        string uid = call.Args.Text("tarID", maxLength: 64);
        var packages = GuildTreasury.RenewPackages(call, guild).Packages;
        // An expired package is treated like an unknown one, and so is a package whose config is
        // gone, since there would be nothing to put in the mail.
        var package = packages.Find(package => package.Id == id && package.Expiry > call.Now);
        if (package is null || GuildTreasury.LeaderConfig(call.Content, package.Config) is not { } config)
            throw new Refusal(Failure);
        if (!MayGivePackages(guild, player))
            throw new Refusal(NoGiftRight);
        if (!guild.Members.Contains(uid) || ReceiverOf(call, uid) is not { } receiver)
            throw new Refusal(MemberLeft);
        // This looks through the whole list and not just the chosen package, so a member named in
        // one package is refused another for as long as that entry is in the list.
        if (packages.Any(other => other.Receivers.Exists(r => r.Uid == uid)))
            throw new Refusal(HadOne);
        if (package.Receivers.Count >= package.Total)
            throw new Refusal(NoPackageLeft);
        package.Receivers.Add(receiver);
        MailPackage(call, guild, uid, config);
        return [];
    }

    /// <summary>The Hand gives the packages, or the Caesar while there is no Hand.</summary>
    public static bool MayGivePackages(Guild guild, Player player) =>
        guild.HandOfTheKing == "" ? player.GuildJob == GuildRules.Caesar : guild.HandOfTheKing == player.Id;

    /// <summary>Posts the package as a gift mail; the reader's mail call pays it.</summary>
    public static void MailPackage(Call call, Guild guild, string uid, JsonNode config)
    {
        var reward = config["reward"]!;
        var items = reward["item"];
        var mail = new Mail
        {
            English = $"A war chest from the leader of {guild.Name}.",
            Chinese = $"{guild.Name}的统领送给您的战利品箱。",
            Resources = { [Kinds.DiamondGift] = (int)reward["gem"]!, [Kinds.ScoreGift] = (int)reward["event_score"]! },
        };
        if (items is not null)
        {
            // Codes and counts are parallel lists split at commas, so there must be at least as
            // many counts as codes, or the call fails. A repeated code is added up: codes "a,b,a"
            // with counts "1,2,3" give 4 of a and 2 of b.
            var codes = ((string)items["item_code"]!).Split(',');
            var counts = ((string)items["num"]!).Split(',');
            for (int i = 0; i < codes.Length; i++)
                mail.Items[codes[i]] = mail.Items.GetValueOrDefault(codes[i]) + int.Parse(counts[i]);
        }
        Mailbox.Send(call, uid, mail);
    }

    /// <summary>
    /// Copies the member's card as it is now, so the receiver list keeps the name and rank he had
    /// at that moment. Null means that the uid has no card, which SendLeaderGift answers as a
    /// member who has left.
    /// </summary>
    private static Receiver? ReceiverOf(Call call, string uid) =>
        MemberCard.Of(call, uid) is { } member
            ? new(member.Uid, member.Nickname, member.Head, member.Job, member.Exp)
            : null;
}
