namespace Vantor.Wars;

// Entering the world: the nodes, the lines, the focus and the first requests.
public sealed partial class CW2CityManager
{
    public const string WarMapTexture = "UI/Map/WarMap";

    // The zoom follows the width up to 16:9's; the map scrolls both ways, so a wider screen shows more of it rather
    // than a blown-up part, blurred and with its cities far apart.
    private const float MaxZoom = 10f / 9;

    /// <summary>Enters a world; also the answer to the city list.</summary>
    public void Init(int worldId)
    {
        if (!this.Alive())
            return;
        btnLeftBattle.SetEnable(false);
        SetUIMode(1);
        var data = Data;
        if (worldId < 0 || worldId >= data.mWorlds.Length)
        {
            data.mCurrentWorld = null;
            throw new ArgumentOutOfRangeException(nameof(worldId), $"Wrong world {worldId}");
        }
        if (data.NeedServerData || data.mWorlds[worldId] == null || data.mPlayerData == null)
        {
            m_RootCity.SetActive(false);
            _entryAskedServer = true;
            _ = new EvtCityWar2RequestCities(reply =>
            {
                CW2Replies.Show(reply);
                if (!reply.Ok || Data.mPlayerData is not { } me)
                    return;
                SetAvatarFromServer(me.mServerPlayerStatus);
                Init(0);
            });
            return;
        }
        var world = data.mWorlds[worldId]!;
        if (world != data.mCurrentWorld)
            DropNodes();
        data.mCurrentWorld = world;
        FillInfoBox();
        mapScale = MathF.Min(UIScreen.Width / 1024f, MaxZoom);
        LoadMapPictures();
        AvaterObject.SetActive(true);
        m_RootCity.SetActive(true);
        CW2UIPopup.Popup(m_PopupCountdown);
        SelectCity(null);
        CW2CityOperationManager.CloseAll();
        Load(mapScale);
        FocusCity(Me!.mCurPosCityID);
        mLastUpdateStatusTime = -5;
        _ = new EvtCityWar2RequestTime(CW2Replies.Show);
        UpdateWarStatusCountdown();
        if (data.Tasks.Count == 0 && !_tasksAsked)
        {
            _tasksAsked = true;
            _ = new EvtGetPowerTask(ProcessingMask.Until<CW2Reply>(CW2Replies.Show));
        }
        SetAvaterPos(Me.mCurPosCityID);
        m_MiniMapPanel.Hide();
        mLastUpdateFriendTime = Time.Now + 3 - Table.m_FriendRefreshTime;
        mBfs.Init(mCities!, CheckCityReachable);
        bool fromServer = _entryAskedServer;
        _entryAskedServer = false;
        if (
            fromServer
            && mLocalAvaterStatus
                is LocalAvaterStatus.Choice
                    or LocalAvaterStatus.BeAttack
                    or LocalAvaterStatus.FightWaiting
        )
        {
            GetCityStatus(Me.mCurPosCityID, first: true);
            EnterCityChat(Me.mCurPosCityID);
        }
        else
            CloudFadeUI.instance.FadeOut();
        After(0.3f, () => m_CityWarPanel.RestrictWithinBounds());
    }

    private bool _entryAskedServer;
    private bool _tasksAsked;

    /// <summary>A city may be passed through only while the player's force holds it.</summary>
    private bool CheckCityReachable(CW2City city) => _searchAnyCity || city.m_Data.mForceID == CityWar2Data.MyForce;

    private void DropNodes()
    {
        foreach (var node in mCities ?? [])
            if (node.Alive())
                node.Object.Destroy();
        foreach (var line in mConnectionPath.Values)
            if (line.Alive())
                line.Object.Destroy();
        mCities = null;
        mConnectionPath.Clear();
        m_MiniMapPanel.Forget();
    }

