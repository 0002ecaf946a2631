/*
 * Checks the life that bots lead in guilds as time passes: answering and sending invitations,
 * chatting, asking for troops and restocking shops. The constructor turns on TimedActs, and Pass
 * then moves the clock and makes a call, during which the server catches up on what fell due. Most
 * expectations are read from the store through Db, while History and Live read what a player's
 * chat connection receives. A test that listens for live frames must open its ChatLink before time
 * passes.
 */
using System.Formats.Nrbf;

namespace Vantor.Server.Tests;

public sealed class GuildLifeTests : IDisposable
{
    private readonly TestServer _server = new();
    private readonly ApiClient _ann;

    public GuildLifeTests()
    {
        _ann = _server.Login("ann");
        // Empties the mailbox after the login, so tests that expect a single mail count only what
        // arrives later.
        _server.ClearMail(_ann);
        _server.Edit(_ann, player => player.CastleRepaired = true);
        _server.Server.Context.TimedActs = true;
    }

    public void Dispose() => _server.Dispose();

    private T Db<T>(Func<Transaction, T> read) => _server.Server.Context.Store.Transact(read);

    /// <summary>
    /// Moving the clock does nothing by itself; the heartbeat gives the server a call in which to
    /// catch up on the elapsed seconds.
    /// </summary>
    private void Pass(long seconds)
    {
        _server.Now += seconds;
        _ann.Call("api.heartbeat", new { });
    }

    /// <summary>
    /// Makes ann the founder of a guild with the given entry requirement and returns its id. Tests
    /// that need a guild already peopled by bots use OpenEmpire instead.
    /// </summary>
    private string Found(int restriction) =>
        (string)
            _ann.Call(
                "union.createUnion",
                new
                {
                    name = "Keep",
                    flag = 1,
                    restriction,
                }
            )["union_id"]!;

    /// <summary>An empire of the join list that anyone may join.</summary>
    private string OpenEmpire() =>
        (string)
            _ann.Call("union.getRandomUnions", new { number = 20 })["unions"]!
                .AsArray()
                .First(row => (int)row!["restriction"]! == GuildRules.Anyone)!["union_id"]!;

    /// <summary>
    /// Ids leave the transaction rather than records, so later reads fetch each bot's state afresh.
    /// </summary>
    private string[] Guildless(Func<GuildBot, bool> where) =>
        Db(db => db.All<GuildBot>().Where(bot => bot.GuildId == "" && where(bot)).Select(bot => bot.Id).ToArray());

    [Fact]
    public void An_invited_bot_answers_within_ten_minutes_when_the_requirement_allows()
    {
        string id = Found(1500);
        // More than 2000 points clears the requirement of 1500. Being unseen for over a day
        // matters for the last assertion, which must find that joining itself refreshed LastSeen.
        string strong = Guildless(bot => bot.AchievePoint > 2000 && bot.LastSeen < _server.Now - 86400)[0];
        string weak = Guildless(bot => bot.AchievePoint < 1000)[0];
        foreach (var bot in new[] { strong, weak })
            Assert.True((bool)_ann.Call("message.sendUnionMessage", new { receive_id = bot })["ret"]!);
        // The moment of acceptance can be worked out from the bot, the guild and the time of the
        // invitation. It has to be asked for before the clock moves, while Now is still that time.
        long accepted = BotInvitations.AcceptedAt(strong, id, _server.Now);
        Assert.InRange(accepted - _server.Now, 60, 600);

        // Stops one second short: if he accepts 200 seconds after the invitation, 199 pass and he
        // must still be guildless.
        Pass(accepted - _server.Now - 1);
        Assert.Equal("", Db(db => db.Get<GuildBot>(strong).GuildId));
        // At least 59 + 600 = 659 seconds have now gone by since the invitations, beyond the ten
        // minutes an answer may take, so the weak bot has had his full time too.
        Pass(600);
        Assert.Equal((id, 1), Db(db => (db.Get<GuildBot>(strong).GuildId, db.Get<GuildBot>(strong).Job)));
        Assert.Equal("", Db(db => db.Get<GuildBot>(weak).GuildId));
        // Neither invitation is left pending, the declined one included.
        Assert.Empty(Db(db => db.Get<Guild>(id).InvitedBots));
        Assert.Contains(strong, Db(db => db.Get<Guild>(id).Members));
        // He was about when he joined, so the member list does not call him away for days.
        long seen = Db(db => db.Get<GuildBot>(strong).LastSeen);
        Assert.True(seen >= accepted, $"seen at {seen}, joined at {accepted}");
    }

