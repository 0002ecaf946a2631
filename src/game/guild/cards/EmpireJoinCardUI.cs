namespace Vantor.Guild;

/// <summary>An empire that the player may join, in the join list and the search results. A tap opens its page.</summary>
public sealed class EmpireJoinCardUI : EmpireDetailCardUI
{
    public const float RowWidth = 720;
    public const float RowHeight = 60;

    private UILabelEx m_Requirement = null!;
    private UILabelEx m_Members = null!;

    public GuildJoinData? mData { get; private set; }

    public override void Init(object data1, object? data2, int index)
    {
        var data = (GuildJoinData)data1;
        mData = data;
        Init(data.UnionName ?? "", Badge(data.BannerId), $"{data.Level}", data.ReputationPoint);
        m_Requirement.Text = WyxUIUtility.ConvertJoinEmpireRequirementText(data.RequirementId);
        m_Members.Text = string.Format(L.IET_MEMBERS, data.MemberCount, data.MaxCount);
        SetStyle(index % 2);
    }

    public void OnClick()
    {
        if (mData != null)
            EmpireAndRankUI.instance?.Init(mData);
    }

    // Guides point at the first card of the join list by this name.
    [Template("UI/Prefab/EmpireBriefCard")]
    private static void Layout(SceneObject root)
    {
        root.Name = "EmpireBriefCard(Clone)";
        var card = root.Add<EmpireJoinCardUI>();
        Box whole = (0, 0, RowWidth, RowHeight - 4);
        Box line = whole.Inset(12, 4);
        Box text = line.Trim(left: 110).Left(250);
        card.AddRow(root, whole);
        card.AddBase(root, text, line.Move(58, 0).Left(40), line.Trim(left: 370).Left(120).Inset(0, 12), line.Left(48));
        card.m_Members = root.AddText("Members", "", line.Trim(left: 480).Left(80), Theme.Body);
        card.m_Requirement = root.AddText("Requirement", "", line.Right(140), Theme.Small, Pivot.Right);
        root.OnClick(whole.Size, card.OnClick);
    }
}
