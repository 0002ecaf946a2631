namespace Vantor.Guild;

public sealed partial class EmpireAndRankUI
{
    private const float HeaderHeight = 150;
    private const float SearchHeight = 60;
    private const float BadgeSize = 96;

    // The join, search and invite pages.
    private SceneObject m_JoinEmpireRoot = null!;
    private SceneObject m_SearchEmpiresRoot = null!;
    private TextInput m_InputSearchEmpiresName = null!;
    private ScrollPanel _briefList = null!;
    private SceneObject _briefCards = null!;
    private UILabelEx _briefNote = null!;
    private Box _briefBox;
    private Box _searchListBox;

    // The detail pages.
    private SceneObject m_EmpireDetailsClipRoot = null!;
    private SceneObject m_EmpireDetailsUIRoot = null!;
    private ScrollPanel _memberList = null!;
    private SceneObject m_TopListCardRoot = null!;
    private Image m_EmpireBanner = null!;
    private UILabelEx m_EmpireName = null!;
    private UILabelEx m_EmpirePoint = null!;
    private UILabelEx m_EmpireMembers = null!;
    private UILabelEx m_EmpireJoinRequirement = null!;
    private UILabelEx m_EmpireDescription = null!;
    private UILabelEx m_EmpireLevel = null!;
    private UILabelEx m_EmpireStars = null!;
    private ThemeButton m_JoinButtonRoot = null!;
    private ThemeButton m_EmpireGiftButton = null!;
    private UILabelEx m_EmpireDetailTip = null!;
    private MemberControl m_MemberControl = null!;
    private SceneObject m_ForceObject = null!;
    private Image m_ForceID = null!;
    private UILabelEx m_ForceNum = null!;
    private UILabelEx m_ForceName = null!;
    private UILabelEx m_DonateNum = null!;

    partial void AddGuildPages(Box page)
    {
        AddBriefPages(page);
        AddDetailPage(page);
        Object.Add<PendingGuildRequest>();
    }

    private void AddBriefPages(Box page)
    {
        m_JoinEmpireRoot = Object.AddGroup("JoinEmpireRoot");
        m_SearchEmpiresRoot = Object.AddGroup("SearchEmpiresRoot");
        Box bar = page.Top(SearchHeight).Inset(Theme.Gap, 4);
        m_InputSearchEmpiresName = m_SearchEmpiresRoot.AddInput(
            "Input",
            bar.Trim(right: 170),
            GuildNameLength,
            _ => OnSearchClick()
        );
        m_InputSearchEmpiresName.SetPlaceholder(nameof(L.IET_SEARCH_NAME));
        m_SearchEmpiresRoot.AddButton("Search", nameof(L.IET_SEARCH), bar.Right(160), OnSearchClick, icon: "search");

        (_briefBox, _searchListBox) = (page, page.Trim(top: SearchHeight));
        _briefList = Object.AddScrollArea("ClipPanel-JoinEmpire", page);
        _briefCards = _briefList.Object.AddGroup("Grid", page.Local.Top(EmpireJoinCardUI.RowHeight));
        _briefNote = Object.AddParagraph("JoinEmpireNote", "", page.Inset(40), Theme.Small, Pivot.Center);
    }

    private void AddDetailPage(Box page)
    {
        m_EmpireDetailsClipRoot = Object.AddGroup("ClipPanel-EmpireDetail", page);
        var root = m_EmpireDetailsClipRoot;
        Box local = page.Local;
        Box header = local.Top(HeaderHeight);
        m_EmpireDetailsUIRoot = root.AddGroup("EmpireDetialObjects");
        var head = m_EmpireDetailsUIRoot;
        head.AddImage("Background", "card", header.Inset(2));
        Box inside = header.Inset(14, 12);
        m_EmpireBanner = head.AddIcon("Banner", null, inside.Left(BadgeSize).Top(BadgeSize));
        m_ForceObject = head.AddGroup("Force");
        Box force = inside.Left(BadgeSize + 10).Bottom(inside.Height - BadgeSize - 2);
        m_ForceID = m_ForceObject.AddIcon("Icon", null, force.Left(force.Height));
        m_ForceName = m_ForceObject.AddText("Name", "", force.Trim(left: force.Height + 2), Theme.Small, Pivot.Left);

        Box right = inside.Trim(left: BadgeSize + 16);
        Box top = right.Top(68);
        m_JoinButtonRoot = head.AddButton("7-Btn-JoinOrEditOrLeave", nameof(L.IET_JOIN), top.Right(150).Top(56), null);
        m_EmpireGiftButton = head.AddRoundButton(
            "Btn-LeaderGift",
            "chest",
            top.Trim(right: 160).Right(56).Top(56),
            OnEmpireGiftClick,
            Tint.Orange
        );
        Box text = top.Trim(right: 222);
        m_EmpireName = head.AddName("Name", text.Top(30), Theme.Heading);
        m_EmpireDescription = head.AddParagraph("Slogan", "", text.Trim(top: 32), Theme.Small);
        (m_EmpireDescription.Encoding, m_EmpireDescription.MaxLines) = (EncodingStyle.None, 2);

        Box band = right.Bottom(right.Height - 74).Inset(0, 6);
        float x = band.MinX;
        UILabelEx Stat(string name, string icon, float width, SceneObject? parent = null)
        {
            Box cell = new(x + width / 2, band.Y, width, band.Height);
            x += width;
            parent ??= head;
            parent.AddIcon(name + "Icon", icon, cell.Left(cell.Height).Inset(4));
            return parent.AddText(name, "", cell.Trim(left: cell.Height, right: 4), Theme.Body, Pivot.Left);
        }
        m_EmpirePoint = Stat("Point", "trophy", 104);
        m_EmpireMembers = Stat("Members", "friends", 88);
        m_EmpireLevel = Stat("Level", "shield", 66);
        m_EmpireStars = Stat("Stars", "star", 70);
        m_DonateNum = Stat("Donate", "gold", 96);
        m_ForceNum = Stat("Medals", "V2-IconMedal1", 80, m_ForceObject);
        m_EmpireJoinRequirement = Stat("Requirement", "key", band.MaxX - x);
        (m_EmpireJoinRequirement.FontSize, m_EmpireJoinRequirement.Color) = (Theme.Small.Size, Theme.Ink);
        // The narrowest stat takes two lines rather than shrinking past reading.
        m_EmpireJoinRequirement.LineWidth = m_EmpireJoinRequirement.FitBox.X;

        Box tipRow = local.Trim(top: HeaderHeight).Top(CommonCardList.TipHeight + 4);
        m_EmpireDetailTip = root.AddText("Tip", "", tipRow.Inset(60, 2), Theme.Small);
        m_MemberControl = MemberControl.Add(root, tipRow.Inset(Theme.Gap, 0));
        m_MemberControl.Title = m_EmpireDetailTip;

        Box members = local.Trim(top: HeaderHeight + CommonCardList.TipHeight + 6);
        _memberList = root.AddScrollArea("Members", members);
        m_TopListCardRoot = _memberList.Object.AddGroup("Grid", members.Local.Top(EmpireMemberCardUI.RowHeight));
        m_MemberControl.Cards = m_TopListCardRoot;
    }
}
