/*
 * Drives the force-war requests through a running game session whose local server is told
 * beforehand what to answer. Send plants the reply, creates the request and settles the session,
 * so callbacks have run by the time a test asserts. Results are read from three places: the
 * callback's flag, the last popup tip and the CityWar2Data singleton. Tests that need a player
 * record in the war first send a good city list, because the later replies are applied on top of
 * it.
 */
using Vantor.Server;
using Vantor.Wars;

namespace Vantor.Tests.Wars;

/// <summary>
/// How the force-war requests read their replies, against canned answers of the local server; the tips are those that
/// the map's handler shows for each reply.
/// </summary>
public sealed class ForceWarRequestTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one starts its own session
    /// here and ends it in Dispose.
    /// </summary>
    private readonly GameSession _game = GameSession.Start();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Tips pile up in Lines, so the newest is the last; with none shown yet this is an empty
    /// string rather than a failure.
    /// </summary>
    private static string LastTip => QVGlobal.instance.popupTips.Lines.LastOrDefault() ?? "";

    private static CW2CityPredefinedData[] Table => CityWar2PredefinedData.Instance.m_Maps[0].m_Cities;

    /// <summary>
    /// A complete city list with one entry for each row of the predefined table, which is what a
    /// request needs to accept the reply. Tests vary the user part around it.
    /// </summary>
    private static object Cities =>
        Table
            .Select(row => new
            {
                id = row.m_Id,
                power_id = -1,
                status = 0,
            })
            .ToArray();

    private void Answer(string api, object reply) => _game.Server.Faults.Answer(api, Reply.Of(reply));

    /// <summary>The map's handler, then whether the answer went through.</summary>
    private static Action<CW2Reply> Shown(Action<bool> ok) =>
        reply =>
        {
            // The tip is shown before the flag is passed on, for refused and granted replies
            // alike.
            CW2Replies.Show(reply);
            ok(reply.Ok);
        };

    /// <summary>
    /// The order matters: the answer must be in place before the send delegate constructs the
    /// request, and Settle must come before the return, or the assertions would run ahead of the
    /// callback.
    /// </summary>
    private T Send<T>(string api, object reply, Func<T> send)
    {
        Answer(api, reply);
        var request = send();
        _game.Settle();
        return request;
    }

    [Fact]
    public void Every_refused_move_calls_back_with_false_so_the_walk_lock_is_released()
    {
        (int Code, string Tip)[] cases =
        [
            (-60, L.CW_DisconnectWarning),
            (-66, L.CW_ReachCityError66),
            (-6, L.CW_MoveCityError04),
            (-9, L.CW_MoveCityErrorAll),
        ];
        foreach (var (code, tip) in cases)
        {
            // Starts as null so that a callback that never came is told apart from one that
            // reported false; Assert.False rejects null.
            bool? answered = null;
            Send("union.move", new { code }, () => new EvtCityWar2Move([1, 2], Shown(ok => answered = ok)));
            Assert.False(answered);
            Assert.Equal(tip, LastTip);
        }
        bool? moved = null;
        Send(
            "union.move",
            new
            {
                code = 0,
                power_id = 2,
                status = 0,
            },
            () => new EvtCityWar2Move([1, 2], Shown(ok => moved = ok))
        );
        Assert.True(moved);
        // Four refusals and one success make five calls, 5 - 4 = 1: a refused move is not sent
        // again by itself.
        Assert.Equal(1, _game.Server.Faults.Seen("union.move") - cases.Length);
    }

    [Fact]
    public void The_clock_is_stored_only_from_a_good_reply_and_an_unknown_phase_means_no_war()
    {
        var data = CityWar2Data.Instance;
        Send("union.getPowerTimes", new { code = -3 }, () => new EvtCityWar2RequestTime(CW2Replies.Show));
        // A refused reply leaves both end times at int.MaxValue, the value they hold before any
        // clock has been stored.
        Assert.Equal((int.MaxValue, int.MaxValue), (data.mBattleEndTime, data.mWarEndTime));

        long now = CityWar2Data.Now;
        // In this reply end_ts feeds mBattleEndTime and power_ts feeds mWarEndTime. With
        // power_ts_status kept at 0, status -1 is read as War, and the 4 sent further down as
        // Disabled.
        var war = new
        {
            code = 0,
            status = -1,
            power_ts_status = 0,
            end_ts = now + 600,
            power_ts = now + 5000,
        };
        int changes = 0;
        Send("union.getPowerTimes", war, () => new EvtCityWar2RequestTime(CW2Replies.Show, () => changes++));
        // The identical reply is sent twice on purpose: the change callback fires for the first
        // only, so the count stays at 1 until the phase differs.
        Send("union.getPowerTimes", war, () => new EvtCityWar2RequestTime(CW2Replies.Show, () => changes++));
        Assert.Equal((CityWar2Data.Status.War, 1), (data.mWarStatus, changes));
        Assert.Equal((now + 600, now + 5000), (data.mBattleEndTime, data.mWarEndTime));

        Send(
            "union.getPowerTimes",
            war with
            {
                status = 4,
            },
            () => new EvtCityWar2RequestTime(CW2Replies.Show, () => changes++)
        );
        Assert.Equal((CityWar2Data.Status.Disabled, 2), (data.mWarStatus, changes));
        Assert.Equal(L.CW_GetCitysError01, LastTip);
    }

    [Fact]
    public void A_city_list_that_cannot_be_shown_says_why()
    {
        // A valid player state, standing in city 1 with no path. The cases below spoil either the
        // list or one field of this record, so each refusal has a single cause.
        var user = new
        {
            status = 0,
            pos = 1,
            hp = 10000,
            rc_ts = 0,
            mv_ts = 0,
            path = Array.Empty<int>(),
        };
        (object Reply, string Tip)[] cases =
        [
            (
                new
                {
                    code = 0,
                    cities = Array.Empty<object>(),
                    user,
                },
                L.CW_GetCitysError01
            ),
            (
                new
                {
                    code = 0,
                    cities = new[]
                    {
                        new
                        {
                            // One city where the table has more: a short list is refused with
                            // another tip than an empty one, and shares its tip with the refused
                            // code -7.
                            id = 1,
                            power_id = 1,
                            status = 0,
                        },
                    },
                    user,
                },
                L.CW_GetUnionLeadboardError
            ),
            (new { code = -7 }, L.CW_GetUnionLeadboardError),
            (
                new
                {
                    code = 0,
                    cities = Cities,
                    user = user with
                    {
                        pos = 400,
                    },
                },
                L.CW_LeftCityError01
            ),
            (
                new
                {
                    code = 0,
                    cities = Cities,
                    user = user with
                    {
                        path = new[] { 0 },
                    },
                },
                L.CW_LeftCityError01
            ),
        ];
        foreach (var (reply, tip) in cases)
        {
            bool? entered = null;
            Send("union.getPowerCities", reply, () => new EvtCityWar2RequestCities(Shown(ok => entered = ok)));
            Assert.False(entered);
            Assert.Equal(tip, LastTip);
        }
        bool? ok = null;
        Send(
            "union.getPowerCities",
            new
            {
                code = 0,
                cities = Cities,
                user,
            },
            () => new EvtCityWar2RequestCities(Shown(c => ok = c))
        );
        Assert.True(ok);
        // An accepted list also stamps the time of the request.
        Assert.True(CityWar2Data.Instance.mLastRequestAllCitiesTime > 0);
    }

    [Fact]
    public void A_city_reply_puts_the_players_own_entry_and_fight_first_and_skips_records_without_a_uid()
    {
        // The player is placed in city 5, the city polled below, with 100 HP, so that the poll's
        // own values can be seen to replace these.
        Send(
            "union.getPowerCities",
            new
            {
                code = 0,
                cities = Cities,
                user = new { pos = 5, hp = 100 },
            },
            () => new EvtCityWar2RequestCities(CW2Replies.Show)
        );
        // The session's own id is needed because the reply must contain the player, listed second
        // among the defenders and named as d_uid in the second fight.
        string me = VZPlayerManager.Me.GUID;
        var reply = new
        {
            code = 0,
            power_id = 2,
            pa_cnt = -3,
            ph_cnt = 4,
            ph = new object[]
            {
                new
                {
                    uid = "bot1",
                    nickname = "Ana",
                    hp = 20000,
                    power_id = 2,
                },
                new
                {
                    uid = me,
                    nickname = "Me",
                    hp = 4200,
                    power_id = 2,
                },
                new { nickname = "nobody" },
            },
            pa = new object[]
            {
                new
                {
                    uid = "bot2",
                    nickname = "Bo",
                    hp = -5,
                    power_id = 3,
                },
            },
            vs = new object[]
            {
                new { uid = "bot2", d_uid = "bot1" },
                new { uid = "bot3", d_uid = me },
                new { uid = "bot4" },
            },
        };
        bool? polled = null;
        Send("union.getCityById", reply, () => new EvtCityWar2GetCity(5, Shown(ok => polled = ok)));
        var data = CityWar2Data.Instance.mPlayerData!;
        Assert.True(polled);
        // The player's uid occurs in vs only as d_uid, so being the one attacked is enough to
        // count as fighting.
        Assert.True(data.InOwnFight);
        Assert.Equal([me, "bot1"], data.mDefenceCardList.Select(w => w.uid));
        // The list itself runs 4200, 10000, the player first; Reverse only turns it round for the
        // comparison. The 20000 sent for bot1 is cut to the maximum of 10000.
        Assert.Equal([10000, 4200], data.mDefenceCardList.Select(w => w.HP).Reverse());
        // The other end of the range: -5 is raised to 0.
        Assert.Equal(0, data.mAttackCardList.Single().HP);
        // The reply had bot2's fight first; the one against the player moves ahead of it, and
        // bot4's record, which lacks a d_uid, is dropped.
        Assert.Equal(["bot3", "bot2"], data.mFightCardList.Select(f => f.uid));
        // Counts come from pa_cnt and ph_cnt, not from the cards: -3 becomes 0, and 4 stands
        // although only two defenders were kept.
        Assert.Equal((0, 4), (data.mAttackCount, data.mDefenceCount));
        Assert.Equal(4200, data.mLastRecoverHP);
        // The city list had sent power_id -1 for this city; the poll's power_id 2 overwrites its
        // owner.
        Assert.Equal(QVObjectID.FCID_TWO, CityWar2Data.Instance.City(5)!.mForceID);
    }

    [Fact]
    public void A_glide_whose_glider_is_not_in_the_bag_resets_and_starts_no_walk()
    {
        Send(
            "union.getPowerCities",
            new
            {
                code = 0,
                cities = Cities,
                user = new { pos = 1, hp = 10000 },
            },
            () => new EvtCityWar2RequestCities(CW2Replies.Show)
        );
        // The server grants the glide with code 0, so the failure comes from looking up the
        // returned guid in the bag, after the reply itself was accepted.
        Send("union.glide", new { code = 0, guid = "no-such-item" }, () => new EvtCityWar2Glide(3, CW2Replies.Show));
        Assert.False(CityWar2Data.Instance.mPlayerData!.isAvaterMove);
        // This message goes to the dialog, not to the popup tips that LastTip reads.
        Assert.Equal(L.WM_ITEMIDLOST, _game.Dialog.m_Message.Text);
    }
}
