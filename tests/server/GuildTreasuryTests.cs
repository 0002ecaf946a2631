/*
 * Exercises a guild's shared economy through the same API calls a client makes: donations, shop
 * articles, technologies, level-ups, gifts, leader packages, bots and daily tasks. xUnit builds a
 * new instance for each test case, so the constructor gives each its own server, on which ann
 * founds an empire and ben joins as a plain member. A test prepares state directly in the store,
 * makes its calls, then compares the replies with what Empire, Vault or Read find stored. Waits,
 * expiries and new days come from moving _server.Now forward by hand, and a refusal shows as a
 * negative code.
 */
using System.Text.Json.Nodes;

namespace Vantor.Server.Tests;

public sealed class GuildTreasuryTests : IDisposable
{
    private readonly TestServer _server = new();
    private readonly ApiClient _ann;
    private readonly ApiClient _ben;
    /// <summary>
    /// The id the server gave the new empire; the guild and its vault are looked up by it, so
    /// nothing here works before createUnion has answered.
    /// </summary>
    private readonly string _empire;

    public GuildTreasuryTests()
    {
        (_ann, _ben) = (_server.Login("ann"), _server.Login("ben"));
        // Emptied so that later counts of mail see only what a test caused, such as the single
        // message after one leader package.
        foreach (var client in new[] { _ann, _ben })
            _server.ClearMail(client);
        // Both players start with the same known purse, and later figures are worked out from it:
        // 9,000 gold less a donation of 5,000 must read 4,000.
        foreach (var client in new[] { _ann, _ben })
            _server.Edit(
                client,
                player => (player.CastleRepaired, player.Gold, player.Food, player.Gem) = (true, 9000, 9000, 500)
            );
        var made = _ann.Call(
            "union.createUnion",
            new
            {
                name = "Lantern",
                flag = 3,
                restriction = -1,
            }
        );
        // Ben can only be added once the reply has named the empire, so the founding call comes
        // first and its id is kept.
        _empire = (string)made["union_id"]!;
        _ben.Call("union.unionOp", new { cmd = "add", union_id = _empire });
    }

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// Looks the guild up in a transaction of its own at each use, so an assertion after a call
    /// sees the state that call left behind.
    /// </summary>
    private Guild Empire => _server.Server.Context.Store.Transact(db => db.Get<Guild>(_empire));

    private GuildVault Vault => _server.Server.Context.Store.Transact(db => GuildVault.Of(db, _empire));

    /// <summary>
    /// Writes to the stored guild past the API, with no check of rights or prices, so a test can
    /// put stars, contribution or level exactly at the edge it wants to try.
    /// </summary>
    private void EditEmpire(Action<Guild> change) =>
        _server.Server.Context.Store.Transact(db =>
        {
            change(db.Get<Guild>(_empire));
            return 0;
        });

    /// <summary>
    /// A reply without a code counts as 0, which is success here, so the asserts can treat replies
    /// that carry a code and those that carry only data alike.
    /// </summary>
    private static int Code(JsonObject reply) => (int?)reply["code"] ?? 0;

