/*
 * Checks how the client handles replies to battle requests: failed searches, refused launches, the
 * price and stakes of a challenge, and the list of opponents already searched. Replies are planted
 * on the session's server before the launch, Settle brings them in, and the dialog, the tips or
 * the player data show the result. The battle loop and the player are shared within a session, so
 * later steps of a test build on what earlier ones left.
 */
using Vantor.Server;

namespace Vantor.Tests.Net;

public sealed class BattleRequestTests : IDisposable
{
    /// <summary>
    /// Both sides of the battle get these same stakes, so a difference between their points
    /// afterwards comes from the client's own rule.
    /// </summary>
    private static readonly object Stakes = new
    {
        star_0 = 5,
        star_1 = 8,
        star_2 = 20,
        star_3 = 30,
    };

    private readonly GameSession _game = GameSession.Start();

    private static QVGameManager Loop => QVGameManager.instance;
    private static string LastTip => QVGlobal.instance.popupTips.Lines.Last();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The second case is refused although its code is 0: there the opponent_id "-3" carries the
    /// refusal, so a check of the code alone would miss it.
    /// </summary>
    [Fact]
    public void A_search_that_fails_says_so_and_leads_home()
    {
        (QVGameManager.BattleType Type, string Api, object Reply, string Text)[] cases =
        [
            (default, "api.searchOpponent", new { code = -5 }, L.IRT_NO_OPPONENT),
            (default, "api.searchOpponent", new { code = 0, opponent_id = "-3" }, L.IRT_NO_OPPONENT3),
            (
                QVGameManager.BattleType.LeagueBattle,
                "mission.startLeagueBattle",
                new { code = -7 },
                L.IRT_LeagueError07
            ),
        ];
        foreach (var (type, api, reply, text) in cases)
        {
            _game.Server.Faults.Answer(api, Reply.Of(reply));
            QVGameManager.SetBattleType(type);
            VZGameManager.instance.BuildToBattle();
            _game.Settle();
            Assert.Equal(text, _game.Dialog.m_Message.Text);
            _game.AnswerDialog(true);
            // The next case starts from the village, so the loop waits until build mode is back
            // and the clouds are gone.
            _game.Until(() => VZGameManager.instance.currentMode == GameMode.MODE_Build && !CloudFadeUI.IsActive);
            _game.Run(1);
        }
    }

    [Fact]
    public void Refused_launches_give_their_reason_and_free_the_button()
    {
        // Code 0 does not mean the revenge may start: ret is false, and the status inside data
        // selects the tip.
        Refuse(
            "api.revenge",
            new
            {
                code = 0,
                ret = false,
                data = new { status = "online" },
            },
            () => Loop.AttackPlayerWithID("x", "y")
        );
        Assert.Contains(L.SCM_NOATTACKFORONLINE, LastTip);
        // The tip for this refusal has the reply's reason appended as a number.
        Refuse("api.SRevenge", new { code = -4, reason = 5 }, () => Loop.StartSuperRevenge("x", "y"));
        Assert.Contains($"{L.IBT_SRevengeError04}  Code:5", LastTip);
        // Under code -3 the err field selects the text, so the four reasons must lead to four
        // different tips.
        foreach (
            (int reason, string tip) in (ValueTuple<int, string>[])
                [
                    (2, L.IBT_ChallengeTips32),
                    (3, L.IBT_ChallengeTips33),
                    (4, L.IBT_ChallengeTips34),
                    (5, L.IBT_ChallengeTips35),
                ]
        )
        {
            Refuse("api.challenge", new { code = -3, err = reason }, () => Loop.StartChallengeBattle("x", true));
            Assert.Contains(tip, LastTip);
        }
        (int, int)? answer = null;
        // Here the caller gets the refusal through its callback; the time is 0, as the reply holds
        // none.
        Refuse(
            "api.friendMatch",
            new { code = -1 },
            () => Loop.TryBattleAttackPlayerWithID("x", (code, time) => answer = (code, time))
        );
        Assert.Equal((-1, 0), answer);

        void Refuse(string api, object reply, Action launch)
        {
            _game.Server.Faults.Answer(api, Reply.Of(reply));
            launch();
            _game.Settle();
            // The launch button must be unlocked once the refusal has been handled, or the player
            // could not try again. Running each refusal through this helper checks that for every
            // kind of launch above.
            Assert.False(Loop.isBtnLock);
        }
    }

    [Fact]
    public void A_challenge_asks_for_its_price_or_says_it_is_free_and_is_worth_nothing_below_two_stars()
    {
        _game.GiveArmy((QVObjectID.AID_Footman, 1));
        VZPlayerManager.Me.InitAcheivePoint(5000);
        // No tries have been set yet, so the check fails and gives the tip about the limit.
        Assert.False(PaidBattleStart.IsChallengeAvailable(tip: true));
        Assert.Contains(L.MSG_ChallMaxTime, LastTip);

        // With five tries left the challenge is offered free. Answering no ends it there, before a
        // reply has been planted for it.
        VZPlayerManager.instance.challengeLeftTimes = 5;
        PaidBattleStart.Challenge(VZPlayerManager.Me.GUID, single: true);
        Assert.Equal(L.IBT_ChallengeFreeTip, _game.Dialog.m_Message.Text);
        _game.AnswerDialog(false);

        // With three tries left the dialog asks for 20 gems. The 7 in the reply is the player's
        // new balance, not an amount to subtract, as the check of GetGem below shows.
        VZPlayerManager.instance.challengeLeftTimes = 3;
        var data = new
        {
            battle_id = "b",
            attack = Stakes,
            beattack = Stakes,
            gem = 7,
        };
        _game.Server.Faults.Answer("api.challenge", Reply.Of(new { code = 0, data }));
        PaidBattleStart.Challenge(VZPlayerManager.Me.GUID, single: true);
        Assert.Equal(string.Format(L.IBT_ChallengeBuyTip, 20), _game.Dialog.m_Message.Text);
        _game.AnswerDialog(true);
        _game.AwaitOpponent();

        BattleData battle = VZPlayerManager.instance.battleData;
        // The attacker's stakes for no star and one star are set to 0, while the defender's stay
        // as sent.
        Assert.Equal([0, 0, 20, 30], battle.AttackPoints);
        Assert.Equal([5, 8, 20, 30], battle.BeAttackPoints);
        Assert.Equal(7, VZPlayerManager.Me.GetGem());
        // It loots as a raid does, so what is left to take is shown.
        Assert.True(SceneObject.Find("BattleUI/AnchorTL")!.FindChild("Loot")!.ActiveSelf);

        // One star does not spend a try.
        foreach (var (stars, left) in new[] { (1, 3), (2, 2) })
        {
            // Both rounds use the same counter: it stays at 3 after one star and falls to 2 after
            // two, so their order matters.
            _ = new EvtBattleEndChallenge(stars, progress: null, _ => { });
            Assert.Equal(left, VZPlayerManager.instance.challengeLeftTimes);
        }
    }

    [Fact]
    public void A_search_remembers_the_last_ten_opponents_it_found()
    {
        _game.StartRaid();
        string found = VZPlayerManager.instance.Opponent.GUID;
        Assert.Equal([found], Loop.Loading.SearchedOpponents);

        // With the opponent already found, ten more make eleven entries. The oldest is dropped,
        // which leaves u1 to u10 in the order they were added.
        foreach (int i in Enumerable.Range(1, 10))
            Loop.Loading.RememberSearched($"u{i}");
        Assert.Equal(Enumerable.Range(1, 10).Select(i => $"u{i}"), Loop.Loading.SearchedOpponents);
    }
}
