namespace Vantor.Server;

/// <summary>Writes "gsvc", the file from which a client learns its servers ("sv") and platform data ("ed").</summary>
internal static class StartupConfig
{
    private const int DefaultSite = 3;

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
