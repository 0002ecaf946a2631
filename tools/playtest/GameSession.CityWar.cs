using Vantor.Server;

namespace Vantor.Playtest;

// The city war as a player plays it: from the chooser's entrance to the map, its cities and their ring.
public sealed partial class GameSession
{
    private const string Modes = "BattleChooseUI/MultipAndSinglePlayRoot/PanelMultiplayer/Table/";

    public static CWCityManager CityMap => BattleChooseUI.instance!.CityWarRoot;

    public static CityBattleUI CityHud => VZGameManager.instance.cityBattleUI;

    /// <summary>
    /// Presses Attack! and waits for the city-war map: the chooser reopens the world left last, or else the world is
    /// entered from its entrance.
    /// </summary>
    public CWCityManager EnterCityWorld(int world)
    {
        if (!BattleChooseUI.IsOpened)
            OpenChooser();
        if (BattleChooseUI.instance!.ShowsModes)
            Click(Modes + $"Btn-World{world}");
        AwaitCityMap();
        return CityMap;
    }

    /// <summary>Starts an attack from the ring, agreeing to what is asked, and waits for the city's village.</summary>
    public VZBattleSceneManager AttackCity(CWCity node)
    {
        OperateCity(node, "Attack");
        for (Run(0.3); WyxUIBase.IsOpenedUI(Dialog); Run(0.3))
            AnswerDialog(true);
        return AwaitOpponent();
    }

    /// <summary>Waits for the map to stand with its cities, its clouds parted.</summary>
    public void AwaitCityMap()
    {
        Until(
            () => BattleChooseUI.IsOpened && CityMap.Nodes.Length > 0 && !CloudFadeUI.IsActive,
            what: "the city-war map"
        );
        Settle();
    }

    public CWCity CityNode(int key) => CityMap.Nodes.Single(node => node.m_Data.mCityId == key);

    /// <summary>The city without holder that his first attack goes for: a reachable village, open, and the weakest.</summary>
    public CWCity WeakestFreeVillage() =>
        CityMap
            .Nodes.Where(node =>
                node.Reachable
                && node.m_Data is { mIsNPC: true, IsProtected: false, IsAttacked: false, mPredefinedData.m_Tier: 0 }
            )
            .MinBy(node => node.m_Data.mDefense)!;

    /// <summary>Puts every troop of the army down around the village's edge.</summary>
    public void DeployAround(params (QVObjectID Kind, int Each)[] troops)
    {
        foreach ((int x, int y) in new[] { (1, 1), (1, 21), (1, 42), (21, 1), (21, 42), (42, 1), (42, 21), (42, 42) })
        foreach ((QVObjectID kind, int each) in troops)
            Deploy(kind, x, y, each);
    }

    /// <summary>Makes the player a member of the seeded guild that holds the most cities of a world, and reloads.</summary>
    public string JoinSeededGuild(int world)
    {
        string guild = "";
        Server.Context.Store.Transact(db =>
        {
            guild = db.Get<CityWorld>(CityWorld.IdOf(world))
                .Cities.Values.Where(city => city.GuildId != "")
                .GroupBy(city => city.GuildId)
                .OrderByDescending(group => group.Count())
                .First()
                .Key;
            var player = db.Get<Player>(VZPlayerManager.Me.GUID);
            db.Get<Vantor.Server.Guild>(guild).Members.Add(player.Id);
            (player.GuildId, player.GuildJob) = (guild, 1);
            GuildMember.Of(db, player.Id).GuildJoinedAt = QVGlobal.ServerTimeStamp - 86400;
        });
        Restart();
        return guild;
    }

    /// <summary>Drags the map until the city stands in the middle third of the screen.</summary>
    public void ScrollTo(CWCity node)
    {
        for (int i = 0; i < 20; i++)
        {
            float dy = Screen.Height / 2f - ScreenPoint(node.Object).Y;
            if (MathF.Abs(dy) < Screen.Height / 6f)
                return;
            float step = Math.Clamp(dy, -Screen.Height / 3f, Screen.Height / 3f);
            Vector2 from = new(Screen.Width * 0.85f, Screen.Height / 2f - step / 2);
            Drag(from, from + new Vector2(0, step));
            Run(0.6);
        }
    }

    /// <summary>Taps a city and one button of the ring that opens on it.</summary>
    public void OperateCity(CWCity node, string operation)
    {
        ScrollTo(node);
        if (CityMap.SelectedCity != node)
            Click(node.Object.FindChild("Touch")!);
        Run(0.5);
        var ring = CityMap
            .m_RootOperation.GetAllInChildren<CWCityOperationManager>()
            .Single(ring => ring.Object.ActiveSelf && !ring.IsClosed);
        Click(ring.Object.FindChild($"{operation}/Button")!);
    }
}
