using System.Diagnostics;
using System.Reflection;
using Microsoft.Data.Sqlite;

namespace Vantor.Server.Tests;

/// <summary>A store that cannot be written says so once, in words the player can act on, and at start where it can.</summary>
public sealed class StoreFaultTests : IDisposable
{
    private readonly TestServer _test = new();

    private string Database => Path.Combine(_test.Folder, "server.db");

    public void Dispose()
    {
        // An immutable file can be neither changed nor deleted, so the flag must come off first,
        // even when a test has failed halfway.
        Immutable(Database, false);
        _test.Dispose();
    }

    [Fact]
    public void A_full_disk_is_reported_once_as_such_and_the_calls_work_again_once_there_is_room()
    {
        var client = _test.Login();
        // The limit becomes the present page count, so the file cannot grow by a page, while free
        // pages inside it can still be used.
        Pragma($"max_page_count = {Pragma("page_count")}");
        _test.Log.Clear();
        // Reports from devices of their own, each a new row of a few kilobytes, need new pages at once.
        for (var i = 0; i < 20; i++)
            try
            {
                var report = new
                {
                    device_id = $"d{i}",
                    site_id = 3,
                    type = 1,
                    reason = new string('x', 4000),
                };
                // The first reports may still fit into free pages, so neither success nor failure
                // is asserted for a single one.
                client.Call("report.send", report);
            }
            catch (AggregateException) { }

        var said = Assert.Single(_test.Log);
        Assert.StartsWith("The disk is full", said);
        // Lifts the limit without a restart, so the calls below show that the running server
        // recovers.
        Pragma("max_page_count = 1073741823");
        Assert.Equal(0, (int)client.Call("api.cmdsCall", new { gold = 99 })["code"]!);
        Assert.Equal(99, _test.Read(client).Gold);
    }

    [Fact]
    public void A_read_only_store_is_refused_at_start()
    {
        _test.Login();
        var refused = Assert.Throws<StoreFault>(() => _test.Restart(() => Immutable(Database, true)));
        Assert.Contains("server.db cannot be written", refused.Message);
    }

    [Fact]
    public void A_second_server_cannot_open_the_store_while_the_first_has_it_even_without_the_folders_lock()
    {
        var client = _test.Login();
        var second = new ServerOptions(_test.Folder, TestServer.ContentDir()) { Log = _ => { } };

        // Dispose matters only if the start succeeds against expectation: the second server is
        // then closed before the test fails.
        var refused = Assert.Throws<StoreFault>(() => LocalServer.Start(second).Dispose());
        Assert.Equal(StoreFault.InUse, refused.Reason);
        Assert.Equal($"Another game or server is using {Database}. Give this one its own --data-dir.", refused.Message);
        Assert.Equal(0, (int)client.Call("api.cmdsCall", new { gold = 99 })["code"]!);
        _test.Server.Dispose();
        // The same options work once the first server is gone, so it was the open store that stood
        // in the way.
        LocalServer.Start(second).Dispose();
    }

    [Fact]
    public void An_empty_store_starts_a_new_world_and_says_so()
    {
        var uid = _test.Login().Uid;
        _test.Restart(() => File.WriteAllBytes(Database, []));
        Assert.Contains(_test.Log, line => line.Contains("server.db was empty"));
        Assert.Null(_test.Server.Context.Store.Transact(db => db.Find<Player>(uid)));
    }

    // The store's own connection, since a limit on the pages holds for the connection that sets it.
    private long Pragma(string pragma) =>
        _test.Server.Context.Store.Transact(_ =>
        {
            // The field is found by its name at run time: renaming it in Store still compiles, but
            // fails here.
            var field = typeof(Store).GetField("_connection", BindingFlags.NonPublic | BindingFlags.Instance)!;
            using var command = new SqliteCommand(
                "PRAGMA " + pragma,
                (SqliteConnection)field.GetValue(_test.Server.Context.Store)!
            );
            return Convert.ToInt64(command.ExecuteScalar() ?? 0L);
        });

    // Permissions bind no superuser, so the file is made immutable for one.
    private static void Immutable(string path, bool on)
    {
        if (!File.Exists(path))
            return;
        // For an ordinary Unix user the file mode is enough; a superuser writes past it and needs
        // chattr.
        if (!Environment.IsPrivilegedProcess && !OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, on ? UnixFileMode.UserRead : UnixFileMode.UserRead | UnixFileMode.UserWrite);
            return;
        }
        using var chattr = Process.Start("chattr", [on ? "+i" : "-i", path]);
        // The flag must be in force before the server starts again.
        chattr.WaitForExit();
    }
}
