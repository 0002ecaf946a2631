/*
 * Fetches and lists the ranking of one portrait. Display sends the request together with dataList,
 * and getDataCallBack rebuilds the rows from that list when the answer arrives. Closing destroys
 * the rows and hides the panel, so each successful answer draws the list afresh.
 */
namespace Vantor.Guild;

/// <summary>The ranking of one portrait, a panel over the portrait chooser. It shows once an answer has come.</summary>
public sealed class HeadScoreRank : Component
{
    private const float RowScale = 0.8f;

    private SceneObject grid = null!;
    private ScrollPanel _scroll = null!;
    /// <summary>
    /// The centre of the list area, to which the scroll panel is put back before each fill.
    /// </summary>
    private Vector2 _home;
    private readonly List<ActivityRankPlayer> dataList = [];

    public void Display(QVObjectID logoID) =>
        _ = new EvtHeadScoreRank(logoID, ProcessingMask.Until<bool>(getDataCallBack), dataList);

    /// <summary>A refusal is tipped and leaves the panel as it was.</summary>
    public void getDataCallBack(bool ret)
    {
        if (!ret)
            ReplyTips.Plain(L.MSG_AvatarRankError);
        // The answer comes later, when the panel may already have been destroyed, so it is checked
        // before any widget is touched.
        if (!ret || !this.Alive())
            return;
        // Without this, a second answer while the panel is open would lay its rows over the old
        // ones.
        grid.DestroyChildren();
        WyxUIUtility.RepositionDraggablePanel(_scroll, _home.X, _home.Y);
        float height = AcRankEmpire.Height * RowScale;
        foreach (var (row, at) in dataList.Select((row, at) => (row, at)))
        {
            var card = WyxUIUtility.CreateUI<AcRankEmpire>(null, grid);
            // Both offsets use the scaled size. For a card 700 by 60, rows are shifted 280 left
            // and lie 48 apart, so the third is at -96.
            card.Object.LocalPosition = new Vector3(-AcRankEmpire.Width * RowScale / 2, -height * at, 0);
            card.Object.LocalScale = new Vector3(RowScale, RowScale, 1);
            card.Init(row, false, portrait: true);
            WyxUIUtility.SetDraggablePanel(card, _scroll);
        }
        // Shown only once the rows are in place; a refusal has already returned above.
        Object.SetActive(true);
    }

    public void OnClickClose()
    {
        grid.DestroyChildren();
        Object.SetActive(false);
    }

    /// <summary>The panel, hidden, over <paramref name="box"/> of the chooser.</summary>
    public static HeadScoreRank Add(SceneObject parent, Box box)
    {
        var root = parent.AddGroup("ScoreRank", box);
        var panel = root.Add<HeadScoreRank>();
        Box whole = box.Local;
        root.Add<BoxCollider>().Size = new Vector3(whole.Width, whole.Height, 1);
        root.AddImage("Background", "panel", whole);
        Box title = whole.Top(52).Inset(16, 6);
        root.AddHeading("Title", nameof(L.IET_RankPortrait), title.Trim(right: 50));
        root.AddRoundButton("Close", "close", title.Right(40).Place(40, 40), panel.OnClickClose, Tint.Red);
        Box list = whole.Trim(top: 56).Inset(12, 8);
        panel._home = list.Center;
        panel._scroll = root.AddScrollArea("List", list);
        panel.grid = panel._scroll.Object.AddGroup("Grid", list.Local.Top(0));
        root.SetActive(false);
        return panel;
    }
}
