namespace Vantor.Net;

/// <summary>Loads the portraits that the server adds or changes.</summary>
public sealed class EvtGetHeads() : CommonWWWEvent("invite.getHeads")
{
    public override void response(int code)
    {
        if (LogoData.OnServerLogoData(code, RecvData))
            InputNameUI.OnServerLogoData();
    }
}