    [Fact]
    public void A_day_lived_in_one_catch_up_is_the_day_lived_hour_by_hour()
    {
        using var other = new TestServer();
        // Uses the same device name as _ann, so that the name does not set the two worlds apart.
        var ben = other.Login("ann");
        other.Server.Context.TimedActs = true;
        ben.Call("union.getRandomUnions", new { number = 5 });
        _ann.Call("union.getRandomUnions", new { number = 5 });

        // One jump of 86400 seconds here is set against 24 steps of 3600 on the other server, so
        // both clocks advance equally.
        Pass(86400);
        for (int hour = 0; hour < 24; hour++)
        {
            other.Now += 3600;
            ben.Call("api.heartbeat", new { });
        }
        // Reduces a world to comparable text. Bots are sorted by id so that store order does not
        // matter, and guilds appear by name; a bot whose guild is not found gets an empty name.
        string State(TestServer server) =>
            server.Server.Context.Store.Transact(db =>
                string.Join(
                    ";",
                    db.All<GuildBot>()
                        .OrderBy(bot => bot.Id)
                        .Select(bot => $"{db.Find<Guild>(bot.GuildId)?.Name},{bot.AchievePoint},{bot.LastSeen}")
                )
            );
        Assert.Equal(State(other), State(_server));
        var bots = Db(db => db.All<GuildBot>().ToList());
        // Two worlds in which nothing happened would also be equal, so these ranges ask for a
        // plausible spread of bots online and guildless after the day.
        Assert.InRange(bots.Count(bot => Player.IsOnlineAt(bot.LastSeen, _server.Now)), 5, 200);
        Assert.InRange(bots.Count(bot => bot.GuildId == ""), 60, 180);
    }

    [Fact]
    public void A_guildless_newcomer_is_invited_by_an_open_empire_within_his_first_hour()
    {
        _ann.Call("union.getRandomUnions", new { number = 5 });
        using var link = new ChatLink(_server.Server.Context.Service<ChatService>().Port, _ann.Uid);
        // 3500 seconds stays just inside the newcomer's first hour of 3600.
        Pass(3500);
        var mail = Assert.Single(Db(db => db.Get<Mailbox>(_ann.Uid).Mails));
        Assert.Equal(Mail.Invitation, mail.Type);
        Assert.Equal(-1, Db(db => db.Get<Guild>((string)mail.Details["union_id"]!).Requirement));
        // It comes while he plays, so he is told of it at once, as of any invitation, and his client fetches it.
        var told = ChatObject.Read(link.Next(252).Parameters[ChatWire.PayloadKey], "SCInvite")!;
        Assert.Equal(
            (mail.Details["union_id"]!.ToString(), mail.Details["send_name"]!.ToString()),
            (told.GetString("KeyGuildID"), told.GetString("KeyOpName"))
        );
        // The total is now 4100 seconds, past the first hour, and no second invitation may have
        // come by mail or by chat.
        Pass(600);
        Assert.Single(Db(db => db.Get<Mailbox>(_ann.Uid).Mails));
        Assert.False(link.Heard(252));
    }

