/*
 * Plays a town session and saves pictures of the ship, the market, the stall and the gift window.
 * Take runs as one sequence in which each click needs the window left open by the step before.
 * Open serves the two ship operations, and a restart separates the stall from the friend steps.
 */
using Vantor.Playtest;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Dev;

/// <summary>The ship with its name, the market from it, the stall with goods on a shelf and its goods choice, and the gift window.</summary>
internal static class MarketShots
{
    [Shots("market")]
    private static void Take(Studio studio)
    {
        using var game = studio.Play();
        game.SetUpVillage(GameSession.HarbourTown);
        game.GiveItems(("2010001", 20), ("2040003", 5));
        // The museum gets three pieces with the same code as one of the goods, so that the
        // collection tabs have something to show.
        game.OnServer(
            (db, player) => db.GetOrAdd<Server.Museum>(player.Id).Pieces = [new() { Code = "2010001", Count = 3 }]
        );
        game.Select(DID_Ship);
        game.AwaitStrip();
        studio.Shoot("ship-selected");
        Open(game, "SellCenter");
        game.Run(1.1);
        studio.Shoot("market");
        game.Click("SellCenterUI/Tabs/Collection");
        game.Run(1.1);
        studio.Shoot("market-collection");
        game.Click("SellCenterUI/Frame/Close");
        game.Run(0.5);

        Open(game, "SellHome");
        game.Run(1.1);
        game.Click("SellHomeUI/Normal/Shelves/0");
        game.Run(0.5);
        studio.Shoot("stall-choose");
        game.Click("SellHomeUI/Select/Tabs/Collection");
        game.Run(1.1);
        studio.Shoot("stall-collection");
        game.Click("SellHomeUI/Select/Tabs/Goods");
        game.Run(0.5);
        game.Click("SellHomeUI/Select/Context/Sell");
        game.AnswerDialog(true);
        game.Settle();
        game.Run(0.5);
        studio.Shoot("stall");
        game.Click("SellHomeUI/Frame/Close");
        game.Run(0.5);

        // The points are set on the server, and the restart begins a session that starts from
        // them.
        game.OnServer((_, player) => player.AchievePoint = 2000);
        game.Restart();
        game.Click("BuildUI/PanelAdv/AnchorButtomRight/Grid/Friends");
        game.Run(1.1);
        game.Click("Friend/Panel/Add");
        game.Run(1.1);
        // The request has to be accepted first, since the friend's card clicked below comes from
        // it.
        game.Click("Friend/Panel/List/Grid/Request/Accept");
        game.Run(0.5);
        game.Click("Friend/Panel/Return");
        game.Run(1.1);
        game.Click("Friend/Panel/List/Grid/Friend");
        game.Run(0.3);
        studio.Shoot("friend-menu");
        game.Click("Friend/PopVisit/PopupMenu/Menu/Buttons/7");
        game.Run(1.1);
        studio.Shoot("gift");
    }

    /// <summary>
    /// Selects the ship again on each call, then clicks the first strip button whose name ends with
    /// the operation. First throws when none matches.
    /// </summary>
    private static void Open(Vantor.Playtest.GameSession game, string operation)
    {
        game.Select(DID_Ship);
        game.AwaitStrip();
        game.Click(
            game.Find(Vantor.Playtest.GameSession.Strip[..^1]).Children.First(button => button.Name.EndsWith(operation))
        );
    }
}
