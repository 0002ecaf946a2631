namespace Vantor.Social;

/// <summary>Reports another player's chat message. Sent at once, outside the queue, and never retried.</summary>
public sealed class EvtChatIndict : CommonWWWEvent
{
    private readonly string _indictee;

    private EvtChatIndict(PopupMenu.IMesssageData data, string indictee, string type, string? reason)
        : base("api.chatIndict", 0)
    {
        _indictee = indictee;
        AddData("text", data.Message);
        AddData("id", data.Id);
        AddData("type", type);
        if (reason is not null)
            AddData("reason", reason);
        AddData("indictee", indictee);
    }

    public static void Send(PopupMenu.IMesssageData data, string indictee, string type, string? reason) =>
        WorseAgent.SendMessage(new EvtChatIndict(data, indictee, type, reason));

    public override int Style => NoRetries;

    public override void response(int code)
    {
        var me = VZPlayerManager.Me;
        switch (code)
        {
            case 0:
                PopupTips.Push(L.CT_IndictOK, Color.Green);
                me.AddIndicted(_indictee);
                break;
            case -4:
                PopupTips.PushRed(L.CT_IndictFail2);
                me.AddIndicted(_indictee);
                break;
            case -3:
                var waits = RecvData.Has("remain");
                var remain = RecvData.GetInt("remain");
                me.IndicterLimit = waits ? (int)QVGlobal.ServerTimeStamp + remain : -1;
                PopupTips.PushRed(
                    L.CT_IndictFail + (waits ? string.Format(L.CT_IndictWait, QVUtility.ConvertToString(remain)) : "")
                );
                break;
            default:
                PopupTips.PushRed(L.CT_IndictFail);
                break;
        }
    }
}

/// <summary>Why the player's chat is banned, and how his appeal stands.</summary>
public sealed class EvtGetIndictDetail : CommonWWWEvent
{
    private readonly ChatUtilDialog _dialog;

    public EvtGetIndictDetail(ChatUtilDialog dialog)
        : base("report.getIndictDetail")
    {
        _dialog = dialog;
        AddData("uid", VZPlayerManager.Me.GUID);
        AddData("device_id", VZPlayerManager.Me.DT_ID);
    }

    public override int Style => 0;

    public override void response(int code)
    {
        if (!_dialog.Alive())
            return;
        if (code == -1)
        {
            VZPlayerManager.Me.IndicteeLimit = 0;
            _dialog.CloseUI();
            VZChatManager.instance?.SBUpdateGlobalSendButton(VZChatManager.kFreeBugle);
            return;
        }
        if (code != 0)
        {
            _dialog.SetModeIndicted(ChatUtilDialog.UIState.Indicted, L.CW_Unknow, L.CW_Unknow);
            return;
        }
        var reason = GetString("reason");
        if (reason is { Length: 4 } && reason.StartsWith("R_") && L.GetString("CT_" + reason) is { } text)
            reason = text;
        var appeal = Math.Clamp(GetInteger("appeal"), 0, 2);
        _dialog.SetModeIndicted((ChatUtilDialog.UIState)(5 + appeal), GetString("message"), reason);
    }
}
