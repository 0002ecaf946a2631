/*
 * Shows the player's welfare offers and carries out claiming, joining the fund, resetting and
 * going to the shop. Display opens the window on a loading text and sends a request, whose answer
 * runs ShowWelfare to rebuild the list from the player manager's shared entries. WelfareCardSelect
 * makes one entry current, sets the texts and button rows at once, and leaves the page to
 * WaitAndPrint a frame later. The claim and join callbacks write into those shared entries and
 * select again by force, so the page is redrawn from changed data.
 */
using System.Collections;
using static Vantor.Data.WelFareUIType;

namespace Vantor.Events;

/// <summary>
/// The welfare window: the player's benefit offers on the left, and the selected one's page on the right, laid out by
/// its type: the steps' rows (<see cref="WelfareRowsPage"/>), the month and week cards (<see cref="WelfareCardsPage"/>)
/// or a reward page of its own. Claims, the fund's joining, the patron reset and the card purchases go through it.
/// </summary>
[AutoRecycle(nameof(Forget))]
public sealed partial class WelfareUI : WyxUIBase
{
    public const QVObjectID FundId = QVObjectID.WEL_ReputFund;

    private static WelfareUI? _instance;

    private readonly List<WelfareSelectCard> selectCardList = [];
    private WelfareData? mSelectData;
    /// <summary>
    /// Set by ShowEndTimes alone: true for an offer with end times, false for one that lasts
    /// forever.
    /// </summary>
    private bool mNeedUpdateTime;
    private float deltaTime;

    /// <summary>None while there is no root for windows.</summary>
    public static WelfareUI? instance => WyxUIUtility.GetWindow(ref _instance);

    /// <summary>
    /// Reads the field without going through GetWindow, so a late answer can ask whether the window
    /// is still there before it touches the instance.
    /// </summary>
    public static bool isDisplay => _instance.Alive();

    private static List<WelfareData> Entries => VZPlayerManager.instance.mWelfareDataList;

    public WelfareData? Selected => mSelectData;

    public void Display()
    {
        Open(closeOther: true);
        ShowEmpty(L.DAILY_LoadingNow);
        GetWelfares();
    }

    public static void GetWelfares()
    {
        var request = new EvtGetWelfares { Answered = Arrived };
        request.setData(isPre: false);
        WorseAgent.PushMessage(request);

        static void Arrived()
        {
            if (isDisplay)
                instance?.ShowWelfare();
        }
    }

    private void ShowEmpty(string text)
    {
        emptyPart.SetActive(true);
        emptyText.Text = text;
        contentPart.SetActive(false);
    }

    public void ShowWelfare()
    {
        if (Entries.Count == 0)
        {
            ShowEmpty(L.DAILY_EmptyTask);
            return;
        }
        emptyPart.SetActive(false);
        contentPart.SetActive(true);
        selectCardList.DestroyAll();
        // Cleared so that selecting the same entry again is not taken for a repeat and skipped by
        // WelfareCardSelect.
        mSelectData = null;
        // Sub cards get no place in the list; GetMainCard leads from one to the entry that stands
        // for it.
        foreach (var entry in Entries.Where(entry => entry.UIType != CardSub))
        {
            var card = WyxUIUtility.CreateUI<WelfareSelectCard>(null, listGrid.Object);
            card.Init(entry, this);
            selectCardList.Add(card);
        }
        listGrid.Reposition();
        // If the entries are nothing but sub cards, the list is empty and no offer gets selected.
        selectCardList.FirstOrDefault()?.OnClick();
    }

    public void ClearSelect() => selectCardList.ForEach(card => card.UnSelect());

    /// <summary>
    /// Finds the first entry whose config names the sub card, or null when none does.
    /// </summary>
    public static WelfareData? GetMainCard(QVObjectID subCardID) =>
        Entries.Find(entry => entry.mConfigData.subWelfare.Contains(subCardID));

