/*
 * Photographs the camera at home and at both ends of its reach, then the village after an idle
 * hour, and last the village entered again after a soft reset.
 */
namespace Vantor.Dev;

/// <summary>The limits of the camera, and the dialog that ends a session.</summary>
internal static class CoreShots
{
    [Shots("core")]
    private static void Take(Studio studio)
    {
        using var game = studio.Play();
        game.Run(4);
        studio.Shoot("camera-home");
        game.Scroll(new Vector2(Screen.Width, Screen.Height) / 2, -100);
        // The targets lie 200 units out on either side, so the camera's own limits decide where it
        // stops.
        foreach ((string name, float z) in new[] { ("camera-near-left", -200f), ("camera-far-right", 200f) })
        {
            QVCamera.instance.SetTargetPosition(new Vector3(0, 0, z));
            game.Step(2);
            studio.Shoot(name);
        }
        game.Skip(TimeSpan.FromHours(1));
        game.Run(1);
        studio.Shoot("reset-idle");

        GameResetUtility.Enter();
        game.Until(() => Scenes.Current == SceneNames.Login);
        game.EnterVillage();
        game.Run(2);
        studio.Shoot("reset-soft");
    }
}