    [Fact]
    public void A_donation_waits_keeps_to_its_bounds_and_takes_only_what_is_held()
    {
        // Food is set below gold so that each bound is tried against its own stock: 8,001 food
        // fails though 9,000 gold is held, and 9,001 gold fails on gold.
        _server.Edit(_ben, player => player.Food = 8_000);
        // Two refusals are kept apart. An amount outside the limits for its type gives -3, as 999
        // or 50,001 gold and 9 or 101 diamonds do, while an amount within them but above what ben
        // holds gives -4. A type that does not exist is malformed.
        Assert.All(
            new (object Args, int Code)[]
            {
                (new { type = 1, value = 999 }, -3),
                (new { type = 1, value = 50_001 }, -3),
                (new { type = 1, value = 9_001 }, -4),
                (new { type = 2, value = 8_001 }, -4),
                (new { type = 3, value = 9 }, -3),
                (new { type = 3, value = 101 }, -3),
                (new { type = 4, value = 100 }, Codes.Malformed),
            },
            c => Assert.Equal(c.Code, Code(_ben.Call("union.contribute", c.Args)))
        );
        // Seven refusals in a row must have taken no gold and credited the empire with nothing.
        Assert.Equal((9000, 0), (_server.Read(_ben).Gold, Empire.Contribution));

        // Gold counts one point for each hundred: 5,000 gives 50, both to ben's own contribution
        // and to the empire's, and the reply carries the time from which the next wait runs.
        var gold = _ben.Call("union.contribute", new { type = 1, value = 5000 });
        Assert.Equal(
            (4000, 50, 50, _server.Now),
            ((int)gold["gold"]!, (int)gold["contribute"]!, (int)gold["contributes"]!, (long)gold["donatetime"]!)
        );
        // The wait is shared between the types: a gift of gold also holds back one of diamonds.
        Assert.Equal(-2, Code(_ben.Call("union.contribute", new { type = 3, value = 50 })));

        // One second more than four hours, which is enough for the wait to be over.
        _server.Now += 14_401;
        // Diamonds count one point each, so 50 of them lift the empire from 50 to 100. They also
        // land in the empire's own Gem, and ben's gold stays at 4,000.
        var gem = _ben.Call("union.contribute", new { type = 3, value = 50 });
        Assert.Equal((450, 100), ((int)gem["gem"]!, (int)gem["contributes"]!));
        Assert.Equal((50, 4000), (Empire.Gem, _server.Read(_ben).Gold));

        // Food of no whole hundred gives its hundreds and keeps the rest.
        _server.Now += 14_401;
        // 2,399 counts as 23 hundreds, so 2,300 is taken: 8,000 falls to 5,700 and the
        // contribution rises from 100 to 123.
        var food = _ben.Call("union.contribute", new { type = 2, value = 2399 });
        Assert.Equal((5700, 123), ((int)food["oil"]!, (int)food["contributes"]!));
        Assert.Equal(5700, _server.Read(_ben).Food);
    }

    [Fact]
    public void Articles_are_unlocked_by_archons_from_the_empire_and_bought_by_members_into_the_bag()
    {
        // Enough for one unlock of article 8002 and not for a second: it costs 150, so 250 falls
        // to 100.
        EditEmpire(guild => guild.Contribution = 250);
        // Each refusal has its own code: -2 for ben, who lacks the right, -3 for an article not
        // yet open to this empire, and -1 for one that does not exist.
        Assert.Equal(-2, Code(_ben.Call("union.unlockItem", new { shop_code = 8001 })));
        Assert.Equal(-3, Code(_ann.Call("union.unlockItem", new { shop_code = 8003 })));
        Assert.Equal(-1, Code(_ann.Call("union.unlockItem", new { shop_code = 9999 })));
        var unlocked = _ann.Call("union.unlockItem", new { shop_code = 8002 });
        Assert.Equal((1, 100), ((int)unlocked["num"]!, (int)unlocked["contributes"]!));
        Assert.Equal(-4, Code(_ann.Call("union.unlockItem", new { shop_code = 8002 })));

        // The article is in stock by now, so -4 speaks of ben's contribution, which is still 0.
        Assert.Equal(-4, Code(_ben.Call("union.buyItem", new { shop_code = 8002 })));
        // The price is 40, so 45 leaves 5 and the stock of one falls to 0.
        _server.Edit<GuildMember>(_ben, member => member.GuildContribution = 45);
        var bought = _ben.Call("union.buyItem", new { shop_code = 8002 });
        Assert.Equal((0, 5), ((int)bought["num"]!, (int)bought["contribute"]!));
        Assert.Equal("2010003", (string)bought["items"]![0]!["item_code"]!);
        // Ben's 5 points would not pay for another either, yet the answer is -3: an empty stock is
        // reported before a lack of contribution.
        Assert.Equal(-3, Code(_ben.Call("union.buyItem", new { shop_code = 8002 })));
        Assert.Equal(0, Vault.Stock[8002]);
    }

