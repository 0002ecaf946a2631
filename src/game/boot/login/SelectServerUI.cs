/*
 * Takes the player from the channel login to a game server. Init waits for a login or, when
 * sLastLoginServerId shows that one still stands, asks for the servers at once. OnGotServerList
 * then enters the last server directly, proposes one with its news, or opens the list.
 * OnStartClick checks the choice and hands it to mLoginMode, so Init must have run before. List
 * and proposal are two views that _flyIn swaps, with mCurrentServerData as their shared choice.
 */
namespace Vantor.Boot;

/// <summary>Logs in to the channel, proposes a server beside its news, and lets the player pick another.</summary>
[AutoRecycle]
public sealed partial class SelectServerUI : Component
{
    private const int NoServer = -1;

    /// <summary>
    /// Static, so it outlives this window: OnStartClick sets it, and the next Init reads it to skip
    /// the login. Clear makes the next window ask for a login again.
    /// </summary>
    private static int sLastLoginServerId = NoServer;

    private readonly List<ServerCard> mListServerCard = [];
    private LoginMode mLoginMode = null!;
    private ServerData? mCurrentServerData;
    private ServerData? mLastPlayServerData;
    private List<ServerData> mListServerData = [];

    public bool IsListShown => m_ServerListObjects.ActiveSelf;

    public static void Clear() => sLastLoginServerId = NoServer;

    public static void OnStartPolicy() => MakerPages.OpenPolicy();

    public void Init(LoginMode loginMode)
    {
        mLoginMode = loginMode;
        // After a plain restart the channel login still stands.
        Object.SetActive(sLastLoginServerId == NoServer);
        if (sLastLoginServerId != NoServer)
        {
            AskServers();
            return;
        }
        _proposal.SetActive(false);
        // Retry is for a login that failed; none has been tried while the lost settings are asked about.
        m_LoginButton.SetActive(false);
        LostSettings.Tell(OnLoginClick);
        RequestNews(0);
    }

    public void OnLoginClick()
    {
        m_LoginButton.SetActive(false);
        TryLogin();
    }

    public bool TryLogin()
    {
        m_LoginLabel.Text = L.OM_WAIT;
        After(0, SDKProxy.Login);
        return true;
    }

    public void OnLoginComplete()
    {
        m_LoginLabel.Text = L.MSG_REQUESTSERVER;
        AskServers();
    }

    private void AskServers()
    {
        ProcessingMask.Show(L.MSG_REQUESTSERVER);
        _ = new EvtGetVirtualServers(servers =>
        {
            ProcessingMask.Hide();
            // A null answer fails the pattern and leads to the reset message. The window may also
            // have gone while the request ran, hence the check before it is touched.
            if (servers is not var (lastPlay, offline))
                QVGlobal.instance.MessageNeedReset(L.WM_NO_SERVER);
            else if (this.Alive())
                OnGotServerList(lastPlay, offline);
        });
    }

    public void OnLoginCancelled()
    {
        m_LoginLabel.Text = L.WM_LOGIN_AGAIN;
        m_LoginButton.SetActive(true);
        m_OfflineButton.SetActive(true);
    }

    /// <summary>The tile game, which needs no server.</summary>
    public static void OnOfflineClick() => Scenes.Load(SceneNames.Offline);

    /// <param name="lastPlay">The login id of the server last played on, or -1.</param>
    /// <param name="offlineMode">Whether the server allows the offline game.</param>
    public void OnGotServerList(int lastPlay, bool offlineMode)
    {
        mListServerData = VZPlayerManager.instance.mServerDataList;
        mLastPlayServerData = mListServerData.Find(server => server.originalServerID == lastPlay);
        // With -1 the last server in the list is proposed. Any other id proposes that very server;
        // if it is no longer listed, Find gives null and the player is sent to the list below.
        mCurrentServerData = lastPlay == NoServer ? mListServerData.LastOrDefault() : mLastPlayServerData;
        // Skips the window when the last server is open and is the one entered before the restart.
        // At a first login sLastLoginServerId is still -1, so a real id cannot match.
        if (mLastPlayServerData is { status: 0 } && lastPlay == sLastLoginServerId)
        {
            DirectEnter(mLastPlayServerData);
            return;
        }

        Object.SetActive(true);
        m_LoginButton.SetActive(false);
        m_OfflineButton.SetActive(offlineMode);
        m_LoginLabel.Text = "";
        if (mCurrentServerData == null)
            ShowServerList();
        else
            ShowServerAndAnnouncement(mCurrentServerData);
    }

    /// <summary>
    /// A card click has two meanings. In the list it picks that server and returns to the proposal;
    /// on the proposal's own card it opens the list.
    /// </summary>
    public void OnServerSelected(ServerData data)
    {
        if (IsListShown)
            ShowServerAndAnnouncement(mCurrentServerData = data);
        else
            ShowServerList();
    }

    public void OnStartClick()
    {
        if (IsDestroyed || mCurrentServerData is not { } server || !ServerCard.CheckOpen(server))
            return;
        (VZPlayerManager.Me.SERVER_ID, VZPlayerManager.Me.SERVER_NAME) = (server.serverID, server.name);
        sLastLoginServerId = server.originalServerID;
        EvtGetAnnouncement.ClearCache();
        mLoginMode.StartLogin(server.originalServerID);
    }

    private void DirectEnter(ServerData server)
    {
        Object.SetActive(false);
        // OnStartClick runs once the news is there, and enters mCurrentServerData, which
        // OnGotServerList has just set to this same server. A null result means there is no
        // request to push.
        if (EvtGetAnnouncement.GetFromCacheOrServer(server.serverID, OnStartClick) is { } request)
            WorseAgent.PushMessage(request);
    }

    private void CloseServerList()
    {
        if (mCurrentServerData != null)
            ShowServerAndAnnouncement(mCurrentServerData);
    }

    private void ShowServerList()
    {
        // The cards are built at the first opening and reused later, so the highlight is set anew
        // each time.
        if (mListServerCard.Count == 0)
            _servers.Fill(
                mListServerData,
                server =>
                    mListServerCard.Add(InitCard(ServerCard.AddTo(_servers.Content, _servers.Cell.Inset(4)), server))
            );
        m_lblTitle.SetText(nameof(L.FLT_ENTERSERVERLIST));
        mListServerCard.ForEach(card => card.SetAppearance(mCurrentServerData));
        m_ServerListObjects.SetActive(true);
        // The proposal stays visible until the list has flown in over it. Both directions set
        // their own Finished, since a leftover one would hide the wrong view.
        _flyIn.Finished = _ => m_ServerAndAnnounceObjects.SetActive(false);
        _flyIn.Restart();
    }

    private void ShowServerAndAnnouncement(ServerData server)
    {
        if (IsListShown)
        {
            _flyIn.Finished = _ => m_ServerListObjects.SetActive(false);
            _flyIn.Play(forward: false);
        }
        m_ServerAndAnnounceObjects.SetActive(true);
        _proposal.SetActive(true);
        m_lblTitle.SetText(nameof(L.FLT_ANNOUNCE));
        InitCard(m_CurrentServerCard, server);
        RequestNews(server.serverID);
    }

    private ServerCard InitCard(ServerCard card, ServerData server)
    {
        // The last entry of the list counts as the new server, so the order of mListServerData
        // matters here.
        card.Init(this, server, mLastPlayServerData, newServer: server == mListServerData[^1]);
        return card;
    }
}
