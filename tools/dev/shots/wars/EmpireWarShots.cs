/*
 * Plays one player through a day of the empire war and takes a picture of each phase. Take moves
 * the clock with AtHour, restarts the game and opens the war map again, so that each phase is
 * loaded at its own hour. Between those restarts it clicks through the map's panels, with
 * AwaitPanel to wait until one can be photographed and Close to leave the map. Objects taken from
 * a map belong to that opening and are fetched again after a restart.
 */
using Vantor.Playtest;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Dev;

/// <summary>
/// The empire war through one day: the waiting and matching panels, the own side in the preparation with its ring
/// and the garrison panel both ways, the enemy side in the fight, the log with its load-more row, the rewards, the
/// scoring panel, the result card and a past war.
/// </summary>
internal static class EmpireWarShots
{
    /// <summary>
    /// Has to end in a slash, because the child paths are appended to it directly.
    /// </summary>
    private const string Map = GameSession.EmpireWarMap;

    /// <summary>
    /// The hour picks the phase: 7:00 waiting, 8:05 matching, 11:00 preparation, 15:00 fight, 21:05
    /// scoring and 22:00 result. The hours only go forward within the same day, so a new phase
    /// belongs at its place in that order.
    /// </summary>
    [Shots("empirewar")]
    private static void Take(Studio studio)
    {
        using var game = studio.Play();
        game.GrantTown(6);
        game.OnServer((_, player) => player.Food = 150_000);
        game.JoinSeededGuild("Iron Legion");
        game.Server.Context.TimedActs = true;
        game.AtHour(7, days: 1);
        game.Restart();

        game.OpenEmpireWar();
        game.Run(1);
        studio.Shoot("empirewar-waiting");
        Close(game);
        game.AtHour(8, days: 1, minutes: 5);
        game.Restart();
        game.OpenEmpireWar();
        studio.Shoot("empirewar-matching");
        Close(game);

        game.AtHour(11, days: 1);
        game.Restart();
        EWCityManager map = game.OpenEmpireWar();
        game.ShowEmpireSide(0);
        studio.Shoot("empirewar-prepare");
        // First throws when no other city on the shown side has castle space, so the run stops
        // here and not at a later click.
        EWCity mate = map.mCityList.First(city => !city.IsOwn && city.mCityData.CastleSpace > 0);
        game.Click(mate.Object);
        game.Run(0.5);
        studio.Shoot("empirewar-ring");
        game.OperateCastle<EWCityOperationButtonSendSoldier>(mate);
        var panel = map.Object.GetInChildren<EWSendSoldierPanel>()!;
        game.Click(panel.mMySoldierCards.First(card => card.Kind == AID_Footman).Object);
        game.Click(panel.mMySoldierCards.First(card => card.Kind == AID_Archer).Object);
        game.Settle();
        studio.Shoot("empirewar-garrison-send");
        game.Click(Map + "SendSoldierPanel/Close");
        game.Run(0.3);
        // The same panel now serves the player's own city, of which there must be exactly one. Its
        // cards are read anew, since they differ from those of the other city.
        game.OperateCastle<EWCityOperationButtonSendSoldier>(map.mCityList.Single(city => city.IsOwn));
        // An own castle without soldiers has no card to pick; the picture is then taken with
        // nothing chosen.
        if (panel.mMySoldierCards.Count > 0)
            game.Click(panel.mMySoldierCards[0].Object);
        game.Settle();
        studio.Shoot("empirewar-garrison-remove");
        game.Click(Map + "SendSoldierPanel/Close");
        game.Run(0.3);
        Close(game);

        game.AtHour(15, days: 1);
        game.Restart();
        map = game.OpenEmpireWar();
        game.ShowEmpireSide(1);
        game.Run(1);
        studio.Shoot("empirewar-fight");
        game.Click(Map + "AnchorBR/BtnLog");
        AwaitPanel(game);
        studio.Shoot("empirewar-log");
        game.Click(Map + "EWDetailUI/Frame/Close");
        game.Run(0.5);
        game.Click(Map + "AnchorBR/BtnReward");
        AwaitPanel(game);
        studio.Shoot("empirewar-rewards");
        game.Click(Map + "EWRewardDetailUI/Frame/Close");
        game.Run(0.5);
        Close(game);

        game.AtHour(21, days: 1, minutes: 5);
        game.Restart();
        game.OpenEmpireWar();
        studio.Shoot("empirewar-scoring");
        Close(game);
        game.AtHour(22, days: 1);
        game.Restart();
        map = game.OpenEmpireWar();
        studio.Shoot("empirewar-result");
        game.Click(Map + "AnchorBR/BtnHistory");
        AwaitPanel(game);
        // Steps back until the last entry of the history is shown, with no click if it already is.
        // The list needs at least one entry, as [^1] throws on an empty one.
        while (map.Object.GetInChildren<EWHistoryUI>()!.mCurEWHistory != map.mEmpireWarHistory[^1])
            game.Click(Map + "HistoryUI/History/Older");
        studio.Shoot("empirewar-history");
        game.Click(Map + "HistoryUI/History/Detail");
        AwaitPanel(game);
        var log = map.Object.GetInChildren<EWDetailUI>()!;
        // The list can grow while it is scrolled, so its end is sought in small steps. At most 100
        // rounds of 0.2 seconds are played, about 20 seconds, and 0.999 allows for rounding in the
        // progress.
        for (int i = 0; i < 100 && log.mRoot.Progress.Y < 0.999f; i++)
        {
            game.Scroll(Driver.ScreenPoint(log.mRoot.Object), -40);
            game.Run(0.2);
        }
        game.Run(1);
        studio.Shoot("empirewar-log-more");
    }

    /// <summary>
    /// Call it right after the click that opens a panel. The condition is tested before another
    /// frame is played, so it can hold at once; the settling and the 0.6 seconds then still give
    /// the panel time to open.
    /// </summary>
    private static void AwaitPanel(GameSession game)
    {
        game.Until(() => !ProcessingMask.IsActive && !CloudFadeUI.IsActive && !CardCreator.IsRunning());
        game.Settle();
        game.Run(0.6);
    }

    private static void Close(GameSession game)
    {
        game.Click(Map + "AnchorTR/Close");
        game.Run(0.5);
        game.Settle();
    }
}
