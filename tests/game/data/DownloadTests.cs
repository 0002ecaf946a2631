/*
 * Plays the download of game tables between a LocalServer and a client, both working in one
 * temporary folder. A test edits the table files, the cache or the server's answers, then calls
 * Launch, which starts a fresh game and plays until its tables are loaded or a dialog shows. Value
 * then reads a number out of a loaded table. Changed table files are followed by RestartServer
 * before they are asked for. The client's folder stays from one launch to the next, which is how
 * the cache comes to be reused.
 */
using System.Security.Cryptography;
using Blo;
using Vantor.Server;

namespace Vantor.Tests.Data;

/// <summary>The exchange with a real server whose content is two small tables.</summary>
public sealed class DownloadTests : IDisposable
{
    private const string Endpoint = "/gamedata";

    private readonly string _folder = Directory.CreateTempSubdirectory("vantor-tables").FullName;
    private LocalServer _server = null!;
    private Driver _game = null!;
    private bool _loaded;

    public DownloadTests()
    {
        // The content has to be there before the server starts on it.
        Directory.CreateDirectory(Path.Combine(_folder, "content", "tables"));
        WriteTable("A", 1);
        WriteTable("B", 2);
        RestartServer();
    }

    private static DialogUI Dialog => QVGlobal.instance.dialogUI;

    private static byte[] Cache
    {
        get => File.ReadAllBytes(RecentLoader.CachePath);
        set => File.WriteAllBytes(RecentLoader.CachePath, value);
    }

    [Fact]
    public void The_cache_is_filled_then_reused_then_merged_with_changes()
    {
        Launch();
        Assert.Equal((1, 2), (Value("A"), Value("B")));
        var written = File.GetLastWriteTimeUtc(RecentLoader.CachePath);

        RestartServer();
        Launch();
        // An unchanged write time shows that the cache was used as it was and not written again.
        Assert.Equal((1, 2, written), (Value("A"), Value("B"), File.GetLastWriteTimeUtc(RecentLoader.CachePath)));

        WriteTable("A", 3);
        RestartServer();
        Launch();
        // The first launch merges the new A into the cache; the second has to read the merged
        // cache back.
        Launch();
        Assert.Equal((3, 2), (Value("A"), Value("B")));

        // A table the server no longer has must vanish from the game as well, not live on in the
        // cache.
        File.Delete(TablePath("B"));
        RestartServer();
        Launch();
        Assert.Equal((3, null), (Value("A"), Value("B")));
    }

    [Fact]
    public void The_real_tables_arrive_whole()
    {
        // File.Copy does not overwrite, so a real table named A or B would make this throw.
        foreach (string path in Directory.GetFiles(ContentTables.Folder))
            File.Copy(path, TablePath(Path.GetFileNameWithoutExtension(path)));
        RestartServer();

        Launch();

        // Compared as written JSON, so that each field JsonFill writes counts and not the identity
        // of the objects.
        Assert.All(
            Directory.GetFiles(ContentTables.Folder).Select(PackageEntry.FromFile),
            entry =>
                Assert.Equal(JsonFill.Write(entry.Build()), JsonFill.Write(GameDataLoader.Load<GameTable>(entry.Name)!))
        );
    }

    [Fact]
    public void A_stored_name_with_a_suffix_registers_under_the_name_before_it()
    {
        WriteTable("C@2", 7);
        RestartServer();

        Launch();
        var written = File.GetLastWriteTimeUtc(RecentLoader.CachePath);
        Launch();

        // The full name finds nothing, and the unchanged write time shows that a suffix does not
        // make the table look new on each launch.
        Assert.Equal((7, null, written), (Value("C"), Value("C@2"), File.GetLastWriteTimeUtc(RecentLoader.CachePath)));
    }

    [Fact]
    public void Only_changed_tables_travel()
    {
        Launch();
        // Opens the file the game has just written and asks the server directly, to see what a
        // reply carries rather than what the game makes of it.
        var cache = new TableCache(RecentLoader.CachePath);
        cache.Open();
        Assert.Empty(Ask(cache).Entries);

        WriteTable("B", 5);
        RestartServer();
        Assert.Equal(["B"], Ask(cache).Entries.Keys);
    }

