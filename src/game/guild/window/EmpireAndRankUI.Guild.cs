namespace Vantor.Guild;

// The own empire and an empire's page, beside the join, search and invitation lists (BriefListPages). A list page asks
// the server at most every 30 s within one opening; a request that the busy manager refused goes once it is free.
public sealed partial class EmpireAndRankUI
{
    private const double m_GetDataInterval = 30;

    private BriefListPages _briefs = null!;

    /// <summary>One time serves every empire shown, as the server's member lists change slowly.</summary>
    private double mLastTimeGetEmpireDetail = double.MinValue;

    private static VZGuildManager Guilds => VZGuildManager.instance;
    private static MeGuildInfoData MyGuild => VZPlayerManager.Me.MyEmpire;

    /// <summary>The member control while this window is open and shows it; war replies draw through it.</summary>
    public static MemberControl? MemberControl =>
        _instance.OrNull() is { } window && IsOpenedUI(window) && window._detail.m_MemberControl.Object.ActiveInTree
            ? window._detail.m_MemberControl
            : null;

    /// <summary>A reply's callback that draws <paramref name="fill"/> while the window still shows that page.</summary>
    internal Action<bool> Redraw(Page page, Action fill) =>
        _ =>
        {
            if (this.Alive() && IsOpenedUI(this) && CurrentPage == page)
                fill();
        };

    /// <summary>A member list has come: the empire's page draws it.</summary>
    private void MembersArrived(bool came)
    {
        if (came && this.Alive() && IsOpenedUI(this))
            FillPageEmpireDetail(true);
    }

    /// <summary>For a change of rank or a kick, whose members are asked again while the window is open.</summary>
    public static void OwnMembersArrived(bool came) => _instance.OrNull()?.MembersArrived(came);

    /// <summary>Sends now, or as soon as the manager is free while the page still shows; stamps the time once sent.</summary>
    internal void Request(Func<bool> send, Action? sent = null)
    {
        if (send())
            sent?.Invoke();
        else
            Get<PendingGuildRequest>()!.Wait(CurrentPage, send, sent);
    }

    private static double Now => Time.Real;

    /// <summary>Answers from the cache when it knows such a name; else asks the server, at most every 10 s.</summary>
    public void OnSearchClick() => _briefs.OnSearchClick();
}
