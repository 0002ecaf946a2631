/*
 * Takes a player into an enemy city of the force war during the battle and photographs what its
 * panel can show, then the missions window. The bots supply chat lines, waiting players and
 * fights, so the run waits for them by the game's clock and leaves out a card's picture when there
 * is no such card. States that play would reach slowly are set by hand: low health on the server,
 * an empty task list in the client. The order matters, as the refill needs the open city and the
 * missions button needs the map after leaving it.
 */
using Vantor.Playtest;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Dev;

/// <summary>A city of the force war: its panel with cards, counts and bubbles, both details, the info box, the leave
/// countdown, and the force missions with and without tasks and a force's ranking.</summary>
internal static class ForceWarCityShots
{
    [Shots("forcewar-city")]
    private static void Take(Studio studio)
    {
        using var game = studio.Play();
        game.SetUpVillage((BID_TownCenter, 6, 10, 10));
        // The bots live: they join cities, fight and speak.
        game.Server.Context.TimedActs = true;
        var map = game.EnterForceWar();
        game.SkipToBattle();
        game.Pass(TimeSpan.FromMinutes(10));
        var (own, enemy) = game.FrontCity();
        // A walk that takes too long is reported with the route, the status and a picture, and
        // then thrown on, so the run still fails.
        try
        {
            game.WalkTo(enemy, seconds: 60);
        }
        catch (TimeoutException)
        {
            var me = CityWar2Data.Instance.mPlayerData!;
            Console.WriteLine(
                $"own {own.CityId} enemy {enemy.CityId} pos {me.mCurPosCityID} status {map.mLocalAvaterStatus} path {string.Join(",", me.mPathList)} tips {string.Join("|", QVGlobal.instance.popupTips.Lines)}"
            );
            studio.Shoot("debug-walk");
            throw;
        }
        game.Operate(enemy, "Attack");
        var panel = game.AwaitCityPanel();
        // Seconds of the war's clock at the arrival; the wait for a fight below is measured from
        // here.
        long start = CityWar2Data.Now;
        game.Run(1);
        studio.Shoot("forcewar-city-leave-countdown");

        // A bot's line comes with a poll; the player answers.
        game.Until(
            () => Enumerable.Range(0, CW2BattleSelect.BubbleCount).Any(i => panel.Bubble(i)?.Object.ActiveSelf == true),
            60
        );
        game.Click(panel.Object.FindChild("Board/Chat/Input")!);
        game.Type(studio.Say("For glory!", "为了荣耀！"));
        game.Click(panel.Object.FindChild("Board/Chat/Send")!);
        game.Run(0.5);
        studio.Shoot("forcewar-city");
        panel.ShowEveryBubble(studio.Say("Hold the gate, they almost have us!", "守住城门，他们快要攻破了！"));
        game.Run(0.3);
        studio.Shoot("forcewar-city-bubbles");

        // The player's own card is left out, so that the info box shows somebody else.
        var others = panel
            .AttackCards.Concat(panel.DefenceCards)
            .Where(card => card.mData?.uid != VZPlayerManager.Me.GUID);
        if (others.FirstOrDefault() is { } other)
        {
            game.Click(other.Object);
            game.Run(0.4);
            studio.Shoot("forcewar-wait-info");
            map.SelectPlayer(null);
        }
        // Bots fight each other in the city now and then.
        game.Until(() => panel.FightCards.Count > 0 || CityWar2Data.Now > start + 900, 1200);
        if (panel.FightCards.FirstOrDefault() is { } fight)
        {
            game.Click(fight.Object);
            game.Run(0.4);
            studio.Shoot("forcewar-fight-info");
            map.SelectPlayer(null);
        }

        // Hurt, he is offered the refill.
        game.OnServer(
            (db, player) =>
            {
                // The player may be in any of the stored seasons, so all are searched and those
                // without him skipped. The 5200 must stay below MaxHP, or the wait below never
                // sees him hurt.
                foreach (var season in db.All<Vantor.Server.ForceSeason>())
                    if (season.Find(player.Id) is { } me)
                        Vantor.Server.ForceFighters.SetHp(me, 5200, CityWar2Data.Now);
            }
        );
        // Health was changed only on the server. The client asks for the city now and the wait
        // ends when the lower value has arrived.
        map.UpdateCurrentCityNow();
        game.Until(
            () => CityWar2Data.Instance.mPlayerData!.mCurHP < CityWar2Data.MaxHP && !ProcessingMask.IsActive,
            30
        );
        game.Run(1.2);
        studio.Shoot("forcewar-info-refill");
        map.OnLeftClick();
        game.AnswerDialog(yes: true);
        // Mode 1 is the map, which holds the Rank button clicked next.
        game.Until(() => map.UIMode == 1, 30);

        game.Click(map.cityWarFrontLevelD.FindChild("Right/Rank")!);
        // The window may not exist yet; null compared with true counts as not ready.
        game.Until(() => CW2RankAndTaskUI.instance.OrNull()?.TaskPage.ShowsContent == true, 20);
        game.Run(0.5);
        studio.Shoot("forcewar-missions");
        var window = CW2RankAndTaskUI.instance!;
        game.Click(window.TaskPage.ForceRows[0].Object.FindChild("Row")!);
        game.Until(() => !ProcessingMask.IsActive, 20);
        game.Run(0.5);
        studio.Shoot("forcewar-force-ranking");
        Console.WriteLine(
            $"rows {window.RankPage.Rows.Count} tips {string.Join("|", QVGlobal.instance.popupTips.Lines)}"
        );
        window.OnCloseClick();
        game.Run(0.3);

        // Init may bring tasks back, so the list is cleared again after it. AfterInit then draws
        // the page as for a granted reply, with no frame between in which the list could fill.
        CityWar2Data.Instance.Tasks.Clear();
        CW2RankAndTaskUI.instance!.Init();
        game.Run(0.2);
        CityWar2Data.Instance.Tasks.Clear();
        CW2RankAndTaskUI.instance!.TaskPage.AfterInit(CW2Reply.Granted);
        game.Run(0.5);
        studio.Shoot("forcewar-missions-empty");
    }
}
