namespace Vantor.Wars;

// TODO(wars): build the rest of this class.
public class CWCityManager : Component
{
    /// <summary>A world row's name is "server:map"; "*s" stands for the player's own server.</summary>
    public static string GetWorldName(CWWorldPredefinedData world)
    {
        if (world.m_Name.Split(':') is not [var server, var map])
            return "";
        string serverName = server == "*s" ? VZPlayerManager.Me.SERVER_NAME ?? "" : L.GetString(server) ?? server;
        return string.Format(L.CW_WORLDNAME, serverName, L.GetString("CW_" + map) ?? map);
    }

    // TODO(wars): open the world's map.
    public void Init(int worldId) { }
}
