namespace Vantor.Guild;

/// <summary>
/// What every row of the guild window shares: name, badge, level, honour or points, and the row's colours.
/// Each kind of row lays out these widgets with <see cref="AddBase"/> and fills the rest itself.
/// </summary>
public abstract class EmpireDetailCardUI : Component, CardCreator.ICard, IDragHandler
{
    public const int EvenStyle = 0;
    public const int OddStyle = 1;
    public const int MyStyle = 2;

    public static readonly Color evenBGColor = new(0.93f, 0.93f, 0.93f, 1);
    public static readonly Color evenLineColor = new(1, 1, 1, 1);
    public static readonly Color oddBGColor = new(0.83f, 0.83f, 0.83f, 1);
    public static readonly Color oddLineColor = new(0.63f, 0.63f, 0.63f, 1);
    public static readonly Color myBGColor = new(0.486f, 0.894f, 1, 1);
    public static readonly Color myLineColor = new(0, 0.553f, 0.698f, 1);

    protected UILabelEx m_EmpirePoint = null!;
    protected UILabelEx m_LblLevel = null!;
    protected Image? m_EmpireIcon;
    protected UILabelEx m_MainName = null!;
    protected Image m_Background = null!;
    protected Image[] m_Line = [];

    private float _iconSize;

    public abstract void Init(object data1, object? data2, int index);

    /// <param name="banner">A badge sprite, or none to hide the badge.</param>
    public void Init(string mainName, string? banner, string level, long empirePoint)
    {
        m_EmpirePoint.Text = $"{empirePoint}";
        m_LblLevel.Text = level;
        if (m_EmpireIcon != null)
        {
            m_EmpireIcon.Object.SetActive(banner != null);
            if (banner != null)
                m_EmpireIcon.SetSpriteNameMaxSize(banner, _iconSize, enlarge: true);
        }
        m_MainName.Text = mainName;
    }

    /// <summary>Even, odd or the player's own row; any other value leaves the colours as they are.</summary>
    public void SetStyle(int style)
    {
        (Color, Color)? colours = style switch
        {
            EvenStyle => (evenBGColor, evenLineColor),
            OddStyle => (oddBGColor, oddLineColor),
            MyStyle => (myBGColor, myLineColor),
            _ => null,
        };
        if (colours is not var (background, line))
            return;
        m_Background.Color = background;
        foreach (Image each in m_Line)
            each.Color = line;
    }

    /// <summary>A drag over a row scrolls the list, and the menu of the last tapped row goes.</summary>
    public virtual void OnDrag() => EmpireAndRankUI.Existing?.HidePopup();

    void IDragHandler.OnDrag(Vector2 delta) => OnDrag();

    /// <summary>Puts the menu arrow just after the name as printed.</summary>
    protected void PlaceArrow(Image arrow, float gap)
    {
        var at = m_MainName.Object.LocalPosition;
        float x = at.X + m_MainName.PrintedSize.X + gap + arrow.Size.X / 2;
        arrow.Object.LocalPosition = new Vector3(x, at.Y, arrow.Object.LocalPosition.Z);
    }

    /// <summary>A badge's sprite, or the plain banner for an id that has no art.</summary>
    public static string Badge(int bannerId) =>
        Atlas.Default.Find(EmpireCastle.BannerSprite(bannerId)) != null ? EmpireCastle.BannerSprite(bannerId) : "ES0";

    /// <summary>The background with a line under it; add it first, as the rest is drawn over it.</summary>
    protected void AddRow(SceneObject root, Box whole)
    {
        m_Background = root.AddImage("Background", "white", whole, evenBGColor);
        m_Line = [root.AddImage("Line", "white", whole.Bottom(2), evenLineColor)];
    }

    /// <summary>A leaderboard row: the row, a tap over all of it, and the rank with its change at the line's start.</summary>
    protected RankMarks AddRankedRow(SceneObject root, Box whole, Box line, Action clicked)
    {
        AddRow(root, whole);
        root.OnClick(whole.Size, clicked);
        return RankMarks.Add(root, line);
    }

    /// <summary>
    /// The shared labels where the row wants them: the level on a shield, the points after a trophy. A row without a
    /// badge passes no icon box.
    /// </summary>
    protected void AddBase(SceneObject root, Box name, Box level, Box points, Box? icon)
    {
        m_MainName = root.AddName("MainName", name, Theme.Body);
        root.AddIcon("LevelIcon", "shield", level);
        // Over the shield's face: a smaller box shrinks two digits past reading.
        m_LblLevel = root.AddText("Level", "", level.Inset(3, 6), Theme.Light);
        root.AddIcon("PointIcon", "trophy", points.Left(points.Height).Inset(3));
        m_EmpirePoint = root.AddText("Point", "", points.Trim(left: points.Height + 4), Theme.Body, Pivot.Left);
        if (icon is { } badge)
        {
            m_EmpireIcon = root.AddIcon("EmpireIcon", null, badge);
            _iconSize = Math.Min(badge.Width, badge.Height);
        }
    }
}
