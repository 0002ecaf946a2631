using Vantor.Playtest;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Dev;

/// <summary>The lottery's strip of 97 prizes as it turns, and what the item windows leave behind when they close.</summary>
internal static class ForgeBench
{
    private const string CaesarBox = "4010006";
    private const int SpinFrames = 300;
    private const int Openings = 50;

    // The runtime compiles a method again, optimised, after its 30th call, and keeps that code: a window's
    // once-an-opening paths settle only after some 30 openings.
    private const int WarmOpenings = 32;

    [Bench("items")]
    private static void Measure(Figures figures)
    {
        using var game = GameSession.Start(Stage.Graphics);
        game.GrantTown(6);
        game.GiveHeroes(3, HID_Centurion, HID_Athena);
        game.GiveItems((CaesarBox, 10), ("1030011", 1), (ItemCodes.Iron, 500));
        figures.Add("items.spin_p99_ms", Figures.Percentile(SpinTimes(game), 0.99));

        Action[] windows =
        [
            () => Cycle(game, () => HeroUI.Init(HID_Centurion), () => HeroUI.instance!.OnCloseImmediately()),
            () =>
                Cycle(
                    game,
                    () => UIBlacksmithshopCreator.create().Open(UIBlacksmithshopCreator.ModeIntegrate),
                    () => UIBlacksmithshopCreator.sInstance!.OnCloseClick()
                ),
            () => Cycle(game, () => UIFortune.instance!.ShowFortune(), () => UIFortune.Current!.OnCloseClick()),
            () => Cycle(game, () => MuseumUI.Display(), () => MuseumUI.Current!.Close(true)),
        ];
        // Whatever is made once and kept is not growth.
        for (int round = 0; round < WarmOpenings; round++)
        {
            foreach (var window in windows)
                window();
        }
        double before = MemoryBench.SettledMegabytes();
        for (int round = 0; round < Openings; round++)
        {
            foreach (var window in windows)
                window();
        }
        figures.Add("memory.window_growth_mb", MemoryBench.SettledMegabytes() - before);
    }

    /// <summary>The milliseconds of each frame's work, as far as the draw list, while the strip turns.</summary>
    private static List<double> SpinTimes(GameSession game)
    {
        UIFortune.ShowLottery(CaesarBox);
        game.Run(0.5);
        var lottery = UIFortune.Current!.FortuneLottery;
        // The first frames of a window lay out its text once; that is not the strip's cost.
        Figures.Time(
            60,
            () =>
            {
                game.Step();
                Stage.Compose();
            }
        );
        List<double> times = [];
        while (times.Count < SpinFrames)
        {
            game.Click("UIFortune/Lottery/Root/Buttons/1-Open");
            game.Until(() => lottery.Status == UIFortuneLottery.FStatus.Sloting);
            while (lottery.Status is UIFortuneLottery.FStatus.Sloting or UIFortuneLottery.FStatus.Gift)
            {
                times.AddRange(
                    Figures.Time(
                        1,
                        () =>
                        {
                            game.Step();
                            Stage.Compose();
                        }
                    )
                );
            }
            UIItemDialogBox.sInstance?.CloseDialog();
            game.Settle();
        }
        UIFortune.Current!.OnCloseClick();
        return times;
    }

    private static void Cycle(GameSession game, Action open, Action close)
    {
        open();
        game.Settle();
        game.Run(0.3);
        Stage.Draw();
        close();
        game.Run(0.3);
    }
}
