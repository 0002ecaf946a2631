/*
 * Walks the guild window from the join list through search and detail to the player's own empire
 * and two further member views. The castle is repaired on the server and then upgraded on the
 * client, after which its menu offers the way into the window. Joining happens midway, so the
 * pages before it show a player without an empire and those after it show a member.
 */
using static Vantor.Scene.QVObjectID;

namespace Vantor.Dev;

/// <summary>The guild window's join, search and detail pages, and the own empire with its member views.</summary>
internal static class GuildShots
{
    private const string Window = "EmpireAndRankUIRoot/";

    [Shots("guild")]
    private static void Take(Studio studio)
    {
        using var game = studio.Play();
        game.GrantTown(5);
        game.OnServer((_, player) => player.CastleRepaired = true);
        var castle = game.Building(BID_EmpireCastle);
        // A cost of zero keeps the upgrade below from depending on what the village has in store.
        castle.upgradeCost = 0;
        game.Select(castle);
        game.Home.Upgrade();
        game.Run(1);
        game.Select(castle);
        game.Operate("9-ViewEmpire");
        AwaitCards(game);
        studio.Shoot("guild-join");

        game.Click(Window + "Panel/2-GO-Tabs_3_Join/2-GO-Tabs_3_Disabled/SearchEmpire3");
        game.Type(Window + "SearchEmpiresRoot/Input", "leg");
        game.Click(Window + "SearchEmpiresRoot/Search");
        AwaitCards(game);
        studio.Shoot("guild-search");

        game.Click(Window + "Panel/2-GO-Tabs_3_Join/2-GO-Tabs_3_Disabled/JoinEmpire3");
        AwaitCards(game);
        game.Click(Window + "ClipPanel-JoinEmpire/Grid/EmpireBriefCard(Clone)");
        AwaitCards(game);
        studio.Shoot("guild-detail");

        game.Click(Window + "ClipPanel-EmpireDetail/EmpireDetialObjects/7-Btn-JoinOrEditOrLeave");
        game.Settle();
        game.Run(1);
        // The window is reached afresh through the castle after the join, so that it opens on the
        // player's own empire.
        game.Select(castle);
        game.Operate("9-ViewEmpire");
        AwaitCards(game);
        studio.Shoot("guild-mine");

        game.Click(Window + "ClipPanel-EmpireDetail/MemberControl/Next");
        game.Settle();
        game.Run(1.5);
        studio.Shoot("guild-citywar");
        game.Click(Window + "ClipPanel-EmpireDetail/MemberControl/Next");
        game.Settle();
        game.Run(1.5);
        studio.Shoot("guild-forcewar");
    }

    /// <summary>
    /// Cards are created over several frames, so a settled window can still be filling. The wait
    /// for the creator to stop comes second, and the last 0.6 lets the finished cards come to rest.
    /// </summary>
    private static void AwaitCards(Playtest.GameSession game)
    {
        game.Settle();
        game.Until(() => !CardCreator.IsRunning(), what: "the cards");
        game.Run(0.6);
    }
}
