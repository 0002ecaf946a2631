namespace Vantor.Guild;

/// <summary>
/// One member on an empire's page: place, portrait, name, level, honour, league, rank and last time online on the
/// left, and on the right a sub-view that slides in for the page the member control shows.
/// </summary>
public sealed class EmpireMemberCardUI : EmpireDetailCardUI
{
    public const float RowWidth = EmpireJoinCardUI.RowWidth;
    public const float RowHeight = EmpireJoinCardUI.RowHeight;

    /// <summary>Where a sub-view waits out of sight, and where it stands once in.</summary>
    public const float SubHiddenX = 440;
    public const float SubShownX = 0;
    private const float SlideSeconds = 0.5f;
    private const float ArrowGap = 5;
    private const int PortraitSize = 50;
    private const int AwayLong = -1;

    private static readonly Color OnlineColour = new(0.855f, 0, 0, 1);
    private static readonly Color OfflineColour = new(0.502f, 0.502f, 0.502f, 1);

    private UILabelEx m_Job = null!;
    private UILabelEx m_Index = null!;
    private Image m_MenuIcon = null!;
    private UILabelEx m_LeftTime = null!;
    private Image m_Logo = null!;
    private TournamentIcon m_League = null!;
    private MemberNormal m_MemberNormal = null!;
    private SceneObject _subs = null!;

    /// <summary>The sub-view in place, or none.</summary>
    private Component? mSubComp;

    public GuildMemberDetailData? mData { get; private set; }

    public Component? SubView => mSubComp;

    public override void Init(object data1, object? data2, int index)
    {
        var data = (GuildMemberDetailData)data1;
        mData = data;
        Init(data.NickName, null, QVUtility.ConvertExp2LevelStr(data.Exp), data.ReputationPoint);
        LogoData.SetLogoDataIcon(m_Logo, data.LogoID, PortraitSize);
        m_League.SetIcon(data.League);
        m_Job.Text = JobText(data);
        m_Index.Text = $"{index + 1}";
        m_MemberNormal.Init(data);
        m_MemberNormal.Object.SetActive(true);
        m_MemberNormal.Object.LocalPosition = m_MemberNormal.Object.LocalPosition with { X = SubShownX };
        mSubComp = m_MemberNormal;
        bool own = data.UID == VZPlayerManager.Me.GUID;
        m_MenuIcon.Object.SetActive(!own);
        if (own)
            SetStyle(MyStyle);
        else
        {
            PlaceArrow(m_MenuIcon, ArrowGap);
            SetStyle(index % 2);
        }
        bool shown = data2 is true;
        m_LeftTime.Object.SetActive(shown);
        if (shown)
            (m_LeftTime.Text, m_LeftTime.Color) =
                data.LastLeftTime == GuildMemberDetailData.OnlineNow
                    ? (L.IET_Online, OnlineColour)
                    : (LeftTimeText(data.LastLeftTime, QVGlobal.ServerTimeStamp), OfflineColour);
    }

    /// <summary>The rank's name, and the Hand of the King's tag on the one who holds it.</summary>
    public static string JobText(GuildMemberDetailData member) =>
        WyxUIUtility.ConvertJob(member.Job)
        + (
            member.UID.Length > 0 && member.UID == VZPlayerManager.Me.MyEmpire.vars.HandOfTheKing
                ? L.IET_HandOfTheKingTag
                : ""
        );

    /// <summary>How long ago a member who is not online was last seen.</summary>
    public static string LeftTimeText(int lastLeft, long now) =>
        lastLeft == AwayLong ? L.IET_LeftTimeWeek : QVUtility.AwayText(now - lastLeft);

    public void OnClick()
    {
        if (mData is not { } member)
            return;
        if (
            EmpireAndRankUI.Existing?.CurrentPage
            is not (EmpireAndRankUI.Page.MyEmpire or EmpireAndRankUI.Page.EmpireDetail)
        )
            return;
        EmpireAndRankUI.MenuAt(Object)?.Init(member, member.UnionID);
    }

    /// <summary>Slides the sub-view in place out; once out of sight a war view goes, the normal one only hides.</summary>
    public void HideSubComponent()
    {
        if (mSubComp is not { } sub)
            return;
        mSubComp = null;
        var slide = TweenPosition.Begin(sub.Object, SlideSeconds, sub.Object.LocalPosition with { X = SubHiddenX });
        slide.Finished = OnSubTweenComplete;
    }

    /// <summary>Slides in the sub-view of a page; a war page for a member without its data shows none.</summary>
    public void ShowSubComponent(MembersPage page, object? extra)
    {
        HideSubComponent();
        if (mData is not { } member)
            return;
        Component? sub = page switch
        {
            MembersPage.Normal => m_MemberNormal,
            MembersPage.Citywar when member is MeGuildMemberData { CitywarData: { } city } => MemberCitywar.Create(
                _subs,
                city,
                extra as CityWarPredefinedData
            ),
            MembersPage.Forcewar when member is MeGuildMemberData { ForcewarData: { } force } => MemberForcewar.Create(
                _subs,
                force,
                extra as string ?? ""
            ),
            _ => null,
        };
        if (sub == null)
            return;
        // A normal view still sliding out must not be put away when that slide ends.
        sub.Get<TweenPosition>()?.Finished = null;
        sub.Object.SetActive(true);
        sub.Object.LocalPosition = sub.Object.LocalPosition with { X = SubHiddenX };
        TweenPosition.Begin(sub.Object, SlideSeconds, sub.Object.LocalPosition with { X = SubShownX });
        mSubComp = sub;
    }

    public void OnSubTweenComplete(Tween tween)
    {
        if (tween.Object == m_MemberNormal.Object)
            m_MemberNormal.Object.SetActive(false);
        else
            tween.Object.Destroy();
    }

    [Template("UI/Prefab/EmpireMemberCardUI")]
    private static void Layout(SceneObject root)
    {
        var card = root.Add<EmpireMemberCardUI>();
        Box whole = (0, 0, RowWidth, RowHeight - 4);
        Box line = whole.Inset(10, 3);
        // Clear of the level badge on the portrait's corner, so that its digits never run into the rank.
        Box name = line.Trim(left: 90).Left(184);
        card.AddRow(root, whole);
        card.m_Index = root.AddText("Index", "", line.Left(26), Theme.Small);
        card.m_Logo = root.AddIcon("Logo", null, line.Move(30, 0).Left(44));
        card.AddBase(root, name.Top(26), line.Move(50, -12).Left(26), line.Trim(left: 280).Left(92).Inset(0, 12), null);
        card.m_MenuIcon = root.AddIcon("Menu", "drop-down", name.Top(26).Left(16).Place(16, 16));
        // The two share the line under the name with a gap, since the Hand's tag makes the rank long.
        card.m_Job = root.AddName("Job", name.Bottom(22).Left(100), Theme.Small);
        card.m_LeftTime = root.AddText("LeftTime", "", name.Bottom(22).Right(82), Theme.Small, Pivot.Right);
        card.m_League = TournamentIcon.Add(root, "League", line.Trim(left: 374).Left(40).Place(38, 38));
        // The sub-views slide out to the right, where the list's clip hides them.
        Box subs = line.Trim(left: 420);
        card._subs = root.AddGroup("Subs", subs);
        card.m_MemberNormal = MemberNormal.Add(card._subs, subs.Local);
        root.OnClick(whole.Size, card.OnClick);
    }
}
