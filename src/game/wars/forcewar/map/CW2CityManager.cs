namespace Vantor.Wars;

/// <summary>
/// Drives the force-war map under the chooser: its views, the city nodes, the avatar's walk, joining and leaving
/// cities, HP, the polls and the once-a-second status tick. The server is the authority; this walks between replies.
/// </summary>
[AutoRecycle(nameof(Forget))]
public sealed partial class CW2CityManager : Component
{
    public enum LocalAvaterStatus
    {
        Idle = 0,
        Move = 1,
        Choice = 2,
        BeAttack = 3,
        FightWaiting = 4,
        Fight = 5,
    }

    public enum LockStatus
    {
        Normal = 0,
        RequestData = 1,
    }

    private static CW2CityManager? _current;

    public LocalAvaterStatus mLocalAvaterStatus;
    public LockStatus mLockStatus;
    public CW2City[]? mCities;
    public CW2City? mSelectedCity;
    public float mapScale = 1;
    public float mLeftBattleTime = -1;
    public float curMoveTime;
    private readonly Dictionary<ConnectPath, Image> mConnectionPath = [];
    private readonly BFS<CW2City> mBfs = new();
    private bool _searchAnyCity;

    /// <summary>The map while it exists under the chooser.</summary>
    public static CW2CityManager? Current => _current.Alive() ? _current : null;

    private static CityWar2Data Data => CityWar2Data.Instance;

    private static CityWar2PredefinedData Table => CityWar2Data.Instance.sPredefinedData;

    private static CW2PlayerData? Me => CityWar2Data.Instance.mPlayerData;

    /// <summary>The avatar's status as the server last reported the player.</summary>
    public static void SetAvatarFromServer(CW2PlayerStatus status)
    {
        if (Current is not { } map)
            return;
        map.mLocalAvaterStatus = status switch
        {
            CW2PlayerStatus.Fight => LocalAvaterStatus.FightWaiting,
            CW2PlayerStatus.City => LocalAvaterStatus.Choice,
            _ => LocalAvaterStatus.Idle,
        };
    }

    /// <summary>Entry from the chooser, and the answer to the force standings.</summary>
    public void PreInit(bool open)
    {
        if (!open)
        {
            // Nothing else would part the cloud that led here.
            emptyPart.SetActive(true);
            flagPart.SetActive(false);
            CloudFadeUI.instance.FadeOut();
            return;
        }
        AvaterObject.SetActive(false);
        emptyPart.SetActive(false);
        flagPart.SetActive(false);
        Me?.DropWalk();
        mLocalAvaterStatus = LocalAvaterStatus.Idle;
        mLockStatus = LockStatus.Normal;
        if (Data.forceData == null)
        {
            SetUIMode(-1);
            _ = new EvtCityWar2GetPowers(reply =>
            {
                CW2Replies.Show(reply);
                PreInit(reply.Ok);
            });
            return;
        }
        flagPart.SetActive(true);
        if (CityWar2Data.MyForce != PlayerData.NoForce)
        {
            Init(0);
            return;
        }
        SetUIMode(0);
        RefreshForceChoice();
        CloudFadeUI.instance.FadeOut();
    }

    /// <summary>Shows only what belongs to a mode: -1 waiting for data, 0 the force choice, 1 the map, 2 a city.</summary>
    public void SetUIMode(int mode)
    {
        m_CityWarPanel.Object.SetActive(mode == 1);
        // The map covers the screen; painting the sea under it too would only cost a software rasteriser a frame's fill.
        m_Backdrop.Enabled = mode != 1;
        cityWarFrontLevelD.SetActive(mode == 1);
        _city.ShowFor(mode);
        btnLeftBattle.Object.Parent!.SetActive(mode == 2);
        // In a city the box, with its refill, stands a little smaller in the band above the panel's columns.
        m_PlayerInfo.Object.SetActive(mode is 1 or 2);
        m_PlayerInfo.Object.LocalScale = Vector3.One * (mode == 2 ? InfoScaleInCity : 1);
        m_PlayerInfo.Object.LocalPosition = mode == 2 ? InfoInCity : InfoOnMap;
        // Return and Close stand over the force choice as well: without them a mouse has no way out of it.
        cityWarFrontLevelU.SetActive(mode >= 0);
        cityWarSelect.SetActive(mode == 0);
        if (mode != 1)
            m_MiniMapPanel.Hide();
        UIMode = mode;
        _city.Shown(mode);
    }

    public int UIMode { get; private set; } = -1;

    private const float InfoScaleInCity = 0.85f;
    private static readonly Vector3 InfoOnMap = new(250, -74, 0);
    private static readonly Vector3 InfoInCity = new(250, -62, 0);

    /// <summary>Joins a force with the sum of the levels of all the player's heroes.</summary>
    public void SelectForce(QVObjectID force)
    {
        int score = VZPlayerManager.Me.heroDict.Values.Sum(hero => hero.level);
        _ = new EvtCityWar2AddPower(
            force,
            score,
            ProcessingMask.Until<CW2Reply>(reply =>
            {
                CW2Replies.Show(reply);
                if (!this.Alive())
                    return;
                if (reply.Code == EvtCityWar2AddPower.Full)
                    RefreshForceChoice();
                else if (reply.Ok)
                    Init(0);
            })
        );
    }

    protected override void Wake() => _current = this;

    protected override void OnDestroy()
    {
        if (_current == this)
            _current = null;
    }

    private static void Forget() => _current = null;
}
