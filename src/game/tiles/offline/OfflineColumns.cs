using System.Globalization;

/// <summary>The level board: a strip of columns of six numbered levels that scrolls sideways.</summary>
public sealed class OfflineColumns : Component
{
    public const int PerColumn = 6;

    public ScrollList list = null!;
    public OfflineMode mode = null!;
    readonly List<OfflineLevelBtn> _buttons = [];
    int _topLevel;

    public IReadOnlyList<OfflineLevelBtn> Buttons => _buttons;

    public void ResetColumns(int topLevel)
    {
        _topLevel = topLevel;
        if (_buttons.Count == 0)
            list.Fill(Enumerable.Range(0, OfflineLevels.Levels), AddButton);
        foreach (var (idx, button) in _buttons.Index())
            button.Init(idx, topLevel);
        // Keep the next level to play in view.
        list.Scroll.CenterOn(_buttons[Math.Min(topLevel, _buttons.Count - 1)].Object);
    }

    void AddButton(int idx)
    {
        var cell = list.Cell;
        var obj = list.Content.AddGroup("LevelBtn");
        var button = obj.Add<OfflineLevelBtn>();
        obj.OnClick(cell.Size, () => mode.OnLevelBtn(obj));
        button.m_Bd = obj.AddImage("Bd", "rounded", cell.Local);
        button.m_Bg = obj.AddImage("Bg", "rounded", cell.Local.Inset(4));
        button.m_Title = obj.AddText("Title", "", cell.Local.Inset(10), Theme.Title with { Size = 28 });
        button.m_Lock = obj.AddIcon("Lock", "lock", (cell.Width / 2 - 16, cell.Height / 2 - 16, 30, 30));
        _buttons.Add(button);
        button.Init(idx, _topLevel);
    }
}

/// <summary>One level: won ones in parchment, the next one bright, locked ones grey with a lock.</summary>
public sealed class OfflineLevelBtn : Component
{
    static readonly Color LockedBody = new(0.87f, 0.87f, 0.87f, 1);
    static readonly Color LockedEdge = new(0.57f, 0.57f, 0.57f, 1);
    static readonly Color NextBody = new(0.98f, 0.94f, 0.86f, 1);
    static readonly Color WonBody = new(0.87f, 0.84f, 0.77f, 1);
    static readonly Color OpenEdge = new(0.57f, 0.54f, 0.44f, 1);

    public UILabelEx m_Title = null!;
    public Image m_Bg = null!;
    public Image m_Bd = null!;
    public Image m_Lock = null!;

    public bool Locked => m_Lock.Object.ActiveSelf;

    public void Init(int idx, int topLevel)
    {
        string level = (idx + 1).ToString(CultureInfo.InvariantCulture);
        m_Title.Text = level;
        Object.Name = level;
        m_Lock.Object.SetActive(idx > topLevel);
        (Color body, Color edge) =
            idx > topLevel ? (LockedBody, LockedEdge)
            : idx == topLevel ? (NextBody, OpenEdge)
            : (WonBody, OpenEdge);
        m_Bg.Color = body;
        m_Bd.Color = edge;
        m_Title.Color = edge;
    }
}

/// <summary>A difficulty card: its best level, time played and win ratio.</summary>
public sealed class OfflineGameBtn : Component
{
    public UILabelEx m_Title = null!;
    public UILabelEx m_TopLevel = null!;
    public UILabelEx m_TotalTime = null!;
    public UILabelEx m_WinRatio = null!;
}
