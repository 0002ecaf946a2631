/*
 * Moves a test server's clock through the bots' city war and checks the stored cities, their logs
 * and the events a chat client receives. The tests list the cities first, since that call creates
 * the world record "cw0" which they then read and edit directly in the store. Bots act once
 * TimedActs is set, and their missed time is played out at the next call to the API, not when the
 * clock moves. ChatProbe is a real network client: its handler queues frames from the network
 * thread, and the tests poll for them through Wait.
 */
using System.Collections.Concurrent;
using System.Formats.Nrbf;
using System.Text;
using System.Text.Json.Nodes;
using LiteNetLib;

namespace Vantor.Server.Tests;

/// <summary>The bots' city war on a moved clock, and what the chat link tells the open maps.</summary>
public sealed class CityWarLifeTests : IDisposable
{
    /// <summary>
    /// 12:00 UTC, since the value leaves 43200 when divided by 86400. The first war window of the
    /// day opens at this moment and closes 7200 seconds later.
    /// </summary>
    private const long Noon = 1_800_014_400;
    private const int Village = 1;

    private readonly TestServer _server = new();
    private readonly ApiClient _ann;

    public CityWarLifeTests() => _ann = _server.Login("ann");

    public void Dispose() => _server.Dispose();

    private static JsonArray Cities(ApiClient client) =>
        client.Call("union.getAllCities", new { map = 0 })["cities"]!.AsArray();

    private CityWorld World(TestServer server) => server.Server.Context.Store.Transact(db => db.Get<CityWorld>("cw0"));

    /// <summary>Gives Ann a village city without a shield.</summary>
    private int HoldVillage()
    {
        // The reply is dropped on purpose: the call is made so that "cw0" exists before the next
        // line reads it.
        Cities(_ann);
        // The low 16 bits of a key are the city's number within its world, and numbers up to 14
        // are the villages.
        int key = World(_server).Cities.Values.First(city => !city.HasHolder && (city.Key & 0xFFFF) <= 14).Key;
        _server.Server.Context.Store.Transact(db =>
        {
            var player = db.Get<Player>(_ann.Uid);
            var city = db.Get<CityWorld>("cw0").Cities[key];
            (city.HolderId, city.HolderName, city.HeldSince, city.ShieldEnd) = (
                player.Id,
                player.Nickname,
                _server.Now,
                0
            );
            // The holding is stored twice, on the city and in the player's war record. Both are
            // written in one transaction so that they agree.
            WarRecord.Of(db, player.Id).CityKey = key;
        });
        return key;
    }

    [Fact]
    public void Bots_attack_repair_and_take_the_players_city_as_the_clock_moves_through_a_war()
    {
        int own = HoldVillage();
        string before = Cities(_ann).ToJsonString();
        // The clock jumps over the whole noon window while TimedActs is still unset, so the list
        // must come back unchanged.
        _server.Now = Noon + 7200;
        Assert.Equal(before, Cities(_ann).ToJsonString());

        _server.Server.Context.TimedActs = true;
        _server.Now = Noon + 86400 - 4 * 3600;
        // A plain heartbeat is enough to make the server catch up; no city call is needed.
        _ann.Call("api.heartbeat", new { });
        var world = World(_server);
        // Entries up to noon are left out because the world is created with logs of its own. Of
        // the rest, times of day must lie in 12:00 to 14:00 or 20:00 to 22:00 UTC, with 180
        // seconds added, the length the catch-up test below gives an attack.
        var lived = world.Cities.Values.SelectMany(city => city.Logs).Where(log => log.Time > Noon).ToList();
        Assert.Contains(lived, log => log.Type == CityLog.Attack);
        Assert.Contains(lived, log => log.Type == CityLog.Build);
        // Bots raid only in the war windows, and only from their guilds' reach.
        Assert.All(
            lived,
            log => Assert.True(log.Time % 86400 is >= 43200 and <= 50400 + 180 or >= 72000 and <= 79200 + 180)
        );
        Assert.Contains(world.Cities[own].Logs, log => log.Time > Noon && log.Type == CityLog.Attack);

        // Sooner or later they take it, and it is no longer hers.
        for (int day = 1; day < 5 && World(_server).Cities[own].HolderId == _ann.Uid; day++)
        {
            // Each pass lives one more day, at most four in all, and the loop stops as soon as the
            // city has changed hands.
            _server.Now += 86400;
            _ann.Call("api.heartbeat", new { });
        }
        var taken = World(_server).Cities[own];
        Assert.NotEqual(_ann.Uid, taken.HolderId);
        // The newest capture in the log must name the present holder and the second his holding
        // began, which ties the log to the city's own fields.
        var capture = taken.Logs.Last(log => log.Type == CityLog.Occupy);
        Assert.Equal((taken.HolderId, taken.HeldSince), (capture.PlayerId, capture.Time));
        Assert.True(capture.Time > Noon);
        // The first entry of "player" is the key of her city, so 0 shows that her war record was
        // cleared too.
        Assert.Equal(0, (long)_ann.Call("union.getAllCities", new { map = 0 })["player"]![0]!);
    }

