using System.Collections.Concurrent;
using System.Text.Json.Nodes;

namespace Vantor.Server.Tests;

/// <summary>A real server in a temporary folder, on a clock that the test moves.</summary>
public sealed class TestServer : TimeProvider, IDisposable
{
    /// <param name="folder">The data folder, which the server then removes at the end; a new temporary one by default.</param>
    public TestServer(string? folder = null)
    {
        Folder = folder ?? Directory.CreateTempSubdirectory("vantor-server").FullName;
        Server = Start();
    }

    public string Folder { get; }
    public LocalServer Server { get; private set; }
    public long Now { get; set; } = 1_800_000_000;
    public ConcurrentQueue<string> Log { get; } = [];

    public override DateTimeOffset GetUtcNow() => DateTimeOffset.FromUnixTimeSeconds(Now);

    public ApiClient Login(string device = "device") => new ApiClient(Server.GameUrl).Login(device);

    /// <summary>Empties the player's mailbox, for a test that counts the mail it causes; a new account has its welcome.</summary>
    public void ClearMail(ApiClient client) =>
        Server.Context.Store.Transact(db => db.GetOrAdd<Mailbox>(client.Uid).Mails.Clear());

    public Player Read(ApiClient client) => Server.Context.Store.Transact(db => db.Get<Player>(client.Uid));

    /// <summary>Sets the week's sales of the activity calendar, as JSON; "[]" keeps every price at the list's.</summary>
    public void SetSales(string sales) =>
        Server.Context.Content.Json("server/activities.json")["sales"] = JsonNode.Parse(sales);

    public void Edit(ApiClient client, Action<Player> change) =>
        Server.Context.Store.Transact(db => change(db.Get<Player>(client.Uid)));

    /// <summary>What the guild's plunder technology at <paramref name="level"/> adds to a battle's whole loot.</summary>
    public (int Gold, int Food) PlunderShare(BattleRecord battle, int technology, int level)
    {
        var step = (float)
            Server
                .Context.Content.Rows("EmpireTeckAssets", "empireTeckData")
                .Single(row => (int)row["teckType"]! == technology)["updatePrecent"]!;
        return ((int)(step * level / 100 * battle.Gold), (int)(step * level / 100 * battle.Food));
    }

    /// <summary>The player's document of one job, as the store has it.</summary>
    public T Read<T>(ApiClient client)
        where T : Document, new() => Server.Context.Store.Transact(db => db.GetOrAdd<T>(client.Uid));

    public void Edit<T>(ApiClient client, Action<T> change)
        where T : Document, new() => Server.Context.Store.Transact(db => change(db.GetOrAdd<T>(client.Uid)));

    /// <summary>Fills the player's storage with troops and spells by training id, and his castle with footmen.</summary>
    public void Arm(ApiClient client, int castleTroops = 0, params (int Id, int Count)[] units)
    {
        Edit(client, player => units.ToList().ForEach(unit => player.Army.Storage[unit.Id] = unit.Count));
        if (castleTroops == 0)
            return;
        Server.Context.Store.Transact(db =>
        {
            var castle = new Village(db, client.Uid).OfKind(Kinds.Castle).First();
            castle["solider_list"] = JsonNode.Parse($$"""[{"avatar_id": 202, "num": {{castleTroops}}, "level": 1}]""");
            castle["cur_vol"] = castleTroops;
        });
    }

    /// <summary>The gold that the player's stores hold, by his village and the tables.</summary>
    public int GoldRoom(ApiClient client) =>
        Server.Context.Store.Transact(db =>
        {
            var player = db.Get<Player>(client.Uid);
            return new TownRules(Server.Context.Content, player.TownLevel)
                .Capacity(new Village(db, player.Id).Records())
                .Gold;
        });

    /// <summary>Stops the server, lets <paramref name="whileStopped"/> touch its folder, and starts it again.</summary>
    public void Restart(Action? whileStopped = null)
    {
        Server.Dispose();
        whileStopped?.Invoke();
        Server = Start(Server.Port);
    }

    public void Dispose()
    {
        Server.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    public static string ContentDir()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Vantor.slnx")))
            folder = folder.Parent!;
        return Path.Combine(folder.FullName, "content");
    }

    private LocalServer Start(int port = 0) =>
        LocalServer.Start(new ServerOptions(Folder, ContentDir(), port, this) { Log = Log.Enqueue, Seed = 1 });
}
