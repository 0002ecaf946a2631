/*
 * Draws one empire's row for two rankings that share a template and differ in the point icon and
 * the rank change. Layout creates both icons, and Init shows the one that its data2 flag selects.
 * Init also keeps the row's data, which OnClick hands to the guild window to open that empire.
 */
namespace Vantor.Guild;

/// <summary>An empire on the honour ranking or the activity ranking; a tap opens its detail page.</summary>
public sealed class EmpireTopCardUI : EmpireDetailCardUI
{
    public const float Width = 732;
    public const float Height = 64;

    private RankMarks m_Marks = null!;
    private UILabelEx m_Members = null!;
    private SceneObject empirePoint = null!;
    private SceneObject avtievePoint = null!;

    public GuildRankData? mData { get; private set; }

    /// <param name="data2">True on the honour ranking, false on the activity ranking.</param>
    public override void Init(object data1, object? data2, int index)
    {
        var data = (GuildRankData)data1;
        // Anything but a boxed true, null included, gives the activity form.
        bool honour = data2 is true;
        mData = data;
        Init(data.UnionName ?? "", Badge(data.BannerId), $"{data.Level}", data.ReputationPoint);
        m_Marks.Show(data.Rank, data.OldRank, change: honour);
        empirePoint.SetActive(honour);
        avtievePoint.SetActive(!honour);
        m_Members.Text = string.Format(L.IET_MEMBERS, data.MemberCount, data.MaxCount);
        string? mine = VZPlayerManager.Me.UnionInfo is { HasGuild: true } guild ? guild.UnionID : null;
        // The null check keeps a player without a guild from matching a row whose UnionID is null.
        // Other rows alternate between two styles by the parity of their index.
        SetStyle(mine != null && data.UnionID == mine ? MyStyle : index % 2);
    }

    public void OnClick()
    {
        // A tap before Init has run, or with no window instance, does nothing.
        if (mData is { } guild)
            EmpireAndRankUI.instance?.Init(guild);
    }

    [Template("UI/Prefab/EmpireTopCardUI")]
    private static void Layout(SceneObject root)
    {
        var card = root.Add<EmpireTopCardUI>();
        Box whole = (0, 0, Width, Height - 4);
        Box line = whole.Inset(10, 4);
        Box name = line.Trim(left: 196, right: 300);
        card.m_Marks = card.AddRankedRow(root, whole, line, card.OnClick);
        Box points = line.Right(230).Left(130);
        card.AddBase(
            root,
            name,
            line.Move(142, 0).Left(40).Place(36, 36),
            points,
            line.Move(96, 0).Left(44).Place(44, 44)
        );
        // Looked up by name among the children added above, so this must stay after those calls.
        // The flame is placed in the left end of the same points box, since only one of the two
        // shows at a time.
        card.empirePoint = root.FindChild("PointIcon")!;
        card.avtievePoint = root.AddIcon("ActivePoint", "flame", points.Left(points.Height).Inset(3)).Object;
        root.AddIcon("MembersIcon", "friends", line.Right(110).Left(26));
        card.m_Members = root.AddText("Members", "", line.Right(84), Theme.Body, Pivot.Left);
    }
}
