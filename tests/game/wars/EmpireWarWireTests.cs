/*
 * Plays one empire war through a real server and hands its replies to the client's own readers, so
 * a format that only one side understands shows up here. The client logs in, is put into a guild
 * on the server, and waits for the fight. It then scouts castles, loads each as a map, and fights
 * one battle whose replay is parsed back. The order matters: the raid needs the guild, the troops
 * and the advanced clock.
 */
using Quorvane.Replay;
using Vantor.Server;

namespace Vantor.Tests.Wars;

/// <summary>What the server writes for the empire war, read by the client's own readers.</summary>
public sealed class EmpireWarWireTests : IDisposable
{
    private readonly GameSession _game = GameSession.Start();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_client_reads_every_castle_village_and_a_raid_replay_block()
    {
        var server = _game.Server;
        var client = new ApiClient(server.GameUrl).Login("wire");
        client.Call("union.warState");
        server.Context.Store.Transact(db =>
        {
            var call = new Call(server.Context, db, new Args([]), null);
            // First throws when no guild bears this name, so the setup stops here instead of
            // leaving the player outside the war.
            var guild = GuildWorld.Of(call).All(call).First(g => g.Name == "Stormborn");
            guild.Members.Add(client.Uid);
            db.Get<Player>(client.Uid).GuildId = guild.Id;
            // The raid below sends its castle's troops.
            new Server.Village(db, client.Uid)
                .OfKind(Kinds.Castle)
                .First()["solider_list"] = System.Text.Json.Nodes.JsonNode.Parse(
                """[{"avatar_id": 202, "num": 5, "level": 1}]"""
            );
        });
        // Into the next day's fight, past its pairing.
        _game.Clock.Advance(TimeSpan.FromHours(28));
        var state = client.Call("union.warState");
        Assert.Equal(0, (int)state["code"]!);
        int me = (int)state["my_id"]!;
        // Eight opponents and the player's own entry are scouted, so a castle of either side has
        // to load.
        var castles = state["op_players"]!
            .AsArray()
            .Take(8)
            .Append(state["our_players"]!.AsArray().First(c => (int)c!["id"]! == me));
        foreach (var castle in castles)
        {
            var scout = client.Call("union.warScout", new { id = (int)castle!["id"]! });
            List<ObjectData> read = [];
            // The opponent is one shared instance; heroes read for one castle would otherwise
            // still be there when the next is loaded.
            VZPlayerManager.instance.Opponent.heroDict.Clear();
            RuntimeSingle.LoadMap(read, Convert.FromBase64String((string)scout["data"]!));
            Assert.Contains(read, building => building.objectID == QVObjectID.BID_TownCenter);
        }

        int target = (int)state["op_players"]![0]!["id"]!;
        string battle = (string)client.Call("union.warBStart", new { id = $"{target}", seed = 5 })["battle_id"]!;
        client.Call(
            "union.warBEnd",
            new
            {
                id = battle,
                uid = $"{target}",
                star = 2,
                score = 1060,
                castle = 1,
            }
        );
        var replay = client.Call("union.warReplay", new { battle_id = battle });
        byte[] tape = Convert.FromBase64String((string)replay["replay"]!);
        var record = new Quorvane.Replay.Record { Id = battle, Class = ResultClass.Other };
        // The parser returns where the result block ends. The rest of the tape must start as a
        // replay stream carrying the seed sent at the battle's start, 5, so a block read too long
        // or too short would show as a wrong seed.
        int offset = Manager.ParseResultEW(record, tape);
        Assert.Equal(BattleType.Empire, record.Type);
        Assert.Equal(5, new ReplayStream(tape[offset..]).RandomSeed);
    }
}