    [Fact]
    public void A_full_bag_refuses_the_purchase_and_keeps_stock_and_medals()
    {
        // Stock and medals are put in place first, so that the bag without a single cell is what
        // stops the purchase.
        _server.Server.Context.Store.Transact(db => GuildVault.Of(db, _empire).Stock[8001] = 2);
        _server.Edit(_ben, player => player.TotalMedals = 100);
        _server.Server.Context.Store.Transact(db => db.GetOrAdd<Bag>(_ben.Uid).Capacity = 0);
        Assert.Equal(-5, Code(_ben.Call("union.buyItem", new { shop_code = 8001 })));
        // The refusal comes without a partial effect: neither the article nor the medals may have
        // left their place.
        Assert.Equal((2, 100), (Vault.Stock[8001], _server.Read(_ben).TotalMedals));
    }

    [Fact]
    public void Technologies_rise_one_level_at_a_time_behind_their_gate_and_for_their_price()
    {
        // Plenty of both currencies, so that the next three refusals come from rank, order of
        // levels and gate, and not from the price.
        EditEmpire(guild => (guild.Medals, guild.Contribution) = (5000, 5000));
        Assert.Equal(-2, Code(_ben.Call("union.skillLevelUp", new { id = 1, level = 1 })));
        // The level asked for must be the next one: from 0, level 2 is a skipped step and gives
        // -3.
        Assert.Equal(-3, Code(_ann.Call("union.skillLevelUp", new { id = 1, level = 2 })));
        Assert.Equal(-4, Code(_ann.Call("union.skillLevelUp", new { id = 1, level = 1 })));
        // Level 2 opens the gate that gave -4 just before, and 499 is one point short of the price
        // of 500, which now gives -5.
        EditEmpire(guild => (guild.Level, guild.Contribution) = (2, 499));
        Assert.Equal(-5, Code(_ann.Call("union.skillLevelUp", new { id = 1, level = 1 })));
        EditEmpire(guild => guild.Contribution = 5000);
        // Both currencies are paid at once: 500 of the contribution leaves 4,500, and 1,000 medals
        // leave a score of 4,000.
        var up = _ann.Call("union.skillLevelUp", new { id = 1, level = 1 });
        Assert.Equal((4500, 4000), ((int)up["contributes"]!, (int)up["score"]!));
        // Plunder waits for Trade's level, not the empire's.
        Assert.Equal(-4, Code(_ann.Call("union.skillLevelUp", new { id = 3, level = 1 })));
        Assert.Equal(1, Empire.TechLevel(1));
    }

    [Fact]
    public void The_empire_levels_with_its_stars_and_a_stale_level_is_answered()
    {
        // The first level-up costs 200 stars, so 250 pays for one and leaves 50, too few for the
        // second.
        EditEmpire(guild => guild.Stars = 250);
        Assert.Equal(-31, Code(_ben.Call("union.levelUp", new { level = 1 })));
        // The request names the level the caller believes the empire has, not the one he wants. On
        // a mismatch the reply carries the true level, so that a client that is behind can catch
        // up.
        var stale = _ann.Call("union.levelUp", new { level = 2 });
        Assert.Equal((-24, 1), (Code(stale), (int)stale["level"]!));
        var up = _ann.Call("union.levelUp", new { level = 1 });
        Assert.Equal((2, 50), ((int)up["level"]!, (int)up["star"]!));
        var poor = _ann.Call("union.levelUp", new { level = 2 });
        Assert.Equal((-2, 50), (Code(poor), (int)poor["star"]!));
    }

