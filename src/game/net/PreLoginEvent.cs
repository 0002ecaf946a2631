namespace Vantor.Net;

/// <summary>A call made before login, which names the device in place of a session.</summary>
public class PreLoginEvent : CommonWWWEvent
{
    public PreLoginEvent(string name)
        : base(name)
    {
        var player = VZPlayerManager.Me;
        AddData("device_id", player.DT_ID);
        AddData("phone_id", QVGlobal.GetHardID());
        AddData("site_id", player.SITE_ID);
        AddData("ver", Config.IntVersion);
        if (!string.IsNullOrEmpty(player.SNS_ID))
            AddData("sns_id", player.SNS_ID);
    }

    public override int Style => 0;
}
