using Quorvane;

namespace Vantor.Net;

/// <summary>Fetches the server list for the server selection screen.</summary>
public sealed class EvtGetVirtualServers(SelectServerUI? screen)
    : PreLoginEvent(WorseAgent.ApiConstant.kGetVirtualServers, L.MSG_REQUESTSERVER)
{
    public override void response(int code)
    {
        ProcessingMask.Hide();
        var global = QVGlobal.instance;
        if (RecvData.Has("message"))
        {
            global.MessageNeedReset(L.WM_NO_SERVER);
            return;
        }

        global.verifyIdState = new VerifyIdState((uint)GetLongInteger("idv"));
        var servers = VZPlayerManager.instance.mServerDataList;
        servers.Clear();
        servers.AddRange(RecvData.GetObjects("servers").Select(ServerData.FromJson).OfType<ServerData>());

        global.verifyIdState.OnLogin();
        if (screen.Alive())
            screen.OnGotServerList(GetInteger("last_play"), GetBoolean("offlm"));
    }
}