    [Fact]
    public void Each_member_draws_a_guild_gift_once_and_the_receivers_are_listed()
    {
        // The test puts no gift there itself; a new empire already has one to list. It bears no
        // sender's name, unlike the gift from a pack.
        var gifts = _ben.Call("union.requestGifts", new { vars = 1 });
        Assert.Equal(0, (int)gifts["vars"]!["gem"]!);
        var master = gifts["gifts"]![0]!;
        Assert.Null(master["name"]);
        int id = (int)master["id"]!;
        // The gift holds 20 diamonds, so ben's 500 become 520, and the count in the reply stands
        // at 9 after his draw.
        var drawn = _ben.Call("union.drawGift", new { id });
        Assert.Equal((520, 9), ((int)drawn["gem"]!, (int)drawn["count"]!));
        Assert.Equal(-2, Code(_ben.Call("union.drawGift", new { id })));
        // The state belongs to the reader and not to the gift: the same entry is 1 for ben, who
        // has drawn, and 0 for ann, who has not.
        Assert.Equal(1, (int)_ben.Call("union.requestGifts")["gifts"]![0]!["state"]!);
        Assert.Equal(0, (int)_ann.Call("union.requestGifts")["gifts"]![0]!["state"]!);
        // Each receiver is an array read by position, with the player's id at index 4; a change in
        // the order of its fields would break this.
        var receivers = _ann.Call("union.requestGiftDetail", new { id })["benlist"]!.AsArray();
        Assert.Equal(_ben.Uid, (string)receivers.Single()![4]!);

        // A day later the gift is still listed, but as state 3 and without an expiry, and ann can
        // no longer draw it though she never did.
        _server.Now += 86_400;
        var late = _ann.Call("union.requestGifts")["gifts"]!.AsArray();
        Assert.Contains(late, gift => (int)gift!["id"]! == id && (int)gift["state"]! == 3 && gift["expiry"] is null);
        Assert.Equal(-4, Code(_ann.Call("union.drawGift", new { id })));
    }

    [Fact]
    public void Leader_packages_go_one_to_a_member_by_the_one_with_the_right_and_arrive_by_mail()
    {
        var list = _ann.Call("union.getLeaderGifts");
        var packages = list["gifts"]!.AsArray();
        Assert.Equal(3, packages.Count);
        // Packages run out with the calendar's turn, not after a fixed time, so their expiry is
        // the start of the next turn.
        Assert.All(
            packages,
            p => Assert.Equal((long)p!["expiry"]!, ActivityCalendar.StartOf(ActivityCalendar.TurnOf(_server.Now) + 1))
        );
        Assert.StartsWith("EmpireLeaderGiftR", (string)list["configs"]![$"{packages[0]!["type"]}"]!["local"]!);
        int id = (int)packages[0]!["id"]!;

        // Refusals by cause: -8 for a sender without the right, -3 for an unknown receiver and -1
        // for an unknown package.
        Assert.Equal(-8, Code(_ben.Call("union.SendLeaderGift", new { id, tarID = _ann.Uid })));
        Assert.Equal(-3, Code(_ann.Call("union.SendLeaderGift", new { id, tarID = "nobody" })));
        Assert.Equal(-1, Code(_ann.Call("union.SendLeaderGift", new { id = 999, tarID = _ben.Uid })));
        Assert.Equal(0, Code(_ann.Call("union.SendLeaderGift", new { id, tarID = _ben.Uid })));
        int other = (int)packages[1]!["id"]!;
        // A different package for the same member is refused too, since the limit is one to a
        // member and not one of each kind.
        Assert.Equal(-4, Code(_ann.Call("union.SendLeaderGift", new { id = other, tarID = _ben.Uid })));
        Assert.Single(_ben.Call("message.getUserMessages")["data"]!.AsArray());

        // Naming a Hand of the King moves the right to him: ann, who could send a moment ago, now
        // gets -8, and ben's call succeeds.
        EditEmpire(guild => guild.HandOfTheKing = _ben.Uid);
        Assert.Equal(-8, Code(_ann.Call("union.SendLeaderGift", new { id = other, tarID = _ann.Uid })));
        Assert.Equal(0, Code(_ben.Call("union.SendLeaderGift", new { id = other, tarID = _ann.Uid })));

        // Moved to the very first second of the next turn, where the old packages must be gone and
        // the new ones stand at their full count.
        _server.Now = ActivityCalendar.StartOf(ActivityCalendar.TurnOf(_server.Now) + 1);
        var renewed = _ann.Call("union.getLeaderGifts")["gifts"]!.AsArray();
        Assert.DoesNotContain(renewed, p => (int)p!["id"]! == id);
        Assert.All(renewed, p => Assert.Equal((int)p!["total"]!, (int)p["count"]!));
    }

