/*
 * Checks the life of an empire through the server's calls: the seeded ones, founding, joining,
 * leaving, kicking, ranks, settings and invitations. Ann is the usual caller, and a test logs in
 * others where it needs several people. Outcomes are read from the replies or straight from the
 * store, and states that are slow to reach by play are written there. Most rules depend on what
 * went before, such as a rank already given or a kick already spent, so the calls within a test
 * cannot be reordered.
 */
using System.Text.Json.Nodes;

namespace Vantor.Server.Tests;

public sealed class GuildTests : IDisposable
{
    private readonly TestServer _server = new();
    private readonly ApiClient _ann;

    public GuildTests()
    {
        _ann = _server.Login("ann");
        // Joining is refused while the castle is in ruins, so it is repaired for every test, and
        // the join test takes it back for a moment.
        _server.Edit(_ann, player => player.CastleRepaired = true);
    }

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// The number is an upper limit. The answer may hold fewer, so tests pick rows by their
    /// restriction and not by a fixed index.
    /// </summary>
    private JsonArray Open() => _ann.Call("union.getRandomUnions", new { number = 20 })["unions"]!.AsArray();

    private static string Id(JsonNode row) => (string)row["union_id"]!;

    [Fact]
    public void The_seeded_empires_list_with_room_and_their_members_are_bots()
    {
        var open = Open();
        Assert.InRange(open.Count, 3, 20);
        Assert.All(open, row => Assert.True((int)row!["cur_num"]! < (int)row["max_num"]!));
        // An empire with restriction -3 takes nobody, so it has no business in a list of empires
        // to join.
        Assert.DoesNotContain(open, row => (int)row!["restriction"]! == -3);
        // The restriction -1 lets anyone in. Other tests take the first such row and would throw
        // if there were none.
        Assert.True(open.Count(row => (int)row!["restriction"]! == -1) >= 3);

        var detail = _ann.Call("union.unionOp", new { cmd = "getMembers", union_id = Id(open[0]!) });
        var members = detail["members"]!.AsArray();
        Assert.Equal((int)open[0]!["cur_num"]!, members.Count);
        // Repute is not a number of its own: it has to equal the sum of the members' honour.
        Assert.Equal(members.Sum(m => (int)m!["achieve_point"]!), (int)detail["repute"]!);
        // Grade 4 is the caesar's, the one a founder gets, and an empire has exactly one.
        Assert.Single(members, m => (int)m!["role_grade"]! == 4);
        Assert.All(members, m => Assert.NotNull(m!["status"]));
        // Seeded members appear in lists without a Player document behind them.
        Assert.False(
            _server.Server.Context.Store.Transact(db => db.Find<Player>((string)members[0]!["uid"]!)) is not null
        );
        Assert.Equal((int)detail["star"]!, members.Sum(m => (int)m!["star"]!));
    }

    /// <summary>
    /// The content file is the measure here: each empire must hold exactly the members it asks for,
    /// and it may not ask for more than its level has room for.
    /// </summary>
    [Fact]
    public void Every_seeded_empire_has_the_members_its_file_asks_for()
    {
        // The reply is not needed. The call comes first so that the empires are there when the
        // store is read.
        Open();
        var file = GuildRules.File(_server.Server.Context.Content);
        var limits = file["memberLimit"]!.AsArray();
        // ToDictionary throws on a repeated key, so two seeded empires with one name would fail
        // here as well.
        var seeded = _server.Server.Context.Store.Transact(db =>
            db.Get<GuildWorld>("guilds").Guilds.Select(db.Get<Guild>).ToDictionary(g => g.Name, g => g.Members.Count)
        );
        // What the empire was given came from its members.
        Assert.All(
            _server.Server.Context.Store.Transact(db =>
                db.Get<GuildWorld>("guilds")
                    .Guilds.Select(db.Get<Guild>)
                    .Select(g => (g.Name, g.Contribution, Given: g.Members.Sum(m => db.Get<GuildBot>(m).Contribution)))
                    .ToList()
            ),
            empire => Assert.Equal((empire.Name, empire.Contribution), (empire.Name, empire.Given))
        );
        foreach (var row in file["empires"]!.AsArray())
        {
            int asked = (int)row!["members"]!;
            // The limits are listed from level 1, hence the index of level minus one. An empire
            // open to anyone must keep two places free: with a limit of 20 it may ask for 18.
            int room = (int)limits[(int)row["level"]! - 1]! - ((int)row["restriction"]! == -1 ? 2 : 0);
            Assert.True(asked <= room, $"{row["name"]} asks for {asked} with room for {room}");
            // The name stands on both sides only so that a failure says which empire it was.
            Assert.Equal((asked, row["name"]), (seeded[(string)row["name"]!], row["name"]));
        }
    }

