using Vantor.Server;

namespace Vantor.Playtest;

/// <summary>A real local server with its clock and folders, on which games can be started one after another.</summary>
public sealed class Realm : IDisposable
{
    private readonly TempFolder _folder = new();

    /// <param name="copyOf">The <see cref="ServerFolder"/> of an idle realm whose state to start from.</param>
    public Realm(string? copyOf = null)
    {
        Directory.CreateDirectory(ServerFolder);
        if (copyOf != null)
            ServerFolders.Copy(copyOf, ServerFolder);
        Server = LocalServer.Start(
            new ServerOptions(ServerFolder, Paths.Content, 0, Clock)
            {
                Log = ServerLog.Enqueue,
                Seed = 1,
                PumpedChat = true,
            }
        );
        var chat = Server.Context.Service<ChatService>();
        LiteChatPeer.RemoteIdle = () => chat.IsIdle;
        LiteChatPeer.PumpRemote = chat.Pump;
    }

    /// <summary>The device that plays from the server's own folder, as the game does with its embedded server.</summary>
    public const string HomeDevice = "home";

    public string ServerFolder => _folder[Path.Combine(HomeDevice, "data")];

    public ManualClock Clock { get; } = new();
    public LocalServer Server { get; }
    public System.Collections.Concurrent.ConcurrentQueue<string> ServerLog { get; } = new();

    /// <summary>Launches the game. The same device name finds the same settings, and so the same account, again.</summary>
    public GameSession Launch(string device = "device", IGraphics? graphics = null, string language = "en") =>
        new(this, _folder[device], graphics, language);

    /// <summary>Launches the game and plays it as far as the village.</summary>
    public GameSession Enter(string device = "device", IGraphics? graphics = null, string language = "en") =>
        Launch(device, graphics, language).EnterVillage();

    /// <summary>Changes the start-up configuration that games launched from now on will read.</summary>
    public void Configure(Action<JsonObject> change)
    {
        var config = Json.TryDecodeObject(File.ReadAllText(Server.ConfigPath))!;
        change(config.GetObject("sv")!);
        File.WriteAllText(Server.ConfigPath, Json.Encode(config));
    }

    public void UseSite(SiteId site) => Configure(servers => servers["siteId"] = (int)site);

    public void Dispose()
    {
        Runtime.Stop(farewell: false);
        (LiteChatPeer.RemoteIdle, LiteChatPeer.PumpRemote) = (null, null);
        Server.Dispose();
        _folder.Dispose();
    }
}
