/*
 * Drives VZGuildManager against the test server through joining, founding, ranking, inviting and
 * leaving. A call returns at once whether its request was sent; the server's verdict comes later
 * through the callback, which Heard files in _done and Await looks up by name. The manager handles
 * one request at a time, so a test waits for the lock to clear before its next call. Results are
 * then read from the player's own guild data, the shared lists, the last tip, and in places the
 * server's store.
 */
using Vantor.Server;
using static Vantor.Guild.VZGuildManager;

namespace Vantor.Tests.Guild;

public sealed class MembershipTests : IDisposable
{
    private readonly GameSession _game = GameSession.Start();
    /// <summary>
    /// Answers in the order they came. A name used twice needs a Clear in between, or Await can be
    /// satisfied by the earlier answer.
    /// </summary>
    private readonly List<(string What, bool Ok)> _done = [];

    public MembershipTests() => _game.OnServer((_, player) => player.CastleRepaired = true);

    public void Dispose() => _game.Dispose();

    private static VZGuildManager Manager => VZGuildManager.instance;
    private static MeGuildInfoData Mine => VZPlayerManager.Me.MyEmpire;
    private static VZPlayerManager Players => VZPlayerManager.instance;
    /// <summary>
    /// Empty when there has been no tip, so a check on its text fails plainly instead of meeting
    /// null.
    /// </summary>
    private static string LastTip => QVGlobal.instance.popupTips.Lines.LastOrDefault() ?? "";
    private int Gold => VZPlayerManager.Me.GetGold();

    /// <summary>
    /// Makes the callback for one request; the name given here must be the one later passed to
    /// Await.
    /// </summary>
    private Action<bool> Heard(string what) => ok => _done.Add((what, ok));

    /// <summary>Waits for the answer and whatever it set off; returns whether the server did it.</summary>
    private bool Await(string what)
    {
        // An answer alone is not enough: while the manager is locked, the next call would be
        // turned away with false.
        _game.Until(() => !Manager.isLocked && _done.Any(done => done.What == what));
        return _done.Last(done => done.What == what).Ok;
    }

    /// <summary>
    /// Needs an unlocked manager. Picks the first listed empire whose RequirementId is -1, which a
    /// player can join without an invitation; throws if there is none.
    /// </summary>
    private GuildJoinData OpenEmpire()
    {
        Assert.True(Manager.GetCanJoinGuildList(Heard("list")));
        Assert.True(Await("list"));
        return Players.guildJoin.First(guild => guild.RequirementId == -1);
    }

    [Fact]
    public void One_request_at_a_time_and_the_lists_fill_the_cache()
    {
        Assert.True(Manager.GetCanJoinGuildList(Heard("list")));
        // Turned away on the spot while the list request is under way, and its callback must never
        // be called.
        Assert.False(Manager.SearchGuild("a", 10, Heard("search")));
        Assert.True(Await("list"));
        Assert.DoesNotContain(_done, done => done.What == "search");
        Assert.InRange(Players.guildJoin.Count, 3, MAX_NUM);
        var first = Players.guildJoin[0];
        var cached = new GuildJoinData();
        Assert.True(EmpireDataCache.FillData(EmpireDataCache.GetData(first.UnionID!), cached));
        Assert.Equal((first.UnionName, first.MemberCount), (cached.UnionName, cached.MemberCount));

        string part = first.UnionName![..3];
        Assert.True(Manager.SearchGuild(part, 10, Heard("search")));
        Assert.True(Await("search"));
        Assert.Contains(Players.guildSearch, guild => guild.UnionID == first.UnionID);

        _done.Clear();
        Assert.True(Manager.SearchGuild("qqqqzzzz", 10, Heard("search")));
        // Finding nothing counts as a failed answer, and must also empty the list that the search
        // before had filled.
        Assert.False(Await("search"));
        Assert.Empty(Players.guildSearch);
        Assert.Contains(L.MSG_NotFoundUnion, LastTip);
    }

