using Vantor.Playtest;

namespace Vantor.Dev;

public sealed partial class Studio
{
    /// <summary>A new player in the village, in the language and at the size wanted.</summary>
    public GameSession Play() => Sized(GameSession.Start(Stage.Graphics, language ?? "en"));

    /// <summary>The game at its first frame.</summary>
    public GameSession Launch(Realm realm, string device = "device") =>
        Sized(realm.Launch(device, Stage.Graphics, language ?? "en"));

    private GameSession Sized(GameSession game)
    {
        Screen.Resize(width, height);
        game.Step(2);
        return game;
    }
}