    [Fact]
    public void A_day_lived_in_one_catch_up_is_the_day_lived_slot_by_slot()
    {
        using var other = new TestServer();
        var ben = other.Login("ben");
        // Both worlds are created at the same clock time and before TimedActs is set, so the two
        // servers start the day level.
        Cities(_ann);
        Cities(ben);
        _server.Server.Context.TimedActs = true;
        other.Server.Context.TimedActs = true;

        // Ann's server makes no call here. Its whole day is played at once inside Lived, when the
        // cities are listed, while Ben's has had 48 steps of 1800 seconds, which is also 86400.
        _server.Now += 86400;
        for (int step = 0; step < 48; step++)
        {
            other.Now += 1800;
            ben.Call("api.heartbeat", new { });
        }
        Assert.Equal(other.Now, _server.Now);
        // Guild ids are drawn anew by each server.
        string Lived(ApiClient client) =>
            string.Join(
                ";",
                Cities(client)
                    .Select(city =>
                    {
                        var guild = city!["union_info"]!.AsArray();
                        // A city without a guild has an empty array here, so the first entry may
                        // be blanked only after the count is checked.
                        if (guild.Count > 0)
                            guild[0] = "";
                        return city.ToJsonString();
                    })
            );
        Assert.Equal(Lived(ben), Lived(_ann));
        // Guards against two equal but idle worlds: at least one log entry must fall within the
        // day that was lived.
        Assert.NotEqual(
            0,
            World(_server).Cities.Values.Sum(city => city.Logs.Count(log => log.Time > _server.Now - 86400))
        );
    }

    [Fact]
    public void An_open_map_hears_each_change_after_the_commit_and_nothing_once_closed()
    {
        int own = HoldVillage();
        _server.Edit(_ann, player => player.Gold = 100_000);
        _server.Server.Context.Store.Transact(db => db.Get<CityWorld>("cw0").Cities[own].Defence = 5000);
        var chat = _server.Server.Context.Service<ChatService>();
        using var ben = new ChatProbe(chat.Port, _server.Login("ben").Uid);
        ben.Send(246);
        // The operation is handled on the server's side of the link, so the test waits for the
        // watch to be registered before it changes a city.
        Wait(() => chat.CityWatch.WatchesCities(ben.Uid));

        _ann.Call("union.addCityLife", new { city_id = own });
        // A repair adds 1000, so 5000 becomes 6000. The access type is 1 for this repair and 4 for
        // the finished attack in the catch-up test.
        var info = ben.NextCityInfo();
        Assert.Equal(
            (1, own.ToString(), 6000),
            (info.GetInt32("access_type"), info.GetString("city_id"), info.GetInt32("city_life"))
        );
        Assert.Equal(((short)0, (int)_server.Now), (info.GetInt16("is_npc"), info.GetInt32("add_blood_time")));
        Assert.Null(info.GetClassRecord("union_info"));

        // A refused repair tells nothing; a guild's city carries its guild.
        _ann.Call("union.addCityLife", new { city_id = own });
        // The clock has not moved, so the second repair falls within the interval and is refused.
        // Had it sent an event, the next one read would carry her own city's key instead of this
        // one.
        var guilded = World(_server).Cities.Values.First(city => city.GuildId != "");
        _server.Server.Context.Store.Transact(db =>
        {
            // Being the holder is what lets Ann repair here, as she is not in the guild.
            // LastRepair 0 keeps the interval from refusing her.
            var city = db.Get<CityWorld>("cw0").Cities[guilded.Key];
            (city.HolderId, city.Defence, city.LastRepair) = (_ann.Uid, 100, 0);
        });
        _ann.Call("union.addCityLife", new { city_id = guilded.Key });
        var repaired = ben.NextCityInfo();
        Assert.Equal(guilded.Key.ToString(), repaired.GetString("city_id"));
        Assert.Equal(
            (guilded.GuildId, guilded.GuildName),
            (
                repaired.GetClassRecord("union_info")!.GetString("union_id"),
                repaired.GetClassRecord("union_info")!.GetString("union_name")
            )
        );

        ben.Send(245);
        Wait(() => !chat.CityWatch.WatchesCities(ben.Uid));
        // 400 seconds pass the repair interval, so silence cannot be the result of a refused
        // repair.
        _server.Now += 400;
        _ann.Call("union.addCityLife", new { city_id = own });
        Wait(() => chat.IsIdle);
        // The queue can be empty because NextCityInfo has already taken out the greeting's lines
        // along with the city events.
        Assert.Empty(ben.Frames);
    }

