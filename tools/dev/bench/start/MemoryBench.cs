/*
 * Measures how far the working set of the whole process grows over repeated raids and game resets.
 * Measure readies an account with a guild, the chat and a town of level 8, tours the windows and
 * plays one round before it takes the baseline; the growth is what five more rounds add. The tour
 * goes through Visit, which opens a window, draws it and backs out to the village, where the next
 * step begins. PlayAndReset ends each round logged in afresh, so both readings are taken at the
 * same point.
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
    /// Five rounds of four raids put 20 raids between the two readings; round 0 plays four more
    /// before the first.
    /// </summary>
    private const int Resets = 5;
    private const int RaidsPerReset = 4;

    [Bench("memory")]
    private static void Measure(Figures figures)
    {
        using var game = GameSession.Start(Stage.Graphics);
        GameSound.BeginRendering();
        // Membership and the town come before the tour, whose later steps open the guild's pages,
        // the chat and the world for that town.
        BecomeMember(game);
        game.GrantTown(8);
        // Whatever is loaded once and kept is not growth.
        VisitEveryWindow(game);
        PlayAndReset(game, round: 0);
        double before = SettledMegabytes();
        for (int round = 1; round <= Resets; round++)
            PlayAndReset(game, round);

        // The difference of two settled readings, so it is negative if the rounds release more
        // than they keep.
        figures.Add("memory.growth_mb", SettledMegabytes() - before);
        // The highest since the process began, so the tour and round 0 count here, though not in
        // the growth.
        figures.Add("memory.peak_mb", Process.GetCurrentProcess().PeakWorkingSet64 / 1e6);
        foreach (var area in GameArt.Areas)
            figures.Add($"memory.area_mb.{area.Name}", area.PeakBytes / 1e6);
    }

    private static void VisitEveryWindow(GameSession game)
    {
        // Hides the static method of the same name, to pass this session along with each step.
        void Visit(Action open) => MemoryBench.Visit(game, open);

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
        game.GiveHeroes(3, QVObjectID.HID_Centurion, QVObjectID.HID_Athena);
        Visit(() => game.Click("BuildUI/PanelAdv/AnchorButtomRight/Bag"));
        Visit(() => game.Click("BuildUI/PanelAdv/AnchorButtomRight/Grid/HeroFind"));
        Visit(() => UIFortune.instance!.ShowFortune());
        Visit(() => MuseumUI.Display());
        Visit(() => UIBlacksmithshopCreator.create().Open(UIBlacksmithshopCreator.ModeIntegrate));
        VisitEveryArea(game);
    }

    /// <summary>Makes the player a member of a guild that fights the empire war, old enough to chat.</summary>
    private static void BecomeMember(GameSession game)
    {
        // The lowest experience that opens the chat, tried upward from 0.
        int chatExp = Enumerable
            .Range(0, 1_000_000)
            .First(exp => QVUtility.PlayerExp2Level(exp) >= VZChatManager.ChatLevel);
        game.OnServer((_, player) => (player.Exp, player.CastleRepaired) = (chatExp, true));
        game.JoinSeededGuild("Iron Legion");
    }

    /// <summary>The areas of a member of a guild who can chat: the guild's pages, the wars, the games and the chat.</summary>
    private static void VisitEveryArea(GameSession game)
    {
        void Visit(Action open) => MemoryBench.Visit(game, open);

        // The second world is the one for town 8.
        Visit(() =>
        {
            game.EnterCityWorld(1);
            game.Run(1);
            Stage.Draw();
            // Left by its own return, or the chooser would open on it again.
            game.Click(
                GameSession
                    .CityMap.Object.GetAllInChildren<ThemeButton>()
                    .First(button => button.Object.Name == "Return")
                    .Object
            );
            game.Until(() => BattleChooseUI.instance!.ShowsModes && !CloudFadeUI.IsActive, what: "the chooser");
        });
        Visit(() =>
        {
            game.Select(QVObjectID.BID_EmpireCastle);
            game.Operate("9-ViewEmpire");
            AwaitCards(game);
            // Next is pressed twice, to reach the third page. Each page reached is drawn inside
            // the loop, since Visit draws only what is open when the step ends.
            for (int page = 0; page < 2; page++)
            {
                game.Click(GuildPages + "MemberControl/Next");
                AwaitCards(game);
                Stage.Draw();
            }
        });
        Visit(() =>
        {
            OpenModes(game);
            game.Click("BattleChooseUI/MultipAndSinglePlayRoot/PanelMultiplayer/Table/Btn-EmpireWar");
            game.Until(() => EWCityManager.instance.Alive() && !CloudFadeUI.IsActive, what: "the war map");
            game.Settle();
            game.Run(1);
            // Drawn before it is closed, because Visit's own draw comes after the map has gone.
            Stage.Draw();
            game.Click(GameSession.EmpireWarMap + "AnchorTR/Close");
            game.Settle();
        });
        Visit(() =>
        {
            OpenModes(game);
            var map = game.OpenForceWar();
            // In mode 0 a force has to be picked first: the first icon is clicked and the dialog
            // accepted, then mode 1 and the cities are awaited. In another mode the map is used as
            // it stands.
            if (map.UIMode == 0)
            {
                game.Click(map.ForceIcons[0].Object);
                game.AnswerDialog(true);
                game.Until(
                    () => map.UIMode == 1 && map.mCities != null && !CloudFadeUI.IsActive,
                    what: "the force map"
                );
                game.Settle();
            }
            game.Run(1);
            Stage.Draw();
            game.ReturnFromForceMap();
        });
        Visit(() =>
        {
            AcUI.Show();
            game.Until(() => AcUI.Instance?.CurrentPage == AcUI.Page.Present, what: "the activities");
        });
        Visit(() => WelfareUI.instance!.Display());
        Visit(() =>
        {
            game.Click(VZGameManager.instance.buildUI.mBtnMonopoly);
            // The pattern also fails on null, so one wait covers both the opening of the window
            // and its eight cards.
            game.Until(() => MonopolyUI.instanceIfOpen is { mCardList.Count: 8 }, what: "the dice race");
        });
        Visit(() =>
        {
            game.Click(VZGameManager.instance.buildUI.mBtnTiles);
            game.Until(
                () => Scenes.Find<QVTileDiffChoose>() is { Rows.Count: 3 } && !CloudFadeUI.IsActive,
                what: "the tiles"
            );
            // The last of the three rows; the wait above makes sure that index 2 exists.
            game.Click(Scenes.Find<QVTileDiffChoose>()!.Rows[2].Object);
            game.Until(() => Scenes.Find<QVTileUI>() is { TileCount: > 0 } && !CloudFadeUI.IsActive, what: "the board");
            game.Run(1);
            Stage.Draw();
            // Going back from the board raises a dialog, which is accepted here because Visit only
            // goes back and answers none.
            game.GoBack();
            game.AnswerDialog(true);
            game.Until(() => Scenes.Find<QVTileUI>() == null && !CloudFadeUI.IsActive, what: "the village");
        });
        Visit(() =>
        {
            game.Until(
                () => VZSocketMessageCenter.Status == VZSocketMessageCenter.SK_STATUS.normal,
                what: "the chat link"
            );
            game.Click(ChatPaths.Toggle);
            game.Run(1.1);
            game.Click(ChatPaths.Main + "BtnGlobal");
        });
    }

    private const string GuildPages = "EmpireAndRankUIRoot/ClipPanel-EmpireDetail/";

    /// <summary>Opens the chooser, and waits for its modes.</summary>
    private static void OpenModes(GameSession game)
    {
        game.OpenChooser();
        game.Run(1);
        game.Until(() => BattleChooseUI.instance!.ShowsModes && !CloudFadeUI.IsActive, what: "the chooser");
    }

    /// <summary>
    /// Waits until a page of cards can be drawn or left: the session settles, the card creator
    /// stops, and a further 0.6 seconds pass.
    /// </summary>
    private static void AwaitCards(GameSession game)
    {
        game.Settle();
        game.Until(() => !CardCreator.IsRunning(), what: "the cards");
        game.Run(0.6);
    }

    /// <summary>
    /// Runs one step of the tour. The second of running and the draw come before going back, so
    /// that the window is really shown and its art is loaded and counted.
    /// </summary>
    private static void Visit(GameSession game, Action open)
    {
        open();
        game.Run(1);
        Stage.Draw();
        // A step may leave several windows or another scene open, so this goes back until neither
        // remains. The limit of four keeps a window that stays open from holding the loop for
        // ever.
        for (int back = 0; back < 4 && (WyxUIBase.HasOpenedUI || Scenes.Current != SceneNames.Game); back++)
            game.GoBack();
        // The village's buttons step aside while a building is chosen.
        game.Home.UnSelect();
        game.Settle();
    }

    private static void PlayAndReset(GameSession game, int round)
    {
        for (int raid = 0; raid < RaidsPerReset; raid++)
        {
            // Given anew for each raid, in the numbers that are deployed below.
            game.GiveArmy((QVObjectID.AID_Footman, 30), (QVObjectID.AID_Archer, 30));
            // Raids 0 to 3 meet towns of level 2, 4, 6 and 8. The round is the seed, so rounds
            // differ from each other, yet a later run of the bench uses the same seeds.
            game.StartRaid(townLevel: 2 + 2 * raid, seed: round);
            game.Deploy(QVObjectID.AID_Footman, 0, 20, count: 30);
            game.Deploy(QVObjectID.AID_Archer, 20, 0, count: 30);
            for (int second = 0; second < 15; second++)
            {
                game.Run(1);
                Stage.Draw();
            }
            // The raid is given up after its 15 seconds, however it stands, which keeps the length
            // of a round even.
            game.FinishRaid(giveUp: true);
            game.ReturnHome();
            Stage.Draw();
        }
        // The reset and the new login belong to the measured round, so whatever they fail to
        // release shows up as growth.
        GameResetUtility.Enter();
        game.LogIn();
        Stage.Draw();
    }

    /// <summary>
    /// The working set in millions of bytes, native memory included. The order matters: the
    /// collection finds what is dead, the finalizers are awaited so that what they free is gone,
    /// and only then is memory trimmed and read.
    /// </summary>
    internal static double SettledMegabytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Memory.Trim();
        return Environment.WorkingSet / 1e6;
    }
}
