/*
 * Damages the SQLite file under a server and checks what the next start, or the next call, makes
 * of it. Each test logs in so that there are documents, then hands Restart an action that harms
 * the file, and then looks at the log, the replies and the rows. Harm to pages is done on the raw
 * bytes, through FlipKeyBit or directly, and harm to documents through Sql. Both go to the file
 * itself and pass by the server's store.
 */
using System.Text;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Vantor.Server.Tests;

/// <summary>
/// A damaged store is found at start: what an index lost is rebuilt from the table without losing a row, damaged pages
/// end the start with the file left as it was, and a document that no longer reads fails only the calls that need it.
/// </summary>
public sealed class StoreDamageTests : IDisposable
{
    private readonly TestServer _test = new();

    private string Database => Path.Combine(_test.Folder, "server.db");

    public void Dispose() => _test.Dispose();

    // The key's bytes stand in the table's row before its JSON and in the index's entry before the row's number.
    [Theory]
    [InlineData("index")]
    [InlineData("table")]
    public void A_flipped_bit_in_a_devices_key_is_mended_at_start_and_the_device_keeps_its_account(string where)
    {
        var uid = _test.Login("device").Uid;
        // Kind "Device" and id "3:device" lie side by side in a SQLite record, with no separator,
        // so they are searched for as one text.
        _test.Restart(() => FlipKeyBit("Device3:device", inTable: where == "table"));

        Assert.Contains(_test.Log, line => line.Contains("was rebuilt, and no row was lost"));
        Assert.Equal(uid, _test.Login("device").Uid);
        Assert.Equal(1, Rows("SELECT count(*) FROM documents WHERE kind = 'Device'"));
    }

    [Fact]
    public void Damaged_table_pages_end_the_start_in_words_that_say_what_to_do_and_leave_the_file_as_it_was()
    {
        // Residents with their villages, so that the table has pages under its root.
        _test.Login().Call("api.getRoleVar");
        byte[] damaged = [];
        var refused = Assert.Throws<StoreFault>(() =>
            _test.Restart(() =>
            {
                // SQLite numbers pages from 1, so page n starts at (n - 1) * page size: root page
                // 3 of 4096 bytes would start at 8192. The page's header stands there, and
                // overwriting it makes the page unreadable.
                var root = Rows("SELECT rootpage FROM sqlite_schema WHERE name = 'documents'");
                var bytes = File.ReadAllBytes(Database);
                bytes.AsSpan((int)(root - 1) * PageSize(bytes), 12).Fill(0xA5);
                File.WriteAllBytes(Database, damaged = bytes);
            })
        );

        Assert.Equal(StoreFault.Damaged, refused.Reason);
        Assert.Contains("server.db is damaged", refused.Message);
        Assert.Contains("put a copy of it from before in its place", refused.Message);
        Assert.Equal(damaged, File.ReadAllBytes(Database));
    }

    [Fact]
    public void A_damaged_residents_document_is_named_once_and_fails_no_other_players_call()
    {
        var client = _test.Login();
        client.Call("api.getRoleVar");
        var resident = _test.Server.Context.Store.Transact(db => db.Get<Residents>(Residents.Key).Ids[0]);
        // Cut off inside a string, so no parser can take it for a whole document.
        const string Broken = """{"Id": "12""";
        _test.Restart(() => Sql("UPDATE documents SET json = $0 WHERE kind = 'Player' AND id = $1", Broken, resident));

        Assert.Equal(0, (int)client.Call("api.getRoleVar")["code"]!);
        Assert.Equal(0, (int)_test.Login("another").Call("api.getRoleVar")["code"]!);
        // Two players' calls ran into the same document, yet the log holds one line.
        Assert.Contains($"Player {resident} that no longer reads as one", Assert.Single(_test.Log));
        // The broken text must still be in its row: a server that wrote a fresh document over it
        // would destroy what could be mended by hand.
        Assert.Equal(Broken, Sql("SELECT json FROM documents WHERE kind = 'Player' AND id = $0", resident));
    }

