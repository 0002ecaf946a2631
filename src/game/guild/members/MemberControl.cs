namespace Vantor.Guild;

/// <summary>
/// The arrows under the own empire's member list, which choose what the right part of every card shows. The war
/// pages ask the server at most once a minute each; the cards change one a frame.
/// </summary>
public sealed class MemberControl : Component
{
    private const int PageCount = 3;
    private const long RefetchSeconds = 60;

    private MembersPage _page;
    private SceneObject m_BtnReward = null!;

    /// <summary>The walk over the cards in progress: the next card, the page to show (none to only hide) and its table.</summary>
    private int _next = -1;
    private MembersPage? _showing;
    private object? _extra;

    /// <summary>The parent of the member cards, and the window's label that names the page.</summary>
    public SceneObject Cards = null!;
    public UILabelEx Title = null!;

    public MembersPage Page => _page;

    /// <summary>Back to the normal page, as a freshly drawn list is.</summary>
    public void ResetPage()
    {
        (_page, _next, _showing) = (MembersPage.Normal, -1, null);
        ShowTitle();
    }

    public void OnClickPrev() => Turn((int)_page + PageCount - 1);

    public void OnClickNext() => Turn((int)_page + 1);

    private void Turn(int page)
    {
        _page = (MembersPage)(page % PageCount);
        OnChangePage();
    }

    public void OnChangePage()
    {
        HideSubs();
        if (CheckTimeAndGetData())
            ShowSubs(_page);
        ShowTitle();
    }

    /// <summary>From the city-war page to the chooser, where the city war is entered.</summary>
    public void OnClickReward()
    {
        if (_page == MembersPage.Citywar)
            BattleChooseUI.instance?.Init();
        else if (_page == MembersPage.Forcewar)
            BattleChooseUI.EnterForcewar();
    }

    private void ShowTitle()
    {
        m_BtnReward.SetActive(_page is MembersPage.Citywar or MembersPage.Forcewar);
        Title.Text = _page switch
        {
            MembersPage.Citywar => L.IBT_CITYWAR,
            MembersPage.Forcewar => L.IBT_CITYWAR2,
            _ => L.IET_TIP,
        };
    }

    /// <summary>Whether the page's data is at hand; otherwise asks for it, and its reply shows the page.</summary>
    public bool CheckTimeAndGetData()
    {
        if (_page == MembersPage.Normal)
            return true;
        if (VZPlayerManager.instance.guildDetail.MyGuildExtra is not { } extra)
            return false;
        long now = QVGlobal.ServerTimeStamp;
        if (_page == MembersPage.Citywar)
        {
            if (now - extra.GetCitywarTime < RefetchSeconds)
                return true;
            extra.GetCitywarTime = now;
            _ = new EvtGetMemberCitywar(() => EmpireAndRankUI.MemberControl?.ShowSubs(MembersPage.Citywar));
        }
        else
        {
            if (now - extra.GetForcewarTime < RefetchSeconds)
                return true;
            extra.GetForcewarTime = now;
            _ = new EvGetMemberForcewar(() => EmpireAndRankUI.MemberControl?.ShowSubs(MembersPage.Forcewar));
        }
        return false;
    }

    public void HideSubs() => Walk(null, null);

    /// <summary>Shows a page on every card; a reply for a page no longer chosen shows nothing.</summary>
    public void ShowSubs(MembersPage page)
    {
        if (page != _page)
            return;
        object? extra = page switch
        {
            MembersPage.Citywar => CityWarPredefinedData.Instance,
            MembersPage.Forcewar => CityWar2PredefinedData.Instance.m_Maps.FirstOrDefault()?.m_Name ?? "",
            _ => null,
        };
        Walk(page, extra);
    }

    private void Walk(MembersPage? page, object? extra)
    {
        (_next, _showing, _extra) = (0, page, extra);
        Step();
    }

    protected override void Update()
    {
        if (_next >= 0)
            Step();
    }

    private void Step()
    {
        if (!Cards.Alive() || _next >= Cards.ChildCount)
        {
            _next = -1;
            return;
        }
        if (Cards.GetChild(_next++).Get<EmpireMemberCardUI>() is { } card)
        {
            if (_showing is { } page)
                card.ShowSubComponent(page, _extra);
            else
                card.HideSubComponent();
        }
    }

    public static MemberControl Add(SceneObject parent, Box box)
    {
        var group = parent.AddGroup("MemberControl", box);
        var control = group.Add<MemberControl>();
        Box local = box.Local;
        group.AddRoundButton("Prev", "previous", local.Left(box.Height).Inset(2), control.OnClickPrev, Tint.Teal);
        group.AddRoundButton("Next", "next", local.Right(box.Height).Inset(2), control.OnClickNext, Tint.Teal);
        Box reward = local.Right(box.Height).Move(-box.Height - Theme.Gap, 0).Inset(2);
        control.m_BtnReward = group
            .AddRoundButton("Reward", "swords", reward, control.OnClickReward, Tint.Orange)
            .Object;
        control.m_BtnReward.SetActive(false);
        return control;
    }
}
