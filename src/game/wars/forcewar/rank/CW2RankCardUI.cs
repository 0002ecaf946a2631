/*
 * Fills one row of a guild ranking from a UnionRankData and its position in the list, passing the
 * common parts to the base card and adding place and server itself.
 */
namespace Vantor.Wars;

/// <summary>A guild on a force's ranking: place, badge, name, level, server and medals.</summary>
public sealed class CW2RankCardUI : EmpireDetailCardUI
{
    public const float Width = 480;
    public const float Height = 56;

    private UILabelEx lblNo = null!;
    private UILabelEx lblServerName = null!;

    public UnionRankData? mData { get; private set; }

    /// <param name="data2">Not used.</param>
    public override void Init(object data1, object? data2, int index)
    {
        // The cast makes UnionRankData a precondition; another type throws. The index counts from
        // 0, so index 0 shows place 1, and its remainder by 2 alternates the row style.
        var data = (UnionRankData)data1;
        mData = data;
        Init(data.unionName, Badge(data.unionFlag), $"{data.unionLevel}", data.unionScore);
        lblNo.Text = $"{index + 1}";
        lblServerName.Text = QVUtility.GetServerName(data.serverIndex);
        SetStyle(index % 2);
    }

    [Template("UI/Prefab/CW2RankCardUI")]
    private static void Layout(SceneObject root)
    {
        var card = root.Add<CW2RankCardUI>();
        Box whole = (0, 0, Width, Height - 4);
        Box line = whole.Inset(8, 4);
        card.AddRow(root, whole);
        card.lblNo = root.AddText("No", "", line.Left(34), Theme.Heading);
        Box badge = line.Move(38, 0).Left(40).Place(38, 38);
        Box level = line.Move(80, 0).Left(34).Place(32, 32);
        Box points = line.Right(96);
        // The name ends 196 from the right: 96 for the points, 96 for the server and a gap of 4
        // between them.
        card.AddBase(root, line.Trim(left: 122, right: 196), level, points, badge);
        root.FindChild("PointIcon")?.Get<Image>()?.SpriteName = "medal-gold";
        card.lblServerName = root.AddText("Server", "", line.Right(196).Left(96), Theme.Small);
    }
}
