namespace Vantor.Dev;

/// <summary>The way into the game in the real window, found by pixels as a player finds it by eye.</summary>
public static class RealSteps
{
    // Points on buttons beside their captions, in UI units.
    private static readonly Vector2 PlayButton = new(340, -222);
    private static readonly Vector2 NameButton = new(80, -215);
    private static readonly Vector2 DialogYes = new(180, -110);
    private static readonly Vector2 WelcomeNo = new(-110, -137);

    public static void PressPlay(this RealProgram game, VirtualScreen screen)
    {
        game.Await("the Play button", () => IsGreen(screen.ColorAt(PlayButton.X, PlayButton.Y)) && ShowsBoard(screen));
        // A click on the board while it still opens is lost, and the next comes only seconds later: wait for it to stand.
        game.Await("the board to stand still", () => StandsStill(screen, PlayButton));
        game.ClickUntil(screen, PlayButton, "the loading screen", () => !ShowsBoard(screen));
    }

    public static void AcceptName(this RealProgram game, VirtualScreen screen)
    {
        game.Await("the naming window", () => ShowsNaming(screen));
        game.ClickUntil(screen, NameButton, "the question", () => !ShowsNaming(screen));
        game.ClickUntil(screen, DialogYes, "the name to be taken", () => ShowsWelcome(screen) || ShowsGrass(screen));
        // A new player is asked whether to be shown around, and plays on alone.
        if (ShowsWelcome(screen))
            game.ClickUntil(screen, WelcomeNo, "the welcome answered", () => ShowsGrass(screen));
    }

    public static void AwaitVillage(this RealProgram game, VirtualScreen screen) =>
        game.Await("the village", () => ShowsGrass(screen));

    /// <summary>One who was away comes back to the pop-up of the raids on his village, in the middle of it.</summary>
    public static void AwaitRaidedVillage(this RealProgram game, VirtualScreen screen) =>
        game.Await("the raided village", () => !ShowsNaming(screen) && ShowsGrassAtTheEdges(screen, IsGrass));

    // A window that is still opening takes no clicks where its buttons will be.
    private static void ClickUntil(
        this RealProgram game,
        VirtualScreen screen,
        Vector2 at,
        string what,
        Func<bool> done
    ) =>
        game.Await(
            what,
            () =>
            {
                screen.Click(at.X, at.Y);
                return SpinWait.SpinUntil(done, TimeSpan.FromSeconds(3));
            }
        );

    // The gap between the news titles and their text.
    private static bool ShowsBoard(VirtualScreen screen) => IsParchment(screen.ColorAt(-245, -213));

    private static bool ShowsNaming(VirtualScreen screen) => IsParchment(screen.ColorAt(-220, -215));

    // The welcome box is smaller than the naming window: parchment in its middle, none where the naming window has it.
    private static bool ShowsWelcome(VirtualScreen screen) =>
        !ShowsNaming(screen) && IsParchment(screen.ColorAt(0, 40));

    // Grass near both edges of the screen, where the title picture has only sky and sea.
    private static bool ShowsGrass(VirtualScreen screen) =>
        !ShowsNaming(screen) && !IsParchment(screen.ColorAt(0, -70)) && ShowsGrassAtTheEdges(screen);

    private static bool ShowsGrassAtTheEdges(VirtualScreen screen) => ShowsGrassAtTheEdges(screen, IsGreen);

    private static bool ShowsGrassAtTheEdges(VirtualScreen screen, Func<Color, bool> isGrass) =>
        Enumerable.Range(-5, 11).Count(i => isGrass(screen.ColorAt(i % 2 == 0 ? -440 : 440, i * 25))) > 4;

    private static bool StandsStill(VirtualScreen screen, Vector2 at)
    {
        Color before = screen.ColorAt(at.X, at.Y);
        Thread.Sleep(100);
        return screen.ColorAt(at.X, at.Y) == before;
    }

    private static bool IsGreen(Color color) => color.G > 0.5f && color.G > color.R + 0.08f && color.G > color.B + 0.2f;

    // Grass, also in the shade that a pop-up casts over the village.
    private static bool IsGrass(Color color) => color.G > 0.3f && color.G > color.R * 1.25f && color.G > color.B * 1.5f;

    private static bool IsParchment(Color color) => color is { R: > 0.9f, G: > 0.82f, B: > 0.65f and < 0.88f };
}
