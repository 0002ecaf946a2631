/*
 * Checks that guild, war and tally fields once stored inside the player's JSON reach their own
 * documents when the server starts. The test logs in, rewrites the database to look like the older
 * layout, and restarts twice with a call between. It then reads each kind through the server and
 * compares it field by field with what was planted. One table drives both halves, so a field added
 * there is planted and checked alike.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Vantor.Server.Tests;

/// <summary>A player's guild life, war record and deeds, kept beside his account.</summary>
public sealed class GuildRecordTests : IDisposable
{
    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    // What a folder of an older version kept on the account itself, by the kind that keeps it now.
    private static readonly (string Kind, Func<TestServer, ApiClient, Document> Read, string Fields)[] OnTheAccount =
    [
        (
            nameof(GuildMember),
            (server, client) => server.Read<GuildMember>(client),
            """
            {"GuildJoinedAt":1000,"GuildContribution":45,"GuildDonatedAt":2000,"GuildVitality":12,"TroopsGiven":4,
            "TroopsReceived":7,"KicksToday":2,"KickDay":20,"GuildRejoinAt":3000,"InvitedOnArrival":true,
            "MasterGiftDrawnDay":19,"DonationsUnsynced":{"201":3},"MeleeEarned":60,
            "GuildTasks":{"Day":20,"Slots":[{"Id":7,"TownLevel":5,"Honour":900,"Changes":1,"Value":3,"Claimed":true,
            "DrawnAt":1500,"Base":null}]}}
            """
        ),
        (
            nameof(WarRecord),
            (server, client) => server.Read<WarRecord>(client),
            """
            {"CityKey":65537,"CityTaxedAt":4000,"CityAttackedAt":5000,"CityAttacking":65538,
            "EmpireRaid":{"BattleId":"b1","MatchId":"m1","Castle":3,"Started":6000,"Seed":8,"Version":2,
            "SkillAttack":1,"SkillDefence":2,"Gold":300,"Food":400,"Garrison":[]}}
            """
        ),
        (
            nameof(Deeds),
            (server, client) => server.Read<Deeds>(client),
            """
            {"Tally":{"Battles":12,"Obstacles":3,"Donated":40,"Decomposed":1,"Compounded":2,"HeroFed":50,"Chests":4,
            "Honour":700}}
            """
        ),
    ];

    [Fact]
    public void A_folder_that_kept_the_guild_side_on_the_account_keeps_every_field_after_a_restart()
    {
        var ann = _server.Login("ann");
        // The account must be in the database before its JSON can be read and changed below.
        ann.Call("api.heartbeat");
        // Without pooling, disposing the connection really closes the file, so no handle of the
        // test's stays open across the restart.
        using (var db = new SqliteConnection($"Data Source={Path.Combine(_server.Folder, "server.db")};Pooling=False"))
        {
            db.Open();
            var player = JsonNode.Parse(
                Sql(db, "SELECT json FROM documents WHERE kind = 'Player' AND id = $0", ann.Uid)!
            )!;
            foreach (var (kind, _, fields) in OnTheAccount)
            {
                // A JsonNode can have only one parent, so the value is cloned before it goes into
                // the player.
                foreach (var (name, value) in JsonNode.Parse(fields)!.AsObject())
                    player[name] = value?.DeepClone();
                // As the folder was before: no such kind, and nothing carried over into it.
                Sql(db, "DELETE FROM documents WHERE kind = $0; DELETE FROM splits WHERE kind = $0", kind);
            }
            Sql(db, "UPDATE documents SET json = $1 WHERE kind = 'Player' AND id = $0", ann.Uid, player.ToJsonString());
        }
        _server.Restart();
        // A call saves the account without the old fields; the next start must not carry them over again.
        ann.Call("api.heartbeat");
        // The account no longer has the fields, so carrying them over a second time would replace
        // the kept values with defaults.
        _server.Restart();

        foreach (var (kind, read, fields) in OnTheAccount)
        {
            // The reader is declared to return Document. Passing the runtime type makes the
            // serializer write the fields of the derived class too.
            var kept = JsonSerializer.SerializeToNode(read(_server, ann), read(_server, ann).GetType())!;
            foreach (var (name, value) in JsonNode.Parse(fields)!.AsObject())
                Assert.True(JsonNode.DeepEquals(value, kept[name]), $"{kind}.{name} is {kept[name]}, not {value}");
        }
    }

    /// <summary>
    /// Values bind by position to $0, $1 and so on. The result is the first column of the first
    /// row, or null when the statement returns no text, as with DELETE and UPDATE.
    /// </summary>
    private static string? Sql(SqliteConnection db, string sql, params string[] values)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue("$" + i, values[i]);
        return command.ExecuteScalar() as string;
    }
}
