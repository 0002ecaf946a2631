using System.CommandLine;
using System.Text.Json;
using Vantor.Playtest;

namespace Vantor.Dev;

/// <summary>
/// The proof that a replay is its battle: generated battles of every kind that keeps a replay are fought, stored,
/// replayed and compared step by step.
/// </summary>
internal static class ReplayBench
{
    private const int Runs = 2000;

    /// <summary>One battle in so many is replayed by a process that has never seen a battle.</summary>
    private const int FreshEvery = 5;
    private const string Same = "same";

    /// <summary>The commands that the benchmark spreads over processes. The first also explains a mismatch.</summary>
    public static IEnumerable<Command> Commands()
    {
        var numbers = new Argument<int[]>("numbers") { Description = "Which of the generated battles" };
        var explain = new Option<bool>("--explain") { Description = "Say who differs first" };
        var trials = new Command("replays", "Compare generated battles with their replays") { numbers, explain };
        trials.SetAction(given =>
        {
            foreach (int number in given.GetValue(numbers)!)
                Console.WriteLine(
                    $"{ReplayTrial.KindOf(number)} {number}: {Try(number, given.GetValue(explain)) ?? Same}"
                );
        });
        yield return trials;

        var (server, battle, kind, at, seed) = (
            new Argument<string>("server"),
            new Argument<string>("battle"),
            new Argument<ReplayTrial.Battle>("kind"),
            new Argument<long>("at"),
            new Argument<int>("seed")
        );
        var watch = new Command("watch") { server, battle, kind, at, seed };
        watch.Hidden = true;
        watch.SetAction(given =>
        {
            using var realm = new Realm(copyOf: given.GetValue(server));
            realm.Clock.Advance(TimeSpan.FromSeconds(given.GetValue(at) - realm.Clock.GetUtcNow().ToUnixTimeSeconds()));
            // With pictures, which the battle had not: nothing that is drawn may count.
            using GameSession game = ReplayTrial.Enter(realm, ReplayTrial.Stranger, Stage.Graphics);
            (string id, ReplayTrial.Battle shown) = (given.GetValue(battle)!, given.GetValue(kind));
            if (shown == ReplayTrial.Battle.Empire)
                ReplayTrial.JoinTheWar(game);
            BattleTrace trace = ReplayTrial.Watch(
                game,
                () => ReplayTrial.OpenAs(game, ReplayTrial.Stranger, shown, id),
                given.GetValue(seed)
            );
            Console.WriteLine(JsonSerializer.Serialize(trace));
        });
        yield return watch;
    }

    [Bench("replay")]
    private static void Measure(Figures figures)
    {
        int workers = Math.Max(1, Environment.ProcessorCount - 2);
        Task<string[]>[] shares =
        [
            .. Enumerable
                .Range(0, Runs)
                .GroupBy(number => number % workers)
                .Select(share =>
                    Task.Run(() => BenchCommand.RunSelf(["replays", .. share.Select(number => $"{number}")]))
                ),
        ];
        string[] kinds = [.. Enum.GetNames<ReplayTrial.Battle>().Select(name => name + " ")];
        string[] verdicts =
        [
            .. shares.SelectMany(share => share.Result).Where(line => kinds.Any(kind => line.StartsWith(kind))),
        ];
        string[] mismatches = [.. verdicts.Where(line => !line.EndsWith(Same))];
        Array.ForEach(mismatches, Console.Error.WriteLine);
        figures.Add("replay.runs", verdicts.Length);
        figures.Add("replay.mismatches", mismatches.Length);
    }

    private static string? Try(int number, bool explain)
    {
        try
        {
            using var trial = new ReplayTrial(number, explain);
            if (explain || number % FreshEvery != 0)
                return trial.Check();
            long at = trial.Realm.Clock.GetUtcNow().ToUnixTimeSeconds();
            string trace = BenchCommand.RunSelf([
                "watch",
                trial.Realm.ServerFolder,
                trial.BattleId,
                $"{trial.Kind}",
                $"{at}",
                $"{number}",
            ])[^1];
            return trial.Check(JsonSerializer.Deserialize<BattleTrace>(trace)!);
        }
        // A battle that cannot be played or replayed is a mismatch too, and the others still have to run.
        catch (Exception error)
        {
            return error.ToString();
        }
    }
}