    /// <summary>
    /// Callers that changed an entry in place must pass forceRefrash as true: the object is still
    /// the selected one, so the first check would otherwise return and leave the old page standing.
    /// </summary>
    public void WelfareCardSelect(WelfareData selectData, bool forceRefrash)
    {
        if (selectData == mSelectData && !forceRefrash)
            return;
        _rows.Hide();
        mSelectData = selectData;
        var id = selectData.mWelfareID;
        var type = selectData.UIType;
        if (type == CardSub)
        {
            if (GetMainCard(id) is { } main)
                introLabel.Text = L.GetString("DAILY_" + main.mWelfareID + "Desp") ?? "";
        }
        else
            introLabel.Text = id switch
            {
                >= QVObjectID.WEL_Party01 and <= QVObjectID.WEL_Party15 => L.DAILY_WEL_PartyDesp,
                QVObjectID.WEL_Lasting => string.Format(L.DAILY_WEL_LastingDespSpc, selectData.mCurScore),
                _ => L.GetString("DAILY_" + id + "Desp") ?? "",
            };
        // Hides each optional part first, as the branches below mostly switch on what this offer
        // needs and would leave the previous offer's parts showing.
        foreach (var part in (SceneObject[])[joinButton, timePart, foreverPart, shopButton, joinPart, resetPart])
            part.SetActive(false);
        // An offer not yet joined shows the join button or the shop button, never both. With a
        // joinRequire of 5, a mJoinRequire of 5 brings the join button and 4 the shop button.
        if (type == NeedJoin && selectData.mStatus == WelFareStatus.Waiting)
        {
            joinPart.SetActive(true);
            bool qualified = selectData.mJoinRequire >= selectData.mConfigData.joinRequire;
            joinButton.SetActive(qualified);
            shopButton.SetActive(!qualified);
            requireLabel.Text =
                id == FundId
                    ? string.Format(
                        L.DAILY_WEL_ReputFundRequire,
                        selectData.mConfigData.joinRequire,
                        selectData.mJoinRequire
                    )
                    : L.GetString("DAILY_" + id + "Require") ?? "";
        }
        else
        {
            // For this offer mJoinRequire is a flag, not an amount: 1 brings up the reset row.
            if (type != NeedJoin)
                resetPart.SetActive(id == QVObjectID.WEL_Accumulative && selectData.mJoinRequire == 1);
            ShowEndTimes(selectData);
        }
        StartRoutine(WaitAndPrint());
    }

    private void ShowEndTimes(WelfareData entry)
    {
        if (entry.mConfigData.isForver)
        {
            foreverPart.SetActive(true);
            timePart.SetActive(false);
            mNeedUpdateTime = false;
            return;
        }
        RefreshTimes();
        timePart.SetActive(true);
        foreverPart.SetActive(false);
        mNeedUpdateTime = true;
    }

    private void RefreshTimes()
    {
        // Update can still tick after ShowWelfare has cleared the selection.
        if (mSelectData == null)
            return;
        endTimeLabel.Text = L.DAILY_EndTime + " " + Left(mSelectData.mWelfareEndLeftTime);
        rewardTimeLabel.Text = L.DAILY_LeftTime + " " + Left(mSelectData.mRewardEndLeftTime);

        // Despite the field names, the values are end stamps on the server's clock: an end of 1000
        // at stamp 940 leaves 60 seconds, and an end already reached gives the invalid text. The
        // cap keeps a far end from overflowing the int cast.
        static string Left(long end)
        {
            long seconds = end - QVGlobal.ServerTimeStamp;
            return seconds <= 0
                ? L.DAILY_WEL_Invalid
                : QVUtility.ConvertToStringShort((int)Math.Min(seconds, int.MaxValue), "");
        }
    }

    protected override void Update()
    {
        if (!mNeedUpdateTime)
            return;
        deltaTime += Time.Delta;
        if (deltaTime > 1)
        {
            // Dropping the remainder does no harm, since the shown times are worked out from the
            // server stamp and not from this sum.
            deltaTime = 0;
            RefreshTimes();
        }
    }

    /// <summary>Fills and shows the selected offer's page a frame after its selection.</summary>
    private IEnumerator WaitAndPrint()
    {
        yield return null;
        Pages.Close(this);
        // The selection is read after the wait, so when it changes twice within a frame the later
        // one is shown.
        if (mSelectData is { } selected)
            Pages.Enter(this, selected.UIType);
    }

    /// <summary>Whether the join or the reset row stands under the page.</summary>
    internal bool ButtonRowShown => joinPart.ActiveSelf || resetPart.ActiveSelf;

