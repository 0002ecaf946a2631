using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Vantor.Server.Tests;

/// <summary>Calls of a client of its own making, each of which must leave every stored document as it was.</summary>
internal static class ForgedCalls
{
    /// <summary>Each call is answered as <paramref name="expected"/> says and changes nothing in the store.</summary>
    public static void LeaveAllAsItWas(
        TestServer test,
        Func<JsonObject, bool> expected,
        params (ApiClient Client, string Api, object Args)[] calls
    )
    {
        foreach (var (client, api, args) in calls)
        {
            var before = Everything(test);
            var reply = client.Call(api, args);
            string what = $"{api} {System.Text.Json.JsonSerializer.Serialize(args)}";
            Assert.True(expected(reply), $"{what} answered {reply}");
            var after = Everything(test);
            var changed = after
                .Keys.Union(before.Keys)
                .Where(key => after.GetValueOrDefault(key) != before.GetValueOrDefault(key));
            Assert.True(!changed.Any(), $"{what} changed {string.Join(", ", changed)}");
        }
    }

    public static int Code(JsonObject reply) => (int?)reply["code"] ?? 0;

    /// <summary>
    /// Every stored document but what any call moves, refused or not: the sessions, the online clocks and the time of
    /// a player's last guild call.
    /// </summary>
    private static Dictionary<string, string> Everything(TestServer test)
    {
        var path = Path.Combine(test.Folder, "server.db");
        using var db = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        db.Open();
        using var query = db.CreateCommand();
        query.CommandText = "SELECT kind, id, json FROM documents WHERE kind NOT IN ('Session', 'OnlineClock')";
        using var rows = query.ExecuteReader();
        var all = new Dictionary<string, string>();
        while (rows.Read())
        {
            var json = JsonNode.Parse(rows.GetString(2))!.AsObject();
            json.Remove("ActiveAt");
            all[rows.GetString(0) + "/" + rows.GetString(1)] = json.ToJsonString();
        }
        return all;
    }
}
