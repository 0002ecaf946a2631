/*
 * Lays out and fills the page of one empire. The constructor builds the header, the row of tip and
 * member control and the scrolling member list once, and keeps the widgets in fields. Showing an
 * empire then takes two steps: Show puts up what GuildBaseInfo already holds and blanks the rest,
 * and Fill writes the figures once a GuildDetailData is at hand. Fill leaves the button and the
 * treasury to ShowOwnEmpire or ShowOtherEmpire, then starts the member cards. Close hides the page
 * and drops its cards.
 */
namespace Vantor.Guild;

/// <summary>
/// The guild window's page of an empire, the player's own or another: its header with the join, edit or leave
/// button, the member control and one card per member.
/// </summary>
internal sealed class EmpireDetailPage
{
    /// <summary>
    /// Serves both as the side of the banner's box in the layout and as the size limit Show gives
    /// its sprite, so the two stay equal.
    /// </summary>
    public const float BadgeSize = 96;
    private const float HeaderHeight = 150;
    /// <summary>
    /// With this ForceID there is no force to show, and Fill hides the whole force group.
    /// </summary>
    private const int NoForce = 9999;
    /// <summary>
    /// The one negative requirement that admits a player of any score; see ShowOtherEmpire.
    /// </summary>
    private const int AnyoneRequirement = -1;

    private readonly EmpireAndRankUI _window;
    public readonly SceneObject m_EmpireDetailsClipRoot;
    private readonly SceneObject m_EmpireDetailsUIRoot;
    private readonly ScrollPanel _memberList;
    public readonly SceneObject m_TopListCardRoot;
    public readonly Image m_EmpireBanner;
    public readonly UILabelEx m_EmpireName;
    public readonly UILabelEx m_EmpirePoint;
    public readonly UILabelEx m_EmpireMembers;
    public readonly UILabelEx m_EmpireJoinRequirement;
    public readonly UILabelEx m_EmpireDescription;
    public readonly UILabelEx m_EmpireLevel;
    public readonly UILabelEx m_EmpireStars;
    public readonly ThemeButton m_JoinButtonRoot;
    public readonly ThemeButton m_EmpireGiftButton;
    public readonly UILabelEx m_EmpireDetailTip;
    public readonly MemberControl m_MemberControl;
    public readonly SceneObject m_ForceObject;
    public readonly Image m_ForceID;
    public readonly UILabelEx m_ForceNum;
    public readonly UILabelEx m_ForceName;
    public readonly UILabelEx m_DonateNum;

    private static MeGuildInfoData MyGuild => VZPlayerManager.Me.MyEmpire;

