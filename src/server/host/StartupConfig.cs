namespace Vantor.Server;

/// <summary>Writes "gsvc", the file from which a client learns its servers ("sv") and platform data ("ed").</summary>
internal static class StartupConfig
{
    private const int DefaultSite = 3;

    /// <summary>The game and chat ports that the folder's "gsvc" names; 0 for one that it does not name.</summary>
    public static (int Game, int Chat) ReadPorts(string dataDir)
    {
        try
        {
            var sv = JsonNode.Parse(File.ReadAllText(Path.Combine(dataDir, "gsvc")))?["sv"];
            var domain = sv?["mainDomain"]?.GetValue<string>() ?? "";
            var game = int.TryParse(domain[(domain.LastIndexOf(':') + 1)..], out var port) ? port : 0;
            var chat = sv?["socketPort"]?.GetValue<int>() ?? 0;
            return (game is > 0 and <= ushort.MaxValue ? game : 0, chat is > 0 and <= ushort.MaxValue ? chat : 0);
        }
        catch (Exception error)
            when (error is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            // A first start, or a file that names nothing usable: any free ports will do.
            return (0, 0);
        }
    }

    public static string Write(ServerContext server)
    {
        var config = new JsonObject
        {
            ["sv"] = new JsonObject
            {
                ["mainDomain"] = $"127.0.0.1:{server.Port}",
                ["mainUrl"] = "*" + HttpRouter.GamePath,
                ["socketDomain"] = "127.0.0.1",
                ["socketPort"] = server.Service<ChatService>().Port,
                ["socketName"] = ChatService.ApplicationName,
                ["siteId"] = DefaultSite,
                ["version"] = "1.0.0",
                ["orderUrl"] = "*/order",
                ["gameDataUrl"] = "*/gamedata",
                ["openIdUrl"] = "*/openid",
                ["ACRAUrl"] = "",
                ["AcResLoadUrl"] = "*/pictures/",
                ["flurryKey"] = "",
                ["hosts"] = new JsonObject(),
            },
            ["ed"] = new JsonObject(),
        };
        foreach (var hook in Handlers.OnStart)
            hook(server, config);

        // Moved into place, so a client that waits for the file never reads half of it.
        var path = Path.Combine(server.DataDir, "gsvc");
        File.WriteAllText(path + ".new", config.ToJsonString(new() { WriteIndented = true }));
        File.Move(path + ".new", path, overwrite: true);
        return path;
    }
}