    [Fact]
    public void Every_seeded_empire_has_only_technologies_that_its_level_and_their_prerequisites_open()
    {
        Open();
        var content = _server.Server.Context.Content;
        var seeded = _server.Server.Context.Store.Transact(db =>
            db.Get<GuildWorld>("guilds").Guilds.Select(db.Get<Guild>).ToList()
        );
        foreach (var guild in seeded)
        foreach (var tech in content.Rows("EmpireTeckAssets", "empireTeckData"))
        {
            int type = (int)tech["teckType"]!;
            int before = (int)tech["preTeck"]!;
            // A technology without a predecessor is bounded by the empire's level: at level 5,
            // with a needed level of 3, it may reach 2. One with a predecessor may go no higher
            // than that predecessor.
            int gate = before == 0 ? guild.Level - (int)tech["needLevelBase"]! : guild.TechLevel(before);
            // The gate can be negative, as for an empire of level 2 where 4 is needed. Zero is
            // then the bound, since an unraised technology is at 0.
            Assert.True(
                guild.TechLevel(type) <= Math.Max(0, gate),
                $"{guild.Name} (level {guild.Level}) has technology {type} at {guild.TechLevel(type)}, past {gate}"
            );
        }
        // Not all at nothing: the empires of standing have raised some.
        Assert.Contains(seeded, guild => guild.TechLevel(GuildTreasury.ShopTech) > 0);
        // If nothing had been raised, the loop above would pass without testing anything.
        Assert.Contains(seeded, guild => guild.TechLevel(3) > 0);
    }

    [Fact]
    public void Join_and_leave_hold_to_the_castle_the_requirement_and_the_rejoin_wait()
    {
        var open = Open();
        string anyone = Id(open.First(row => (int)row!["restriction"]! == -1)!);

        _server.Edit(_ann, player => player.CastleRepaired = false);
        Assert.False((bool)Join(anyone)["ret"]!);
        _server.Edit(_ann, player => player.CastleRepaired = true);
        // A positive restriction is the honour a newcomer must have. The check is skipped when the
        // list holds no such empire.
        if (open.FirstOrDefault(row => (int)row!["restriction"]! > 0) is { } strict)
            Assert.False((bool)Join(Id(strict))["ret"]!);

        var joined = Join(anyone);
        Assert.Equal((true, anyone, 1), ((bool)joined["ret"]!, Id(joined), (int)joined["role_grade"]!));
        Assert.Contains(_ann.Uid, Uids(anyone));
        // Whoever is in an empire cannot join a second one.
        Assert.False((bool)Join(Id(open.Last()!))["ret"]!);

        Assert.True((bool)_ann.Call("union.unionOp", new { cmd = "quit" })["ret"]!);
        Assert.DoesNotContain(_ann.Uid, Uids(anyone));
        var refused = Join(anyone);
        // The refusal names the moment when the wait ends, an hour after leaving, so the client
        // can count down to it.
        Assert.Equal((false, _server.Now + 3600), ((bool)refused["ret"]!, (long)refused["jt"]!));
        // One second past the hour, so the test does not depend on how the exact moment is
        // treated.
        _server.Now += 3601;
        // The troops given and got in the last empire stay with it.
        _server.Edit<GuildMember>(_ann, member => (member.TroopsGiven, member.TroopsReceived) = (4, 7));
        Assert.True((bool)Join(anyone)["ret"]!);
        Assert.Equal(
            (0, 0),
            (_server.Read<GuildMember>(_ann).TroopsGiven, _server.Read<GuildMember>(_ann).TroopsReceived)
        );
    }

