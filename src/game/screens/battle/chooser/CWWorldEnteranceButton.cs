namespace Vantor.Screens;

/// <summary>The entrance to one city-war world, open to the town-centre levels of that world.</summary>
public class CWWorldEnteranceButton : BCLockableButton
{
    public int mWorldId;
    private string _levelTip = "";
    private int _minLevel;
    private int _maxLevel;

    /// <summary>Adds the entrance of a city-war world to the chooser's column.</summary>
    public static CWWorldEnteranceButton Add(SceneObject column, int worldId, Action<CWWorldEnteranceButton> enter)
    {
        CWWorldPredefinedData world = CityWarPredefinedData.Instance.m_AvailableWorlds[worldId];
        return Add<CWWorldEnteranceButton>(
            column,
            worldId,
            ThemeAtlas.IconOf(QVObjectID.BID_TownCenter, world.m_MaxTownCenterLevel),
            CWCityManager.GetWorldName(world),
            L.IBT_CITYWARTIP,
            (world.m_MinTownCenterLevel, world.m_MaxTownCenterLevel),
            enter
        );
    }

    /// <summary>The part every war's entrance shares; the force war makes its own from it.</summary>
    protected static T Add<T>(
        SceneObject column,
        int worldId,
        string icon,
        string title,
        string subtitle,
        (int Min, int Max) levels,
        Action<T> enter
    )
        where T : CWWorldEnteranceButton, new()
    {
        T? made = null;
        made = Add<T>(column, $"Btn-World{worldId}", icon, title, subtitle, () => enter(made!));
        made.mWorldId = worldId;
        (made._minLevel, made._maxLevel) = levels;
        made._levelTip = string.Format(L.GetString(nameof(L.IBT_CITYWAR_SUIT)) ?? "", levels.Min, levels.Max);
        return made;
    }

    public override void Init(MePlayerData me) => RefreshState(VZBuildSceneManager.MyTowncenterLevel);

    /// <summary>Open exactly while the town centre lies in the world's range of levels.</summary>
    public void RefreshState(int townCenterLevel) =>
        SetLock(_minLevel <= townCenterLevel && townCenterLevel <= _maxLevel ? null : _levelTip);
}
