namespace Vantor.Net;

/// <summary>Where the servers are: the entry "sv" of the start-up configuration. A "*" stands for the main domain.</summary>
public sealed class ServerConfig
{
    public string mainDomain = "";
    public string mainUrl = "";
    public string socketDomain = "";
    public int socketPort;
    public string socketName = "";
    public SiteId siteId;
    public string version = "";
    public string orderUrl = "";
    public string gameDataUrl = "";

    /// <summary>The game-data server's RSA public key, in Base64.</summary>
    public string gameDataExponent = "";
    public string gameDataModulus = "";
    public string openIdUrl = "";
    public string ACRAUrl = "";
    public string AcResLoadUrl = "";
    public string flurryKey = "";

    /// <summary>Where the privacy and age-rating pages are.</summary>
    public string homeUrl = "";

    /// <summary>The full address of the website-filing lookup; empty where none is required.</summary>
    public string filingUrl = "";
    public Dictionary<string, string> hosts = [];

    private static ServerConfig _instance = null!;

    // The file that the configuration was read from, for a reread; none for one set by hand.
    private static string? _file;

    static ServerConfig() => Runtime.Stopped += () => Instance = null!;

    /// <summary>Null until the first scene has read it. It outlives a soft reset.</summary>
    public static ServerConfig Instance
    {
        get => _instance;
        set => (_instance, _file) = (value, null);
    }

    /// <summary>Reads the start-up configuration, its servers and its platform data; the reason when it cannot, and
    /// then what was read before stands.</summary>
    public static string? Load(string path)
    {
        try
        {
            var pack = Json.TryDecodeObject(File.ReadAllText(path));
            if (pack?.GetObject("sv") is not { } servers)
                return $"{path} names no servers";
            PlatformSpecificPredefinedData.Instance = JsonFill.Read<PlatformSpecificPredefinedData>(
                Json.Encode(pack.GetObject("ed") ?? [])
            );
            Instance = FromJson(servers);
            _file = path;
            return null;
        }
        catch (Exception error)
            when (error is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
        {
            return error.Message;
        }
    }

    /// <summary>
    /// Reads the file again, since a server that restarted may have written other ports into it; a file that cannot
    /// be read leaves the configuration as it was. True when it was read.
    /// </summary>
    public static bool Reread() => _file is { } file && Load(file) is null;

    public static ServerConfig FromJson(JsonObject sv) =>
        new()
        {
            mainDomain = sv.GetString(nameof(mainDomain)),
            mainUrl = sv.GetString(nameof(mainUrl)),
            socketDomain = sv.GetString(nameof(socketDomain)),
            socketPort = sv.GetInt(nameof(socketPort)),
            socketName = sv.GetString(nameof(socketName)),
            siteId = (SiteId)sv.GetInt(nameof(siteId)),
            version = sv.GetString(nameof(version)),
            orderUrl = sv.GetString(nameof(orderUrl)),
            gameDataUrl = sv.GetString(nameof(gameDataUrl)),
            gameDataExponent = sv.GetString(nameof(gameDataExponent)),
            gameDataModulus = sv.GetString(nameof(gameDataModulus)),
            openIdUrl = sv.GetString(nameof(openIdUrl)),
            ACRAUrl = sv.GetString(nameof(ACRAUrl)),
            AcResLoadUrl = sv.GetString(nameof(AcResLoadUrl)),
            flurryKey = sv.GetString(nameof(flurryKey)),
            homeUrl = sv.GetString(nameof(homeUrl)),
            filingUrl = sv.GetString(nameof(filingUrl)),
            hosts = (sv.GetObject(nameof(hosts)) ?? []).ToDictionary(
                host => host.Key,
                host => JsonValue.ToText(host.Value)
            ),
        };
}
