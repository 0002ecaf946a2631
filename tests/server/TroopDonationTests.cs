/*
 * Checks how a guild member gives troops to a request: how far a gift fills it, when it is
 * refused, and how a given troop is kept from being given again. The constructor brings a player
 * into an open guild with ten footmen in storage. Request then posts an ask straight into the
 * store in the name of a bot member, Give answers it over the API as the client would, and Stored
 * reads the request back. Gifts that no sync has taken out of storage yet are listed in the
 * member's DonationsUnsynced.
 */
using System.Text.Json.Nodes;

namespace Vantor.Server.Tests;

public sealed class TroopDonationTests : IDisposable
{
    private const int Footman = 202;
    private readonly TestServer _server = new();
    private readonly ApiClient _ann;
    private readonly string _guild;

    public TroopDonationTests()
    {
        _ann = _server.Login("ann");
        _server.Edit(_ann, player => player.CastleRepaired = true);
        var open = _ann.Call("union.getRandomUnions", new { number = 20 })["unions"]!.AsArray();
        // Takes a guild whose restriction is -1, since the join below must succeed at once. First
        // throws if none is listed.
        _guild = (string)open.First(row => (int)row!["restriction"]! == -1)!["union_id"]!;
        Assert.True((bool)_ann.Call("union.unionOp", new { cmd = "add", union_id = _guild })["ret"]!);
        // Ten is more than the five that one donor may give, so the limit is met before the
        // storage is empty.
        Hold(Footman, 10);
    }

    public void Dispose() => _server.Dispose();

    private ChatService Chat => _server.Server.Context.Service<ChatService>();

    /// <summary>
    /// Storage is keyed by the avatar id less 200, so footman 202 lies under 2. The count replaces
    /// what was there and is not added to it.
    /// </summary>
    private void Hold(int troop, int count) => _server.Edit(_ann, player => player.Army.Storage[troop - 200] = count);

    /// <summary>A bot member's request for this much space; its message id and the bot.</summary>
    private (string Id, string Bot) Request(int space) =>
        _server.Server.Context.Store.Transact(db =>
        {
            // Members are ids, and OfType drops the nulls of those who have no bot record.
            var bot = db.Get<Guild>(_guild).Members.Select(db.Find<GuildBot>).OfType<GuildBot>().First();
            return (Chat.TroopAsks.PostTroopRequest(db, _guild, bot, space, [0, 3]), bot.Id);
        });

    /// <summary>
    /// The vol sent is 1 whatever the troop, so a griffin is refused for lack of space only if the
    /// server goes by its own sizes.
    /// </summary>
    private JsonObject Give((string Id, string Bot) request, int troop = Footman) =>
        _ann.Call(
            "union.sendSoldier",
            new
            {
                receive_id = request.Bot,
                message_id = request.Id,
                soldier_data = new
                {
                    avatar_id = troop,
                    level = 1,
                    vol = 1,
                },
            }
        );

    /// <summary>
    /// A refused gift is still answered with code 0; the refusal is in ret.
    /// </summary>
    private static bool Accepted(JsonObject reply)
    {
        Assert.Equal(0, (int)reply["code"]!);
        return (bool)reply["ret"]!;
    }

    /// <summary>
    /// The result is null for an unknown id, in spite of the mark that silences the compiler, and
    /// the refusal test counts on that.
    /// </summary>
    private TroopRequest Stored(string id) =>
        _server.Server.Context.Store.Transact(db => Chat.TroopAsks.FindTroopRequest(db, _guild, id))!;

    [Fact]
    public void A_gift_fills_the_request_and_counts_for_both_and_each_donor_gives_at_most_five()
    {
        var request = Request(30);
        // The first 22 characters are the id proper, and the rest is Base64 of the two bytes given
        // to the request.
        Assert.Equal([0, 3], Convert.FromBase64String(request.Id[22..]));
        for (var i = 1; i <= 5; i++)
        {
            var reply = Give(request);
            Assert.True(Accepted(reply));
            Assert.Equal(i, (int)reply["cur_vol"]!);
        }
        // The request still has 25 places and five footmen are held, so it is the donor's limit
        // that refuses the sixth.
        Assert.False(Accepted(Give(request)));
        Assert.Equal((5, 5), (Stored(request.Id).Filled, Stored(request.Id).Given[_ann.Uid]));
        Assert.Equal(5, _server.Read<GuildMember>(_ann).TroopsGiven);
        var bot = _server.Server.Context.Store.Transact(db => db.Get<GuildBot>(request.Bot));
        Assert.Equal(5, bot.TroopsReceived);
    }

    [Theory]
    [InlineData("no such request")]
    [InlineData("someone else's")]
    [InlineData("full")]
    [InlineData("not held")]
    [InlineData("not a troop")]
    [InlineData("outside the guild")]
    public void A_refused_gift_changes_nothing(string why)
    {
        var request = Request(why == "full" ? 2 : 30);
        // A footman takes one place and a griffin more than the two left in a nearly full request.
        int troop = why switch
        {
            "full" => 208,
            "not a troop" => 601,
            _ => Footman,
        };
        // Griffins are held in each case, so the full request is not refused for want of the
        // troop.
        Hold(208, 3);
        if (why == "not held")
            Hold(Footman, 0);
        if (why == "no such request")
            request = ("x" + request.Id, request.Bot);
        // The message id is real, but the receiver named is the donor and not the bot that asked.
        if (why == "someone else's")
            request = (request.Id, _ann.Uid);
        if (why == "outside the guild")
            _ann.Call("union.unionOp", new { cmd = "quit" });
        // Counted after the scene is set, so that only the gift itself could change it.
        var before = _server.Read<GuildMember>(_ann).DonationsUnsynced.Count;
        Assert.False(Accepted(Give(request, troop)));
        Assert.Equal(0, Stored(request.Id)?.Filled ?? 0);
        Assert.Equal(before, _server.Read<GuildMember>(_ann).DonationsUnsynced.Count);
    }

    [Fact]
    public void A_troop_given_is_not_given_again_whether_or_not_the_next_sync_takes_it_out()
    {
        // Each gift goes to a new request with room to spare, so only the two footmen held can
        // stop the third.
        Hold(Footman, 2);
        Assert.True(Accepted(Give(Request(30))));
        Assert.True(Accepted(Give(Request(30))));
        Assert.False(Accepted(Give(Request(30))));

        // A sync that still holds both troops gives none of them back.
        Assert.Equal(0, (int)_ann.Call("api.cmdsCall", new { gold = 100 })["code"]!);
        Assert.False(Accepted(Give(Request(30))));

        // Once the sync takes them out, a troop trained afterwards may be given.
        var sync = JsonNode.Parse("""{"tr": [[9, 2,2]]}""");
        // The row takes two of storage key 2, the footmen, which settles both gifts and empties
        // the list.
        Assert.Equal(0, (int)_ann.Call("api.cmdsCall", sync)["code"]!);
        Assert.Empty(_server.Read<GuildMember>(_ann).DonationsUnsynced);
        // Were a gift still unsettled, this one footman would count as given already.
        Hold(Footman, 1);
        Assert.True(Accepted(Give(Request(30))));
    }
}
