namespace Quorvane;

/// <summary>The difficulty chooser the server can offer before a daily game: one row per offered tile count.</summary>
public sealed partial class QVTileDiffChoose : WyxUIBase
{
    public const string TemplateName = "CorvelDiffChoose";

    public QVTileDiffCBtn btnEasy = null!;
    public Image bgMain = null!;
    SceneObject _veil = null!;
    List<QVTileDiffCBtn>? btns;
    bool _chosen;

    public IReadOnlyList<QVTileDiffCBtn> Rows => btns ?? [];

    public static void Show(JsonList counts, JsonList? won = null) =>
        WyxUIUtility.CreateUI<QVTileDiffChoose>(TemplateName).Init(counts, won);

    /// <param name="won">1 for each row already won today.</param>
    public void Init(JsonList list, JsonList? won = null)
    {
        btns ??= [btnEasy];
        _chosen = false;
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            var row = i < btns.Count ? btns[i] : AddRow();
            row.Init(
                this,
                i,
                WWWMessage.GetInteger(list[i]),
                won is { } w && i < w.Count && WWWMessage.GetInteger(w[i]) == 1
            );
            row.Object.SetActive(true);
            row.Object.LocalPosition = new Vector3(0, -40 - 60 * i, 0);
        }
        for (int i = n; i < btns.Count; i++)
            btns[i].Object.SetActive(false);
        bgMain.Size = new Vector2(300, 60 * n + 20);
        bgMain.Object.LocalPosition = new Vector3(0, -10 - 30 * n, 0);
        Object.LocalPosition = new Vector3(0, (60 * n + 20 + 50) * 0.5f - 50, 0);
        // The veil stays over the whole screen wherever the rows sit.
        _veil.LocalPosition = -Object.LocalPosition;
        Open(closeOther: true);
    }

    QVTileDiffCBtn AddRow()
    {
        var row = WyxUIUtility.CreateInstance(btnEasy, btnEasy.Object.Parent);
        btns!.Add(row);
        return row;
    }

    /// <summary>Only the first tap counts.</summary>
    public void Choose(int index)
    {
        if (_chosen)
            return;
        _chosen = true;
        btns = null;
        Close(immediately: false);
        TileGameEntry.Ask(index);
    }

    protected override void OnCloseComplete()
    {
        base.OnCloseComplete();
        Object.Destroy();
    }
}

/// <summary>One row of the chooser: a rank badge, the difficulty word and the tile count.</summary>
public sealed class QVTileDiffCBtn : Component
{
    public Image icon = null!;
    public UILabelEx diff = null!;
    public UILabelEx score = null!;
    public QVTileDiffChoose root = null!;
    public Image bg = null!;
    public Image wonMark = null!;
    public int index;

    /// <summary>A row won today is done for the day: it shows so and takes no tap.</summary>
    public bool Won { get; private set; }

    public void Init(QVTileDiffChoose root, int index, int tiles, bool won = false)
    {
        this.root = root;
        this.index = index;
        Won = won;
        wonMark.Object.SetActive(won);
        bg.SpriteName = won ? "row-gray" : "row-gold";
        score.Text = tiles.ToString(System.Globalization.CultureInfo.InvariantCulture);
        (string sprite, string word) = Band(tiles);
        icon.SpriteName = sprite;
        diff.SetText(word);
    }

    public static (string Sprite, string Key) Band(int tiles) =>
        tiles > 150 ? ("FARank06", nameof(L.IBT_HARD))
        : tiles > 90 ? ("FARank07", nameof(L.IBT_NORMAL))
        : ("FARank08", nameof(L.IBT_EASY));

    public void OnClick()
    {
        if (!Won)
            root.Choose(index);
    }
}
