namespace Vantor.Server;

/// <summary>The lines of <c>content/server/chat.json</c> and of the guild bots, in the language of their reader.</summary>
internal static class ChatTexts
{
    private const string ChatContent = "server/chat.json";

    /// <summary>A line of the chat content in the reader's language; any other as it was written.</summary>
    public static string For(GameContent content, Transaction db, ChatLine line, string uid)
    {
        if (line.Said is not { } said || db.Find<Player>(uid) is not { } reader)
            return line.Text;
        var text = line.GuildId is null
            ? Said(content, "lines", said, reader.ReadsChinese)
            : BotLine(content, said, reader.ChatLanguage);
        return text ?? line.Text;
    }

    /// <summary>A bot's room line in a language; null for a place the lines no longer have.</summary>
    public static string? BotLine(GameContent content, int index, string language)
    {
        var lines = GuildRules.ChatLines(content, language);
        return index >= 0 && index < lines.Count ? (string?)lines[index] : null;
    }

    /// <summary>One entry of a group of the chat content, in English or Chinese; null when there is none.</summary>
    public static string? Said(GameContent content, string group, int index, bool chinese)
    {
        if (!File.Exists(Path.Combine(content.Folder, ChatContent)))
            return null;
        var lines = content.Json(ChatContent)[group]?[chinese ? "CN" : "EN"]?.AsArray();
        return lines is not null && index >= 0 && index < lines.Count ? (string?)lines[index] : null;
    }

    public static int SaidCount(GameContent content, string group) =>
        File.Exists(Path.Combine(content.Folder, ChatContent))
            ? content.Json(ChatContent)[group]?["EN"]?.AsArray().Count ?? 0
            : 0;
}
