using Vantor.Playtest;
using Vantor.Server;

namespace Vantor.Dev;

/// <summary>An empire's page of 50 members: the frames that build its cards, and an idle frame once they stand.</summary>
internal static class GuildBench
{
    private const int Members = 50;
    private const int IdleFrames = 300;

    // Ten rounds of 50 frames, so that the 99th percentile is the fifth longest frame and not one stray one.
    private const int Rounds = 10;

    [Bench("guild")]
    private static void Measure(Figures figures)
    {
        using var game = GameSession.Start(Stage.Graphics);
        game.GrantTown(5);
        string id = FullEmpire(game);
        Action compose = () =>
        {
            game.Step();
            Stage.Compose();
        };

        // The first opening also loads the window's pictures and compiles its code: it is reported apart, and the
        // garbage of the setup is collected before the timed rounds, which would otherwise pay for it.
        figures.Add("guild.first_open_max_ms", BuildFrames(game, id).Max());
        GC.Collect();
        GC.WaitForPendingFinalizers();
        List<double> building = [];
        for (int round = 0; round < Rounds; round++)
            building.AddRange(BuildFrames(game, id));
        figures.Add("guild.build_p99_ms", Figures.Percentile(building, 0.99));

        EmpireAndRankUI.instance!.Init(new GuildBaseInfo { UnionID = id, UnionName = "Bench" });
        game.Until(() =>
            !CardCreator.IsRunning()
            && EmpireAndRankUI.Existing!.Object.GetAllInChildren<EmpireMemberCardUI>().Count == Members
        );
        game.Run(1);
        Figures.Time(IdleFrames, compose);
        figures.Add("guild.alloc_bytes", Figures.Allocation(IdleFrames, compose));
    }

    /// <summary>
    /// Opens the page and times each frame until its cards stand, then closes it. A frame is its own work and its
    /// drawing, without the harness's waits for the local server and the chat link, which a game does not make.
    /// </summary>
    private static List<double> BuildFrames(GameSession game, string id)
    {
        EmpireAndRankUI.instance!.Init(new GuildBaseInfo { UnionID = id, UnionName = "Bench" });
        game.Until(() => CardCreator.IsRunning(), what: "the member cards to start");
        List<double> frames = [];
        while (CardCreator.IsRunning())
        {
            game.Step();
            frames.Add(game.LastFrameMilliseconds + Figures.Time(1, () => Stage.Compose())[0]);
        }
        if (EmpireAndRankUI.Existing!.Object.GetAllInChildren<EmpireMemberCardUI>().Count != Members)
            throw new InvalidOperationException("The page did not show every member.");
        EmpireAndRankUI.Existing.OnCloseClick();
        game.Run(1);
        return frames;
    }

    /// <summary>The seeded empire with most members, topped up with guildless bots.</summary>
    private static string FullEmpire(GameSession game)
    {
        VZGuildManager.instance.GetCanJoinGuildList();
        game.Until(() => !VZGuildManager.instance.isLocked);
        return game.Server.Context.Store.Transact(db =>
        {
            var world = db.Get<GuildWorld>("guilds");
            var guild = world.Guilds.Select(db.Get<Vantor.Server.Guild>).MaxBy(guild => guild.Members.Count)!;
            foreach (var bot in world.Bots.Select(db.Get<GuildBot>).Where(bot => bot.GuildId == ""))
            {
                if (guild.Members.Count >= Members)
                    break;
                (bot.GuildId, bot.Job) = (guild.Id, 1);
                guild.Members.Add(bot.Id);
            }
            return guild.Id;
        });
    }
}