    public EmpireDetailPage(EmpireAndRankUI window, Box page)
    {
        _window = window;
        m_EmpireDetailsClipRoot = window.Object.AddGroup("ClipPanel-EmpireDetail", page);
        var root = m_EmpireDetailsClipRoot;
        Box local = page.Local;
        Box header = local.Top(HeaderHeight);
        m_EmpireDetailsUIRoot = root.AddGroup("EmpireDetialObjects");
        var head = m_EmpireDetailsUIRoot;
        head.AddImage("Background", "card", header.Inset(2));
        Box inside = header.Inset(14, 12);
        m_EmpireBanner = head.AddIcon("Banner", null, inside.Left(BadgeSize).Top(BadgeSize));
        m_ForceObject = head.AddGroup("Force");
        // The strip under the banner takes the height left below it, less a gap of 2, and that
        // height also sizes the icon.
        Box force = inside.Left(BadgeSize + 10).Bottom(inside.Height - BadgeSize - 2);
        m_ForceID = m_ForceObject.AddIcon("Icon", null, force.Left(force.Height));
        m_ForceName = m_ForceObject.AddText("Name", "", force.Trim(left: force.Height + 2), Theme.Small, Pivot.Left);

        Box right = inside.Trim(left: BadgeSize + 16);
        Box top = right.Top(68);
        // Made without a click handler, because its role depends on the empire. ShowOwnEmpire and
        // ShowOtherEmpire set tint, caption and handler together whenever they show it.
        m_JoinButtonRoot = head.AddButton("7-Btn-JoinOrEditOrLeave", nameof(L.IET_JOIN), top.Right(150).Top(56), null);
        m_EmpireGiftButton = head.AddRoundButton(
            "Btn-LeaderGift",
            "chest",
            top.Trim(right: 160).Right(56).Top(56),
            window.OnEmpireGiftClick,
            Tint.Orange
        );
        // The trim is the two buttons and their gaps: 150 + 10 for the join button, 56 for the
        // gift button and 6 before the text make 222. If a button's width changes, this must
        // follow.
        Box text = top.Trim(right: 222);
        m_EmpireName = head.AddName("Name", text.Top(30), Theme.Heading);
        m_EmpireDescription = head.AddParagraph("Slogan", "", text.Trim(top: 32), Theme.Small);
        (m_EmpireDescription.Encoding, m_EmpireDescription.MaxLines) = (EncodingStyle.None, 2);

        // The 74 is the top row's 68 and a gap of 6.
        Box band = right.Bottom(right.Height - 74).Inset(0, 6);
        float x = band.MinX;
        // Adds an icon with its figure and moves x on by the width, so the order of the calls
        // below is the order on screen. The box is given by its centre, hence the half width: the
        // first stat, 104 wide, is centred at MinX + 52 and the second, 88 wide, at MinX + 148.
        // The icon's name is the stat's name plus Icon, which ShowTreasury relies on.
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
        // Its parent is the force group, so it vanishes with the force; its width of 80 stays
        // reserved either way.
        m_ForceNum = Stat("Medals", "V2-IconMedal1", 80, m_ForceObject);
        // Must come last, as it takes the rest of the band: the six stats before it use up 504.
        m_EmpireJoinRequirement = Stat("Requirement", "key", band.MaxX - x);
        (m_EmpireJoinRequirement.FontSize, m_EmpireJoinRequirement.Color) = (Theme.Small.Size, Theme.Ink);
        // The narrowest stat takes two lines rather than shrinking past reading.
        m_EmpireJoinRequirement.LineWidth = m_EmpireJoinRequirement.FitBox.X;

        Box tipRow = local.Trim(top: HeaderHeight).Top(CommonCardList.TipHeight + 4);
        m_EmpireDetailTip = root.AddText("Tip", "", tipRow.Inset(60, 2), Theme.Small);
        m_MemberControl = MemberControl.Add(root, tipRow.Inset(Theme.Gap, 0));
        // Tip and control share one row, and the control works on the tip label and the card grid
        // it is handed here and below.
        m_MemberControl.Title = m_EmpireDetailTip;

        Box members = local.Trim(top: HeaderHeight + CommonCardList.TipHeight + 6);
        _memberList = root.AddScrollArea("Members", members);
        m_TopListCardRoot = _memberList.Object.AddGroup("Grid", members.Local.Top(EmpireMemberCardUI.RowHeight));
        m_MemberControl.Cards = m_TopListCardRoot;
    }

    /// <summary>The page of <paramref name="guild"/> before its members come: its banner and name, the rest blank.</summary>
    public void Show(GuildBaseInfo guild, bool mine)
    {
        m_EmpireDetailsClipRoot.SetActive(true);
        m_EmpireDetailTip.SetText(nameof(L.IET_TIP));
        m_EmpireBanner.SetSpriteNameMaxSize(EmpireDetailCardUI.Badge(guild.BannerId), BadgeSize, enlarge: true);
        m_EmpireName.Text = guild.UnionName ?? "";
        // Only the detail tells whether these two buttons apply, so they stay hidden until Fill
        // decides. Left on, they would still show the role they had for the previous empire.
        m_JoinButtonRoot.Object.SetActive(false);
        m_EmpireGiftButton.Object.SetActive(false);
        m_ForceObject.SetActive(false);
        // Otherwise the previous empire's figures would stand under the new name until Fill.
        m_EmpirePoint.Text = m_EmpireMembers.Text = m_EmpireJoinRequirement.Text = "";
        m_EmpireDescription.Text = m_EmpireLevel.Text = m_EmpireStars.Text = m_DonateNum.Text = "";
        m_TopListCardRoot.DestroyChildren();
        m_MemberControl.Object.SetActive(mine);
        m_MemberControl.ResetPage();
    }

    /// <summary>
    /// Card creation is not stopped here. SwitchPage stops it before it closes the pages, so that
    /// no further cards land in the emptied grid.
    /// </summary>
    public void Close()
    {
        m_EmpireDetailsClipRoot.SetActive(false);
        m_TopListCardRoot.DestroyChildren();
    }

