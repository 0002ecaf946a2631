namespace Vantor.Net;

/// <summary>Sends the player's feedback to the support team.</summary>
public sealed class SendReportEvent : CommonWWWEvent
{
    /// <param name="granted">Whether the player allowed reading the kind of network.</param>
    public SendReportEvent(int type, string feedback, bool granted)
        : base("report.send")
    {
        var player = VZPlayerManager.Me;
        var device = new FirmwareHelper();
        AddData("type", type);
        AddData("reason", feedback);
        AddData("device_id", player.DT_ID);
        AddData("player_name", player.GetNickName());
        AddData("site_id", player.SITE_ID);
        AddData("server_id", player.SERVER_ID);
        AddData("phone_type", device.Brand + device.Model);
        AddData("phone_system", device.Release);
        AddData("network_type", device.GetProvidersName(granted));
    }

    public override int Style => NoRetries;
}