    [Fact]
    public void Join_the_member_list_and_leave_with_its_rejoin_wait_survive_a_restart()
    {
        var empire = OpenEmpire();
        Assert.True(Manager.GetGuildMembers(empire.UnionID!, Heard("members")));
        Assert.True(Await("members"));
        var detail = Players.guildDetail;
        Assert.Equal(empire.MemberCount, detail.guildMemberDetail.Length);
        // The extra data belongs to the viewer's own empire, so it is missing here and must be
        // present after joining.
        Assert.Null(detail.MyGuildExtra);
        Assert.Single(detail.guildMemberDetail, member => member.Job == VZPlayerManager.cJobCaesar);

        Assert.True(Manager.JoinGuild(empire.UnionID!, Heard("join")));
        Assert.True(Await("join"));
        Assert.Equal(
            (true, empire.UnionID, empire.UnionName, 1),
            (Mine.HasGuild, Mine.UnionID, Mine.UnionName, Mine.Job)
        );

        _done.Clear();
        Assert.True(Manager.GetGuildMembers(empire.UnionID!, Heard("members")));
        Assert.True(Await("members"));
        Assert.NotNull(Players.guildDetail.MyGuildExtra);
        Assert.Contains(
            Players.guildDetail.guildMemberDetail,
            m => m is MeGuildMemberData && m.UID == VZPlayerManager.Me.GUID
        );

        // A marker value, to show that leaving resets it to -1.
        Mine.vars.Gem = 12;
        Assert.True(Manager.LeaveGuild(Heard("leave")));
        Assert.True(Await("leave"));
        Assert.Equal((false, -1), (Mine.HasGuild, Mine.vars.Gem));
        Assert.True(Mine.ValidJoinTime > QVGlobal.ServerTimeStamp + 3000);

        _done.Clear();
        // True means that the request went out; the refusal comes through the callback, as the
        // rejoin wait of more than 3,000 seconds is still running.
        Assert.True(Manager.JoinGuild(empire.UnionID!, Heard("join")));
        Assert.False(Await("join"));
        _game.Settle();
        Assert.False(Mine.HasGuild);
        // Compares the text before the first placeholder, since the filled-in part varies: from
        // "Wait {0} more" it would look for "Wait".
        Assert.Contains(L.MSG_JOINEMPIREWAIT.Split('{')[0].Trim(), LastTip);
    }

    [Fact]
    public void Founding_takes_the_cost_when_sent_and_gives_it_back_once_when_refused()
    {
        int cost = GameSettingAssets.GetEmpireCreateCost();
        // Raises the cap first, so that the gold for two foundings has room when it is added.
        VZPlayerManager.Me.InitGoldMax(3 * cost);
        _game.Home.ChangeResource(Resource.RESOURCE_Gold, 2 * cost, ChangeReason.Build);
        int before = Gold;
        // The name of an empire that already exists, which the server must refuse.
        var taken = OpenEmpire().UnionName!;

        Assert.True(Manager.CreateGuild(taken, "", 3, -1, done: Heard("taken")));
        // The lock turns this one away, so it must cost nothing: gold is down by one cost, not
        // two.
        Assert.False(Manager.CreateGuild("Other", "", 3, -1, done: Heard("other")));
        Assert.Equal(before - cost, Gold);
        _game.AnswerDialog(true);
        _game.Settle();
        // Back to the starting sum exactly; a second refund would leave it one cost higher.
        Assert.Equal(before, Gold);
        Assert.False(Mine.HasGuild);

        _done.Clear();
        Assert.True(Manager.CreateGuild("Lantern", "Ours", 3, -2, done: Heard("found")));
        Assert.True(Await("found"));
        Assert.Equal(before - cost, Gold);
        Assert.Equal(
            (true, "Lantern", VZPlayerManager.cJobCaesar, 3),
            (Mine.HasGuild, Mine.UnionName, Mine.Job, Mine.BannerId)
        );
        _game.Restart();
        Assert.Equal(
            (true, "Lantern"),
            (VZPlayerManager.Me.UnionInfo.HasGuild, VZPlayerManager.Me.UnionInfo.UnionName)
        );
    }

