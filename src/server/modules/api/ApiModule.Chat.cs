/*
 * Files each report in two ChatState documents: the reporter's Reported list limits him, and the
 * target's Reports list decides the ban. Entries a full day old are dropped from each list before
 * it is counted, so the limits run over a sliding day.
 */
namespace Vantor.Server;

// Reports of chat messages. Three players reporting one within a day ban his world chat for an hour.
public static partial class ApiModule
{
    private const int AlreadyReported = -4;
    private const int TooManyReports = -3;
    private const int ReportsADay = 10;
    private const int ReportsToBan = 3;
    private const long BanSeconds = 3600;
    private const long ReportDay = 86400;

    [Api("api.chatIndict")]
    private static JsonObject ChatIndict(Call call)
    {
        var target = call.Args.Text("indictee");
        if (target == call.Player.Id || call.Db.Find<Player>(target) is null)
            throw new MalformedRequest("No such player to report");
        var mine = call.Db.GetOrAdd<ChatState>(call.Player.Id);
        mine.Reported.RemoveAll(report => report.At <= call.Now - ReportDay);
        if (mine.Reported.Any(report => report.Target == target))
            throw new Refusal(AlreadyReported);
        // "remain" is the wait until the oldest report expires: made at 1000 and asked at 80000,
        // it leaves 1000 + 86400 - 80000 = 7400 seconds.
        if (mine.Reported.Count >= ReportsADay)
            throw new Refusal(
                TooManyReports,
                new() { ["remain"] = mine.Reported.Min(report => report.At) + ReportDay - call.Now }
            );
        mine.Reported.Add(new(target, call.Now));
        var theirs = call.Db.GetOrAdd<ChatState>(target);
        theirs.Reports.RemoveAll(report => report.At <= call.Now - ReportDay);
        theirs.Reports.Add(
            new(call.Player.Id, call.Now)
            {
                Reason = call.Args.Text("type")[..Math.Min(4, call.Args.Text("type").Length)],
                Message = call.Args.Text("text")[..Math.Min(100, call.Args.Text("text").Length)],
            }
        );
        // In this list Target holds the reporter's id, so Distinct counts people. A further report
        // while three still stand calls Ban again with a later end.
        if (theirs.Reports.Select(report => report.Target).Distinct().Count() >= ReportsToBan)
            ChatBans.Ban(theirs, call.Now + BanSeconds);
        return [];
    }
}
