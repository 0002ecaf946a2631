/*
 * Runs the empire-war map from opening to leaving. Init clears the old castles and leads, through
 * the clouds if asked, to LoadMap, which requests the war's state; the reply reaches
 * GetEmpireWarInfoCallback, which shows the parts that belong to the returned phase. In a fight or
 * a view it draws one side through ChangeSideCloudBack, which the arrow buttons also use. Replies
 * come later than their requests, so the callbacks check that the map is still alive and, for logs
 * and history, that the phase still suits them. The static instance and isEnemySide are shared
 * beyond a single map component.
 */
namespace Vantor.Wars;

/// <summary>
/// The empire-war map under the battle chooser: one side's castles, the head panel and the ring of operations. It asks
/// the server for the state on each opening and again whenever a phase ends.
/// </summary>
[AutoRecycle(nameof(Forget))]
public sealed partial class EWCityManager : Component
{
    public const int LogRefreshSeconds = 20;

    /// <summary>Which side the map shows: -1 before the first drawing, 0 the player's, 1 the other.</summary>
    public static int isEnemySide = -1;

    public static EWCityManager? instance { get; private set; }

    /// <summary>The castles of the side shown.</summary>
    public List<EWCity> mCityList => _castles.Castles;
    public EWCity? mSelectedCity;
    /// <summary>
    /// One object for the map's whole life: it is handed to the requests, and the castles and
    /// panels read it, so it is not replaced.
    /// </summary>
    public readonly EmpireWarData mEmpireWarData = new();
    public readonly List<EmpireWarHistory> mEmpireWarHistory = [];
    public readonly EmpireWarHistory mEmpireWarCurrent = new();
    public readonly List<EWReward> mRewardList = [];
    public readonly List<EmpireLeaderGiftData> mGiftData = [];
    /// <summary>
    /// The last state code acted on. A reply with the same code refreshes the map without drawing
    /// the clouds over it.
    /// </summary>
    public int lastReturn;

    /// <summary>The past war whose raids the log shows; empty for the running war.</summary>
    public string mMatchID = "";

    /// <summary>The past war that the log shows, or none for the running war.</summary>
    public EmpireWarHistory? DetailHistory => m_DetailUI.Alive() ? m_DetailUI._historyData : null;

    public static string MatchID => instance.OrNull()?.mMatchID ?? "";

    public static EmpireWarData? Data => instance.OrNull()?.mEmpireWarData;

    public void Init(bool needFade)
    {
        SelectCity(null);
        EWCityOperationManager.CloseAll();
        _castles.SetActive(false);
        ClearNodes();
        // Without a fade the map loads at once and the panels stay as they are; with one they are
        // hidden first, and loading waits until the clouds cover the screen.
        if (!needFade)
        {
            LoadMap();
            return;
        }
        HidePanels();
        if (CloudFadeUI.IsActive)
            LoadMap();
        else
            CloudFadeUI.FadeIn(LoadMap);
    }

    /// <summary>
    /// Moves the selection to the given castle, or clears it on null. Choosing the selected castle
    /// again also clears it, so a second tap closes the ring.
    /// </summary>
    public void SelectCity(EWCity? city)
    {
        // Drawing a side destroys the old castles, so the mark is only taken off one that still
        // lives.
        if (mSelectedCity.Alive())
        {
            mSelectedCity.SetSelected(false);
            if (mSelectedCity == city)
            {
                mSelectedCity = null;
                EWCityOperationManager.CloseAll();
                return;
            }
        }
        mSelectedCity = city;
        if (city == null)
        {
            EWCityOperationManager.CloseAll();
            return;
        }
        EWCityOperationManager.OpenOrCreate(
            city,
            m_RingTemplate,
            m_RingRoot,
            [m_BtnLeft, m_BtnRight, m_BtnReward, m_BtnHistory, m_BtnLog, .. m_CornerButtons]
        );
        city.SetSelected(true);
    }

    /// <summary>
    /// Refreshes the castles in place from their data. The nodes are not rebuilt, so the selected
    /// castle stays a valid reference.
    /// </summary>
    public void UpdateAllCityAppearance()
    {
        foreach (EWCity city in mCityList)
            city.InitAppearance();
    }

    public void OpenSendSoliderPanel(EWCityData city, bool deleteMode) => m_SendSoldierPanel.Init(city, deleteMode);

