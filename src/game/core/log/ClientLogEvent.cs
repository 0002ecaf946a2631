namespace Vantor.Core;

/// <summary>Reports a client failure to the server. It goes out at once, and is lost if it cannot be delivered.</summary>
public sealed class ClientLogEvent : WWWMessage
{
    public ClientLogEvent(string message, string stackTrace)
        : this(string.Join('\n', Sender(), message, stackTrace, Config.Version)) { }

    public ClientLogEvent(string text) => Send(text);

    public ClientLogEvent(JsonList values) => Send(values);

    private static string Sender()
    {
        try
        {
            string player = VZPlayerManager.Me.GUID;
            return string.IsNullOrEmpty(player) ? "H:" + QVGlobal.GetHardID() : "L:" + player;
        }
        catch (Exception failure)
        {
            // A game broken enough to report may be too broken to say who it is.
            return "E:" + failure.Message;
        }
    }

    private void Send(object log)
    {
        SendData["api_name"] = "api.clientLog";
        SendData["log"] = log;
        WorseAgent.SendMessage(this);
    }
}
