/*
 * Builds each address from ServerConfig.Instance at every read, so a reread configuration shows at
 * the next call. The instance must be set before anything but the constants is used.
 */
using Quorvane.Replay;

namespace Vantor.Net;

/// <summary>The server configuration as full addresses, the site and the client's version.</summary>
public static class Config
{
    public const int NoScheme = 0;
    public const int Http = 1;
    public const int Https = 2;

    public static string MainUrl => MakeUrl(ServerConfig.Instance.mainUrl, Http)!;
    public static string OrderUrl => MakeUrl(ServerConfig.Instance.orderUrl, Http)!;
    public static string OpenIdUrl => MakeUrl(ServerConfig.Instance.openIdUrl, Http)!;
    public static SiteId Site => ServerConfig.Instance.siteId;
    public static int IntSite => (int)Site;
    public static string Version => ServerConfig.Instance.version;
    public static int IntVersion => Record.ToIntVersion(Version);

    public static string? MakeUrl(string template, int protocol)
    {
        // With the main domain "d", the template "s.*" becomes "s.d" before the scheme is added; a
        // template without a star keeps its own host.
        var address = template.Replace("*", ServerConfig.Instance.mainDomain);
        return protocol switch
        {
            NoScheme => address,
            Http => "http://" + address,
            Https => "https://" + address,
            _ => null,
        };
    }
}