    [Fact]
    public void No_call_takes_from_another_member_or_mints_what_the_server_counts()
    {
        EditEmpire(guild => (guild.Contribution, guild.Medals) = (300, 300));
        _server.Server.Context.Store.Transact(db => GuildVault.Of(db, _empire).Stock[8001] = 1);
        var strangers = _server.Login("cid");
        _server.Edit(strangers, player => (player.CastleRepaired, player.Gem) = (true, 500));
        // Listing the gifts before the first count gives the calls below a real gift id to try.
        int gift = (int)_ann.Call("union.requestGifts")["gifts"]![0]!["id"]!;
        (int Gem, int Contribution, int Medals, int Stock, int Guild) Totals()
        {
            // Sums over all the holders, so that a mere transfer between members or to the empire
            // leaves the totals alone, while anything created or lost shows up.
            var (a, b, c) = (_server.Read(_ann), _server.Read(_ben), _server.Read(strangers));
            var e = Empire;
            return (
                a.Gem + b.Gem + c.Gem + e.Gem,
                _server.Read<GuildMember>(_ann).GuildContribution
                    + _server.Read<GuildMember>(_ben).GuildContribution
                    + e.Contribution,
                a.TotalMedals + b.TotalMedals + e.Medals,
                Vault.Stock.Values.Sum(),
                e.Level
            );
        }
        var before = Totals();
        // The calls come from an outsider, from a member without the right or the means, and from
        // the founder with an impossible technology or level. Negative and huge amounts are tried
        // as well.
        JsonObject[] refused =
        [
            strangers.Call("union.drawGift", new { id = gift }),
            strangers.Call("union.requestGiftDetail", new { id = gift }),
            strangers.Call("union.unlockItem", new { shop_code = 8001 }),
            strangers.Call("union.buyItem", new { shop_code = 8001 }),
            strangers.Call("union.contribute", new { type = 3, value = 50 }),
            strangers.Call("union.SendLeaderGift", new { id = 1, tarID = _ben.Uid }),
            _ben.Call("union.contribute", new { type = 3, value = -50 }),
            _ben.Call("union.contribute", new { type = 1, value = int.MaxValue }),
            _ben.Call("union.buyItem", new { shop_code = 8001 }),
            _ben.Call("union.unlockItem", new { shop_code = 8001 }),
            _ben.Call("union.skillLevelUp", new { id = 2, level = 1 }),
            _ann.Call("union.skillLevelUp", new { id = 9, level = 1 }),
            _ann.Call("union.skillLevelUp", new { id = 2, level = 0 }),
            _ben.Call("union.levelUp", new { level = 1 }),
            _ben.Call("union.drawGift", new { id = gift + 1000 }),
        ];
        // The whole reply is the failure message, since the index alone would not tell which
        // refusal was missing.
        Assert.All(refused, reply => Assert.True(Code(reply) < 0, reply.ToJsonString()));
        Assert.Equal(before, Totals());

        // A draw moves a gift's diamonds to its drawer and nothing else.
        _ben.Call("union.drawGift", new { id = gift });
        // The second draw must add nothing: the sum rises by the gift's 20 diamonds once, not by
        // 40.
        _ben.Call("union.drawGift", new { id = gift });
        Assert.Equal(before with { Gem = before.Gem + 20 }, Totals());
    }

