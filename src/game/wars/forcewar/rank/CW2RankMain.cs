/*
 * Shows the guild ranking of one force and can be reused for another without being rebuilt. Init
 * sets the banner, sends the request and empties the page; the reply then passes through a check
 * of its request number before the public AfterInit fills rows and leaders. Add builds the page
 * once and leaves it hidden, and the window activates it before calling Init.
 */
namespace Vantor.Wars;

/// <summary>A force's page: its banner and creed, the leaders of its three best guilds, and every guild by medals.</summary>
public sealed class CW2RankMain : Component
{
    private Image _icon = null!;
    private UILabelEx _description = null!;
    private readonly UILabelEx[] kingName = new UILabelEx[3];
    private ScrollList _list = null!;
    private readonly List<CW2RankCardUI> _rows = [];
    /// <summary>
    /// The number of the latest request, raised by each Init. If force one is asked as 1 and force
    /// two as 2, a late reply carrying 1 no longer matches and is dropped.
    /// </summary>
    private int _asked;

    public QVObjectID ForceID { get; private set; }
    public IReadOnlyList<CW2RankCardUI> Rows => _rows;

    public string KingName(int place) => kingName[place].Text;

    public void Init(QVObjectID forceID)
    {
        ForceID = forceID;
        _icon.SpriteName = QVUtility.GetForceIcon(forceID);
        _description.Text = QVUtility.GetForceDesp(forceID);
        int asked = ++_asked;
        _ = new EvtGetUnionLeadboard(
            forceID,
            ProcessingMask.Until<bool, List<UnionRankData>?>(
                (ok, rows) =>
                {
                    if (!ok)
                        PopupTips.Push(L.CW_GetUnionLeadboardError);
                    AfterInit(asked, ok, rows);
                }
            )
        );
        // Clearing at once keeps the former force's guilds from standing under the new banner
        // while the reply is under way. After a failed request the page stays in this empty state.
        ClearRows();
        foreach (UILabelEx king in kingName)
            king.SetText(nameof(L.CW_Nobody));
    }

    /// <summary>Rows of an earlier force that answer late are dropped.</summary>
    private void AfterInit(int asked, bool ok, List<UnionRankData>? rows)
    {
        if (asked == _asked)
            AfterInit(ok, rows);
    }

    public void AfterInit(bool ok, List<UnionRankData>? rows)
    {
        // The reply may come after the window was closed and destroyed, so the page checks that it
        // still lives before touching its labels.
        if (!ok || rows is null || !this.Alive())
            return;
        ClearRows();
        // The order of the reply is the ranking; nothing is sorted here. The position gives each
        // row its place and picks the leaders below.
        _list.Fill(rows.Select((row, index) => (row, index)), AddRow);
        // With two guilds the loop stops after two names, and the third label keeps the "nobody"
        // text from Init.
        for (int i = 0; i < rows.Count && i < kingName.Length; i++)
            kingName[i].Text = rows[i].bossName;
    }

    private void AddRow((UnionRankData Row, int Index) entry)
    {
        var row = WyxUIUtility.CreateUI<CW2RankCardUI>(null, _list.Content);
        row.Init(entry.Row, null, entry.Index);
        _rows.Add(row);
    }

    private void ClearRows()
    {
        foreach (CW2RankCardUI row in _rows)
            row.Object.Destroy();
        _rows.Clear();
    }

    public static CW2RankMain Add(SceneObject parent, Box body)
    {
        var root = parent.AddGroup("RankMain");
        var page = root.Add<CW2RankMain>();
        Box side = body.Left(220);
        root.AddImage("SideWell", "inset", side);
        page._icon = root.AddIcon("Icon", null, side.Top(110).Place(90, 90));
        page._description = root.AddParagraph(
            "Description",
            "",
            side.Top(260).Bottom(140).Place(196, 130),
            Theme.Small,
            Pivot.Center
        );
        for (int i = 0; i < page.kingName.Length; i++)
        {
            // Three lines of 52 fill the 156 at the foot of the side panel, at offsets 0, -52 and
            // -104.
            Box king = side.Bottom(156).Top(52).Move(0, -i * 52).Inset(8, 4);
            root.AddIcon($"Crown{i}", "crown", king.Left(36));
            page.kingName[i] = root.AddText($"King{i}", "", king.Trim(left: 44), Theme.Body, Pivot.Left);
            page.kingName[i].Encoding = EncodingStyle.None;
        }
        Box rows = body.Trim(left: 236);
        root.AddImage("RowsWell", "inset", rows);
        page._list = root.AddList("List", rows.Inset(6), cell: new(CW2RankCardUI.Width, CW2RankCardUI.Height));
        page._list.EmptyNote.SetText(nameof(L.TK_NODATA));
        root.SetActive(false);
        return page;
    }
}
