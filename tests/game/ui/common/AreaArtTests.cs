/*
 * Follows one game session through the battle chooser, the hero window and a restart, checking
 * after each move which art areas report IsOpen. The moves share that session, so each check
 * depends on the ones before it.
 */
namespace Vantor.Tests.UI;

public class AreaArtTests
{
    private static ArtArea Campaign => GameArt.Area(ArtAreas.Campaign);
    private static ArtArea Title => GameArt.Area(ArtAreas.Title);

    [Fact]
    public void A_screen_holds_the_art_that_it_names_while_it_is_shown()
    {
        using var game = GameSession.Start();
        Assert.True(GameArt.Village.IsOpen);
        Assert.False(Title.IsOpen);

        game.OpenChooser();
        Assert.True(Campaign.IsOpen && Title.IsOpen);
        game.Click("BattleChooseUI/AnchorTR/Close");
        // Closing by a click takes time, so half a second passes before the check;
        // OnCloseImmediately below needs none.
        game.Run(0.5);
        Assert.False(Campaign.IsOpen || Title.IsOpen);

        game.GiveHeroes(3, QVObjectID.HID_Centurion);
        game.Click("BuildUI/PanelAdv/AnchorButtomRight/Bag");
        Assert.True(GameArt.Area(ArtAreas.Heroes).IsOpen);
        HeroUI.instance!.OnCloseImmediately();
        Assert.False(GameArt.Area(ArtAreas.Heroes).IsOpen);

        game.OpenChooser();
        game.Restart();
        Assert.False(Campaign.IsOpen);
        Assert.True(GameArt.Village.IsOpen);
    }
}