    [Fact]
    public void Founding_checks_the_name_and_makes_the_founder_caesar()
    {
        var taken = (string)Open()[0]!["name"]!;
        // Each set of arguments breaks one rule: an empty name, 17 characters, a taken name in
        // other letter case, a flag of 50, a restriction of 900. The rest of each set is
        // acceptable, so the refusal can be laid to that one value.
        Assert.All(
            new object[]
            {
                new
                {
                    name = "",
                    flag = 1,
                    restriction = -1,
                },
                new
                {
                    name = new string('x', 17),
                    flag = 1,
                    restriction = -1,
                },
                new
                {
                    name = taken.ToUpperInvariant(),
                    flag = 1,
                    restriction = -1,
                },
                new
                {
                    name = "Fine",
                    flag = 50,
                    restriction = -1,
                },
                new
                {
                    name = "Fine",
                    flag = 1,
                    restriction = 900,
                },
            },
            args => Assert.Equal(-1, (int)_ann.Call("union.createUnion", args)["code"]!)
        );
        // A refused founding must not leave her in an empire, or the good one below would be
        // refused for that reason.
        Assert.Equal("", _server.Read(_ann).GuildId);

        var made = _ann.Call(
            "union.createUnion",
            new
            {
                force = "0",
                name = "Lantern",
                flag = 7,
                slogan = "Hi",
                restriction = -2,
            }
        );
        Assert.Equal(
            (0, true, 4, 7, -2),
            (
                (int)made["code"]!,
                (bool)made["ret"]!,
                (int)made["role_grade"]!,
                (int)made["flag"]!,
                (int)made["restriction"]!
            )
        );
        // The search takes part of a name and ignores case, so "lant" finds "Lantern".
        var found = _ann.Call("union.getUnionsWithName", new { name = "lant", number = 10 })["unions"]!.AsArray();
        Assert.Equal(Id(made), Id(Assert.Single(found)!));
        Assert.False((bool)_ann.Call("union.getUnionsWithName", new { name = "zzzz", number = 10 })["ret"]!);
    }

    [Fact]
    public void A_banned_name_answers_the_cleaned_one_and_founds_nothing()
    {
        // A word of at least two characters is taken from the content's own list, so the test
        // holds no banned word itself.
        var banned = (string)
            _server.Server.Context.Content.Rows("BanString", "banString").First(w => ((string)w!).Length > 1)!;
        var reply = _ann.Call(
            "union.createUnion",
            new
            {
                name = "A" + banned,
                flag = 1,
                restriction = -1,
            }
        );
        // The code -2 sets a banned name apart from the -1 of the other refusals, because this
        // reply also carries a proposal.
        Assert.Equal(-2, (int)reply["code"]!);
        // Each banned character becomes one asterisk and the rest stays. A word of three letters
        // would give "A***".
        Assert.Equal("A" + new string('*', banned.Length), (string)reply["result"]!["data"]!);
        Assert.Equal("", _server.Read(_ann).GuildId);
    }

    /// <summary>What others are shown keeps none of the controls and direction marks that a client sent.</summary>
    [Theory]
    [InlineData("guild name")]
    [InlineData("slogan")]
    [InlineData("new slogan")]
    [InlineData("nickname")]
    [InlineData("nickname", "\u2067")]
    public void A_text_that_others_read_is_refused_or_cleaned_of_controls_and_direction_marks(
        string text,
        string mark = "\u202E"
    )
    {
        // Between the letters K, e, p and o stand a null, a bell, an escape, a line break and the
        // direction mark. Cleaning drops them and puts nothing in their place.
        var sent = "K\0e\u0007p\u001b\r\n" + mark + "o";
        // This local function hides the class's own Found within the method. It takes the slogan
        // and returns the whole reply.
        JsonObject Found(string slogan) =>
            _ann.Call(
                "union.createUnion",
                new
                {
                    name = "Keep",
                    flag = 1,
                    restriction = -1,
                    slogan,
                }
            );
        // The slogan can be changed only in an empire, so one is founded first with an empty
        // slogan, and the cleaned text can only come from the update.
        string Changed()
        {
            Found("");
            return (string)_ann.Call("union.updateUnionData", new { slogan = sent, flag = 2 })["slogan"]!;
        }
        // Names and slogans differ in where the cleaned text is found. A name is refused and the
        // cleaned one is offered in the reply, while a slogan is accepted and kept in its cleaned
        // form.
        var cleaned = text switch
        {
            "guild name" => (string)
                _ann.Call(
                    "union.createUnion",
                    new
                    {
                        name = sent,
                        flag = 1,
                        restriction = -1,
                    }
                )["result"]!["data"]!,
            "slogan" => Id(Found(sent)) is var id
                ? _server.Server.Context.Store.Transact(db => db.Get<Guild>(id).Slogan)
                : "",
            "new slogan" => Changed(),
            _ => (string)_ann.Call("api.changeName", new { nickname = sent })["result"]!["data"]!,
        };
        Assert.Equal("Kepo", cleaned);
    }

