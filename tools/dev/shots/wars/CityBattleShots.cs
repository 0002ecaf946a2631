using Vantor.Playtest;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Dev;

/// <summary>The city war's entrances in the chooser, and an attack on a city: its display and both kinds of result.</summary>
internal static class CityBattleShots
{
    private const int SouthItaly = 0;

    [Shots("citybattle")]
    private static void Take(Studio studio)
    {
        using var game = studio.Play();
        game.SetUpVillage((BID_TownCenter, 3, 10, 10));
        game.OpenChooser();
        studio.Shoot("citybattle-entrances-locked");
        game.Click("BattleChooseUI/AnchorTR/Close");

        game.SetUpVillage((BID_TownCenter, 5, 10, 10), (BID_Barracks, 3, 20, 20));
        // Into the day's first war window.
        game.SyncAndRestart(TimeSpan.FromMinutes(3 * 60 + 5));
        game.OpenChooser();
        studio.Shoot("citybattle-entrances-open");
        game.EnterCityWorld(SouthItaly);
        game.Click("CityWarRoot/AnchorTL/Return");
        game.Until(() => BattleChooseUI.instance!.ShowsModes && !CloudFadeUI.IsActive);
        game.JoinSeededGuild(SouthItaly);

        // A small army that gives up: the city stands.
        game.GiveArmy((AID_Footman, 16));
        game.EnterCityWorld(SouthItaly);
        game.AttackCity(game.WeakestFreeVillage());
        game.DeployAround((AID_Footman, 2));
        game.Run(12);
        studio.Shoot("citybattle-hud");
        game.FinishRaid(giveUp: true);
        game.Until(() => CityResultUI.instance is { IsOccupied: false } result && result.HPBar.Value > 0);
        game.Run(3);
        studio.Shoot("citybattle-result-standing");
        game.Click("CityResultUIRoot/Home");
        game.AwaitMode(GameMode.MODE_Build);

        // A large one, and the city falls. Its attack interval has passed by the time the shields are down.
        game.GiveArmy((AID_Footman, 150), (AID_Archer, 100));
        for (int waited = 0; waited <= CityWarData.sPredefinedData.m_AttackInverval; waited += 30)
        {
            game.Skip(TimeSpan.FromSeconds(30));
            game.MoveMouse(new Vector2(20 + waited % 2, 300));
        }
        game.EnterCityWorld(SouthItaly);
        game.AttackCity(game.WeakestFreeVillage());
        game.DeployAround((AID_Footman, 18), (AID_Archer, 12));
        game.FinishRaid();
        game.Until(() => CityResultUI.instance?.IsOccupied == true);
        game.Run(1.2);
        studio.Shoot("citybattle-result-counting");
        game.Until(() => CityResultUI.instance!.Object.FindChild("Taken")!.ActiveSelf);
        game.Run(0.6);
        studio.Shoot("citybattle-result-taken");
    }
}
