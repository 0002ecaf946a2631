/*
 * Draws one city from its CWCityData, together with its lines to its neighbours. The manager's
 * Nodes must be filled and m_Data set before Init, and all cities must be placed before
 * InitConnection, which reads the neighbours' positions. InitAppearance can then run again after
 * each change of the data. It decides whether the city can be selected, paints names, fire and
 * marches, and starts the countdown that Update runs down.
 */
namespace Vantor.Wars;

/// <summary>One city on the map: its holder, guild, shield, fight, damage, clouds and the lines that leave it.</summary>
public sealed partial class CWCity : Component
{
    /// <summary>
    /// Share of the full defence at or below which the city burns.
    /// </summary>
    private const float FireBelow = 0.45f;
    private static readonly Color LineNormal = new(0.34f, 0.28f, 0.21f, 0.8f);
    private static readonly Color LineReach = new(0, 1, 0, 1);
    private static readonly Color NameOwn = new(0, 1, 1, 1);
    private static readonly Color NameGuild = new(0.48f, 0.79f, 0, 1);
    private static readonly Color NameOther = new(0.22f, 0.19f, 0.14f, 1);
    private static readonly Color NameOutline = new(0.18f, 0.15f, 0.1f, 1);

    public CWCityData m_Data = null!;
    public CWCity[] m_Connections = [];
    public UILabelEx m_OccupyName = null!;
    public UILabelEx m_UnionName = null!;
    public Image m_UnionBanner = null!;
    public SceneObject m_Selection = null!;
    public Image m_CityIcon = null!;
    public Image m_StateIcon = null!;
    public UILabelEx m_StateCountdown = null!;
    public SceneObject m_FightEffect = null!;
    public SceneObject m_FireEffect = null!;
    public SceneObject m_SelectableObjects = null!;
    public SceneObject m_Clouds = null!;
    private CWCityManager mManager = null!;
    private bool mSelected;
    private bool mSelectable;
    /// <summary>
    /// The lines that touch this city; each line is listed at both of its ends.
    /// </summary>
    private readonly List<Image> mConnectionPath = [];
    private float mStateIconRemainTime;
    /// <summary>
    /// The second now written in the countdown; -1 matches no real value and forces a new text.
    /// </summary>
    private long _shownSecond = -1;

    public bool Reachable => mSelectable;

    public bool Selected => mSelected;

    public void Init(CWCityManager manager, float scale)
    {
        mManager = manager;
        Object.Name = m_Data.Name;
        var at = m_Data.mPredefinedData.m_Position * scale;
        Object.LocalPosition = new Vector3(at.X, at.Y, 0);
        var nodes = manager.Nodes;
        // Table ids start at 1 and Nodes at 0, so city 5 is Nodes[4].
        m_Connections = [.. m_Data.m_ConnectedCities.Select(city => nodes[city.mPredefinedData.m_Id - 1])];
        mConnectionPath.Clear();
        m_FightEffect.SetActive(false);
        m_FireEffect.SetActive(false);
    }

