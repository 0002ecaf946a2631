/*
 * Measures the hero page in use, then the memory that repeated window openings leave behind. The
 * hero is dressed from the bag and turned a little before each frame, first for allocation and
 * frame rate, then for page turns. The page is closed only after that, since the timed actions
 * turn its model. OpenAndClose and Megabytes then serve the growth figure.
 */
using Vantor.Playtest;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Dev;

/// <summary>The hero page with a dressed, turning hero beside a full bag page, and the windows of items opened many times.</summary>
internal static class ItemBench
{
    private const int Frames = 300;
    private const int DrawnFrames = 60;
    private const int PageTurns = 50;
    private const int Openings = 50;

    private static readonly string[] Gear = ["1000011", "1010011", "1020011", "1030011", "1040011", "1050011"];

    [Bench("items")]
    private static void Measure(Figures figures)
    {
        using var game = GameSession.Start(Stage.Graphics);
        game.GrantTown(6);
        game.GiveHeroes(3, HID_Centurion);
        game.GiveItems([.. Gear.Select(code => (code, 1)), .. Enumerable.Range(0, 40).Select(i => ("2010001", 1))]);
        HeroUI.Init(HID_Centurion);
        game.Run(1);
        var bag = UIHerosAndBags.sInstance!;
        // First throws if a piece has no view in the bag, so a hero who is only partly dressed is
        // never measured.
        foreach (var piece in Gear)
            bag.itemArmed(bag.mUiItems.First(view => view.itRef.item_code == piece));
        game.Run(1);
        var turning = HeroUI.instance!.hero3dRoot;

        // Stops at the draw list, while the action below draws as well; allocation and page turns
        // use this one, the frame rate the other.
        Action compose = () =>
        {
            turning.LocalEuler += new Vector3(0, 1, 0);
            game.Step();
            Stage.Compose();
        };
        Action draw = () =>
        {
            turning.LocalEuler += new Vector3(0, 1, 0);
            game.Step();
            Stage.Draw();
        };
        Figures.Time(Frames, compose);
        figures.Add("items.alloc_bytes", Figures.Allocation(Frames, compose));
        figures.Add("items.draw_calls", Stage.Compose().Calls.Length);
        figures.Add("items.fps", 1000 / Figures.Percentile(Figures.Time(DrawnFrames, draw), 0.5));

        // The frame after a turn rebuilds the page.
        double[] turns = new double[PageTurns];
        // Only the frame right after the click is timed; the two steps that follow keep one turn's
        // work out of the next sample.
        for (int i = 0; i < PageTurns; i++)
        {
            bag.onPageClick(1);
            turns[i] = Figures.Time(1, compose)[0];
            game.Step(2);
        }
        figures.Add("items.page_ms", Figures.Percentile(turns, 0.99));
        HeroUI.instance.OnCloseImmediately();

        // One untimed round comes before the first reading, so what the windows load once and keep
        // is not counted as growth over the next 50.
        OpenAndClose(game);
        double before = Megabytes();
        for (int i = 0; i < Openings; i++)
            OpenAndClose(game);
        figures.Add("memory.hero_window_growth_mb", Megabytes() - before);
    }

    /// <summary>
    /// Each window is closed before the next opens, and gets a few frames open so that it is really
    /// built.
    /// </summary>
    private static void OpenAndClose(GameSession game)
    {
        HeroUI.Init(HID_Centurion);
        game.Step(3);
        HeroUI.instance!.OnCloseImmediately();
        var forge = UIBlacksmithshopCreator.create();
        forge.Open(1);
        game.Step(3);
        forge.OnCloseClick();
        UIFortune.instance!.ShowFortune();
        game.Step(3);
        UIFortune.Current?.OnCloseClick();
        MuseumUI.Display();
        game.Settle();
        game.Step(3);
        MuseumUI.Current?.CloseUI();
        game.Step(3);
    }

    /// <summary>
    /// The working set covers the whole process, so garbage is collected and memory trimmed first
    /// to make two readings comparable.
    /// </summary>
    private static double Megabytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Memory.Trim();
        return Environment.WorkingSet / 1e6;
    }
}