    [Fact]
    public void Kicks_follow_rank_and_the_daily_limit_and_invite_only_wants_an_invitation()
    {
        string id = Found(-2);
        var (ben, carl, dan) = (Member("ben"), Member("carl"), Member("dan"));
        // With restriction -2 an empire wants an invitation, and Ben has none yet.
        Assert.False((bool)Join(ben, id)["ret"]!);
        // The invitation is put into the mailbox by hand, so this test depends on the mail itself
        // and not on the call that sends it.
        _server.Server.Context.Store.Transact(db =>
            db.GetOrAdd<Mailbox>(ben.Uid)
                .Mails.Add(new Mail { Type = Mail.Invitation, Details = { ["union_id"] = id } })
        );
        Assert.True((bool)Join(ben, id)["ret"]!);
        // The empire is opened to anyone so that Carl and Dan need no invitation, and the limit of
        // one kick lets the second attempt reach it.
        _server.Server.Context.Store.Transact(db =>
        {
            db.Get<Guild>(id).Requirement = -1;
            db.Get<Guild>(id).KickLimit = 1;
        });
        Assert.True((bool)Join(carl, id)["ret"]!);
        Assert.True((bool)Join(dan, id)["ret"]!);

        Assert.False((bool)Kick(ben, carl.Uid)["ret"]!);
        // Ben stays a plain member and can kick nobody. Carl at rank 3 can kick those below him,
        // but not the caesar.
        _server.Edit(carl, player => player.GuildJob = 3);
        Assert.False((bool)Kick(ben, _ann.Uid)["ret"]!);
        Assert.False((bool)Kick(carl, _ann.Uid)["ret"]!);
        Assert.True((bool)Kick(carl, ben.Uid)["ret"]!);
        // Carl has spent his one kick on Ben, so this refusal comes from the limit and not from
        // his rank.
        Assert.Equal("kick forbidden", (string)Kick(carl, dan.Uid)["error"]!);
        // Carl's spent limit does not hold Ann back.
        Assert.True((bool)Kick(_ann, dan.Uid)["ret"]!);
        Assert.Equal([_ann.Uid, carl.Uid], Uids(id));
        // Being kicked starts the same hour of waiting as leaving of one's own will.
        Assert.Equal(
            ("", _server.Now + 3600),
            (_server.Read(ben).GuildId, _server.Read<GuildMember>(ben).GuildRejoinAt)
        );
        // The count of kicks is for one day, so Carl can kick again on the next.
        _server.Now += 86400;
        _server.Edit<GuildMember>(dan, member => member.GuildRejoinAt = 0);
        Assert.True((bool)Join(dan, id)["ret"]!);
        Assert.True((bool)Kick(carl, dan.Uid)["ret"]!);
    }

    [Fact]
    public void Settings_ranks_and_the_hand_of_the_king_are_the_caesars_and_bounded()
    {
        string id = Found(-1);
        var (ben, carl, dan) = (Member("ben"), Member("carl"), Member("dan"));
        foreach (var member in new[] { ben, carl, dan })
            Join(member, id);
        int Code(JsonObject reply) => (int)reply["code"]!;
        // Gives the raw reply, as the order of the calls is what counts below: each success
        // changes the ranks that the next call is judged by.
        JsonObject Rank(ApiClient who, ApiClient whom, int job) =>
            who.Call("union.updateMemberResponsibility", new { member_uid = whom.Uid, rsp_val = job });

        Assert.Equal(-1, Code(Rank(ben, carl, 2)));
        // Ben is at 1, and a jump to 3 is refused. He has to pass through 2, as the next two calls
        // do.
        Assert.Equal(-1, Code(Rank(_ann, ben, 3)));
        Assert.Equal(0, Code(Rank(_ann, ben, 2)));
        Assert.Equal(0, Code(Rank(_ann, ben, 3)));
        // Ben at 3 may now raise Carl to 2, which he could not do as a plain member.
        Assert.Equal(0, Code(Rank(ben, carl, 2)));
        Assert.Equal(-1, Code(Rank(ben, _ann, 1)));
        Assert.Equal(0, Code(Rank(_ann, carl, 3)));
        Assert.Equal(0, Code(Rank(_ann, dan, 2)));
        // Dan is at 2, so the step itself is allowed, but Ben and Carl already hold rank 3 and a
        // third is refused.
        Assert.Equal(-1, Code(Rank(_ann, dan, 3)));
        Assert.Equal(0, Code(Rank(ben, dan, 1)));

        // The refused variants below are copies made with "with", so each differs from the
        // accepted settings in one value.
        var settings = new
        {
            slogan = "Ours",
            flag = 9,
            restriction = 800,
            aut = 2,
            kicklimit = 2,
        };
        Assert.Equal(-1, Code(dan.Call("union.updateUnionData", settings)));
        // Even rank 3 may not change the settings. They belong to the caesar.
        Assert.Equal(-1, Code(ben.Call("union.updateUnionData", settings)));
        Assert.Equal(-1, Code(_ann.Call("union.updateUnionData", settings with { restriction = 900 })));
        // A bad flag has its own code here, -400, where founding answers -1.
        Assert.Equal(-400, Code(_ann.Call("union.updateUnionData", settings with { flag = 50 })));
        Assert.Equal(0, Code(_ann.Call("union.updateUnionData", settings)));
        var guild = _server.Server.Context.Store.Transact(db => db.Get<Guild>(id));
        // Read from the store, to see that the accepted values were really kept.
        Assert.Equal(
            ("Ours", 9, 800, 2, 2),
            (guild.Slogan, guild.Badge, guild.Requirement, guild.AutoUnlock, guild.KickLimit)
        );

        Assert.Equal(-1, Code(ben.Call("union.appointKingHand", new { uid = dan.Uid })));
        Assert.Equal(dan.Uid, (string)_ann.Call("union.appointKingHand", new { uid = dan.Uid })["hotk"]!);
        // Naming the same member again takes the office away, so the call works as a switch.
        Assert.Equal("", (string)_ann.Call("union.appointKingHand", new { uid = dan.Uid })["hotk"]!);
    }

