namespace Vantor.Server;

// Bots ask for troops in the rooms that players are in, and give to a player's request within a minute of it.
public static class BotTroopRequests
{
    private const long RequestEvery = 1200;
    private const int MostRequestsACatchUp = 3;
    private static readonly long[] GiftDelays = [10, 25, 40, 55];

    internal static void Live(Call call, LifeSpan span)
    {
        var chat = call.Server.Service<ChatService>();
        var rooms = call.Db.All<Player>().Where(player => player.GuildId != "").Select(player => player.GuildId);
        foreach (var guild in rooms.Distinct().Select(call.Db.Find<Guild>).OfType<Guild>())
        {
            var bots = guild.Members.Select(call.Db.Find<GuildBot>).OfType<GuildBot>().ToList();
            if (bots.Count == 0)
                continue;
            foreach (var request in chat.TroopAsks.OpenTroopRequests(call.Db, guild.Id))
                if (call.Db.Find<Player>(request.RequesterId) is not null)
                    Answer(call, span, guild, bots, request);
            Ask(call, span, chat, guild, bots);
        }
    }

    /// <summary>The gifts of a request fall at fixed delays after it, by bots that a stream seeded by it picks.</summary>
    private static void Answer(Call call, LifeSpan span, Guild guild, List<GuildBot> bots, TroopRequest request)
    {
        var random = new Random(StableHash(request.MessageId));
        foreach (var delay in GiftDelays)
        {
            var bot = bots[random.Next(bots.Count)];
            int wanted =
                request.Preferences.Length > 0
                    ? request.Preferences[random.Next(request.Preferences.Length)]
                    : random.Next(4);
            long at = request.PostedAt + delay;
            if (at <= span.From || at > span.To || request.Filled >= request.Space)
                continue;
            int id = Kinds.FirstTroopId + Math.Min((int)wanted, Kinds.TroopCount - 1);
            int space = Space(call, id);
            // A kind that does not fit gives way to the smallest.
            if (request.Filled + space > request.Space)
                (id, space) = (Kinds.FirstTroopId, Space(call, Kinds.FirstTroopId));
            if (
                request.Filled + space > request.Space
                || request.Given.GetValueOrDefault(bot.Id) >= TroopDonations.MostGivenToARequest
            )
                continue;
            int level = Math.Min(1 + bot.TownLevel / 3, call.Server.Service<Limits>().TroopTopLevel(id) ?? 1);
            TroopDonations.Give(call, guild, request, new(bot.Id, bot.Nickname, id, level, space));
            bot.SeenAt(at);
        }
    }

    /// <summary>A bot's request every twenty minutes; after a long absence only the last few are made.</summary>
    private static void Ask(Call call, LifeSpan span, ChatService chat, Guild guild, List<GuildBot> bots)
    {
        long first = Math.Max(span.From / RequestEvery + 1, span.To / RequestEvery - MostRequestsACatchUp + 1);
        for (long slot = first; slot <= span.To / RequestEvery; slot++)
        {
            var random = new Random(StableHash(guild.Id) ^ (int)slot);
            var bot = bots[random.Next(bots.Count)];
            int kinds = random.Next(3);
            byte[] wanted = [.. Enumerable.Range(0, kinds).Select(_ => (byte)random.Next(Kinds.TroopCount))];
            chat.TroopAsks.PostTroopRequest(call.Db, guild.Id, bot, 10 + 5 * random.Next(6), wanted);
        }
    }

    private static int Space(Call call, int troop) =>
        (int?)call.Content.Member("Avatars", "id", troop)?["m_HousingSpace"] ?? 1;

    /// <summary>Not <see cref="string.GetHashCode()"/>, which differs between runs.</summary>
    private static int StableHash(string text)
    {
        int hash = 17;
        foreach (char c in text)
            hash = unchecked(hash * 31 + c);
        return hash;
    }
}