    /// <summary>
    /// Both ends of a link come through here, but they share one key: the first draws the line and
    /// the second finds it and skips.
    /// </summary>
    public void InitConnection()
    {
        foreach (var other in m_Connections)
        {
            string key = LineKey(m_Data.mCityId, other.m_Data.mCityId);
            if (mManager.Lines.ContainsKey(key))
                continue;
            var from = Object.LocalPosition;
            var to = other.Object.LocalPosition;
            var delta = to - from;
            var line = mManager.m_RootConnect.AddImage(key, "white", default, LineNormal);
            // A line is a stretched white image, centred between the cities and turned towards the
            // other: from (0, 0) to (30, 40) it sits at (15, 20) with length 50.
            line.Object.LocalPosition = (from + to) / 2;
            line.Object.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(delta.Y, delta.X));
            line.Size = new Vector2(delta.Length(), mManager.m_ConnectWidth);
            mManager.Lines[key] = line;
            mConnectionPath.Add(line);
            other.mConnectionPath.Add(line);
        }
    }

    /// <summary>
    /// The smaller key goes first, so that 7 to 3 and 3 to 7 both give "3-7".
    /// </summary>
    public static string LineKey(int a, int b) => a < b ? $"{a}-{b}" : $"{b}-{a}";

    /// <summary>
    /// InitAppearance turns lines green but does not turn them back, so a reset has to come before
    /// it.
    /// </summary>
    public static void PaintNormal(Image line) => line.Color = LineNormal;

    /// <summary>
    /// The player's own city and those of his guild can be selected whatever their paths; another's
    /// city needs at least one path that reaches it.
    /// </summary>
    public void InitAppearance()
    {
        var data = m_Data;
        var paths = data.ReachPath;
        if (data.IsMine)
            Paint(NameOwn, 22, NameOutline, selectable: true);
        else if (data.IsCollegueOccupied)
            Paint(NameGuild, 18, NameOutline, selectable: true);
        else
            Paint(NameOther, 18, NameOutline.WithAlpha(0.1f), selectable: paths is { Count: > 0 });
        m_OccupyName.Text = data.mIsNPC || data.mOwner.mName.Length == 0 ? Object.Name : data.mOwner.mName;
        if (data.mEmpire is { } guild)
        {
            m_UnionName.Text = guild.mName;
            m_UnionBanner.SpriteName = "ES" + guild.mBanner;
            m_UnionBanner.Object.SetActive(true);
        }
        else
        {
            m_UnionName.Text = "";
            m_UnionBanner.Object.SetActive(false);
        }
        RefreshState();
        m_FireEffect.SetActive(data.DefenseFraction <= FireBelow);
        m_SelectableObjects.SetActive(mSelectable);
        m_Clouds.SetActive(!mSelectable);
        // A city that cannot be selected lies under clouds, so its icon, glow and marches are left
        // as they were.
        if (!mSelectable)
            return;
        m_Selection.SetActive(mSelected);
        // The icon names run from 01 to 10, so level 7 gives centerbuild_07 and anything above 10
        // gives centerbuild_10.
        int level = Math.Clamp(data.mOwner.mTownCenterLevel, 1, 10);
        m_CityIcon.SpriteName = $"centerbuild_{level:D2}";
        InitConnectionAppearance(paths);
    }

    /// <summary>Green along every march that ends here.</summary>
    private void InitConnectionAppearance(List<int[]>? paths)
    {
        // A path is a row of city keys, and each neighbouring pair is one line: [a, b, c] paints
        // a-b and b-c. Pairs without a line are skipped.
        foreach (var path in paths ?? [])
            for (int i = 1; i < path.Length; i++)
                if (mManager.Lines.TryGetValue(LineKey(path[i - 1], path[i]), out var line))
                    line.Color = LineReach;
    }

    private void Paint(Color color, float size, Color outline, bool selectable)
    {
        (m_OccupyName.Color, m_OccupyName.FontSize, m_OccupyName.Outline) = (color, size, outline);
        mSelectable = selectable;
    }

    /// <summary>The shield while it lasts, else the swords while a battle runs.</summary>
    private void RefreshState()
    {
        var data = m_Data;
        bool shielded = data.IsProtected;
        bool attacked = !shielded && data.IsAttacked;
        m_StateIcon.Object.SetActive(shielded);
        m_StateCountdown.Object.SetActive(shielded || attacked);
        m_FightEffect.SetActive(attacked);
        mStateIconRemainTime =
            shielded ? data.ProtectRemainTime
            : attacked ? data.AttackRemainTime
            : 0;
        _shownSecond = -1;
        // Update is needed just while something counts down, so the component sleeps otherwise.
        Enabled = mStateIconRemainTime > 0;
        ShowCountdown();
    }

    protected override void Update()
    {
        // Between refreshes the time runs on frame time, not on the server's clock; RefreshState
        // sets it anew from the data.
        mStateIconRemainTime -= Time.Delta;
        if (mStateIconRemainTime <= 0)
        {
            m_StateIcon.Object.SetActive(false);
            m_StateCountdown.Object.SetActive(false);
            m_FightEffect.SetActive(false);
            Enabled = false;
            return;
        }
        ShowCountdown();
    }

    // Only a new second makes a new text.
    private void ShowCountdown()
    {
        // Rounded up, so 2.3 seconds left shows 3 and the text is not empty before the time is
        // over.
        long second = (long)MathF.Ceiling(mStateIconRemainTime);
        if (second == _shownSecond)
            return;
        _shownSecond = second;
        m_StateCountdown.Text = second > 0 ? QVUtility.ConvertToStringShort((int)second) : "";
    }

    /// <summary>
    /// The manager decides what a click means; the selected flag is set in OnSelected and cleared
    /// in OnUnselected.
    /// </summary>
    public void OnClick() => mManager.SelectCity(this);

    public void OnSelected()
    {
        mSelected = true;
        m_Selection.SetActive(true);
    }

    public void OnUnselected()
    {
        mSelected = false;
        m_Selection.SetActive(false);
    }
}
