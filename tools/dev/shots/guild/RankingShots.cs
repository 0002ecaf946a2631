/*
 * Tours the ranking boards of the guild window, then a player's league record and a portrait's
 * ranking, all in one session. AwaitCards stands between a change of page and its picture, as the
 * boards are filled from the server and their cards are created afterwards. The later steps depend
 * on the window being closed and reopened in another tab group, and on it being closed again
 * before the main screen's logo is clicked.
 */
namespace Vantor.Dev;

/// <summary>The guild window's boards, reward table and challenge log, a league record and a portrait's ranking.</summary>
internal static class RankingShots
{
    private const string Window = "EmpireAndRankUIRoot/";

    [Shots("rankings")]
    private static void Take(Studio studio)
    {
        using var game = studio.Play();
        game.OnServer((_, player) => player.AchievePoint = 1500);
        // The points were set on the server, so a new login is needed for the client to start from
        // them.
        game.Restart();
        game.Click("BuildUI/PanelAdv/AnchorButtomLeft/Rank");
        AwaitCards(game);
        studio.Shoot("rankings-empires");

        game.Click(Window + "TopList/TopEmpires/Awards");
        AwaitCards(game);
        studio.Shoot("rankings-awards");
        game.Click(Window + "Frame/Back");
        AwaitCards(game);

        game.Click(Window + "Panel/TabsGlory/TopEmpireAvtiev2");
        AwaitCards(game);
        studio.Shoot("rankings-active");

        game.Click(Window + "Panel/TabsGlory/TopPlayer2");
        AwaitCards(game);
        studio.Shoot("rankings-players");
        // Takes the fourth player card, so the board must list at least four. The search covers
        // the whole window, which is why it runs only once the players' board has loaded.
        var rival = EmpireAndRankUI.Existing!.Object.GetAllInChildren<PlayerTopCardUI>()[3];
        game.Click(rival.Object.FindChild("MainName")!);
        game.Settle();
        studio.Shoot("rankings-menu");
        // The window's first popup menu is used, so the rival's menu must have been opened by the
        // click above.
        game.Click(
            EmpireAndRankUI.Existing!.Object.GetAllInChildren<PopupMenu>()[0].Object.FindChild("Menu/Buttons/10")!
        );
        game.Until(() => SceneObject.Find("LeagueInfo") != null, what: "the league record");
        game.Settle();
        game.Run(0.6);
        studio.Shoot("rankings-league");
        game.Click(SceneObject.Find("LeagueInfo")!.FindChild("Frame/Close")!);
        game.Settle();

        game.Click(Window + "Panel/TabsGlory/TopGlory2");
        AwaitCards(game);
        studio.Shoot("rankings-glory");

        // A realm without the glory board opens the row with the global board.
        EmpireAndRankUI.Existing!.OnCloseClick();
        game.Settle();
        EmpireAndRankUI.instance!.Init(EmpireAndRankUI.TabGroup.Rank);
        game.Click(Window + "Panel/TabsRank/TopChallenge2");
        AwaitCards(game);
        studio.Shoot("rankings-global");
        game.Click(Window + "TopList/TopChallenge/Log");
        AwaitCards(game);
        studio.Shoot("rankings-log");
        EmpireAndRankUI.Existing!.OnCloseClick();
        game.Settle();

        game.Click("BuildUI/Panel/AnchorTopLeft/Logo");
        game.Settle();
        var card = game.Find("Portrait3063");
        // The portrait may lie outside the visible part of the list, so it is scrolled to the
        // middle before the click.
        card.GetInParents<ScrollPanel>()!.CenterOn(card);
        game.Run(0.3);
        game.Click(card);
        game.Click("InputNameRoot/Rank");
        // ScoreRank is found whether or not it is shown, so its active flag is what tells that the
        // ranking has opened.
        game.Until(() => game.Find("InputNameRoot").FindChild("ScoreRank")!.ActiveSelf, what: "the portrait ranking");
        game.Run(0.6);
        studio.Shoot("rankings-portrait");
    }

    /// <summary>
    /// Waits for the guild manager's lock as well as the card creator: before an answer arrives no
    /// card is being created, and the creator alone would look finished too early.
    /// </summary>
    private static void AwaitCards(Playtest.GameSession game)
    {
        game.Settle();
        game.Until(() => !CardCreator.IsRunning() && !VZGuildManager.instance.isLocked, what: "the cards");
        game.Run(0.6);
    }
}
