/*
 * Plays the bots' dealings with the treasury for guilds that have a player among their members.
 * Treasury divides the span into whole hours and runs LiveHour once for each, which handles
 * donations and diamond packs and, under a bot Caesar, level-ups and packages. The chances are
 * drawn from the span's seeded Random in a fixed order, so adding, dropping or moving a draw
 * changes the outcomes that follow it.
 */
namespace Vantor.Server;

// The treasury's part of the bots' life, in the empires where a player is a member: donations, the Caesar's
// level-ups and packages, and diamond packs that bring guild gifts.
public static partial class GuildLife
{
    private const long Hour = 3600;
    private const int DonationsPerHour = 2;
    /// <summary>
    /// Chances in a thousand, tested once per lived hour: 80 is 8 percent for a pack, and 40 is 4
    /// percent for a package.
    /// </summary>
    private const int PackPerMille = 80;
    private const int PackagePerMille = 40;
    private static readonly int[] Packs = [2101, 2102, 2103];

    static partial void Treasury(Call call, LifeSpan span)
    {
        // CatchUp caps the span at 86400 seconds, so a guild lives at most 24 rounds in one call.
        long hours = Math.Max(1, (span.To - span.From) / Hour);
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
            for (long hour = 0; hour < hours; hour++)
                LiveHour(call, span, guild, staff);
        }
    }

    private static void LiveHour(Call call, LifeSpan span, Guild guild, List<GuildBot> bots)
    {
        var random = span.Random;
        for (int i = 0; i < DonationsPerHour; i++)
        {
            var donor = bots[random.Next(bots.Count)];
            // The upper bound is exclusive, so a donation is 10 to 59, and two an hour bring the
            // guild 20 to 118. Donor and guild are credited alike.
            int contribution = random.Next(10, 60);
            donor.Contribution += contribution;
            guild.Contribution += contribution;
        }
        if (random.Next(1000) < PackPerMille)
        {
            var buyer = bots[random.Next(bots.Count)];
            GuildTreasury.GiftFromBot(call, guild, Sender(buyer), Packs[random.Next(Packs.Length)]);
        }
        // Where no bot is Caesar the hour ends here, and neither level-ups nor packages happen on
        // his behalf.
        if (bots.Find(bot => bot.Job == GuildRules.Caesar) is not { } caesar)
            return;
        if (
            guild.Level < GuildTreasury.MaxLevel
            && guild.Stars >= GuildTreasury.LevelUpStars(call.Content, guild.Level)
        )
        {
            // The price depends on the present level, so the stars must be taken before the level
            // rises. At most one level is gained per hour, even if the stars would pay for more.
            guild.Stars -= GuildTreasury.LevelUpStars(call.Content, guild.Level);
            guild.Level++;
            call.Server.Service<ChatService>()
                .PostGuildEvent(call.Db, guild.Id, ChatService.GuildEvent.LevelUp, caesar.Id, guild.Level);
        }
        // The same rule as in MayGivePackages: a named Hand takes the giving away from the Caesar.
        // No chance is drawn in that case.
        if (guild.HandOfTheKing == "" && random.Next(1000) < PackagePerMille)
            GivePlayerPackage(call, guild, caesar);
    }

    /// <summary>A bot Caesar gives a player of his empire a package, while one is left and the player has none.</summary>
    private static void GivePlayerPackage(Call call, Guild guild, GuildBot caesar)
    {
        GuildTreasury.RenewPackages(call, guild);
        var package = guild.Packages.Find(package =>
            package.Expiry > call.Now && package.Receivers.Count < package.Total
        );
        // Picks the first player in joining order whom no package in the list names yet, so one
        // player is not served twice while others wait.
        var player = guild
            .Members.Select(call.Db.Find<Player>)
            .OfType<Player>()
            .FirstOrDefault(player => !guild.Packages.Any(other => other.Receivers.Exists(r => r.Uid == player.Id)));
        if (
            package is null
            || player is null
            || GuildTreasury.LeaderConfig(call.Content, package.Config) is not { } config
        )
            return;
        package.Receivers.Add(new(player.Id, player.Nickname, player.Head, player.GuildJob, player.Exp));
        UnionModule.MailPackage(call, guild, player.Id, config);
    }

    private static Receiver Sender(GuildBot bot) => new(bot.Id, bot.Nickname, bot.Head, bot.Job, bot.Exp);
}
