/*
 * Checks how MessageRouter delivers messages to objects: at once, after a delay, or not at all.
 * Pawns made by Listener carry an Ear, which records the state and message of each call in the
 * shared _heard list, so the order of delivery can be compared. Delayed messages move only when
 * the sandbox steps, while those without a delay have taken effect when the send returns. The last
 * two tests follow attack messages through to hit points and states.
 */
using Vantor.Playtest;
using static Vantor.Scene.QVMessageID;
using static Vantor.Scene.QVStateID;

namespace Vantor.Tests.Scene;

public sealed class MessageTests : IDisposable
{
    private readonly Sandbox _box = new();
    private readonly List<(QVObject, QVStateID, QVMessageID)> _heard = [];

    private static MessageRouter Router => MessageRouter.instance;

    public void Dispose() => _box.Dispose();

    [Fact]
    public void AStateChangeIsExitThenEnterAndOtherMessagesFallBackToTheGlobalState()
    {
        Pawn pawn = Listener();
        Router.SendSetStateMessage(STATE_Idle, pawn);
        Router.SendMessage(MSG_ChangeState, pawn);
        // An object in the destroyed state takes no state change, so the request below adds
        // nothing to the list.
        pawn.State = STATE_Destroy;
        Router.SendSetStateMessage(STATE_Idle, pawn);

        Assert.Equal(
            [
                (pawn, STATE_Gobal, MSG_RESERVED_Exit),
                (pawn, STATE_Idle, MSG_RESERVED_Enter),
                (pawn, STATE_Idle, MSG_ChangeState),
                (pawn, STATE_Gobal, MSG_ChangeState),
            ],
            _heard
        );
    }

    /// <summary>
    /// Delays round up to steps of 0.02 seconds: 0.31 is 15.5 steps and becomes 16, and even the
    /// shortest delay waits one step.
    /// </summary>
    [Theory]
    [InlineData(0.0001f, 1)]
    [InlineData(0.3f, 15)]
    [InlineData(0.31f, 16)]
    [InlineData(4f, 200)]
    public void DelaysCountWholeStepsEvenAcrossTheStartOfABattle(float delay, int steps)
    {
        Pawn pawn = _box.Deploy(1, 1);
        _box.Step(777);
        Router.SendSetStateMessage(STATE_Failure, pawn.ClassifiedUID, 0, delay);
        // Resetting the step counter after sending must neither lose the message nor change how
        // long it still waits.
        Time.RestartSteps();
        _box.Step(steps - 1);
        Assert.Equal(STATE_Gobal, pawn.State);
        _box.Step();
        Assert.Equal(STATE_Failure, pawn.State);
    }

    [Fact]
    public void RemovalDuringAPassNeitherSkipsNorRepeatsAMessage()
    {
        Pawn waiting = Listener(),
            dropped = Listener(),
            last = Listener();
        // Created last because its callback needs the other pawns. It removes one message sent
        // before its own and one sent after it, while the router is in the middle of delivering.
        Pawn first = Listener(() =>
        {
            Router.RemoveDelayedMessage(waiting.ClassifiedUID);
            Router.RemoveDelayedMessage(dropped.ClassifiedUID);
        });
        Router.SendMessage(MSG_Ice, waiting, 0.1f);
        foreach (Pawn pawn in (Pawn[])[first, dropped, last])
            Router.SendMessage(MSG_Ice, pawn, 0.01f);

        _box.Step();
        Assert.Equal([first, last], Iced());
        // Ten steps outlast the 0.1 second delay, so a removed message that had survived would be
        // heard by now.
        _box.Step(10);
        Assert.Equal([first, last], Iced());

        IEnumerable<QVObject> Iced() => _heard.Where(entry => entry is (_, _, MSG_Ice)).Select(entry => entry.Item1);
    }

    [Fact]
    public void HitsWoundHealAndDestroyAndTheAttackersLookAgain()
    {
        QVBuilding wall = _box.Build(QVObjectID.BID_Wall, 10, 10);
        Pawn pawn = _box.Deploy(9, 10);
        pawn.target = wall;
        AttackComponent attack = pawn.UpgradeAttackComponent()!;
        (attack.favoriteTarget, attack.additionalEffect, attack.damage, attack.crtDamagePercent) = (
            FavoriteTarget.FTT_Wall,
            3,
            7,
            150
        );
        attack.SetTarget(wall);

        attack.Attack(isCrt: true);
        // Damage 7, tripled against the favourite target and raised to 150 percent, is 31.5, and
        // the fraction is dropped.
        Assert.Equal(100 - 31, wall.curHP);
        Router.SendAttackMessage(-500, wall, 0, true, QVObjectID.TMID_Recover);
        // Negative damage heals, but only up to the full 100.
        Assert.Equal(100, wall.curHP);
        Router.SendAttackMessage(500, wall, pawn, true, QVObjectID.None);
        Assert.Equal((0, STATE_Destroy), (wall.curHP, wall.State));
        Assert.Empty(wall.mAttackerList);
        // The pawn may have begun seeking already or only been told to, so either is accepted.
        Assert.True(pawn.needReseek || pawn.State == STATE_Seek);
    }

    [Theory]
    [InlineData(STATE_Airborne, true)]
    [InlineData(STATE_Transform, true)]
    [InlineData(STATE_Attack, false)]
    public void AFallingOrTransformingHeroKeepsHitsFromTheGlobalState(QVStateID state, bool swallowed)
    {
        SceneObject hero = SceneObject.Dormant("Hero");
        hero.Add<Centurion>();
        // True means the state dealt with the message itself, so it does not go on to the global
        // state.
        Assert.Equal(swallowed, hero.Add<HeroStateMachine>().Process(state, new AttackMsg()));
    }

    private Pawn Listener(Action? onIce = null)
    {
        Pawn pawn = _box.Deploy(1, 1);
        pawn.AttachMachine<Ear>().Heard = (state, id) =>
        {
            // Updates would otherwise fill the list on every step and hide the messages under
            // test.
            if (id != MSG_RESERVED_Update)
                _heard.Add((pawn, state, id));
            if (id == MSG_Ice)
                onIce?.Invoke();
        };
        return pawn;
    }

    private sealed class Ear : QVStateMachine
    {
        /// <summary>
        /// Must be set before the first message arrives; Listener does so right after attaching the
        /// machine.
        /// </summary>
        public Action<QVStateID, QVMessageID> Heard = null!;

        public override bool Process(QVStateID stateID, QVMessage msg)
        {
            Heard(stateID, msg.messageID);
            // Claims messages only in the global state, so those sent to another state are offered
            // to the global one as well.
            return stateID == STATE_Gobal;
        }
    }
}
