namespace Vantor.Playtest;

// The force war as a player reaches it: the entrance, a force, a walk by the ring and a city's panel.
public sealed partial class GameSession
{
    public const string ForceWarEntrance = "BattleChooseUI/MultipAndSinglePlayRoot/PanelMultiplayer/Table/Btn-ForceWar";

    public static CW2CityManager ForceMap => CW2CityManager.Current!;

    /// <summary>From the village into the force-war map; a player without a force joins the first one offered.</summary>
    public CW2CityManager EnterForceWar(int force = 0)
    {
        var map = EnterForceWarChoice();
        if (map.UIMode == 0)
            JoinForce(force);
        return map;
    }

    /// <summary>From the village to the force war's first view: the force choice, or the map for one who has a force.</summary>
    public CW2CityManager EnterForceWarChoice()
    {
        OpenChooser();
        Click(ForceWarEntrance);
        Until(() => CW2CityManager.Current is { UIMode: 0 or 1 } && !CloudFadeUI.IsActive, 30);
        if (ForceMap.UIMode == 1)
            AwaitForceMap();
        return ForceMap;
    }

    /// <summary>Picks a force on the choice and confirms, then waits for the map.</summary>
    public void JoinForce(int force)
    {
        Click(ForceMap.ForceIcons[force].Object);
        AnswerDialog(yes: true);
        AwaitForceMap();
    }

    /// <summary>Back to the chooser and in again once the city list has gone stale, so that the map asks the server.</summary>
    public void ReenterForceWar()
    {
        Click(ForceMap.cityWarFrontLevelU.FindChild("TopLeft/Return")!);
        Until(() => BattleChooseUI.instance.OrNull()?.ShowsModes == true && !CloudFadeUI.IsActive, 30);
        Run(CityWar2PredefinedData.Instance.m_AllCitiesRequestInterval + 1);
        Click(ForceWarEntrance);
        Until(() => CW2CityManager.Current is { UIMode: 1 } && !CloudFadeUI.IsActive, 30);
        AwaitForceMap();
    }

    private void AwaitForceMap()
    {
        Until(() => ForceMap.UIMode == 1 && ForceMap.mCities != null && !CloudFadeUI.IsActive, 30);
        Settle();
    }

    /// <summary>Moves the clock into the next battle phase, when cities may be joined, and waits for the map to see it.</summary>
    public void SkipToBattle()
    {
        var war = CityWar2Data.Instance;
        Until(() => war.mWarStatus is CityWar2Data.Status.War or CityWar2Data.Status.Ready, 20);
        if (war.mWarStatus != CityWar2Data.Status.War)
            Pass(TimeSpan.FromSeconds(war.mBattleEndTime - CityWar2Data.Now + 5));
        Until(
            () => war.mWarStatus == CityWar2Data.Status.War,
            20,
            $"the battle phase ({war.mWarStatus} to {war.mBattleEndTime} at {CityWar2Data.Now})"
        );
    }

    /// <summary>Lets time pass as a player who stays at the screen would, so that the game does not ask if he is still there.</summary>
    public void Pass(TimeSpan span)
    {
        var chunk = TimeSpan.FromMinutes(5);
        for (; span > TimeSpan.Zero; span -= chunk)
        {
            Skip(span < chunk ? span : chunk);
            MoveMouse(new(2, 2));
            Step();
        }
    }

    /// <summary>Taps a city and one of its ring's buttons: "Walk", "Attack", "Defence" or "Glider".</summary>
    public void Operate(CW2City city, string button)
    {
        ForceMap.FocusCity(city.CityId);
        Run(0.5);
        // A city at the map's edge may sit under the bars, so the tap goes to the city itself.
        ForceMap.SelectCity(city);
        Run(0.3);
        Click(
            ForceMap
                .m_RootOperation.GetAllInChildren<CW2CityOperationManager>()
                .Single(ring => ring.Object.ActiveSelf)
                .Object.FindChild(button)!
        );
    }

    /// <summary>Walks there by the ring and waits until the avatar stands in the city.</summary>
    public void WalkTo(CW2City city, double seconds = 120)
    {
        Operate(city, "Walk");
        var me = CityWar2Data.Instance.mPlayerData!;
        Until(
            () =>
                me.mCurPosCityID == city.CityId
                && ForceMap.mLocalAvaterStatus == CW2CityManager.LocalAvaterStatus.Idle
                && !me.isAvaterMove,
            seconds
        );
    }

    /// <summary>
    /// The enemy city on the border of his force's land where the most defenders wait, as the server has them, and
    /// the own city beside it.
    /// </summary>
    public (CW2City Own, CW2City Enemy) FrontCity()
    {
        var waiting = new Dictionary<int, int>();
        OnServer(
            (db, _) =>
            {
                foreach (var season in db.All<Vantor.Server.ForceSeason>())
                foreach (var fighter in season.Fighters.Values)
                    if (
                        fighter is
                        { Status: Vantor.Server.ForceFighter.InCity, Side: Vantor.Server.ForceFighter.Defending }
                    )
                        waiting[fighter.Pos] = waiting.GetValueOrDefault(fighter.Pos) + 1;
            }
        );
        var mine = VZPlayerManager.Me.FORCE_ID;
        return ForceMap
            .mCities!.Where(city => city.m_Data.mForceID == mine)
            .SelectMany(own =>
                own.Connections.Where(c => c.m_Data.mForceID is not PlayerData.NoForce && c.m_Data.mForceID != mine)
                    .Select(enemy => (own, enemy))
            )
            .OrderByDescending(pair => waiting.GetValueOrDefault(pair.enemy.CityId))
            .First();
    }

    /// <summary>Waits for the city panel to show the city's cards.</summary>
    public CW2BattleSelect AwaitCityPanel()
    {
        Until(() => ForceMap.UIMode == 2 && !CloudFadeUI.IsActive && !ProcessingMask.IsActive, 30);
        return ForceMap.m_BattleSelectPanel;
    }
}