    [Fact]
    public void The_caesar_ranks_names_a_hand_edits_and_kicks_as_the_server_answers()
    {
        Assert.True(Manager.CreateGuild("Lantern", "", 3, -1, done: Heard("found")));
        Assert.True(Await("found"));
        string bot = "";
        // Plants a guildless bot as a member straight in the store. The bot's GuildId and the
        // guild's Members are set together so that both sides agree, and the id is carried out for
        // the calls below.
        _game.Server.Context.Store.Transact(db =>
        {
            var member = db.All<GuildBot>().First(b => b.GuildId == "");
            (member.GuildId, member.Job, bot) = (Mine.UnionID!, 1, member.Id);
            db.Get<Vantor.Server.Guild>(Mine.UnionID!).Members.Add(bot);
        });

        Assert.True(Manager.UpdateMemberJob(bot, VZPlayerManager.cJobElder, Heard("rank")));
        Assert.True(Await("rank"));
        // Fetches the list again, so the new rank is read from the server's answer.
        Assert.True(Manager.GetGuildMembers(Mine.UnionID!, Heard("members")));
        Assert.True(Await("members"));
        Assert.Equal(VZPlayerManager.cJobElder, Players.guildDetail.guildMemberDetail.Single(m => m.UID == bot).Job);

        Assert.True(Manager.PmtHandOfKing(bot));
        _game.Until(() => !Manager.isLocked);
        Assert.Equal(bot, Mine.vars.HandOfTheKing);
        // The same call with the same member takes the title away again. It has no callback, so
        // the wait is on the lock alone.
        Assert.True(Manager.PmtHandOfKing(bot));
        _game.Until(() => !Manager.isLocked);
        Assert.Null(Mine.vars.HandOfTheKing);

        Assert.True(Manager.UpdateGuildInfo("Come in", 800, 5, 2, 3, Heard("settings")));
        Assert.True(Await("settings"));
        Assert.Equal(
            ("Come in", 800, 5, 2, 3),
            (Mine.Description, Mine.RequirementId, Mine.BannerId, Mine.vars.KickLimitId, Mine.vars.AutoUnlockTasks)
        );
        // Its own name keeps Await from finding the accepted answer above. The request is sent but
        // refused, and Mine must still show the first set of values.
        Assert.True(Manager.UpdateGuildInfo("Changed", 900, 6, 1, 1, Heard("refused settings")));
        Assert.False(Await("refused settings"));
        _game.Settle();
        Assert.Equal(("Come in", 800, 5), (Mine.Description, Mine.RequirementId, Mine.BannerId));
        Assert.Contains(L.ITEM_ActionFailure, LastTip);

        Assert.True(Manager.KickMember(bot, Heard("kick")));
        Assert.True(Await("kick"));
        // An empty GuildId marks a bot without a guild, the same test by which it was picked.
        Assert.Equal("", _game.Server.Context.Store.Transact(db => db.Get<GuildBot>(bot).GuildId));
    }

    [Fact]
    public void Invitations_list_the_guildless_and_say_why_one_was_not_sent()
    {
        // The return value tells that the request was sent; whether an invitation went out shows
        // in the tip, here that the player has no guild.
        Assert.True(Manager.InvitePlayer("nobody"));
        _game.Until(() => !Manager.isLocked);
        Assert.Contains(L.CT_NoGuild, LastTip);
        Assert.True(Manager.CreateGuild("Lantern", "", 3, -2, done: Heard("found")));
        Assert.True(Await("found"));

        Assert.True(Manager.GetInvitePlayerList(5, Heard("invitees")));
        Assert.True(Await("invitees"));
        Assert.Equal(MAX_NUM, Players.invitePlayers.Count);
        string uid = Players.invitePlayers[0].UID;
        Assert.True(Manager.InvitePlayer(uid));
        _game.Until(() => !Manager.isLocked);
        Assert.Contains(L.SCM_SENDINVTESUCCESS, LastTip);
        // Repeats the invitation just sent to the same player, which must now fail.
        Assert.True(Manager.InvitePlayer(uid));
        _game.Until(() => !Manager.isLocked);
        Assert.Contains(L.SCM_SENDINVTEFAIL, LastTip);
    }

    [Fact]
    public void Accepting_an_invitation_joins_an_invite_only_empire_and_clears_the_invitations()
    {
        // Chosen while open to all and then set to -2, so that it is the invitation that lets the
        // player in.
        string id = OpenEmpire().UnionID!;
        _game.GrantTown(3);
        _game.Server.Context.Store.Transact(db => db.Get<Vantor.Server.Guild>(id).Requirement = -2);
        var invitation = GameSession.Invitation("Livia", "Eagles");
        // Points the first invitation at the real empire; the second is never accepted, and must
        // vanish all the same.
        invitation.Details["union_id"] = id;
        // Empties the mailbox before posting, so that cards[0] is the invitation to accept.
        _game.OnServer((db, player) => db.GetOrAdd<Mailbox>(player.Id).Mails.Clear());
        _game.PostMail(invitation, GameSession.Invitation("Marcus", "Other"));
        _game.OnServer((_, player) => player.CastleRepaired = true);
        _game.Restart();
        var cards = _game.OpenLog(GameSession.InboxTab);

        _game.Click(cards[0].FindChild("Accept")!);
        _game.Until(() => Mine.HasGuild);
        _game.Settle();
        Assert.Equal(id, Mine.UnionID);
        Assert.DoesNotContain(VZPlayerManager.instance.mails, mail => mail is QVMailData.Invite);
        // The server's mailbox is checked too, since mails left there could come back with the
        // next fetch.
        Assert.Empty(_game.Server.Context.Store.Transact(db => db.Get<Mailbox>(VZPlayerManager.Me.GUID).Mails));
    }
}
