namespace Vantor.Net;

/// <summary>
/// Fetches the server list into the player's state. The caller hears the last server played and whether the offline
/// game is offered, or null when the service has no server to offer.
/// </summary>
public sealed class EvtGetVirtualServers(Action<(int LastPlay, bool Offline)?> answered)
    : PreLoginEvent(WorseAgent.ApiConstant.kGetVirtualServers)
{
    public override void response(int code)
    {
        if (RecvData.Has("message"))
        {
            answered(null);
            return;
        }
        var global = QVGlobal.instance;
        global.verifyIdState = new VerifyIdState((uint)GetLongInteger("idv"));
        var servers = VZPlayerManager.instance.mServerDataList;
        servers.Clear();
        servers.AddRange(RecvData.GetObjects("servers").Select(ServerData.FromJson).OfType<ServerData>());
        global.verifyIdState.OnLogin();
        answered((GetInteger("last_play"), GetBoolean("offlm")));
    }
}
