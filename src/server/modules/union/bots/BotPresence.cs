namespace Vantor.Server;

/// <summary>Going online and off, and honour won meanwhile.</summary>
public static class BotPresence
{
    private const long PresenceSlot = 600;
    private const int VisitsPerSlot = 6;
    private const int MaxHonour = 5000;

    internal static void Live(Call call, LifeSpan span)
    {
        var bots = span.World.Bots;
        // Reading all six hundred bots at every call would cost most of the call, so only those on a visit are read.
        var visiting = span.World.Visiting ??= bots.Select(call.Db.Get<GuildBot>)
            .Where(bot => bot.OnlineUntil > span.From)
            .ToDictionary(bot => bot.Id, bot => bot.OnlineUntil);
        foreach (var (at, random) in LifeSlots.Slots(span, PresenceSlot, 1))
            for (int i = 0; i < VisitsPerSlot; i++)
            {
                var bot = call.Db.Get<GuildBot>(random.Pick(bots));
                bot.OnlineUntil = Math.Max(bot.OnlineUntil, at + random.Next(600, 5400));
                visiting[bot.Id] = bot.OnlineUntil;
                // Raids won while it was about.
                bot.AchievePoint = Math.Min(MaxHonour, bot.AchievePoint + random.Next(0, 30));
            }
        foreach (var (id, until) in visiting.ToList())
        {
            if (until > span.From && call.Db.Find<GuildBot>(id) is { } bot)
                bot.LastSeen = Math.Max(bot.LastSeen, Math.Min(bot.OnlineUntil, span.To));
            if (until <= span.To)
                visiting.Remove(id);
        }
    }
}
