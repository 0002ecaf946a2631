namespace Vantor.Server;

/// <summary>Result codes that any call can give. A positive one makes the client log in again.</summary>
public static class Codes
{
    public const int Ok = 0;
    public const int Malformed = -400;
    public const int UnknownApi = -404;
    public const int OutOfOrder = -409;

    /// <summary>A request with the number of the last one, but another body.</summary>
    public const int ChangedResend = -422;
    public const int Failed = 500;
    public const int NotLoggedIn = 8002;
}
