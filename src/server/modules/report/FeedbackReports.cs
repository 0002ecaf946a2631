namespace Vantor.Server;

/// <summary>The feedback sent from one device, under the device's id.</summary>
public sealed class Feedback : Document
{
    public List<Report> Reports { get; set; } = [];

    public sealed record Report(string Id, int Type, string Reason, long SentAt);
}

/// <summary>Feedback and its answers. The login screen sends it, so it needs no login.</summary>
public static class FeedbackReports
{
    private const int MaxReports = 10;
    private const string FeedbackContent = "server/feedback.json";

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
