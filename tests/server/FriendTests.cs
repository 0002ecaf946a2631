/*
 * Plays the friend calls of the server as a client does and checks both the replies and what the
 * store then holds. xUnit builds the class anew for each test case, so each starts with its own
 * server and a freshly logged-in ann, and nothing carries over. Calls go through ApiClient, while
 * Transact and Edit reach the stored documents to set up or check what a reply doesn't show. Time
 * passes when a test moves the server's Now, which the answer of a resident and the wait between
 * friendly battles depend on.
 */
using System.Text.Json.Nodes;

namespace Vantor.Server.Tests;

public sealed class FriendTests : IDisposable
{
    private readonly TestServer _server = new();
    private readonly ApiClient _ann;

    public FriendTests() => _ann = _server.Login("ann");

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_resident_asks_at_first_login_and_accepting_makes_friends_both_ways()
    {
        // The first login alone leaves exactly one request, and its sender is taken from the reply
        // because the test can't know the uid beforehand.
        var requests = _ann.Call("invite.getRequests")["requests"]!.AsArray();
        var resident = (string)Assert.Single(requests)!["uid"]!;
        Assert.True(_server.Server.Context.Store.Transact(db => db.Get<Player>(resident).IsResident));

        // An unknown uid is refused without touching the request that is open, which the next call
        // still accepts.
        Assert.Equal(-1, Code(_ann.Call("invite.requestOp", new { uid = "nobody", accept = 1 })));
        Assert.Equal(0, Code(_ann.Call("invite.requestOp", new { uid = resident, accept = 1 })));
        var list = _ann.Call("invite.getFriends");
        // Accepting spends the request, so the count of open ones is back to 0.
        Assert.Equal((0, 10), ((int)list["reqc"]!, ((string)list["invite_code"]!).Length));
        var friend = Assert.Single(list["friends"]!.AsArray())!;
        Assert.Equal((resident, 0), ((string)friend["uid"]!, (int)friend["status"]!));
        // The resident was last seen between ten minutes and five days ago, 600 to 432000 seconds
        // before the server's time.
        Assert.InRange(_server.Now - (long)friend["left_ts"]!, 600, 5 * 86400);
        Assert.Contains(_ann.Uid, _server.Server.Context.Store.Transact(db => db.Get<FriendList>(resident).Friends));
        // With vo = 1 the same call also packs the friend into one string, whose exact format is
        // pinned here.
        Assert.Equal($"1#{resident}:1", (string)_ann.Call("invite.getFriends", new { vo = 1 })["invite"]!);

        // One removal cuts both sides: the second finds no friend and answers -1, and the
        // resident's own list is empty too.
        Assert.Equal(0, Code(_ann.Call("invite.removeFriend", new { friend_uid = resident })));
        Assert.Equal(-1, Code(_ann.Call("invite.removeFriend", new { friend_uid = resident })));
        Assert.Empty(_server.Server.Context.Store.Transact(db => db.Get<FriendList>(resident).Friends));
    }

    [Fact]
    public void A_friend_in_a_guild_comes_with_its_name_and_banner_and_one_without_comes_with_none()
    {
        var resident = (string)_ann.Call("invite.getRequests")["requests"]![0]!["uid"]!;
        _ann.Call("invite.requestOp", new { uid = resident, accept = 1 });
        // A local function rather than a value, so that each use asks the server again and sees
        // the edit made in between.
        JsonNode Friend() => _ann.Call("invite.getFriends")["friends"]![0]!;
        Assert.Null(Friend()["union_id"]);

        // Asking for guilds seeds them.
        _ann.Call("union.getRandomUnions", new { number = 1 });
        var (id, name, badge) = _server.Server.Context.Store.Transact(db =>
        {
            // Membership is kept on both sides, in the player's GuildId and in the guild's
            // Members, so the test has to set both to make a consistent member.
            var guild = db.All<Guild>().First();
            (db.Get<Player>(resident).GuildId, db.Get<Player>(resident).GuildJob) = (guild.Id, 1);
            guild.Members.Add(resident);
            return (guild.Id, guild.Name, guild.Badge);
        });
        var friend = Friend();
        Assert.Equal(
            (id, name, badge),
            ((string)friend["union_id"]!, (string)friend["union_name"]!, (int)friend["flag"]!)
        );
    }