    [Fact]
    public void A_newcomer_who_has_left_an_empire_is_not_asked_back_in_his_first_hour()
    {
        string open = OpenEmpire();
        foreach (var op in new object[] { new { cmd = "add", union_id = open }, new { cmd = "quit" } })
            Assert.True((bool)_ann.Call("union.unionOp", op)["ret"]!);
        // The same span brings an invitation to a newcomer who never joined, so its absence here
        // follows from his having joined and left.
        Pass(3500);
        Assert.DoesNotContain(Db(db => db.Get<Mailbox>(_ann.Uid).Mails), mail => mail.Type == Mail.Invitation);
    }

    [Fact]
    public void A_bot_is_seen_no_earlier_than_his_last_line_or_troop_request_in_his_room()
    {
        string open = OpenEmpire();
        // Counted before ann joins, because a join adds a notice of its own to the room.
        var seeded = Db(db => db.Get<ChatRoom>(GuildRooms.GuildRoomPrefix + open).Lines.Count);
        Assert.True((bool)_ann.Call("union.unionOp", new { cmd = "add", union_id = open })["ret"]!);
        Pass(3 * 3600);
        // Lines and last-seen times are read in one transaction, so both describe the same moment.
        var (lines, seen) = Db(db =>
        {
            // Keeps only what bots said: notices are dropped, and so are senders with no GuildBot
            // record, such as ann.
            var said = db.Get<ChatRoom>(GuildRooms.GuildRoomPrefix + open)
                .Lines.Where(line => line.Notice is null && db.Find<GuildBot>(line.SenderId) is not null)
                .ToList();
            // Distinct is needed because a bot may have several lines, and ToDictionary throws on
            // a repeated key.
            return (
                said,
                said.Select(line => line.SenderId)
                    .Distinct()
                    .ToDictionary(id => id, id => db.Get<GuildBot>(id).LastSeen)
            );
        });
        // The day's seeded lines, then the talk and the troop requests of the hours played.
        Assert.True(seeded > 0 && lines.Count > seeded, $"{lines.Count} lines after {seeded} seeded");
        Assert.Contains(lines, line => line.Request is not null);
        Assert.All(
            lines,
            line =>
                Assert.True(
                    seen[line.SenderId] >= line.SentAt,
                    $"{line.SenderName} spoke at {line.SentAt}, seen at {seen[line.SenderId]}"
                )
        );
    }

    [Theory]
    [InlineData("EN", false)]
    [InlineData("CN", true)]
    [InlineData("TC", true)]
    public void A_newcomers_first_invitation_names_an_empire_in_his_own_script(string language, bool chinese)
    {
        _ann.Call("union.getRandomUnions", new { number = 5 });
        // Eight newcomers per language make it unlikely that a wrong choice of empire passes by
        // luck. Each has his own first hour, as the clock runs on 3500 seconds after every login.
        foreach (var device in Enumerable.Range(0, 8).Select(i => $"{language}-{i}"))
        {
            var newcomer = _server.Login(device);
            _server.ClearMail(newcomer);
            // Tells the server his language before the clock moves; the later heartbeat omits it,
            // so the invitation depends on the stored value.
            newcomer.Call("api.heartbeat", new { lang = language });
            _server.Now += 3500;
            newcomer.Call("api.heartbeat", new { });
            var mail = Assert.Single(Db(db => db.Get<Mailbox>(newcomer.Uid).Mails));
            var name = (string)mail.Details["name"]!;
            // A single character in this range counts the name as Chinese. An EN newcomer's empire
            // must have none, while CN and TC are held to the same test and not told apart.
            Assert.True(name.Any(c => c is >= '\u4E00' and <= '\u9FFF') == chinese, $"{device} was asked into {name}");
        }
    }

