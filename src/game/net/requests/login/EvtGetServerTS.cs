/*
 * Asks for the server's time, which getData keeps in server_time while passing the "st" and "sc"
 * settings on to GameSettingAssets.
 */
namespace Vantor.Net;

/// <summary>Reads the server's clock and its feature switches.</summary>
public sealed class EvtGetServerTS : WWWMessage
{
    public const string api_name = "api.getServerTS";

    public long server_time;

    public void setData() => AddData(ApiKey, api_name);

    public void getData()
    {
        server_time = GetLongInteger("server_ts");
        GameSettingAssets.UpdateServerGameConfigs(RecvData["st"], GetHashtable("sc"));
    }
}
