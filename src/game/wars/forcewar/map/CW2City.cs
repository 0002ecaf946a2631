/*
 * Builds one city of the force-war map as a group of widgets and repaints them from its
 * CW2CityData. Create lays the widgets out but sets no position, neighbours or texts. Init fills
 * in the position and neighbours through the manager, which must already know the other cities,
 * and InitConnection needs Init to have run on both ends of a line. InitAppearance can be called
 * again after a change of holder, status or tier. Taps go to the manager's SelectCity.
 */
namespace Vantor.Wars;

/// <summary>A city on the force-war map: its icon by tier, its name, its holder, and the lines that touch it.</summary>
public sealed class CW2City : Component, IBfsCity<CW2City>
{
    private static readonly Color NameColor = new(0.22f, 0.19f, 0.14f, 1);
    private static readonly Color NameOutline = new(0.18f, 0.15f, 0.1f, 0.1f);
    private static readonly float[] IconSizes = [46, 60, 72, 88];

    public CW2CityData m_Data = null!;
    public CW2City[] m_Connections = [];
    /// <summary>
    /// Carries the city's own name; the name of the force that holds it goes to m_UnionName.
    /// </summary>
    public UILabelEx m_OccupyName = null!;
    public UILabelEx m_UnionName = null!;
    public Image m_UnionBanner = null!;
    public Image m_Selection = null!;
    public Image m_CityIcon = null!;
    public SceneObject m_FightEffect = null!;
    public SceneObject m_SelectableObjects = null!;
    private CW2CityManager _manager = null!;
    private readonly List<Image> _lines = [];

    public bool mSelected { get; private set; }

    public int CityId => m_Data.mCityId;

    public int Number => m_Data.Number;

    public IReadOnlyList<CW2City> Connections => m_Connections;

    public static CW2City Create(SceneObject parent, CW2CityData data)
    {
        var root = parent.AddGroup($"City{data.Number}");
        var city = root.Add<CW2City>();
        city.m_Data = data;
        // Tiers 0 to 3 index IconSizes and others are clamped: tier 1 gives 60, tier 7 gives 88.
        // The glow, labels, banner, swords and tap area are placed or sized from this value, so
        // they follow a change to the table.
        float size = IconSizes[Math.Clamp(data.mTier, 0, IconSizes.Length - 1)];
        city.m_Selection = root.AddImage("Selection", "glow", (0, 0, size * 1.7f, size * 1.7f), Theme.Gold);
        city.m_SelectableObjects = root.AddGroup("Selectable");
        city.m_CityIcon = city.m_SelectableObjects.AddIcon("Icon", null, (0, 0, size, size));
        city.m_OccupyName = city.m_SelectableObjects.AddText("Name", "", (0, -size / 2 - 8, 150, 20), Theme.Tiny);
        city.m_UnionBanner = city.m_SelectableObjects.AddIcon("Banner", null, (size / 2 - 4, size / 2 - 2, 26, 26));
        city.m_UnionName = city.m_SelectableObjects.AddText("Union", "", (0, -size / 2 - 25, 150, 16), Theme.Tiny);
        city.m_FightEffect = root.AddIcon("Fight", "swords", (-size / 2 + 4, size / 2 - 2, 30, 30)).Object;
        city.m_FightEffect.Add<CW2Pulse>();
        root.OnClick(new Vector2(size + 10, size + 10), city.OnTap);
        return city;
    }

    public void Init(CW2CityManager manager, float scale)
    {
        _manager = manager;
        Object.Name = m_Data.Name;
        Object.LocalPosition = m_Data.mPredefinedData.m_Position * scale;
        // OfType drops nulls, so a neighbour number the manager does not know is left out and
        // InitConnection needs no null check.
        m_Connections = [.. m_Data.mPredefinedData.m_Connections.Select(n => manager.GetCityData(n)).OfType<CW2City>()];
        _lines.Clear();
        m_FightEffect.SetActive(false);
    }

    /// <summary>Adds the lines to neighbours that have none yet.</summary>
    public void InitConnection()
    {
        foreach (var next in m_Connections)
        {
            var pair = new ConnectPath(CityId, next.CityId);
            if (_manager.HasPathUI(pair))
                continue;
            var from = Object.LocalPosition;
            var to = next.Object.LocalPosition;
            var d = to - from;
            var line = _manager.m_RootConnect.AddImage(
                $"{pair.id1}-{pair.id2}",
                "white",
                default,
                ConnectionRefresher.Brown
            );
            // The line is centred on the midpoint and turned to the slope: from (0, 0) to (30, 40)
            // it lies at (15, 20), 50 long, at about 53 degrees.
            line.Object.LocalPosition = (from + to) / 2;
            line.Object.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(d.Y, d.X));
            line.Size = new Vector2(d.Length(), CW2CityManager.ConnectWidth);
            _manager.AddPathUI(pair, line);
            _lines.Add(line);
            next._lines.Add(line);
        }
    }

    public void InitAppearance()
    {
        m_OccupyName.Color = NameColor;
        m_OccupyName.Outline = NameOutline;
        m_OccupyName.Text = m_Data.Name;
        var owner = m_Data.mForceID;
        bool held = owner != PlayerData.NoForce;
        m_UnionName.Object.SetActive(held);
        m_UnionBanner.Object.SetActive(held);
        // An unheld city keeps the last holder's name and banner on its hidden widgets until
        // another force takes it.
        if (held)
        {
            m_UnionName.Text = QVUtility.GetForceName(owner);
            m_UnionName.Color = CW2MiniMapIcon.ColorOf(owner);
            m_UnionBanner.SpriteName = QVUtility.GetForceIcon(owner);
        }
        m_FightEffect.SetActive(m_Data.mCityStatus == CW2CityData.CityStatus.BeAttack);
        m_SelectableObjects.SetActive(true);
        // Reapplies the flag, so a repaint keeps the glow of a selected city.
        m_Selection.Object.SetActive(mSelected);
        m_CityIcon.SpriteName = CW2Art.CityIcon(m_Data.mTier);
    }

    public void SetSelected(bool selected)
    {
        mSelected = selected;
        m_Selection.Object.SetActive(selected);
    }

    /// <summary>
    /// A second tap on the selected city passes null, the same call a tap on the bare map makes.
    /// </summary>
    private void OnTap() => _manager.SelectCity(mSelected ? null : this);
}
