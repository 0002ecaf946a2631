/*
 * Runs three pages of the guild window over one scrolled list of cards. Enter picks the page,
 * ShowBriefList places the list and puts up a waiting note, and FillBriefList replaces that note
 * with cards or a text for an empty result. The rows are held in VZPlayerManager, not here, so a
 * page opened again too soon for a new request is filled from what was last received. Close has to
 * run between two pages, as it hides the shared parts and removes the old cards.
 */
namespace Vantor.Guild;

using Page = EmpireAndRankUI.Page;

/// <summary>
/// The guild window's lists of empires to join and of players to invite, and the search by name, which share one
/// list. A list asks the server at most every 30 s (a search every 10 s) within one opening of the window.
/// </summary>
internal sealed class BriefListPages : IWindowPage<Page>
{
    private const double m_GetDataInterval = 30;
    private const double m_SearchInterval = 10;
    private const int GuildNameLength = 16;
    private const int SearchCount = 10;
    private const int ClosedRequirement = -3;
    private const float SearchHeight = 60;

    private readonly EmpireAndRankUI _window;
    private readonly SceneObject m_JoinEmpireRoot;
    private readonly SceneObject m_SearchEmpiresRoot;
    private readonly TextInput m_InputSearchEmpiresName;
    private readonly ScrollPanel _briefList;
    private readonly SceneObject _briefCards;
    private readonly UILabelEx _briefNote;
    private readonly Box _briefBox;
    private readonly Box _searchListBox;

    /// <summary>
    /// The lowest double makes the time since the last request enormous, so the first request
    /// passes the interval test however early it comes.
    /// </summary>
    private double mLastTimeGetJoinEmpire = double.MinValue;
    private double mLastTimeSearch = double.MinValue;
    private double mLastTimeGetInvitePlayer = double.MinValue;

    private static VZGuildManager Guilds => VZGuildManager.instance;
    private static double Now => Time.Real;
    private Page CurrentPage => _window.CurrentPage;

    public BriefListPages(EmpireAndRankUI window, Box page)
    {
        _window = window;
        SceneObject root = window.Object;
        m_JoinEmpireRoot = root.AddGroup("JoinEmpireRoot");
        m_SearchEmpiresRoot = root.AddGroup("SearchEmpiresRoot");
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
        // Placed on the whole page for now; ShowBriefList moves and clips it for the page being
        // opened.
        _briefList = root.AddScrollArea("ClipPanel-JoinEmpire", page);
        _briefCards = _briefList.Object.AddGroup("Grid", page.Local.Top(EmpireJoinCardUI.RowHeight));
        _briefNote = root.AddParagraph("JoinEmpireNote", "", page.Inset(40), Theme.Small, Pivot.Center);
    }

    public void Enter(Page page)
    {
        switch (page)
        {
            case Page.JoinEmpire:
                InitPageJoinEmpire();
                break;
            case Page.SearchEmpires:
                InitPageSearchEmpires();
                break;
            case Page.InvitePlayer:
                InitPageInvitePlayer();
                break;
        }
    }

    public void Close()
    {
        // Hides both blocks without asking which was open. The request times are kept, so leaving
        // a page and coming back doesn't reset its interval.
        m_JoinEmpireRoot.SetActive(false);
        m_SearchEmpiresRoot.SetActive(false);
        _briefList.Object.SetActive(false);
        _briefNote.Text = "";
        _briefCards.DestroyChildren();
    }

    private void ShowBriefList(SceneObject block, Box list, string title)
    {
        _window.SetTitle(title);
        block.SetActive(true);
        _briefList.Object.SetActive(true);
        _briefList.Object.LocalPosition = new Vector3(list.X, list.Y, 0);
        _briefList.Get<Panel>()!.Clip = new Vector4(0, 0, list.Width, list.Height);
        // Puts the first row's centre half a row below the top edge, measured from the list's
        // centre. With a list 500 high and rows of 100, y is 200 and the row spans 150 to 250.
        _briefCards.LocalPosition = new Vector3(0, list.Height / 2 - EmpireJoinCardUI.RowHeight / 2, 0);
        // Stays until FillBriefList runs, so a page that makes no request must clear it itself, as
        // the search page and a refused invitation do.
        _briefNote.Text = L.MSG_WAITING;
    }

    private void FillBriefList<T>(System.Collections.IList rows, string empty)
        where T : Component, CardCreator.ICard
    {
        // The old cards go first, since a redraw of the same page would otherwise add its rows to
        // them.
        _briefCards.DestroyChildren();
        _briefList.ResetPosition();
        _briefNote.Text = rows.Count == 0 ? empty : "";
        CardCreator.Begin(
            Brief<T>(),
            rows,
            _briefCards,
            EmpireJoinCardUI.RowWidth,
            EmpireJoinCardUI.RowHeight,
            _briefList,
            null
        );
    }

