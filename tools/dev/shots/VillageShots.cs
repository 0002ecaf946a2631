namespace Vantor.Dev;

/// <summary>The home village and its screen.</summary>
internal static class VillageShots
{
    [Shots("village")]
    private static void Take(Studio studio)
    {
        using var game = studio.Play();
        game.Run(3);
        studio.Shoot("village");
    }
}
