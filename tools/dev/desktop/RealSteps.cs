namespace Vantor.Dev;

/// <summary>The way into the game in the real window, found by pixels as a player finds it by eye.</summary>
public static class RealSteps
{
    // Points on buttons beside their captions, in UI units.
    private static readonly Vector2 PlayButton = new(340, -222);
    private static readonly Vector2 NameButton = new(80, -215);
    private static readonly Vector2 DialogYes = new(170, -95);

    public static void PressPlay(this RealProgram game, VirtualScreen screen) =>
        game.PressGreen(screen, PlayButton, "the Play button");

    public static void AcceptName(this RealProgram game, VirtualScreen screen)
    {
        game.Await("the naming window", () => IsParchment(screen.ColorAt(-220, -215)));
        game.PressGreen(screen, NameButton, "the name's button");
        game.PressGreen(screen, DialogYes, "the question");
    }

    /// <summary>Waits for grass across the middle of the screen, which no window or title picture has.</summary>
    public static void AwaitVillage(this RealProgram game, VirtualScreen screen) =>
        game.Await("the village", () => Enumerable.Range(-8, 17).Count(i => IsGreen(screen.ColorAt(i * 40, 200))) > 8);

    private static void PressGreen(this RealProgram game, VirtualScreen screen, Vector2 at, string what)
    {
        game.Await(what, () => IsGreen(screen.ColorAt(at.X, at.Y)));
        // A window that is still opening takes no clicks where its buttons will be.
        game.Await(
            $"{what} to go",
            () =>
            {
                screen.Click(at.X, at.Y);
                return SpinWait.SpinUntil(() => !IsGreen(screen.ColorAt(at.X, at.Y)), TimeSpan.FromSeconds(1))
                    || at == DialogYes;
            }
        );
    }

    private static bool IsGreen(Color color) => color.G > 0.5f && color.G > color.R + 0.08f && color.G > color.B + 0.2f;

    private static bool IsParchment(Color color) => color is { R: > 0.9f, G: > 0.82f, B: > 0.65f and < 0.88f };
}
