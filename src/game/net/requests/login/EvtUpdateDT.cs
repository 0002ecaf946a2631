namespace Vantor.Net;

/// <summary>Moves this device to the game that a social account is bound to.</summary>
public sealed class EvtUpdateDT : WWWMessage
{
    public void setData(string targetUID)
    {
        AddData(ApiKey, "api.updateDeviceToken");
        AddData("uid", targetUID);
        AddData("device_id", VZPlayerManager.Me.DT_ID);
        AddData("site_id", VZPlayerManager.Me.SITE_ID);
    }
}
