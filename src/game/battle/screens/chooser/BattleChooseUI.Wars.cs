namespace Vantor.Battle;

// The war maps, which the chooser shows in place of its mode area. They are made under it on first use and go with it,
// so what must outlive one opening is kept in statics and in the stored choice "CityWar".
public sealed partial class BattleChooseUI
{
    private const int StoredModes = 0;
    private const int StoredFirstWorld = 1;
    private const int StoredForceWar = 2;
    private const int StoredAsLeft = 3;
    private const int StoredWorldBase = 100;

    private readonly List<Component> _warMaps = [];
    private readonly List<CWWorldEnteranceButton> mCityWarEntranceButtons = [];
    private CWCityManager? mCityWarRoot;

    /// <summary>The city-war map, made on first use.</summary>
    public CWCityManager CityWarRoot => WarRoot(ref mCityWarRoot, "CityWarRoot");

    /// <summary>Whether the chooser shows its modes rather than a war map.</summary>
    public bool ShowsModes => m_MultipAndSinglePlayRoot.ActiveSelf;

    /// <summary>Hides the mode area, which lets its pictures go.</summary>
    public void UnloadUI() => m_MultipAndSinglePlayRoot.SetActive(false);

    /// <summary>Shows the mode area again after a map has hidden itself; its pictures come back with it.</summary>
    public void OnCityWarReturn() => m_MultipAndSinglePlayRoot.SetActive(true);

    /// <summary>Shows one war map in place of the mode area and of any other map.</summary>
    public void ShowWarMap(Component map)
    {
        foreach (Component other in _warMaps)
            if (other != map && other.Alive())
                other.Object.SetActive(false);
        map.Object.SetActive(true);
        UnloadUI();
    }

    /// <summary>
    /// Covers the screen with clouds, then goes on. A tap while the clouds already lead somewhere does nothing, so one
    /// fade opens one map; with <paramref name="atOnceIfCovered"/> a screen that is already covered goes on at once.
    /// </summary>
    public static bool EnterThroughCloud(Action enter, bool atOnceIfCovered = false)
    {
        if (CloudFadeUI.instance.animEndDelegate != null)
            return false;
        if (atOnceIfCovered && CloudFadeUI.IsActive)
            enter();
        else
            CloudFadeUI.FadeIn(enter);
        return true;
    }

    public void OnClickCityWarWorldEnter(CWWorldEnteranceButton button)
    {
        int world = button.mWorldId;
        EnterThroughCloud(() => CheckWorldIdAndEnter(world));
    }

    /// <summary>A war map made under the chooser on first use. A destroyed one counts as none and is made again.</summary>
    private T WarRoot<T>(ref T? slot, string template)
        where T : Component
    {
        if (!slot.Alive())
        {
            _warMaps.RemoveAll(map => !map.Alive());
            _warMaps.Add(slot = WyxUIUtility.CreateUI<T>(template, Object));
        }
        return slot;
    }

    // The force war's own file adds its entrances to mCityWarEntranceButtons.
    partial void AddForceWarEntrances();

    private void AddCityWarEntrances()
    {
        CityWarPredefinedData table = CityWarPredefinedData.Instance;
        foreach (
            int i in OpenWorlds(
                table.m_EnableCityWar,
                table.m_AvailableWorlds,
                w => (w.m_MinTownCenterLevel, w.m_ServerId)
            )
        )
            mCityWarEntranceButtons.Add(
                CWWorldEnteranceButton.Add(m_MultiplayButtonsGrid.Object, i, OnClickCityWarWorldEnter)
            );
    }

    /// <summary>The places in a war's table of the worlds that this player may enter.</summary>
    private static IEnumerable<int> OpenWorlds<T>(bool enabled, T[] worlds, Func<T, (int MinLevel, int Server)> needs)
    {
        if (!enabled)
            yield break;
        int levels = QVUtility.GetBuildingPredefinedData().GetWholeUpgradeData(QVObjectID.BID_TownCenter).Length;
        for (int i = 0; i < worlds.Length; i++)
        {
            var (minLevel, server) = needs(worlds[i]);
            if (minLevel <= levels && OnMyServer(server))
                yield return i;
        }
    }

    private static bool OnMyServer(int serverId) => serverId == -1 || serverId == VZPlayerManager.Me.SERVER_ID;

    /// <summary>Opens a city-war world that is still open to the player, and otherwise the mode area.</summary>
    private void CheckWorldIdAndEnter(int worldId)
    {
        if (CityWarData.AvailableWorldIds()?.Contains(worldId) == true)
        {
            ShowWarMap(CityWarRoot);
            CityWarRoot.Init(worldId);
            return;
        }
        if (mCityWarRoot.Alive())
            mCityWarRoot.Object.SetActive(false);
        OnCityWarReturn();
        // Nothing else will part the clouds that led here.
        CloudFadeUI.instance.FadeOut();
    }

    private void RestoreWarMap()
    {
        switch (CityWarData.CityWarUIOpenState)
        {
            case StoredModes or StoredForceWar:
                foreach (Component map in _warMaps)
                    if (map.Alive())
                        map.Object.SetActive(false);
                OnCityWarReturn();
                break;
            case StoredFirstWorld:
                CheckWorldIdAndEnter(0);
                break;
            case StoredAsLeft:
                break;
            case int stored:
                CheckWorldIdAndEnter(stored - StoredWorldBase);
                break;
        }
    }
}
