namespace Vantor.Server;

// The treasury's part of the bots' life, in the empires where a player is a member: donations, the Caesar's
// level-ups and packages, and diamond packs that bring guild gifts.
public static class BotTreasury
{
    private const long Hour = 3600;
    private const int DonationsPerHour = 2;
    private const int PackPerMille = 80;
    private const int PackagePerMille = 40;
    private const int RestockPerMille = 250;
    private const int RestockSalt = 0x5A17;
    private static readonly int[] Packs = [2101, 2102, 2103];

    internal static void Live(Call call, LifeSpan span)
    {
        // A bot is never a player, so only the other members are looked up.
        var bots = span.World.Bots.ToHashSet();
        foreach (
            var guild in span
                .World.All(call)
                .Where(guild => guild.Members.Any(uid => !bots.Contains(uid) && call.Db.Find<Player>(uid) is not null))
        )
        {
            var staff = guild.Members.Select(call.Db.Find<GuildBot>).OfType<GuildBot>().ToList();
            if (staff.Count == 0)
                continue;
            // Each hour of the clock has its own stream per empire, so how often the player calls changes nothing;
            // seeded by what the empire was founded as (not its drawn id), so the same history lives the same hours.
            int salt = LifeSlots.Mix(guild.Name, $"{guild.CreatedAt}");
            foreach (var (at, random) in LifeSlots.Slots(span, Hour, salt))
                LiveHour(call, guild, staff, at, random);
            // A stream of its own, so that restocking moves none of the acts above.
            foreach (var (_, random) in LifeSlots.Slots(span, Hour, salt ^ RestockSalt))
                Restock(call, guild, staff, random);
        }
    }

    private static void LiveHour(Call call, Guild guild, List<GuildBot> bots, long at, Random random)
    {
        for (int i = 0; i < DonationsPerHour; i++)
        {
            var donor = bots[random.Next(bots.Count)];
            int contribution = random.Next(10, 60);
            donor.Contribution += contribution;
            guild.Contribution += contribution;
        }
        if (random.Next(1000) < PackPerMille)
        {
            var buyer = bots[random.Next(bots.Count)];
            GuildTreasury.GiftFromBot(call, at, guild, Sender(buyer), Packs[random.Next(Packs.Length)]);
        }
        if (bots.Find(bot => bot.Job == GuildRules.Caesar) is not { } caesar)
            return;
        if (
            guild.Level < GuildTreasury.MaxLevel
            && guild.Stars >= GuildTreasury.LevelUpStars(call.Content, guild.Level)
        )
        {
            guild.Stars -= GuildTreasury.LevelUpStars(call.Content, guild.Level);
            guild.Level++;
            call.Server.Service<ChatService>()
                .GuildRooms.PostGuildEvent(call.Db, guild.Id, GuildRooms.GuildEvent.LevelUp, caesar.Id, guild.Level);
        }
        if (guild.HandOfTheKing == "" && random.Next(1000) < PackagePerMille)
            GivePlayerPackage(call, guild, caesar);
    }

    /// <summary>
    /// Now and then an officer unlocks one more of an article that has run out, paying from the empire's contribution
    /// as a player officer would; without this a resident empire's shop would stay empty once bought out.
    /// </summary>
    private static void Restock(Call call, Guild guild, List<GuildBot> bots, Random random)
    {
        if (random.Next(1000) >= RestockPerMille || !bots.Exists(bot => bot.Job >= GuildRules.Praetor))
            return;
        var stock = GuildVault.Of(call.Db, guild.Id).Stock;
        var empty = GuildTreasury
            .ArticlesFor(call.Content, guild)
            .Where(article => stock.GetValueOrDefault((int)article["m_Id"]!) <= 0)
            .ToList();
        if (empty.Count == 0)
            return;
        var article = empty[random.Next(empty.Count)];
        int cost = (int)article["mUnlockResNum"]!;
        if (guild.Contribution < cost)
            return;
        guild.Contribution -= cost;
        stock[(int)article["m_Id"]!] = 1;
    }

    /// <summary>A bot Caesar gives a player of his empire a package, while one is left and the player has none.</summary>
    private static void GivePlayerPackage(Call call, Guild guild, GuildBot caesar)
    {
        var packages = GuildTreasury.RenewPackages(call, guild).Packages;
        var package = packages.Find(package => package.Expiry > call.Now && package.Receivers.Count < package.Total);
        var player = guild
            .Members.Select(call.Db.Find<Player>)
            .OfType<Player>()
            .FirstOrDefault(player => !packages.Any(other => other.Receivers.Exists(r => r.Uid == player.Id)));
        if (
            package is null
            || player is null
            || GuildTreasury.LeaderConfig(call.Content, package.Config) is not { } config
        )
            return;
        package.Receivers.Add(new(player.Id, player.Nickname, player.Head, player.GuildJob, player.Exp));
        GuildGifts.MailPackage(call, guild, player.Id, config);
    }

    private static Receiver Sender(GuildBot bot) => new(bot.Id, bot.Nickname, bot.Head, bot.Job, bot.Exp);
}
