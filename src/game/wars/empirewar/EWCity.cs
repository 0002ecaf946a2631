namespace Vantor.Wars;

/// <summary>One castle on the war map: its owner, the stars it has lost, its garrison room and any raid on it.</summary>
public sealed class EWCity : Component
{
    private static readonly Color OwnName = new(0, 1, 1, 1);
    private static readonly Color MateName = new(0.03f, 0.88f, 0, 1);
    private static readonly Color EnemyName = new(1, 0.54f, 0.12f, 1);
    private static readonly Color NameOutline = new(0.18f, 0.15f, 0.1f, 1);

    public EWCityData mCityData = null!;
    public EmpireWarUnion mUnion = null!;
    public float refreshTimer;

    private EWCityManager _manager = null!;
    private UILabelEx m_Name = null!;
    private Image m_Selected = null!;
    private Image m_Castle = null!;
    private Image m_Destroyed = null!;
    private SceneObject m_Fight = null!;
    private Image m_Smoke = null!;
    private Image m_Fire = null!;
    private UILabelEx m_Time = null!;
    private Image[] m_Stars = [];
    private Image m_Full = null!;

    /// <summary>The seconds that the countdown shows, so that its text is made only when it changes.</summary>
    private int _shownSeconds = -1;

    public bool IsOwn => mCityData.playerID == _manager.mEmpireWarData.myID;

    /// <summary>On the player's own side.</summary>
    public bool IsMine => mUnion == _manager.mEmpireWarData.myUnion;

    public void Init(EWCityManager manager, EWCityData data, EmpireWarUnion union)
    {
        (_manager, mCityData, mUnion) = (manager, data, union);
        InitAppearance();
    }

    public void SetSelected(bool selected) => m_Selected.Object.SetActive(selected);

    public void InitAppearance()
    {
        m_Name.Text = mCityData.playerName;
        // The own name stands out by its colour alone: a larger one ran into the castle below it in the column.
        m_Name.Color =
            IsOwn ? OwnName
            : IsMine && VZPlayerManager.Me.UnionInfo.HasGuild ? MateName
            : EnemyName;
        m_Name.Outline = NameOutline;
        m_Fight.SetActive(false);
        m_Time.Object.SetActive(false);
        int stars = mCityData.ShownStars;
        for (int i = 0; i < m_Stars.Length; i++)
            m_Stars[i].Object.SetActive(i < stars);
        _shownSeconds = -1;
        UpdateBeAttackInfo();
        m_Smoke.Object.SetActive(mCityData.lostStar > 1);
        m_Selected.Object.SetActive(false);
        bool ruined = stars == EWCityData.MaxStars;
        m_Fire.Object.SetActive(ruined);
        m_Destroyed.Object.SetActive(ruined);
        m_Castle.Object.SetActive(!ruined);
        if (!ruined)
            m_Castle.SpriteName = ThemeAtlas.IconOf(QVObjectID.BID_TownCenter, Math.Clamp(mCityData.homeLevel, 1, 10));
        m_Full.Object.SetActive(mCityData.CastleSpace == 0);
    }

    /// <summary>Shows the raid running on the castle, by the server clock.</summary>
    public void UpdateBeAttackInfo()
    {
        int remaining = (int)mCityData.beAttacked - (int)QVGlobal.ServerTimeStamp;
        bool running = mCityData.beAttacked >= 0 && remaining > 0;
        m_Fight.SetActive(running);
        m_Time.Object.SetActive(running);
        if (!running)
        {
            mCityData.beAttacked = -1;
            return;
        }
        if (remaining == _shownSeconds)
            return;
        _shownSeconds = remaining;
        m_Time.Text = L.MSG_Left + QVUtility.ConvertToStringShort(remaining);
    }

    protected override void LateUpdate()
    {
        refreshTimer += Time.FixedDelta;
        if (refreshTimer <= 1)
            return;
        refreshTimer = 0;
        UpdateBeAttackInfo();
    }

    internal static EWCity AddTemplate(SceneObject parent)
    {
        SceneObject root = parent.AddGroup("CityTemplate");
        var city = root.Add<EWCity>();
        city.m_Selected = root.AddImage("Selected", "ring", (0, 4, 112, 78), Theme.Gold);
        city.m_Castle = root.AddIcon("Castle", null, (0, 8, 78, 78));
        city.m_Destroyed = root.AddIcon("Destroyed", "castle-ruin", (0, 4, 70, 70));
        // On the roof, not above it, where they would cover the name of the castle above.
        city.m_Smoke = root.AddIcon("Smoke", "smoke-puff", (18, 28, 40, 40));
        city.m_Fire = root.AddIcon("Fire", "flame", (-16, 22, 34, 34));
        city.m_Fight = root.AddGroup("Fight");
        // Low on the roof, clear of the name of the castle above in the column.
        city.m_Fight.AddIcon("Swords", "swords", (0, 24, 26, 26));
        city.m_Full = root.AddIcon("Full", "shield", (34, -8, 26, 26));
        city.m_Stars =
        [
            .. Enumerable.Range(0, 3).Select(i => root.AddIcon($"Star{i}", "star", (-22 + 22 * i, -22, 22, 22))),
        ];
        city.m_Name = root.AddText("Name", "", (0, -42, 132, 24), Theme.Light with { Size = 18 });
        city.m_Name.Encoding = EncodingStyle.None;
        // Across the castle under its swords: a column's castles stand too close for a line above the roof.
        city.m_Time = root.AddText("Time", "", (0, 8, 120, 20), Theme.Tiny);
        root.OnClick(new Vector2(90, 90), () => city._manager.SelectCity(city));
        root.SetActive(false);
        return city;
    }
}
