namespace Vantor.Dev;

/// <summary>The news line over the village: a feat, then a paid notice in its running colours.</summary>
internal static class MarqueeShots
{
    [Shots("marquee")]
    private static void Take(Studio studio)
    {
        using var game = studio.Play();
        game.GrantTown(5);
        UIAssistedText.addPlayerText(() => ScrollTexts.Feat("Anna", "1000013", 5, ScrollTexts.Enhance));
        game.Run(4);
        studio.Shoot("marquee-feat");
        game.Run(30);
        UIAssistedText.addFreeText(() => ScrollTexts.Paid("Anna", "", "[FF0000]Good raiding to all![-]"));
        game.Run(4.5);
        studio.Shoot("marquee-paid");
        // A sender in a guild is named with it.
        game.Run(30);
        UIAssistedText.addFreeText(() => ScrollTexts.Paid("Anna", "Iron Legion", "Who joins us?"));
        game.Run(4.5);
        studio.Shoot("marquee-paid-guild");
    }
}
