namespace Vantor.Server;

// Bots come and go in the empires that no player belongs to, keeping about as many out of an empire as were seeded.
public static class BotMembership
{
    private const long MembershipSlot = 3600;
    private const int FewestMembers = 4;

    internal static void Live(Call call, LifeSpan span)
    {
        var spare = (int)GuildRules.File(call.Content)["guildlessBots"]!;
        foreach (var (at, random) in LifeSlots.Slots(span, MembershipSlot, 2))
        {
            var botEmpires = BotEmpires(call, span.World);
            // Only the bots in no empire's roll are read: reading all of them cost most of a call.
            var members = span.World.All(call).SelectMany(guild => guild.Members).ToHashSet();
            var guildless = span
                .World.Bots.Where(id => !members.Contains(id))
                .Select(call.Db.Get<GuildBot>)
                .Where(bot => bot.GuildId == "")
                .ToList();
            if (random.Next(2) == 0 && guildless.Count > spare / 2)
            {
                var bot = random.Pick(guildless);
                var open = botEmpires.Where(guild => Admits(call, guild, bot)).ToList();
                if (open.Count > 0)
                    Enlist(call, random.Pick(open), bot, at);
            }
            if (random.Next(2) == 0 && guildless.Count < spare * 3 / 2)
            {
                // One empire first, so that only its roll is read.
                var crowded = botEmpires.Where(guild => guild.Members.Count > FewestMembers).ToList();
                var leavers =
                    crowded.Count == 0
                        ? []
                        : random
                            .Pick(crowded)
                            .Members.Select(call.Db.Get<GuildBot>)
                            .Where(bot => bot.Job == GuildRules.Member)
                            .ToList();
                if (leavers.Count > 0)
                    Leave(call, random.Pick(leavers));
            }
        }
    }

    private static List<Guild> BotEmpires(Call call, GuildWorld world)
    {
        var bots = world.Bots.ToHashSet();
        return [.. world.All(call).Where(guild => guild.Members.All(bots.Contains))];
    }

    /// <summary>Whether the empire would take the bot now: its requirement and its room.</summary>
    internal static bool Admits(Call call, Guild guild, GuildBot bot) =>
        guild.Members.Count < GuildRules.MemberLimit(call.Content, guild.Level)
        && guild.Requirement switch
        {
            GuildRules.Anyone or GuildRules.ByInvitation => true,
            GuildRules.Closed => false,
            var points => bot.AchievePoint > points,
        };

    internal static void Enlist(Call call, Guild guild, GuildBot bot, long at)
    {
        (bot.GuildId, bot.Job, bot.JoinedAt) = (guild.Id, GuildRules.Member, at);
        bot.SeenAt(at);
        guild.Members.Add(bot.Id);
        Chat(call).GuildRooms.PostGuildNotice(call.Db, guild.Id, GuildRooms.GuildNotice.Joined, bot.Id, bot.Nickname);
    }

    private static void Leave(Call call, GuildBot bot)
    {
        var guild = call.Db.Get<Guild>(bot.GuildId);
        guild.Members.Remove(bot.Id);
        if (guild.HandOfTheKing == bot.Id)
            guild.HandOfTheKing = "";
        (bot.GuildId, bot.Job) = ("", 0);
        Chat(call).GuildRooms.PostGuildNotice(call.Db, guild.Id, GuildRooms.GuildNotice.Left, bot.Id, bot.Nickname);
    }

    private static ChatService Chat(Call call) => call.Server.Service<ChatService>();
}
