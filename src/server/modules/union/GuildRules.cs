using System.Text.Json.Nodes;

namespace Vantor.Server;

/// <summary>The fixed rules of empires, partly from content/server/guilds.json.</summary>
public static class GuildRules
{
    public const long Day = TimeSpan.SecondsPerDay;

    public const int Anyone = -1;
    public const int ByInvitation = -2;
    public const int Closed = -3;
    public static readonly int[] Requirements = [Anyone, ByInvitation, 800, 1000, 1500, 2200, Closed];

    public const int Member = 1;
    public const int Elder = 2;
    public const int Praetor = 3;
    public const int Caesar = 4;

    public const int MaxName = 16;
    public const int MaxSlogan = 100;
    public const int Badges = 50;

    public static JsonNode File(GameContent content) => content.Json("server/guilds.json");

    /// <summary>
    /// The bots' room lines in a reader's "lang": traditional Chinese reads the simplified lines unless the file has
    /// its own, and any language the file lacks reads English. Every language holds the same lines in the same places.
    /// </summary>
    public static JsonArray ChatLines(GameContent content, string language)
    {
        var chat = File(content)["chat"]!;
        var lines = chat[language] ?? (language == "TC" ? chat["CN"] : null) ?? chat["EN"];
        return lines!.AsArray();
    }

    public static long RejoinWait(GameContent content) => (long)File(content)["rejoinWait"]!;

    public static int MemberLimit(GameContent content, int level)
    {
        var limits = File(content)["memberLimit"]!.AsArray();
        return (int)limits[Math.Clamp(level, 1, limits.Count) - 1]!;
    }
}