    [Fact]
    public void A_damaged_cache_is_replaced_at_once()
    {
        Launch();
        byte[] good = Cache;
        // Inverts one byte and keeps the length. The rest is sliced twice because an Index cannot
        // have 1 added to it: Flipped(3) keeps bytes 0 to 2, inverts 3 and goes on from 4.
        byte[] Flipped(Index at) => [.. good[..at], (byte)~good[at], .. good[at..][1..]];

        foreach (
            byte[] damaged in new[]
            {
                [],
                good[..20],
                good[..32],
                good[..^16],
                Flipped(3),
                Flipped(12),
                Flipped(20),
                Flipped(^1),
            }
        )
        {
            Cache = damaged;
            Launch();
            // After a single launch a cut cache is back at its full length, and both tables hold
            // the right values.
            Assert.Equal((1, 2, good.Length), (Value("A"), Value("B"), Cache.Length));
        }
    }

    [Fact]
    public void More_tables_than_a_cache_can_count_are_loaded_but_not_cached()
    {
        // Together with A and B this makes two tables more than the limit.
        for (int i = 0; i < Package.MaxEntries; i++)
            WriteTable($"T{i}", i);
        RestartServer();

        Launch();
        // The second launch starts from the empty cache file that the first one left, and must
        // load everything again.
        Launch();

        Assert.Equal((1, 254, 0), (Value("A"), Value("T254"), Cache.Length));
    }

    [Fact]
    public void The_game_runs_where_no_cache_can_be_made()
    {
        Launch();
        File.Delete(RecentLoader.CachePath);
        // A folder of that name keeps the cache file from being opened or created.
        Directory.CreateDirectory(RecentLoader.CachePath);

        Launch();

        Assert.Equal(1, Value("A"));
    }

    /// <summary>
    /// A leading underscore is taken off the code shown and brings the cancel button with it: "_X"
    /// reads "is X.", while "XY" is shown whole and without the button. An empty answer brings the
    /// button too.
    /// </summary>
    [Theory]
    [InlineData("_X", "is X.", true)]
    [InlineData("XY", "is XY.", false)]
    [InlineData("", "is .", true)]
    // Not a whole number of cipher blocks, so it never deciphers: a whole one would now and then, under a random key.
    [InlineData("neither a code nor a cipher text.", "Unknown", true)]
    public void A_failure_shows_its_code_and_may_offer_the_legacy_path(string answer, string code, bool retry)
    {
        _server.Faults.Answer(Endpoint, RawReply.Text(answer));
        Launch();
        Assert.Contains(code, Dialog.m_Message.Text);
        Assert.Equal(retry, Dialog.m_CancelButton.ActiveInTree);

        _game.Click(Dialog.m_OK.Object);
        // Where the cancel button was shown, OK goes on to load the tables and B is 2. Otherwise
        // the game quits with no tables, so the wait must end on either.
        _game.Until(() => _loaded || Runtime.QuitRequested);

        Assert.Equal(retry ? 2 : null, Value("B"));
    }

    [Fact]
    public void A_legacy_bundle_that_does_not_come_offers_the_logins_retry_and_does_not_quit()
    {
        _server.Faults.DropRequest(Endpoint);
        Launch(legacy: true);

        Assert.Equal(L.VC_MSG_FAILD_CHECK_VERSION, Dialog.m_Message.Text);
        Assert.False(Dialog.m_CancelButton.ActiveInTree);
        Assert.False(Runtime.QuitRequested);
    }

    [Fact]
    public void The_legacy_bundle_is_fetched_again_only_when_its_copy_is_damaged()
    {
        // Counts the requests that one legacy launch sends to the endpoint; 0 means the copy on
        // disk was used.
        int Downloads()
        {
            int before = _server.Faults.Seen(Endpoint);
            Launch(legacy: true);
            Assert.Equal(1, Value("A"));
            return _server.Faults.Seen(Endpoint) - before;
        }

        Assert.Equal([1, 0], [Downloads(), Downloads()]);
        // One extra byte is enough for the copy to be refused and fetched anew.
        File.AppendAllText(LegacyMgr.BundlePath, "!");
        Assert.Equal(1, Downloads());
    }

