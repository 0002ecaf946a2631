using Vantor.Playtest;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Dev;

/// <summary>The city war's map between wars and in one, with its ring, city panel, log and both boards.</summary>
internal static class CityWarShots
{
    // The test clock starts four hours before the day's first war window.
    private static readonly TimeSpan IntoTheWar = TimeSpan.FromHours(4) + TimeSpan.FromMinutes(5);

    [Shots("citywar")]
    private static void CityWar(Studio studio)
    {
        using var game = studio.Play();
        game.SetUpVillage((BID_TownCenter, 5, 10, 10));
        game.EnterCityWorld(0);
        game.JoinSeededGuild(0);
        var map = game.EnterCityWorld(0);
        game.Run(2);
        studio.Shoot("citywar-between-wars");

        var city = map.Nodes.First(node => node.m_Data.IsCollegueOccupied);
        Tap(game, map, city);
        studio.Shoot("citywar-ring-panel");
        game.Click(CWCityOperationManager.Rings.First(ring => !ring.IsClosed).Object.FindChild("Log/Button")!);
        game.Until(() => CWUIPopup.sCurrentPopupUI == map.m_PopupWarLog);
        game.Run(0.5);
        studio.Shoot("citywar-log");

        game.Click("BattleChooseUI/CityWarRoot/AnchorTR/Leaderboard");
        game.Until(() => map.m_PopupWarRank.Rows.Any(row => row.Object.ActiveSelf));
        game.Run(0.5);
        studio.Shoot("citywar-board-occupation");
        game.Click(map.m_PopupWarRank.m_Next);
        game.Until(() => map.m_PopupWarRank.m_Title.Text == L.CW_BATTLERANK);
        game.Run(0.5);
        studio.Shoot("citywar-board-battle");

        // Hours away end the session; the game logs in again and the chooser reopens the world.
        game.Skip(IntoTheWar);
        game.AnswerDialog(true);
        game.AwaitVillage();
        map = game.EnterCityWorld(0);
        game.Until(() => CityWarData.Instance.mStatus == CityWarData.Status.War);
        game.Run(1.5);
        studio.Shoot("citywar-in-war");
        var target = map.Nodes.First(node => node.Reachable && !node.m_Data.IsCollegueOccupied && !node.m_Data.IsMine);
        Tap(game, map, target);
        studio.Shoot("citywar-ring-attack");
    }

    private static void Tap(GameSession game, CWCityManager map, CWCity city)
    {
        map.m_CityWarPanel.CenterOn(city.Object);
        game.Run(0.3);
        game.Click(city.Object.FindChild("Touch")!);
        game.Run(0.6);
    }
}
