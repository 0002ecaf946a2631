/*
 * Plays the client with seeded random input or scripted steps and checks that it agrees with the
 * server. Monkey drives the first three tests and exposes its failures, input count and trail for
 * the assertions. The last two open a GameSession themselves and call Holdings.Compare, which
 * throws InvalidOperationException on a difference, so getting past that call is itself a check.
 */
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests;

/// <summary>The short form of <c>./dev bench monkey</c>.</summary>
public sealed class MonkeyTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_play_breaks_nothing_and_leaves_the_server_in_step(int seed)
    {
        using var monkey = new Monkey(seed);
        monkey.Play(inputs: 1000);
        Assert.True(monkey.Failures.Count == 0, string.Join("\n\n", monkey.Failures));
    }

    [Fact]
    public void The_start_screen_after_a_lost_answer_leads_home_through_its_retry()
    {
        using var monkey = new Monkey(502);
        monkey.GoHomeFrom(
            (game, faults) =>
            {
                Scenes.Load(SceneNames.Offline);
                game.Until(() => OfflineMode.FindInstance() is { Records.Count: 3 }, seconds: 10);
                game.Click("GameActs/BottomLeft/Leave");
                faults.DropReply(Server.Faults.Any);
                game.Until(() => SceneObject.Find("Notice/Offline") is { ActiveInTree: true }, seconds: 10);
            }
        );
        // A way that is found by chance is found in one run and missed in the next.
        Assert.Contains("click /QVInit/Camera/Notice/Retry", monkey.Trail);
    }

    [Fact]
    public void An_errand_longer_than_the_inputs_left_stops_at_the_last_one()
    {
        // Seed 12 starts with the four steps to hasten the town centre's upgrade.
        using var monkey = new Monkey(12);
        // A limit of 2 falls inside the four-step errand, so the count shows that the limit also
        // holds between the steps of one errand.
        monkey.Play(inputs: 2);
        Assert.Equal(2, monkey.Inputs);
    }

    [Fact]
    public void The_comparison_reads_the_daily_and_the_guild_tasks()
    {
        using var game = GameSession.Start();
        game.JoinSeededGuild("Iron Legion");
        game.Restart();
        _ = new EvtEmpireTaskRequest();
        game.Settle();
        // This comparison has to pass first, or the exception expected below could come from a
        // difference that was there before the edits.
        Holdings.Compare(game);

        List<RuntimeTask> open = [];
        RuntimeTask.GetActiveTasks(open);
        int id = open.First(task => task.Id > 0).Id;
        game.OnServer(
            (db, player) =>
            {
                var record = db.Get<Vantor.Server.TaskRecord>(player.Id);
                // Task n is the character at index n - 1. With id 3 and a record of "1", padding
                // gives "100", the cut leaves "10" and the result is "101".
                record.RewardedTasks = record.RewardedTasks.PadRight(id, '0')[..(id - 1)] + "1";
                Vantor.Server.GuildMember.Of(db, player.Id).GuildTasks.Slots[0].Value++;
            }
        );
        string error = Assert.Throws<InvalidOperationException>(() => Holdings.Compare(game)).Message;
        Assert.Contains($"daily task {id} claimed", error);
        Assert.Contains("guild task 0: ", error);
    }

    [Fact]
    public void The_comparison_holds_while_an_upgrade_ends_and_its_experience_raises_a_level()
    {
        using var game = GameSession.Start();
        MePlayerData me = VZPlayerManager.Me;
        int nextLevel = Enumerable.Range(me.GetExp(), 100_000).First(exp => QVUtility.PlayerExp2Level(exp, out _) > 1);
        game.OnServer<Vantor.Server.SyncLedger>(ledger => ledger.ExpDue = nextLevel);
        // Leaves the client one point short of the next level, so even a single point from the
        // upgrade crosses it.
        me.AddExp(nextLevel - 1 - me.GetExp());
        QVBuilding mine = game.Select(BID_GoldMine);
        game.Home.Upgrade();
        game.Settle();
        int end = mine.BuildingData.updateEndTime;
        game.Skip(TimeSpan.FromSeconds(end - QVGlobal.ServerTimeStamp - 2));
        game.Until(() => QVGlobal.ServerTimeStamp == end - 1);
        // The upgrade ends a few frames into the comparison, and the new level sends itself at once.
        game.Run(1 - 4 * game.FrameLength);
        // Guards the timing above: if the upgrade had already ended, the comparison would no
        // longer overlap it.
        Assert.True(mine.IsUpgrading);

        Holdings.Compare(game);
        Assert.Equal(2, mine.level);
    }
}