    /// <summary>
    /// 47 key bytes are one short of what the later rows get through with; those fail further on,
    /// each with the code of the check that stops it.
    /// </summary>
    [Theory]
    [InlineData(3, 0, "", "UR")]
    [InlineData(1, 47, "", "_RBL")]
    [InlineData(1, 48, "01FFFF", "_LBP")]
    [InlineData(1, 48, "01FFFFFF7F00", "_GB")]
    [InlineData(1, 48, "01FFFFFFFF00", "_GB")]
    public void The_lengths_of_a_reply_are_not_trusted(byte kind, int keyBytes, string rest, string code) =>
        Assert.Equal(
            code,
            Assert
                .Throws<InternalException>(() =>
                    new GameDataReply([kind, .. new byte[keyBytes], .. Convert.FromHexString(rest)])
                )
                .Message
        );

    public void Dispose()
    {
        // No game exists in a test that never launches. Game and server are closed before the
        // folder they work in is deleted.
        _game?.Dispose();
        _server.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Null when no table has that name. It fits only tables of type BattleReward, as WriteTable
    /// makes them.
    /// </summary>
    private static int? Value(string table) => GameDataLoader.Load<BattleReward>(table)?.maxFood;

    private string TablePath(string name) => Path.Combine(_folder, "content", "tables", name + ".json");

    private void WriteTable(string name, int value) =>
        File.WriteAllText(TablePath(name), $$"""{ "$type": "BattleReward", "maxFood": {{value}} }""");

    private void RestartServer()
    {
        // There is no server yet when the constructor calls this.
        _server?.Dispose();
        _server = LocalServer.Start(
            new ServerOptions(Path.Combine(_folder, "server"), Path.Combine(_folder, "content"))
        );
        ReadConfig();
    }

    private void ReadConfig() =>
        ServerConfig.Instance = ServerConfig.FromJson(
            ((JsonObject)Json.Decode(File.ReadAllText(_server.ConfigPath))!).GetObject("sv")!
        );

    /// <summary>Starts a game that only asks for its tables, and plays until it has them or shows a dialog.</summary>
    private void Launch(bool legacy = false)
    {
        // The old game goes first, since stopping it drops ServerConfig, which is why the
        // configuration is read again below.
        _game?.Dispose();
        _game = new Driver(Path.Combine(_folder, "client"));
        ReadConfig();
        var holder = new SceneObject("GlobalObject");
        holder.Add<VZPlayerManager>();
        // Kept from starting, which would go on to the login scene.
        holder.Add<QVGlobal>().Enabled = false;
        QVGlobal.instance.dialogUI = UIRoots.AddMessages(holder).Dialog;

        // Drops the player manager's callback, which needs the real tables.
        GameDataLoader.Clear();
        WorseAgent.ResetSequencedNumber();
        _loaded = false;
        // Has to follow Clear, which would drop this handler too.
        GameDataLoader.Instance.LoadComplete += () => _loaded = true;
        if (legacy)
            GameDataLoader.UseLegacyImpl();
        else
            GameDataLoader.RequestGameData(() => Assert.False(ProcessingMask.IsActive));
        _game.Until(() => _loaded || Dialog.m_Message.Object.ActiveInTree);
    }

    /// <summary>
    /// Makes the client's request by hand: the key bytes, then the cache's value and label,
    /// encrypted with the server's public key. The cache must have been opened, as its label is
    /// taken to be set.
    /// </summary>
    private static GameDataReply Ask(TableCache cache)
    {
        var config = ServerConfig.Instance;
        using var rsa = RSA.Create(
            new RSAParameters
            {
                Exponent = Convert.FromBase64String(config.gameDataExponent),
                Modulus = Convert.FromBase64String(config.gameDataModulus),
            }
        );
        var zeros = new byte[CipherKey.Size];
        var request = WebRequest.Put(
            Config.MakeUrl(config.gameDataUrl, Config.Http)!,
            rsa.Encrypt([0, 0, 0, 0, .. zeros, .. cache.ClientValue, .. cache.Label!], RSAEncryptionPadding.Pkcs1)
        );
        request.Send().Await(TimeSpan.FromSeconds(20));
        // The reply is deciphered with the same bytes that went into the request, so the two must
        // be changed together.
        return new(new CipherKey(zeros, zeros).Decrypt(request.Body));
    }
}