    /// <summary>
    /// Finds the card's template by its type name, so InvitePlayerCardUI comes from
    /// "UI/Prefab/InvitePlayerCardUI". The join card is the exception, with a template of another
    /// name; a new card type needs a template named after it or a case here.
    /// </summary>
    private static T Brief<T>()
        where T : Component =>
        Resources
            .Require<Template>(
                typeof(T) == typeof(EmpireJoinCardUI) ? "UI/Prefab/EmpireBriefCard" : "UI/Prefab/" + typeof(T).Name
            )
            .Prototype.Get<T>()!;

    private void InitPageJoinEmpire()
    {
        ShowBriefList(m_JoinEmpireRoot, _briefBox, nameof(L.IET_TAB_JOINEMPIRE));
        // After a request at 100 s, opening the page at 125 s shows the held rows, and from 130 s
        // on the server is asked again.
        if (Now - mLastTimeGetJoinEmpire >= m_GetDataInterval)
            _window.Request(
                () => Guilds.GetCanJoinGuildList(_window.Redraw(Page.JoinEmpire, FillPageJoinEmpire)),
                () => mLastTimeGetJoinEmpire = Now
            );
        else
            FillPageJoinEmpire();
    }

    private void FillPageJoinEmpire() =>
        FillBriefList<EmpireJoinCardUI>(VZPlayerManager.instance.guildJoin, L.MSG_NotFoundUnion);

    private void InitPageSearchEmpires()
    {
        ShowBriefList(m_SearchEmpiresRoot, _searchListBox, nameof(L.IET_TAB_SEARCHEMPIRES));
        // Nothing is asked for until the player searches, so the waiting note is taken away.
        _briefNote.Text = "";
    }

    /// <summary>Answers from the cache when it knows such a name; else asks the server, at most every 10 s.</summary>
    public void OnSearchClick()
    {
        // Both the button and the input field's callback lead here, so the page is checked before
        // anything is done.
        if (CurrentPage != Page.SearchEmpires)
            return;
        string text = m_InputSearchEmpiresName.Text.Trim();
        if (text.Length == 0)
            return;
        // Comes before the interval test, so a name the cache knows is answered at once, however
        // soon after the last search.
        if (EmpireDataCache.SearchData(text) is { } cached)
        {
            // Stored where a server answer is read from too, so that one fill method serves both.
            VZPlayerManager.instance.guildSearch = cached;
            FillPageSearchEmpires();
            return;
        }
        // A search made too soon is dropped without a message, and the list shown stays.
        if (Now - mLastTimeSearch < m_SearchInterval)
            return;
        // Stamped before the request is made, so further clicks within the interval send nothing
        // while the answer is awaited.
        mLastTimeSearch = Now;
        _window.Request(() =>
            Guilds.SearchGuild(text, SearchCount, _window.Redraw(Page.SearchEmpires, FillPageSearchEmpires))
        );
    }

    private void FillPageSearchEmpires() =>
        FillBriefList<EmpireJoinCardUI>(VZPlayerManager.instance.guildSearch, L.MSG_NotFoundUnion);

    private void InitPageInvitePlayer()
    {
        // Shares the block and the full-height list of the join page; the title and the card type
        // differ.
        ShowBriefList(m_JoinEmpireRoot, _briefBox, nameof(L.IET_TAB_MYEMPIRE));
        var guild = VZPlayerManager.Me.MyEmpire;
        // Inviting needs a guild, a job of at least elder and a requirement that isn't the closed
        // one. Otherwise the page stays open but empty, with a red tip.
        if (!guild.HasGuild || guild.Job < VZPlayerManager.cJobElder || guild.RequirementId == ClosedRequirement)
        {
            _briefNote.Text = "";
            PopupTips.PushRed(L.MSG_CANNOTINVITEPLAYER);
            return;
        }
        if (Now - mLastTimeGetInvitePlayer >= m_GetDataInterval)
            _window.Request(
                () => Guilds.GetInvitePlayerList(done: _window.Redraw(Page.InvitePlayer, FillPageInvitePlayer)),
                () => mLastTimeGetInvitePlayer = Now
            );
        else
            FillPageInvitePlayer();
    }

    private void FillPageInvitePlayer() =>
        FillBriefList<InvitePlayerCardUI>(VZPlayerManager.instance.invitePlayers, L.IRT_NONE);
}
