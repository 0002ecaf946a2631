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

        // A friend in a guild shows it on his card and offers a look at it.
        string friend = VZPlayerManager.instance.FriendData!.Friends[0].Id;
        game.OnServer(
            (db, _) =>
            {
                var call = new Server.Call(game.Server.Context, db, new Server.Args([]), null);
                var guild = Server.GuildWorld.Of(call).All(call).First(guild => guild.Name == "Iron Legion");
                if (db.Find<Server.Player>(friend) is { } player && !guild.Members.Contains(friend))
                    (player.GuildId, guild.Members) = (guild.Id, [.. guild.Members, friend]);
            }
        );
        game.Restart();
        game.Click("BuildUI/PanelAdv/AnchorButtomRight/Grid/Friends");
        game.Run(1.1);
        studio.Shoot("friends-guild");
        game.Click(Scenes.Find<FriendListUI>()!.Object.FindChild("Panel/List/Grid")!.GetChild(0));
        game.Run(0.5);
        studio.Shoot("friends-menu");
    }
}