    private static void ShowStateRefusal(int code)
    {
        switch (code)
        {
            case EvtGetEmpireWarInfo.NoGuild:
                PopupTips.Push(L.CW_EWStatusError10);
                break;
            case EvtGetEmpireWarInfo.TooFewMembers:
                PopupTips.Push(L.CW_EWStatusError11, Color.Green);
                break;
            case EvtGetEmpireWarInfo.NoOpponent:
                PopupTips.Push(L.CW_EWStatusError12, Color.Green);
                break;
        }
    }

    /// <summary>
    /// May run twice for one reply. If no clouds are up and the code has changed, the first pass
    /// hides the panels, draws the clouds and calls itself again under them; the second pass parts
    /// them and shows the phase.
    /// </summary>
    public void GetEmpireWarInfoCallback(int code)
    {
        if (!this.Alive())
            return;
        if (CloudFadeUI.IsActive)
            CloudFadeUI.instance.FadeOut();
        else if (code != lastReturn)
        {
            HidePanels();
            // Stored before the fade, so that the second pass finds an equal code and cannot start
            // another fade.
            lastReturn = code;
            CloudFadeUI.FadeIn(() => GetEmpireWarInfoCallback(lastReturn));
            return;
        }
        lastReturn = code;
        switch (code)
        {
            case EvtGetEmpireWarInfo.Fight or EvtGetEmpireWarInfo.View:
                CWUIPopup.Popup(m_PopupCountdown);
                m_HeadInfo.Init(mEmpireWarData);
                // ChangeSideCloudBack flips this value, so it is set here to the opposite of the
                // side wanted. From -1, a view gives 1 and so draws the own side, while a fight
                // gives 0 and draws the enemy's. Later replies flip it here and again there: 0
                // becomes 1, then 0, and the side on show stays the same.
                isEnemySide =
                    isEnemySide == -1 ? (code == EvtGetEmpireWarInfo.View ? 1 : 0)
                    : isEnemySide == 0 ? 1
                    : 0;
                ChangeSideCloudBack();
                m_BtnReward.SetActive(true);
                m_BtnLog.SetActive(code == EvtGetEmpireWarInfo.Fight);
                break;
            case EvtGetEmpireWarInfo.Scoring:
                m_Calculating.SetActive(true);
                CommonHiding(history: false);
                break;
            case EvtGetEmpireWarInfo.Matching:
                m_Searching.SetActive(true);
                CommonHiding(history: false);
                break;
            case EvtGetEmpireWarInfo.Waiting:
                // CommonHiding comes first because it runs the action left by Reopen; the history
                // panel then opens after that action.
                CommonHiding(history: false);
                OnClickHistory();
                break;
            case EvtGetEmpireWarInfo.Closed:
                CommonHiding(history: true);
                OnClickCurrentResult();
                break;
            case EvtGetEmpireWarInfo.NoGuild or EvtGetEmpireWarInfo.TooFewMembers or EvtGetEmpireWarInfo.NoOpponent:
                LeaveToModes();
                break;
        }
    }

    public void OnChangeMapClick()
    {
        // The selection goes before the clouds close, since the castle it points to is destroyed
        // when the other side is drawn.
        mSelectedCity?.SetSelected(false);
        mSelectedCity = null;
        EWCityOperationManager.CloseAll();
        if (CloudFadeUI.IsActive)
            ChangeSideCloudBack();
        else
            CloudFadeUI.FadeIn(ChangeSideCloudBack);
    }

    public void OnMapClick() => SelectCity(null);

    /// <summary>
    /// Leaves the war screens altogether by closing the chooser too, whereas LeaveToModes goes back
    /// to the chooser.
    /// </summary>
    public void OnCloseClick()
    {
        _castles.SetActive(false);
        Object.SetActive(false);
        if (BattleChooseUI.isNull)
            return;
        BattleChooseUI.instance?.Close(immediately: true);
    }

    /// <summary>
    /// Escape takes the top layer away and comes back to what opened it: the garrison panel, the past wars (to the
    /// result they were opened over), the selected castle's ring, and last the map itself, back to the chooser.
    /// </summary>
    public void GoBack()
    {
        if (m_SendSoldierPanel.Object.ActiveSelf)
            m_SendSoldierPanel.OnClickClose();
        else if (m_HistoryUI.Object.ActiveSelf && m_HistoryUI.closeButton.ActiveSelf)
            m_HistoryUI.OnsCloseClick();
        else if (mSelectedCity.Alive())
            SelectCity(null);
        else
            CloudFadeUI.FadeIn(LeaveToModes);
    }

