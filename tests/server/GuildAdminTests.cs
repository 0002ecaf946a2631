/*
 * Checks how power is handed on in a player's guild: abdication, impeachment, succession when the
 * leader quits, notices of rank changes, and the guild's settings. The constructor logs ann in and
 * has her found "Keep", so the tests start with her as its Caesar, job 4. Member adds further
 * players at a chosen rank, and Exchange makes the one call that serves both abdication and
 * impeachment. Absence is staged by writing activity times into player records, not by moving the
 * clock. Results are read from the reply and then from the stored records.
 */
using System.Text.Json.Nodes;

namespace Vantor.Server.Tests;

public sealed class GuildAdminTests : IDisposable
{
    /// <summary>
    /// In seconds, the unit of the server's clock, so it can be subtracted from Now directly.
    /// </summary>
    private const long Day = 86400;
    private readonly TestServer _server = new();
    private readonly ApiClient _ann;
    private readonly string _id;

    public GuildAdminTests()
    {
        _ann = _server.Login("ann");
        _server.Edit(_ann, player => player.CastleRepaired = true);
        var made = _ann.Call(
            "union.createUnion",
            new
            {
                name = "Keep",
                flag = 1,
                restriction = -1,
            }
        );
        _id = (string)made["union_id"]!;
    }

    public void Dispose() => _server.Dispose();

    private T Db<T>(Func<Transaction, T> read) => _server.Server.Context.Store.Transact(read);

    /// <summary>
    /// Joins first and sets the rank afterwards, so the join cannot overwrite it. The job is
    /// written straight to the player's record, which leaves no rank notice in the guild room.
    /// </summary>
    private ApiClient Member(string device, int job)
    {
        var client = _server.Login(device);
        _server.Edit(client, player => player.CastleRepaired = true);
        client.Call("union.unionOp", new { cmd = "add", union_id = _id });
        _server.Edit(client, player => player.GuildJob = job);
        return client;
    }

    /// <summary>
    /// The caller's own rank decides what this means: from the Caesar it is an abdication, from a
    /// lower rank an impeachment.
    /// </summary>
    private static JsonObject Exchange(ApiClient who, ApiClient whom) =>
        who.Call("union.exchangeRole", new { change_uid = whom.Uid });

    [Fact]
    public void The_caesar_abdicates_to_an_officer_seen_in_the_last_three_days_and_they_swap_ranks()
    {
        var (citizen, elder) = (Member("ben", 1), Member("carl", 2));
        Assert.Equal(-1, (int)Exchange(_ann, citizen)["code"]!);
        // One second past three days is too long. SeenAt is zeroed so that it cannot count as a
        // recent sign of him.
        _server.Edit(elder, player => (player.SeenAt, player.ActiveAt) = (0, _server.Now - 3 * Day - 1));
        Assert.Equal(-1, (int)Exchange(_ann, elder)["code"]!);
        // Sixty seconds inside the limit is enough, with SeenAt still 0, so ActiveAt alone can
        // qualify him.
        _server.Edit(elder, player => player.ActiveAt = _server.Now - 3 * Day + 60);
        // Gives the elder the post that the last assertion expects to find vacated once he is
        // Caesar.
        _ann.Call("union.appointKingHand", new { uid = elder.Uid });

        var reply = Exchange(_ann, elder);
        Assert.Equal((0, 2), ((int)reply["code"]!, (int)reply["grade"]!));
        Assert.Equal((2, 4), (_server.Read(_ann).GuildJob, _server.Read(elder).GuildJob));
        Assert.Equal("", Db(db => db.Get<Guild>(_id).HandOfTheKing));
    }