    [Fact]
    public void A_catch_up_tells_only_the_changes_of_the_last_minute()
    {
        Cities(_ann);
        var chat = _server.Server.Context.Service<ChatService>();
        using var ben = new ChatProbe(chat.Port, _server.Login("ben").Uid);
        ben.Send(246);
        Wait(() => chat.CityWatch.WatchesCities(ben.Uid));
        var world = World(_server);
        var bot = _server.Server.Context.Store.Transact(db => db.All<GuildBot>().First(bot => bot.GuildId != ""));
        int[] targets = [.. world.Cities.Values.Where(city => !city.HasHolder).Take(2).Select(city => city.Key)];
        // One hour on from the 08:00 start is still before the noon window, so the two planted
        // attacks do not mix with new raids.
        long now = _server.Now + 3600;
        _server.Server.Context.Store.Transact(db =>
        {
            var cities = db.Get<CityWorld>("cw0");
            // Pairs the first target with an attack that ended 30 seconds before the new time, and
            // the second with one that ended 300 seconds before it.
            foreach (var (key, end) in targets.Zip(new[] { now - 30, now - 300 }))
            {
                var city = cities.Cities[key];
                (city.AttackerId, city.AttackerName, city.AttackStart, city.AttackEnd) = (
                    bot.Id,
                    bot.Nickname,
                    end - 180,
                    end
                );
            }
        });
        _server.Server.Context.TimedActs = true;
        _server.Now = now;
        Cities(_ann);

        var info = ben.NextCityInfo();
        Assert.Equal((4, targets[0].ToString()), (info.GetInt32("access_type"), info.GetString("city_id")));
        Wait(() => chat.IsIdle);
        Assert.DoesNotContain(ben.Frames, frame => frame[1] == 243);
        // Both attacks were settled and logged; the age of the change decides just whether the map
        // is told.
        Assert.All(targets, key => Assert.Equal(CityLog.Attack, World(_server).Cities[key].Logs[^1].Type));
    }

    private static void Wait(Func<bool> done)
    {
        // Uses the real clock, not the server's test clock. The condition is polled and may have
        // side effects, as when NextCityInfo takes a frame in it.
        var until = DateTime.UtcNow.AddSeconds(5);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < until, "timed out");
            Thread.Sleep(10);
        }
    }

    /// <summary>A bare chat link: logs in, sends an operation, and keeps the events it hears.</summary>
    private sealed class ChatProbe : IDisposable
    {
        private readonly NetManager _manager;
        private readonly NetPeer _peer;

        public ChatProbe(int port, string uid)
        {
            Uid = uid;
            var listener = new EventBasedNetListener();
            listener.NetworkReceiveEvent += (_, reader, _, _) =>
            {
                var data = reader.GetRemainingBytes();
                // Frames that begin with 2 are kept as events; whatever else arrives counts as the
                // answer to the login.
                if (data.Length > 1 && data[0] == 2)
                    Frames.Enqueue(data);
                else
                    LoggedIn = true;
            };
            // With UnsyncedEvents the library calls the handler from its own thread without
            // PollEvents, hence the concurrent queue.
            _manager = new NetManager(listener) { UnsyncedEvents = true };
            _manager.Start();
            _peer = _manager.Connect("127.0.0.1", port, ChatService.ApplicationName);
            var id = Encoding.UTF8.GetBytes(uid);
            // The id's length travels in one byte, so the uid must stay below 256 bytes in UTF-8.
            byte[] packet = [(byte)id.Length, 0, 0, 0, 0, 0, .. id];
            Wait(() => _peer.ConnectionState == ConnectionState.Connected);
            _peer.Send(
                [0, 254, 1, 255, (byte)'b', .. BitConverter.GetBytes(packet.Length), .. packet],
                DeliveryMethod.ReliableOrdered
            );
            Wait(() => LoggedIn);
        }

        public string Uid { get; }
        public bool LoggedIn { get; private set; }
        public ConcurrentQueue<byte[]> Frames { get; } = [];

        public void Send(byte operation) => _peer.Send([0, operation, 0], DeliveryMethod.ReliableOrdered);

        /// <summary>The next city change; other events (the greeting's lines) are passed over.</summary>
        public ClassRecord NextCityInfo()
        {
            while (true)
            {
                // Each frame gets a fresh five seconds, so a skipped event does not use up the
                // time for the next.
                byte[]? frame = null;
                Wait(() => Frames.TryDequeue(out frame));
                if (frame![1] != 243)
                    continue;
                // The text's length is a four-byte integer at offset 5 and the text follows at 9.
                // It is Base64 around a .NET binary record, which NrbfDecoder reads without
                // creating the type it names.
                int length = BitConverter.ToInt32(frame, 5);
                var text = Encoding.UTF8.GetString(frame, 9, length);
                var record = NrbfDecoder.DecodeClassRecord(new MemoryStream(Convert.FromBase64String(text)));
                Assert.Equal("TQProtocol.CityInfo", record.TypeName.FullName);
                return record;
            }
        }

        public void Dispose() => _manager.Stop();
    }
}
