/*
 * Checks that a database whose account or guild row still holds every field in one JSON document
 * is split into the newer kinds of record when the server starts. Each test logs in to get a real
 * row, then hands MakeOld to Restart, which writes the old fields into that row and removes the
 * newer records. After the restart it reads each kind back by name and compares it with the value
 * that was planted. The tables of kind, field and value drive both the writing and the checking,
 * so a field added there is covered by both.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Vantor.Server.Tests;

/// <summary>A folder saved while a player's or a guild's whole state was one flat row opens with nothing lost.</summary>
public sealed class SavedFolderTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each has its own server and
    /// folder, and MakeOld can rewrite the database without touching another test.
    /// </summary>
    private readonly TestServer _server = new();

    /// <summary>A field of the old flat row, the kind that keeps it now, and a value no new player has.</summary>
    private static readonly (string Kind, string Field, string Value)[] Fields =
    [
        (nameof(ArenaRecord), "ArenaScore", "1234"),
        (nameof(ArenaRecord), "ArenaRecent", """["[0,\"x\",\"y\",20,1]"]"""),
        (nameof(BossRecord), "BossAttacks", "2"),
        (nameof(BossRecord), "BossTarget", "\"rival-7\""),
        (nameof(LeagueRecord), "InLeague", "true"),
        (nameof(LeagueRecord), "LeagueScore", "450"),
        (nameof(LeagueRecord), "LeagueBest", "5"),
        (nameof(TileRecord), "TileBestTiles", "42"),
        (nameof(Purchases), "DiamondsBought", "600"),
        (nameof(Purchases), "PurchaseTimes", """{"2114":1799990000}"""),
        (nameof(WelfareRecord), "DaysVisited", "9"),
        (nameof(WelfareRecord), "Cards", """{"4121":{"BoughtDay":20000,"Days":30,"ClaimedDay":20001}}"""),
        (nameof(ActivityRecord), "ActivityStandings", """{"5001":{"Turn":3,"Base":-300}}"""),
        (nameof(TaskRecord), "RewardedTasks", "\"1101\""),
        (nameof(TaskRecord), "TaskProgress", """{"7":2}"""),
        (nameof(AchievementRecord), "Achievements", """{"9":{"Value":4,"Claimed":1}}"""),
        (nameof(GiftRecord), "GiftsOpened", "3"),
        (nameof(GiftRecord), "RiddleId", "17"),
        (nameof(GiftRecord), "RedeemedCodes", """["WELCOME"]"""),
        (nameof(FriendList), "Friends", """["f1","f2"]"""),
        (nameof(FriendList), "FriendRequests", """[{"From":"f3","At":1799990000}]"""),
        (nameof(PortraitCollection), "UnlockedHeads", "[3005]"),
        (nameof(ChallengeTries), "ChallengesUsed", "2"),
        (nameof(Raiding), "RivalSeed", "4242"),
        (nameof(Raiding), "RecentOpponents", """["o1"]"""),
        (nameof(Raiding), "Match", """{"DefenderId":"o1","Kind":2}"""),
        (nameof(BattleLog), "Attacks", """["b1"]"""),
        (nameof(BattleLog), "Defences", """["b2","b3"]"""),
        (nameof(AwayRaids), "OnlineUntil", "1799990000"),
        (nameof(AwayRaids), "RaidTimes", "[1799990100]"),
        (nameof(SyncLedger), "BuildingsSeenAt", "1799990000"),
        (nameof(SyncLedger), "GemsChargedAhead", "12"),
        (nameof(SyncLedger), "ExpDue", "45"),
        (nameof(SyncLedger), "BuildExp", "900"),
        (nameof(SkillBook), "SkillExp", """{"2110001":3}"""),
        (nameof(SkillBook), "ArrangedSkills", """["2110001"]"""),
        (
            nameof(HeroRoster),
            "Heroes",
            """[{"Id":602,"Level":7,"Star":20,"Hp":900,"Exp":30,"Slot":1,"AttackSlot":2,"RecoverStartTime":1799990000,"Position":412,"PvpPosition":0,"PvpForm":1,"ExpDue":55}]"""
        ),
    ];

    /// <summary>The same for a guild's old row, whose treasury, melee scores and task slots are kept apart now.</summary>
    private static readonly (string Kind, string Field, string Value)[] GuildFields =
    [
        (nameof(GuildVault), "Stock", """{"8001":4}"""),
        (nameof(GuildVault), "Gifts", """[{"Id":77,"SenderId":"x","Gem":30,"Count":2,"Expiry":1799999999}]"""),
        (nameof(GuildVault), "PackageWeek", "2970"),
        (nameof(GuildVault), "MasterGiftDay", "20800"),
        (nameof(GuildVault), "NextGiftId", "78"),
        (nameof(GuildMeleeScores), "Melee", """{"2970":{"p1":120}}"""),
        (nameof(GuildTaskUnlocks), "TaskDay", "20801"),
        (nameof(GuildTaskUnlocks), "TaskUnlockers", """["Ann","","",""]"""),
    ];

    /// <summary>
    /// Plants the values of GuildFields in a stored guild's row and expects each in the kind named
    /// beside it after the restart.
    /// </summary>
    [Fact]
    public void Every_field_of_an_old_guild_row_is_read_by_the_kind_that_keeps_it_now()
    {
        var client = _server.Login();
        client.Call("union.getRandomPlayers", new { number = 1 });
        // Whichever guild comes first will do, but First throws when the store holds none. The id
        // is taken before the restart because MakeOld edits a row that must already exist.
        string guild = _server.Server.Context.Store.Transact(db => db.All<Guild>().First().Id);
        _server.Restart(() => MakeOld(nameof(Guild), guild, GuildFields));
        foreach (var (kind, field, value) in GuildFields)
        {
            // ReadAs returns a plain object, and the serializer then writes the properties of its
            // run-time type, so one loop can look up any kind's field by name.
            var kept = JsonSerializer.SerializeToNode(ReadAs(kind, guild))!.AsObject();
            Assert.True(Holds(JsonNode.Parse(value), kept[field]), $"{kind}.{field}: {kept[field]}");
        }
    }

    /// <summary>
    /// Does the same for an account with the values in Fields, then starts the server once more to
    /// show that the split is not repeated over newer data.
    /// </summary>
    [Fact]
    public void Every_field_of_an_old_account_row_is_read_by_the_kind_that_keeps_it_now()
    {
        var client = _server.Login();
        _server.Restart(() => MakeOld(nameof(Player), client.Uid, Fields));
        foreach (var (kind, field, value) in Fields)
        {
            var kept = JsonSerializer.SerializeToNode(ReadAs(kind, client.Uid))!.AsObject();
            Assert.True(Holds(JsonNode.Parse(value), kept[field]), $"{kind}.{field}: {kept[field]}");
        }
        // A later start copies nothing again: what the player does since is kept.
        _server.Edit<ArenaRecord>(client, record => record.ArenaScore = 7);
        // The old row gave ArenaScore as 1234, so reading 7 after this second start tells the
        // player's later value from one copied again.
        _server.Restart();
        Assert.Equal(7, _server.Read<ArenaRecord>(client).ArenaScore);
    }

    /// <summary>Whether every value that <paramref name="want"/> names stands in <paramref name="got"/>.</summary>
    private static bool Holds(JsonNode? want, JsonNode? got) =>
        want switch
        {
            JsonObject fields => got is JsonObject kept && fields.All(pair => Holds(pair.Value, kept[pair.Key])),
            JsonArray items => got is JsonArray all
                && all.Count == items.Count
                && items.Zip(all).All(pair => Holds(pair.First, pair.Second)),
            _ => JsonNode.DeepEquals(want, got),
        };

    /// <summary>Writes the old fields into the owner's row and leaves the folder as it was before the split.</summary>
    private void MakeOld(string owner, string uid, (string Kind, string Field, string Value)[] fields)
    {
        // Without pooling, disposing the connection closes the database file; a pooled one would
        // keep it open while the server goes on to use the same folder.
        using var db = new SqliteConnection($"Data Source={Path.Combine(_server.Folder, "server.db")};Pooling=False");
        db.Open();
        // Scalar gives an empty string when no row matches, and parsing that throws, so a wrong
        // owner or id stops the test here.
        var row = JsonNode.Parse(Scalar(db, $"SELECT json FROM documents WHERE kind = '{owner}' AND id = $id", uid))!;
        var kinds = new HashSet<string>();
        // One assignment does two things: it sets the field in the row and notes the kind. Several
        // fields share a kind, as ArenaScore and ArenaRecent do, and the set keeps each kind once
        // for the deletes below.
        foreach (var (kind, field, value) in fields)
            (row[field], _) = (JsonNode.Parse(value), kinds.Add(kind));
        // The fields are added to the row as it stood, so whatever else the owner's row held is
        // written back with them.
        Scalar(db, $"UPDATE documents SET json = $json WHERE kind = '{owner}' AND id = $id", uid, row.ToJsonString());
        foreach (var kind in kinds)
        {
            // Both deletes go by kind alone and so clear it for every id, not just this owner. The
            // documents must go so that a value read later can only come from the old row, and the
            // entry in splits goes with them so that no trace of the kind's earlier split is left.
            Scalar(db, $"DELETE FROM documents WHERE kind = '{kind}'", uid);
            Scalar(db, $"DELETE FROM splits WHERE kind = '{kind}'", uid);
        }
    }

    /// <summary>
    /// Runs one statement and returns the first column of its first row when that is text. An
    /// update or delete yields no row and so gives an empty string, which lets the same helper
    /// serve reads and writes. Values travel as parameters; only the kind names are written into
    /// the SQL.
    /// </summary>
    private static string Scalar(SqliteConnection db, string sql, string id, string json = "")
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$id", id);
        command.Parameters.AddWithValue("$json", json);
        return command.ExecuteScalar() as string ?? "";
    }

    /// <summary>
    /// Reads a record whose type is known only by name, as the field tables give it, by building
    /// the generic Find for that type through reflection.
    /// </summary>
    private object ReadAs(string kind, string uid)
    {
        // Single throws if the server's assembly has no type of this name or more than one, so a
        // kind's name must stay unique there across namespaces.
        var type = typeof(Player).Assembly.GetTypes().Single(type => type.Name == kind);
        var find = typeof(Transaction).GetMethod(nameof(Transaction.Find))!.MakeGenericMethod(type);
        // The array holds the one argument that Find takes. A null result means that the restart
        // made no such record, and it becomes a test failure that names the kind rather than a
        // null reference later on.
        return _server.Server.Context.Store.Transact(db => find.Invoke(db, [uid]))
            ?? throw new Xunit.Sdk.XunitException($"No {kind} was made from the account row.");
    }

    public void Dispose() => _server.Dispose();
}
