namespace Vantor.Server.Tests;

public sealed class GuildLifeTests : IDisposable
{
    private readonly TestServer _server = new();
    private readonly ApiClient _ann;

    public GuildLifeTests()
    {
        _ann = _server.Login("ann");
        _server.ClearMail(_ann);
        _server.Edit(_ann, player => player.CastleRepaired = true);
        _server.Server.Context.TimedActs = true;
    }

    public void Dispose() => _server.Dispose();

    private T Db<T>(Func<Transaction, T> read) => _server.Server.Context.Store.Transact(read);

    private void Pass(long seconds)
    {
        _server.Now += seconds;
        _ann.Call("api.heartbeat", new { });
    }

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

    private string[] Guildless(Func<GuildBot, bool> where) =>
        Db(db => db.All<GuildBot>().Where(bot => bot.GuildId == "" && where(bot)).Select(bot => bot.Id).ToArray());

    [Fact]
    public void An_invited_bot_answers_within_ten_minutes_when_the_requirement_allows()
    {
        string id = Found(1500);
        string strong = Guildless(bot => bot.AchievePoint > 2000)[0];
        string weak = Guildless(bot => bot.AchievePoint < 1000)[0];
        foreach (var bot in new[] { strong, weak })
            Assert.True((bool)_ann.Call("message.sendUnionMessage", new { receive_id = bot })["ret"]!);
        long accepted = GuildLife.AcceptedAt(strong, id, _server.Now);
        Assert.InRange(accepted - _server.Now, 60, 600);

        Pass(accepted - _server.Now - 1);
        Assert.Equal("", Db(db => db.Get<GuildBot>(strong).GuildId));
        Pass(600);
        Assert.Equal((id, 1), Db(db => (db.Get<GuildBot>(strong).GuildId, db.Get<GuildBot>(strong).Job)));
        Assert.Equal("", Db(db => db.Get<GuildBot>(weak).GuildId));
        Assert.Empty(Db(db => db.Get<Guild>(id).InvitedBots));
        Assert.Contains(strong, Db(db => db.Get<Guild>(id).Members));
    }

    [Fact]
    public void A_day_lived_in_one_catch_up_is_the_day_lived_hour_by_hour()
    {
        using var other = new TestServer();
        var ben = other.Login("ann");
        other.Server.Context.TimedActs = true;
        ben.Call("union.getRandomUnions", new { number = 5 });
        _ann.Call("union.getRandomUnions", new { number = 5 });

        Pass(86400);
        for (int hour = 0; hour < 24; hour++)
        {
            other.Now += 3600;
            ben.Call("api.heartbeat", new { });
        }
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
        Assert.InRange(bots.Count(bot => Player.IsOnlineAt(bot.LastSeen, _server.Now)), 5, 200);
        Assert.InRange(bots.Count(bot => bot.GuildId == ""), 60, 180);
    }

    [Fact]
    public void A_guildless_newcomer_is_invited_by_an_open_empire_within_his_first_hour()
    {
        _ann.Call("union.getRandomUnions", new { number = 5 });
        Pass(3500);
        var mail = Assert.Single(Db(db => db.Get<Mailbox>(_ann.Uid).Mails));
        Assert.Equal(Mail.Invitation, mail.Type);
        Assert.Equal(-1, Db(db => db.Get<Guild>((string)mail.Details["union_id"]!).Requirement));
        Pass(600);
        Assert.Single(Db(db => db.Get<Mailbox>(_ann.Uid).Mails));
    }

    [Fact]
    public void A_resident_empire_opens_with_a_stocked_shop_and_its_officers_restock_what_runs_out()
    {
        _ann.Call("union.getRandomUnions", new { number = 5 });
        var guild = Db(db =>
            db.All<Guild>().First(g => g.Requirement == GuildRules.Anyone && g.TechLevel(GuildTreasury.ShopTech) > 0)
        );
        var joined = _ann.Call("union.unionOp", new { cmd = "add", union_id = guild.Id });
        var shop = joined["shop"]!.AsArray().ToDictionary(pair => (int)pair![0]!, pair => (int)pair![1]!);
        // Shop level 1 allows 8001 to 8004; 8005 waits for level 2.
        Assert.True(shop.Count >= 4 && shop.Values.All(count => count == 2), string.Join(",", shop));
        Assert.Contains(8003, shop.Keys);

        _server.Server.Context.Store.Transact(db =>
        {
            var g = db.Get<Guild>(guild.Id);
            (g.Stock, g.Contribution) = ([], 100_000);
            return 0;
        });
        Pass(86400);
        var after = Db(db => db.Get<Guild>(guild.Id));
        Assert.NotEmpty(after.Stock);
        Assert.All(after.Stock.Values, count => Assert.Equal(1, count));
        // The member's own page carries the stock as it is now, not as it was at the login.
        var page = _ann.Call("union.unionOp", new { cmd = "getMembers", union_id = guild.Id })["shop"]!.AsArray();
        Assert.Equal(after.Stock.Count, page.Count);
    }
}