    [Theory]
    [InlineData("UPDATE documents SET json = '{' WHERE kind = 'Device'")]
    [InlineData("DELETE FROM documents WHERE kind = 'Player' AND id = $0")]
    public async Task A_device_whose_binding_or_account_cannot_be_read_gets_no_new_account(string damage)
    {
        var uid = _test.Login("device").Uid;
        _test.Restart(() => Sql(damage, uid));
        // Counted after the damage, since the second case itself deletes a player.
        var players = Rows("SELECT count(*) FROM documents WHERE kind = 'Player'");
        _test.Log.Clear();

        // The second try shows that the first left nothing behind that would let the device in,
        // and that the fault is logged once for both.
        foreach (var _ in new[] { "first", "again" })
        {
            using var reply = await Login("device");
            Assert.Equal(500, (int)reply.StatusCode);
            Assert.Equal(StoreFault.Damaged, reply.Headers.GetValues(HttpRouter.FaultHeader).Single());
        }
        Assert.Contains("3:device", Assert.Single(_test.Log));
        Assert.Equal(players, Rows("SELECT count(*) FROM documents WHERE kind = 'Player'"));
    }

    /// <summary>
    /// Sends the login by hand and returns the bare response, so that the test can read status 500
    /// and the fault header. Site 3 and the device's name make up the id "3:device" that the log
    /// line must hold. The caller disposes the response.
    /// </summary>
    private Task<HttpResponseMessage> Login(string device)
    {
        var request = new
        {
            api_name = "api.loginDevice",
            device_id = device,
            site_id = 3,
            server_id = 1,
            i = 1,
        };
        var body = ApiClient.PackRequest(JsonSerializer.SerializeToUtf8Bytes(request));
        return new ApiClient(_test.Server.GameUrl).Put(body);
    }

    /// <summary>Flips one bit of the key's id where it stands in the table's row, or else in the index's entry.</summary>
    private void FlipKeyBit(string key, bool inTable)
    {
        var bytes = File.ReadAllBytes(Database);
        // A match counts for the table if '{' follows it, and for the index if anything else does.
        var at = Offset(bytes, key, next => (next == '{') == inTable);
        // The key's last byte changes: 'e' (0x65) becomes 'd' (0x64), so "3:device" reads
        // "3:devicd" in that one place.
        bytes[at + key.Length - 1] ^= 1;
        File.WriteAllBytes(Database, bytes);
    }

    /// <summary>
    /// Finds the first match whose next byte is accepted. IndexOf counts from the slice's start, so
    /// the 1 skipped is added back: from 100, a match 50 into the slice lies at 151. The text must
    /// occur with such a byte after it, for only that ends the loop.
    /// </summary>
    private static int Offset(byte[] bytes, string text, Func<byte, bool> followedBy)
    {
        var wanted = Encoding.UTF8.GetBytes(text);
        for (var at = bytes.AsSpan().IndexOf(wanted); ; at += 1 + bytes.AsSpan(at + 1).IndexOf(wanted))
            if (followedBy(bytes[at + wanted.Length]))
                return at;
    }

    /// <summary>
    /// The SQLite header holds the page size at byte 16, high byte first: 0x10, 0x00 gives 4096.
    /// </summary>
    private static int PageSize(byte[] bytes) => bytes[16] << 8 | bytes[17];

    private long Rows(string sql) => Convert.ToInt64(Sql(sql));

    private object? Sql(string sql, params string[] values)
    {
        // Without pooling, disposing the connection closes the file, which the tests then read as
        // bytes or give back to a server.
        using var db = new SqliteConnection($"Data Source={Database};Pooling=False");
        db.Open();
        using var command = new SqliteCommand(sql, db);
        for (var i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue("$" + i, values[i]);
        return command.ExecuteScalar();
    }
}
