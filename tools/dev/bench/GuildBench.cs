/*
 * Opens the page of a full empire several times, timing the frames in which its cards are created,
 * then leaves it open and measures what an idle frame allocates. FullEmpire prepares the data on
 * the server first, and the page is then opened by that empire's id.
 */
using Vantor.Playtest;
using Vantor.Server;

namespace Vantor.Dev;

/// <summary>An empire's page of 50 members: the frames that build its cards, and an idle frame once they stand.</summary>
internal static class GuildBench
{
    private const int Members = 50;
    private const int IdleFrames = 300;
    private const int Rounds = 5;

    [Bench("guild")]
    private static void Measure(Figures figures)
    {
        using var game = GameSession.Start(Stage.Graphics);
        game.GrantTown(5);
        string id = FullEmpire(game);
        // One frame of game logic and its draw list, without the rasteriser, whose cost would hide
        // that of the cards.
        Action compose = () =>
        {
            game.Step();
            Stage.Compose();
        };

        List<double> building = [];
        for (int round = 0; round < Rounds; round++)
        {
            EmpireAndRankUI.instance!.Init(new GuildBaseInfo { UnionID = id, UnionName = "Bench" });
            // Creation starts some frames after Init; without this wait the loop below could end
            // at once and time nothing.
            game.Until(() => CardCreator.IsRunning(), what: "the member cards to start");
            while (CardCreator.IsRunning())
                building.Add(Figures.Time(1, compose)[0]);
            // Guards the figure: a page with fewer cards would look faster than it is.
            if (EmpireAndRankUI.Existing!.Object.GetAllInChildren<EmpireMemberCardUI>().Count != Members)
                throw new InvalidOperationException("The page did not show every member.");
            EmpireAndRankUI.Existing.OnCloseClick();
            game.Run(1);
        }
        figures.Add("guild.build_p99_ms", Figures.Percentile(building, 0.99));

        EmpireAndRankUI.instance!.Init(new GuildBaseInfo { UnionID = id, UnionName = "Bench" });
        game.Until(() =>
            !CardCreator.IsRunning()
            && EmpireAndRankUI.Existing!.Object.GetAllInChildren<EmpireMemberCardUI>().Count == Members
        );
        game.Run(1);
        // The times are thrown away. These frames only let caches and buffers reach their final
        // size before allocation is counted.
        Figures.Time(IdleFrames, compose);
        figures.Add("guild.alloc_bytes", Figures.Allocation(IdleFrames, compose));
    }

    /// <summary>The seeded empire with most members, topped up with guildless bots.</summary>
    private static string FullEmpire(GameSession game)
    {
        // The list must have been answered before the transaction, which expects the guilds to be
        // in the store.
        VZGuildManager.instance.GetCanJoinGuildList();
        game.Until(() => !VZGuildManager.instance.isLocked);
        return game.Server.Context.Store.Transact(db =>
        {
            var world = db.Get<GuildWorld>("guilds");
            var guild = world.Guilds.Select(db.Get<Vantor.Server.Guild>).MaxBy(guild => guild.Members.Count)!;
            foreach (var bot in world.Bots.Select(db.Get<GuildBot>).Where(bot => bot.GuildId == ""))
            {
                // An empire of 42 members takes 8 bots. Should the bots run out earlier, the count
                // in Measure fails.
                if (guild.Members.Count >= Members)
                    break;
                (bot.GuildId, bot.Job) = (guild.Id, 1);
                // Membership is stored on both sides, so the bot and the guild change together.
                guild.Members.Add(bot.Id);
            }
            return guild.Id;
        });
    }
}