    [Fact]
    public void A_diamond_pack_brings_a_guild_gift_and_the_shop_names_it()
    {
        // A pack that brings no guild gift, such as 2114, is left out of the answer instead of
        // causing a refusal.
        var config = _ann.Call("shop.getUnionGiftConfig", new { ids = new[] { 2102, 2114, 2104 } });
        Assert.Equal((10, 5), ((int)config["2102"]!["rewards"]!["gem"]!, (int)config["2102"]!["count"]!));
        Assert.Null(config["2114"]);
        // Calls the treasury directly in place of a purchase, so the test needs no payment. The
        // gift must then carry the buyer's nickname and the 10 diamonds the shop announced.
        _server.Server.Context.Store.Transact(db =>
        {
            GuildTreasury.GiftForPack(_server.Server.Context, db, db.Get<Player>(_ben.Uid), 2102);
            return 0;
        });
        var gifts = _ann.Call("union.requestGifts")["gifts"]!.AsArray();
        Assert.Contains(
            gifts,
            gift => (string?)gift!["name"] == _server.Read(_ben).Nickname && (int)gift["rewards"]!["gem"]! == 10
        );
    }

    /// <summary>A bot Caesar moves into the players' empire, with stars enough for level-ups.</summary>
    private void HireBotCaesar()
    {
        _server.Server.Context.Store.Transact(db =>
        {
            var guild = db.Get<Guild>(_empire);
            // Only a Caesar who already serves in some guild is taken, and only one.
            foreach (var bot in db.All<GuildBot>().Where(b => b.GuildId != "" && b.Job == GuildRules.Caesar).Take(1))
            {
                // Membership is stored twice, in the bot's GuildId and in the guild's Members, so
                // he leaves his old list as he enters the new one; otherwise two guilds would
                // count him.
                db.Get<Guild>(bot.GuildId).Members.Remove(bot.Id);
                (bot.GuildId, guild.Members) = (_empire, [bot.Id, .. guild.Members]);
            }
            (guild.Stars, guild.Level) = (1000, 1);
            return 0;
        });
        // Turned on after the move, so that the bots' timed acts find him in the players' empire.
        _server.Server.Context.TimedActs = true;
    }

    private void Live(long seconds)
    {
        // The clock moves first and the catch-up runs afterwards, so it has the whole span to make
        // up for in a single call.
        _server.Now += seconds;
        _server.Server.Context.Store.Transact(db =>
        {
            GuildLife.CatchUp(new Call(_server.Server.Context, db, new Args([]), _ann.Uid));
            return 0;
        });
    }

    [Fact]
    public void Bots_of_a_players_empire_donate_give_packages_and_buy_packs_that_bring_gifts()
    {
        HireBotCaesar();
        Live(86_400);
        var empire = Empire;
        Assert.True(empire.Contribution > 0);
        Assert.True(empire.Level > 1);
        var vault = Vault;
        Assert.Contains(vault.Gifts, gift => gift.SenderId.StartsWith("bot"));
        // A member who has no mailbox yet counts as having no mail.
        int mails = _server.Server.Context.Store.Transact(db =>
            new[] { _ann.Uid, _ben.Uid }.Sum(uid => db.Find<Mailbox>(uid)?.Mails.Count ?? 0)
        );
        // A member gets at most one package, so two players can have received two mails at most.
        // Both boxes began empty, which is why the mails must match the packages' receivers
        // exactly.
        Assert.InRange(mails, 1, 2);
        Assert.Equal(vault.Packages.Sum(package => package.Receivers.Count), mails);
    }