    private void LoadMapPictures()
    {
        float side = EdgeRoom * mapScale;
        // Above the top row the map reaches past the top bar, whose height does not shrink with the map.
        float top = MathF.Max(side, TopRoom);
        float across = 2 * CityReach() * mapScale;
        var extent = new Vector2(across + 2 * side, across + side + top);
        m_TexCityMap.Texture = Resources.Load<Texture>(WarMapTexture);
        m_TexCityMap.Size = extent;
        m_TexCityMap.Object.LocalPosition = new Vector3(0, (top - side) / 2, 0);
        m_TexCityMap.Object.GetOrAdd<BoxCollider>().Size = new Vector3(extent, 1);
    }

    /// <summary>The map's room around its outer cities, before scaling.</summary>
    private const float EdgeRoom = 160;

    /// <summary>The player's card at the top reaches this far down, and his portrait this far above his city.</summary>
    private const float TopRoom = 150 + 120;

    /// <summary>How far the farthest city lies from the map's middle along either axis, before scaling.</summary>
    public static float CityReach()
    {
        float reach = 0;
        foreach (var row in Table.m_Maps[0].m_Cities)
            reach = MathF.Max(reach, MathF.Max(MathF.Abs(row.m_Position.X), MathF.Abs(row.m_Position.Y)));
        return reach;
    }

    /// <summary>Loads or refreshes the nodes of the current world.</summary>
    public void Load(float scale)
    {
        if (Data.mCurrentWorld is not { } world)
            return;
        if (mCities != null)
        {
            foreach (var node in mCities)
                node.InitAppearance();
            InitConnections();
            return;
        }
        var rows = world.mMapPredefinedData.m_Cities;
        mCities = new CW2City[rows.Length];
        foreach (var city in world.mCities.Values)
            mCities[city.Number - 1] = CW2City.Create(m_RootCity, city);
        foreach (var node in mCities)
            node.Init(this, scale);
        foreach (var node in mCities)
            node.InitConnection();
        foreach (var node in mCities)
            node.InitAppearance();
        InitConnections();
    }

    public CW2City? GetCityData(int cityID) =>
        mCities is { } cities && (cityID & 0xFFFF) is int n && n >= 1 && n <= cities.Length ? cities[n - 1] : null;

    public string GetCityName(int cityID) => Data.City(cityID)?.Name ?? "";

    public Vector3 GetCityLocation(int cityID) => GetCityData(cityID)?.Object.LocalPosition ?? default;

    /// <summary>Registers the line between two cities.</summary>
    public void AddPathUI(ConnectPath path, Image line) => mConnectionPath[path] = line;

    public bool HasPathUI(ConnectPath path) => mConnectionPath.ContainsKey(path);

    public IReadOnlyDictionary<ConnectPath, Image> Lines => mConnectionPath;

    public void SetPathColor(ConnectPath path, Color color)
    {
        if (mConnectionPath.TryGetValue(path, out var line))
            line.Color = color;
    }

    /// <summary>Recolours every line from the player's city.</summary>
    public void InitConnections() => new ConnectionRefresher(this).Run();

    /// <summary>Redraws one node and, if asked, every line.</summary>
    public void UpdateCityAppearance(int cityID, bool recolour)
    {
        GetCityData(cityID)?.InitAppearance();
        m_MiniMapPanel.UpdateIcon(cityID);
        if (recolour)
            InitConnections();
    }

    public void FocusCity(int cityID)
    {
        if (GetCityData(cityID) is { } node)
            m_CityWarPanel.CenterOn(node.Object);
        m_CityWarPanel.RestrictWithinBounds();
    }

    public void SelectCity(CW2City? city)
    {
        if (mSelectedCity.Alive())
            mSelectedCity.SetSelected(false);
        CW2CityOperationManager.CloseAll();
        mSelectedCity = city;
        if (city == null)
            return;
        city.SetSelected(true);
        CW2CityOperationManager.OpenOrCreate(city, m_RootOperation);
    }
}
