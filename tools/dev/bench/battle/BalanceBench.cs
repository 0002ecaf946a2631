using Vantor.Playtest;

namespace Vantor.Dev;

/// <summary>The per cent of damage that a plain attack does with the army of the matching town-centre level.</summary>
internal static class BalanceBench
{
    private const int TopLevel = 10;
    private const int RivalsToALevel = 6;

    /// <summary>The levels that a new player passes in the first hour, with only the army they have by then.</summary>
    private const int NewcomerLevels = 4;

    /// <summary>How far above a new player a rival stands that he should not beat.</summary>
    private const int Overmatch = 3;

    [Bench("rivals")]
    private static void Rivals(Figures figures)
    {
        using var game = Start();
        int fight = 0;
        for (int level = 1; level <= TopLevel; level++)
        for (int seed = 0; seed < RivalsToALevel; seed++)
            figures.Add(
                $"rivals.town{level:D2}_{seed}",
                Fight(game, level, () => Seeded(game.StartRaid(level, seed), fight++))
            );
        for (int level = 1; level <= NewcomerLevels; level++)
        {
            Newcomer(figures, game, level, level, $"rivals.new.town{level:D2}", ref fight);
            Newcomer(figures, game, level, level + Overmatch, $"rivals.new.town{level:D2}.up{Overmatch}", ref fight);
        }
    }

    private static void Newcomer(
        Figures figures,
        GameSession game,
        int level,
        int rivalLevel,
        string name,
        ref int fight
    )
    {
        double stars = 0;
        for (int seed = 0; seed < RivalsToALevel; seed++)
        {
            game.MusterNewcomer(level);
            VZBattleSceneManager raid = Seeded(game.StartRaid(rivalLevel, seed), fight++);
            figures.Add($"{name}_{seed}", Storm(game, raid));
            stars += raid.star;
        }
        figures.Add($"{name}.stars", stars / RivalsToALevel);
    }

    /// <summary>
    /// A live battle is seeded by the server's clock, which a longer fight before it would move on. Seeding each fight
    /// by its number instead keeps the figures still until the game changes.
    /// </summary>
    private static VZBattleSceneManager Seeded(VZBattleSceneManager raid, int fight)
    {
        RandomManager.instance.Reset();
        RandomManager.instance.seed = VZPlayerManager.instance.battleData.RandSeed = 7919 * (fight + 1);
        return raid;
    }

    [Bench("campaign-normal")]
    private static void Normal(Figures figures) => Campaign(figures, "campaign-normal", SinglePlayData.NORMAL);

    [Bench("campaign-hard")]
    private static void Hard(Figures figures) => Campaign(figures, "campaign-hard", SinglePlayData.HARD);

    private static void Campaign(Figures figures, string group, int difficulty)
    {
        using var game = Start();
        foreach ((int i, var stage) in SinglePlayData.Instance.Stages.Index())
            figures.Add(
                $"{group}.stage{i + 1:D2}",
                Fight(game, stage[difficulty]!.TownCenter, () => Seeded(game.StartStage(i, difficulty), i))
            );
    }

    private static GameSession Start()
    {
        var game = GameSession.Start();
        game.FrameLength = 0.1;
        return game;
    }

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