    [Fact]
    public void A_resident_empire_opens_with_a_stocked_shop_and_its_officers_restock_what_runs_out()
    {
        _ann.Call("union.getRandomUnions", new { number = 5 });
        var guild = Db(db =>
            db.All<Guild>().First(g => g.Requirement == GuildRules.Anyone && g.TechLevel(GuildTreasury.ShopTech) > 0)
        );
        var joined = _ann.Call("union.unionOp", new { cmd = "add", union_id = guild.Id });
        // The shop arrives as pairs of item id and count. A higher shop level may offer more than
        // four items, hence the lower bound on the number of keys.
        var shop = joined["shop"]!.AsArray().ToDictionary(pair => (int)pair![0]!, pair => (int)pair![1]!);
        // Shop level 1 allows 8001 to 8004; 8005 waits for level 2.
        Assert.True(shop.Count >= 4 && shop.Values.All(count => count == 2), string.Join(",", shop));
        Assert.Contains(8003, shop.Keys);

        // Empties the stock and gives the guild ample contribution, so that a lack of funds does
        // not hold the officers back. The 0 is returned only because Transact expects a result.
        _server.Server.Context.Store.Transact(db =>
        {
            db.Get<Guild>(guild.Id).Contribution = 100_000;
            GuildVault.Of(db, guild.Id).Stock = [];
            return 0;
        });
        Pass(86400);
        var after = Db(db => GuildVault.Of(db, guild.Id));
        Assert.NotEmpty(after.Stock);
        // A count of 1 marks the officers' restocking, since the opening stock had 2 of each item.
        Assert.All(after.Stock.Values, count => Assert.Equal(1, count));
        // The member's own page carries the stock as it is now, not as it was at the login.
        var page = _ann.Call("union.unionOp", new { cmd = "getMembers", union_id = guild.Id })["shop"]!.AsArray();
        Assert.Equal(after.Stock.Count, page.Count);
    }

    [Fact]
    public void Each_member_reads_the_bots_lines_in_his_own_language_in_the_history_and_live()
    {
        var ben = _server.Login("ben");
        _server.Edit(ben, player => player.CastleRepaired = true);
        _ann.Call("union.getRandomUnions", new { number = 5 });
        string id = Db(db => db.All<Guild>().First(g => g.Requirement == GuildRules.Anyone).Id);
        foreach (var client in new[] { _ann, ben })
            Assert.True((bool)client.Call("union.unionOp", new { cmd = "add", union_id = id })["ret"]!);
        // One asks by his mail, the other by the news, which follow a change of language at once.
        _ann.Call("message.getUserMessages", new { lang = "EN" });
        ben.Call("report.getSystemNews", new { lang = "TC", time = 0 });

        var content = _server.Server.Context.Content;
        var english = GuildRules.ChatLines(content, "EN").Select(line => (string)line!).ToList();
        var chinese = GuildRules.ChatLines(content, "TC").Select(line => (string)line!).ToList();
        // The lists are matched by position, so line n in one language must be line n in the
        // other; equal lengths are the precondition for that.
        Assert.Equal(english.Count, chinese.Count);
        Assert.Equal(english.Count, GuildRules.ChatLines(content, "CN").Count);
        // Each pair is one line as the two read it: the same message, at the same place of each language's lines.
        void AssertReadApart(List<(string Id, string Text)> read, List<(string Id, string Text)> readInChinese)
        {
            Assert.NotEmpty(read);
            // Equal id sequences also mean equal lengths, without which Zip would silently drop
            // the surplus lines.
            Assert.Equal(read.Select(line => line.Id), readInChinese.Select(line => line.Id));
            Assert.All(
                read.Zip(readInChinese),
                pair => Assert.Equal(english.IndexOf(pair.First.Text), chinese.IndexOf(pair.Second.Text))
            );
            // IndexOf gives -1 for unknown text, and two unknown texts would compare as equal
            // above. Requiring the English text to be in its list rules that out for both readers.
            Assert.All(read, line => Assert.Contains(line.Text, english));
        }

        int port = _server.Server.Context.Service<ChatService>().Port;
        using var annLink = new ChatLink(port, _ann.Uid);
        using var benLink = new ChatLink(port, ben.Uid);
        AssertReadApart(History(annLink, id), History(benLink, id));

        List<(string, string)> heard = [],
            heardInChinese = [];
        // Waits up to 12 × 900 seconds, three hours of game time, and stops after the first slot
        // that brings a line. If none comes, AssertReadApart fails on the empty list.
        for (int slot = 0; slot < 12 && heard.Count == 0; slot++)
        {
            Pass(900);
            // For each line ann hears, one is taken from ben's link, which keeps the two lists
            // paired in order of arrival.
            while (annLink.Within(255) is { } line)
                (heard, heardInChinese) = ([.. heard, Live(line)], [.. heardInChinese, Live(benLink.Next(255))]);
        }
        AssertReadApart(heard, heardInChinese);
    }

