namespace Vantor.Wars;

/// <summary>
/// The city war's map: a tall picture of linked cities with their holders, shields and fights, the war's phase, the
/// tax panel and the panel of the chosen city. The chooser makes it under itself and opens a world.
/// </summary>
public sealed partial class CWCityManager : Component
{
    private const float LayoutHeight = 640;
    private const float ScreenTop = 320;
    private const float HeadRoom = 64;
    private const float FootRoom = 64;
    private const float WidestSpread = LayoutHeight * 16 / 9;

    public SceneObject m_RootCity = null!;
    public SceneObject m_RootConnect = null!;
    public float m_ConnectWidth = 5;
    public SceneObject m_RootOperation = null!;
    public Picture m_TexMap = null!;
    public ScrollPanel m_CityWarPanel = null!;
    public UILabelEx m_LblCountdownPrefix = null!;
    public UILabelEx m_LblCountdownValue = null!;
    public UILabelEx m_LblCountdownSeason = null!;
    public CWUIPopup m_PopupCountdown = null!;
    public CWUIPopupWarLog m_PopupWarLog = null!;
    public CWUIPopupRank m_PopupWarRank = null!;
    public RandCloud m_RandCloud = null!;
    private CWCity[]? mCities;
    private CWCity? mSelectedCity;
    private readonly Dictionary<string, Image> mConnectionPath = [];
    private float mLastUpdateStatusTime = -5;

    public CWCity[] Nodes => mCities ?? [];

    public Dictionary<string, Image> Lines => mConnectionPath;

    public CWCity? SelectedCity => mSelectedCity;

    private static CityWarData Data => CityWarData.Instance;

    /// <summary>The world title: the server's name or a text, then the map, as "{0}({1})".</summary>
    public static string GetWorldName(CWWorldPredefinedData world)
    {
        if (world.m_Name.Split(':') is not [var server, var map])
            return "";
        string serverName = server == "*s" ? VZPlayerManager.Me.SERVER_NAME ?? "" : L.GetString(server) ?? server;
        return string.Format(L.CW_WORLDNAME, serverName, L.GetString("CW_" + map) ?? map);
    }

    public void Init(int worldId)
    {
        CityWarData.CityWarUIOpenState = worldId + 100;
        var data = Data;
        if (worldId < 0 || worldId >= data.mWorlds.Length)
        {
            data.mCurrentWorld = null;
            throw new ArgumentOutOfRangeException(nameof(worldId), "Wrong world " + worldId);
        }
        if (data.NeedServerData() || data.mWorlds[worldId] is null || data.mPlayerData is null)
        {
            m_RootCity.SetActive(false);
            _ = new EvtCityWarRequestCities(worldId, OnCitiesAnswered);
            return;
        }
        var world = data.mWorlds[worldId]!;
        if (world != data.mCurrentWorld)
            DropNodes();
        // The world outlives the chooser, whose next map starts without a title.
        m_LblCountdownPrefix.Text = GetWorldName(world.mWorldPredefinedData);
        data.mCurrentWorld = world;
        bool hadNodes = mCities is not null;

        float width = UIScreen.Width;
        // Wider than 16:9 the cities would stand so far apart that only about three rows showed; they keep the 16:9
        // spread there, and the ground reaches on past them to the screen's edges.
        float spread = MathF.Min(width, WidestSpread);
        float height = spread * CityWarData.sPredefinedData.m_MapRatio;
        // The ground reaches past the cities by the head and tax panels, so that the cities at either end can be
        // scrolled out from under them; on a narrow screen they stand close to the ends. The ground tiles.
        float ground = HeadRoom + height + FootRoom;
        m_TexMap.Texture = Resources.Load<Texture>(CityWarMapArt.Path);
        m_TexMap.Size = new Vector2(width, ground);
        m_TexMap.Object.LocalPosition = new Vector3(0, HeadRoom - ground / 2, 0);
        m_TexMap.Uv = new Rect(0, 0, 1, ground / width);
        m_TexMap.Object.Get<BoxCollider>()!.Size = new Vector3(width, ground, 1);
        m_RandCloud.Begin(width, height);

        m_RootCity.SetActive(true);
        Object.SetActive(true);
        CWUIPopup.Popup(m_PopupCountdown);
        SelectCity(null);
        Load(spread / 1024);
        if (!hadNodes)
            Focus();
        m_CityWarPanel.RestrictWithinBounds();
        mLastUpdateStatusTime = -5;
        _ = new EvtCityWarRequestTime(OnCityWarStatusChanged);
        UpdateWarStatusCountdown();
        CloudFadeUI.instance.FadeOut();
    }