    // The Caesar's absence that each rank needs, and whether a higher officer still about holds a citizen back.
    [Theory]
    [InlineData(3, 7, false, true)]
    [InlineData(3, 6, false, false)]
    [InlineData(2, 14, false, true)]
    [InlineData(2, 13, false, false)]
    [InlineData(1, 28, false, true)]
    [InlineData(1, 28, true, false)]
    public void An_officer_impeaches_a_caesar_away_long_enough(int job, int daysAway, bool officerAbout, bool done)
    {
        var caller = Member("ben", job);
        // Eight days of membership keeps the rule against newcomers from refusing the call, so
        // only rank, absence and other officers decide.
        _server.Edit<GuildMember>(caller, member => member.GuildJoinedAt = _server.Now - 8 * Day);
        // Carl has just logged in and outranks a citizen, which turns the otherwise successful
        // 28-day case into a refusal.
        if (officerAbout)
            Member("carl", 3);
        // Ten seconds beyond whole days settles the boundary: 7 days gives 604810 seconds, over
        // the 604800 needed, while 6 gives 518410.
        _server.Edit(_ann, player => (player.SeenAt, player.ActiveAt) = (0, _server.Now - daysAway * Day - 10));

        var reply = Exchange(caller, _ann);
        Assert.Equal(done ? 0 : -1, (int)reply["code"]!);
        Assert.Equal(done ? (4, job) : (job, 4), (_server.Read(caller).GuildJob, _server.Read(_ann).GuildJob));
    }

    [Fact]
    public void A_newcomer_to_the_empire_may_not_impeach()
    {
        var caller = Member("ben", 3);
        // Rank 3 needs only 7 days of absence, so at 30 days the refusal comes from the caller
        // having just joined.
        _server.Edit(_ann, player => (player.SeenAt, player.ActiveAt) = (0, _server.Now - 30 * Day));
        Assert.Equal(-1, (int)Exchange(caller, _ann)["code"]!);
    }

    [Fact]
    public void A_caesar_who_leaves_crowns_the_highest_rank_left_and_the_last_one_out_disbands()
    {
        var (citizen, archon) = (Member("ben", 1), Member("carl", 3));
        Assert.True((bool)_ann.Call("union.unionOp", new { cmd = "quit" })["ret"]!);
        Assert.Equal(
            (0, 4, 1),
            (_server.Read(_ann).GuildJob, _server.Read(archon).GuildJob, _server.Read(citizen).GuildJob)
        );

        // The archon, now Caesar, goes first, so the citizen is the last one out and his quitting
        // ends the guild.
        foreach (var member in new[] { archon, citizen })
            Assert.True((bool)member.Call("union.unionOp", new { cmd = "quit" })["ret"]!);
        Assert.Null(Db(db => db.Find<Guild>(_id)));
        Assert.False((bool)_ann.Call("union.getUnionsWithName", new { name = "Keep", number = 5 })["ret"]!);
    }

    [Fact]
    public void Every_seeded_room_has_lines_and_rank_changes_leave_notices_naming_who_made_them()
    {
        var guilds = Db(db =>
            db.Get<GuildWorld>("guilds").Guilds.Where(id => id != _id && db.Get<Guild>(id).Members.Count > 0).ToList()
        );
        Assert.All(guilds, id => Assert.NotEmpty(Db(db => db.Get<ChatRoom>(GuildRooms.GuildRoomPrefix + id).Lines)));

        var ben = Member("ben", 1);
        _ann.Call("union.updateMemberResponsibility", new { member_uid = ben.Uid, rsp_val = 2 });
        _ann.Call("union.updateMemberResponsibility", new { member_uid = ben.Uid, rsp_val = 1 });
        _ann.Call("union.unionOp", new { cmd = "kick", kick_uid = ben.Uid });
        var notices = Db(db => db.Get<ChatRoom>(GuildRooms.GuildRoomPrefix + _id).Lines)
            .Select(line => line.Notice!)
            .ToList();
        // The join names no operator. The two rank notices have the new rank as their kind, 2 and
        // then 1, and the kick is kind 12.
        Assert.Equal(
            [(10, ben.Uid, ""), (2, ben.Uid, _ann.Uid), (1, ben.Uid, _ann.Uid), (12, ben.Uid, _ann.Uid)],
            notices.Select(notice => (notice.Kind, notice.TargetId, notice.OperatorId))
        );
    }

    [Fact]
    public void The_vars_answer_the_empires_own_settings()
    {
        _ann.Call(
            "union.updateUnionData",
            new
            {
                slogan = "",
                flag = 2,
                restriction = -1,
                aut = 3,
                kicklimit = 2,
            }
        );
        var vars = _ann.Call("union.getUnionVars", new { });
        Assert.Equal((2, 3, 0), ((int)vars["kicklimit"]!, (int)vars["aut"]!, (int)vars["gem"]!));
        Assert.Equal(-1, (int)_server.Login("zed").Call("union.getUnionVars", new { })["code"]!);
    }
}
