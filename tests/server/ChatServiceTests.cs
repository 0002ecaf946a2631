/*
 * Covers the chat service from its byte formats up to what players read. Some tests call the
 * object writer, the reader and the login parser directly, with no traffic. Others use items
 * through the API and look at the world room, the bag and the chat state in the store, or send a
 * frame over a ChatLink and wait for the line it leaves. Time matters for residents' lines and for
 * bans, and tests set it through the server's Now.
 */
using System.Formats.Nrbf;
using System.Text.Json.Nodes;

namespace Vantor.Server.Tests;

public sealed class ChatServiceTests : IDisposable
{
    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void Writes_a_world_line_as_a_standard_writer_does()
    {
        // The whole output is compared with this text, so a change in the order, type or encoding
        // of a single member fails the test even if the project's own reader would still accept
        // it.
        const string Vector =
            "0001000000FFFFFFFF01000000000000000C0200000041545150726F746F636F6C2C2056657273696F6E3D312E302E302E302C2043"
            + "756C747572653D6E65757472616C2C205075626C69634B6579546F6B656E3D6E756C6C050100000012545150726F746F636F6C2E"
            + "43534743686174090000000A4B65794D6573736167650A625F73656E6454696D650C63305F706C617965725F69640E63315F706C"
            + "617965725F6E616D650C7A5F706C617965725F6578700A665F756E696F6E5F69640C675F756E696F6E5F6E616D650B685F62616E"
            + "6E65725F69640A72657075746174696F6E0100010100010100000808080802000000060300000002686905000000060400000002"
            + "7031060500000004416E6E6107000000060600000000090600000000030500090000000B";
        var chat = new ChatObject(
            "CSGChat",
            [
                ("KeyMessage", "hi"),
                ("b_sendTime", 5),
                ("c0_player_id", "p1"),
                ("c1_player_name", "Anna"),
                ("z_player_exp", 7),
                ("f_union_id", ""),
                ("g_union_name", ""),
                ("h_banner_id", 328448),
                ("reputation", 9),
            ]
        );
        Assert.Equal(Vector, Convert.ToHexString(chat.ToNrbf()));
        var read = ChatObject.Read(chat.ToBase64(), "CSGChat")!;
        Assert.Equal(
            ("hi", "", 328448),
            (read.GetString("KeyMessage"), read.GetString("g_union_name"), read.GetInt32("h_banner_id"))
        );
        // The reader takes the expected class name and gives null for another one, as it does for
        // text that is not base64, so a caller must be ready for null but not for an exception in
        // these cases.
        Assert.Null(ChatObject.Read(chat.ToBase64(), "PrivateChatMessage"));
        Assert.Null(ChatObject.Read("not base64", "CSGChat"));

        // A short stays a short, as the marquee's levels and the purchase notice's code are read.
        var paid = ChatObject.Read(
            new ChatObject("SCPayComplete", [("retCode", (short)-2), ("goodsID", 9)]).ToBase64(),
            "SCPayComplete"
        )!;
        Assert.Equal(((short)-2, 9), (paid.GetInt16("retCode"), paid.GetInt32("goodsID")));
    }

    [Fact]
    public void Writes_a_room_history_as_a_list_that_a_standard_reader_takes()
    {
        // The sender serves as both id and name, and the third line's text equals its sender too.
        // Equal strings thus occur within one item and across items, and each must still read back
        // in its place.
        ChatObject Line(string text, string sender) =>
            new("ChatMessage", [("e_message", text), ("c0_player_id", sender), ("c1_player_name", sender)]);
        var list = ChatObject.ListToNrbf("ChatMessage", [Line("one", "ann"), Line("two", "ben"), Line("ann", "ann")]);
        var record = NrbfDecoder.DecodeClassRecord(new MemoryStream(list));
        Assert.Equal("System.Collections.Generic.List`1", record.TypeName.GetGenericTypeDefinition().FullName);
        var items = ((SZArrayRecord<SerializationRecord>)record.GetArrayRecord("_items")!).GetArray();
        Assert.Equal(3, record.GetInt32("_size"));
        Assert.Equal(
            ["one:ann", "two:ben", "ann:ann"],
            items
                .Cast<ClassRecord>()
                .Select(item => $"{item.GetString("e_message")}:{item.GetString("c1_player_name")}")
        );
        // An empty history is still a full list record with a size of 0, not null or an empty
        // array of bytes.
        var empty = NrbfDecoder.DecodeClassRecord(new MemoryStream(ChatObject.ListToNrbf("ChatMessage", [])));
        Assert.Equal(0, empty.GetInt32("_size"));
    }

    /// <summary>
    /// ChatLink builds the same packet: the first byte counts the id's bytes and the id starts
    /// after six. In the accepted row that count is 2, which gives "ab" and leaves one byte over.
    /// Lengths that do not fit the packet exactly give null.
    /// </summary>
    [Theory]
    [InlineData("020102010400616263", "ab")]
    [InlineData("0201020104006162", null)] // shorter than its lengths
    [InlineData("02010201040061626364", null)] // longer
    [InlineData("0001020104006162", null)] // no id
    public void Reads_the_login_packet(string hex, string? id) =>
        Assert.Equal(id, ChatService.ParseLogin(Convert.FromHexString(hex)));

