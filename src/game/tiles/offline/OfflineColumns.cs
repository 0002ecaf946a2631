using System.Globalization;

/// <summary>
/// The level board: a strip of columns of six numbered levels that scrolls sideways. Only a screen's width of columns
/// exists, plus one spare at each end; a column that leaves one end is moved to the other and shows the levels there.
/// </summary>
public sealed class OfflineColumns : Component
{
    public const int PerColumn = 6;
    public const float ColumnPitch = 100;
    public const float RowPitch = 72;
    const float ClipHeight = PerColumn * RowPitch;

    public ScrollPanel panel = null!;
    public OfflineMode mode = null!;
    readonly List<SceneObject> _columns = [];
    int _leftColLvIdx = -1;
    int _topLevel;
    float _width;
    bool _wasMoving;

    /// <summary>The level column shown leftmost; −1 before the first.</summary>
    public int LeftColumn => _leftColLvIdx;

    public IReadOnlyList<SceneObject> Columns => _columns;

    /// <summary>The button that shows a level number, while its column is in the strip.</summary>
    public OfflineLevelBtn? Button(int level) =>
        _columns
            .SelectMany(column => column.Children)
            .Select(child => child.Get<OfflineLevelBtn>())
            .FirstOrDefault(button => button != null && button.Object.ActiveSelf && button.Level == level);

    /// <summary>Whole columns only, so that none is cut at the strip's ends, with a margin at each side.</summary>
    public static float StripWidth => MathF.Floor((UIScreen.Width - 100) / ColumnPitch) * ColumnPitch;

    /// <summary>The strip laid out again for the screen's width, with the next level to play in the middle.</summary>
    public void Relayout()
    {
        Build(StripWidth);
        ResetColumns(_topLevel);
    }

    /// <summary>A template column of six buttons and <paramref name="width"/> / 100 + 2 copies of it.</summary>
    public void Build(float width)
    {
        foreach (var column in _columns)
            column.Destroy();
        _columns.Clear();
        _width = width;
        var template = panel.Object.AddGroup("LevelCol");
        for (int k = 0; k < PerColumn; k++)
            AddButton(template, RowPitch * (PerColumn - 1) / 2 - k * RowPitch);
        _columns.Add(template);
        int copies = (int)(width / ColumnPitch) + 2;
        for (int i = 0; i < copies; i++)
        {
            var copy = panel.Object.AddGroup("LevelCol");
            foreach (var child in template.Children)
                AddButton(copy, child.LocalPosition.Y);
            _columns.Add(copy);
        }
    }

    /// <summary>Opens the strip with the column of the next level to play in the middle.</summary>
    public void ResetColumns(int topLevel)
    {
        _topLevel = topLevel;
        int n = _columns.Count;
        int left = topLevel / PerColumn < n / 2 ? -1 : topLevel / PerColumn - n / 2;
        _leftColLvIdx = left;
        MoveStrip(-(left + 1) * ColumnPitch);
        for (int i = 0; i < n; i++)
        {
            int col = (left + 1 + i) % n;
            UpdateColumn(col, -_width / 2 - ColumnPitch + (left + 1 + i) * ColumnPitch, left + i);
        }
    }

    public void UpdateColumn(int colIdx, float x, int colLvIdx)
    {
        _columns[colIdx].LocalPosition = new Vector3(x, 0, 0);
        UpdateColumn(_columns[colIdx], colLvIdx);
    }

    void UpdateColumn(SceneObject col, int colLvIdx)
    {
        foreach (var (k, child) in col.Children.Index())
            child.Get<OfflineLevelBtn>()!.Init(colLvIdx * PerColumn + k, _topLevel);
    }

    protected override void LateUpdate()
    {
        if (_columns.Count == 0)
            return;
        float x = panel.Object.LocalPosition.X;
        if (x > 0)
        {
            // Dragged past the first level.
            panel.Stop();
            MoveStrip(0);
            x = 0;
        }
        else if (x < LastX)
        {
            panel.Stop();
            MoveStrip(LastX);
            x = LastX;
        }
        int n = _columns.Count;
        int target = (int)(x / -ColumnPitch) - 1;
        while (_leftColLvIdx < target)
        {
            ChangeXPosition(n * ColumnPitch);
            _leftColLvIdx++;
        }
        while (_leftColLvIdx > target)
        {
            ChangeXPosition(-n * ColumnPitch);
            _leftColLvIdx--;
        }
        // Once a drag or the wheel has let go, the strip settles on whole columns, so none stays cut at its edges.
        bool moving = panel.IsMoving;
        float whole = MathF.Round(x / ColumnPitch) * ColumnPitch;
        if (_wasMoving && !moving && Math.Abs(whole - x) > 0.5f)
            panel.GlideBy(new(whole - x, 0));
        _wasMoving = moving;
    }

    /// <summary>Moves the column that left one end to the other end, with the levels that stand there.</summary>
    void ChangeXPosition(float change)
    {
        int n = _columns.Count,
            left = _leftColLvIdx;
        var col = _columns[change > 0 ? (left + 1) % n : (left + n) % n];
        col.LocalPosition += new Vector3(change, 0, 0);
        UpdateColumn(col, change > 0 ? left + n : left - 1);
    }

    // The strip stops once the last level column has come into view.
    float LastX => Math.Min(0, _width - ColumnCount(OfflineLevels.Levels) * ColumnPitch);

    static int ColumnCount(int levels) => (levels + PerColumn - 1) / PerColumn;

    /// <summary>Puts the strip at x; the clip moves back by as much, so it stays over the same part of the screen.</summary>
    void MoveStrip(float x)
    {
        panel.Object.LocalPosition = new Vector3(x, 0, -1);
        panel.Panel!.Clip = new Vector4(-x - ColumnPitch / 2, 0, _width, ClipHeight);
    }

    void AddButton(SceneObject column, float y)
    {
        var cell = new Box(0, 0, ColumnPitch - Theme.Gap, RowPitch - Theme.Gap);
        var obj = column.AddGroup("LevelBtn", 0, y);
        var button = obj.Add<OfflineLevelBtn>();
        obj.OnClick(cell.Size, () => mode.OnLevelBtn(obj));
        button.m_Bd = obj.AddImage("Bd", "rounded", cell);
        button.m_Bg = obj.AddImage("Bg", "rounded", cell.Inset(4));
        button.m_Title = obj.AddText("Title", "", cell.Inset(10), Theme.Title with { Size = 28 });
        // In the corner, right of a number of three digits.
        button.m_Lock = obj.AddIcon("Lock", "lock", (cell.Width / 2 - 10, cell.Height / 2 - 12, 24, 24));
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

    /// <summary>The level number that the button shows, from 1.</summary>
    public int Level { get; private set; }

    public bool Locked => m_Lock.Object.ActiveSelf;

    public void Init(int idx, int topLevel)
    {
        Level = idx + 1;
        // The spare column before the first and the columns past the last show nothing.
        Object.SetActive(idx >= 0 && idx < OfflineLevels.Levels);
        string level = Level.ToString(CultureInfo.InvariantCulture);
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
