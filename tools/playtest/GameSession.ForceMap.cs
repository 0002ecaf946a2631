namespace Vantor.Playtest;

// The force war's map as a player reaches it: the chooser's entrance, the force choice, the ring's buttons.
public sealed partial class GameSession
{
    /// <summary>Opens the chooser and enters the force war; the view is the force choice or the map.</summary>
    public CW2CityManager OpenForceWar()
    {
        if (!BattleChooseUI.IsOpened)
            OpenChooser();
        Click(ForceWarEntrance);
        Until(
            () => CW2CityManager.Current is { UIMode: >= 0 } map && (map.UIMode != 1 || map.mCities != null),
            what: "the force-war map"
        );
        Until(() => !CloudFadeUI.IsActive, what: "the clouds to part");
        Settle();
        return ForceMap;
    }

    /// <summary>Sleeps into the next battle phase, logs in again as the game asks, and reopens the map.</summary>
    public CW2CityManager AwaitForceBattle()
    {
        var data = CityWar2Data.Instance;
        if (data.mWarStatus == CityWar2Data.Status.War)
            return ForceMap;
        Skip(TimeSpan.FromSeconds(data.mBattleEndTime - CityWar2Data.Now + 30));
        AnswerDialog(true);
        AwaitVillage();
        var map = OpenForceWar();
        Until(() => CityWar2Data.Instance.mWarStatus == CityWar2Data.Status.War, what: "the battle phase");
        return map;
    }

    /// <summary>Taps a city (brought into view first, as a drag would) and then a button of its ring.</summary>
    public void TapCityOperation(int cityID, string button)
    {
        var map = ForceMap;
        var city = map.GetCityData(cityID)!;
        map.FocusCity(cityID);
        Run(0.1);
        Click(city.Object);
        Run(0.3);
        var ring = CW2CityOperationManager.All.First(r => r.mOwner == city);
        Click(ring.Object.FindChild(button)!);
        Run(0.1);
    }

    /// <summary>The return button: back to the chooser's modes through the clouds.</summary>
    public void ReturnFromForceMap()
    {
        Click(ForceMap.cityWarFrontLevelU.FindChild("TopLeft/Return")!);
        Until(() => BattleChooseUI.instance!.ShowsModes && !CloudFadeUI.IsActive, what: "the chooser");
        Settle();
    }
}
