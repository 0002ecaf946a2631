namespace Vantor.Net;

/// <summary>Loads the portraits that the server adds or changes; the callback runs when they changed the list.</summary>
public sealed class EvtGetHeads(Action changed) : CommonWWWEvent("invite.getHeads")
{
    public override void response(int code)
    {
        if (LogoData.OnServerLogoData(code, RecvData))
            changed();
    }
}
