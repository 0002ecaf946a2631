/*
 * Walks the talk slots a span covers and, in each guild with both bots and other members, lets the
 * slot's random stream decide whether a bot speaks, which one, and which line.
 */
namespace Vantor.Server;

// Only rooms with a player in them are talked in; a long absence brings only its last lines, not a day's backlog.
public static class BotRoomTalk
{
    private const long TalkSlot = 900;
    private const int TalkChance = 3;
    private const int LinesKept = 4;

    internal static void Live(Call call, LifeSpan span)
    {
        // A day holds 96 slots of 900 seconds, of which the last 4 stay, so a guild gets at most
        // four lines a call.
        var slots = LifeSlots.Slots(span, TalkSlot, 3).TakeLast(LinesKept).ToList();
        if (slots.Count == 0)
            return;
        var bots = span.World.Bots.ToHashSet();
        int count = GuildRules.ChatLines(call.Content, "EN").Count;
        foreach (var guild in span.World.All(call))
        {
            if (guild.Members.All(bots.Contains))
                continue;
            var talkers = guild.Members.Where(bots.Contains).Select(call.Db.Get<GuildBot>).ToList();
            if (talkers.Count == 0)
                continue;
            foreach (var (_, random) in slots)
            {
                // About one slot in three brings a line.
                if (random.Next(TalkChance) != 0)
                    continue;
                var bot = random.Pick(talkers);
                call.Server.Service<ChatService>().GuildRooms.PostBotLine(call.Db, guild.Id, bot, random.Next(count));
            }
        }
    }
}