    /// <summary>
    /// The callback captures the request itself, because the rewards, the mail text and the new
    /// score are read from it once the answer is in.
    /// </summary>
    public void GetWelfareReward(QVObjectID welfareID)
    {
        var request = new EvtGetWelfareReward();
        request.setData(
            welfareID,
            ProcessingMask.Until<bool>(claimed =>
            {
                if (!claimed)
                    PopupTips.PushRed(L.DAILY_GetRewardFail);
                else
                    PopupItems.Show(request.Received);
                if (claimed && request.Mailed)
                {
                    PopupTips.Push(
                        request.MailedText.Length > 0
                            ? string.Format(L.DAILY_WEL_ByMailOf, request.MailedText)
                            : L.DAILY_WEL_ByMail
                    );
                    // So that the inbox and its badge hold the mail before it is opened.
                    QVGameManager.instance.UpdateAllMails(isLevelUp: false);
                }
                // The popups above appear even with the window closed; only the redraw needs it.
                if (claimed && isDisplay)
                    instance?.UpdateGetRewardCallback(welfareID, request.GetScore);
            })
        );
        WorseAgent.PushMessage(request);
    }

    public void UpdateGetRewardCallback(QVObjectID id, int getScore)
    {
        WelfareData? found = null;
        foreach (var entry in Entries.Where(entry => entry.mWelfareID == id))
        {
            found = entry;
            // The answered score means different things by type. An answer of 12 gives a sub card
            // a mCurScore of 12 and marks it received with 1, while any other offer gets a
            // mReceiveScore of 12.
            if (entry.UIType == CardSub)
                (entry.mCurScore, entry.mReceiveScore) = (getScore, 1);
            else
                entry.mReceiveScore = getScore;
            WelfareCardSelect(entry, true);
        }
        if (found == null)
            return;
        // A sub card has no list card, so the tip of its main card is updated instead.
        var listed = found.UIType == CardSub ? GetMainCard(id) : found;
        if (listed != null)
            selectCardList.Find(card => card.WelfareID == listed.mWelfareID)?.UpdateTips();
    }

    public void JoinFund()
    {
        var request = new EvtJoinWelfare();
        request.setData(
            FundId,
            ProcessingMask.Until<bool>(joined =>
            {
                if (joined && isDisplay)
                    instance?.UpdateJoinFundCallback(FundId);
            })
        );
        WorseAgent.PushMessage(request);
    }

    public void UpdateJoinFundCallback(QVObjectID id)
    {
        foreach (var entry in Entries.Where(entry => entry.mWelfareID == id))
        {
            // Leaving Waiting takes the offer out of the join branch of WelfareCardSelect, so the
            // end times replace the join row.
            entry.mStatus = WelFareStatus.Ready;
            WelfareCardSelect(entry, true);
        }
    }

    /// <summary>
    /// A null entry changes nothing, and neither does an answer that comes after the window has
    /// closed.
    /// </summary>
    public static void OnWelfareReset(WelfareData? entry)
    {
        if (entry is not null && isDisplay)
            instance?.WelfareCardSelect(entry, true);
    }

    /// <summary>The checkout has credited a card pack: each card sold by it shows itself bought.</summary>
    public void UpdateMonthPayCallBack(QVObjectID shopID) => _cards.Paid(shopID);

    public void OnClickJoin()
    {
        if (mSelectData == null)
            return;
        int cost = mSelectData.mConfigData.joinRequireCost;
        // A gem count equal to the cost is enough; anything less leads to the gem prompt, and no
        // join request is sent.
        if (VZPlayerManager.Me.GetGem() < cost)
        {
            GemPromptBox.instance?.EnterGemShop();
            return;
        }
        DialogUI.InitComplexR(
            ok =>
            {
                if (ok)
                    JoinFund();
            },
            string.Format(L.DAILY_WEL_ButFundTips, cost)
        );
    }

    public void OnClickReset() =>
        DialogUI.InitComplexR(
            ok =>
            {
                if (ok)
                    _ = new EvtResetWelfare(
                        QVObjectID.WEL_Accumulative,
                        ProcessingMask.Until<WelfareData?>(OnWelfareReset)
                    );
            },
            L.WM_RESET_ACCWEL
        );

    public void OnClickShop()
    {
        // The window is closed and its static reference dropped before the shop opens.
        OnClickClose();
        ShopUI.Init(ShopUI.Catalog.Treasure);
    }

    public void OnClickClose()
    {
        Close(true);
        Object.Destroy();
        _instance = null;
    }

    /// <summary>
    /// Named by the AutoRecycle attribute on the class; it drops the static reference so that no
    /// old window is held.
    /// </summary>
    private static void Forget() => _instance = null;
}
