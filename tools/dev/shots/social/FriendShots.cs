namespace Vantor.Dev;

/// <summary>The friend list: its friends page and its requests page with the panel that asks by code.</summary>
internal static class FriendShots
{
    [Shots("friends")]
    private static void Take(Studio studio)
    {
        using var game = studio.Play();
        game.GrantTown(5);
        game.Click("BuildUI/PanelAdv/AnchorButtomRight/Grid/Friends");
        game.Run(1.1);
        studio.Shoot("friends-empty");
        game.Click("Friend/Panel/Add");
        game.Run(1.1);
        studio.Shoot("friends-requests");
        game.Click("Friend/Panel/List/Grid/Request/Accept");
        game.Run(0.5);
        game.Click("Friend/Panel/Return");
        game.Run(1.1);
        studio.Shoot("friends-list");
    }
}
