namespace Vantor.Net;

/// <summary>Tells the server that the player has left. Sends itself.</summary>
public sealed class EvtOffline : WWWMessage
{
    public EvtOffline()
    {
        AddData(ApiKey, "api.offline");
        WorseAgent.SendMessage(this);
    }
}