    /// <summary>The header's figures, the button of the player's standing, and one card per member.</summary>
    public void Fill(GuildDetailData detail, bool mine, bool ownPage)
    {
        m_ForceObject.SetActive((int)detail.ForceID != NoForce);
        if ((int)detail.ForceID != NoForce)
        {
            m_ForceID.SetSpriteNameMaxSize(QVUtility.GetForceIcon(detail.ForceID), m_ForceID.Size.Y);
            m_ForceNum.Text = $"{detail.ForceMedalNum}";
            m_ForceName.Text = QVUtility.GetForceName(detail.ForceID);
        }
        m_EmpirePoint.Text = $"{detail.ReputationPoint}";
        // The count is the length of the member array, which must therefore not be null; an empty
        // one gives 0.
        m_EmpireMembers.Text = string.Format(L.IET_MEMBERS, detail.guildMemberDetail.Length, detail.MaxCount);
        ShowRequirement(WyxUIUtility.ConvertJoinEmpireRequirementText(detail.RequirementId));
        m_EmpireDescription.Text = detail.Description ?? "";
        m_EmpireStars.Text = $"{detail.Stars}";
        m_EmpireLevel.Text = $"{detail.Level}";
        // The flag mine picks the button and the treasury, while ownPage only goes on to the
        // member cards.
        if (mine)
            ShowOwnEmpire(detail);
        else
            ShowOtherEmpire(detail);

        // Cleared here as well as in Show, so that a second Fill does not add its cards to those
        // of the first.
        m_TopListCardRoot.DestroyChildren();
        _memberList.ResetPosition();
        CardCreator.Begin(
            CardCreator.Prefab<EmpireMemberCardUI>(),
            detail.guildMemberDetail,
            m_TopListCardRoot,
            EmpireMemberCardUI.RowWidth,
            EmpireMemberCardUI.RowHeight,
            _memberList,
            ownPage
        );
    }

    private void ShowOwnEmpire(GuildDetailData detail)
    {
        // Besides the page, this brings the player's own guild record and the chat's level label
        // up to the detail just received.
        m_MemberControl.Object.SetActive(true);
        MyGuild.Description = detail.Description;
        // These two jobs get the edit button; any other job gets the same button as leave.
        bool leads = MyGuild.Job is VZPlayerManager.cJobPraetor or VZPlayerManager.cJobCaesar;
        m_JoinButtonRoot.Object.SetActive(true);
        m_JoinButtonRoot.Tint = leads ? Tint.Green : Tint.Orange;
        m_JoinButtonRoot.Caption.SetText(leads ? nameof(L.IET_EDIT) : nameof(L.IET_LEAVE));
        m_JoinButtonRoot.Clicked = leads ? _window.OnEditClick : _window.OnLeaveClick;
        // Both counts are worked out from the member list and written into the detail, replacing
        // what it held.
        detail.PraetorCount = detail.guildMemberDetail.Count(m => m.Job == VZPlayerManager.cJobPraetor);
        detail.ElderCount = detail.guildMemberDetail.Count(m => m.Job == VZPlayerManager.cJobElder);
        MyGuild.Level = detail.Level;
        VZChatManager.instance?.m_UnionLevel.Text = $"{detail.Level}";
        // The gold is read from the player's own guild record, not from the detail.
        m_DonateNum.Text = $"{MyGuild.empireDonate}";
        ShowTreasury(true);
        // Every member sees the packages and who has had one; the panel lets only the one in charge give.
        m_EmpireGiftButton.Object.SetActive(true);
    }

    private void ShowOtherEmpire(GuildDetailData detail)
    {
        int requirement = detail.RequirementId;
        // The && binds before the ||. With a requirement of 1000, a score of 1000 is turned away
        // and 1001 is admitted; 0 and negative values other than -1 admit nobody.
        bool admits =
            requirement == AnyoneRequirement || requirement > 0 && requirement < VZPlayerManager.Me.GetAcheivePoint();
        // A missing camera, scene manager or castle gives null, which fails the pattern, so it
        // counts as having no castle.
        bool castle = QVCamera.instance.OrNull()?.buildSceneManager?.empireCastle is { level: >= 1 };
        bool join = !MyGuild.HasGuild && admits && castle;
        m_JoinButtonRoot.Object.SetActive(join);
        if (join)
        {
            m_JoinButtonRoot.Tint = Tint.Green;
            m_JoinButtonRoot.Caption.SetText(nameof(L.IET_JOIN));
            m_JoinButtonRoot.Clicked = _window.OnJoinClick;
        }
        ShowTreasury(false);
    }

    /// <summary>An empire's gold is its own members' business: elsewhere its stat is left out, not masked.</summary>
    private void ShowTreasury(bool shown)
    {
        m_DonateNum.Object.SetActive(shown);
        // The icon is a sibling found by the name Stat gave it. If the stat were renamed, the
        // lookup would find nothing and the icon would stay as it was, without an error.
        m_DonateNum.Object.Parent!.FindChild("DonateIcon")?.SetActive(shown);
    }

    /// <summary>
    /// The narrow requirement wraps at a space, or between ideographs; a single Latin word such as "Honour>1000" shrinks
    /// rather than break in two.
    /// </summary>
    private void ShowRequirement(string text)
    {
        // "Honour>1000" has letters and no space, so it gets a line width of 0; "Honour > 1000"
        // wraps at its spaces, and text without ASCII letters keeps the wrap in either case.
        bool oneWord = !text.Contains(' ') && text.Any(char.IsAsciiLetter);
        m_EmpireJoinRequirement.LineWidth = oneWord ? 0 : m_EmpireJoinRequirement.FitBox.X;
        m_EmpireJoinRequirement.Text = text;
    }
}