    [Fact]
    public void A_request_by_code_waits_for_the_other_side_and_a_resident_answers_only_on_the_clock()
    {
        var ben = _server.Login("ben");
        var code = (string)ben.Call("invite.getFriends")["invite_code"]!;
        // A code that nobody holds answers -6, while ann's own code answers -1.
        Assert.Equal(-6, Code(_ann.Call("invite.addFriend", new { invite_code = "zzzzzzzzzz" })));
        Assert.Equal(
            -1,
            Code(
                _ann.Call(
                    "invite.addFriend",
                    new { invite_code = (string)_ann.Call("invite.getFriends")["invite_code"]! }
                )
            )
        );
        // Sent in upper case, the code must still find ben.
        Assert.Equal(0, Code(_ann.Call("invite.addFriend", new { invite_code = code.ToUpperInvariant() })));
        // Two requests wait: ann's and the one that came with ben's own first login.
        Assert.Equal(2, (int)ben.Call("invite.getFriends")["reqc"]!);
        // Refusing spends the request and makes nobody a friend.
        Assert.Equal(0, Code(ben.Call("invite.requestOp", new { uid = _ann.Uid, accept = 2 })));
        Assert.Empty(_ann.Call("invite.getFriends")["friends"]!.AsArray());
        // Asking someone who has asked you already makes friends at once.
        Assert.Equal(0, Code(ben.Call("invite.addFriend", new { invite_code = _ann.Uid })));
        // The call takes a uid in place of an invite code. Ben's request is already waiting, so
        // the reply carries the new friend, and a further try answers -4.
        var befriended = _ann.Call("invite.addFriend", new { invite_code = ben.Uid });
        Assert.Equal((0, ben.Uid), (Code(befriended), (string)befriended["friend"]!["uid"]!));
        Assert.Equal(-4, Code(_ann.Call("invite.addFriend", new { invite_code = ben.Uid })));

        // This resident must not have a request to ann open, or asking would make them friends at
        // once instead of starting the wait.
        var resident = Residents(1);
        Assert.Equal(0, Code(_ann.Call("invite.addFriend", new { invite_code = resident })));
        // The waiting time alone isn't enough: ben is still the only friend. Once TimedActs is on,
        // the next call shows the resident as the second.
        _server.Now += Friends.ResidentAnswerSeconds;
        Assert.Single(_ann.Call("invite.getFriends")["friends"]!.AsArray());
        _server.Server.Context.TimedActs = true;
        Assert.Equal(2, _ann.Call("invite.getFriends")["friends"]!.AsArray().Count);
    }

    [Theory]
    [InlineData("api.getRoleVar")]
    [InlineData("api.getAllBuildData")]
    public void A_visit_to_someone_who_is_no_longer_there_is_refused_not_taken_as_malformed(string api)
    {
        foreach (string uid in new[] { "", "0123456789abcdef0123456789abcdef" })
        {
            int code = (int)_ann.Call(api, new { uid })["code"]!;
            // Any refusal will do except the malformed one. The message names the call and uid,
            // since the loop would otherwise hide which case failed.
            Assert.True(code is < 0 and not Codes.Malformed, $"{api} for \"{uid}\" answered {code}");
        }
    }

    [Fact]
    public void A_full_list_refuses_to_grow()
    {
        // Fifteen made-up friends fill the list. Asking then answers -3 and accepting -7, and the
        // refused accept still spends the request.
        _server.Edit<FriendList>(_ann, list => list.Friends = [.. Enumerable.Range(0, 15).Select(i => $"f{i}")]);
        Assert.Equal(-3, Code(_ann.Call("invite.addFriend", new { invite_code = Residents(2) })));
        var asker = (string)_ann.Call("invite.getRequests")["requests"]![0]!["uid"]!;
        Assert.Equal(-7, Code(_ann.Call("invite.requestOp", new { uid = asker, accept = 1 })));
        Assert.Empty(_ann.Call("invite.getRequests")["requests"]!.AsArray());
    }

    /// <summary>A member of a resident guild is on this server: asking him is not refused as another server's.</summary>
    [Fact]
    public void A_guild_bot_keeps_a_request_once_as_a_player_who_never_answers()
    {
        _ann.Call("union.getRandomUnions", new { number = 1 });
        // Bots come into the store with the guilds, so the guild call has to run first.
        var bot = _server.Server.Context.Store.Transact(db => db.All<GuildBot>().First(bot => bot.GuildId != "").Id);
        // Both calls answer 0, yet the bot's list holds a single request: asking again is accepted
        // without storing a second one.
        Assert.Equal(0, Code(_ann.Call("invite.addFriend", new { invite_code = bot })));
        Assert.Equal(0, Code(_ann.Call("invite.addFriend", new { invite_code = bot })));
        var asks = _server.Server.Context.Store.Transact(db => db.Get<FriendList>(bot).FriendRequests);
        Assert.Equal(_ann.Uid, Assert.Single(asks).From);
        Assert.Empty(_ann.Call("invite.getFriends")["friends"]!.AsArray());
    }

    /// <summary>
    /// Takes a resident's uid from the stored list, which must have more than index entries or the
    /// lookup throws.
    /// </summary>
    private string Residents(int index) =>
        _server.Server.Context.Store.Transact(db => db.Get<Residents>("residents").Ids[index]);

    [Fact]
    public void A_friendly_battle_is_only_against_a_friend_and_waits_a_minute_after_the_last()
    {
        var resident = (string)_ann.Call("invite.getRequests")["requests"]![0]!["uid"]!;
        Assert.Equal(-1, Code(_ann.Call("api.friendMatch", new { uid = resident })));
        _ann.Call("invite.requestOp", new { uid = resident, accept = 1 });
        var match = _ann.Call("api.friendMatch", new { uid = resident });
        Assert.Equal(0, Code(match));
        Assert.False(string.IsNullOrEmpty((string?)match["battle_id"]));
        // The refusal says when the next battle may start, 60 seconds after the last. At exactly
        // that second it is allowed, so the limit itself counts as waited out.
        var again = _ann.Call("api.friendMatch", new { uid = resident });
        Assert.Equal((-2, _server.Now + 60), (Code(again), (long)again["time"]!));
        _server.Now += 60;
        Assert.Equal(0, Code(_ann.Call("api.friendMatch", new { uid = resident })));
        // Nobody holds a friend's village for a practice.
        Assert.Null(_server.Server.Context.Store.Transact(db => db.Get<Player>(resident).HeldBy));
    }

    /// <summary>
    /// The cast throws when a reply has no code, so such a reply fails the test instead of passing
    /// as 0.
    /// </summary>
    private static int Code(JsonObject reply) => (int)reply["code"]!;
}