    /// <summary>No war to show: back to the chooser's modes.</summary>
    public void LeaveToModes()
    {
        _castles.SetActive(false);
        Object.SetActive(false);
        BattleChooseUI.instance.OrNull()?.OnCityWarReturn();
        CloudFadeUI.instance.FadeOut();
    }

    public void OnClickHelp() => HelpLog.Init(HelpLog.HelpType.EmpireWar, keepCurrentWindow: true);

    public void OnClickLog()
    {
        long now = QVGlobal.ServerTimeStamp;
        // A request at 100 lets taps up to 120 show the logs already held; a tap at 121 asks
        // again. The time is stamped before the reply, so quick taps do not send a second request.
        if (now - mEmpireWarData.mLastRequestLogTime <= LogRefreshSeconds)
        {
            ShowLogs(0);
            return;
        }
        mEmpireWarData.mLastRequestLogTime = now;
        _ = new EvtEmpireWarGetLog(
            mEmpireWarData,
            ProcessingMask.Until<int, int>(
                (code, begin) =>
                {
                    if (EWDetailUI.LogArrived(code))
                        ShowLogs(begin);
                }
            ),
            0
        );
    }

    public void OnClickHistory() =>
        _ = new EvtEmpireWarGetHistory(
            mEmpireWarHistory,
            ProcessingMask.Until<bool>(ok =>
            {
                // The phase is read when the reply arrives, not at the tap: if matching or scoring
                // has begun meanwhile, the panel would open over the waiting card.
                if (
                    !ok
                    || !this.Alive()
                    || mEmpireWarData.mCurrentStep is EmpireWarStep.MatchMode or EmpireWarStep.CalcMode
                )
                    return;
                if (mEmpireWarHistory.Count > 0)
                    m_HistoryUI.Init(mEmpireWarHistory);
                else
                    PopupTips.Push(L.CW_EWNoHistory, Color.Green);
            })
        );

    public void OnClickCurrentResult() => m_HistoryUI.Init(mEmpireWarCurrent);

    public void OnClickReward() =>
        _ = new EvtEmpireWarGetReward(
            ProcessingMask.Until<bool>(ok =>
            {
                if (ok && this.Alive())
                    m_RewardUI.Init(mRewardList, mGiftData);
            }),
            mRewardList,
            mGiftData,
            mEmpireWarData.myUnion.currentStar
        );

    public void ShowHistoryDetail(EmpireWarHistory history) =>
        _ = new EvtEmpireWarHisLog(
            mEmpireWarData,
            history,
            ProcessingMask.Until<int, EmpireWarHistory, int>(
                (code, war, _) =>
                {
                    // Passing the past war makes the panel show that war; ShowLogs calls Init
                    // without one for the running war.
                    if (EWDetailUI.LogArrived(code) && this.Alive())
                        m_DetailUI.Init(mEmpireWarData, war);
                }
            ),
            0
        );

    /// <summary>When the game comes back to the village after a raid or visit from here, it reopens this map.</summary>
    /// <param name="then">Runs once the map has drawn its state.</param>
    public static void ReturnHereFromVillage(Action<EWCityManager>? then = null) =>
        QVGameManager.instance.BeforeGotoBuildCallback = () => GlobalFrameHost.Instance.StartRoutine(Reopen(then));

    /// <summary>
    /// Waits for an unlocked village scene, covers it with clouds, then enters the war through the
    /// chooser as a tap would. Without a chooser it ends there, and the action is not run.
    /// </summary>
    private static System.Collections.IEnumerator Reopen(Action<EWCityManager>? then)
    {
        yield return Wait.Until(() => VZSceneManager.Active is VZBuildSceneManager && !QVGameManager.instance.isLock);
        // Under the clouds the map loads, and so wakes, at once, so that it can be told what to open; a refused
        // replay's way home has already parted them.
        if (!CloudFadeUI.IsActive)
        {
            bool covered = false;
            CloudFadeUI.FadeIn(() => covered = true);
            yield return Wait.Until(() => covered);
        }
        if (BattleChooseUI.instance is not { } chooser)
            yield break;
        chooser.Init();
        chooser.OnClickEmpireWarEnter();
        // Set once entering has produced the map, and read when the state is shown. A null action
        // also clears any left from before.
        if (instance.OrNull() is { } map)
            map._afterOpen = then;
    }