    [Theory]
    [InlineData("TC", true, "繁")]
    [InlineData("TC", false, "简")]
    [InlineData("CN", true, "简")]
    [InlineData("FR", true, "en")]
    public void A_reader_without_lines_of_his_own_reads_the_nearest_language(
        string asked,
        bool traditional,
        string read
    )
    {
        var content = _server.Server.Context.Content;
        // Edits a copy, so the node that the content holds is not changed in place before the
        // override replaces it.
        var file = GuildRules.File(content).DeepClone();
        file["chat"] = System.Text.Json.Nodes.JsonNode.Parse(
            traditional ? """{"EN": ["en"], "CN": ["简"], "TC": ["繁"]}""" : """{"EN": ["en"], "CN": ["简"]}"""
        );
        content.OverrideFile("server/guilds.json", file);
        // With no TC lines, TC falls back to CN and not to EN, while FR, which has no close
        // relative here, reads EN. Single holds because each language was given one line.
        Assert.Equal(read, (string)GuildRules.ChatLines(content, asked).Single()!);
    }

    /// <summary>The guild room's chat lines that the join answers with: message id and text.</summary>
    private static List<(string Id, string Text)> History(ChatLink link, string guildId)
    {
        link.Send(
            new ChatWire(ChatWire.Operation, 253).With(
                ChatWire.PayloadKey,
                new ChatObject("CSJoin", [("KeyRoomID", guildId)]).ToBase64()
            )
        );
        // Read gives null when the payload is of another type, so the loop discards such frames
        // until the join's answer arrives.
        ClassRecord? join;
        // A troop request comes as an event of the same code.
        while ((join = ChatObject.Read(link.Next(253).Parameters[ChatWire.PayloadKey], "SCJoin")) is null) { }
        var list = NrbfDecoder.DecodeClassRecord(
            new MemoryStream(Convert.FromBase64String(join.GetString("KeyChatList")!))
        );
        // The backing array can be longer than the list, so it is cut to _size before the cast; a
        // null slot would otherwise fail in GetString. Only senders whose id starts with "bot" are
        // kept, which leaves out lines under the players' own ids.
        return
        [
            .. ((SZArrayRecord<SerializationRecord>)list.GetArrayRecord("_items")!)
                .GetArray()
                .Take(list.GetInt32("_size"))
                .Cast<ClassRecord>()
                .Where(line => line.GetString("c0_player_id")!.StartsWith("bot", StringComparison.Ordinal))
                .Select(line => (line.GetString("d_message_id")!, line.GetString("e_message")!)),
        ];
    }

    /// <summary>
    /// Unpacks two layers: the frame holds an SCChat whose KeyMessage is itself a serialized
    /// ChatMessage. The result has the same shape as History's, so one assertion can check both.
    /// </summary>
    private static (string Id, string Text) Live(ChatWire frame)
    {
        var chat = ChatObject.Read(frame.Parameters[ChatWire.PayloadKey], "SCChat")!;
        var line = ChatObject.Read(chat.GetString("KeyMessage"), "ChatMessage")!;
        return (line.GetString("d_message_id")!, line.GetString("e_message")!);
    }
}
