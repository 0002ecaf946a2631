/*
 * Plays a village whose server drops requests, refuses to save or is down at login, and checks
 * that a spend reaches it exactly once. Each test has a session of its own, queues its faults
 * before the request that is to meet them, spends gems, and then moves the clock on instead of
 * waiting. The gems are compared with the count taken at the start, in most cases on the server as
 * well as on the client. A reset in the middle of an outage would lose the spend, so tests also
 * check that none happens too early.
 */
using Vantor.Server;

namespace Vantor.Tests.Net;

/// <summary>A server that does not answer, or cannot save, for a while: what the player did waits and counts once.</summary>
public sealed class OutageTests : IDisposable
{
    private const string Sync = "api.cmdsCall";

    private readonly GameSession _game = GameSession.Start();

    private static MePlayerData Me => VZPlayerManager.Me;
    private Faults Faults => _game.Server.Faults;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(null)]
    [InlineData("unwritable")]
    [InlineData("full")]
    public void An_outage_of_minutes_keeps_the_village_and_ends_by_itself_when_the_server_answers(string? fault)
    {
        var gems = Me.GetGem();
        // Twelve faults are enough for the first send and one retry in each of the eleven rounds
        // below, so the dialog has to stand through all of them.
        for (var i = 0; i < 12; i++)
            if (fault is null)
                Faults.DropRequest(Sync);
            else
                Faults.Answer(Sync, RawReply.StoreFailure(fault));
        Me.AddGem(-30, reason: 1);
        QVGameManager.instance.BindAllSendData(false);
        var said = fault switch
        {
            "full" => L.VC_SERVERFULL,
            null => L.VC_TIMEOUT,
            _ => L.VC_SERVERUNSAVED,
        };
        ExpectDialog(said);

        // Nobody answers the dialog, which stays while the request goes again; the village syncs on behind it.
        for (var i = 0; i < 11; i++)
        {
            // Eleven rounds of 16 seconds make 176 seconds, nearly three minutes without an
            // answer.
            _game.Skip(TimeSpan.FromSeconds(16));
            _game.Step(3);
            if (i == 5)
            {
                // A second spend is made in the sixth round, while the first is still unanswered.
                // Both must count once, so 30 and 5 take 35 in the end.
                Me.AddGem(-5, reason: 1);
                QVGameManager.instance.BindAllSendData(false);
            }
            Assert.False(QVGlobal.isInResetMode);
            Assert.True(WyxUIBase.IsOpenedUI(_game.Dialog));
            Assert.Equal(said, _game.Dialog.m_Message.Text);
        }
        _game.Settle();

        Assert.False(WyxUIBase.IsOpenedUI(_game.Dialog));
        Assert.Equal(gems - 35, Me.GetGem());
        _game.OnServer((_, player) => Assert.Equal(gems - 35, player.Gem));
    }

    [Fact]
    public void The_idle_limit_waits_until_the_server_has_taken_what_the_player_did()
    {
        var gems = Me.GetGem();
        Faults.DropRequest(Sync);
        Faults.DropRequest(Sync);
        Me.AddGem(-7, reason: 1);
        QVGameManager.instance.BindAllSendData(false);
        ExpectDialog(L.VC_TIMEOUT);

        // The idle time runs out while the spend is still unsaved, and a reset now would lose it.
        _game.Skip(TimeSpan.FromMinutes(16));
        _game.Step(3);
        Assert.False(QVGlobal.isInResetMode);

        // The same dialog first showed the timeout, so this waits for its text to change, which
        // gives the repeated sync time to get through.
        ExpectDialog(L.WM_NOOPMESSAGE);
        _game.OnServer((_, player) => Assert.Equal(gems - 7, player.Gem));
    }

    [Fact]
    public void A_long_absence_during_an_outage_reloads_only_once_the_server_has_taken_what_the_player_did()
    {
        var gems = Me.GetGem();
        for (var i = 0; i < 6; i++)
            Faults.DropRequest(Sync);
        Me.AddGem(-9, reason: 1);
        QVGameManager.instance.BindAllSendData(false);
        ExpectDialog(L.VC_TIMEOUT);

        Runtime.SetPaused(true);
        _game.Skip(TimeSpan.FromMinutes(4));
        Runtime.SetPaused(false);
        // The loop ends once nothing is queued, since from then on the reset is allowed. Within
        // it, any reset means that the unsent spend was given up.
        for (var i = 0; i < 8 && WorseAgent.HasQueued; i++)
        {
            Assert.False(QVGlobal.isInResetMode);
            _game.Skip(TimeSpan.FromSeconds(16));
            _game.Step(3);
        }

        ExpectDialog(L.WM_NOOPMESSAGE);
        _game.OnServer((_, player) => Assert.Equal(gems - 9, player.Gem));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reset_while_the_server_is_down_comes_back_to_the_login_and_tries_again(bool restart)
    {
        var gems = Me.GetGem();
        Me.AddGem(-3, reason: 1);
        // Only one request is dropped, so the first login after the reset fails and the second
        // succeeds.
        Faults.DropRequest("/gamedata");
        if (restart)
            OptionUI.OnClickReboot();
        else
            QVGlobal.instance.MessageNeedReset(QVGlobal.IdleCode, "");
        _game.AnswerDialog(true);
        _game.Until(() => Scenes.Current == SceneNames.Login);
        ExpectDialog(L.VC_MSG_FAILD_CHECK_VERSION);
        _game.AnswerDialog(true);
        // A restart is a new launch, which waits for the player; a reload logs in again by itself.
        if (restart)
            _game.LogIn();
        else
            _game.AwaitVillage();

        // The test never sends the spend itself, so it lasts only if the way out saves it. From
        // 100 gems, the restart comes back with 97 and the reload with 100.
        Assert.Equal(restart ? gems - 3 : gems, Me.GetGem());
    }

    /// <summary>
    /// Waits for the text as well as for the dialog, since one dialog serves several messages and
    /// may still show the one before.
    /// </summary>
    private void ExpectDialog(string text)
    {
        _game.Until(() => WyxUIBase.IsOpenedUI(_game.Dialog) && _game.Dialog.m_Message.Text.Contains(text));
    }
}
