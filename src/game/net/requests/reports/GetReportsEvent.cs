namespace Vantor.Net;

/// <summary>Lists the player's earlier feedback with its answers, and counts the unread ones.</summary>
public sealed class GetReportsEvent : CommonWWWEvent
{
    private readonly FeedBackUI? _ui;

    public GetReportsEvent(FeedBackUI? window = null)
        : base("report.getReports")
    {
        _ui = window;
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
        if (_ui.Alive())
            _ui.OnGotReports(reports);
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
