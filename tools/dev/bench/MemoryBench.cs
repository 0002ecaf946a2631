/*
 * Measures how much the process grows over rounds of raids that each end in a reset and a new
 * login. All windows and one full round come first, so that the starting figure already holds what
 * is loaded once. The peak and the areas of art are read last and cover the whole run.
 */
using System.Diagnostics;
using Vantor.Playtest;

namespace Vantor.Dev;

/// <summary>
/// The whole process, with the server and the software rasteriser inside, over a long evening of raids after a look
/// into every window, and what each area of art holds once loaded.
/// </summary>
internal static class MemoryBench
{
    /// <summary>
    /// With four raids each, the five measured rounds make 20 raids, after 4 that only warm up.
    /// </summary>
    private const int Resets = 5;
    private const int RaidsPerReset = 4;

    [Bench("memory")]
    private static void Measure(Figures figures)
    {
        using var game = GameSession.Start(Stage.Graphics);
        GameSound.BeginRendering();
        game.GrantTown(8);
        // Whatever is loaded once and kept is not growth.
        VisitEveryWindow(game);
        PlayAndReset(game, round: 0);
        // Taken in the same state as the closing figure, right after a login and a drawn frame, so
        // that the difference shows growth alone.
        double before = SettledMegabytes();
        for (int round = 1; round <= Resets; round++)
            PlayAndReset(game, round);

        figures.Add("memory.growth_mb", SettledMegabytes() - before);
        figures.Add("memory.peak_mb", Process.GetCurrentProcess().PeakWorkingSet64 / 1e6);
        foreach (var area in GameArt.Areas)
            figures.Add($"memory.area_mb.{area.Name}", area.PeakBytes / 1e6);
    }

    private static void VisitEveryWindow(GameSession game)
    {
        // Opens a window, draws it so that its art is really used, and goes back until nothing is
        // open. Four steps are the limit, so a window that does not close cannot hang the run.
        void Visit(Action open)
        {
            open();
            game.Run(1);
            Stage.Draw();
            for (int back = 0; back < 4 && WyxUIBase.HasOpenedUI; back++)
                game.GoBack();
        }

        Visit(() =>
        {
            game.OpenChooser();
            game.Click("Stages/Stage1/SinglePlayStageCard");
        });
        foreach (var catalog in Enum.GetValues<ShopUI.Catalog>())
            Visit(() => ShopUI.Init(catalog));
        Visit(() => game.Click("BuildUI/PanelAdv/AnchorButtomLeft/Army"));
        Visit(game.OpenTraining);
        Visit(game.OpenLaboratory);
        Visit(game.OpenOptions);
        Visit(() => game.ClickUnfolded("News"));
        Visit(() => game.OpenLog(GameSession.DefencesTab));
        Visit(() => game.OpenLog(GameSession.InboxTab));
        Visit(() =>
        {
            game.Select(QVObjectID.BID_TownCenter);
            game.Operate("0-Info");
        });
        Visit(game.OpenLayouts);
        // The bag and the hero windows come after this, so they have heroes to show.
        game.GiveHeroes(3, QVObjectID.HID_Centurion, QVObjectID.HID_Athena);
        Visit(() => game.Click("BuildUI/PanelAdv/AnchorButtomRight/Bag"));
        Visit(() => game.Click("BuildUI/PanelAdv/AnchorButtomRight/Grid/HeroFind"));
        Visit(() => UIFortune.instance!.ShowFortune());
        Visit(() => MuseumUI.Display());
        Visit(() => UIBlacksmithshopCreator.create().Open(UIBlacksmithshopCreator.ModeIntegrate));
    }

    private static void PlayAndReset(GameSession game, int round)
    {
        for (int raid = 0; raid < RaidsPerReset; raid++)
        {
            game.GiveArmy((QVObjectID.AID_Footman, 30), (QVObjectID.AID_Archer, 30));
            // The towns are of levels 2, 4, 6 and 8, and the round is the seed, so each round
            // meets other rivals than the last.
            game.StartRaid(townLevel: 2 + 2 * raid, seed: round);
            game.Deploy(QVObjectID.AID_Footman, 0, 20, count: 30);
            game.Deploy(QVObjectID.AID_Archer, 20, 0, count: 30);
            for (int second = 0; second < 15; second++)
            {
                game.Run(1);
                Stage.Draw();
            }
            // Ends the raid whatever its state after the 15 runs, so the way home is open.
            game.FinishRaid(giveUp: true);
            game.ReturnHome();
            Stage.Draw();
        }
        GameResetUtility.Enter();
        game.LogIn();
        Stage.Draw();
    }

    internal static double SettledMegabytes()
    {
        // Garbage and its finalizers go first, so that the trim can also hand back the memory they
        // release. Measured without this, garbage not yet collected would pass for growth.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Memory.Trim();
        return Environment.WorkingSet / 1e6;
    }
}
