/*
 * Visits the battle modes in turn and pictures their windows, menus and results, with a second
 * session for challenges on sale. Scores and records are written on the server, followed by a
 * restart or a refresh so that the window shows them. OpenFromChooser, Refresh and TapRival each
 * run the game on after their click, so a picture can follow at once. Each window is closed before
 * the next mode is opened from the town.
 */
using Vantor.Playtest;
using Vantor.Server;

namespace Vantor.Dev;

/// <summary>The boss hunt, the league, the challenge and the defence drill, each as the chooser or the badge opens it.</summary>
internal static class ModeShots
{
    private const string Table = "BattleChooseUI/MultipAndSinglePlayRoot/PanelMultiplayer/Table/";

    [Shots("modes")]
    private static void Take(Studio studio)
    {
        using var game = studio.Play();
        game.GrantTown(6);
        game.OnServer((_, me) => me.AchievePoint = 3400);
        game.OnServer<LeagueRecord>(record =>
            (record.InLeague, record.LeagueScore, record.LeagueBattles) = (true, 640, 12)
        );
        // Taken after the points and the league record are written, so that the town and its
        // league badge start from them.
        game.Restart();

        OpenFromChooser(game, "Btn-Boss");
        studio.Shoot("boss-list");
        // Changing the server does not alter the open list by itself; the refresh after it asks
        // again and shows that no attacks are left.
        game.OnServer<BossRecord>(hunt => hunt.BossAttacks = 3);
        Refresh(game);
        studio.Shoot("boss-no-attacks");
        // Prepares a fixed answer with attacks remaining but no bosses, so that the empty list is
        // not mixed up with the state of used-up attacks. It has to be in place before the refresh
        // sends its request.
        game.Server.Faults.Answer(
            "mission.getBossList",
            new System.Text.Json.Nodes.JsonObject
            {
                ["remain"] = 3,
                ["bosses"] = new System.Text.Json.Nodes.JsonArray(),
            }
        );
        Refresh(game);
        studio.Shoot("boss-empty");
        BossChoiceUI.Close();

        game.Click("BuildUI/Panel/AnchorTopLeft/TournamentContainer");
        Settle(game);
        studio.Shoot("league");
        TapRival(game, TournamentUI.instance!.Object.GetAllInChildren<TournamentCard>(), card => card._data!.uid);
        studio.Shoot("league-menu");
        TournamentUI.instance!.OnClickInfo();
        Settle(game);
        studio.Shoot("league-explanation");
        TournamentUI.instance.OnClickBack();
        // Makes the old rank one less than the present one, so that the pop-up has a change of
        // rank to show without a league being played through.
        VZPlayerManager.Me.mTournamentOldRank = VZPlayerManager.Me.mTournamentRank - 1;
        TournamentUI.instance.DisplayLevelPop();
        Settle(game);
        studio.Shoot("league-promotion");
        TournamentUI.instance.OnCloseClick();
        game.Run(0.5);

        game.GiveArmy((QVObjectID.AID_Footman, 10));
        game.OpenChooser();
        game.SetOut(Table + "Btn-League");
        // A few troops fight for three seconds before the surrender, so the battle has begun when
        // it is given up.
        game.Deploy(QVObjectID.AID_Footman, 1, 22, 10);
        game.Run(3);
        game.Surrender();
        game.AwaitResult();
        game.Run(3);
        studio.Shoot("league-result");
        game.ClickReturnHome();

        OpenFromChooser(game, "Btn-Challenge");
        studio.Shoot("challenge-ranking");
        // These cards keep the player's id in mData and the name in a child called MainName, hence
        // the two arguments that differ from the league's call.
        TapRival(
            game,
            ChallengeBattleUI.instance!.Object.GetAllInChildren<PlayerTopCardUI>(),
            card => card.mData!.UID,
            "MainName"
        );
        studio.Shoot("challenge-menu");
        ChallengeBattleUI.instance!.OnClickRecentBattle();
        Settle(game);
        studio.Shoot("challenge-recent");
        ChallengeBattleUI.instance.OnCloseClick();
        game.Run(0.5);

        game.OpenChooser();
        game.Click("BattleChooseUI/MultipAndSinglePlayRoot/PanelSingleplay/Btn-Defence");
        // The scene alone is not enough: the clouds still cover it while they fade, and a click on
        // a card has to wait for them.
        game.Until(() => VZSceneManager.Active is VZDefmodSceneManager && !CloudFadeUI.IsActive, what: "the drill");
        game.Click(VZGameManager.instance.defBattleUI.Cards[0].Object);
        game.Run(1);
        studio.Shoot("drill-placing");
        game.ConfirmPlacing();
        game.Click("DefBattleUI/TopRight/Ready");
        var drill = (VZDefmodSceneManager)VZSceneManager.Active!;
        // Any damage at all ends this wait. The drill runs its waves in its own time, so both this
        // limit and the next are long.
        game.Until(() => drill.overallDamageRatio > 0, seconds: 300, what: "the first fallen building");
        studio.Shoot("drill-waves");
        // The drill ends in a dialog and not in a result window, so the wait is for the dialog, up
        // to 900 seconds.
        game.Until(() => WyxUIBase.IsOpenedUI(game.Dialog), seconds: 900, what: "the drill's outcome");
        game.Run(0.5);
        studio.Shoot("drill-result");
    }

