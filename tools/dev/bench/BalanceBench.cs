/*
 * Fights rival towns and campaign stages with a set army and records the share of damage done.
 * Each fight musters an army, opens the raid, lets Storm play it out and returns home, so one
 * session serves a whole group.
 */
using Vantor.Playtest;

namespace Vantor.Dev;

/// <summary>The per cent of damage that a plain attack does with the army of the matching town-centre level.</summary>
internal static class BalanceBench
{
    private const int TopLevel = 10;
    private const int RivalsToALevel = 6;

    /// <summary>The levels that a new player passes in the first hour, with only the army they have by then.</summary>
    private const int NewcomerLevels = 4;

    [Bench("rivals")]
    private static void Rivals(Figures figures)
    {
        using var game = Start();
        for (int level = 1; level <= TopLevel; level++)
        for (int seed = 0; seed < RivalsToALevel; seed++)
            figures.Add($"rivals.town{level:D2}_{seed}", Fight(game, level, () => game.StartRaid(level, seed)));
        // A second pass over the low levels with the newcomer's army. It also averages the stars:
        // 9 stars over 6 rivals give 1.5.
        for (int level = 1; level <= NewcomerLevels; level++)
        {
            double stars = 0;
            for (int seed = 0; seed < RivalsToALevel; seed++)
            {
                game.MusterNewcomer(level);
                VZBattleSceneManager raid = game.StartRaid(level, seed);
                figures.Add($"rivals.new.town{level:D2}_{seed}", Storm(game, raid));
                // Storm has already gone home by now, so this relies on the raid object keeping
                // its result.
                stars += raid.star;
            }
            figures.Add($"rivals.new.town{level:D2}.stars", stars / RivalsToALevel);
        }
    }

    [Bench("campaign-normal")]
    private static void Normal(Figures figures) => Campaign(figures, "campaign-normal", SinglePlayData.NORMAL);

    [Bench("campaign-hard")]
    private static void Hard(Figures figures) => Campaign(figures, "campaign-hard", SinglePlayData.HARD);

    private static void Campaign(Figures figures, string group, int difficulty)
    {
        using var game = Start();
        // Stages count from 0 in the data and from 1 in the figures' names, so index 0 is stage01.
        foreach ((int i, var stage) in SinglePlayData.Instance.Stages.Index())
            figures.Add(
                $"{group}.stage{i + 1:D2}",
                Fight(game, stage[difficulty]!.TownCenter, () => game.StartStage(i, difficulty))
            );
    }

    private static GameSession Start()
    {
        var game = GameSession.Start();
        // Every group plays at this frame length; another one could shift the figures and spoil
        // comparison with earlier runs.
        game.FrameLength = 0.1;
        return game;
    }

    /// <summary>
    /// The raid comes as a function because the army must be mustered before the raid starts.
    /// </summary>
    private static double Fight(GameSession game, int townLevel, Func<VZBattleSceneManager> start)
    {
        game.MusterFor(townLevel);
        return Storm(game, start());
    }

    private static double Storm(GameSession game, VZBattleSceneManager raid)
    {
        game.Storm();
        double damage = raid.overallDamageRatio;
        game.ReturnHome();
        return damage;
    }
}