    [Fact]
    public void Residents_speak_on_the_world_chat_by_the_clock_alone_and_only_with_timed_acts()
    {
        static List<string> Spoken(TestServer server, bool timed)
        {
            server.Login();
            var context = server.Server.Context;
            var chat = context.Service<ChatService>();
            List<string> World() =>
                context.Store.Transact(db =>
                {
                    // Residents have no timer here: the lines that are due are made by this call,
                    // so it must run before the room is read in the same transaction.
                    chat.WorldRoom.LiveWorld(db);
                    return (db.Find<ChatRoom>(ChatService.World)?.Lines ?? [])
                        .Select(line => $"{line.SentAt}:{line.SenderName}:{line.Text}")
                        .ToList();
                });
            context.TimedActs = timed;
            // Lines present at the start are taken as a base and subtracted below, so only those
            // made by the passing of time are counted.
            var seeded = World();
            server.Now += WorldRoom.SpeakEvery * 3;
            var first = World().Except(seeded).ToList();
            // A day away: only the newest lines are made, not one for every slot missed.
            server.Now += 24 * 3600;
            var later = World().Except(seeded).ToList();
            // The second count includes the first three lines, so the day away added 12. With
            // timed acts off, neither wait adds any.
            Assert.Equal(timed ? (3, 15) : (0, 0), (first.Count, later.Count));
            Assert.Equal(first, later.Take(first.Count));
            return later;
        }

        Assert.Empty(Spoken(_server, timed: false));
        using TestServer one = new(),
            two = new();
        // Each entry holds its time, name and text, so two servers with separate stores must agree
        // on all three.
        Assert.Equal(Spoken(one, timed: true), Spoken(two, timed: true));
    }

    [Fact]
    public void Using_a_bugle_leaves_a_credit_for_one_world_line()
    {
        var client = _server.Login();
        var bugle = _server.Give(client, "2040003");
        // The wrong type is refused without using up the bugle, which is why the next call can
        // spend the same item.
        Assert.Equal(-3, (int)client.Call("item.useItem", new { item_guid = bugle, type = 5 })["code"]!);
        client.Call("item.useItem", new { item_guid = bugle, type = 7 });
        var credit = _server.Server.Context.Store.Transact(db => db.Find<ChatState>(client.Uid)?.Bugles);
        Assert.Equal(1, credit);
    }

    [Fact]
    public void A_call_up_needs_a_guild_and_is_refused_without_one_keeping_the_item()
    {
        var client = _server.Login();
        var callUp = _server.Give(client, "2040001");
        var ask = _server.Give(client, "2040002");
        // Both items are used with the same type by a player without a guild; only the code of the
        // item decides which one is refused.
        Assert.Equal(-5, (int)client.Call("item.useItem", new { item_guid = callUp, type = 5 })["code"]!);
        Assert.Equal(0, (int)client.Call("item.useItem", new { item_guid = ask, type = 5 })["code"]!);
        var world = _server.Server.Context.Store.Transact(db => db.Get<ChatRoom>(ChatService.World).Lines);
        Assert.Equal((1, client.Uid), (world[^1].OpType, world[^1].SenderId));
        var kept = _server.Server.Context.Store.Transact(db =>
            db.Get<Bag>(client.Uid).Items.Select(i => i.Code).ToList()
        );
        Assert.Contains("2040001", kept);
        Assert.DoesNotContain("2040002", kept);
    }

    [Fact]
    public void A_player_banned_from_the_world_chat_uses_a_call_up_item_without_posting_its_line()
    {
        var client = _server.Login();
        var store = _server.Server.Context.Store;
        // The room may not exist yet, hence the zero. The count lets the check below skip older
        // lines and look only at what was added during the ban.
        var before = store.Transact(db => db.Find<ChatRoom>(ChatService.World)?.Lines.Count ?? 0);
        store.Transact(db =>
        {
            db.GetOrAdd<ChatState>(client.Uid).BannedUntil = _server.Now + 3600;
        });
        var ask = _server.Give(client, "2040002");
        // The use succeeds and the item is gone, though no line appears: a ban silences the player
        // but does not save the item.
        Assert.Equal(0, (int)client.Call("item.useItem", new { item_guid = ask, type = 5 })["code"]!);
        var world = store.Transact(db => db.Find<ChatRoom>(ChatService.World)?.Lines ?? []);
        Assert.DoesNotContain(world.Skip(before), line => line.SenderId == client.Uid);
        Assert.DoesNotContain(
            "2040002",
            store.Transact(db => db.Get<Bag>(client.Uid).Items.Select(i => i.Code).ToList())
        );

        // Once the ban has run out the next one is heard.
        store.Transact(db =>
        {
            db.Get<ChatState>(client.Uid).BannedUntil = _server.Now - 1;
        });
        client.Call("item.useItem", new { item_guid = _server.Give(client, "2040002"), type = 5 });
        Assert.Equal(client.Uid, store.Transact(db => db.Get<ChatRoom>(ChatService.World).Lines)[^1].SenderId);
    }