    /// <summary>A week's sale of challenges: each row says so, and a challenge asks the sale price.</summary>
    [Shots("modes")]
    private static void ChallengeSale(Studio studio)
    {
        using var game = studio.Play();
        game.GrantTown(6);
        game.OnServer((_, me) => me.AchievePoint = 3400);
        game.GiveArmy((QVObjectID.AID_Footman, 40));
        // Replaces the whole list of sales with a single one. This must happen before the restart,
        // so that the session pictured starts with the sale.
        game.Server.Context.Content.Json("server/activities.json")["sales"] = System.Text.Json.Nodes.JsonNode.Parse(
            """[{ "type": 3, "tar": 0, "vt": 0, "val": 5, "from": 0, "to": 7 }]"""
        );
        game.Restart();
        OpenFromChooser(game, "Btn-Challenge");
        studio.Shoot("challenge-sale");
        // Skips the player's own row and any row whose Challenge button is missing or hidden. If
        // no row is left, First throws.
        var rival = ChallengeBattleUI
            .instance!.Object.GetAllInChildren<PlayerTopCardUI>()
            .First(card =>
                card.mData!.UID != VZPlayerManager.Me.GUID && card.Object.FindChild("Challenge") is { ActiveSelf: true }
            );
        game.Click(rival.Object.FindChild("Challenge")!);
        // Past the question of going without a hero, to the price.
        game.AnswerDialog(true);
        Settle(game);
        studio.Shoot("challenge-sale-ask");
    }

    /// <summary>Taps the name on the first row of another player, which opens the player menu.</summary>
    private static void TapRival<T>(GameSession game, IEnumerable<T> cards, Func<T, string> uid, string name = "Name")
        where T : Component
    {
        // The player's own row is passed over by comparing ids, so the list must hold at least one
        // other player. The uid function lets one method serve card types that store the id
        // differently.
        game.Click(cards.First(card => uid(card) != VZPlayerManager.Me.GUID).Object.FindChild(name)!);
        game.Run(0.3);
    }

    private static void OpenFromChooser(GameSession game, string button)
    {
        game.OpenChooser();
        game.Click(Table + button);
        Settle(game);
    }

    private static void Refresh(GameSession game)
    {
        BossChoiceUI.instance!.OnRefreshClick();
        Settle(game);
    }

    /// <summary>
    /// Runs a fixed time for the window's opening movement, then lets the game settle, so that
    /// pictures and clicks do not meet a window still on its way.
    /// </summary>
    private static void Settle(GameSession game)
    {
        game.Run(1.1);
        game.Settle();
    }
}