    /// <summary>
    /// Runs once, after the next drawing of a side or the next waiting, scoring, matching or closed
    /// state.
    /// </summary>
    private Action<EWCityManager>? _afterOpen;

    protected override void Wake()
    {
        // The first map to wake holds the instance. A destroyed component is not a null reference,
        // so ??= would not replace it; OnDestroy therefore clears the field, and only for the map
        // that holds it.
        instance ??= this;
    }

    protected override void OnEnable() => WarMapShowing.Shown(followsCities: false);

    protected override void OnDisable() => WarMapShowing.Hidden(followsCities: false);

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    private void LoadMap()
    {
        // This can be the callback of a fade, and the map may have been destroyed while the clouds
        // closed.
        if (!this.Alive())
            return;
        BattleChooseUI.instance.OrNull()?.UnloadUI();
        Object.SetActive(true);
        VZChatManager.ChangeDepth(VZChatManager.InFrontOfWarMaps);
        _ = new EvtGetEmpireWarInfo(
            mEmpireWarData,
            mEmpireWarCurrent,
            ProcessingMask.Until<int>(code =>
            {
                // Kept outside the callback below, which can run a second time under the clouds
                // and would then show the tip twice.
                ShowStateRefusal(code);
                GetEmpireWarInfoCallback(code);
            })
        );
        // Init has emptied the castles, so this shows the bare land until the reply draws a side.
        _castles.SetActive(true);
    }

    private void ShowLogs(int begin)
    {
        if (
            !this.Alive()
            || mEmpireWarData.mCurrentStep
                is EmpireWarStep.MatchMode
                    or EmpireWarStep.CloseMode
                    or EmpireWarStep.CalcMode
        )
            return;
        m_DetailUI.Init(mEmpireWarData);
    }

    /// <summary>
    /// Sets the common starting state, with the history button on and the reward button off; the
    /// phase shown next switches on what it needs.
    /// </summary>
    private void HidePanels()
    {
        m_RewardUI.Object.SetActive(false);
        m_SendSoldierPanel.Object.SetActive(false);
        m_DetailUI.Object.SetActive(false);
        m_HistoryUI.Object.SetActive(false);
        m_Searching.SetActive(false);
        m_Calculating.SetActive(false);
        m_BtnHistory.SetActive(true);
        m_BtnReward.SetActive(false);
    }

    /// <summary>
    /// Prepares a phase that has no castles to switch between: both arrows and the log button go,
    /// and the caller decides on the history button.
    /// </summary>
    private void CommonHiding(bool history)
    {
        m_BtnRight.SetActive(false);
        m_BtnLog.SetActive(false);
        m_BtnHistory.SetActive(history);
        // Its phase and countdown are the head panel's, which every phase shows.
        CWUIPopup.Popup(m_PopupCountdown);
        m_HeadInfo.Init(mEmpireWarData);
        m_BtnLeft.SetActive(false);
        RunAfterOpen();
    }

    private void ChangeSideCloudBack()
    {
        ClearNodes();
        // On entry isEnemySide names the side being left, so 1 means that the own side is drawn
        // next. It is then set to the side now shown, and the right arrow leads from the own side
        // to the enemy's, the left one back.
        bool own = isEnemySide == 1;
        _castles.Draw(this, own ? mEmpireWarData.myUnion : mEmpireWarData.enemyUnion, own);
        isEnemySide = own ? 0 : 1;
        m_BtnLeft.SetActive(!own);
        m_BtnRight.SetActive(own);
        m_HeadInfo.SetMapInfo(isEnemySide);
        CloudFadeUI.instance.FadeOut();
        RunAfterOpen();
    }

    private void RunAfterOpen()
    {
        Action<EWCityManager>? then = _afterOpen;
        // Cleared before the call, so that an action which makes the map draw again does not run
        // itself a second time.
        _afterOpen = null;
        then?.Invoke(this);
    }

    private void ClearNodes()
    {
        _castles.Clear();
        // The selected castle was among those just destroyed, so the reference must go with them.
        mSelectedCity = null;
    }

    private static void Forget()
    {
        isEnemySide = default;
        instance = null;
    }
}
