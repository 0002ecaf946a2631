namespace Vantor.Server;

public sealed partial class Player
{
    /// <summary>The "lang" of the player's last guild, mail or heartbeat call, for the bots' lines in his room.</summary>
    public string ChatLanguage { get; set; } = "EN";
}

// Only rooms with a player in them are talked in; a long absence brings only its last lines, not a day's backlog.
public static partial class GuildLife
{
    private const long TalkSlot = 900;
    private const int TalkChance = 3;
    private const int LinesKept = 4;

    static partial void RoomTalk(Call call, LifeSpan span)
    {
        var slots = Slots(span, TalkSlot, 3).TakeLast(LinesKept).ToList();
        if (slots.Count == 0)
            return;
        var bots = span.World.Bots.ToHashSet();
        var chat = GuildRules.File(call.Content)["chat"]!;
        foreach (var guild in span.World.All(call))
        {
            if (guild.Members.FirstOrDefault(uid => !bots.Contains(uid)) is not { } player)
                continue;
            var talkers = guild.Members.Where(bots.Contains).Select(call.Db.Get<GuildBot>).ToList();
            if (talkers.Count == 0)
                continue;
            bool chinese = call.Db.Find<Player>(player)?.ChatLanguage is "CN" or "TC";
            var lines = chat[chinese ? "CN" : "EN"]!.AsArray();
            foreach (var (_, random) in slots)
            {
                if (random.Next(TalkChance) != 0)
                    continue;
                var bot = random.Pick(talkers);
                Chat(call).PostBotLine(call.Db, guild.Id, bot, (string)lines[random.Next(lines.Count)]!);
            }
        }
    }
}
