namespace Vantor.Server;

public sealed partial class Player
{
    /// <summary>The "lang" of the player's last guild, mail, news or heartbeat call, in which he reads what the server
    /// writes for him: the bots' lines of his room, the riddles, the residents' chat and the notices.</summary>
    public string ChatLanguage { get; set; } = "EN";

    /// <summary>Where only English and Chinese are written, both Chinese languages read the Chinese.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public bool ReadsChinese => ChatLanguage is "CN" or "TC";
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
                if (random.Next(TalkChance) != 0)
                    continue;
                var bot = random.Pick(talkers);
                Chat(call).PostBotLine(call.Db, guild.Id, bot, random.Next(count));
            }
        }
    }
}
