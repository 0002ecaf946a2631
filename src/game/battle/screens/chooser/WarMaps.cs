namespace Vantor.Battle;

/// <summary>
/// The war maps that the chooser shows in place of its mode area: the city war, the force war and the empire war.
/// They are made under the window on first use and go with it, so what must outlive one opening is kept in statics and
/// in the stored choice "CityWar".
/// </summary>
internal sealed class WarMaps
{
    private const int StoredModes = 0;
    private const int StoredFirstWorld = 1;
    public const int StoredForceWar = 2;
    private const int StoredAsLeft = 3;
    private const int StoredWorldBase = 100;

    private readonly BattleChooseUI _window;
    private readonly List<Component> _warMaps = [];
    private CWCityManager? mCityWarRoot;
    private CW2CityManager? mForceWarRoot;
    private EWCityManager? mEmpireWarRoot;

    public WarMaps(BattleChooseUI window) => _window = window;

    public CWCityManager CityWarRoot => WarRoot(ref mCityWarRoot, "CityWarRoot");

    public CW2CityManager ForceWarRoot => WarRoot(ref mForceWarRoot, "CityWar2Root");

    public EWCityManager EmpireWarRoot => WarRoot(ref mEmpireWarRoot, "EWRoot");

    /// <summary>The force-war map if it has been made and not destroyed since.</summary>
    public CW2CityManager? ForceWarIfMade => mForceWarRoot.Alive() ? mForceWarRoot : null;

    /// <summary>Shows one war map in place of the mode area and of any other map.</summary>
    public void Show(Component map)
    {
        foreach (Component other in _warMaps)
            if (other != map && other.Alive())
                other.Object.SetActive(false);
        map.Object.SetActive(true);
        _window.UnloadUI();
    }

    /// <summary>Opens a city-war world that is still open to the player, and otherwise the mode area.</summary>
    public void EnterCityWorld(int worldId)
    {
        if (CityWarData.AvailableWorldIds()?.Contains(worldId) == true)
        {
            Show(CityWarRoot);
            CityWarRoot.Init(worldId);
            return;
        }
        if (mCityWarRoot.Alive())
            mCityWarRoot.Object.SetActive(false);
        _window.OnCityWarReturn();
        // Nothing else will part the clouds that led here.
        CloudFadeUI.instance.FadeOut();
    }

    public void OpenForceWar()
    {
        CloudFadeUI.instance.animEndDelegate = null;
        CityWarData.CityWarUIOpenState = StoredForceWar;
        Show(ForceWarRoot);
        ForceWarRoot.PreInit(true);
    }

    /// <summary>Shows again what the stored choice says was shown when the player left.</summary>
    public void Restore()
    {
        switch (CityWarData.CityWarUIOpenState)
        {
            case StoredModes or StoredForceWar:
                foreach (Component map in _warMaps)
                    if (map.Alive())
                        map.Object.SetActive(false);
                _window.OnCityWarReturn();
                break;
            case StoredFirstWorld:
                EnterCityWorld(0);
                break;
            case StoredAsLeft:
                break;
            case int stored:
                EnterCityWorld(stored - StoredWorldBase);
                break;
        }
    }

    /// <summary>A war map made under the chooser on first use. A destroyed one counts as none and is made again.</summary>
    private T WarRoot<T>(ref T? slot, string template)
        where T : Component
    {
        if (!slot.Alive())
        {
            _warMaps.RemoveAll(map => !map.Alive());
            _warMaps.Add(slot = WyxUIUtility.CreateUI<T>(template, _window.Object));
        }
        return slot;
    }
}