    [Fact]
    public void Hours_of_the_bots_treasury_are_the_same_lived_in_one_call_or_minute_by_minute()
    {
        // Runs the constructor again for a second server with its own empire, which is disposed of
        // when this test ends.
        using var stepped = new GuildTreasuryTests();
        foreach (var run in new[] { this, stepped })
            run.HireBotCaesar();
        // One leap of 10,800 seconds here against 180 steps of 60 in the other run: the same span,
        // so the results must agree.
        Live(3 * 3600);
        for (int minute = 0; minute < 3 * 60; minute++)
            stepped.Live(60);

        // Puts into one string what must not depend on the size of the steps, down to the time
        // each gift came. Members who are not bots drop out at OfType, because Find yields nothing
        // for them.
        string Treasury(GuildTreasuryTests run) =>
            run._server.Server.Context.Store.Transact(db =>
            {
                var guild = db.Get<Guild>(run._empire);
                var donors = guild.Members.Select(db.Find<GuildBot>).OfType<GuildBot>().Select(b => b.Contribution);
                var gifts = GuildVault
                    .Of(db, run._empire)
                    .Gifts.Select(gift => $"{gift.SenderId}:{gift.Count}@{gift.CameAt}");
                return $"{guild.Contribution} {guild.Level} {string.Join(",", donors)} {string.Join(",", gifts)}";
            });
        Assert.Equal(Treasury(this), Treasury(stepped));
        Assert.True(Empire.Contribution is > 0 and <= 3 * 2 * 60);
    }

    [Theory]
    [InlineData(0x600400, 1)] // open a chest
    [InlineData(0x100400, 1)] // win honour, by a target scaled to his honour
    [InlineData(0x300100, 3)] // collect gold, by a target scaled to his town
    public void A_task_is_claimed_on_no_more_than_the_server_has_seen_since_its_draw(int function, int difficulty)
    {
        // The first call draws the day's tasks, so there is a slot to overwrite in the next step.
        _ben.Call("union.getTasks");
        // The shift binds before the or, so the difficulty lands in bits 16 and up: 0x300100 with
        // difficulty 3 becomes 0x330100.
        _server.Edit<GuildMember>(_ben, member => member.GuildTasks.Slots[0].Id = function | difficulty << 16);
        var id = (int)_ben.Call("union.getTasks")["tasks"]![0]!["id"]!;
        // The index counts from 1, so this names Slots[0].
        object Claim(int value) =>
            new
            {
                tasks = new[]
                {
                    new
                    {
                        index = 1,
                        id,
                        value,
                        claimed = true,
                    },
                },
            };
        var before = _server.Read(_ben).Gem;
        Assert.Equal(-41, Code(_ben.Call("union.updateTask", Claim(0))));
        Assert.Equal(-41, Code(_ben.Call("union.updateTask", Claim(1_000_000))));
        // The refused claim must not have been stored as progress either.
        Assert.True((int)_ben.Call("union.getTasks")["tasks"]![0]!["value"]! < 1_000_000);

        // Once the work is done, the whole of it is claimed.
        if (function == 0x600400)
        {
            var box = _server.Give(_ben, "4010001");
            Assert.Equal(0, Code(_ben.Call("item.openGifts", new { item_guid = box, limit = 99 })));
        }
        else if (function == 0x100400)
            _server.Edit(_ben, player => player.HonourEarned += 1_000_000);
        else
            _server.Now += 24 * 3600 - _server.Now % (24 * 3600) - 1;
        // The same claim of a million that was refused above now passes: a report may exceed the
        // target, as long as the server has seen the work done. For gold the clock moved to the
        // day's last second, since one more would draw new tasks.
        Assert.Equal(0, Code(_ben.Call("union.updateTask", Claim(1_000_000))));
        Assert.True(_server.Read(_ben).Gem >= before);
    }