    private void OnCitiesAnswered(int worldId, bool loaded)
    {
        // A list that builds no world would be asked for again and again behind the clouds.
        if (loaded)
            Init(worldId);
        else
            LeaveAfterFailure();
    }

    private void LeaveAfterFailure()
    {
        PopupTips.PushRed(L.CW_GetUnionLeadboardError);
        UnloadMap();
        Object.SetActive(false);
        CloudFadeUI.instance.FadeOut();
        ReturnToChooser();
    }

    public void Load(float scale)
    {
        if (Data.mCurrentWorld is not { } world)
            return;
        if (mCities is null)
        {
            mCities = new CWCity[world.mCities.Count];
            foreach (var city in world.mCities.Values)
            {
                var node = WyxUIUtility.CreateUI<CWCity>("CWCity", m_RootCity);
                node.m_Data = city;
                mCities[city.mPredefinedData.m_Id - 1] = node;
            }
            foreach (var node in mCities)
                node.Init(this, scale);
            foreach (var node in mCities)
                node.InitConnection();
        }
        InitConnections();
        foreach (var node in mCities)
            node.InitAppearance();
    }

    public void InitConnections()
    {
        foreach (var line in mConnectionPath.Values)
            CWCity.PaintNormal(line);
        foreach (var node in Nodes)
            node.m_Data.mReachPaths = null;
    }

    private void DropNodes()
    {
        foreach (var node in Nodes)
            node.Object.Destroy();
        mCities = null;
        foreach (var line in mConnectionPath.Values)
            line.Object.Destroy();
        mConnectionPath.Clear();
    }

    /// <summary>The own city, else the guild's last, else a height by chance.</summary>
    private void Focus()
    {
        var focus =
            Nodes.FirstOrDefault(node => node.m_Data.IsMine)
            ?? Nodes.LastOrDefault(node => node.m_Data.IsCollegueOccupied);
        if (focus is not null)
            m_CityWarPanel.CenterOn(focus.Object);
        else
            m_CityWarPanel.Progress = new Vector2(0, Whim.Range(0f, 1f));
    }

    public void SelectCity(CWCity? city)
    {
        var was = mSelectedCity;
        was?.OnUnselected();
        if (city is null || city == was)
        {
            mSelectedCity = null;
            _city.Hide();
            CWCityOperationManager.CloseAll();
            return;
        }
        CWCityOperationManager.OpenOrCreate(city, m_RootOperation);
        // The ring must not open under the panels at the screen's edges.
        m_CityWarPanel.CenterOn(city.Object, instant: false);
        mSelectedCity = city;
        city.OnSelected();
        ShowCityPanel(city.m_Data);
    }

    public void OnMapClick() => SelectCity(null);

    /// <summary>A node drawn again, after its city changed.</summary>
    public void Redraw(CWCity city)
    {
        city.InitAppearance();
        if (city == mSelectedCity)
            ShowCityPanel(city.m_Data);
    }

    public void OnBuild(CWCity city, int defenseAdd) =>
        BubbleUpEffect.Float(m_RootOperation, city.Object.LocalPosition, defenseAdd, new Color(0, 1, 0, 1));

    public void OnLogReceived(CWCity city) => m_PopupWarLog.Init(city.m_Data, this);

    public void ShowLeaderboard() => m_PopupWarRank.Init(this, -1);

    public void OnCWHelpClick() => HelpLog.Init(HelpLog.HelpType.CityWar, keepCurrentWindow: true);

    public void ShowCountdownPopup() => CWUIPopup.Popup(m_PopupCountdown);

    public void OnReturnClick()
    {
        CityWarData.CityWarUIOpenState = 2;
        CloudFadeUI.FadeIn(() =>
        {
            UnloadMap();
            Object.SetActive(false);
            ReturnToChooser();
            CloudFadeUI.instance.FadeOut();
        });
    }

    public void OnCloseClick()
    {
        UnloadMap();
        Object.SetActive(false);
        Object.GetInParents<BattleChooseUI>()?.Close(immediately: true);
    }

    private void UnloadMap() => m_TexMap.Texture = null;

    private void ReturnToChooser() => Object.GetInParents<BattleChooseUI>()?.OnCityWarReturn();

    protected override void OnEnable() => WarMapShowing.Shown(followsCities: true);

    protected override void OnDisable() => WarMapShowing.Hidden(followsCities: true);

    protected override void OnDestroy()
    {
        CWCityOperationManager.Forget(this);
        if (CWUIPopup.sCurrentPopupUI?.Object.IsAtOrBelow(Object) == true)
            CWUIPopup.Clear();
    }
}
