namespace Vantor.Social;

/// <summary>
/// Reports another player's chat message. Sent at once, outside the queue, and never retried. The answer goes to the
/// caller as the code and, for a reporter who must wait, the seconds left.
/// </summary>
public sealed class EvtChatIndict : CommonWWWEvent
{
    private readonly string _indictee;
    private readonly Action<int, int?> _answered;

    private EvtChatIndict(
        PopupMenu.IMesssageData data,
        string indictee,
        string type,
        string? reason,
        Action<int, int?> answered
    )
        : base("api.chatIndict", 0)
    {
        (_indictee, _answered) = (indictee, answered);
        AddData("text", data.Message);
        AddData("id", data.Id);
        AddData("type", type);
        if (reason is not null)
            AddData("reason", reason);
        AddData("indictee", indictee);
    }

    public static void Send(
        PopupMenu.IMesssageData data,
        string indictee,
        string type,
        string? reason,
        Action<int, int?> answered
    ) => WorseAgent.SendMessage(new EvtChatIndict(data, indictee, type, reason, answered));

    public override int Style => NoRetries;

    /// <summary>A report taken, or one already made, counts; a reporter who must wait learns until when.</summary>
    public override void response(int code)
    {
        var me = VZPlayerManager.Me;
        int? wait = null;
        if (code is 0 or -4)
            me.AddIndicted(_indictee);
        else if (code == -3)
        {
            wait = RecvData.Has("remain") ? RecvData.GetInt("remain") : null;
            me.IndicterLimit = wait is { } remain ? (int)QVGlobal.ServerTimeStamp + remain : -1;
        }
        _answered(code, wait);
    }
}

/// <summary>Why the player's chat is banned, and how his appeal stands; null once the ban is over.</summary>
public sealed class EvtGetIndictDetail : CommonWWWEvent
{
    private readonly Action<Detail?> _answered;

    /// <summary>The ban's state as the dialog shows it, with its message and reason.</summary>
    public sealed record Detail(Standing State, string Message, string Reason);

    /// <summary>Where the ban stands, by the server's "appeal".</summary>
    public enum Standing
    {
        Indicted,
        Appealing,
        Dismissed,
    }

    public EvtGetIndictDetail(Action<Detail?> answered)
        : base("report.getIndictDetail")
    {
        _answered = answered;
        AddData("uid", VZPlayerManager.Me.GUID);
        AddData("device_id", VZPlayerManager.Me.DT_ID);
    }

    public override int Style => 0;

    public override void response(int code) => _answered(Read(code));

    private Detail? Read(int code)
    {
        if (code == -1)
        {
            VZPlayerManager.Me.IndicteeLimit = 0;
            return null;
        }
        if (code != 0)
            return new(Standing.Indicted, L.CW_Unknow, L.CW_Unknow);
        var reason = GetString("reason");
        if (reason is { Length: 4 } && reason.StartsWith("R_") && L.GetString("CT_" + reason) is { } text)
            reason = text;
        var appeal = Math.Clamp(GetInteger("appeal"), 0, 2);
        return new((Standing)appeal, GetString("message"), reason);
    }
}
