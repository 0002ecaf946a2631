/*
 * Checks replays as a whole: that a replay repeats its battle step by step, that its controls
 * work, that both players get the log entry, and that damaged or legacy logs still leave a way
 * home. ReplayTrial fights a battle first and keeps its trace in Live, against which a replay is
 * compared. The log manager's cache and the server's scripted answers are shared state, so tests
 * clear the cache wherever the server has to be asked again. Each test owns its trial or session
 * and disposes of it at the end.
 */
using Quorvane.Replay;
using Vantor.Server;
using Record = Quorvane.Replay.Record;

namespace Vantor.Tests.Battle;

public sealed class ReplayTests
{
    private static ReplayUI Controls => VZGameManager.instance.ReplayUI;

    // One of each kind that keeps a replay, a raid on a rival and a challenge of a ranked one; watched by the raider, the victim and a stranger.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(21)]
    [InlineData(24)]
    public void A_replay_is_its_battle_at_every_step(int number)
    {
        using var trial = new ReplayTrial(number, explain: true);
        // Check returns null when the replay agrees with the battle and something that describes
        // the difference otherwise, so the failure message shows it.
        Assert.Null(trial.Check());
        // Two traces in which nothing happens would also agree. More than 100 distinct hashes show
        // that the battle really moved.
        Assert.True(trial.Live.Hashes.Distinct().Count() > 100);
    }

    [Fact]
    public void The_controls_change_the_speed_play_again_and_lead_home()
    {
        using var trial = new ReplayTrial(0);
        GameSession game = trial.Game;
        game.OpenReplay(trial.BattleId);
        game.Run(1);
        // Each click goes one step on in the cycle 1, 2, 4 and back to 1. Five clicks cover a full
        // round and stop at 4, so the check after the end also shows the speed falling back to 1.
        foreach (int speed in (int[])[2, 4, 1, 2, 4])
        {
            game.Click("ReplayUI/BottomRight/Speed");
            Assert.Equal((speed, $"{speed}X"), ((int)Time.Scale, Controls.lblSpeed.Text));
        }
        game.FinishReplay();
        Assert.Equal((1, "0" + L.HM_SECOND), ((int)Time.Scale, Controls.lblEndTime.Text));
        Assert.Equal($"{trial.Live.Percent}%", Controls.m_OverallDamagePercent.Text);

        // Records the second showing while the action runs. It plays at speed 4 and must still
        // give the battle's own trace, so the speed may not influence the outcome.
        BattleTrace again = BattleTrace.Of<VZReplaySceneManager>(() =>
        {
            game.Click("ReplayUI/BottomRight/Again");
            game.Run(1);
            game.FinishReplay(speed: 4);
        });
        Assert.Null(trial.Check(again));
        game.LeaveReplay();

        // The second visit is served by the cache, and leaves in mid-battle.
        game.OpenReplay(trial.BattleId);
        game.Run(1);
        game.Click("ReplayUI/BottomRight/Speed");
        game.LeaveReplay();
        // One request for two visits proves that the cache served the second. The time scale must
        // be 1 again although the player left with the speed raised.
        Assert.Equal((1, 1), ((int)Time.Scale, game.Server.Faults.Seen("replay.getFullLog")));
    }

    [Fact]
    public void Both_sides_get_the_entry_that_the_raider_made_and_the_victim_is_told_once()
    {
        using var trial = new ReplayTrial(4, ReplayTrial.Battle.Raid);
        Record made = Manager.Instance.GetRecord(trial.BattleId)!;
        // Read before the relaunches, because Me is a different player once the victim's game
        // runs.
        string raider = VZPlayerManager.Me.GUID;
        // Empties the log manager, so the entries fetched below come from the server and not from
        // what the raider's battle left behind.
        Manager.Instance.ClearAll(ok: true);

        Record attack = Assert.Single(trial.Relaunch(ReplayTrial.Raider).FetchLog(ResultClass.Attack));
        Assert.Equal((made.PlayerId, made.PlayerName), (attack.PlayerId, attack.PlayerName));

        GameSession victim = trial.Relaunch(ReplayTrial.Victim);
        Assert.True(QVGameManager.instance.NeedFastBattleLog && QVGameManager.instance.IsLoadDataComplete);
        Record defence = Assert.Single(victim.FetchLog(ResultClass.Defence));
        Assert.Equal(raider, defence.PlayerId);
        foreach (Record entry in (Record[])[attack, defence])
        {
            Assert.Equal(Outcome(made), Outcome(entry));
            Assert.Equal(made.Army, entry.Army);
        }
        victim.Restart();
        Assert.False(QVGameManager.instance.NeedFastBattleLog);

        // The fields on which both sides must agree. The player's id and name are left out, since
        // each side's entry names the other player.
        static object Outcome(Record it) =>
            (it.Flag, it.Destroy, it.Gold, it.Food, it.Type, it.Version, it.Opponent.APChange);
    }