    [Fact]
    public void Invitations_go_to_players_and_bots_in_no_empire_once()
    {
        var (ben, carl) = (Member("ben"), Member("carl"));
        // Turns a reply into one number: -1 when the invitation went out, otherwise the server's
        // reason, here 0 for a sender without an empire, 1 for a receiver who is in one, and 2 for
        // one already invited.
        int Reason(ApiClient from, string to)
        {
            var reply = from.Call("message.sendUnionMessage", new { receive_id = to });
            return (bool?)reply["ret"] == true ? -1 : (int)reply["code_error"]!;
        }
        Assert.Equal(0, Reason(ben, _ann.Uid));
        string id = Found(-2);
        // Carl joins another empire, so he must be missing from the suggestions and cannot be
        // invited.
        Join(carl, Id(Open().First(row => (int)row!["restriction"]! == -1)!));

        var users = _ann.Call("union.getRandomPlayers", new { number = 20 })["user_infos"]!.AsArray();
        Assert.Equal(20, users.Count);
        Assert.Contains(users, user => (string)user!["uid"]! == ben.Uid);
        Assert.DoesNotContain(users, user => (string)user!["uid"]! == carl.Uid || (string)user["uid"]! == _ann.Uid);
        string bot = (string)users.First(user => ((string)user!["uid"]!).StartsWith("bot"))!["uid"]!;

        // Tuple elements are evaluated from left to right, so the first call sends and the second
        // meets the invitation already there.
        Assert.Equal((-1, 2), (Reason(_ann, ben.Uid), Reason(_ann, ben.Uid)));
        Assert.Equal(1, Reason(_ann, carl.Uid));
        Assert.Equal((-1, 2), (Reason(_ann, bot), Reason(_ann, bot)));
        // The second attempt must not have left a second mail behind.
        var mail = Assert.Single(
            _server.Server.Context.Store.Transact(db => db.Get<Mailbox>(ben.Uid).Mails),
            mail => mail.Type == Mail.Invitation
        );
        Assert.Equal((Mail.Invitation, id), (mail.Type, (string)mail.Details["union_id"]!));
        // Ann's empire takes only the invited, so this shows that the mail sent by the call really
        // opens the door.
        Assert.True((bool)Join(ben, id)["ret"]!);
    }

    /// <summary>
    /// The name is fixed and a taken name is refused, so a test can call this once.
    /// </summary>
    private string Found(int restriction) =>
        Id(
            _ann.Call(
                "union.createUnion",
                new
                {
                    name = "Keep",
                    flag = 1,
                    restriction,
                }
            )
        );

    /// <summary>
    /// Logs in one more player, ready to join: the device name tells the accounts apart, and the
    /// repaired castle lifts the bar on joining.
    /// </summary>
    private ApiClient Member(string device)
    {
        var client = _server.Login(device);
        _server.Edit(client, player => player.CastleRepaired = true);
        return client;
    }

    private static JsonObject Join(ApiClient client, string id) =>
        client.Call("union.unionOp", new { cmd = "add", union_id = id });

    private static JsonObject Kick(ApiClient client, string uid) =>
        client.Call("union.unionOp", new { cmd = "kick", kick_uid = uid });

    private JsonObject Join(string id) => _ann.Call("union.unionOp", new { cmd = "add", union_id = id });

    /// <summary>
    /// Keeps the order in which the server lists the members, which the kick test compares as it
    /// stands.
    /// </summary>
    private IEnumerable<string> Uids(string id) =>
        _ann.Call("union.unionOp", new { cmd = "getMembers", union_id = id })["members"]!
            .AsArray()
            .Select(m => (string)m!["uid"]!);
}
