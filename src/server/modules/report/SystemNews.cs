namespace Vantor.Server;

/// <summary>The news. The login screen shows them, so they need no login.</summary>
public static class SystemNews
{
    private const int NothingNew = -1;

    [Api("report.getSystemNews", Anonymous = true)]
    private static JsonObject GetNews(Call call)
    {
        var news = call.Content.Json("server/news.json").AsArray().OfType<JsonNode>().ToList();
        var newest = news.Max(entry => (long?)entry["sent"]) ?? 0;
        // A logged-in reader's language is kept for what the server writes for him, since the news are asked for
        // again as soon as he changes it.
        if (
            call.Args.OptionalText("u") is { } token
            && call.Db.Find<Session>(token) is { } session
            && call.Db.Find<Player>(session.Uid) is { } reader
            && call.Args.OptionalText("lang") is { Length: > 0 } lang
        )
            reader.ChatLanguage = lang;
        // Answered rather than refused, so that the language above is kept.
        if (call.Args.Long("time") == newest)
            return new() { ["code"] = NothingNew };

        var language = call.WantsChinese ? "CN" : "EN";
        var data = news.Select(entry => new
        {
            msg_guid = entry["id"],
            msg_type = 0,
            title = entry[language]!["title"],
            content = entry[language]!["content"],
            sent_ts = entry["sent"],
            expire_ts = int.MaxValue,
            display_weight = entry["weight"],
        });
        return new() { ["time"] = newest, ["data"] = Reply.Node(data) };
    }
}
