namespace Vantor.Net;

/// <summary>Lists the player's earlier feedback with its answers, and counts the unread ones.</summary>
public sealed class GetReportsEvent : CommonWWWEvent
{
    private readonly Action<List<FeedbackData>>? _answered;

    /// <param name="answered">Hears the reports once the unread ones are counted; not for a refusal.</param>
    public GetReportsEvent(Action<List<FeedbackData>>? answered = null)
        : base("report.getReports")
    {
        _answered = answered;
        var player = VZPlayerManager.Me;
        if (string.IsNullOrEmpty(player.DT_ID))
            player.DT_ID = QVGlobal.GetHardID();
        AddData("device_id", player.DT_ID);
        AddData("site_id", player.SITE_ID);
        AddData("server_id", player.SERVER_ID);
        // The operator's answers come in the reader's language.
        AddData("lang", L.Language);
    }

    public override int Style => NoRetries;

    public override void response(int code)
    {
        base.response(code);
        if (code != 0)
            return;
        List<FeedbackData> reports = GetBoolean("ret") ? [.. RecvData.GetObjects("reports").Select(Read)] : [];
        VZPlayerManager.instance.unreadFeedbackCount =
            reports.Count > 0 ? VZSaveDataManager.LoadReadReportData(reports) : 0;
        _answered?.Invoke(reports);
    }

    private static FeedbackData Read(JsonObject entry) =>
        new()
        {
            id = entry.GetString("id"),
            type = entry.GetInt("type"),
            reason = entry.GetString("reason"),
            dealResult = entry.GetString("deal_result"),
            TimeStamp = entry.GetInt("send_ts"),
        };
}
