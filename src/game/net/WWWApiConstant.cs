namespace Vantor.Net;

/// <summary>The api names that differ from one deployment of the server to another.</summary>
public sealed record WWWApiConstant(
    string kPostHeartBeat = "api.heartbeat",
    string kLoginDevice = "api.loginDevice",
    string kGetVirtualServers = "api.getServers"
);
