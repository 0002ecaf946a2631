/*
 * Checks which buttons PopupMenu.MemberButtons offers, calling it directly with hand-made rows and
 * a fixed clock. The viewer's job, union and join time are written straight into the shared
 * MyEmpire data, so they must be set before the call. The last test instead opens the real menu in
 * a seeded empire and waits for the tip that follows the click.
 */
using static Vantor.UI.PopupMenu.Buttons;

namespace Vantor.Tests.Guild;

/// <summary>What the viewer's rank offers on a member's row of his own empire.</summary>
public sealed class MemberMenuTests : IDisposable
{
    private const long Day = 86400;
    /// <summary>
    /// Passed in as the current time, so the results do not hang on the real clock; leave and join
    /// times are counted back from it.
    /// </summary>
    private const long Now = 1_900_000_000;
    private readonly GameSession _game = GameSession.Start();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Zero days gives the online marker instead of a time; 1 day gives 1,900,000,000 - 86,400 =
    /// 1,899,913,600, which still fits an int.
    /// </summary>
    private static GuildMemberDetailData Row(string uid, int job, long daysAway) =>
        new()
        {
            UID = uid,
            NickName = uid,
            Job = job,
            LastLeftTime = daysAway == 0 ? GuildMemberDetailData.OnlineNow : (int)(Now - daysAway * Day),
        };

    // Viewer's job, member's job, days the member has been away, and the guild buttons offered.
    public static readonly TheoryData<int, int, long, PopupMenu.Buttons> Rights = new()
    {
        { 1, 2, 0, None },
        { 1, 4, 29, Impeach },
        { 1, 4, 27, None },
        { 2, 1, 0, Kick },
        { 2, 3, 0, None },
        { 2, 4, 15, Impeach },
        { 3, 2, 0, Kick | Demote },
        { 3, 1, 0, Kick | Promote },
        { 3, 4, 8, Impeach },
        { 4, 3, 1, Kick | Demote | Abdicate | ProHoK },
        { 4, 2, 4, Kick | Demote | ProHoK | Promote },
        { 4, 1, 0, Kick | ProHoK | Promote },
    };

    [Fact]
    public void Each_rank_is_offered_what_the_rights_allow()
    {
        var me = VZPlayerManager.Me;
        var mine = me.MyEmpire;
        (mine.UnionID, mine.HasGuild, mine.JoinTime) = ("own", true, Now - 8 * Day);
        // Masks out Visit and whatever else lies outside the table, so a row lists guild rights
        // alone.
        const PopupMenu.Buttons guildButtons = Kick | Promote | Demote | Impeach | Abdicate | ProHoK | DeHoK;
        foreach (
            var (viewer, job, away, expected) in Rights.Select(row =>
                ((int, int, long, PopupMenu.Buttons))(row[0], row[1], row[2], row[3])
            )
        )
        {
            mine.Job = viewer;
            var member = Row("m", job, away);
            var detail = VZPlayerManager.instance.guildDetail;
            detail.guildMemberDetail = [member];
            (detail.ElderCount, detail.PraetorCount) = (0, 0);
            // The member is the whole list, so no other officer can hold back an impeachment. For
            // a viewer of job 1, 29 days away is enough and 27 is not.
            var shown = PopupMenu.MemberButtons(member, "own", me, Now, [member], Visit) & guildButtons;
            Assert.True(expected == shown, $"job {viewer} on job {job} away {away} d: {shown}, not {expected}");
        }
    }

    [Fact]
    public void A_higher_officer_about_holds_an_impeachment_back_and_other_empires_offer_only_a_visit()
    {
        var me = VZPlayerManager.Me;
        var mine = me.MyEmpire;
        (mine.UnionID, mine.HasGuild, mine.JoinTime, mine.Job) = ("own", true, Now - 8 * Day, 1);
        var caesar = Row("c", 4, 30);
        var archon = Row("a", 3, 29);
        Assert.Equal(Impeach, PopupMenu.MemberButtons(caesar, "own", me, Now, [caesar, archon], None));
        archon.LastLeftTime = GuildMemberDetailData.OnlineNow;
        Assert.Equal(None, PopupMenu.MemberButtons(caesar, "own", me, Now, [caesar, archon], None));
        // Visit comes back although None was passed in: with another union id the impeachment
        // offered above falls away.
        Assert.Equal(Visit, PopupMenu.MemberButtons(caesar, "other", me, Now, [caesar], None));

        mine.Job = 4;
        mine.vars.HandOfTheKing = "a";
        // HandOfTheKing holds the archon's UID, so DeHoK takes the place of ProHoK.
        Assert.Equal(DeHoK, PopupMenu.MemberButtons(archon, "own", me, Now, [archon], None) & (ProHoK | DeHoK));
        // In the table a viewer of job 3 may impeach after 8 days' absence; here the caesar is 30
        // days gone, but one day of membership is too short.
        mine.JoinTime = Now - Day;
        mine.Job = 3;
        Assert.Equal(None, PopupMenu.MemberButtons(caesar, "own", me, Now, [caesar], None) & Impeach);
    }

    /// <summary>The empire's bots are on this server: a friend request from a bot's menu goes out, not refused as
    /// another server's.</summary>
    [Fact]
    public void A_friend_request_from_a_bots_menu_is_sent()
    {
        _game.JoinSeededGuild("Iron Legion");
        _game.Restart();
        _game.OpenMyEmpire();
        var bot = VZPlayerManager.instance.guildDetail.guildMemberDetail.First(member => member.UID.StartsWith("bot"));
        _game.OpenMemberMenu(bot.UID);
        _game.ClickMenu(PopupMenu.Buttons.FriendRequest);
        _game.Until(
            () => QVGlobal.instance.popupTips.Lines.Any(tip => tip.Contains(L.OM_INVREQ_SENT)),
            what: $"the tip that the request to {bot.NickName} went out"
        );
        Assert.DoesNotContain(QVGlobal.instance.popupTips.Lines, tip => tip.Contains(L.OM_INVI_NSameServer));
    }
}
