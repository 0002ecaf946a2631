/*
 * Takes pictures of the launch, from the splash to the naming window, and of the update notice.
 * Each method starts its own realm and game, so neither sees the other's state.
 */
using Vantor.Playtest;

namespace Vantor.Dev;

/// <summary>From launch to the naming window.</summary>
internal static class BootShots
{
    [Shots("boot")]
    private static void Take(Studio studio)
    {
        // Declared before the game, so it is disposed after it.
        using var realm = new Realm();
        using var game = studio.Launch(realm);
        game.Run(0.6);
        studio.Shoot("boot-splash");
        // The button is only looked up here; its click comes after a server is chosen.
        game.Find("Proposal/BtnStart");
        game.Settle();
        studio.Shoot("boot-server");
        game.Click("Proposal/ServerCard");
        game.Run(0.5);
        studio.Shoot("boot-server-list");
        game.Click("ServerList/Servers/Grid/ServerCard");
        game.Run(0.5);
        game.Click("Proposal/BtnStart");
        // A short step count stops the game while it is still loading.
        game.Step(14);
        studio.Shoot("boot-loading");
        game.AwaitVillage();
        studio.Shoot("boot-naming");
    }

    [Shots("boot")]
    private static void TakeUpdate(Studio studio)
    {
        using var realm = new Realm();
        string url = new Uri(new Uri(realm.Server.GameUrl), "/policy.php").ToString();
        // The version answer must be replaced before the launch below, for the notice to show in
        // this run.
        realm.Server.Context.Content.OverrideFile(
            "server/version.json",
            Server.Reply.Of(
                new
                {
                    latest = 10100,
                    minimum = 10000,
                    downloadable = true,
                    url,
                    notes = "1.1.0",
                }
            )
        );
        using var game = studio.Launch(realm);
        var download = game.Find("Notice/Upgrade");
        studio.Shoot("boot-update");
        game.Click(download);
        game.Run(0.5);
        studio.Shoot("boot-update-saved");
    }
}
