using Vantor.Playtest;
using Vantor.Server;

namespace Vantor.Tests;

/// <summary>The real tables and a player, without any scene.</summary>
public abstract class PlayerFixture : IDisposable
{
    protected const int Now = 1_800_000_000;

    private LocalServer? _server;

    protected PlayerFixture()
    {
        Hub = new SceneObject("Player").Add<VZPlayerManager>();
        ContentTables.Load();
        QVGlobal.SetServerTime(Now);
    }

    protected static MePlayerData Me => VZPlayerManager.Me;

    protected Driver Driver { get; } = new();
    protected VZPlayerManager Hub { get; }

    public void Dispose()
    {
        (LiteChatPeer.RemoteIdle, LiteChatPeer.PumpRemote) = (null, null);
        _server?.Dispose();
        Driver.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static JsonObject Table(string json) => (JsonObject)Json.Decode(json)!;

    /// <summary>Starts a server and points the request agent at a new account on it.</summary>
    protected LocalServer Connect()
    {
        // The chat service moves on the frames' pump, as the test host's own link does, so that neither side's
        // timing depends on how busy the machine is.
        _server = LocalServer.Start(new(Path.Combine(Driver.Folder, "server"), Paths.Content) { PumpedChat = true });
        var chat = _server.Context.Service<ChatService>();
        (LiteChatPeer.RemoteIdle, LiteChatPeer.PumpRemote) = (() => chat.IsIdle, chat.Pump);
        var account = new ApiClient(_server.GameUrl).Login("device");
        ServerConfig.Instance = ServerConfig.FromJson(Table(File.ReadAllText(_server.ConfigPath)).GetObject("sv")!);
        // Disabled, so that it starts the agent and carries the tips but does not go on to the login.
        var global = new SceneObject("Global").Add<QVGlobal>(global => global.Enabled = false);
        var messages = UIRoots.AddMessages(global.Object);
        (global.dialogUI, global.popupTips) = (messages.Dialog, messages.Tips);
        WorseAgent.Register((int)account.T, account.U);
        WorseAgent.ResetSequencedNumber();
        Me.GUID = account.Uid;
        return _server;
    }

    protected void Settle() => Driver.Until(() => WorseAgent.IsIdle);
}