    /// <summary>Each line that another player reads is stored with its banned words starred, without controls or
    /// direction marks, and cut to a line's length, whatever the sender's client did.</summary>
    [Theory]
    [InlineData("world", 248, "CSGChat", "KeyMessage")]
    [InlineData("world", 248, "CSGChat", "KeyMessage", 200)]
    [InlineData("whisper", 247, "PrivateChatMessage", "chatMessage")]
    [InlineData("guild", 251, "CSChat", "KeyMessage")]
    [InlineData("share", 239, "CSBattleLogUnion", "KeyMessage")]
    [InlineData("notice", 244, "FreeNotifMessage", "freeMessage", 200)]
    public void Banned_words_are_starred_in_every_line_that_others_read(
        string room,
        byte operation,
        string payload,
        string text,
        int tail = 0
    )
    {
        var context = _server.Server.Context;
        // The list is replaced by one lower-case word, so the result does not hang on the shipped
        // list; the upper-case word sent below shows that case is ignored.
        context.Content.Override("BanString", JsonNode.Parse("""{"banString": ["rude"]}""")!);
        var (ann, ben) = (_server.Login("ann"), _server.Login("ben"));
        _server.Edit(ann, player => player.CastleRepaired = true);
        var open = ann.Call("union.getRandomUnions", new { number = 20 })["unions"]!.AsArray();
        var guild = (string)open.First(row => (int)row!["restriction"]! == -1)!["union_id"]!;
        ann.Call("union.unionOp", new { cmd = "add", union_id = guild });
        // The left sides are evaluated in order, so GetOrAdd has made the state by the time Get
        // asks for it. The bugle is for the world line and the marquee for the notice.
        context.Store.Transact(db =>
            (db.GetOrAdd<ChatState>(ann.Uid).Bugles, db.Get<ChatState>(ann.Uid).Marquees) = (1, 1)
        );
        // The share row needs a stored battle that Ann fought; its id is the one in the payload.
        context.Store.Transact(db => db.Add(new BattleRecord { Id = "b", AttackerId = ann.Uid }));
        using var link = new ChatLink(context.Service<ChatService>().Port, ann.Uid);
        var sent = "how\u0007 \u202ERUDE\r\n\0\u001b" + new string('!', tail);
        // One payload serves all rows: g_autor_id names the whisper's receiver and battleId the
        // shared battle, while the class and text member come from the row.
        var said = new ChatObject(payload, [(text, sent), ("g_autor_id", ben.Uid), ("battleId", "b")]);
        link.Send(new ChatWire(ChatWire.Operation, operation).With(ChatWire.PayloadKey, said.ToBase64()).With(0, 1L));

        // A shared battle lands in the guild's room like a guild line. The notice also falls
        // through to that key but never uses it, as Shown reads it from the link.
        var key = room switch
        {
            "world" => ChatService.World,
            "whisper" => "p:" + ben.Uid,
            _ => GuildRooms.GuildRoomPrefix + guild,
        };
        // Send returns before the server has handled the frame, so Shown asks this repeatedly for
        // up to five seconds. Lines with a Notice are passed over, since they are not what Ann
        // typed.
        ChatLine? Stored() =>
            context.Store.Transact(db =>
                db.Find<ChatRoom>(key)?.Lines.LastOrDefault(line => line.SenderId == ann.Uid && line.Notice is null)
            );
        // A paid notice is not kept: it runs across the marquee of whoever is linked.
        string? Shown() =>
            room == "notice"
                ? ChatObject
                    .Read(link.Next(100).Parameters[ChatWire.PayloadKey], "ScrollMessagFreeEvent")
                    ?.GetString("freeMessage")
            : SpinWait.SpinUntil(() => Stored() is not null, 5000) ? Stored()?.Text
            : null;
        // Cleaning leaves "how ****", 8 characters. With a tail of 200 that makes 208, and a
        // notice is cut to 20, so 12 exclamation marks remain. Min keeps the range inside the
        // string when there is no tail.
        int longest = room == "notice" ? 20 : ChatService.LongestLine;
        Assert.Equal(("how ****" + new string('!', tail))[..Math.Min(8 + tail, longest)], Shown());
    }

    [Fact]
    public void The_start_up_configuration_names_the_chat_port()
    {
        var config = JsonNode.Parse(File.ReadAllText(_server.Server.ConfigPath))!["sv"]!;
        Assert.Equal(_server.Server.Context.Service<ChatService>().Port, (int)config["socketPort"]!);
        // Two unset ports would also be equal, so zero is ruled out separately.
        Assert.NotEqual(0, (int)config["socketPort"]!);
        Assert.Equal(("127.0.0.1", "chat"), ((string)config["socketDomain"]!, (string)config["socketName"]!));
    }
}
