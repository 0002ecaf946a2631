namespace Vantor.Server;

// Reports of chat messages. Three players reporting one within a day ban his world chat for an hour. A report names a
// line that the server holds from him where the reporter could read it, and only an account that was there when it was
// said, and has played for a day, counts towards a ban: accounts made for the purpose silence nobody.
public static class ChatReports
{
    private const int NoSuchLine = -5;
    private const long StandingSeconds = 86400;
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
        if (target == call.Player.Id)
            throw new MalformedRequest("A player cannot report himself");
        // A bot's line in a guild or force room is seen and may be reported, but the server holds no player for it.
        if (call.Db.Find<Player>(target) is null)
            throw new Refusal(NoSuchLine);
        var mine = call.Db.GetOrAdd<ChatState>(call.Player.Id);
        mine.Reported.RemoveAll(report => report.At <= call.Now - ReportDay);
        if (mine.Reported.Any(report => report.Target == target))
            throw new Refusal(AlreadyReported);
        if (mine.Reported.Count >= ReportsADay)
            throw new Refusal(
                TooManyReports,
                new() { ["remain"] = mine.Reported.Min(report => report.At) + ReportDay - call.Now }
            );
        var line = HeldLine(call, target) ?? throw new Refusal(NoSuchLine);
        mine.Reported.Add(new(target, call.Now));
        var theirs = call.Db.GetOrAdd<ChatState>(target);
        theirs.Reports.RemoveAll(report => report.At <= call.Now - ReportDay);
        theirs.Reports.Add(
            new(call.Player.Id, call.Now)
            {
                Reason = call.Args.Text("type")[..Math.Min(4, call.Args.Text("type").Length)],
                Message = line.Text[..Math.Min(100, line.Text.Length)],
                Counts = call.Player.CreatedAt <= Math.Min(line.SentAt, call.Now - StandingSeconds),
            }
        );
        var reporters = theirs.Reports.Where(report => report.Counts).Select(report => report.Target);
        if (reporters.Distinct().Count() >= ReportsToBan)
            ChatBans.Ban(theirs, call.Now + BanSeconds);
        return [];
    }

    /// <summary>The reported line, as the server holds it, in a room that the reporter reads.</summary>
    private static ChatLine? HeldLine(Call call, string sender)
    {
        var (id, text) = (call.Args.OptionalText("id") ?? "", call.Args.Text("text"));
        var rooms = new List<string> { ChatService.World, "p:" + call.Player.Id };
        if (call.Player.GuildId != "")
            rooms.Add(GuildRooms.GuildRoomPrefix + call.Player.GuildId);
        return rooms
            .SelectMany(room => call.Db.Find<ChatRoom>(room)?.Lines ?? [])
            .LastOrDefault(line =>
                line.SenderId == sender
                && (id != "" && line.MessageId == id || line.Text.Length > 0 && line.Text == text)
            );
    }
}