    [Fact]
    public void Empire_tasks_are_the_same_all_day_pay_one_claim_and_open_slot_by_slot()
    {
        var tasks = _ben.Call("union.getTasks")["tasks"]!.AsArray();
        // Two slots are open from the start (0) and the other two are locked until someone buys
        // them (-2).
        Assert.Equal([0, 0, -2, -2], tasks.Select(task => (int)task!["state"]!));
        Assert.Equal(tasks.ToJsonString(), _ben.Call("union.getTasks")["tasks"]!.ToJsonString());
        int id = (int)tasks[0]!["id"]!;

        // Progress is the member's to report, as far as the server has seen it made; the rewards are the server's to count.
        _server.DoAGreatDeal(_ben);
        int crystals = _server.Read(_ben).EventScore;
        var claim = new
        {
            index = 1,
            id,
            value = 1_000_000_000,
            claimed = true,
        };
        var paid = _ben.Call("union.updateTask", new { tasks = new[] { claim } });
        Assert.True(
            Code(paid) == 0,
            $"{id:x} " + System.Text.Json.JsonSerializer.Serialize(_server.Read<GuildMember>(_ben).GuildTasks)
        );
        Assert.True((int)paid["empire_star"]! > 0);
        Assert.True(_server.Read(_ben).EventScore > crystals);
        // The same claim again is refused, and the slot then shows state 2, so its reward is paid
        // once.
        Assert.Equal(-42, Code(_ben.Call("union.updateTask", new { tasks = new[] { claim } })));
        Assert.Equal(2, (int)_ben.Call("union.getTasks")["tasks"]![0]!["state"]!);
        // A claim that names another task than the slot's; two slots may draw the same one.
        var other = claim with
        {
            index = 2,
            id = (int)tasks[1]!["id"]! + 1,
        };
        Assert.Equal(-41, Code(_ben.Call("union.updateTask", new { tasks = new[] { other } })));

        // Slots open in order, each with its own price.
        Assert.Equal(-22, Code(_ann.Call("union.buyTask", new { index = 4, type = 1 })));
        Assert.Equal(-23, Code(_ann.Call("union.buyTask", new { index = 3, type = 1 })));
        _server.Edit(_ann, player => player.Gold = 19_999);
        Assert.Equal(-23, Code(_ann.Call("union.buyTask", new { index = 3, type = 3 })));
        Assert.Equal(19_999, _server.Read(_ann).Gold);
        EditEmpire(guild => guild.Stars = 10);
        var short_ = _ann.Call("union.buyTask", new { index = 3, type = 2 });
        Assert.Equal((-2, 10), (Code(short_), (int)short_["star"]!));
        EditEmpire(guild => guild.Stars = 150);
        // The third slot costs 100 stars of the empire: 150 leaves 50, where 10 stars were too
        // few.
        Assert.Equal(50, (int)_ann.Call("union.buyTask", new { index = 3, type = 2 })["star"]!);
        // A bought slot opens for the whole empire: ben can't buy it again, finds it open in his
        // own list and sees ann named as its buyer.
        Assert.Equal(-21, Code(_ben.Call("union.buyTask", new { index = 3, type = 2 })));
        var third = _ben.Call("union.getTasks")["tasks"]![2]!;
        Assert.Equal((0, _server.Read(_ann).Nickname), ((int)third["state"]!, (string)third["nickname"]!));

        // Each change of a slot costs a step more, and draws from the member's own stream.
        int gems = _server.Read(_ben).Gem;
        Assert.Equal(1, (int)_ben.Call("union.changeTask", new { index = 2, change = 1 })["change"]!);
        var second = _ben.Call("union.changeTask", new { index = 2, change = 2 });
        Assert.Equal(gems - 5 - 10, (int)second["gem"]!);
        // The number sent must be that of the next change, so repeating 2 after two changes is
        // refused instead of being charged again.
        Assert.Equal(-24, Code(_ben.Call("union.changeTask", new { index = 2, change = 2 })));

        // A new day draws new tasks and locks the bought slots again; yesterday's progress arriving late is dropped.
        _server.Now += 86_400;
        var late = new
        {
            index = 2,
            id = (int)tasks[1]!["id"]!,
            value = 3,
            claimed = false,
        };
        // The late report is answered with success, so the member's client meets no error, though
        // the task it names is gone.
        Assert.Equal(0, Code(_ben.Call("union.updateTask", new { tasks = new[] { late } })));
        Assert.Equal(
            [0, 0, -2, -2],
            _ben.Call("union.getTasks")["tasks"]!.AsArray().Select(task => (int)task!["state"]!)
        );
    }
}
