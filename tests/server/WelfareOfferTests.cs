/*
 * Plays a logged-in client against an in-process test server and checks how its welfare offers
 * score, pay out and expire. The constructor's login counts as the first visit, so a fresh test
 * starts at one day visited. Tests move time by raising the server's Now, then read offers through
 * Entry or Offers and claim through Claim.
 */
using System.Text.Json.Nodes;

namespace Vantor.Server.Tests;

public sealed class WelfareOfferTests : IDisposable
{
    /// <summary>
    /// In seconds, the unit of the server's Now.
    /// </summary>
    private const int Day = 86400;
    private const int BronzeMonth = 4112,
        BronzeWeek = 4122,
        Grade = 4206,
        Festival = 4001;

    private readonly TestServer _server = new();
    private readonly ApiClient _client;

    public WelfareOfferTests() => _client = _server.Login();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void Each_day_with_a_login_counts_though_its_gift_list_was_never_asked_for()
    {
        // The constructor's login was day one; the two logins here share day two, so the count
        // becomes 2, not 3.
        _server.Now += Day;
        _server.Login();
        var again = _server.Login();
        Assert.Equal(2, _server.Read<WelfareRecord>(_client).DaysVisited);
        Assert.Equal(0, (int)again.Call("event.getWelfares")["code"]!);
        Assert.Equal(2, _server.Read<WelfareRecord>(_client).DaysVisited);
    }

    [Theory]
    [InlineData(2114, BronzeMonth, 30)]
    [InlineData(2117, BronzeWeek, 7)]
    public void A_card_bought_pays_its_first_day_and_then_once_a_day_while_it_lasts(int pack, int card, int days)
    {
        int gems = _server.Read(_client).Gem;
        Assert.True(
            _server.Server.Context.Store.Transact(db =>
                Welfare.StartCard(_server.Server.Context, db, db.Get<Player>(_client.Uid), pack)
            )
        );
        Assert.True(_server.Read(_client).Gem > gems);
        // Buying has already paid today's share, so received is 1 and a claim is refused with -1.
        Assert.Equal((1, days, 1), Entry(card));
        Assert.Equal(-1, (int)Claim(card)["code"]!);

        _server.Now += Day;
        Assert.Equal((1, days - 1, 0), Entry(card));
        var claim = Claim(card);
        Assert.Equal((0, days - 1), ((int)claim["code"]!, (int)claim["get_score"]!));
        Assert.Equal(-1, (int)Claim(card)["code"]!);

        // With the day already passed, this lands days + 1 after the purchase, beyond the card's
        // end.
        _server.Now += days * Day;
        Assert.Equal((0, 0, 0), Entry(card));
    }

    [Fact]
    public void Level_rewards_add_up_every_level_since_the_last_claim()
    {
        _server.Edit(_client, player => player.Exp = 100_000);
        // The level is read back from the offer, so the sums below hold for whatever level the
        // experience gives; level 23 would pay 115 + 100 = 215 gems.
        var (_, level, _) = Entry(Grade);
        var paid = Claim(Grade);
        Assert.Equal(level, (int)paid["get_score"]!);
        // One diamond reward of 5 a level, and 50 more every tenth.
        Assert.Equal(5 * level + 50 * (level / 10), (int)paid["data"]!["gem"]!);
        Assert.Equal(-1, (int)Claim(Grade)["code"]!);
    }

    [Fact]
    public void The_festival_counts_the_days_visited_this_week_and_ends_with_it()
    {
        var entry = Offers().Single(offer => (int)offer!["id"]! == Festival)!;
        Assert.Equal(1, (int)entry["score"]!);
        Assert.True((long)entry["end_time"]! > _server.Now && (long)entry["end_time"]! <= _server.Now + 7 * Day);
    }

    /// <summary>
    /// Single makes a missing or doubled offer fail the test.
    /// </summary>
    private (int Status, int Score, int Received) Entry(int id)
    {
        var entry = Offers().Single(offer => (int)offer!["id"]! == id)!;
        return ((int)entry["status"]!, (int)entry["score"]!, (int)entry["get_score"]!);
    }

    private JsonArray Offers() => _client.Call("event.getWelfares")["data"]!.AsArray();

    private JsonObject Claim(int id) => _client.Call("event.getWelfareReward", new { id });
}
