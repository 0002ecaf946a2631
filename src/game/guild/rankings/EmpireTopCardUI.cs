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
        bool honour = data2 is true;
        mData = data;
        Init(data.UnionName ?? "", $"ES{data.BannerId}", $"{data.Level}", data.ReputationPoint);
        m_Marks.Show(data.Rank, data.OldRank, change: honour);
        empirePoint.SetActive(honour);
        avtievePoint.SetActive(!honour);
        m_Members.Text = string.Format(L.IET_MEMBERS, data.MemberCount, data.MaxCount);
        string? mine = VZPlayerManager.Me.UnionInfo is { HasGuild: true } guild ? guild.UnionID : null;
        SetStyle(mine != null && data.UnionID == mine ? MyStyle : index % 2);
    }

    public void OnClick()
    {
        if (mData is { } guild)
            EmpireAndRankUI.instance?.Init(guild);
    }

    [Template("UI/Prefab/EmpireTopCardUI")]
    private static void Layout(SceneObject root)
    {
        var card = root.Add<EmpireTopCardUI>();
        Box whole = (0, 0, Width, Height - 4);
        Box line = whole.Inset(10, 4);
        Box name = line.Trim(left: 150, right: 300);
        card.AddBase(
            root,
            whole,
            name,
            line.Move(96, -16).Left(40).Place(40, 16),
            line.Right(230).Left(110).Move(34, 0),
            line.Move(96, 0).Left(44).Place(44, 44)
        );
        root.OnClick(whole.Size, card.OnClick);
        card.m_Marks = RankMarks.Add(root, line.Left(48), line.Move(52, 0).Left(34));
        Box points = line.Right(230).Left(30);
        card.empirePoint = root.AddIcon("EmpirePoint", "trophy", points).Object;
        card.avtievePoint = root.AddIcon("ActivePoint", "flame", points).Object;
        root.AddIcon("MembersIcon", "friends", line.Right(110).Left(26));
        card.m_Members = root.AddText("Members", "", line.Right(84), Theme.Body, Pivot.Left);
    }
}
