/*
 * Leads a new player from the battle chooser into the force war and photographs each screen on the
 * way to a defended city. The map's UIMode tells which screen is up: 0 the force choice, 1 the
 * map, 2 a city; the waits rest on it and on the cloud fade being over. If the battle has not
 * begun, Take skips ahead, which ends the session, and OpenMap brings the map back. Both the map
 * and the data are then taken anew, before any city is looked up.
 */
using Vantor.Playtest;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Dev;

/// <summary>The force war: its entrance, the force choice, the map with its minimap, and the operation ring.</summary>
internal static class ForceWarShots
{
    [Shots("forcewar")]
    private static void Take(Studio studio)
    {
        using var game = studio.Play();
        game.SetUpVillage((BID_TownCenter, 6, 10, 10));
        game.OpenChooser();
        game.Run(0.5);
        studio.Shoot("forcewar-entrance");

        game.Click(game.Find($"{Column}/Btn-ForceWar"));
        game.Until(() => CW2CityManager.Current is { UIMode: 0 } && !CloudFadeUI.IsActive, seconds: 20);
        game.Run(0.5);
        studio.Shoot("forcewar-choice");

        var map = CW2CityManager.Current!;
        game.Click(map.ForceIcons[0].Object);
        game.AnswerDialog(true);
        // The mode alone is not enough: the cities must be there too, or the map would be
        // photographed without them.
        game.Until(() => map.UIMode == 1 && map.mCities != null && !CloudFadeUI.IsActive, seconds: 20);
        game.Settle();
        game.Run(1);
        studio.Shoot("forcewar-map");

        game.Click(map.cityWarFrontLevelD.FindChild("Right/MiniMap")!);
        game.Run(0.5);
        studio.Shoot("forcewar-minimap");
        // The same button closes the minimap again, so that it does not cover the ring pictures.
        game.Click(map.cityWarFrontLevelD.FindChild("Right/MiniMap")!);

        // On to the battle phase, when the ring offers its moves. A sleep that long logs in again.
        var data = CityWar2Data.Instance;
        if (data.mWarStatus != CityWar2Data.Status.War)
        {
            // Lands 30 seconds past the end time: with 600 seconds left, the clock jumps by 630.
            game.Skip(TimeSpan.FromSeconds(data.mBattleEndTime - CityWar2Data.Now + 30));
            game.AnswerDialog(true);
            game.AwaitVillage();
            map = OpenMap(game);
            data = CityWar2Data.Instance;
            game.Until(() => data.mWarStatus == CityWar2Data.Status.War, seconds: 20);
        }
        var me = data.mPlayerData!;
        var home = map.GetCityData(me.mCurPosCityID)!;
        // A neighbour held by the player's own force is preferred; otherwise the first connection
        // serves.
        var next =
            home.m_Connections.FirstOrDefault(c => c.m_Data.mForceID == CityWar2Data.MyForce) ?? home.m_Connections[0];
        // A city two steps from home: it touches next, but is neither home nor a neighbour of
        // home. First throws if next leads to no such city.
        var far = next.m_Connections.First(c => c != home && !home.m_Connections.Contains(c));
        map.SelectCity(far);
        map.FocusCity(far.CityId);
        game.Run(0.5);
        studio.Shoot("forcewar-ring-walk");
        map.SelectCity(home);
        map.FocusCity(home.CityId);
        game.Run(0.5);
        studio.Shoot("forcewar-ring-home");

        // Into a city beside home as a defender: the top bar and the leave button stand over the city panel.
        game.TapCityOperation(next.CityId, "Walk");
        // Defending needs the player in the city, so this waits until the server has counted one
        // arrival and the figure stands still.
        game.Until(() => game.Server.Faults.Seen("union.reach") == 1 && !me.isAvaterMove, seconds: 30);
        game.Settle();
        game.TapCityOperation(next.CityId, "Defence");
        game.Until(() => map.UIMode == 2, seconds: 20);
        game.Settle();
        game.Run(1.5);
        studio.Shoot("forcewar-city");
    }

    /// <summary>
    /// Needs the village on screen and a force already chosen. It waits for mode 1, so a player
    /// still at the choice would run into the timeout.
    /// </summary>
    private static CW2CityManager OpenMap(GameSession game)
    {
        game.OpenChooser();
        game.Click(game.Find($"{Column}/Btn-ForceWar"));
        game.Until(
            () => CW2CityManager.Current is { UIMode: 1, mCities: not null } && !CloudFadeUI.IsActive,
            seconds: 20
        );
        game.Settle();
        return CW2CityManager.Current!;
    }

    private const string Column = "BattleChooseUI/MultipAndSinglePlayRoot/PanelMultiplayer/Table";
}
