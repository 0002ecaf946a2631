namespace Vantor.Server;

/// <summary>Result codes that any call can give. A positive one makes the client log in again.</summary>
public static class Codes
{
    public const int Ok = 0;
    public const int Malformed = -400;
    public const int UnknownApi = -404;
    public const int OutOfOrder = -409;
    public const int Failed = 500;
    public const int NotLoggedIn = 8002;
}