    /// <summary>
    /// Takes one good log, damages it in 24 rounds and opens it each time. The required outcome is
    /// weak on purpose: play or refuse, but never leave the player stuck.
    /// </summary>
    [Fact]
    public void A_damaged_log_plays_or_is_refused_and_there_is_always_a_way_home()
    {
        using var trial = new ReplayTrial(6, ReplayTrial.Battle.Raid);
        GameSession game = trial.Game;
        game.OpenReplay(trial.BattleId);
        FullLog log = Manager.Instance.FetchFullLog(trial.BattleId)!;
        GoHome(game);
        // A fixed seed gives the same damage in every run, so a failing round can be repeated.
        var dice = new Random(1);
        for (int round = 0; round < 24; round++)
        {
            byte[][] blocks =
            [
                [.. log.RawData],
                [.. log.HeroData],
                [.. log.ReplayData],
            ];
            // A reference into the array, so that assigning a shortened copy replaces the block
            // that is sent. Rounds 0 to 2 cut one byte off each block in turn; rounds 3 to 23
            // overwrite two random bytes, seven rounds per block.
            ref byte[] block = ref blocks[round % blocks.Length];
            bool truncated = round < blocks.Length;
            if (truncated)
                block = block[..^1];
            for (int hits = truncated ? 0 : 2; hits > 0; hits--)
                block[dice.Next(block.Length)] = (byte)dice.Next(256);
            game.Server.Faults.Answer(
                "replay.getFullLog",
                Reply.Of(
                    new
                    {
                        code = 0,
                        map = blocks[0],
                        hero = blocks[1],
                        data = blocks[2],
                    }
                )
            );
            // Without this the log from an earlier opening could be used and the damaged answer
            // would never be read.
            Manager.Instance.ClearAll(ok: true);

            game.OpenReplay(trial.BattleId);
            Time.Scale = 16;
            game.Run(2);
            // Only a cut block must be refused, with the message on screen. Overwritten bytes may
            // still form a playable log, so those rounds are judged by whether GoHome succeeds.
            Assert.True(!truncated || (!game.Replay.IsPlaying && game.Dialog.m_Message.Text == L.IET_NOBATTLELOG2));
            GoHome(game);
        }

        game.OpenReplay("0123456789abcdef");
        Assert.Equal(L.IET_NOBATTLELOG2, game.Dialog.m_Message.Text);
        GoHome(game);
    }

    [Fact]
    public void A_legacy_battle_is_listed_and_played_from_its_json()
    {
        const string Id = "00112233445566778899aabbccddeeff";
        using var game = GameSession.Start();
        object[] spent =
        [
            new
            {
                avatar_id = 202,
                level = 1,
                num = 1,
            },
            new
            {
                avatar_id = 99,
                level = 3,
                num = 1,
            },
        ];
        string result = Packed(
            new
            {
                battle_time = QVGlobal.ServerTimeStamp,
                star = 3,
                attack_uid = Id,
                attack_spend = spent,
            }
        );
        // The answer lists the battle under its own id next to the code, with the packed result as
        // text inside.
        game.Server.Faults.Answer(
            "replay.getResult",
            new System.Text.Json.Nodes.JsonObject { ["code"] = 0, [Id] = Reply.Of(new { name = "Old", data = result }) }
        );
        Record entry = Assert.Single(game.FetchLog(ResultClass.Defence));
        // Two entries were spent, yet Army holds one and Castle is set, so the two do not end up
        // in the same place.
        Assert.Equal((3, true, 1), (entry.Star, entry.Castle, entry.Army!.Length));

        var deploy = new
        {
            oid = 202,
            level = 6,
            position = 50 + 60 * 132,
            friend = true,
            time = 5,
        };
        string data = Packed(new { battle_end_time = 2500, playdata = new[] { deploy, deploy, deploy } });
        string map = Packed(new { map = "0|1|0,900|1|1##1|2|0,905|1|1", li = 1 });
        game.Server.Faults.Answer(
            "replay.getFullLog",
            Reply.Of(
                new
                {
                    code = 0,
                    data,
                    map,
                }
            )
        );
        game.OpenReplay(Id);
        game.FinishReplay(speed: 4);

        Assert.Equal(3, game.Replay.star);
        // The legacy log can also be fetched from the manager after it has been played.
        Assert.NotNull(Manager.Instance.FetchFullLog(Id));

        // Legacy logs travel as text: the table is written as UTF-8 JSON and then encoded in
        // Base64.
        static string Packed(object table) =>
            Convert.ToBase64String(System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(table));
    }

    /// <summary>
    /// Works from a playing or finished replay as well as from a refusal, where the open dialog is
    /// answered instead. It waits for the clouds before choosing, since the dialog may not be up
    /// until then, and returns only when the village is active with no window open, so the next
    /// round can start from there.
    /// </summary>
    private static void GoHome(GameSession game)
    {
        game.Until(() => !CloudFadeUI.IsActive);
        if (WyxUIBase.IsOpenedUI(game.Dialog))
            game.AnswerDialog(true);
        else
            game.LeaveReplay();
        game.Until(() => VZSceneManager.Active == game.Home && !WyxUIBase.HasOpenedUI);
        game.Settle();
    }
}
