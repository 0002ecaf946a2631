namespace Vantor.Guild;

/// <summary>
/// One row of ten places of the weekly reward table: the diamonds of each empire's place, and those of each player in
/// the same ten places of the player board. The title row is the same card with headings in place of figures.
/// </summary>
public sealed class EmpireAwardDetailCardUI : EmpireDetailCardUI
{
    public const int Places = 10;
    public const float Height = 60;
    public const string TitleTemplate = "UI/Prefab/EmpireAwardTitleCard";

    private UILabelEx m_Index = null!;
    private UILabelEx[] m_Awards = [];
    private UILabelEx m_Award10p = null!;

    /// <summary>The list builder's call; the table fills its rows itself.</summary>
    public override void Init(object data1, object? data2, int index) { }

    /// <summary>Row <paramref name="index"/> from 1, whose places start at <paramref name="start"/>; a short list leaves the rest blank.</summary>
    public void Init(int[] awards, int[] awards10, int start, int index, ScrollPanel panel)
    {
        m_Index.Text = $"{index}";
        foreach (var (place, label) in m_Awards.Index())
            label.Text = start + place < awards.Length ? $"{awards[start + place]}" : "";
        m_Award10p.Text = index - 1 < awards10.Length ? $"{awards10[index - 1]}" : "";
        SetStyle(index % 2);
        WyxUIUtility.SetDraggablePanel(this, panel);
    }

    [Template("UI/Prefab/EmpireAwardDetailCardUI")]
    private static void Layout(SceneObject root) => Build(root, title: false);

    [Template(TitleTemplate)]
    private static void TitleLayout(SceneObject root) => Build(root, title: true);

    private static void Build(SceneObject root, bool title)
    {
        var card = root.Add<EmpireAwardDetailCardUI>();
        Box whole = (0, 0, EmpireTopCardUI.Width, Height - 4);
        Box line = whole.Inset(8, 4);
        Box[] columns = line.Trim(left: 70, right: 96).Columns(Places, 2);
        card.AddRow(root, whole);
        TextStyle style = title ? Theme.Small : Theme.Body;
        card.m_Index = root.AddText("Index", title ? nameof(L.IET_RankAwardPlaces) : "", line.Left(64), style);
        card.m_Awards =
        [
            .. columns.Select(
                (column, place) => root.AddText($"Award{place}", title ? $"+{place + 1}" : "", column, style)
            ),
        ];
        card.m_Award10p = root.AddText("Award10p", title ? nameof(L.IET_RankAwardPlayers) : "", line.Right(92), style);
        if (!title)
            root.AddIcon("Diamond", "diamond", line.Right(92).Right(20).Place(18, 18));
        card.SetStyle(title ? MyStyle : EvenStyle);
    }
}
