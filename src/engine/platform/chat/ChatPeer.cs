namespace Vantor.Engine;

/// <summary>The status codes that a chat peer reports. Every error is followed by <see cref="Disconnected"/>.</summary>
public static class ChatStatus
{
    public const int ConnectFailed = 1023;
    public const int Connected = 1024;
    public const int Disconnected = 1025;
    public const int NetworkError = 1039;
    public const int TimedOut = 1040;
    public const int ClosedByServer = 1041;

    /// <summary>The server closed the link on purpose, because the same player logged in elsewhere.</summary>
    public const int Replaced = 1043;

    /// <summary>What the server sends along when it closes a replaced login.</summary>
    public const byte ReplacedReason = 1;
}

/// <summary>The state of a chat peer's connection.</summary>
public enum ChatPeerState : byte
{
    Disconnected = 0,
    Connecting = 1,
    Connected = 3,
    Disconnecting = 4,
    InitializingApplication = 10,
}

/// <summary>What a chat peer hands over while it is serviced.</summary>
public interface IChatListener
{
    void OnStatusChanged(int status);
    void OnOperationResponse(ChatFrame response);
    void OnEvent(ChatFrame chatEvent);
}

/// <summary>A reliable, ordered link to the chat server. Callbacks run only inside <see cref="Service"/>.</summary>
public interface IChatPeer : IDisposable
{
    ChatPeerState State { get; }

    /// <summary>Milliseconds without an answer after which the link counts as lost.</summary>
    int DisconnectTimeout { get; set; }

    /// <summary>Milliseconds between pings when nothing else goes out.</summary>
    int PingInterval { get; set; }

    /// <summary>The application name serves as the connection key.</summary>
    void Connect(string host, int port, string application);

    void Disconnect();

    /// <summary>False when there is no connection to send it on.</summary>
    bool SendOperation(ChatFrame operation);

    /// <summary>Sends what is queued and delivers what has arrived, on the caller's thread.</summary>
    void Service(IChatListener listener);
}
