namespace Vantor.Wars;

/// <summary>A city on the minimap, coloured by its holder, with its task, attack and selection marks.</summary>
public sealed class CW2MiniMapIcon : Component
{
    public int m_CityID;
    public CW2CityData m_Data = null!;
    private Image _icon = null!;
    private SceneObject _selected = null!;
    private SceneObject _task = null!;
    private SceneObject _attack = null!;

    public static CW2MiniMapIcon Create(SceneObject parent, CW2CityData city, Vector2 at)
    {
        var root = parent.AddGroup($"{city.mCityId}", at.X, at.Y);
        var icon = root.Add<CW2MiniMapIcon>();
        (icon.m_CityID, icon.m_Data) = (city.mCityId, city);
        float size = 12 + 4 * Math.Clamp(city.mTier, 0, 3);
        icon._selected = root.AddImage("Selected", "ring", (0, 0, size + 14, size + 14), Theme.Gold).Object;
        icon._icon = root.AddImage("Icon", "disc", (0, 0, size, size));
        icon._task = root.AddIcon("Task", "star", (size / 2, size / 2, 16, 16)).Object;
        icon._attack = root.AddIcon("Attack", "swords", (-size / 2, size / 2, 16, 16)).Object;
        return icon;
    }

    /// <summary>The holder's colour on the minimap, in pure tones of his banner's hue; grey for none.</summary>
    public static Color MiniMapColorOf(QVObjectID force) =>
        force switch
        {
            QVObjectID.FCID_ONE => new Color(1, 0, 0, 1),
            QVObjectID.FCID_TWO => new Color(0, 0, 1, 1),
            QVObjectID.FCID_THREE => new Color(0, 1, 0, 1),
            _ => new Color(0.5f, 0.5f, 0.5f, 1),
        };

    /// <summary>The holder's colour on the map's labels, the same as his banner's; grey for none.</summary>
    public static Color ColorOf(QVObjectID force) =>
        force switch
        {
            QVObjectID.FCID_ONE => new Color(1, 0, 0, 1),
            QVObjectID.FCID_TWO => new Color(0, 0.35f, 1, 1),
            QVObjectID.FCID_THREE => new Color(0, 0.8f, 0, 1),
            _ => new Color(0.5f, 0.5f, 0.5f, 1),
        };

    public void Refresh()
    {
        _icon.Color = MiniMapColorOf(m_Data.mForceID);
        _attack.SetActive(m_Data.mCityStatus == CW2CityData.CityStatus.BeAttack);
        _selected.SetActive(false);
        _task.SetActive(CityWar2Data.Instance.Tasks.Exists(task => task.cityID == m_CityID));
    }

    public void SetSelected(bool selected) => _selected.SetActive(selected);
}
