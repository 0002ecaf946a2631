/*
 * Holds one collector's unsaved ambush beside the record it came from, and draws it. Ambsys
 * creates cards as it needs them and rebinds them on later openings. Bind copies the record into
 * the card, SetAmbush replaces that copy after each edit, and the record itself is only read here.
 * Bind must run before Record or Added is read, because mBuilding starts out null.
 */
namespace Vantor.Buildings;

/// <summary>A collector's card in the ambush window. It holds the edited ambush until the window is closed.</summary>
public sealed class AmbBuilding : Component
{
    private static readonly Color CountColor = new(0.259f, 0.259f, 0.259f);
    private static readonly Color Unselected = new(0.8f, 0.8f, 0.8f);

    public QVBuilding mBuilding = null!;
    public QVObjectID mAmbType;
    public int mAmbCount;

    /// <summary>The housing space of one of its troops; 0 without a kind.</summary>
    public int mAmbSpace;

    private Image m_Bg = null!;
    private Image m_BuildIcon = null!;
    private Image m_AvatarIcon = null!;
    private Label m_Level = null!;
    private Label m_Count = null!;

    public ResourceCollectorData Record => (ResourceCollectorData)mBuilding.BuildingData;
    public int UsedSpace => mAmbCount * mAmbSpace;

    /// <summary>The troops that the edit adds to the record.</summary>
    public int Added => mAmbType == Record.ambushType ? Math.Max(mAmbCount - Record.ambushCount, 0) : mAmbCount;

    public bool Selected
    {
        set => m_Bg.Color = value ? Color.White : Unselected;
    }

    public static AmbBuilding Create(SceneObject grid, Box box)
    {
        SceneObject root = grid.AddGroup("Collector");
        var card = root.Add<AmbBuilding>();
        root.OnClick(box.Size, card.OnClick);
        Box inside = box.Inset(10, 8);
        // The building icon is a square as high as the inside of the card, so the text starts that
        // far in, plus a gap of 4.
        Box text = inside.Trim(left: inside.Height + 4);
        card.m_Bg = root.AddImage("Background", "card", box);
        card.m_BuildIcon = root.AddIcon("Building", null, inside.Left(inside.Height));
        card.m_Level = root.AddText("Level", "", text.Top(28), Theme.Heading, Pivot.Left);
        card.m_Count = root.AddText("Count", "", text.Bottom(44).Trim(right: 50), Theme.Heading, Pivot.Left);
        card.m_AvatarIcon = root.AddIcon("Troop", null, text.Place(48, 48, Pivot.BottomRight));
        return card;
    }

    public void Bind(QVBuilding collector)
    {
        mBuilding = collector;
        m_Level.Text = L.IBI_LEVEL + collector.level;
        m_BuildIcon.SpriteName = ThemeAtlas.IconOf(collector.objectID, collector.level);
        // The edit starts equal to the record, so Added is 0 until something changes.
        SetAmbush(Record.ambushType, Record.ambushCount);
    }

    /// <summary>
    /// Replaces the whole edit, so callers pass the final count and not a difference. A valid kind
    /// with count 0 shows ×0 in red and keeps its icon; an invalid kind has none.
    /// </summary>
    public void SetAmbush(QVObjectID kind, int count)
    {
        (mAmbType, mAmbCount, mAmbSpace) = (kind, count, Ambsys.GetSingleAmbushSpace(kind));
        bool valid = Ambsys.IsValidAmbushType(kind);
        m_Count.Text = valid ? $"×{count}" : L.IRT_NONE;
        m_Count.Color = valid && count > 0 ? CountColor : Color.Red;
        m_AvatarIcon.SpriteName = valid ? Ambsys.GetAmbushAvatarName(kind) : null;
    }

    public void OnClick() => Ambsys.Instance?.SelectBuildingCard(this);
}
