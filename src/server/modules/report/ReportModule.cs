namespace Vantor.Server;

/// <summary>The feedback sent from one device, under the device's id.</summary>
public sealed class Feedback : Document
{
    public List<Report> Reports { get; set; } = [];

    public sealed record Report(string Id, int Type, string Reason, long SentAt);
}

/// <summary>The "report" module: news and feedback. The login screen uses both, so neither needs a login.</summary>
public static partial class ReportModule
{
    private const int NothingNew = -1;
    private const int MaxReports = 10;
    private const string FeedbackContent = "server/feedback.json";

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

    [Api("report.send", Anonymous = true)]
    private static JsonObject Send(Call call)
    {
        var reports = call.Db.GetOrAdd<Feedback>(Device.KeyOf(call.Args)).Reports;
        reports.Insert(0, new(Document.NewId(), call.Args.Int("type"), call.Args.Text("reason"), call.Now));
        if (reports.Count > MaxReports)
            reports.RemoveAt(MaxReports);
        return [];
    }

    /// <summary>
    /// The operator's answer, in the reader's language, once the report has waited long enough; empty before. Like the
    /// residents' acts it waits on the clock, which the test harness holds still unless a test lets it run.
    /// </summary>
    private static string Answer(Call call, Feedback.Report report)
    {
        var content = call.Content.Json(FeedbackContent);
        if (!call.Server.TimedActs || call.Now - report.SentAt < ((long?)content["answerSeconds"] ?? 0))
            return "";
        var answers = content["answers"]?[$"{report.Type}"] ?? content["answers"]?["0"];
        var lines = answers?[call.WantsChinese ? "CN" : "EN"]?.AsArray();
        if (lines is not { Count: > 0 })
            return "";
        // The same report always gets the same answer.
        var pick = report.Id.Aggregate(0, (sum, c) => unchecked(sum * 31 + c)) & int.MaxValue;
        return (string?)lines[pick % lines.Count] ?? "";
    }

    [Api("report.getReports", Anonymous = true)]
    private static JsonObject GetReports(Call call)
    {
        var reports = call.Db.Find<Feedback>(Device.KeyOf(call.Args))?.Reports ?? [];
        var rows = reports.Select(report => new
        {
            id = report.Id,
            type = report.Type,
            reason = report.Reason,
            deal_result = Answer(call, report),
            send_ts = report.SentAt,
        });
        return new() { ["ret"] = reports.Count > 0, ["reports"] = Reply.Node(rows) };
    }
}
